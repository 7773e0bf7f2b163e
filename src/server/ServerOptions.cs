namespace Corvane.Pallor.Server;

/// <summary>Where a server keeps its data, what it serves and where it listens.</summary>
public sealed record ServerOptions(string DataDirectory)
{
    /// <summary>By default a free port that only this machine can reach.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>
    /// The proxies in front of the server, by IP address, or <c>unix</c> for one that reaches it on its socket: each
    /// is believed for the client address that it forwards, on which every bound of a client then counts.
    /// </summary>
    public IReadOnlyList<string> Proxies { get; init; } = [];

    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "served");

    /// <summary>
    /// The server listens elsewhere than it did before. Another program may now hold the address that the links of
    /// its recovery mails name, so all of them are voided before it serves anything.
    /// </summary>
    public bool HasMoved { get; init; }

    /// <summary>What one client address may ask; a test of many players on one machine can raise them.</summary>
    public ServerLimits Limits { get; init; } = new();

    public Func<DateTimeOffset> Now { get; init; } = () => DateTimeOffset.UtcNow;

    /// <summary>The clock and timers of the server's bounds: how long a body waits and arrives, and when memory goes back.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Stands in front of every request, and passes it on by calling the delegate that it is given.</summary>
    public Func<HttpContext, RequestDelegate, Task> Middleware { get; init; } = (context, next) => next(context);

    /// <summary>
    /// Devices that log in with another id from now on, since others may have logged in with the former one: the former
    /// id logs in to nothing, and the profile's account is linked to the device's own id alone, and all of its sessions
    /// end. This is done before the server listens, so that nobody can log in with the former id in between.
    /// </summary>
    public IReadOnlyList<DeviceMove> MovedDevices { get; init; } = [];

    /// <summary>Takes the server's own faults, from any thread. It is never given a request's content.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;
}

/// <summary>A device that gives up its former id for its own.</summary>
/// <param name="Account">The account of the device's profile, or null when it has none.</param>
public sealed record DeviceMove(string From, string To, string? Account);
