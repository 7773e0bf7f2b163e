/*
 * Drives a test server with the contract's operations and checks what its SQLite database then
 * holds: entries, statistics and events, who may read them, and what is refused or pushed out at
 * the limits. A typical test logs in, sends requests with the session's ticket, and compares the
 * answers or queries the database directly. Tests that flood the event store start their own
 * server with Unlimited, so that the rate limits do not refuse the requests first. A restart
 * midway shows that a rule rests on what was stored and not on the server's memory.
 */
using System.Net;
using System.Text;
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Server.Tests;

public sealed class PlayerDataTests : IDisposable
{
    // Floods that reach the store of events, past the limits that would refuse them first.
    private static readonly ServerLimits Unlimited = new()
    {
        AnalyticsEventsPerMinute = 100_000,
        PlayerEventsPerMinute = 100_000,
        PlayerEventsPerSessionPerMinute = 100_000,
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees what another one
    /// wrote.
    /// </summary>
    private readonly TestServer m_Server = new();

    public void Dispose() => m_Server.Dispose();

    [Fact]
    public void Writes_merge_survive_a_restart_and_raise_one_version_even_when_made_by_hand()
    {
        var session = m_Server.LogIn("A");
        uint first = Write(session, "profile", "one");
        uint second = Write(session, "log", "two");
        // Plain SQL that names no version, yet the last assertion expects the version to have
        // risen above that of the second write.
        m_Server.Database.Execute("UPDATE user_data SET value = 'edited' WHERE key = 'profile'");
        m_Server.Restart();

        var data = m_Server.Call(Operations.GetUserData, new(["profile", "log", "absent"]), session);

        Assert.Equal(new Dictionary<string, string> { ["profile"] = "edited", ["log"] = "two" }, data.Entries);
        Assert.True(first < second && second < data.Version);
    }

    [Fact]
    public void A_player_reaches_only_their_own_data_and_only_with_a_ticket()
    {
        var owner = m_Server.LogIn("A");
        Write(owner, "profile", "mine");
        // The second key would match all rows if it were pasted into the text of the query, and
        // B's answer would not be empty.
        KeysRequest read = new(["profile", "' OR 1=1 --"]);

        Assert.Empty(m_Server.Call(Operations.GetUserData, read, m_Server.LogIn("B")).Entries);
        Assert.Equal(FailureEnum.NOT_AUTHENTICATED, m_Server.Refusal(Operations.GetUserData, read));
        Assert.Equal(
            FailureEnum.INVALID_SESSION_TICKET,
            m_Server.Refusal(Operations.GetUserData, read, owner with { Ticket = StoredHash(owner) })
        );

        // What a leaked database would give away.
        string StoredHash(LoginAnswer session) =>
            m_Server.Database.Value<string>("SELECT ticket_hash FROM sessions WHERE account = $1", session.AccountID)!;
    }

    [Theory]
    [InlineData("", 0, HttpStatusCode.BadRequest)]
    [InlineData("{}", 0, HttpStatusCode.BadRequest)]
    [InlineData("""{"entries":{"profile":null}}""", 0, HttpStatusCode.BadRequest)]
    [InlineData("""{"entries":{"profile":"x","":"y"}}""", 0, HttpStatusCode.BadRequest)]
    [InlineData("""{"entries":{"profile":"x" """, 0, HttpStatusCode.BadRequest)]
    [InlineData("""{"entries":{"profile":"x"}}""", 2_000_000, HttpStatusCode.RequestEntityTooLarge)]
    public void A_malformed_or_oversized_write_is_refused_and_changes_nothing(
        string body,
        int paddedLength,
        HttpStatusCode status
    )
    {
        var session = m_Server.LogIn("A");
        uint version = Write(session, "profile", "kept");

        // Padding to 0 leaves the body as it is. The last case is valid JSON followed by spaces up
        // to 2,000,000 characters, so only its length can be refused. In the case with an empty
        // key the entry beside it is good, and the unchanged version below shows that it was not
        // written on its own.
        var response = m_Server.Post(
            Operations.UpdateUserData.Path,
            new StringContent(body.PadRight(paddedLength), Encoding.UTF8, Wire.CONTENT_TYPE),
            session.Ticket
        );

        Assert.Equal(status, response.StatusCode);
        Assert.Equal(version, m_Server.Call(Operations.GetUserData, new([]), session).Version);
    }

    [Fact]
    public void A_write_that_would_overfill_an_account_is_undone_whole()
    {
        var session = m_Server.LogIn("A");
        Write(session, "profile", "kept");

        // The kept key and 32 new ones would make 33. The single row counted below means that even
        // the new rows that had room were not kept.
        m_Server.Refusal(
            Operations.UpdateUserData,
            new(Enumerable.Range(0, 32).ToDictionary(i => $"key {i}", _ => "")),
            session
        );

        Assert.Equal(1, m_Server.Database.Value<int>("SELECT COUNT(*) FROM user_data"));
    }

    [Theory]
    [InlineData("an event of 10 KB")]
    [InlineData("an entry of 300 KB")]
    [InlineData("entries of 1.2 MB in all")]
    [InlineData("65 statistics in all")]
    public void What_is_past_its_size_is_refused_with_413_and_kept_nowhere(string what)
    {
        var session = m_Server.LogIn("A");
        string text = new('x', 200 * 1024);
        // Maps the number of the attempt to a request. The first two cases are too large by
        // themselves, with 10,240 and 307,200 characters, and ignore the number. The other two use
        // it to make a new key or name each time, so that the total grows until it is refused.
        Func<int, HttpResponseMessage> send = what switch
        {
            "an event of 10 KB" => _ => Post(Operations.WritePlayerEvent, new("E", Entry("p", text[..10240]))),
            "an entry of 300 KB" => _ => Post(Operations.UpdateUserData, new(Entry("p", text + text[..102400]))),
            "entries of 1.2 MB in all" => i => Post(Operations.UpdateUserData, new(Entry($"key {i}", text))),
            _ => i => Post(Operations.UpdateStatistics, new([new($"s{i}", 1)])),
        };

        // The sequence is lazy: requests go out one at a time and stop at the first answer that is
        // not OK. If all 100 were accepted, First would throw.
        var response = Enumerable
            .Range(0, 100)
            .Select(send)
            .First(response => response.StatusCode != HttpStatusCode.OK);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
        Assert.Equal(FailureEnum.REQUEST_TOO_LARGE, Wire.Read<Failure>(TestServer.BodyOf(response))!.Code);
        // COALESCE turns the NULL sum of an empty table into 0. An entry of the third case has
        // 204,800 characters, so one stays below the bound of 262,144 and two, with 409,600, do
        // not: the second has to be refused.
        Assert.InRange(
            m_Server.Database.Value<long>(
                "SELECT (SELECT COALESCE(SUM(LENGTH(value)), 0) FROM user_data) + (SELECT COUNT(*) FROM events)"
            ),
            0,
            256 * 1024
        );
        Assert.InRange(m_Server.Database.Value<int>("SELECT COUNT(*) FROM statistics"), 0, 64);

        HttpResponseMessage Post<TRequest, TAnswer>(Operation<TRequest, TAnswer> operation, TRequest request) =>
            m_Server.Post(operation.Path, new ByteArrayContent(Wire.Write(request)), session.Ticket);
    }

    [Fact]
    public void Analytics_keep_the_newest_events_of_each_account_of_each_address_and_of_all()
    {
        using var server = new TestServer(Unlimited);
        var session = server.LogIn("A");
        // A full store from before the start, whose senders the server no longer knows.
        server.Restart(file =>
        {
            using var fill = file.CreateCommand();
            // A brace opens an expression in this string, so the empty JSON object is put in as a
            // string of its own. The NULL id leaves the numbering to SQLite.
            fill.CommandText = $"""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Database.MAX_EVENTS})
                INSERT INTO events SELECT NULL, 0, NULL, NULL, 'old', '{"{}"}' FROM n
                """;
            fill.ExecuteNonQuery();
        });

        // The account's first five go for the account's share, and then its next five for the address's, since it
        // holds more of what that address sent than the anonymous events do.
        const int ELSEWHERE = 10;
        // With ELSEWHERE this makes five more than an account may keep, so E0 to E4 go. The
        // anonymous events then take this address five past its own limit, and E10 to E14 go, the
        // account's oldest from here; E5 to E9 stay, as they came from the other address.
        const int HERE = Database.MAX_EVENTS_PER_ACCOUNT + 5 - ELSEWHERE;
        int written = 0;
        Write(Operations.WritePlayerEvent, ELSEWHERE, "E", server.Elsewhere);
        Write(Operations.WritePlayerEvent, HERE, "E", server.Http);
        Write(Operations.WriteAnalyticsEvent, Database.MAX_EVENTS_PER_ADDRESS - HERE + 5, "N", server.Http);

        Assert.Equal(
            [.. Names("E", 5, 10), .. Names("E", 15, HERE + ELSEWHERE)],
            server.Database.Query(
                "SELECT name FROM events WHERE account IS NOT NULL ORDER BY id",
                row => row.GetString(0)
            )
        );
        Assert.Equal(
            Names("N", HERE + ELSEWHERE, written),
            server.Database.Query("SELECT name FROM events WHERE name LIKE 'N%' ORDER BY id", row => row.GetString(0))
        );
        // The earlier events made room for the rest, and only for them: the store is still full.
        Assert.Equal(Database.MAX_EVENTS, server.Database.Value<int>("SELECT COUNT(*) FROM events"));

        // The ticket is sent with the anonymous events too, yet the first assertion expects none
        // of them to be stored under an account. The counter runs on across the three calls, so
        // the N events begin at HERE + ELSEWHERE.
        void Write(Operation<EventReport, Done> operation, int count, string prefix, HttpClient from)
        {
            for (int i = 0; i < count; i++)
            {
                var report = new EventReport($"{prefix}{written++}", new Dictionary<string, string>());
                server.Post(operation, report, session.Ticket, from).EnsureSuccessStatusCode();
            }
        }

        static List<string> Names(string prefix, int first, int end) =>
            [.. Enumerable.Range(first, end - first).Select(i => $"{prefix}{i}")];
    }

    [Fact]
    public void A_flood_of_one_session_pushes_out_only_its_own_events_whoever_shares_its_address()
    {
        using var server = new TestServer(Unlimited);
        var (player, neighbour, flooder) = (server.LogIn("player"), server.LogIn("neighbour"), server.LogIn("flooder"));
        Write(neighbour, server.Elsewhere, "neighbour's");
        Write(null, server.Elsewhere, "anonymous");
        // The ids of a server that has written thousands of events since, which the newest number of all kept counts
        // back from.
        server.Restart(file =>
        {
            using var command = file.CreateCommand();
            command.CommandText = "INSERT INTO events VALUES (9000, 0, NULL, NULL, 'earlier', '{}')";
            command.ExecuteNonQuery();
        });
        Write(player, server.Http, "player's");

        // From the player's own address, as on the server that the game hosts.
        var flood = new EventReport("flood", new Dictionary<string, string> { ["p"] = new('p', 100) });
        Parallel.For(
            0,
            Database.MAX_EVENTS_PER_ADDRESS + 100,
            new() { MaxDegreeOfParallelism = 4 },
            _ => server.Post(Operations.WritePlayerEvent, flood, flooder.Ticket).EnsureSuccessStatusCode()
        );

        // The address ends exactly at its limit, with the player's 50 events and the limit less 50
        // of the flood, so 150 flood events have been pushed out. They are all alike, so the order
        // in which the four workers send them does not matter.
        Assert.Equal(
            [
                ("anonymous", 50),
                ("earlier", 1),
                ("flood", Database.MAX_EVENTS_PER_ADDRESS - 50),
                ("neighbour's", 50),
                ("player's", 50),
            ],
            server.Database.Query(
                "SELECT name, COUNT(*) FROM events GROUP BY name ORDER BY name",
                row => (row.GetString(0), row.GetInt32(1))
            )
        );

        // Without a session the events go out anonymously, with no ticket.
        void Write(LoginAnswer? session, HttpClient from, string name)
        {
            for (int i = 0; i < 50; i++)
            {
                server
                    .Post(
                        session == null ? Operations.WriteAnalyticsEvent : Operations.WritePlayerEvent,
                        new EventReport(name, new Dictionary<string, string>()),
                        session?.Ticket,
                        from
                    )
                    .EnsureSuccessStatusCode();
            }
        }
    }

    [Fact]
    public void The_events_that_one_address_keeps_are_bounded_in_bytes_and_push_out_only_its_own()
    {
        using var server = new TestServer(Unlimited);
        var session = server.LogIn("A");
        var large = new Dictionary<string, string> { ["padding"] = new('p', 4000) };
        server
            .Post(
                Operations.WritePlayerEvent,
                new EventReport("theirs", new Dictionary<string, string>()),
                session.Ticket,
                server.Elsewhere
            )
            .EnsureSuccessStatusCode();
        for (int i = 0; i < 200; i++)
        {
            server
                .Post(Operations.WritePlayerEvent, new EventReport("large", large), session.Ticket)
                .EnsureSuccessStatusCode();
        }

        // About 800,000 characters were sent. At some 4,000 for each event, the bounds of 204,800
        // and 262,144 leave 52 to 65 of the 200. The same session sent the event from elsewhere,
        // so its survival shows that the share is counted by address and not by account.
        long kept = server.Database.Value<long>("SELECT SUM(LENGTH(parameters)) FROM events WHERE name = 'large'");
        Assert.InRange(kept, 200 * 1024, 256 * 1024);
        Assert.Equal(1, server.Database.Value<int>("SELECT COUNT(*) FROM events WHERE name = 'theirs'"));
    }

    [Fact]
    public void An_event_that_comes_again_with_its_id_is_kept_once_also_after_a_restart()
    {
        using var server = new TestServer(Unlimited);
        var session = server.LogIn("A");
        for (int round = 0; round < 2; round++)
        {
            foreach (
                var (operation, ticket) in new[]
                {
                    (Operations.WritePlayerEvent, session.Ticket),
                    (Operations.WriteAnalyticsEvent, null),
                }
            )
            {
                foreach (
                    var (name, id) in new[]
                    {
                        ("once", $"{operation.Path} 1"),
                        ("also once", $"{operation.Path} 2"),
                        ("each time", null),
                    }
                )
                {
                    var report = new EventReport(name, new Dictionary<string, string>(), ID: id);
                    server.Post(operation, report, ticket).EnsureSuccessStatusCode();
                    server.Post(operation, report, ticket).EnsureSuccessStatusCode();
                }
            }

            server.Restart();
        }

        // The path in the id keeps the ids of the two operations apart, so an event with an id is
        // stored once for each of them, which makes 2. Nothing marks a repeat without an id: two
        // rounds, two operations and two posts make 8.
        Assert.Equal(
            [("also once", 2), ("each time", 8), ("once", 2)],
            server.Database.Query(
                "SELECT name, COUNT(*) FROM events GROUP BY name ORDER BY name",
                row => (row.GetString(0), row.GetInt32(1))
            )
        );
    }

    [Theory]
    [InlineData("/delivery/appdata/a.txt", HttpStatusCode.OK)]
    [InlineData("/delivery/appdata/..%2Fshop%2Faccess.json", HttpStatusCode.NotFound)]
    [InlineData("/delivery/appdata/%2E%2E/%2E%2E/data/pallor.db", HttpStatusCode.NotFound)]
    [InlineData("/pages//etc/passwd", HttpStatusCode.NotFound)]
    [InlineData("/shop/access.json", HttpStatusCode.NotFound)]
    public void Only_published_files_are_delivered(string path, HttpStatusCode status)
    {
        // Uri would otherwise resolve the encoded dots before the request is sent, and the server
        // would not get to see them. The base already ends in a slash, so the path goes on without
        // its first one.
        var address = new Uri(
            m_Server.At("/").AbsoluteUri + path[1..],
            new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }
        );

        Assert.Equal(status, m_Server.Get(address).StatusCode);
    }

    private static Dictionary<string, string> Entry(string key, string value) => new() { [key] = value };

    private uint Write(LoginAnswer session, string key, string value) =>
        m_Server.Call(Operations.UpdateUserData, new(Entry(key, value)), session).Version;
}
