using System.Text.Json;

namespace Corvane.Pallor.Server;

/// <summary>
/// A device's id logs in as that device, so the database keeps the <see cref="DeviceDigest"/> in its place, as it keeps
/// tickets and tokens: in the devices that accounts have, in the sessions that began with them and in events.
/// </summary>
internal static class DeviceIDs
{
    private const string DIGEST_FUNCTION = "device_digest";

    public static string Stored(string deviceID) => DeviceDigest.Of(deviceID);

    /// <summary>
    /// What an event keeps: the digest of the device that sent it, whatever the client sent, and in place of a
    /// parameter that logs in as a device that the server knows, as a client of an earlier version sends, its digest.
    /// </summary>
    public static EventReport Hide(Database database, EventReport report) =>
        report with
        {
            DeviceID =
                report.DeviceID is { } sender && !DeviceDigest.IsDigest(sender) ? Stored(sender) : report.DeviceID,
            Parameters = report.Parameters.ToDictionary(
                entry => entry.Key,
                entry =>
                    Stored(entry.Value) is var digest
                    && database.Value<bool>("SELECT 1 FROM devices WHERE id = $1", digest)
                        ? digest
                        : entry.Value
            ),
        };

    /// <summary>Whether the id has been given up for another, and so logs in to nothing and links to nothing.</summary>
    public static bool IsRetired(Database database, string stored) =>
        database.Value<bool>("SELECT 1 FROM retired_devices WHERE id = $1", stored);

    /// <summary>
    /// Notes that a device has left an account for another, as a link to another account takes it: whoever had the
    /// id may still give it up for the account that it left.
    /// </summary>
    public static void NoteMove(Database database, string stored, string toAccount) =>
        database.Execute(
            "INSERT OR IGNORE INTO former_devices SELECT id, account FROM devices WHERE id = $1 AND account IS NOT $2",
            stored,
            toAccount
        );

    /// <summary>
    /// Gives up a former id, which others may know, for the device's own, in one transaction of the caller's. Anyone who
    /// had the former id may have kept a session or linked a device of their own to whichever account it was in, and
    /// may have moved it to an account of theirs since. So the former id logs in to nothing from now on, every session
    /// that began with it ends, and the profile's account, if the former id has been in it, is left to the device's own
    /// id alone: every other device is unlinked and every session ends.
    /// </summary>
    /// <param name="account">The profile's account, or null for none.</param>
    /// <param name="isAccountKnown">
    /// Whether the account is known to be the player's, as the program that hosts the server knows its own profile;
    /// otherwise the former id must have been in it: linked to it, moved off it by a link, a session of it began with
    /// the former id, or the account's copy of the profile was saved last under it, as an earlier server kept no more.
    /// </param>
    /// <returns>Whether the account is now the device's own id's.</returns>
    public static bool Retire(Database database, string former, string own, string? account, bool isAccountKnown)
    {
        string from = Stored(former);
        string to = Stored(own);
        bool isOwn =
            account != null
            && database.Value<bool>("SELECT 1 FROM accounts WHERE id = $1", account)
            && (
                isAccountKnown
                || database.Value<bool>(
                    """
                    SELECT 1 FROM devices WHERE id = $1 AND account = $2
                    UNION SELECT 1 FROM former_devices WHERE id = $1 AND account = $2
                    UNION SELECT 1 FROM sessions WHERE device = $1 AND account = $2
                    """,
                    from,
                    account
                )
                || ProfileCopies.NamesDevice(database, account, from)
            );
        if (isOwn)
        {
            // The player's other devices log in again by e-mail.
            database.Execute("DELETE FROM sessions WHERE account = $1", account);
            database.Execute("DELETE FROM devices WHERE account = $1", account);
            database.Execute("DELETE FROM sessions WHERE device = $1", to);
            database.Execute("INSERT OR REPLACE INTO devices VALUES ($1, $2)", to, account);
        }
        database.Execute("DELETE FROM sessions WHERE device = $1", from);
        database.Execute("DELETE FROM devices WHERE id = $1", from);
        database.Execute("DELETE FROM former_devices WHERE id = $1", from);
        database.Execute("INSERT OR IGNORE INTO retired_devices VALUES ($1)", from);
        return isOwn;
    }

    /// <summary>Turns a database that names devices by their ids into one that names them by digests alone.</summary>
    public static void ReplaceByDigests(Database database)
    {
        HashSet<string> ids =
        [
            .. database.Query("SELECT id FROM devices", row => row.GetString(0)),
            .. database.Query("SELECT DISTINCT device FROM sessions WHERE device IS NOT NULL", row => row.GetString(0)),
            .. database.Query("SELECT DISTINCT device FROM events WHERE device IS NOT NULL", row => row.GetString(0)),
        ];
        database.AddFunction(DIGEST_FUNCTION, Stored);
        database.Execute($"UPDATE devices SET id = {DIGEST_FUNCTION}(id)");
        database.Execute($"UPDATE sessions SET device = {DIGEST_FUNCTION}(device) WHERE device IS NOT NULL");
        database.Execute($"UPDATE events SET device = {DIGEST_FUNCTION}(device) WHERE device IS NOT NULL");

        // The game also named its own id among an event's parameters.
        foreach (
            var (eventID, parameters) in database.Query(
                "SELECT id, parameters FROM events",
                row => (row.GetInt64(0), row.GetString(1))
            )
        )
        {
            if (Parameters(parameters) is { } values && values.Values.Any(ids.Contains))
            {
                database.Execute(
                    "UPDATE events SET parameters = $2 WHERE id = $1",
                    eventID,
                    JsonSerializer.Serialize(
                        values.ToDictionary(
                            entry => entry.Key,
                            entry => ids.Contains(entry.Value) ? Stored(entry.Value) : entry.Value
                        )
                    )
                );
            }
        }
    }

    private static Dictionary<string, string>? Parameters(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text);
        }
        catch (JsonException)
        {
            // Not as the server writes them: whatever it holds, it is left alone.
            return null;
        }
    }
}
