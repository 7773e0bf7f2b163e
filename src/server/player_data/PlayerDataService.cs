/*
 * Answers requests for title data, user data, statistics and time, and records events from players
 * and from anonymous clients. Map first fills the in-memory shares from the events table and then
 * binds the handlers. User data goes through UserDataStore, which also accounts for the room that
 * new statistics take. Both kinds of event meet in WriteEvent, which writes the row, asks the
 * shares what must go for it and deletes that in one transaction. The shares and the table must
 * change together, so a failed write is undone in both.
 */
using System.Text;
using System.Text.Json;
using System.Threading.RateLimiting;

namespace Corvane.Pallor.Server;

/// <summary>
/// Title data, each player's data and statistics, events and the time. Of the events, only the newest are kept, and
/// of those only a share comes from any one account or client address. A session writes only so many events a minute.
/// An event that comes again with the id that the device gave it is kept once.
/// </summary>
internal sealed class PlayerDataService(
    Database database,
    UserDataStore userData,
    ServedContent content,
    PartitionedRateLimiter<HttpContext> sessionEvents,
    Func<DateTimeOffset> now
)
{
    /// <summary>
    /// Bounds the names in one request as well as the rows an account holds.
    /// </summary>
    private const int MAX_STATISTICS = 64;
    private const int MAX_EVENT_PARAMETERS = 16;
    /// <summary>
    /// Counts UTF-16 characters, not bytes, of the serialized parameters and the device id
    /// together.
    /// </summary>
    private const int MAX_EVENT_CHARACTERS = 4 * 1024;

    private readonly EventShares m_Shares = new(
        Database.MAX_EVENTS,
        Database.MAX_EVENTS_PER_ACCOUNT,
        Database.MAX_EVENTS_PER_ADDRESS,
        Database.MAX_EVENT_BYTES_PER_ADDRESS
    );

    // Event writes go one at a time from the choice of what they push out to its commit, or its undoing.
    private readonly Lock m_EventLock = new();

    public void Map(Api api)
    {
        // Loading precedes the binding of the handlers, so that the shares already know the stored
        // events when a new one is added. The left join keeps events that were sent without an id.
        // Sizes come from the same EventBytes that WriteEvent uses, so old and new events weigh
        // alike against the byte bound.
        m_Shares.Load(
            database.Query(
                "SELECT id, account, name, parameters, device, sent_id FROM events LEFT JOIN event_ids ON event = id",
                row =>
                    (
                        row.GetInt64(0),
                        row.IsDBNull(1) ? null : row.GetString(1),
                        EventBytes(
                            row.GetString(2),
                            row.GetString(3),
                            row.IsDBNull(4) ? null : row.GetString(4),
                            row.IsDBNull(5) ? null : row.GetString(5)
                        )
                    )
            )
        );
        api.ForPlayer(Operations.GetTitleData, (_, request) => GetTitleData(request));
        api.ForPlayer(Operations.GetUserData, GetUserData);
        // Needs its own body limit, because one write may carry all of an account's data.
        api.ForPlayer(Operations.UpdateUserData, UpdateUserData, maxBodyBytes: UserDataStore.MAX_WRITE_BYTES);
        api.ForPlayer(Operations.UpdateStatistics, UpdateStatistics);
        api.ForPlayer(
            Operations.WritePlayerEvent,
            (accountID, report, context) =>
            {
                // The permit is asked for before the report is looked at, so a report that
                // WriteEvent refuses or already knows has asked for one too.
                using var lease = sessionEvents.AttemptAcquire(context);
                if (!lease.IsAcquired)
                {
                    ClientLimits.Refuse(context, ClientLimits.SessionEventsWindow);
                }

                return WriteEvent(accountID, report, context);
            },
            ClientLimits.PLAYER_EVENTS
        );
        // Passing no account makes the address the event's holder, and the share per account does
        // not apply.
        api.OpenAsync(
            Operations.WriteAnalyticsEvent,
            (report, context) => Task.FromResult(WriteEvent(null, report, context)),
            ClientLimits.ANALYTICS
        );
        api.ForPlayer(Operations.GetTime, (_, _) => new TimeAnswer(now()));
    }

    // The content's file gives the entries; a row in the database, such as a message to all players, goes over it.
    private TitleDataAnswer GetTitleData(KeysRequest request)
    {
        Refusal.UnlessNames(request.Keys, UserDataStore.MAX_KEYS, "A key");
        var published = content.ReadJson<Dictionary<string, string>>("title_data.json");
        Dictionary<string, string> entries = [];
        foreach (string key in request.Keys)
        {
            // A key found in neither place is left out of the answer and is no error.
            if (
                (
                    database.Value<string>("SELECT value FROM title_data WHERE key = $1", key)
                    ?? published.GetValueOrDefault(key)
                ) is
                { } value
            )
            {
                entries[key] = value;
            }
        }

        return new(entries);
    }

    private UserDataAnswer GetUserData(string accountID, KeysRequest request)
    {
        Refusal.UnlessNames(request.Keys, UserDataStore.MAX_KEYS, "A key");
        // One transaction makes the entries and the version belong to the same state; a write
        // between the two reads could otherwise pair old entries with a newer version.
        return database.Transaction(() =>
            new UserDataAnswer(userData.Read(accountID, request.Keys), userData.VersionOf(accountID))
        );
    }

    private VersionAnswer UpdateUserData(string accountID, UserDataUpdate update)
    {
        Refusal.UnlessNames(update.Entries.Keys, UserDataStore.MAX_KEYS, "A key");
        return new(userData.Write(accountID, update.Entries));
    }

    private Done UpdateStatistics(string accountID, StatisticsUpdate update)
    {
        Refusal.UnlessNames(
            update.Statistics.Select(statistic => statistic.Name),
            MAX_STATISTICS,
            "A statistic's name"
        );
        return database.Transaction(() =>
        {
            // Only names without a row yet take room, and a name repeated in the request counts
            // once. A new "kills" costs 128 + 2 * 5 = 138 bytes; a new value for a stored name
            // costs 0, and then Grow and its disk check are skipped.
            long added = update
                .Statistics.Select(statistic => statistic.Name)
                .Distinct()
                .Where(name =>
                    !database.Value<bool>("SELECT 1 FROM statistics WHERE account = $1 AND name = $2", accountID, name)
                )
                .Sum(UserDataStore.RowBytes);
            if (added > 0)
            {
                userData.Grow(accountID, added);
            }

            foreach (var (name, value) in update.Statistics)
            {
                database.Execute("INSERT OR REPLACE INTO statistics VALUES ($1, $2, $3)", accountID, name, value);
            }

            // Counted after the writes, when old and new names lie in one table. With 60 held, 5
            // new names make 65 and are refused, while 5 known ones leave 60. The refusal leaves
            // the transaction by exception, so the rows just written are not kept.
            Refusal.Unless(
                database.Value<int>("SELECT COUNT(*) FROM statistics WHERE account = $1", accountID) <= MAX_STATISTICS,
                FailureEnum.REQUEST_TOO_LARGE,
                $"An account holds at most {MAX_STATISTICS} statistics."
            );
            return Done.OK;
        });
    }

    private Done WriteEvent(string? accountID, EventReport report, HttpContext context)
    {
        Refusal.UnlessName(report.Name, "An event's name");
        if (report.ID != null)
        {
            Refusal.UnlessName(report.ID, "An event's id");
        }

        Refusal.UnlessNames(report.Parameters.Keys, MAX_EVENT_PARAMETERS, "A parameter's name");
        // Comes before the size check and the insert, so that the device id measured and stored is
        // the one Hide returns.
        report = DeviceIDs.Hide(database, report);
        string parameters = JsonSerializer.Serialize(report.Parameters);
        Refusal.Unless(
            parameters.Length + (report.DeviceID?.Length ?? 0) <= MAX_EVENT_CHARACTERS,
            FailureEnum.REQUEST_TOO_LARGE,
            "The event is too large."
        );
        lock (m_EventLock)
        {
            // Declared outside the transaction so that the catch block can see it. Null there
            // means that the shares were not touched.
            EventShares.Change? change = null;
            try
            {
                return database.Transaction(() =>
                {
                    // The device sends an event again when it cannot know that the server has it.
                    if (
                        report.ID != null
                        && database.Value<bool>("SELECT 1 FROM event_ids WHERE sent_id = $1", report.ID)
                    )
                    {
                        // Leaves before the shares are touched, so a repeat pushes nothing out.
                        return Done.OK;
                    }

                    database.Execute(
                        "INSERT INTO events (time, account, device, name, parameters) VALUES ($1, $2, $3, $4, $5)",
                        now().ToUnixTimeSeconds(),
                        accountID,
                        report.DeviceID,
                        report.Name,
                        parameters
                    );
                    // Read before the insert into event_ids, which could set a last rowid of its
                    // own.
                    long id = database.Value<long>("SELECT last_insert_rowid()");
                    if (report.ID != null)
                    {
                        database.Execute("INSERT INTO event_ids VALUES ($1, $2)", id, report.ID);
                    }

                    // An event named "start" with parameters "{}" and neither device nor sent id
                    // counts 128 + 2 * 5 + 2 = 140 bytes.
                    change = m_Shares.Add(
                        ClientLimits.AddressOf(context),
                        accountID,
                        id,
                        EventBytes(report.Name, parameters, report.DeviceID, report.ID)
                    );
                    // The shares have already dropped these events; deleting their rows in the
                    // same transaction keeps the table in step.
                    foreach (var (pushedOut, _) in change.Removed)
                    {
                        database.Execute("DELETE FROM events WHERE id = $1", pushedOut);
                    }

                    return Done.OK;
                });
            }
            catch
            {
                // A commit that fails ends here too. The lock is still held, so no other event
                // write has built on the change being undone.
                if (change != null)
                {
                    m_Shares.Undo(change);
                }

                throw;
            }
        }
    }

    // Counted as stored: its text, and a row's own bookkeeping.
    private static long EventBytes(string name, string parameters, string? deviceID, string? sentID) =>
        UserDataStore.RowBytes(name)
        + Encoding.UTF8.GetByteCount(parameters)
        + Encoding.UTF8.GetByteCount(deviceID ?? "")
        + Encoding.UTF8.GetByteCount(sentID ?? "");
}
