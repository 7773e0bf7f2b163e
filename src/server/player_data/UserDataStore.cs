using System.Text;

namespace Corvane.Pallor.Server;

/// <summary>
/// Each account's entries, under one version that every write raises. Whatever a write would refuse is found before
/// anything is written.
/// </summary>
internal sealed class UserDataStore(
    Database database,
    DiskRoom disk,
    long growthPerAddressPerDay,
    Func<DateTimeOffset> now
)
{
    public const int MAX_KEYS = 32;

    // The fullest profile, with every episode, costume and statistic, is some 72 KB enciphered; a long campaign's is
    // some 25 KB.
    public const int MAX_ACCOUNT_BYTES = 256 * 1024;

    /// <summary>
    /// What a write's request may hold: all of an account's data at once, written out with room for the escapes of its
    /// text, and the keys.
    /// </summary>
    public const int MAX_WRITE_BYTES = 2 * MAX_ACCOUNT_BYTES + Api.MAX_BODY_BYTES;

    // What a new row takes beside its key: the account's id, in the row and again in its index, and the row's own
    // bookkeeping. The key is stored twice too.
    private const int ROW_BYTES = 128;

    private static readonly TimeSpan s_Day = TimeSpan.FromDays(1);
    private static readonly TimeSpan s_Hour = TimeSpan.FromHours(1);

    public Dictionary<string, string> Read(string accountID, IEnumerable<string> keys)
    {
        Dictionary<string, string> entries = [];
        foreach (string key in keys)
        {
            if (
                database.Value<string>("SELECT value FROM user_data WHERE account = $1 AND key = $2", accountID, key) is
                { } value
            )
            {
                entries[key] = value;
            }
        }

        return entries;
    }

    public uint VersionOf(string accountID) =>
        (uint)database.Value<long>("SELECT data_version FROM accounts WHERE id = $1", accountID);

    /// <summary>A copy that names its device by an id, as a client of an earlier version writes it, keeps the id's digest.</summary>
    public uint Write(string accountID, IReadOnlyDictionary<string, string> written) =>
        database.Transaction(() =>
        {
            var entries = written.ToDictionary(entry => entry.Key, entry => ProfileCopies.Hide(entry.Value));
            var sizes = database
                .Query(
                    "SELECT key, LENGTH(CAST(value AS BLOB)) FROM user_data WHERE account = $1",
                    row => (Key: row.GetString(0), Bytes: row.GetInt64(1)),
                    accountID
                )
                .ToDictionary(entry => entry.Key, entry => entry.Bytes);
            long before = sizes.Values.Sum();
            long newRows = entries.Keys.Where(key => !sizes.ContainsKey(key)).Sum(RowBytes);
            foreach (var (key, value) in entries)
            {
                sizes[key] = Encoding.UTF8.GetByteCount(value);
            }

            long growth = sizes.Values.Sum() - before;
            Refusal.Unless(
                sizes.Count <= MAX_KEYS,
                FailureEnum.REQUEST_TOO_LARGE,
                $"An account holds at most {MAX_KEYS} entries."
            );
            Refusal.Unless(
                growth <= 0 || before + growth <= MAX_ACCOUNT_BYTES,
                FailureEnum.REQUEST_TOO_LARGE,
                $"An account holds at most {MAX_ACCOUNT_BYTES / 1024} KB."
            );
            if (growth > 0 || newRows > 0)
            {
                Grow(accountID, Math.Max(growth, 0) + newRows);
            }

            foreach (var (key, value) in entries)
            {
                database.Execute("INSERT OR REPLACE INTO user_data VALUES ($1, $2, $3)", accountID, key, value);
            }

            return VersionOf(accountID);
        });

    /// <summary>What a new row of the account's, under the key, adds to the server's data.</summary>
    public static long RowBytes(string key) => ROW_BYTES + 2L * Encoding.UTF8.GetByteCount(key);

    /// <summary>
    /// Refuses, before anything is written, what would add the bytes to the account's data while the disk is short of
    /// its margin or past the daily growth of the address that made the account; else counts them against that growth.
    /// </summary>
    public void Grow(string accountID, long bytes)
    {
        disk.Require();
        if (bytes > 0)
        {
            Charge(accountID, bytes);
        }
    }

    // The growth counts against the address that made the account, in hourly buckets that are forgotten after a day.
    // Accounts of an earlier server have no such address.
    private void Charge(string accountID, long growth)
    {
        if (database.Value<string>("SELECT made_by FROM accounts WHERE id = $1", accountID) is not { } address)
        {
            return;
        }

        long hour = now().ToUnixTimeSeconds() / (long)s_Hour.TotalSeconds;
        long firstHour = hour - (long)(s_Day / s_Hour) + 1;
        database.Execute("DELETE FROM save_growth WHERE hour < $1", firstHour);
        long grown = database.Value<long>("SELECT SUM(bytes) FROM save_growth WHERE address = $1", address);
        Refusal.Unless(
            grown + growth <= growthPerAddressPerDay,
            FailureEnum.TOO_MANY_ATTEMPTS,
            "The data of the accounts made from this address has grown by all it may in a day; try again later."
        );
        database.Execute(
            """
            INSERT INTO save_growth VALUES ($1, $2, $3)
                ON CONFLICT (address, hour) DO UPDATE SET bytes = bytes + excluded.bytes
            """,
            address,
            hour,
            growth
        );
    }
}
