namespace Corvane.Pallor.Server;

/// <summary>Each account's entries, under one version that every write raises.</summary>
internal sealed class UserDataStore(Database database)
{
    public const int MAX_KEYS = 32;

    // A profile, enciphered, takes some tens of kilobytes.
    private const int MAX_VALUE_CHARACTERS = 256 * 1024;
    private const int MAX_ACCOUNT_CHARACTERS = 1024 * 1024;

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

    public uint Write(string accountID, IReadOnlyDictionary<string, string> entries)
    {
        Refusal.Unless(
            entries.Values.All(value => value.Length <= MAX_VALUE_CHARACTERS),
            FailureEnum.REQUEST_TOO_LARGE,
            $"An entry holds at most {MAX_VALUE_CHARACTERS} characters."
        );
        return database.Transaction(() =>
        {
            foreach (var (key, value) in entries)
            {
                database.Execute("INSERT OR REPLACE INTO user_data VALUES ($1, $2, $3)", accountID, key, value);
            }

            Refusal.Unless(
                database.Value<int>("SELECT COUNT(*) FROM user_data WHERE account = $1", accountID) <= MAX_KEYS,
                FailureEnum.REQUEST_TOO_LARGE,
                $"An account holds at most {MAX_KEYS} entries."
            );
            Refusal.Unless(
                database.Value<long>("SELECT SUM(LENGTH(value)) FROM user_data WHERE account = $1", accountID)
                    <= MAX_ACCOUNT_CHARACTERS,
                FailureEnum.REQUEST_TOO_LARGE,
                $"An account holds at most {MAX_ACCOUNT_CHARACTERS} characters."
            );
            return VersionOf(accountID);
        });
    }
}
