using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text;
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Server.Tests;

/// <summary>What a client's connections can hold of the server: how many, how large a body, and for how long.</summary>
public sealed class ConnectionBoundTests : IDisposable
{
    private static readonly IPAddress s_Stranger = IPAddress.Parse("127.0.0.7");

    private readonly TestServer m_Server = new(new() { ConnectionsPerAddress = 4 });
    private readonly List<Socket> m_Sockets = [];

    public void Dispose()
    {
        m_Sockets.ForEach(socket => socket.Dispose());
        m_Server.Dispose();
    }

    [Fact]
    public void One_address_holds_only_its_share_of_connections_and_another_is_still_served()
    {
        // Each is answered once, so that the server has counted it, and then kept open.
        var held = Enumerable.Range(0, 4).Select(_ => Open(s_Stranger)).ToList();
        foreach (var socket in held)
        {
            socket.Send(Head(Operations.GetTime.Path, 0, ""));
            Assert.StartsWith("HTTP/1.1 401 ", Encoding.ASCII.GetString(Answer(socket, TimeSpan.FromSeconds(5))));
        }

        var past = Open(s_Stranger);

        Assert.Empty(Answer(past, TimeSpan.FromSeconds(5)));
        Assert.All(held, socket => Assert.True(socket.Poll(0, SelectMode.SelectRead) is false));
        Assert.Equal(m_Server.Now, ServedTime(m_Server.Elsewhere));

        held.ForEach(socket => socket.Close());
        var deadline = Stopwatch.StartNew();
        using var stranger = TestServer.From(s_Stranger);
        while (true)
        {
            try
            {
                Assert.Equal(m_Server.Now, ServedTime(stranger));
                break;
            }
            catch (HttpRequestException) when (deadline.Elapsed < TimeSpan.FromSeconds(10))
            {
                Thread.Sleep(50);
            }
        }
    }

    public static TheoryData<string, bool, int, int> EarlyRefusals =>
        new()
        {
            // A request, whether it has a session, what its head says that its body holds, and the status given
            // before any of its body has arrived.
            { Operations.DeviceLogin.Path, false, 1024 * 1024, 413 },
            { Operations.WritePlayerEvent.Path, true, 64 * 1024, 413 },
            { Operations.UpdateUserData.Path, false, 1024 * 1024, 401 },
            { Operations.UpdateUserData.Path, false, 4 * 1024, 401 },
            { Operations.UpdateUserData.Path, true, 1024 * 1024, 413 },
            { "/recover", false, 1024 * 1024, 413 },
        };

    [Theory]
    [MemberData(nameof(EarlyRefusals))]
    public void A_body_larger_than_its_call_needs_or_without_a_session_is_refused_before_it_arrives(
        string path,
        bool hasSession,
        int declared,
        int status
    )
    {
        string ticket = hasSession ? m_Server.LogIn("player").Ticket : "no such ticket";
        var socket = Open(s_Stranger);
        socket.Send(Head(path, declared, $"{Wire.TICKET_HEADER}: {ticket}\r\n"));

        string answer = Encoding.ASCII.GetString(Answer(socket, TimeSpan.FromSeconds(3)));

        Assert.StartsWith($"HTTP/1.1 {status} ", answer);
    }

    [Theory]
    [InlineData(12 * 1024, 401)]
    [InlineData(20 * 1024, 431)]
    public void A_head_past_16_KB_is_refused(int headerBytes, int status)
    {
        var socket = Open(s_Stranger);
        socket.Send(Head(Operations.GetTime.Path, 0, $"X-Padding: {new string('p', headerBytes)}\r\n"));

        Assert.StartsWith($"HTTP/1.1 {status} ", Encoding.ASCII.GetString(Answer(socket, TimeSpan.FromSeconds(5))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_connection_that_sends_nothing_is_let_go_within_seconds(bool afterAnAnswer)
    {
        var socket = Open(s_Stranger);
        var timer = Stopwatch.StartNew();
        if (afterAnAnswer)
        {
            socket.Send(Head(Operations.GetTime.Path, 0, ""));
            Assert.StartsWith("HTTP/1.1 401 ", Encoding.ASCII.GetString(Answer(socket, TimeSpan.FromSeconds(5))));
        }

        socket.ReceiveTimeout = 15_000;
        Assert.Equal(0, socket.Receive(new byte[1]));
        Assert.InRange(timer.Elapsed, TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(8));
    }

    [Theory]
    [InlineData("text/plain", 415)]
    [InlineData("application/x-www-form-urlencoded", 415)]
    [InlineData("multipart/form-data; boundary=edge", 415)]
    [InlineData(null, 415)]
    [InlineData("application/json; charset=utf-8", 200)]
    public void A_call_whose_body_is_not_json_by_its_content_type_is_refused_unread(string? type, int status)
    {
        var body = new ByteArrayContent(Wire.Write(new DeviceLoginRequest("pallor", "player", "", "", true)));
        body.Headers.ContentType = type == null ? null : MediaTypeHeaderValue.Parse(type);
        var request = new HttpRequestMessage(HttpMethod.Post, m_Server.At(Operations.DeviceLogin.Path))
        {
            Content = body,
        };
        if (type == null)
        {
            body.Headers.Remove("Content-Type");
        }

        Assert.Equal(status, (int)m_Server.Http.Send(request, TestContext.Current.CancellationToken).StatusCode);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_all_connections_are_open_a_newcomer_takes_the_place_of_the_fullest_address_s_oldest_idle_one_or_else_its_busy_one(
        bool allBusy
    )
    {
        m_Server.Limits = m_Server.Limits with { Connections = 6, ConnectionsPerAddress = 6 };
        m_Server.Restart();
        // One at a time, so that the server takes them in the order that they were opened.
        var held = Enumerable
            .Range(0, 6)
            .Select(_ =>
            {
                var socket = Open(s_Stranger);
                Thread.Sleep(100);
                return socket;
            })
            .ToList();
        if (allBusy)
        {
            // Requests whose bodies have not come: none of the connections is between requests, but one goes anyway.
            held.ForEach(socket => socket.Send(Head(Operations.DeviceLogin.Path, 100, "")));
        }

        // Until the server has taken them all.
        Thread.Sleep(500);

        Assert.Equal(m_Server.Now, ServedTime(m_Server.Elsewhere));
        if (allBusy)
        {
            // One of them, or two if the newcomer opened two, ends as its request is given up.
            Thread.Sleep(500);
            Assert.InRange(held.Count(socket => socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0), 1, 2);
            return;
        }

        // Closed, at once.
        Assert.True(held[0].Poll(0, SelectMode.SelectRead) && held[0].Available == 0);
        Assert.All(held.Skip(2), socket => Assert.False(socket.Poll(0, SelectMode.SelectRead)));
    }

    [Fact]
    public void A_save_that_keeps_to_the_lowest_rate_keeps_its_room_and_one_that_waits_for_room_is_told_when_to_ask_again()
    {
        const int SAVE = 256 * 1024;
        m_Server.Limits = m_Server.Limits with { BodyBytes = SAVE };
        m_Server.Restart();
        string ticket = ServedTicket(m_Server.Elsewhere, "stranger");
        string player = ServedTicket(m_Server.Elsewhere, "player");
        var slow = Open(s_Stranger);
        slow.Send(Head(Operations.UpdateUserData.Path, SAVE, $"{Wire.TICKET_HEADER}: {ticket}\r\n"));
        // At 40 KB a second: it takes some six seconds to arrive. Each piece is sent when the clock says that it is
        // due, since a busy machine stretches every delay, and a delay after each would take it below the lowest rate.
        _ = Task.Run(
            async () =>
            {
                var pace = Stopwatch.StartNew();
                try
                {
                    for (int sent = 0; sent < SAVE - 1024; sent += 4096)
                    {
                        var early = TimeSpan.FromSeconds(sent / (40.0 * 1024)) - pace.Elapsed;
                        if (early > TimeSpan.Zero)
                        {
                            await Task.Delay(early);
                        }

                        slow.Send(new byte[4096]);
                    }
                }
                catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
                {
                    // The test has ended.
                }
            },
            TestContext.Current.CancellationToken
        );
        // Until the server has given the slow save all the room that there is.
        var waited = Stopwatch.StartNew();
        while (m_Server.BodyBytesHeld < SAVE)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "The server did not begin to read the slow save.");
            Thread.Sleep(10);
        }

        // And half a second more, so that the wait below ends past the web server's grace for the body's first bytes,
        // after which it holds the body to the lowest rate too.
        Thread.Sleep(500);
        var timer = Stopwatch.StartNew();

        var refused = m_Server.Post(
            Operations.UpdateUserData,
            new(new Dictionary<string, string> { ["prod_user_data"] = "saved" }),
            player,
            m_Server.Elsewhere
        );

        Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.StatusCode);
        Assert.Equal(TimeSpan.FromSeconds(5), refused.Headers.RetryAfter?.Delta);
        Assert.InRange(timer.Elapsed, TimeSpan.FromSeconds(4.5), TimeSpan.FromSeconds(6));
        Assert.False(slow.Poll(0, SelectMode.SelectRead));
    }

    [Fact]
    public void A_save_as_large_as_an_account_holds_is_still_taken()
    {
        var player = m_Server.LogIn("player");
        // An enciphered profile, as the game sends it.
        string payload = Convert.ToBase64String(
            new Random(7).GetItems<byte>(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(), 190 * 1024)
        );
        var entries = new Dictionary<string, string> { ["prod_user_data"] = payload };

        Assert.Equal(
            HttpStatusCode.OK,
            m_Server.Post(Operations.UpdateUserData, new(entries), player.Ticket).StatusCode
        );
    }

    [Fact]
    public void A_body_that_stops_short_is_given_up_within_seconds_and_its_connection_closed()
    {
        var socket = Open(s_Stranger);
        var timer = Stopwatch.StartNew();
        socket.Send(Head(Operations.DeviceLogin.Path, 4000, ""));
        socket.Send(new byte[3999]);

        string answer = Encoding.ASCII.GetString(Answer(socket, TimeSpan.FromSeconds(20)));

        // The web server holds it to the lowest rate, after a grace for its first bytes, and says why it closes.
        Assert.StartsWith("HTTP/1.1 408 ", answer);
        Assert.InRange(timer.Elapsed, TimeSpan.FromSeconds(4), TimeSpan.FromSeconds(10));
        Assert.Equal(m_Server.Now, ServedTime(m_Server.Elsewhere));
    }

    [Fact]
    public void Unfinished_saves_from_many_addresses_hold_only_their_budget_and_another_address_still_saves_at_once()
    {
        const int BODY = 256 * 1024;
        m_Server.Limits = m_Server.Limits with { BodyBytes = 4 * BODY, ConnectionsPerAddress = 8 };
        m_Server.Restart();
        // Two addresses fill the budget with saves that never end, and one of them asks for more.
        Dictionary<string, string> tickets = [];
        List<Socket> flood = [];
        foreach (string address in (string[])["127.0.0.7", "127.0.0.8", "127.0.0.7", "127.0.0.8", "127.0.0.7"])
        {
            if (!tickets.TryGetValue(address, out string? ticket))
            {
                using var client = TestServer.From(address);
                tickets[address] = ticket = ServedTicket(client, address);
            }

            var socket = Open(IPAddress.Parse(address));
            socket.Send(Head(Operations.UpdateUserData.Path, BODY, $"{Wire.TICKET_HEADER}: {ticket}\r\n"));
            socket.Send(new byte[BODY - 1]);
            flood.Add(socket);
        }

        var timer = Stopwatch.StartNew();
        var entries = new Dictionary<string, string> { ["prod_user_data"] = new string('p', 24 * 1024) };
        var saved = m_Server.Post(
            Operations.UpdateUserData,
            new(entries),
            ServedTicket(m_Server.Elsewhere, "player"),
            m_Server.Elsewhere
        );

        Assert.Equal(HttpStatusCode.OK, saved.StatusCode);
        Assert.InRange(timer.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(3));
        // The newcomer's room came from the oldest bodies of the addresses that held more, whose clients are told when
        // to come back; the rest of the flood is still held, not thrown out.
        var answers = flood.Select(socket => TryAnswer(socket)).ToList();
        Assert.Contains(answers, answer => answer?.StartsWith("HTTP/1.1 429 ", StringComparison.Ordinal) == true);
        Assert.All(
            answers.OfType<string>(),
            answer => Assert.Contains("\r\nRetry-After: 5\r\n", answer, StringComparison.Ordinal)
        );
        Assert.Contains(null, answers);
    }

    [Fact]
    public async Task Small_bodies_that_take_each_room_as_it_frees_do_not_keep_a_larger_save_waiting()
    {
        const int SMALL = 16 * 1024;
        m_Server.Limits = m_Server.Limits with { BodyBytes = 4 * SMALL };
        m_Server.Restart();
        string stranger = m_Server.LogIn("stranger").Ticket;
        string player = ServedTicket(m_Server.Elsewhere, "player");
        // Strangers fill the budget with small bodies that never end, each from an address of its own, so that no
        // address holds more than the player's save will.
        int next = 10;
        Queue<Socket> flood = new();
        Socket Hold()
        {
            var socket = Open(IPAddress.Parse($"127.0.1.{next++}"));
            socket.Send(Head(Operations.GetTime.Path, SMALL, $"{Wire.TICKET_HEADER}: {stranger}\r\n"));
            socket.Send(new byte[SMALL - 1]);
            return socket;
        }

        for (int i = 0; i < 4; i++)
        {
            flood.Enqueue(Hold());
        }

        await Task.Delay(500, TestContext.Current.CancellationToken);
        var timer = Stopwatch.StartNew();
        var entries = new Dictionary<string, string> { ["prod_user_data"] = new string('p', 40 * 1024) };
        var saving = Task.Run(() => m_Server.Post(Operations.UpdateUserData, new(entries), player, m_Server.Elsewhere));
        // As each body gives up, another stranger's comes at once for the room that it leaves.
        while (!saving.IsCompleted && timer.Elapsed < TimeSpan.FromSeconds(8))
        {
            await Task.Delay(300, TestContext.Current.CancellationToken);
            flood.Dequeue().Close();
            await Task.Delay(100, TestContext.Current.CancellationToken);
            flood.Enqueue(Hold());
        }

        var saved = await saving.WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.OK, saved.StatusCode);
        Assert.InRange(timer.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(4));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_flood_at_the_pages_port_neither_takes_nor_holds_up_the_room_of_the_calls_on_the_socket()
    {
        const int FORM = 16 * 1024;
        string socket = Path.Combine(m_Server.DataDirectory, "socket");
        m_Server.Limits = m_Server.Limits with { BodyBytes = 2 * FORM };
        m_Server.Urls = $"http://127.0.0.1:0;http://unix:{socket}";
        m_Server.Restart();
        // Two strangers fill the budget with forms that never end, which the pages' port takes.
        foreach (string address in (string[])["127.0.0.7", "127.0.0.8"])
        {
            var stranger = Open(IPAddress.Parse(address));
            stranger.Send(Head("/recover", FORM, ""));
            stranger.Send(new byte[FORM - 1]);
        }

        // Until the server has begun to read them.
        Thread.Sleep(1000);
        using var player = TestServer.OverSocket(socket);
        var timer = Stopwatch.StartNew();
        var login = player.Send(
            TestServer.Request(
                new Uri("http://localhost" + Operations.DeviceLogin.Path),
                new ByteArrayContent(Wire.Write(new DeviceLoginRequest("pallor", "player", "", "", true)))
            ),
            TestContext.Current.CancellationToken
        );

        Assert.Equal(HttpStatusCode.OK, login.StatusCode);
        Assert.InRange(timer.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(3));
    }

    private string ServedTicket(HttpClient from, string deviceID) =>
        Wire.Read<LoginAnswer>(
            TestServer.BodyOf(
                m_Server
                    .Post(Operations.DeviceLogin, new("pallor", deviceID, "", "", CreateAccount: true), from: from)
                    .EnsureSuccessStatusCode()
            )
        )!.Ticket;

    /// <summary>What the server answered, empty when it closed the connection unanswered, or null while it holds it.</summary>
    private static string? TryAnswer(Socket socket)
    {
        try
        {
            return Encoding.ASCII.GetString(Answer(socket, TimeSpan.FromSeconds(1)));
        }
        catch (TimeoutException)
        {
            return null;
        }
    }

    private DateTimeOffset ServedTime(HttpClient from)
    {
        var session = Wire.Read<LoginAnswer>(
            TestServer.BodyOf(
                m_Server
                    .Post(Operations.DeviceLogin, new("pallor", "other", "", "", CreateAccount: true), from: from)
                    .EnsureSuccessStatusCode()
            )
        )!;
        var time = m_Server.Post(Operations.GetTime, new(), session.Ticket, from).EnsureSuccessStatusCode();
        return Wire.Read<TimeAnswer>(TestServer.BodyOf(time))!.Time;
    }

    private byte[] Head(string path, int contentLength, string headers) =>
        Encoding.ASCII.GetBytes(
            $"POST {path} HTTP/1.1\r\nHost: {m_Server.At("/").Authority}\r\n"
                + $"Content-Type: {(path.StartsWith("/api/", StringComparison.Ordinal) ? Wire.CONTENT_TYPE : "application/x-www-form-urlencoded")}\r\n"
                + $"{headers}Content-Length: {contentLength}\r\n\r\n"
        );

    private Socket Open(IPAddress from)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        m_Sockets.Add(socket);
        socket.Bind(new IPEndPoint(from, 0));
        var server = m_Server.At("/");
        socket.Connect(server.Host, server.Port);
        return socket;
    }

    /// <summary>What the server sends until it closes the connection or has said nothing more for a while.</summary>
    private static byte[] Answer(Socket socket, TimeSpan patience)
    {
        var received = new MemoryStream();
        var buffer = new byte[4096];
        socket.ReceiveTimeout = (int)patience.TotalMilliseconds;
        try
        {
            int length;
            while ((length = socket.Receive(buffer)) > 0)
            {
                received.Write(buffer, 0, length);
                socket.ReceiveTimeout = 500;
            }
        }
        catch (SocketException exception)
            when (exception.SocketErrorCode
                    is SocketError.TimedOut
                        or SocketError.WouldBlock
                        or SocketError.ConnectionReset
            )
        {
            if (exception.SocketErrorCode != SocketError.ConnectionReset && received.Length == 0)
            {
                throw new TimeoutException("The server said nothing.");
            }
        }

        return received.ToArray();
    }
}
