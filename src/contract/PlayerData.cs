namespace Corvane.Pallor.Contract;

/// <summary>Names the entries to read; those that do not exist are left out of the answer.</summary>
public sealed record KeysRequest(IReadOnlyList<string> Keys);

/// <summary>Entries that are the same for every player.</summary>
public sealed record TitleDataAnswer(IReadOnlyDictionary<string, string> Entries);

/// <summary>Entries of one player, and the version of all of that player's data.</summary>
public sealed record UserDataAnswer(IReadOnlyDictionary<string, string> Entries, uint Version);

/// <summary>Entries to add or replace.</summary>
public sealed record UserDataUpdate(IReadOnlyDictionary<string, string> Entries);

/// <summary>The version of the player's data after a write.</summary>
public sealed record VersionAnswer(uint Version);

/// <summary>Statistics to add or replace, in the order in which they are listed.</summary>
public sealed record StatisticsUpdate(IReadOnlyList<Statistic> Statistics);

/// <summary>One figure about a player.</summary>
public sealed record Statistic(string Name, int Value);

/// <summary>An analytics event. It names its device only with the player's consent.</summary>
/// <param name="ID">
/// Drawn by the device for this event alone: the server keeps an event once, however often it comes.
/// </param>
public sealed record EventReport(
    string Name,
    IReadOnlyDictionary<string, string> Parameters,
    string? DeviceID = null,
    string? ID = null
);

/// <summary>The server's clock.</summary>
public sealed record TimeAnswer(DateTimeOffset Time);
