/*
 * Turns one launch into an exit code: 0 after play or help, 1 with a message on LaunchException.
 */
using Corvane.Pallor.Desktop;
using Corvane.Pallor.Server;

try
{
    PrivateFiles.KeepNewFilesPrivate();
    if (LaunchOptions.Parse(args) is not { } options)
        return 0;

    using var host = new DesktopHost(options);
    host.StartGame();
    host.Run();
    return 0;
}
catch (LaunchException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
