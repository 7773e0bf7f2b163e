using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Corvane.Pallor.Server;

namespace Corvane.Pallor.Desktop;

/// <summary>
/// The server of this launch: the one that the player named, or else one that the program hosts. A hosted server
/// serves the game's calls on a Unix domain socket in its private folder, which no other user can open, and on a
/// loopback port only the pages that a browser opens. It keeps that port for its data folder, since the links in its
/// recovery mails name it. When another program holds that port at a launch, the server keeps a new one, and the links
/// of the earlier mails are void.
/// </summary>
public sealed class ServerLink : IDisposable
{
    private const string PORT_FILE = "port";
    private const string SOCKET_FILE = "socket";

    // Below the range from which the system hands out ports for outgoing connections.
    private const int FIRST_CHOSEN_PORT = 20000;
    private const int LAST_CHOSEN_PORT = 32000;
    private const int PORTS_TRIED = 20;

    private static readonly TimeSpan s_ConnectPatience = TimeSpan.FromSeconds(2);

    private readonly LaunchOptions m_Options;
    private readonly Task<Hosted?> m_Hosted;

    /// <summary>A hosted server starts in the background, while the window opens.</summary>
    /// <param name="movedDevice">
    /// A device that logs in with another id from now on; a hosted server moves its account before it listens.
    /// </param>
    public ServerLink(LaunchOptions options, Action<LogLevelEnum, string> log, DeviceMove? movedDevice = null)
    {
        m_Options = options;
        m_Hosted = Task.Run(() =>
            options.HostsServer ? Host(options.ServerDirectory, log, movedDevice is { } move ? [move] : []) : null
        );
    }

    /// <summary>Whether a hosted server has started, and so has moved the device that it was given.</summary>
    public bool HasMovedDevice => m_Hosted.Result != null;

    /// <summary>Where the game's calls go; null when there is no server.</summary>
    public Uri? Address => m_Options.Server ?? m_Hosted.Result?.Calls;

    /// <summary>
    /// Where the server's pages open in a browser; null when there is no server, or when the named one is reached
    /// through a socket, which a browser cannot open.
    /// </summary>
    public Uri? PageAddress =>
        m_Options.Server is { } named
            ? (m_Options.ServerSocket == null ? named : null)
            : m_Hosted.Result?.Server.WebAddress;

    /// <summary>The game is online when it can reach its server, wherever that is.</summary>
    public bool IsReachable() =>
        !m_Options.IsOffline
        && (
            m_Options.ServerSocket is { } socket ? SocketAddresses.Accepts(socket, s_ConnectPatience)
            : m_Options.Server is { } named ? Accepts(named)
            : Address != null
        );

    public void Dispose() => m_Hosted.Result?.Server.Dispose();

    private static Hosted? Host(
        string dataDirectory,
        Action<LogLevelEnum, string> log,
        IReadOnlyList<DeviceMove> movedDevices
    )
    {
        string socket = Path.Combine(dataDirectory, SOCKET_FILE);
        string? onTcpOnly =
            !SocketAddresses.AreSupported ? "this system has no Unix domain sockets"
            : !SocketAddresses.Fits(socket) ? $"the path of its folder is too long for a socket ({socket})"
            : null;
        var start = new Start(dataDirectory, onTcpOnly == null ? socket : null, log, movedDevices);
        string portFile = Path.Combine(dataDirectory, PORT_FILE);
        int? kept = ReadPort(portFile);
        try
        {
            PrivateFiles.CreateFolder(dataDirectory);
            var server = kept is { } port ? TryStart(start, port, hasMoved: false) : null;
            string moved = "";
            if (server == null)
            {
                server = StartElsewhere(start);
                KeepPort(portFile, server.WebAddress!.Port, log);
                if (kept != null)
                    moved =
                        $"Port {kept}, which this data folder's server kept for the links in its recovery mails, is taken by another program, so the server keeps port {server.WebAddress.Port} from now on. ";
            }

            if (moved.Length > 0 || server.VoidedRecoveryLinks > 0)
                log(
                    LogLevelEnum.WARNING,
                    $"[SERVER] - {moved}The recovery mails written before no longer work: ask for a new one in the game."
                );
            if (onTcpOnly != null)
                log(
                    LogLevelEnum.WARNING,
                    $"[SERVER] - The server serves the game on loopback port {server.WebAddress!.Port}, which every user of this machine can reach, since {onTcpOnly}."
                );
            return new Hosted(server, server.SocketPath is { } path ? SocketAddresses.Of(path) : server.Address);
        }
        catch (Exception exception)
        {
            log(LogLevelEnum.ERROR, $"[SERVER] - The server cannot start, so the game is offline: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// A server on a port other than the kept one: the links of the mails written so far name a port that another
    /// program may hold, so the server voids them before it serves anything.
    /// </summary>
    private static PallorServer StartElsewhere(Start start)
    {
        for (int i = 0; i < PORTS_TRIED; i++)
        {
            int port = Random.Shared.Next(FIRST_CHOSEN_PORT, LAST_CHOSEN_PORT);
            if (IsFree(port) && TryStart(start, port, hasMoved: true) is { } server)
                return server;
        }

        // The system's choice, which nothing else holds.
        return StartOrSetAside(start, 0, hasMoved: true);
    }

    /// <summary>Null when another program holds the port.</summary>
    private static PallorServer? TryStart(Start start, int port, bool hasMoved)
    {
        try
        {
            return StartOrSetAside(start, port, hasMoved);
        }
        catch (Exception exception) when (PallorServer.IsAddressTaken(exception))
        {
            return null;
        }
    }

    /// <summary>
    /// A database that cannot be read is kept under another name, and the server starts with an empty one. The device
    /// then logs in to a new account, which gets its profile, as after a deletion of the server's folder.
    /// </summary>
    private static PallorServer StartOrSetAside(Start start, int port, bool hasMoved)
    {
        (string dataDirectory, string? socket, Action<LogLevelEnum, string> log, var movedDevices) = start;
        string pages = $"http://{IPAddress.Loopback}:{port}";
        var options = new ServerOptions(dataDirectory)
        {
            MovedDevices = movedDevices,
            Urls = socket == null ? pages : $"{SocketAddresses.PREFIX}{socket};{pages}",
            HasMoved = hasMoved,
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

    /// <summary>What every try to start the hosted server is given.</summary>
    /// <param name="Socket">Where it serves the game's calls, or null to serve them on its port.</param>
    private sealed record Start(
        string DataDirectory,
        string? Socket,
        Action<LogLevelEnum, string> Log,
        IReadOnlyList<DeviceMove> MovedDevices
    );

    /// <param name="Calls">Where the game's calls reach it.</param>
    private sealed record Hosted(PallorServer Server, Uri Calls);
}
