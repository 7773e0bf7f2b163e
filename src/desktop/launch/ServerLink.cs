using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Corvane.Pallor.Server;

namespace Corvane.Pallor.Desktop;

/// <summary>
/// The server of this launch: the one that the player named, or else one that the program hosts on a loopback port.
/// A hosted server keeps one port for its data folder, since the links in its recovery mails name it.
/// </summary>
public sealed class ServerLink : IDisposable
{
    private const string PORT_FILE = "port";

    // Below the range from which the system hands out ports for outgoing connections.
    private const int FIRST_CHOSEN_PORT = 20000;
    private const int LAST_CHOSEN_PORT = 32000;
    private const int PORTS_TRIED = 20;

    private static readonly TimeSpan s_ConnectPatience = TimeSpan.FromSeconds(2);

    private readonly LaunchOptions m_Options;
    private readonly Task<PallorServer?> m_Hosted;

    /// <summary>A hosted server starts in the background, while the window opens.</summary>
    /// <param name="movedDevice">
    /// A device that logs in with another id from now on; a hosted server moves its account before it listens.
    /// </param>
    public ServerLink(
        LaunchOptions options,
        Action<LogLevelEnum, string> log,
        (string From, string To)? movedDevice = null
    )
    {
        m_Options = options;
        m_Hosted = Task.Run(() =>
            options is { IsOffline: false, Server: null }
                ? Host(options.ServerDirectory, log, movedDevice is { } move ? [move] : [])
                : null
        );
    }

    /// <summary>Whether a hosted server has started, and so has moved the device that it was given.</summary>
    public bool HasMovedDevice => m_Hosted.Result != null;

    /// <summary>Null when there is no server.</summary>
    public Uri? Address => m_Options.Server ?? m_Hosted.Result?.Address;

    /// <summary>The game is online when it can reach its server, wherever that is.</summary>
    public bool IsReachable() =>
        !m_Options.IsOffline && (m_Options.Server is { } named ? Accepts(named) : Address != null);

    public void Dispose() => m_Hosted.Result?.Dispose();

    private static PallorServer? Host(
        string dataDirectory,
        Action<LogLevelEnum, string> log,
        IReadOnlyList<(string From, string To)> movedDevices
    )
    {
        string portFile = Path.Combine(dataDirectory, PORT_FILE);
        int? kept = ReadPort(portFile);
        int port = kept ?? ChoosePort();
        if (kept != null && !IsFree(port))
        {
            log(
                LogLevelEnum.WARNING,
                $"[SERVER] - Port {port}, which this data folder's server keeps for the links in its recovery mails, is taken: until the game quits, its server listens on another port and those links do not open."
            );
            port = 0;
        }

        try
        {
            PrivateFiles.CreateFolder(dataDirectory);
            var server = StartOrSetAside(dataDirectory, port, log, movedDevices);
            if (kept == null)
                KeepPort(portFile, server.Address.Port, log);
            return server;
        }
        catch (Exception exception)
        {
            log(LogLevelEnum.ERROR, $"[SERVER] - The server cannot start, so the game is offline: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// A database that cannot be read is kept under another name, and the server starts with an empty one. The device
    /// then logs in to a new account, which gets its profile, as after a deletion of the server's folder.
    /// </summary>
    private static PallorServer StartOrSetAside(
        string dataDirectory,
        int port,
        Action<LogLevelEnum, string> log,
        IReadOnlyList<(string From, string To)> movedDevices
    )
    {
        var options = new ServerOptions(dataDirectory)
        {
            MovedDevices = movedDevices,
            Urls = $"http://{IPAddress.Loopback}:{port}",
            LogError = line => log(LogLevelEnum.ERROR, line),
        };
        try
        {
            return new PallorServer(options);
        }
        catch (DamagedDatabaseException damaged)
        {
            string aside = Database.SetAside(dataDirectory, DateTimeOffset.UtcNow);
            log(
                LogLevelEnum.WARNING,
                $"[SERVER] - The server's database is damaged ({damaged.Detail}): it is set aside as {Path.GetFileName(aside)}, and the server starts with a new one."
            );
            return new PallorServer(options);
        }
    }

    private static int? ReadPort(string file)
    {
        try
        {
            return
                int.TryParse(File.ReadAllText(file), CultureInfo.InvariantCulture, out int port)
                && port is > 0 and <= IPEndPoint.MaxPort
                ? port
                : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void KeepPort(string file, int port, Action<LogLevelEnum, string> log)
    {
        try
        {
            File.WriteAllText(file, port.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log(
                LogLevelEnum.WARNING,
                $"[SERVER] - The server's port cannot be kept for the next launch: {exception.Message}"
            );
        }
    }

    /// <summary>A free port, or 0 to let the system choose when none of those tried is.</summary>
    private static int ChoosePort()
    {
        for (int i = 0; i < PORTS_TRIED; i++)
        {
            int port = Random.Shared.Next(FIRST_CHOSEN_PORT, LAST_CHOSEN_PORT);
            if (IsFree(port))
                return port;
        }
        return 0;
    }

    private static bool IsFree(int port)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        try
        {
            listener.Start();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
        finally
        {
            listener.Stop();
        }
    }

    private static bool Accepts(Uri server)
    {
        using var client = new TcpClient();
        try
        {
            return client.ConnectAsync(server.DnsSafeHost, server.Port).Wait(s_ConnectPatience);
        }
        catch (AggregateException)
        {
            return false;
        }
    }
}
