using Corvane.Pallor.Server;

namespace Corvane.Pallor.Desktop;

/// <summary>
/// The folders that a launch uses, taken only once they are found to be the player's own, before anything in them is
/// read. The program's own are closed to other users; a data folder that the player named is left as it is. Each is
/// used by the path that its links led to at the launch, so that a link changed later changes nothing.
/// </summary>
public static class LaunchFolders
{
    /// <returns>The options, with each folder and the socket of the named server by their resolved paths.</returns>
    /// <exception cref="LaunchException">A folder is another user's, open to others, or cannot be written.</exception>
    public static LaunchOptions Claim(LaunchOptions options)
    {
        try
        {
            string data = PrivateFiles.UseFolder(options.DataDirectory, "The data folder");
            Uri? server = options.Server;
            // Whoever may write to the socket's folder may put a server of their own in its place.
            if (options.ServerSocket is { } socket)
            {
                string folder = PrivateFiles.UseFolder(
                    Path.GetDirectoryName(socket)!,
                    "The server's socket folder",
                    "name a socket in a folder of your own with --server"
                );
                string resolved = Path.Join(folder, Path.GetFileName(socket));
                server = SocketAddresses.Fits(resolved)
                    ? SocketAddresses.Of(resolved)
                    : throw new LaunchException(
                        $"The server's socket {socket} leads to {resolved}, whose path is too long for a socket: name a socket with a shorter path with --server."
                    );
            }
            // The folders of the program's own lie in the data folder as it has been found to be.
            string device = Path.Join(data, Path.GetRelativePath(options.DataDirectory, options.DeviceDirectory));
            string hosted = Path.Join(data, Path.GetRelativePath(options.DataDirectory, options.ServerDirectory));
            List<(string, string)> own = [(device, "The device folder")];
            if (options.HostsServer)
                own.Add((hosted, "The server's folder"));
            // The default folder is the program's own too; one that the player names is theirs.
            if (options.IsDefaultDataDirectory)
                own.Add((data, "The data folder"));
            var taken = PrivateFiles.TakeOwnFolders(own);
            return options with
            {
                DataDirectory = data,
                Server = server,
                DeviceDirectory = taken[0],
                ServerDirectory = options.HostsServer ? taken[1] : hosted,
            };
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
