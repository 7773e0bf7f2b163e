using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Corvane.Pallor.Server;

/// <summary>The game's server. It listens from its construction to its disposal.</summary>
public sealed class PallorServer : IDisposable
{
    private const string OUTBOX_FOLDER = "outbox";

    private static readonly TimeSpan s_StopPatience = TimeSpan.FromSeconds(1);

    private readonly WebApplication m_App;
    private readonly IDisposable m_NewAccounts;
    private readonly IDisposable m_FailedLogins;
    private readonly IDisposable m_SessionEvents;
    private readonly Api m_Api;
    private readonly ConnectionBounds m_Connections;
    private readonly FailureLog m_Failures;

    public PallorServer(ServerOptions options)
    {
        string[] urls = ListenAddresses.Parse(options.Urls);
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

        m_Connections = new ConnectionBounds(options.Limits);
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(new ConnectionBounds(options.Limits).Apply).UseUrls(urls);
        builder.Services.Configure<SocketTransportOptions>(ConnectionBounds.Apply);
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>().AddClientLimits(options.Limits);
        ProductPictures.AddPictureCache(builder.Services, options.Limits.PictureCacheBytes);
        m_App = builder.Build();
        m_App.Use(options.Middleware);
        // What the cache answers costs little, so only what it does not answer counts against a limit.
        m_App.UseOutputCache();
        m_App.UseRateLimiter();

        var content = new ServedContent(options.ContentDirectory);
        var disk = new DiskRoom(options.DataDirectory, options.Limits.FreeDiskMargin);
        var userData = new UserDataStore(Database, disk, options.Limits.SaveGrowthPerAddressPerDay, options.Now);
        var sessions = new Sessions(Database, userData, options.Now);
        m_Failures = new FailureLog(options.LogError, options.Now);
        var api = new Api(m_App, sessions, m_Failures);
        m_Api = api;
        var newAccounts = new AddressLimit(options.Limits.NewAccountsPerHour, TimeSpan.FromHours(1));
        m_NewAccounts = newAccounts;
        var failedLogins = new AddressLimit(options.Limits.LoginsPerMinute, TimeSpan.FromMinutes(1));
        m_FailedLogins = failedLogins;
        new AccountService(Database, sessions, userData, disk, newAccounts, failedLogins, options.Now).Map(api);
        var recovery = new PasswordRecovery(
            Database,
            sessions,
            options.Limits,
            Path.Combine(options.DataDirectory, OUTBOX_FOLDER),
            options.Now
        );
        recovery.Map(api);
        var sessionEvents = ClientLimits.PerSessionPerMinute(options.Limits.PlayerEventsPerSessionPerMinute);
        m_SessionEvents = sessionEvents;
        new PlayerDataService(Database, userData, content, sessionEvents, options.Now).Map(api);
        new ShopService(Database, content, options.Now).Map(api);
        new OfferService(Database, userData, content).Map(api);
        content.Map(api);

        try
        {
            VoidedRecoveryLinks = recovery.VoidLinksElsewhere(urls, options.HasMoved);
            m_App.Start();
        }
        catch
        {
            Dispose();
            throw;
        }

        Address = new Uri(m_App.Urls.First());
    }

    public Uri Address { get; }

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

    public void Dispose()
    {
        using var patience = new CancellationTokenSource(s_StopPatience);
        Task.Run(() => m_App.StopAsync(patience.Token)).Wait();
        ((IDisposable)m_App).Dispose();
        m_NewAccounts.Dispose();
        m_FailedLogins.Dispose();
        m_SessionEvents.Dispose();
        m_Api.Dispose();
        m_Connections.Dispose();
        m_Failures.Dispose();
        Database.Dispose();
    }

    private void MoveDevices(IReadOnlyList<(string From, string To)> moves)
    {
        foreach (var (from, to) in moves)
        {
            Database.Transaction(() =>
            {
                // Whoever logged in with the former id may still hold the session that it gave them.
                Database.Execute(
                    "DELETE FROM sessions WHERE kind IS NOT $2 AND account = (SELECT account FROM devices WHERE id = $1)",
                    from,
                    Sessions.EMAIL
                );
                Database.Execute(
                    "INSERT OR IGNORE INTO devices SELECT $2, account FROM devices WHERE id = $1",
                    from,
                    to
                );
                return Database.Execute("DELETE FROM devices WHERE id = $1", from);
            });
        }
    }

    /// <summary>Leaves the process's signals to the program that owns the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
