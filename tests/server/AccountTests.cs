/*
 * Exercises the server's accounts through its operations: registering, logging in by device or
 * email, linking and retiring devices, password recovery and the life of sessions. The tests set
 * the clock through Now and use Restart to show what outlives the running server. Call stands for
 * a request that must succeed and Refusal for one that must fail with a code. GetTime is the usual
 * probe for whether a session still holds, and logging in with a device id shows which account the
 * id leads to, or that it starts a new one.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Corvane.Pallor.Contract;
using Microsoft.Data.Sqlite;
using static Corvane.Pallor.Server.Tests.TestServer;

namespace Corvane.Pallor.Server.Tests;

public sealed class AccountTests : IDisposable
{
    private readonly TestServer m_Server = new();

    public void Dispose() => m_Server.Dispose();

    [Fact]
    public void An_account_keeps_all_its_devices_and_tickets_through_links_unlinks_and_a_restart()
    {
        var first = m_Server.Register("A");
        var second = m_Server.LogIn("B");
        // The address differs only in case from the registered one and must still find the
        // account.
        var byEmail = m_Server.Call(Operations.EmailLogin, Login(PASSWORD) with { Email = "PLAYER@example.com" });
        Assert.Equal(FailureEnum.DEVICE_NOT_LINKED, m_Server.Refusal(Operations.UnlinkDevice, new("A"), second));

        // B already has an account of its own from its login; linking moves the id into the
        // account of A. The session that B began earlier stays valid all the same, in the account
        // where it started.
        m_Server.Call(Operations.LinkDevice, new("B"), byEmail);
        m_Server.Restart();
        AssertStillServed(first, second, byEmail);
        first = m_Server.LogIn("A");
        second = m_Server.LogIn("B");
        Assert.Equal((first.AccountID, first.AccountID), (second.AccountID, byEmail.AccountID));

        // The call is made through A's own session, and that session goes on working afterwards.
        // Only the id leaves the account, so the next login with A starts a new one.
        m_Server.Call(Operations.UnlinkDevice, new("A"), first);
        Assert.DoesNotContain(m_Server.LogIn("A").AccountID, new[] { first.AccountID, second.AccountID });
        AssertStillServed(first, second, byEmail);
    }

    [Fact]
    public void A_device_has_one_session_which_each_login_of_its_id_takes_over_and_unlinking_ends()
    {
        var player = m_Server.Register("FORMER");
        var other = m_Server.LogIn("FORMER");
        Assert.Equal(FailureEnum.INVALID_SESSION_TICKET, m_Server.Refusal(Operations.GetTime, new(), player));
        // Logging in again takes the session back, which ends the other one in turn. From here on
        // player is the only session of FORMER.
        player = m_Server.LogIn("FORMER");
        Assert.Equal(FailureEnum.INVALID_SESSION_TICKET, m_Server.Refusal(Operations.GetTime, new(), other));
        m_Server.LogIn("SECOND");
        m_Server.Call(Operations.LinkDevice, new("SECOND"), player);
        var otherDevice = m_Server.LogIn("SECOND");
        var byEmail = m_Server.Call(Operations.EmailLogin, Login(PASSWORD));
        // The session of FORMER links a further device before FORMER is unlinked. That link does
        // not save it: the session belongs to the id it began with, and ends with that id.
        m_Server.Call(Operations.LinkDevice, new("OWN"), player);

        m_Server.Call(Operations.UnlinkDevice, new("FORMER"), byEmail);

        Assert.Equal(FailureEnum.INVALID_SESSION_TICKET, m_Server.Refusal(Operations.GetTime, new(), player));
        // An ended session must not be able to add a device either, or it could find its way back
        // into the account.
        Assert.Equal(
            FailureEnum.INVALID_SESSION_TICKET,
            m_Server.Refusal(Operations.LinkDevice, new("PLANTED"), player)
        );
        AssertStillServed(otherDevice, byEmail);
    }

    [Fact]
    public void A_device_moved_off_its_former_id_is_the_only_way_left_into_its_account()
    {
        var byDevice = m_Server.Register("FORMER");
        var byEmail = m_Server.Call(Operations.EmailLogin, Login(PASSWORD));
        // Whoever else logged in with the former id linked a device of their own.
        m_Server.Call(Operations.LinkDevice, new("PLANTED"), m_Server.LogIn("FORMER"));

        // The second entry names an id that the server does not know and no account. It must
        // neither stop the start nor create anything for NEVER.
        m_Server.Restart(movedDevices: [new("FORMER", "OWN", byDevice.AccountID), new("UNKNOWN", "NEVER", null)]);

        Assert.Equal(byDevice.AccountID, m_Server.LogIn("OWN").AccountID);
        Assert.All(["PLANTED", "NEVER"], device => Assert.True(m_Server.LogIn(device).IsNewAccount));
        // The former id leads nowhere now, not even to a new account.
        Assert.Equal(FailureEnum.ACCOUNT_NOT_FOUND, m_Server.Refusal(Operations.DeviceLogin, Device("FORMER")));
        Assert.All(
            [byDevice, byEmail],
            session =>
                Assert.Equal(FailureEnum.INVALID_SESSION_TICKET, m_Server.Refusal(Operations.GetTime, new(), session))
        );
    }

    [Theory]
    [InlineData("on the hosted server")]
    [InlineData("on a server run by itself")]
    [InlineData("on a server run by itself, the sessions that began with the former id long gone")]
    [InlineData("on a server run by itself, as an earlier server kept it: its copy saved last under the former id")]
    public void A_former_id_given_up_leaves_the_profiles_account_alone_whatever_account_another_has_moved_it_to(
        string where
    )
    {
        bool isHosted = where == "on the hosted server";
        // Whoever worked the former id out logged in with it, linked a device of theirs to the player's account, then
        // made an account of their own and moved the former id there.
        var player = m_Server.Register("FORMER");
        var held = m_Server.LogIn("FORMER");
        m_Server.Call(Operations.LinkDevice, new("THEIRS"), held);
        var theirs = m_Server.LogIn("THEIRS");
        var elsewhere = m_Server.LogIn("THEIR-OWN");
        // Linking takes the id out of the player's account, so when it is retired below, FORMER
        // leads to the other account. The server has to go by the account named in the request and
        // by the traces that FORMER left there.
        m_Server.Call(Operations.LinkDevice, new("FORMER"), elsewhere);
        var inTheirs = m_Server.LogIn("FORMER");
        Assert.Equal(elsewhere.AccountID, inTheirs.AccountID);
        if (where.Contains("earlier server"))
        {
            // It knew nothing of the links between accounts, nor which device began a session.
            m_Server.Database.Execute("DELETE FROM former_devices");
            m_Server.Database.Execute("UPDATE sessions SET device = NULL");
            // With the former links deleted and the sessions stripped of their device, the digest
            // in this saved copy is the trace left in the database that FORMER was once in the
            // player's account.
            m_Server.Database.Execute(
                "INSERT INTO user_data VALUES ($1, 'prod_user_data', $2)",
                player.AccountID,
                TestServer.EncipherCopy($$"""{"LastSyncedDeviceID":"{{DeviceDigest.Of("FORMER")}}"}""")
            );
        }
        // Removes the sessions as evidence and leaves the table of former devices, which then has
        // to be enough by itself.
        if (where.Contains("long gone"))
            m_Server.Database.Execute(
                "DELETE FROM sessions WHERE account = $1 AND device = $2",
                player.AccountID,
                DeviceDigest.Of("FORMER")
            );

        // The hosted server knows the profile's account from the player's own files; one run by itself is told by the
        // device, and finds that the former id has been in it.
        if (isHosted)
            m_Server.Restart(movedDevices: [new("FORMER", "OWN", player.AccountID)]);
        else
            m_Server.Call(Operations.RetireDevice, new("pallor", "FORMER", "OWN", player.AccountID));

        Assert.Equal(player.AccountID, m_Server.LogIn("OWN").AccountID);
        Assert.Equal(FailureEnum.ACCOUNT_NOT_FOUND, m_Server.Refusal(Operations.DeviceLogin, Device("FORMER")));
        Assert.True(m_Server.LogIn("THEIRS").IsNewAccount);
        // A session of theirs that began with the former id ends too, where the server knows which did.
        Assert.All(
            where.Contains("earlier server") ? [player, held, theirs] : new[] { player, held, theirs, inTheirs },
            session =>
                Assert.Equal(FailureEnum.INVALID_SESSION_TICKET, m_Server.Refusal(Operations.GetTime, new(), session))
        );
        // Their own account keeps what is theirs, but not the former id.
        m_Server.Call(Operations.GetTime, new(), elsewhere);
        // A given-up id is refused as a parameter, so it cannot be linked again even by the
        // account that held it last.
        Assert.Equal(FailureEnum.INVALID_PARAMS, m_Server.Refusal(Operations.LinkDevice, new("FORMER"), elsewhere));
        // Once given up, the former id moves nothing more: not the player's account back to another of theirs.
        m_Server.Call(Operations.RetireDevice, new("pallor", "FORMER", "THEIRS-AGAIN", player.AccountID));
        // The repeated request is answered with success but changes nothing: OWN keeps the
        // account, and the newly named device gets none.
        Assert.Equal(player.AccountID, m_Server.LogIn("OWN").AccountID);
        Assert.True(m_Server.LogIn("THEIRS-AGAIN").IsNewAccount);
    }

    [Theory]
    [InlineData("an account that the former id was never in")]
    [InlineData("no account")]
    [InlineData("an id that the server never knew")]
    public void A_former_id_given_up_takes_nothing_from_an_account_that_it_was_never_in(string what)
    {
        // Anyone may name any account: only one that the former id has been in is left to the device.
        var other = m_Server.Register("OTHERS-DEVICE", "other@example.com");
        string former = what == "an id that the server never knew" ? "NEVER-SEEN" : "FORMER";
        if (former == "FORMER")
            m_Server.LogIn("FORMER");

        RetireDeviceRequest retire = new("pallor", former, "OWN", what == "no account" ? "" : other.AccountID);
        // A known id can be given up whatever account is named, so the call succeeds, while an
        // unknown id is refused. In all three cases OWN gains no account from it and logs in as
        // new.
        if (former == "FORMER")
            m_Server.Call(Operations.RetireDevice, retire);
        else
            Assert.Equal(FailureEnum.ACCOUNT_NOT_FOUND, m_Server.Refusal(Operations.RetireDevice, retire));

        m_Server.Call(Operations.GetTime, new(), other);
        Assert.Equal(other.AccountID, m_Server.LogIn("OTHERS-DEVICE").AccountID);
        Assert.True(m_Server.LogIn("OWN").IsNewAccount);
    }

    [Fact]
    public void A_device_that_keeps_the_account_alone_ends_every_other_way_in()
    {
        var former = m_Server.Register("FORMER");
        // Whoever else logged in with the former id linked a device of their own, and logged in with it.
        m_Server.Call(Operations.LinkDevice, new("PLANTED"), former);
        var planted = m_Server.LogIn("PLANTED");
        var byEmail = m_Server.Call(Operations.EmailLogin, Login(PASSWORD));
        m_Server.Call(Operations.LinkDevice, new("OWN"), former);
        m_Server.LogIn("ELSEWHERE");
        // ELSEWHERE is in another account, so it cannot be the device to keep. The refusal comes
        // before the real call, which still has to find OWN linked and the calling session valid.
        Assert.Equal(
            FailureEnum.DEVICE_NOT_LINKED,
            m_Server.Refusal(Operations.KeepOnlyDevice, new("ELSEWHERE"), former)
        );

        m_Server.Call(Operations.KeepOnlyDevice, new("OWN"), former);

        Assert.All(
            [planted, byEmail],
            session =>
                Assert.Equal(FailureEnum.INVALID_SESSION_TICKET, m_Server.Refusal(Operations.GetTime, new(), session))
        );
        // These logins are made after the session checks because they have effects of their own:
        // an id that was thrown out starts a new account as soon as it logs in.
        Assert.All(["FORMER", "PLANTED"], device => Assert.True(m_Server.LogIn(device).IsNewAccount));
        Assert.Equal(former.AccountID, m_Server.LogIn("OWN").AccountID);
        // The session that made the call is spared, although it began with FORMER and that id has
        // just lost its place in the account.
        m_Server.Call(Operations.GetTime, new(), former);
    }

    [Fact]
    public void A_device_is_moved_off_its_former_id_before_the_server_accepts_its_first_connection()
    {
        string account = m_Server.Register("FORMER").AccountID;
        // Another program holds the port, so the server never listens: what it has done by the time that it fails to
        // is what a client that knows the former id would find from the moment that the port opens, however loaded the
        // machine.
        var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        m_Server.Urls = $"http://127.0.0.1:{((IPEndPoint)holder.LocalEndpoint).Port}";
        try
        {
            // The restart has to fail because of the taken port and nothing else, otherwise the
            // state of the database would say nothing about the order of the steps.
            var refused = Assert.ThrowsAny<Exception>(() =>
                m_Server.Restart(movedDevices: [new("FORMER", "OWN", account)])
            );
            Assert.True(PallorServer.IsAddressTaken(refused), refused.ToString());
        }
        finally
        {
            holder.Stop();
        }

        // The server is not running, so the file is read directly. Read-only mode keeps the check
        // from changing it, and without pooling the connection lets go of the file before the
        // server starts again.
        using (
            var file = new SqliteConnection(
                $"Data Source={Path.Combine(m_Server.DataDirectory, Database.FILE_NAME)};Mode=ReadOnly;Pooling=False"
            )
        )
        {
            file.Open();
            using var devices = file.CreateCommand();
            devices.CommandText = "SELECT group_concat(id) FROM devices";
            // group_concat joins the ids of all rows, so equality with a single digest also proves
            // that no row for FORMER is left.
            Assert.Equal(DeviceDigest.Of("OWN"), devices.ExecuteScalar());
        }

        m_Server.Urls = "http://127.0.0.1:0";
        m_Server.Restart();
        Assert.Equal(m_Server.LogIn("OWN").AccountID, m_Server.Call(Operations.EmailLogin, Login(PASSWORD)).AccountID);
    }

    [Fact]
    public void An_email_login_names_the_linked_device_by_a_digest_and_an_older_client_still_links()
    {
        m_Server.Register("SECRETDEVICE7");

        // Post gives the raw answer, whose text can be searched for the plain id; reading it only
        // as a LoginAnswer would hide fields that the type does not have.
        var answer = m_Server.Post(Operations.EmailLogin, Login(PASSWORD));
        string text = Encoding.UTF8.GetString(BodyOf(answer.EnsureSuccessStatusCode()));
        var login = Wire.Read<LoginAnswer>(Encoding.UTF8.GetBytes(text))!;

        Assert.DoesNotContain("SECRETDEVICE7", text);
        Assert.Equal(DeviceDigest.Of("SECRETDEVICE7"), login.LinkedDeviceDigest);
        // An older client reads the linked device's id from this answer; finding none, it links its own.
        Assert.DoesNotContain("linkedDeviceID", text, StringComparison.OrdinalIgnoreCase);
        m_Server.Call(Operations.LinkDevice, new("OLDER-CLIENT"), login);
        Assert.Equal(login.AccountID, m_Server.LogIn("OLDER-CLIENT").AccountID);
    }

    /// <summary>
    /// The server already holds the account of A, which is what the two NOT_AVAILABLE rows run into
    /// with a different case. The address with a line break matters because it would begin a new
    /// header in a mail sent to it.
    /// </summary>
    [Theory]
    [InlineData("other", "not an address", "secret", FailureEnum.INVALID_EMAIL_ADDRESS)]
    [InlineData("other", "a@example.com\r\nBcc: b@example.com", "secret", FailureEnum.INVALID_EMAIL_ADDRESS)]
    [InlineData("other", "Player@Example.com", "secret", FailureEnum.EMAIL_ADDRESS_NOT_AVAILABLE)]
    [InlineData("o'; --", "a@example.com", "secret", FailureEnum.INVALID_USERNAME)]
    [InlineData("PLAYERA", "a@example.com", "secret", FailureEnum.USERNAME_NOT_AVAILABLE)]
    [InlineData("other", "a@example.com", "short", FailureEnum.INVALID_PASSWORD)]
    public void A_bad_registration_is_refused_with_its_own_code(
        string username,
        string email,
        string password,
        FailureEnum code
    )
    {
        m_Server.Register("A");

        Assert.Equal(code, m_Server.Refusal(Operations.Register, new(username, email, password), m_Server.LogIn("B")));
        // Logging in again shows that the refused registration left no address on the account.
        Assert.Null(m_Server.LogIn("B").Email);
    }

    [Fact]
    public void A_second_registration_cannot_replace_an_accounts_login()
    {
        var session = m_Server.Register("A");

        Assert.Equal(
            FailureEnum.ACCOUNT_ALREADY_LINKED,
            m_Server.Refusal(Operations.Register, new("thief", "thief@example.com", "secret"), session)
        );
        // The answer is that no such account exists, not that the password is wrong, so nothing of
        // the refused registration was stored.
        Assert.Equal(
            FailureEnum.ACCOUNT_NOT_FOUND,
            m_Server.Refusal(Operations.EmailLogin, Login("secret") with { Email = "thief@example.com" })
        );
    }

    [Fact]
    public void Guessing_is_slowed_down_even_across_a_restart_and_the_right_password_still_works_later()
    {
        var session = m_Server.Register("A");
        for (int guess = 0; guess < 8; guess++)
        {
            // A minute between guesses is enough for each to be examined, so all eight are
            // answered as wrong and none as too early.
            m_Server.Now += TimeSpan.FromMinutes(1);
            Assert.Equal(
                FailureEnum.INVALID_EMAIL_OR_PASSWORD,
                m_Server.Refusal(Operations.EmailLogin, Login($"guess {guess}"))
            );
        }

        // Turning the clock back stands for a queue of guesses made side by side.
        m_Server.Restart();
        m_Server.Now -= TimeSpan.FromSeconds(1);
        Assert.Equal(FailureEnum.TOO_MANY_ATTEMPTS, m_Server.Refusal(Operations.EmailLogin, Login(PASSWORD)));

        // This is 59 seconds after the last wrong guess, by which time the wait is over and the
        // right password is accepted.
        m_Server.Now += TimeSpan.FromMinutes(1);
        Assert.Equal(session.AccountID, m_Server.Call(Operations.EmailLogin, Login(PASSWORD)).AccountID);
    }

    [Fact]
    public void A_recovery_link_works_within_the_hour_until_a_link_of_the_account_has_set_a_password()
    {
        var device = m_Server.Register("A");
        var byEmail = m_Server.Call(Operations.EmailLogin, Login(PASSWORD));
        var stale = AskForRecoveryLink();
        m_Server.Now += TimeSpan.FromMinutes(61);
        Assert.Equal(HttpStatusCode.Gone, SetPassword(stale, "too late"));

        var earlier = AskForRecoveryLink();
        var later = AskForRecoveryLink();
        Assert.Contains("type=\"password\"", Encoding.UTF8.GetString(BodyOf(m_Server.Get(earlier))));
        // A password that is too short does not use up the link: the same one succeeds on the next
        // line.
        Assert.Equal(HttpStatusCode.BadRequest, SetPassword(earlier, "short"));
        Assert.Equal(HttpStatusCode.OK, SetPassword(earlier, "new password"));
        // Setting a password ends all links of the account, so the later one is gone too although
        // it was never opened.
        Assert.All([earlier, later], link => Assert.Equal(HttpStatusCode.Gone, SetPassword(link, "second use")));

        Assert.Equal(FailureEnum.INVALID_EMAIL_OR_PASSWORD, m_Server.Refusal(Operations.EmailLogin, Login(PASSWORD)));
        Assert.Equal(EMAIL, m_Server.Call(Operations.EmailLogin, Login("new password")).Email);
        // The new password ends the session that began with the old one, while the device's
        // session, which needed no password, goes on.
        Assert.Equal(FailureEnum.INVALID_SESSION_TICKET, m_Server.Refusal(Operations.GetTime, new(), byEmail));
        m_Server.Call(Operations.GetTime, new(), device);
    }

    [Fact]
    public void A_recovery_form_whose_parts_end_early_is_refused_as_malformed()
    {
        // The body stops after the first value, without the closing --edge-- line, so the form
        // reader reaches the end too soon. That has to come out as a bad request and not as a
        // server error.
        var body = new StringContent("--edge\r\nContent-Disposition: form-data; name=\"token\"\r\n\r\nabc");
        body.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse(
            "multipart/form-data; boundary=edge"
        );

        using var answer = m_Server.Post("/recover", body);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
    }

    [Fact]
    public void One_email_address_gets_a_few_recovery_mails_an_hour_whoever_asks_and_the_outbox_keeps_the_newest()
    {
        // The limit of 100 is set high to keep it out of the way, so what stops the fourth mail is
        // the limit for one address.
        using var server = new TestServer(new() { RecoveryMailsPerHour = 100, OutboxMails = 4 });
        server.Register("A");
        server.Register("B", "other@example.com");
        // Even requests come from the usual address and odd ones from elsewhere, so a count kept
        // for each sender would let more than three through.
        HttpResponseMessage Ask(string email, int i) =>
            server.Post(Operations.SendRecoveryMail, new("pallor", email), from: i % 2 == 0 ? null : server.Elsewhere);

        // ToList runs the requests once and in order; left lazy, the query would send them again
        // at each later use of answers.
        var answers = Enumerable.Range(0, 10).Select(i => Ask(EMAIL, i)).ToList();
        Assert.Equal(3, answers.Count(answer => answer.IsSuccessStatusCode));
        Assert.All(
            answers.Skip(3),
            answer =>
            {
                Assert.Equal(HttpStatusCode.TooManyRequests, answer.StatusCode);
                Assert.Equal(TimeSpan.FromHours(1), answer.Headers.RetryAfter?.Delta);
            }
        );

        Assert.All(Enumerable.Range(0, 3), i => Assert.True(Ask("other@example.com", i).IsSuccessStatusCode));
        string[] kept = [.. Directory.GetFiles(server.Outbox).Select(File.ReadAllText)];
        // Six mails were sent and four are kept: the three newest, all to the other address, and
        // the last one to EMAIL.
        Assert.Equal(4, kept.Length);
        Assert.Equal(3, kept.Count(mail => mail.Contains("To: other@example.com")));

        server.Now += TimeSpan.FromMinutes(61);
        Assert.True(Ask(EMAIL, 0).IsSuccessStatusCode);
        Assert.Equal(4, Directory.GetFiles(server.Outbox).Length);
    }

    [Theory]
    [InlineData(false, false, HttpStatusCode.OK)]
    [InlineData(true, false, HttpStatusCode.Gone)] // another program may hold the port that it names
    [InlineData(false, true, HttpStatusCode.Gone)]
    public void A_recovery_link_lasts_through_a_restart_only_while_the_server_stays_at_its_address(
        bool isOnAnotherPort,
        bool hasMoved,
        HttpStatusCode answer
    )
    {
        // A fixed port lets the restarted server come back at the same address, which a port
        // chosen by the system would not ensure.
        m_Server.Urls = $"http://127.0.0.1:{FreePort()}";
        m_Server.Restart();
        m_Server.Register("A");
        var link = AskForRecoveryLink();

        if (isOnAnotherPort)
            m_Server.Urls = $"http://127.0.0.1:{FreePort()}";
        m_Server.HasMoved = hasMoved;
        m_Server.Restart();

        Assert.Equal(answer, SetPassword(link, "new password"));
        // Where the link has ended, its mail goes from the outbox as well, so the one mail is
        // there only if the link still works.
        Assert.Equal(answer == HttpStatusCode.OK, Directory.GetFiles(m_Server.Outbox).Length == 1);
    }

    [Theory]
    [InlineData(new[] { 29 }, true)]
    [InlineData(new[] { 31 }, false)]
    [InlineData(new[] { 20, 40 }, true)] // each use keeps it for another month
    [InlineData(new[] { 20, 51 }, false)]
    public void A_session_ends_after_a_month_unused_and_its_row_goes_at_the_next_login(int[] daysOfUse, bool isValid)
    {
        var start = m_Server.Now;
        var session = m_Server.LogIn("A");
        // The last day is left out here because nothing is used on it before the check. In { 20,
        // 51 } the session is used on day 20 and then rests for 31 days, which is too long.
        foreach (int day in daysOfUse[..^1])
        {
            m_Server.Now = start.AddDays(day);
            m_Server.Call(Operations.GetTime, new(), session);
        }

        m_Server.Now = start.AddDays(daysOfUse[^1]);
        m_Server.LogIn("B");

        // B's new session is one of the rows counted. The count comes before the old session is
        // tried, so a missing row was removed by the login and not by the refused request.
        Assert.Equal(isValid ? 2 : 1, m_Server.Database.Value<int>("SELECT COUNT(*) FROM sessions"));
        if (isValid)
        {
            m_Server.Call(Operations.GetTime, new(), session);
        }
        else
        {
            Assert.Equal(FailureEnum.INVALID_SESSION_TICKET, m_Server.Refusal(Operations.GetTime, new(), session));
        }
    }

    [Fact]
    public void The_database_holds_no_password_ticket_or_recovery_token()
    {
        var session = m_Server.Register("A");
        string token = TokenOf(AskForRecoveryLink());
        m_Server.Restart();

        // Latin1 turns each byte into one character, so plain ASCII text can be found in binary
        // files. Finding EMAIL first proves that the search works, without which the missing
        // secrets would mean nothing.
        string stored = string.Concat(
            Directory
                .GetFiles(m_Server.DataDirectory)
                .Select(file => Encoding.Latin1.GetString(File.ReadAllBytes(file)))
        );
        Assert.Contains(EMAIL, stored);
        Assert.All([PASSWORD, session.Ticket, token], secret => Assert.DoesNotContain(secret, stored));
    }

    /// <summary>
    /// The time returned is the one that the test has set, so equality shows that the request was
    /// answered and the ticket accepted.
    /// </summary>
    private void AssertStillServed(params LoginAnswer[] sessions) =>
        Assert.All(
            sessions,
            session => Assert.Equal(m_Server.Now, m_Server.Call(Operations.GetTime, new(), session).Time)
        );

    private static EmailLoginRequest Login(string password) => new("pallor", EMAIL, password, []);

    private static DeviceLoginRequest Device(string id) => new("pallor", id, "", "", true);

    /// <summary>
    /// Takes what follows the first equals sign, so the token has to be the only parameter in the
    /// link and must not contain that sign itself.
    /// </summary>
    private static string TokenOf(Uri link) => link.Query.Split('=')[1];

    /// <summary>
    /// Compares file names before and after the request to find the one new mail, so older mails
    /// may stay in the outbox. The folder may not exist before the first mail, which counts as
    /// empty.
    /// </summary>
    private Uri AskForRecoveryLink()
    {
        var outbox = new DirectoryInfo(m_Server.Outbox);
        var sent = outbox.Exists ? outbox.GetFiles() : [];
        m_Server.Call(Operations.SendRecoveryMail, new("pallor", EMAIL));
        string mail = File.ReadAllText(
            Assert.Single(outbox.GetFiles(), file => !sent.Any(earlier => earlier.Name == file.Name)).FullName
        );
        Assert.Contains($"To: {EMAIL}", mail);
        return new Uri(Regex.Match(mail, @"http\S+").Value);
    }

    /// <summary>
    /// Posts only the path of the link, so the request reaches the running server even when the
    /// link names a port that it has left. The answer then depends on the token and not on where
    /// the link points.
    /// </summary>
    private HttpStatusCode SetPassword(Uri link, string password) =>
        m_Server
            .Post(
                link.AbsolutePath,
                new FormUrlEncodedContent([new("token", TokenOf(link)), new("password", password)])
            )
            .StatusCode;
}
