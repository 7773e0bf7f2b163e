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
