using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Corvane.Pallor.Server;

/// <summary>
/// The server's SQLite file. Statements take their values as $1, $2 and so on; a write is on disk when its call
/// returns.
/// </summary>
public sealed class Database : IDisposable
{
    public const string FILE_NAME = "pallor.db";

    /// <summary>The newest events that are kept, of all, of each account and of each client address.</summary>
    public const int MAX_EVENTS = 10_000;
    public const int MAX_EVENTS_PER_ACCOUNT = 1_000;
    public const int MAX_EVENTS_PER_ADDRESS = 1_000;

    // A flood of the largest events fills it with some 60 of them; the game's own, whose parameters are short, take
    // far less each.
    public const long MAX_EVENT_BYTES_PER_ADDRESS = 256 * 1024;

    /// <summary>The newest demonstration orders that are kept.</summary>
    public const int MAX_ORDERS = 10_000;

    // The triggers raise an account's data version for every write, also one that support makes by hand.
    private const string SCHEMA = """
        PRAGMA journal_mode = WAL;
        PRAGMA journal_size_limit = 1048576;
        PRAGMA wal_autocheckpoint = 256;
        PRAGMA synchronous = FULL;
        PRAGMA foreign_keys = ON;
        BEGIN;
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, created INTEGER NOT NULL, data_version INTEGER NOT NULL DEFAULT 0,
            username TEXT UNIQUE COLLATE NOCASE, email TEXT UNIQUE COLLATE NOCASE, password_hash TEXT,
            offerwall_balance INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS devices (
            id TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE);
        CREATE TABLE IF NOT EXISTS former_devices (
            id TEXT NOT NULL, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, PRIMARY KEY (id, account));
        CREATE TABLE IF NOT EXISTS retired_devices (id TEXT PRIMARY KEY);
        CREATE TABLE IF NOT EXISTS sessions (
            ticket_hash TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            created INTEGER NOT NULL, last_used INTEGER, kind TEXT, device TEXT);
        CREATE TABLE IF NOT EXISTS recovery_links (
            token_hash TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            expires INTEGER NOT NULL, address TEXT);
        CREATE TABLE IF NOT EXISTS login_failures (
            account TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, attempts INTEGER NOT NULL,
            next_turn INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS title_data (key TEXT PRIMARY KEY, value TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS user_data (
            account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, key TEXT NOT NULL, value TEXT NOT NULL,
            PRIMARY KEY (account, key));
        CREATE TABLE IF NOT EXISTS statistics (
            account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, name TEXT NOT NULL, value INTEGER NOT NULL,
            PRIMARY KEY (account, name));
        CREATE TABLE IF NOT EXISTS events (
            id INTEGER PRIMARY KEY, time INTEGER NOT NULL, account TEXT REFERENCES accounts ON DELETE CASCADE,
            device TEXT, name TEXT NOT NULL, parameters TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS event_ids (
            event INTEGER PRIMARY KEY REFERENCES events ON DELETE CASCADE, sent_id TEXT NOT NULL UNIQUE);
        CREATE TABLE IF NOT EXISTS completed_offers (
            account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, offer TEXT NOT NULL,
            PRIMARY KEY (account, offer));
        CREATE TABLE IF NOT EXISTS spends (
            account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            id TEXT NOT NULL,
            amount INTEGER NOT NULL,
            answer INTEGER,
            PRIMARY KEY (account, id));
        CREATE TABLE IF NOT EXISTS orders (
            id INTEGER PRIMARY KEY, time INTEGER NOT NULL, cart TEXT NOT NULL, lines TEXT NOT NULL, total TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS save_growth (
            address TEXT NOT NULL, hour INTEGER NOT NULL, bytes INTEGER NOT NULL, PRIMARY KEY (address, hour));
        CREATE INDEX IF NOT EXISTS save_growth_by_hour ON save_growth (hour);
        CREATE TRIGGER IF NOT EXISTS user_data_inserted AFTER INSERT ON user_data BEGIN
            UPDATE accounts SET data_version = data_version + 1 WHERE id = NEW.account; END;
        CREATE TRIGGER IF NOT EXISTS user_data_updated AFTER UPDATE ON user_data BEGIN
            UPDATE accounts SET data_version = data_version + 1 WHERE id = NEW.account; END;
        CREATE TRIGGER IF NOT EXISTS user_data_deleted AFTER DELETE ON user_data BEGIN
            UPDATE accounts SET data_version = data_version + 1 WHERE id = OLD.account; END;
        COMMIT;
        """;

    // What a database of an earlier server lacks. A session's last use starts at its creation, and the single link per
    // account that recoveries once kept stays valid. Its links do not record the address that they name, so they last
    // only while the server stays where it was. Which events go is the server's own choice now, not a trigger's.
    private static readonly string s_Upgrade = $$"""
        BEGIN;
        UPDATE sessions SET last_used = created WHERE last_used IS NULL;
        CREATE INDEX IF NOT EXISTS sessions_by_use ON sessions (last_used);
        CREATE INDEX IF NOT EXISTS sessions_by_account ON sessions (account, last_used);
        CREATE INDEX IF NOT EXISTS recovery_links_by_account ON recovery_links (account);
        CREATE INDEX IF NOT EXISTS events_by_account ON events (account, id);
        CREATE TABLE IF NOT EXISTS recoveries (account TEXT, token_hash TEXT, expires INTEGER);
        INSERT OR IGNORE INTO recovery_links (token_hash, account, expires)
            SELECT token_hash, account, expires FROM recoveries;
        DROP TABLE recoveries;
        DROP TRIGGER IF EXISTS keep_recent_events;
        DROP TRIGGER IF EXISTS keep_recent_orders;
        CREATE TRIGGER keep_recent_orders AFTER INSERT ON orders BEGIN
            DELETE FROM orders WHERE id <= NEW.id - {{MAX_ORDERS}};
        END;
        COMMIT;
        """;

    // From this version on the database names devices by their digests alone, as it names tickets and tokens.
    private const int DEVICE_DIGESTS_VERSION = 1;

    // From this version on the cloud copies of profiles name their devices by digests too.
    private const int COPY_DIGESTS_VERSION = 2;

    private const string SET_ASIDE_SUFFIX = ".damaged-";

    // SQLite's result codes for a file whose content it cannot make sense of.
    private const int SQLITE_CORRUPT = 11;
    private const int SQLITE_NOTADB = 26;

    // Beside the database lie its write-ahead log, that log's index and, after a crash in another journal mode, a
    // rollback journal. They belong to it: its latest writes may be in the log.
    private static readonly string[] s_CompanionSuffixes = ["", "-wal", "-shm", "-journal"];

    private readonly Lock m_Lock = new();
    private readonly SqliteConnection m_Connection;

    /// <exception cref="DamagedDatabaseException">The file cannot be read as a database, or is inconsistent.</exception>
    public Database(string directory)
    {
        Directory.CreateDirectory(directory);
        string path = Path.Combine(directory, FILE_NAME);
        m_Connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        try
        {
            m_Connection.Open();
            // Checked before anything is written, since a write to a damaged file can spread the damage.
            if (Query("PRAGMA quick_check(1)", row => row.GetString(0)) is not ["ok"] and [var problem, ..])
            {
                throw new DamagedDatabaseException(path, problem);
            }

            Execute(SCHEMA);
            AddColumnIfMissing("sessions", "last_used", "INTEGER");
            AddColumnIfMissing("sessions", "kind", "TEXT");
            AddColumnIfMissing("sessions", "device", "TEXT");
            AddColumnIfMissing("spends", "answer", "INTEGER");
            AddColumnIfMissing("recovery_links", "address", "TEXT");
            AddColumnIfMissing("accounts", "made_by", "TEXT");
            Execute(s_Upgrade);
            if (Value<long>("PRAGMA user_version") is var version && version < COPY_DIGESTS_VERSION)
            {
                // All in one transaction: a second pass would take digests for ids.
                Transaction(() =>
                {
                    if (version < DEVICE_DIGESTS_VERSION)
                        DeviceIDs.ReplaceByDigests(this);
                    ProfileCopies.ReplaceIds(this);
                    return Execute($"PRAGMA user_version = {COPY_DIGESTS_VERSION}");
                });
                // The ids have left the tables, but not yet the file's free space and its log.
                Execute("VACUUM");
                Execute("PRAGMA wal_checkpoint(TRUNCATE)");
            }
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            m_Connection.Dispose();
            throw new DamagedDatabaseException(path, exception.Message);
        }
        catch
        {
            m_Connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Renames the database of the folder and the files that belong to it, so that the next one starts empty, and
    /// returns the new name of the database.
    /// </summary>
    public static string SetAside(string directory, DateTimeOffset now)
    {
        string path = Path.Combine(directory, FILE_NAME);
        string stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = path + SET_ASIDE_SUFFIX + stamp;
        for (int n = 2; s_CompanionSuffixes.Any(suffix => Path.Exists(aside + suffix)); n++)
        {
            aside = $"{path}{SET_ASIDE_SUFFIX}{stamp}-{n}";
        }

        // The database itself goes last: should the moves be cut short, the next start finds it still damaged and
        // tries again, and a new database never starts beside an old log.
        foreach (string suffix in s_CompanionSuffixes.Reverse())
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix);
            }
        }

        return aside;
    }

    /// <summary>Returns the number of rows that it changed.</summary>
    public int Execute(string sql, params object?[] values) => Run(sql, values, command => command.ExecuteNonQuery());

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values) =>
        Run(
            sql,
            values,
            command =>
            {
                using var reader = command.ExecuteReader();
                List<T> rows = [];
                while (reader.Read())
                {
                    rows.Add(read(reader));
                }

                return rows;
            }
        );

    /// <summary>The first column of the first row; null or zero when there is none.</summary>
    public T? Value<T>(string sql, params object?[] values) =>
        Query(sql, row => row.IsDBNull(0) ? default : row.GetFieldValue<T>(0), values).FirstOrDefault();

    /// <summary>Runs the work alone, and keeps either all of its writes or, when it throws, none.</summary>
    public T Transaction<T>(Func<T> work)
    {
        lock (m_Lock)
        {
            using var transaction = m_Connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>Lets the statements of this connection call the function by its name.</summary>
    public void AddFunction(string name, Func<string, string> function)
    {
        lock (m_Lock)
        {
            m_Connection.CreateFunction(name, function, isDeterministic: true);
        }
    }

    public void Dispose()
    {
        lock (m_Lock)
        {
            m_Connection.Dispose();
        }
    }

    private void AddColumnIfMissing(string table, string column, string type)
    {
        if (!Value<bool>("SELECT 1 FROM pragma_table_info($1) WHERE name = $2", table, column))
        {
            Execute($"ALTER TABLE {table} ADD COLUMN {column} {type}");
        }
    }

    private T Run<T>(string sql, object?[] values, Func<SqliteCommand, T> run)
    {
        lock (m_Lock)
        {
            using var command = m_Connection.CreateCommand();
            command.CommandText = sql;
            for (int i = 0; i < values.Length; i++)
            {
                command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
            }

            return run(command);
        }
    }
}
