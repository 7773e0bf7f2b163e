using Microsoft.Data.Sqlite;

namespace Corvane.Pallor.Server;

/// <summary>
/// The server's SQLite file. Statements take their values as $1, $2 and so on; a write is on disk when its call
/// returns.
/// </summary>
public sealed class Database : IDisposable
{
    public const string FILE_NAME = "pallor.db";

    // The triggers raise an account's data version for every write, also one that support makes by hand.
    private const string SCHEMA = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        PRAGMA foreign_keys = ON;
        BEGIN;
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, created INTEGER NOT NULL, data_version INTEGER NOT NULL DEFAULT 0,
            username TEXT UNIQUE COLLATE NOCASE, email TEXT UNIQUE COLLATE NOCASE, password_hash TEXT,
            offerwall_balance INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS devices (
            id TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE);
        CREATE TABLE IF NOT EXISTS sessions (
            ticket_hash TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            created INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS recoveries (
            account TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, token_hash TEXT NOT NULL UNIQUE,
            expires INTEGER NOT NULL);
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
        CREATE TABLE IF NOT EXISTS completed_offers (
            account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, offer TEXT NOT NULL,
            PRIMARY KEY (account, offer));
        CREATE TABLE IF NOT EXISTS spends (
            account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            id TEXT NOT NULL,
            amount INTEGER NOT NULL,
            PRIMARY KEY (account, id));
        CREATE TABLE IF NOT EXISTS orders (
            id INTEGER PRIMARY KEY, time INTEGER NOT NULL, cart TEXT NOT NULL, lines TEXT NOT NULL, total TEXT NOT NULL);
        CREATE TRIGGER IF NOT EXISTS user_data_inserted AFTER INSERT ON user_data BEGIN
            UPDATE accounts SET data_version = data_version + 1 WHERE id = NEW.account; END;
        CREATE TRIGGER IF NOT EXISTS user_data_updated AFTER UPDATE ON user_data BEGIN
            UPDATE accounts SET data_version = data_version + 1 WHERE id = NEW.account; END;
        CREATE TRIGGER IF NOT EXISTS user_data_deleted AFTER DELETE ON user_data BEGIN
            UPDATE accounts SET data_version = data_version + 1 WHERE id = OLD.account; END;
        CREATE TRIGGER IF NOT EXISTS keep_recent_events AFTER INSERT ON events BEGIN
            DELETE FROM events WHERE id <= NEW.id - 50000; END;
        COMMIT;
        """;

    private readonly Lock m_Lock = new();
    private readonly SqliteConnection m_Connection;

    public Database(string directory)
    {
        Directory.CreateDirectory(directory);
        m_Connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(directory, FILE_NAME),
                Pooling = false,
            }.ToString()
        );
        m_Connection.Open();
        Execute(SCHEMA);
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

    public void Dispose()
    {
        lock (m_Lock)
        {
            m_Connection.Dispose();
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
