using System.Net;
using Corvane.Pallor.Contract;
using static Corvane.Pallor.Server.Tests.TestServer;

namespace Corvane.Pallor.Server.Tests;

public sealed class ClientLimitTests : IDisposable
{
    private readonly TestServer m_Server = new();

    public void Dispose() => m_Server.Dispose();

    // Each row names the table that each request let through adds a row to, if any; a refused one adds none.
    [Theory]
    [InlineData("a new account", 9, "accounts")] // besides the player's own
    [InlineData("a device login", 29, null)]
    [InlineData("an e-mail login", 30, null)]
    [InlineData("a registration", 10, null)]
    [InlineData("a recovery mail", 5, null)]
    [InlineData("an anonymous event", 60, "events")]
    [InlineData("a player event", 60, "events")]
    [InlineData("an order", 10, "orders")]
    public void One_address_is_refused_past_its_limit_with_429_and_when_to_ask_again_and_another_is_still_served(
        string request,
        int limit,
        string? kept
    )
    {
        var session = m_Server.LogIn("A");
        Func<int, HttpClient?, HttpResponseMessage> send = request switch
        {
            "a new account" => (i, from) =>
                m_Server.Post(Operations.DeviceLogin, new("pallor", $"new {i}", "", "", true), from: from),
            "a device login" => (_, from) =>
                m_Server.Post(Operations.DeviceLogin, new("pallor", "unknown", "", "", false), from: from),
            "an e-mail login" => (i, from) =>
                m_Server.Post(Operations.EmailLogin, new("pallor", $"{i}@example.com", PASSWORD, []), from: from),
            "a registration" => (i, from) =>
                m_Server.Post(Operations.Register, new($"name{i}", "bad", PASSWORD), session.Ticket, from),
            "a recovery mail" => (i, from) =>
                m_Server.Post(Operations.SendRecoveryMail, new("pallor", $"{i}@example.com"), from: from),
            "an anonymous event" => (i, from) =>
                m_Server.Post(
                    Operations.WriteAnalyticsEvent,
                    new($"E{i}", new Dictionary<string, string>()),
                    from: from
                ),
            // Each address with a session of its own, so that only the address's limit counts.
            "a player event" => (i, from) =>
                m_Server.Post(
                    Operations.WritePlayerEvent,
                    new($"E{i}", new Dictionary<string, string>()),
                    from == null ? session.Ticket : m_Server.LogIn("B").Ticket,
                    from
                ),
            _ => (i, from) =>
                m_Server.Post(Operations.PlaceOrder, new(Shop, $"cc_{i}", [new("shirt/S", 1)]), from: from),
        };

        var statuses = Enumerable.Range(0, 200).Select(i => send(i, null)).Select(Refused).ToList();

        Assert.Equal(limit, statuses.TakeWhile(refused => !refused).Count());
        Assert.All(statuses.Skip(limit), Assert.True);
        string[] tables = ["accounts", "events", "orders"];
        Assert.Equal(
            tables.Select(table => (table, (table == "accounts" ? 1 : 0) + (table == kept ? limit : 0))),
            tables.Select(table => (table, m_Server.Database.Value<int>($"SELECT COUNT(*) FROM {table}")))
        );
        Assert.False(Refused(send(200, m_Server.Elsewhere)));
    }

    [Fact]
    public void One_session_is_refused_past_its_limit_from_whichever_addresses_and_another_is_still_served()
    {
        var session = m_Server.LogIn("A");
        var addresses = Enumerable.Range(2, 3).Select(i => From($"127.0.0.{i}")).ToList();

        var statuses = Enumerable
            .Range(0, 90)
            .Select(i => Send(session, addresses[i % addresses.Count]))
            .Select(Refused)
            .ToList();

        Assert.Equal(60, statuses.TakeWhile(refused => !refused).Count());
        Assert.All(statuses.Skip(60), Assert.True);
        Assert.False(Refused(Send(m_Server.LogIn("B"), addresses[0])));
        addresses.ForEach(client => client.Dispose());

        HttpResponseMessage Send(LoginAnswer player, HttpClient from) =>
            m_Server.Post(
                Operations.WritePlayerEvent,
                new EventReport("E", new Dictionary<string, string>()),
                player.Ticket,
                from
            );
    }

    [Fact]
    public void A_device_that_the_server_knows_logs_in_however_many_logins_others_spend_from_its_address()
    {
        string account = m_Server.LogIn("player").AccountID;
        // Its own launches count for nothing: the address has its logins left for the devices that it does not know.
        for (int launch = 0; launch < 40; launch++)
        {
            Assert.Equal(account, m_Server.LogIn("player").AccountID);
        }
        Assert.False(Refused(m_Server.Post(Operations.DeviceLogin, new("pallor", "guess", "", "", false))));

        // Another user of the machine shares its loopback address, and spends those logins as fast as they can.
        Assert.Contains(
            Enumerable
                .Range(0, 40)
                .Select(i => m_Server.Post(Operations.DeviceLogin, new("pallor", $"guess {i}", "", "", false))),
            Refused
        );
        Assert.Equal(account, m_Server.LogIn("player").AccountID);
        Assert.True(Refused(m_Server.Post(Operations.DeviceLogin, new("pallor", "", "", "", false))));
        Assert.True(Refused(m_Server.Post(Operations.DeviceLogin, new("pallor", "new", "", "", true))));
    }

    [Theory]
    [InlineData("127.0.0.5")]
    [InlineData("unix")]
    public void Behind_a_named_proxy_each_client_that_it_forwards_has_bounds_of_its_own(string proxy)
    {
        string socket = Path.Combine(m_Server.DataDirectory, "socket");
        m_Server.Proxies = [proxy];
        if (proxy == "unix")
        {
            m_Server.Urls = $"http://unix:{socket}";
        }

        m_Server.Restart();
        using var through = proxy == "unix" ? OverSocket(socket) : From(proxy);
        var address = proxy == "unix" ? new Uri("http://localhost") : m_Server.At("/");

        // Twelve clients make an account each, then one of them nine more, of which the last two are refused.
        Assert.All(Enumerable.Range(0, 12), i => Assert.False(Refused(NewAccount(through, $"192.0.2.{i}"))));
        var more = Enumerable.Range(0, 11).Select(_ => Refused(NewAccount(through, "192.0.2.1"))).ToList();
        Assert.Equal([.. Enumerable.Repeat(false, 9), true, true], more);
        // The proxy's own address has spent nothing, and only the address that it appended last is believed.
        Assert.False(Refused(NewAccount(through, null)));
        Assert.True(Refused(NewAccount(through, "203.0.113.9, 192.0.2.1")));

        if (proxy != "unix")
        {
            // A peer that is not the proxy forges the header in vain: all of its accounts count on its own address.
            using var direct = From("127.0.0.6");
            var forged = Enumerable.Range(0, 11).Select(i => Refused(NewAccount(direct, $"198.51.100.{i}"))).ToList();
            Assert.Equal([.. Enumerable.Repeat(false, 10), true], forged);
        }

        HttpResponseMessage NewAccount(HttpClient from, string? forwarded)
        {
            var request = Request(
                new Uri(address, Operations.DeviceLogin.Path),
                new ByteArrayContent(
                    Wire.Write(new DeviceLoginRequest("pallor", Guid.NewGuid().ToString(), "", "", true))
                )
            );
            if (forwarded != null)
            {
                request.Headers.Add("X-Forwarded-For", forwarded);
            }

            return from.Send(request, TestContext.Current.CancellationToken);
        }
    }

    private static bool Refused(HttpResponseMessage response)
    {
        if (response.StatusCode != HttpStatusCode.TooManyRequests)
        {
            return false;
        }

        Assert.Equal(FailureEnum.TOO_MANY_ATTEMPTS, Wire.Read<Failure>(BodyOf(response))!.Code);
        // A client that waits as long as it is told is served again: the window has moved on by a sixth.
        Assert.InRange(
            response.Headers.RetryAfter?.Delta ?? TimeSpan.Zero,
            TimeSpan.FromSeconds(1),
            TimeSpan.FromMinutes(10)
        );
        return true;
    }
}
