using System.Net;
using System.Security.Cryptography;
using System.Text;
using Corvane.Pallor.Contract;
using Microsoft.Data.Sqlite;

namespace Corvane.Pallor.Server.Tests;

public sealed class EarlierDatabaseTests : IDisposable
{
    private const string TICKET = "an earlier ticket";
    private const string TOKEN = "an earlier token";

    // How the earlier server kept sessions, one recovery link per account, and spends, of which it gave back those
    // named as unanswered by setting them to 0.
    private const string EARLIER_TABLES = """
        DROP TABLE sessions;
        CREATE TABLE sessions (
            ticket_hash TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            created INTEGER NOT NULL);
        DROP TABLE recovery_links;
        CREATE TABLE recoveries (
            account TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, token_hash TEXT NOT NULL UNIQUE,
            expires INTEGER NOT NULL);
        ALTER TABLE spends DROP COLUMN answer;
        """;

    private readonly TestServer m_Server = new();

    public void Dispose() => m_Server.Dispose();

    [Fact]
    public void A_database_of_the_earlier_server_keeps_its_sessions_links_and_spends()
    {
        var player = m_Server.Register("A");
        m_Server.Call(Operations.CompleteOffer, new("sweep"), player);
        long now = m_Server.Now.ToUnixTimeSeconds();
        m_Server.Restart(file =>
        {
            Run(file, EARLIER_TABLES);
            Run(file, "INSERT INTO sessions VALUES ($1, $2, $3)", Hash(TICKET), player.AccountID, now - 86400);
            Run(file, "INSERT INTO recoveries VALUES ($1, $2, $3)", player.AccountID, Hash(TOKEN), now + 600);
            Run(file, "INSERT INTO spends VALUES ($1, 'made', 100), ($1, 'withdrawn', 0)", player.AccountID);
            Run(file, "UPDATE accounts SET offerwall_balance = 20");
        });

        var earlier = player with { Ticket = TICKET };
        var device = m_Server.LogIn("A");
        Assert.Equal(20, m_Server.Call(Operations.SpendBalance, new("made", 100), earlier).Amount);
        Assert.Equal(
            FailureEnum.INVALID_PARAMS,
            m_Server.Refusal(Operations.SpendBalance, new("withdrawn", 20), earlier)
        );
        Assert.Equal(
            HttpStatusCode.OK,
            m_Server
                .Post("/recover", new FormUrlEncodedContent([new("token", TOKEN), new("password", "new password")]))
                .StatusCode
        );

        // How a session of the earlier server began is not known, so a reset ends it.
        Assert.Equal(FailureEnum.INVALID_SESSION_TICKET, m_Server.Refusal(Operations.GetTime, new(), earlier));
        m_Server.Call(Operations.GetTime, new(), device);
    }

    [Fact]
    public void A_database_that_kept_device_ids_keeps_digests_alone_and_its_devices_and_sessions_go_on()
    {
        const string ID = "SECRETDEVICE7";
        const string UNLINKED = "UNLINKEDDEVICE9";
        var device = m_Server.LogIn(ID);
        m_Server.Call(Operations.Register, new("player", TestServer.EMAIL, TestServer.PASSWORD), device);
        m_Server.Restart(file =>
        {
            Run(file, "UPDATE devices SET id = $1", ID);
            Run(file, "UPDATE sessions SET device = $1", ID);
            Run(
                file,
                "INSERT INTO events (time, account, device, name, parameters) VALUES (0, $1, $2, 'linked', $3)",
                device.AccountID,
                ID,
                $$"""{"PROP_CURRENT_DEVICE_ID":"{{ID}}","PROP_EMAIL":"p***r@example.com"}"""
            );
            // An earlier server left the ids of the devices that it unlinked in the file's free space.
            Run(file, "INSERT INTO devices VALUES ($1, $2)", UNLINKED, device.AccountID);
            Run(file, "DELETE FROM devices WHERE id = $1", UNLINKED);
            Run(file, "PRAGMA user_version = 0");
        });
        // A second open finds nothing more to do: it would take the digests for ids.
        m_Server.Restart();
        // A client of an earlier version still names its id among an event's parameters.
        m_Server.Call(
            Operations.WritePlayerEvent,
            new("linked", new Dictionary<string, string> { ["PROP_CURRENT_DEVICE_ID"] = ID }, ID),
            device
        );

        m_Server.Call(Operations.GetTime, new(), device);
        // A login of the device takes its session up again, under a new ticket.
        var again = m_Server.LogIn(ID);
        Assert.Equal(device.AccountID, again.AccountID);
        string digest = DeviceDigest.Of(ID);
        Assert.Equal(
            [
                (digest, $$"""{"PROP_CURRENT_DEVICE_ID":"{{digest}}","PROP_EMAIL":"p***r@example.com"}"""),
                (digest, $$"""{"PROP_CURRENT_DEVICE_ID":"{{digest}}"}"""),
            ],
            m_Server.Database.Query(
                "SELECT device, parameters FROM events ORDER BY id",
                row => (row.GetString(0), row.GetString(1))
            )
        );
        foreach (string file in Directory.EnumerateFiles(m_Server.DataDirectory, Database.FILE_NAME + "*"))
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            string text = Encoding.ASCII.GetString(bytes.ToArray());
            Assert.All([ID, UNLINKED], id => Assert.DoesNotContain(id, text, StringComparison.Ordinal));
        }

        // The sessions that began with the device still end with its unlinking.
        m_Server.Call(Operations.UnlinkDevice, new(ID), m_Server.Call(Operations.EmailLogin, EmailLogin()));
        Assert.Equal(FailureEnum.INVALID_SESSION_TICKET, m_Server.Refusal(Operations.GetTime, new(), again));
    }

    [Fact]
    public void A_cloud_copy_that_names_its_device_by_its_id_is_kept_by_the_digest_from_the_first_open_and_every_push()
    {
        // As an earlier version of the game wrote its copy: the device that saved it last, named by the id that logs it
        // in. A field of that name deeper down is not the copy's device.
        const string ID = "SECRETDEVICE7";
        const string KEY = "prod_user_data";
        static string Copy(string device) =>
            $$$"""{"TallowSoup":40,"Runners":{"LastSyncedDeviceID":"{{{ID}}}"},"LastSyncedDeviceID":"{{{device}}}"}""";
        var device = m_Server.Register(ID);
        m_Server.Call(
            Operations.UpdateUserData,
            new(new Dictionary<string, string> { [KEY] = TestServer.EncipherCopy(Copy(ID)) }),
            device
        );
        string pushed = TestServer.DecipherCopy(m_Server.Call(Operations.GetUserData, new([KEY]), device).Entries[KEY]);
        string earlier = TestServer.EncipherCopy(Copy(ID));
        string blank = TestServer.EncipherCopy(Copy(""));
        m_Server.Restart(file =>
        {
            // The database of a server that named devices by digests, but not the copies that it kept.
            Run(file, "UPDATE user_data SET value = $1", earlier);
            Run(file, "UPDATE accounts SET data_version = 7");
            Run(file, "INSERT INTO accounts (id, created) VALUES ('B', 0)");
            Run(file, "INSERT INTO user_data VALUES ('B', $1, $2), ('B', 'other', 'not a copy')", KEY, blank);
            Run(file, "PRAGMA user_version = 1");
        });
        // A second open finds nothing more to do.
        m_Server.Restart();

        string digest = DeviceDigest.Of(ID);
        var login = m_Server.Call(Operations.EmailLogin, EmailLogin() with { DataKeys = [KEY] });
        Assert.Equal(Copy(digest), pushed);
        Assert.Equal(Copy(digest), TestServer.DecipherCopy(login.UserData[KEY]));
        Assert.Equal(7u, m_Server.Call(Operations.GetUserData, new([KEY]), device).Version);
        Assert.Equal(
            [blank, "not a copy"],
            m_Server.Database.Query(
                "SELECT value FROM user_data WHERE account = 'B' ORDER BY key DESC",
                row => row.GetString(0)
            )
        );
        foreach (string file in Directory.EnumerateFiles(m_Server.DataDirectory, Database.FILE_NAME + "*"))
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            Assert.DoesNotContain(earlier, Encoding.ASCII.GetString(bytes.ToArray()), StringComparison.Ordinal);
        }
    }

    private static EmailLoginRequest EmailLogin() => new("pallor", TestServer.EMAIL, TestServer.PASSWORD, []);

    private static string Hash(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    private static void Run(SqliteConnection file, string sql, params object[] values)
    {
        using var command = file.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        }

        command.ExecuteNonQuery();
    }
}
