using Corvane.Pallor.Server;

namespace Corvane.Pallor.Desktop;

/// <summary>
/// The folders that a launch uses, taken only once they are found to be the player's own, before anything in them is
/// read. The program's own are closed to other users; a data folder that the player named is left as it is.
/// </summary>
public static class LaunchFolders
{
    /// <exception cref="LaunchException">A folder is another user's, open to all, or cannot be written.</exception>
    public static void Claim(LaunchOptions options)
    {
        try
        {
            PrivateFiles.UseFolder(options.DataDirectory, "The data folder");
            // Whoever may write to the socket's folder may put a server of their own in its place.
            if (options.ServerSocket is { } socket)
                PrivateFiles.UseFolder(
                    Path.GetDirectoryName(socket)!,
                    "The server's socket folder",
                    "name a socket in a folder of your own with --server"
                );
            List<(string, string)> own = [(options.DeviceDirectory, "The device folder")];
            if (options.HostsServer)
                own.Add((options.ServerDirectory, "The server's folder"));
            // The default folder is the program's own too; one that the player names is theirs.
            if (options.IsDefaultDataDirectory)
                own.Add((options.DataDirectory, "The data folder"));
            PrivateFiles.TakeOwnFolders(own);
        }
        catch (UnsafeFolderException exception)
        {
            throw new LaunchException(exception.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException(
                $"The data folder {options.DataDirectory} cannot be written: {exception.Message}"
            );
        }
    }
}
