using System.CommandLine;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Corvane.Pallor.Server;

/// <summary>Runs the server by itself, for several devices to share.</summary>
internal static class ServerProgram
{
    private static int Main(string[] arguments)
    {
        Option<string> urls = new("--urls")
        {
            HelpName = "URL",
            Description =
                "Where to listen; several addresses are separated by semicolons. At http://unix:PATH it listens on a Unix domain socket, serves its calls only there, and at its TCP addresses only the pages that a browser opens.",
            DefaultValueFactory = _ => "http://127.0.0.1:5870",
        };
        Option<string> data = new("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where the database and the outbox are kept.",
            Required = true,
        };
        data.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()))
            {
                result.AddError("Option '--data-dir' needs a folder.");
            }
        });
        Option<string[]> proxy = new("--proxy")
        {
            HelpName = "ADDRESS",
            Description =
                "A proxy in front of the server, by its IP address, or unix for one that reaches it on its socket; it may be given more than once. Each is believed for the client address that it forwards in X-Forwarded-For, and every bound of a client counts on that address.",
            Arity = ArgumentArity.OneOrMore,
        };
        RootCommand command = new("Pallor's server: accounts, saves, content, the shop and offers.")
        {
            urls,
            data,
            proxy,
        };
        command.SetAction(result =>
            Serve(
                new ServerOptions(result.GetRequiredValue(data))
                {
                    Urls = result.GetRequiredValue(urls),
                    Proxies = result.GetValue(proxy) ?? [],
                }
            )
        );
        var parsed = command.Parse(arguments);
        if (parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine($"{string.Join(' ', parsed.Errors.Select(error => error.Message))} See --help.");
            return 1;
        }

        return parsed.Invoke();
    }

    private static int Serve(ServerOptions options)
    {
        using var stopped = new ManualResetEventSlim();
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        try
        {
            // The database holds the ids that log the devices in, and the outbox the links that reset passwords.
            PrivateFiles.KeepNewFilesPrivate();
            // The folder is the one that the user named: only what the server makes in it is closed to others. It is
            // used by the path that its links lead to now, and so is each socket's folder, so that a link changed
            // later changes nothing.
            string data = PrivateFiles.UseFolder(options.DataDirectory, "The data folder");
            PrivateFiles.TakeOwnFiles(data, "The data folder", PallorServer.OwnFiles(data));
            // Whoever may write to a socket's folder may put a socket of their own in its place.
            string[] urls = ListenAddresses.Parse(options.Urls);
            foreach (string socket in ListenAddresses.Sockets(urls))
            {
                string folder = PrivateFiles.UseFolder(
                    Path.GetDirectoryName(socket)!,
                    "The socket's folder",
                    "name a socket in a folder of your own with --urls"
                );
                urls = ListenAddresses.Move(urls, socket, Path.Join(folder, Path.GetFileName(socket)));
            }
            using var server = new PallorServer(options with { DataDirectory = data, Urls = string.Join(';', urls) });
            if (server.VoidedRecoveryLinks > 0)
                Console.Error.WriteLine(
                    $"{server.VoidedRecoveryLinks} recovery mails name an address that this server no longer holds: their links no longer work, and a new mail must be asked for."
                );
            Console.WriteLine($"Serving at {string.Join(", ", server.Urls)}");
            stopped.Wait();
            return 0;
        }
        catch (Exception exception)
            when (exception
                    is IOException
                        or SocketException
                        or SqliteException
                        or FormatException
                        or ArgumentException
                        or InvalidOperationException
                        or UnauthorizedAccessException
            )
        {
            // The system's words for an address that is not this machine's do not say which address it was.
            string message =
                exception is SocketException
                    ? $"Cannot listen at {options.Urls}: {exception.Message}"
                    : exception.Message;
            Console.Error.WriteLine(message.ReplaceLineEndings(" "));
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stopped.Set();
        }
    }
}
