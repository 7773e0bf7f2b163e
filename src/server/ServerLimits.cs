namespace Corvane.Pallor.Server;

/// <summary>
/// How many connections one client address and all together may hold open, how much the bodies being read may hold,
/// how often one client address may make
/// accounts, log in, register, ask for recovery mail, send events and place orders, and one session write events, how
/// much of the shop's dear work an address may have at once, how much of that the server keeps made, how much recovery
/// mail the server writes, how much the data of the accounts that one address made may grow, and how much of the disk
/// the server leaves free. One device's own launches and play stay far below these.
/// </summary>
public sealed record ServerLimits
{
    /// <summary>
    /// Connections that one client address may hold open at once: a device asks for a few things at a time, and a
    /// household shares an address. Past them a new connection is closed at once.
    /// </summary>
    public int ConnectionsPerAddress { get; init; } = 32;

    /// <summary>Connections that the server holds open at once, from all addresses together.</summary>
    public int Connections { get; init; } = 4096;

    /// <summary>
    /// Bytes that the bodies being read may hold, from all addresses together: some sixty saves of the largest size at
    /// once, or over a thousand of the fullest profile. Past them the address that holds least is served first.
    /// </summary>
    public long BodyBytes { get; init; } = 32 * 1024 * 1024;

    /// <summary>Bodies that one address has read at once; the rest wait, holding only what the socket reads ahead.</summary>
    public int BodiesPerAddress { get; init; } = 4;

    public int NewAccountsPerHour { get; init; } = 10;

    /// <summary>
    /// Device logins that fail or make an account. A device that the server knows is never refused, however many logins
    /// others spend from its address, and its own, one for each launch, count for nothing.
    /// </summary>
    public int LoginsPerMinute { get; init; } = 30;

    /// <summary>E-mail logins, whichever accounts they name.</summary>
    public int PasswordLoginsPerHour { get; init; } = 30;
    public int RegistrationsPerHour { get; init; } = 10;
    public int RecoveryMailsPerHour { get; init; } = 5;

    /// <summary>Recovery mails to one e-mail address, whichever addresses ask for them.</summary>
    public int RecoveryMailsPerEmailPerHour { get; init; } = 3;

    /// <summary>The newest recovery mails that the outbox keeps, to all e-mail addresses together.</summary>
    public int OutboxMails { get; init; } = 1_000;

    /// <summary>Anonymous events: a device sends one for each of its player's, some ten a minute in play.</summary>
    public int AnalyticsEventsPerMinute { get; init; } = 60;

    /// <summary>Events written to players' accounts, from one address, as many as its anonymous ones.</summary>
    public int PlayerEventsPerMinute { get; init; } = 60;

    /// <summary>Events written to a player's account with one session, wherever it is sent from.</summary>
    public int PlayerEventsPerSessionPerMinute { get; init; } = 60;

    /// <summary>Demonstration orders of the merchandise shop.</summary>
    public int OrdersPerHour { get; init; } = 10;

    /// <summary>
    /// Lists of the shop's collections and products, and pictures that are not yet made, that one address may have
    /// being made at once.
    /// </summary>
    public int ShopWorkAtOnce { get; init; } = 2;

    /// <summary>
    /// Those that wait their turn past them: more than the game asks for at once, and enough that a client that asks
    /// for more waits rather than asks again at once, but fewer than the connections of an address. Any more are
    /// refused.
    /// </summary>
    public int ShopWorkWaiting { get; init; } = 16;

    /// <summary>The bytes of product pictures that the server keeps made.</summary>
    public long PictureCacheBytes { get; init; } = 64 * 1024 * 1024;

    /// <summary>
    /// Bytes by which the data of all the accounts that one address made may grow in a day, wherever it is sent from:
    /// their saves, and the rows of their new entries, devices, statistics, spends and sessions. A profile grows from a few
    /// kilobytes to some tens over weeks of play, and a player has a few of each row, so a household of new players
    /// stays far below it.
    /// </summary>
    public long SaveGrowthPerAddressPerDay { get; init; } = 1024 * 1024;

    /// <summary>
    /// Free space that the server leaves on the disk of its folder: below it, it makes no new accounts or sessions and
    /// adds nothing to an account's data, so that writes which keep the size, logins to a live session, and the
    /// database's own upkeep still have room.
    /// </summary>
    public long FreeDiskMargin { get; init; } = 100L * 1024 * 1024;
}
