using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Corvane.Pallor.Server;

/// <summary>
/// The game's server. It listens from its construction to its disposal. One that listens on a Unix domain socket
/// serves its calls only there, where the system lets in only those who may open the socket's folder: at its TCP
/// addresses, which every user of the machine can reach, it serves only what a browser opens, the pages of the game's
/// links and of the recovery mails.
/// </summary>
public sealed class PallorServer : IDisposable
{
    private const string OUTBOX_FOLDER = "outbox";
    private const string SOCKET_PREFIX = "http://unix:";

    private static readonly TimeSpan s_StopPatience = TimeSpan.FromSeconds(1);

    private readonly WebApplication m_App;
    private readonly ConnectionBounds m_Connections;
    private readonly BodyBudget m_Bodies;
    private readonly FailureLog m_Failures;

    public PallorServer(ServerOptions options)
    {
        string[] urls = ListenAddresses.Parse(options.Urls);
        string[] sockets = [.. ListenAddresses.Sockets(urls)];
        var proxies = new ForwardingProxies(options.Proxies);
        Database = new Database(options.DataDirectory);
        try
        {
            MoveDevices(options.MovedDevices);
        }
        catch
        {
            Database.Dispose();
            throw;
        }

        // What the server makes in native memory, such as a picture's pixels, goes back to the system once it is freed.
        NativeHeap.ReturnLargeBlocks();
        m_Connections = new ConnectionBounds(options.Limits, proxies, options.Time);
        m_Failures = new FailureLog(options.LogError, options.Time.GetUtcNow);
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Logging.AddProvider(new WebServerLog(m_Failures)).SetMinimumLevel(LogLevel.Warning);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(m_Connections.Apply).UseUrls(urls);
        builder.Services.Configure<SocketTransportOptions>(ConnectionBounds.Apply);
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();
        ProductPictures.AddPictureCache(builder.Services, options.Limits.PictureCacheBytes);
        m_App = builder.Build();
        m_App.Use(m_Connections.MarkBusy);
        proxies.Apply(m_App);
        if (sockets.Length > 0)
            m_App.Use(ServeOnlyPagesOverTcp);
        m_App.Use(options.Middleware);
        // What the cache answers costs little, so only what it does not answer counts against a limit: the limits
        // stand in front of each handler.
        m_App.UseOutputCache();

        var content = new ServedContent(options.ContentDirectory);
        var disk = new DiskRoom(options.DataDirectory, options.Limits.FreeDiskMargin);
        var userData = new UserDataStore(
            Database,
            disk,
            options.Limits.SaveGrowthPerAddressPerDay,
            options.Time.GetUtcNow
        );
        var sessions = new Sessions(Database, userData, options.Time.GetUtcNow);
        m_Bodies = new BodyBudget(
            options.Limits.BodyBytes,
            options.Limits.BodiesPerAddress,
            options.Time,
            m_Connections.NoteFlood
        );
        var limits = new ClientLimits(options.Limits, options.Time);
        var api = new Api(m_App, sessions, m_Bodies, proxies, limits, m_Failures);
        var newAccounts = new AddressLimit(options.Limits.NewAccountsPerHour, TimeSpan.FromHours(1), options.Time);
        var failedLogins = new AddressLimit(options.Limits.LoginsPerMinute, TimeSpan.FromMinutes(1), options.Time);
        new AccountService(Database, sessions, userData, disk, newAccounts, failedLogins, options.Time).Map(api);
        var recovery = new PasswordRecovery(
            Database,
            sessions,
            options.Limits,
            Path.Combine(options.DataDirectory, OUTBOX_FOLDER),
            () => WebEndpoint,
            options.Time.GetUtcNow
        );
        recovery.Map(api);
        var sessionEvents = ClientLimits.PerSessionPerMinute(
            options.Limits.PlayerEventsPerSessionPerMinute,
            options.Time
        );
        new PlayerDataService(Database, userData, content, sessionEvents, options.Time.GetUtcNow).Map(api);
        new ShopService(Database, content, options.Time).Map(api);
        new OfferService(Database, userData, content).Map(api);
        content.Map(api);

        try
        {
            VoidedRecoveryLinks = recovery.VoidLinksElsewhere(urls, options.HasMoved);
            foreach (string socket in sockets)
                ListenAddresses.FreeStaleSocket(socket);
            m_App.Start();
            // Made under a mask that keeps it private, where the program sets one; the system asks for the right to
            // write to a socket of anyone who connects to it.
            foreach (string socket in sockets)
                PrivateFiles.CloseToOthers(socket);
            // A proxy that runs as another user reaches the socket through the group of the server's user.
            if (proxies.IsOnServersSocket && !OperatingSystem.IsWindows())
                foreach (string socket in sockets)
                    File.SetUnixFileMode(
                        socket,
                        UnixFileMode.UserRead
                            | UnixFileMode.UserWrite
                            | UnixFileMode.GroupRead
                            | UnixFileMode.GroupWrite
                    );
        }
        catch
        {
            Dispose();
            throw;
        }

        Urls = [.. m_App.Urls];
        Address = new Uri(Urls[0]);
        SocketPath = sockets.FirstOrDefault();
        string? web = Urls.FirstOrDefault(url => !url.StartsWith(SOCKET_PREFIX, StringComparison.OrdinalIgnoreCase));
        WebAddress = web == null ? null : new Uri(web);
    }

    /// <summary>The first address that it listens at.</summary>
    public Uri Address { get; }

    /// <summary>Every address that it listens at, as the web host names them, with the ports that the system chose.</summary>
    public IReadOnlyList<string> Urls { get; }

    /// <summary>The Unix domain socket where it serves its calls, or null when it listens on TCP only.</summary>
    public string? SocketPath { get; }

    /// <summary>The first TCP address that it listens at, which a browser can open; null when it has none.</summary>
    public Uri? WebAddress { get; }

    /// <summary>What the server makes in its data folder: the database, its companions and set-aside copies, and the outbox.</summary>
    public static IEnumerable<string> OwnFiles(string dataDirectory) =>
        Directory.Exists(dataDirectory)
            ?
            [
                .. Directory.EnumerateFiles(dataDirectory, Database.FILE_NAME + "*"),
                Path.Combine(dataDirectory, OUTBOX_FOLDER),
            ]
            : [];

    /// <summary>The links of earlier recovery mails that this start voided, since they may lead elsewhere.</summary>
    public int VoidedRecoveryLinks { get; }

    /// <summary>Whether the exception says that another program holds an address that the server was to take.</summary>
    public static bool IsAddressTaken(Exception exception) =>
        exception is IOException { InnerException: AddressInUseException };

    public Database Database { get; }

    /// <summary>What the bodies being read hold of their bound just now.</summary>
    internal long BodyBytesHeld => m_Bodies.Held;

    public void Dispose()
    {
        using var patience = new CancellationTokenSource(s_StopPatience);
        Task.Run(() => m_App.StopAsync(patience.Token)).Wait();
        ((IDisposable)m_App).Dispose();
        m_Bodies.Dispose();
        m_Connections.Dispose();
        m_Failures.Dispose();
        Database.Dispose();
    }

    /// <summary>Where the links of its recovery mails lead: its first TCP address, as a browser on this machine opens it.</summary>
    private IPEndPoint? WebEndpoint =>
        WebAddress is not { } web ? null
        : IPAddress.TryParse(web.Host.Trim('[', ']'), out var ip)
        && !ip.Equals(IPAddress.Any)
        && !ip.Equals(IPAddress.IPv6Any)
            ? new(ip, web.Port)
        : new(IPAddress.Loopback, web.Port);

    // Any other request is refused before its body is read, so that it costs nothing.
    private static Task ServeOnlyPagesOverTcp(HttpContext context, RequestDelegate next)
    {
        if (context.Connection.LocalIpAddress == null || IsBrowserPage(context.Request))
            return next(context);
        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    private static bool IsBrowserPage(HttpRequest request) =>
        HttpMethods.IsGet(request.Method) && request.Path.StartsWithSegments(ServedContent.PAGES_PATH)
        || request.Path == PasswordRecovery.FORM_PATH
            && (HttpMethods.IsGet(request.Method) || HttpMethods.IsPost(request.Method));

    private void MoveDevices(IReadOnlyList<DeviceMove> moves)
    {
        foreach (var (from, to, account) in moves)
        {
            // The profile is the player's own, in a folder that only they can open.
            Database.Transaction(() => DeviceIDs.Retire(Database, from, to, account, isAccountKnown: true));
        }
    }

    /// <summary>Leaves the process's signals to the program that owns the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
