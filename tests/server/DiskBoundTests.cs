/*
 * Runs a test server with chosen limits and checks which writes it refuses as data grows. Two
 * limits are at work: a daily growth allowance, charged to the address that made an account, and a
 * margin of free disk space. The first answers TooManyRequests, the second InsufficientStorage.
 * Tests change Limits and then restart the server, log in through one of two clients that stand
 * for two addresses, and compare status codes with the rows left in the database. Writes that add
 * nothing, such as repeats and saves of equal or smaller size, must still pass.
 */
using System.Globalization;
using System.Net;
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Server.Tests;

/// <summary>What keeps players, or one client with many addresses, from filling the server's disk.</summary>
public sealed class DiskBoundTests : IDisposable
{
    private const string KEY = "prod_user_data";

    // As much as the fullest profile takes, and then some: five of them are all that one address's accounts may add
    // in a day.
    private static readonly string s_Save = new('a', 200 * 1024);

    /// <summary>
    /// The raised account limit lets one address make six accounts in a row, so that only the
    /// growth limit can refuse.
    /// </summary>
    private readonly TestServer m_Server = new(new() { NewAccountsPerHour = 1000 });
    /// <summary>
    /// A second address beside that of the server's own client. Accounts made through it are
    /// charged to it, whichever client sends their later writes.
    /// </summary>
    private readonly HttpClient m_Maker = TestServer.From("127.0.0.9");

    public void Dispose()
    {
        m_Maker.Dispose();
        m_Server.Dispose();
    }

    [Fact]
    public void The_saves_of_the_accounts_that_one_address_made_grow_by_a_bounded_amount_in_a_day_wherever_they_are_sent_from()
    {
        var made = Enumerable.Range(0, 6).Select(i => LogIn($"made {i}", m_Maker)).ToList();
        Assert.All(made[..5], session => Assert.Equal(HttpStatusCode.OK, Save(session, s_Save, m_Maker).StatusCode));
        // The growth counted so far has to outlive a restart, or the next save would pass.
        m_Server.Restart();

        // From another address, with the session of an account that the first one made, as from a relay.
        var refused = Save(made[5], s_Save, m_Server.Http);
        // The address has used up its allowance, yet a save that shrinks its entry from 204,800
        // characters to 1,000 adds nothing and passes.
        var shrunk = Save(made[0], s_Save[..1000], m_Maker);
        // This account was made from the other address, so it draws on an allowance that the five
        // saves did not touch.
        var ownAddress = Save(m_Server.LogIn("player"), s_Save, m_Server.Http);

        Assert.Equal(
            (HttpStatusCode.TooManyRequests, FailureEnum.TOO_MANY_ATTEMPTS),
            (refused.StatusCode, CodeOf(refused))
        );
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (shrunk.StatusCode, ownAddress.StatusCode));
        Assert.Null(m_Server.Call(Operations.GetUserData, new([KEY]), made[5]).Entries.GetValueOrDefault(KEY));

        // The clock is moved by hand: 23 hours after the saves their growth still counts, and one
        // hour later, at 24, it no longer does.
        m_Server.Now += TimeSpan.FromHours(23);
        Assert.Equal(HttpStatusCode.TooManyRequests, Save(made[5], s_Save, m_Maker).StatusCode);
        m_Server.Now += TimeSpan.FromHours(1);
        Assert.Equal(HttpStatusCode.OK, Save(made[5], s_Save, m_Maker).StatusCode);
    }

    [Fact]
    public void With_the_disk_short_of_its_margin_the_server_makes_no_account_and_lets_no_save_grow_but_keeps_the_others()
    {
        var player = m_Server.LogIn("player");
        Assert.Equal(HttpStatusCode.OK, Save(player, s_Save[..5000], m_Server.Http).StatusCode);
        // No disk has this much free space, so the server finds itself short of the margin
        // whatever machine runs the test.
        m_Server.Limits = m_Server.Limits with { FreeDiskMargin = long.MaxValue };
        m_Server.Restart();

        player = m_Server.LogIn("player");
        var newAccount = Post(Operations.DeviceLogin, new("pallor", "newcomer", "", "", CreateAccount: true), null);
        var larger = Save(player, s_Save[..5001], m_Server.Http);
        // Read after the refused save, so the rise by one checked below belongs to the equal-sized
        // save alone.
        uint before = m_Server.Call(Operations.GetUserData, new([KEY]), player).Version;
        // The range 1..5001 is again 5,000 characters, the size already stored, whereas the save
        // refused above had 5,001.
        var same = Save(player, s_Save[1..5001], m_Server.Http);

        foreach (var refused in new[] { newAccount, larger })
        {
            Assert.Equal(
                (HttpStatusCode.InsufficientStorage, FailureEnum.STORAGE_FULL),
                (refused.StatusCode, CodeOf(refused))
            );
            Assert.Contains("short of disk space", Wire.Read<Failure>(TestServer.BodyOf(refused))!.Message);
        }

        Assert.Equal(HttpStatusCode.OK, same.StatusCode);
        Assert.Equal(before + 1, m_Server.Call(Operations.GetUserData, new([KEY]), player).Version);
        // The one account is the player's: the refused login left no row for the newcomer.
        Assert.Equal(1, m_Server.Database.Value<int>("SELECT COUNT(*) FROM accounts"));
        Assert.Empty(m_Server.Errors);
    }

    [Fact]
    public void With_the_disk_short_of_its_margin_an_account_gains_no_device_statistic_spend_or_entry_but_repeats_go_on()
    {
        var player = m_Server.LogIn("player");
        // While there is still room, the account gets one statistic and one spend, which the
        // repeats below can then find. The offer comes first because it provides the balance to
        // spend.
        m_Server.Call(Operations.CompleteOffer, new("sweep"), player);
        m_Server.Call(Operations.UpdateStatistics, new([new("runs", 1)]), player);
        m_Server.Call(Operations.SpendBalance, new("first", 1), player);
        m_Server.Limits = m_Server.Limits with { FreeDiskMargin = long.MaxValue };
        m_Server.Restart();
        player = m_Server.LogIn("player");

        // Each of them adds a row of up to a few hundred bytes that no save's bound counts.
        HttpResponseMessage[] growing =
        [
            Post(Operations.LinkDevice, new("another device"), player),
            Post(Operations.UpdateStatistics, new([new("a new statistic", 1)]), player),
            Post(Operations.SpendBalance, new("second", 1), player),
            Post(Operations.UpdateUserData, new(new Dictionary<string, string> { ["an empty entry"] = "" }), player),
        ];

        Assert.All(
            growing,
            refused =>
                Assert.Equal(
                    (HttpStatusCode.InsufficientStorage, FailureEnum.STORAGE_FULL),
                    (refused.StatusCode, CodeOf(refused))
                )
        );
        // These three repeats name a statistic, a spend and a device that already have rows, so
        // they go through although the margin is short, and the counts below stay at one each.
        m_Server.Call(Operations.UpdateStatistics, new([new("runs", 2)]), player);
        Assert.Equal(119, m_Server.Call(Operations.SpendBalance, new("first", 1), player).Amount);
        m_Server.Call(Operations.LinkDevice, new("player"), player);
        Assert.Equal(
            (1, 1, 1, 0),
            (
                m_Server.Database.Value<int>("SELECT COUNT(*) FROM devices"),
                m_Server.Database.Value<int>("SELECT COUNT(*) FROM statistics"),
                m_Server.Database.Value<int>("SELECT COUNT(*) FROM spends"),
                m_Server.Database.Value<int>("SELECT COUNT(*) FROM user_data")
            )
        );
    }

    [Fact]
    public void A_devices_login_takes_up_its_live_session_and_a_new_one_counts_against_the_growth_and_the_margin()
    {
        // The login limit is raised so that the 200 logins below are not refused for their rate,
        // and the growth limit is lowered to 4,096 bytes so that a few sessions use it up.
        m_Server.Limits = m_Server.Limits with { LoginsPerMinute = 1000, SaveGrowthPerAddressPerDay = 4 * 1024 };
        m_Server.Restart();
        var made = LogIn("made", m_Maker);
        var devices = Enumerable.Range(0, 10).Select(i => $"d{i}").ToList();
        devices.ForEach(device => m_Server.Call(Operations.LinkDevice, new(device), made));

        var logins = Enumerable.Range(0, 200).Select(_ => m_Server.LogIn("made")).ToList();
        Assert.Equal(1, m_Server.Database.Value<int>("SELECT COUNT(*) FROM sessions"));
        // Taking up a session replaces its ticket: the first one no longer works, while the last
        // one handed out does.
        Assert.Equal(FailureEnum.INVALID_SESSION_TICKET, m_Server.Refusal(Operations.GetTime, new(), made));
        Assert.Equal(m_Server.Now, m_Server.Call(Operations.GetTime, new(), logins[^1]).Time);

        // Each new session is some 500 bytes of the address's growth, of which the devices have taken a part.
        var firstLogins = devices.Select(device => LogInExisting(device, m_Server.Http)).ToList();
        // All ten logins have run by now; this counts those before the first refusal. The range
        // check then ensures that an entry exists at that index. At some 500 bytes each, 4,096
        // bytes would hold eight sessions at most, and the rows written earlier leave room for
        // fewer.
        int accepted = firstLogins.TakeWhile(login => login.IsSuccessStatusCode).Count();
        Assert.InRange(accepted, 2, 6);
        Assert.Equal(
            (HttpStatusCode.TooManyRequests, FailureEnum.TOO_MANY_ATTEMPTS),
            (firstLogins[accepted].StatusCode, CodeOf(firstLogins[accepted]))
        );
        Assert.All(devices[..accepted], device => LogInExisting(device, m_Maker).EnsureSuccessStatusCode());
        // One session for the first device and one for each accepted login: with five accepted,
        // six rows. Logging in again added none, and neither did the refused devices.
        Assert.Equal(1 + accepted, m_Server.Database.Value<int>("SELECT COUNT(*) FROM sessions"));

        // With the growth limit raised to 1 MiB, only the margin is left to refuse the next login.
        m_Server.Limits = m_Server.Limits with
        {
            SaveGrowthPerAddressPerDay = 1024 * 1024,
            FreeDiskMargin = long.MaxValue,
        };
        m_Server.Restart();
        // At most six of the ten devices were accepted, so the last one has no session yet and
        // would need a new row.
        var refused = LogInExisting(devices[^1], m_Server.Http);
        Assert.Equal(
            (HttpStatusCode.InsufficientStorage, FailureEnum.STORAGE_FULL),
            (refused.StatusCode, CodeOf(refused))
        );
        Assert.All(devices[..accepted], device => LogInExisting(device, m_Maker).EnsureSuccessStatusCode());
        Assert.Equal(1 + accepted, m_Server.Database.Value<int>("SELECT COUNT(*) FROM sessions"));
    }

    public static TheoryData<string> GrowingWrites => ["entry", "device", "statistic", "spend"];

    // Each write adds a row under a new name of 256 characters, which no save's size counts.
    [Theory]
    [MemberData(nameof(GrowingWrites))]
    public void Every_new_row_of_an_account_counts_against_the_daily_growth_of_the_address_that_made_it(string kind)
    {
        m_Server.Limits = m_Server.Limits with { SaveGrowthPerAddressPerDay = 16 * 1024 };
        m_Server.Restart();
        var made = LogIn("made", m_Maker);
        // The offer gives the account a balance, without which the spends of 1 could not be made.
        m_Server.Call(Operations.CompleteOffer, new("sweep"), made);
        HttpResponseMessage Add(int i, LoginAnswer session, HttpClient from)
        {
            // Three digits and 253 letters make 256 characters, and the number in front keeps the
            // names apart.
            string name = i.ToString("D3", CultureInfo.InvariantCulture) + new string('n', 253);
            return kind switch
            {
                "entry" => Post(
                    Operations.UpdateUserData,
                    new(new Dictionary<string, string> { [name] = "" }),
                    session,
                    from
                ),
                "device" => Post(Operations.LinkDevice, new(name), session, from),
                "statistic" => Post(Operations.UpdateStatistics, new([new(name, 1)]), session, from),
                _ => Post(Operations.SpendBalance, new(name, 1), session, from),
            };
        }

        // A row of 256 characters takes some 640 bytes; an entry's key is limited to fewer rows an account.
        int accepted = Enumerable.Range(0, 30).TakeWhile(i => Add(i, made, m_Server.Http).IsSuccessStatusCode).Count();
        // The number 99 lies outside the 0 to 29 tried above, so this is certainly a new name.
        var refused = Add(99, made, m_Server.Http);
        // Number 0 was accepted before, so its row exists and the write adds none, even with the
        // allowance used up.
        var repeated = Add(0, made, m_Maker);

        Assert.InRange(accepted, 16, 25);
        Assert.Equal(
            (HttpStatusCode.TooManyRequests, FailureEnum.TOO_MANY_ATTEMPTS),
            (refused.StatusCode, CodeOf(refused))
        );
        Assert.Equal(HttpStatusCode.OK, repeated.StatusCode);
        var player = m_Server.LogIn("player");
        m_Server.Call(Operations.CompleteOffer, new("sweep"), player);
        Assert.Equal(HttpStatusCode.OK, Add(0, player, m_Server.Http).StatusCode);
    }

    /// <summary>
    /// Makes the account if the device has none, and throws on a refusal, so it suits only logins
    /// that a test expects to succeed.
    /// </summary>
    private LoginAnswer LogIn(string deviceID, HttpClient from) =>
        Wire.Read<LoginAnswer>(
            TestServer.BodyOf(
                Post(Operations.DeviceLogin, new("pallor", deviceID, "", "", CreateAccount: true), null, from)
                    .EnsureSuccessStatusCode()
            )
        )!;

    /// <summary>
    /// Never makes an account and hands back the raw response, so that a test can look at a
    /// refusal.
    /// </summary>
    private HttpResponseMessage LogInExisting(string deviceID, HttpClient from) =>
        Post(Operations.DeviceLogin, new("pallor", deviceID, "", "", CreateAccount: false), null, from);

    private HttpResponseMessage Save(LoginAnswer session, string value, HttpClient from) =>
        Post(Operations.UpdateUserData, new(new Dictionary<string, string> { [KEY] = value }), session, from);

    private HttpResponseMessage Post<TRequest, TAnswer>(
        Operation<TRequest, TAnswer> operation,
        TRequest request,
        LoginAnswer? session,
        HttpClient? from = null
    ) => m_Server.Post(operation, request, session?.Ticket, from);

    /// <summary>
    /// Only for refused responses: the body is read as a Failure, which a successful answer does
    /// not carry.
    /// </summary>
    private static FailureEnum CodeOf(HttpResponseMessage response) =>
        Wire.Read<Failure>(TestServer.BodyOf(response))!.Code;
}
