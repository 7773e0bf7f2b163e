/*
 * Stores one profile on the device and another on the server, launches the game, and tells by the
 * balance which of them it plays with and what each side holds afterwards. Copy turns a short word
 * into a variant of the profile, Prepare stores the pair, and the lambda given to Phone.Launch
 * plays the session. LocalSoup and CloudSoup are compared once that launch has returned. A wait
 * inside the launch gives the periodic sync time to push, so a test that expects the server's copy
 * to stay as it was proves something only because of that wait.
 */
using System.Text.Json.Nodes;

namespace Corvane.Pallor.WholeGame.Tests.Services;

/// <summary>
/// Which copy of the profile a launch plays with. The device's holds 100 Tallow Soup and the server's 200.
/// </summary>
public sealed class ResolutionTests : OnlineTest
{
    /// <summary>
    /// Each row gives the device's copy, the server's copy, the balance that must be chosen and the
    /// end of the logged event's name. With "unowned" against "mine" the device's copy names no
    /// account, so the server's 200 is taken and both sides end at 201.
    /// </summary>
    [Theory]
    [InlineData("mine", "absent", 100, "LOCAL_DATA_ONLINE_IDS_MATCH")]
    [InlineData("foreign", "absent", 100, "LOCAL_DATA_ONLINE_IDS_DONT_MATCH")]
    [InlineData("unowned", "absent", 100, "LOCAL_DATA_ONLINE_IDS_WAS_NULL")]
    [InlineData("mine", "mine", 100, "ALL_DATA_VERSIONS_MATCH_AND_IS_INVALID")]
    [InlineData("behind", "mine", 100, "ALL_DATA_SYNCED_IDS_MATCH")]
    [InlineData("unowned", "unowned", 100, "ALL_DATA_CORRUPT_ALL")]
    [InlineData("unowned", "mine", 200, "ALL_DATA_CORRUPT_LOCAL")]
    [InlineData("damaged", "mine", 200, "SERVER_DATA_IDS_MATCH")]
    [InlineData("mine", "damaged", 100, "LOCAL_DATA_ONLINE_IDS_MATCH")]
    // Any session of the account can write a copy that names another account or none.
    [InlineData("mine", "foreign", 100, "LOCAL_DATA_ONLINE_IDS_MATCH")]
    [InlineData("mine", "unowned", 100, "LOCAL_DATA_ONLINE_IDS_MATCH")]
    public void The_right_copy_is_chosen_and_later_play_is_saved_to_both(
        string local,
        string cloud,
        long soup,
        string reason
    )
    {
        // The word "absent" falls to the default arm of Copy and gives null, so that side starts
        // without a profile.
        Prepare(Copy(local, 100), Copy(cloud, 200));

        Phone.Launch(game =>
        {
            // The chosen balance may already lie in one of the copies. Earning one more makes 101
            // or 201, which neither side held before, so finding it on both proves that the choice
            // was played with and then saved.
            Earn(game.ReachTitle(), 1);
            game.Wait(SYNC_SECONDS);
        });

        Assert.Equal((soup + 1, soup + 1), (LocalSoup, CloudSoup));
        Assert.Contains($"EVENT_RESOLVE_USER_{reason}", Events());
        // Checked in both directions: a damaged copy on the device is kept under another name,
        // while a damaged one from the server leaves no such file.
        Assert.Equal(local == "damaged", File.Exists(PathOf(PROFILE_FILE + ".damaged")));
    }

    [Fact]
    public void A_copy_marked_to_be_forced_onto_the_device_replaces_its_progress_only_by_the_players_choice()
    {
        // Any session of the account can write one under the device's digest: nobody here sets the mark for the player.
        Prepare(Copy("behind", 100), Copy("forced", 0));

        Phone.Launch(game =>
        {
            ChooseCopy(game, cloud: false);
            Assert.Equal(100, game.ReachTitle().User.TallowSoup);
            game.Wait(SYNC_SECONDS);
        });

        // The server started at 0, so its 100 shows that the player's choice is also pushed over
        // the copy that carried the mark.
        Assert.Equal((100, 100), (LocalSoup, CloudSoup));
        Assert.Contains("EVENT_RESOLVE_USER_ALL_DATA_SYNCED_IDS_DONT_MATCH_AND_IS_INVALID", Events());
    }

    [Fact]
    public void A_server_that_has_lost_its_records_gets_the_whole_profile_back_within_ten_seconds()
    {
        // Reduces a profile to the parts that must survive. The two collections are compared as
        // JSON text because JsonNode has no equality by content.
        static (long, string, string) Progress(JsonNode profile) =>
            (
                (long)profile["TallowSoup"]!,
                profile["CharacterXPData"]!.ToJsonString(),
                profile["UnlockedCharacters"]!.ToJsonString()
            );
        Phone.Launch(game =>
        {
            Earn(game.ReachMenu(), 500);
            game.User.SetCharacterXP(CharacterEnum.LUPIN, 137);
            game.User.UnlockCharacter(CharacterEnum.CELESTA);
            game.CloseWindow();
        });
        var played = Progress(LocalProfile()!);
        // Makes sure that the unlock got into the file. Without it, a profile that had lost the
        // unlock before the second launch would still compare equal later on.
        Assert.Contains(CharacterConstants.GetIDForType(CharacterEnum.CELESTA), played.Item3);

        // A second server with a database of its own. The phone must be given its address before
        // the next launch, which then logs in there.
        using var forgetful = new TestServer();
        Phone.ServerAddress = forgetful.Server.Address;
        Phone.Launch(game =>
        {
            Assert.Equal(
                played,
                Progress(JsonNode.Parse(game.ReachTitle().User.Serialization.SerializeToJSONString())!)
            );
            Assert.Contains(game.Host.LogLines, line => line.Contains("knew this device under no account"));
            // One check interval and no more, so the first periodic check has to deliver the
            // profile.
            game.Wait(SaveManager.SERVER_SYNC_CHECK_INTERVAL);
        });

        var database = forgetful.Server.Database;
        // No filter is needed, as the phone is the only device that logs in to this server.
        string account = database.Value<string>("SELECT account FROM devices")!;
        string cloud = database.Value<string>(
            "SELECT value FROM user_data WHERE key = $1",
            ServerConstants.KEY_USER_DATA
        )!;
        // The decrypted text can end in NUL characters, which JsonNode.Parse would reject as data
        // after the document.
        var profile = JsonNode.Parse(
            CryptoUtil.GetDecryptedPayload(EncryptionConstants.KEY_USER_SERVER_DATA, cloud).TrimEnd('\0')
        )!;
        // The profile must name the account that the new server gave out, and not the one it was
        // played under before.
        Assert.Equal((played, account), (Progress(profile), (string?)profile["PlayFabID"]));
    }

    [Fact]
    public void A_device_moved_to_another_account_says_so_and_takes_its_profile_along()
    {
        Prepare(Profile(100, "ANOTHER"), null);
        Backend.Execute("INSERT INTO accounts (id, created) VALUES ('ANOTHER', 0)");

        Phone.Launch(game =>
        {
            Assert.Equal(100, game.ReachTitle().User.TallowSoup);
            Assert.Contains(
                game.Host.LogLines,
                line => line.Contains("This device was moved from the profile's account ANOTHER to another account")
            );
        });
    }

    [Fact]
    public void A_launch_that_finds_no_cloud_copy_of_its_own_account_sends_one()
    {
        Prepare(Profile(100), null);

        // Nothing is earned here, so the push must come from the missing cloud copy and not from a
        // change.
        Phone.Launch(game => game.ReachTitle().Wait(SYNC_SECONDS));

        Assert.Equal(100, CloudSoup);
    }

    [Theory]
    [InlineData("absent", "foreign")]
    [InlineData("foreign", "mine")]
    public void Starting_afresh_after_contradictory_ids_leaves_the_cloud_copy_alone(string local, string cloud)
    {
        Prepare(Copy(local, 100), Copy(cloud, 200));

        Phone.Launch(game =>
        {
            game.WaitForText(FATAL);
            RestartBy(game, "OK");
            Assert.Equal(0, game.ReachTitle().User.TallowSoup);
            game.Wait(SYNC_SECONDS);
        });

        // The restarted game plays under another account, so what it syncs during the wait has
        // somewhere else to go than the seeded copy.
        Assert.NotEqual(ACCOUNT, AccountOf(Phone));
        Assert.Equal(200, CloudSoup);
    }

    [Theory]
    [InlineData("mine", FaultyNetwork.FAIL)]
    [InlineData("mine", FaultyNetwork.RUBBISH)]
    [InlineData("mine", FaultyNetwork.HANG)]
    [InlineData("damaged", null)]
    public void A_fresh_install_that_cannot_read_the_cloud_copy_never_overwrites_it(string cloud, string? fault)
    {
        Prepare(null, Copy(cloud, 200));
        if (fault != null)
        {
            // Only reading is spoiled. Pushes could still get through, so it is the game that has
            // to hold them back.
            Network.Spoil("/api/user-data/get", fault);
        }

        Phone.Launch(game =>
        {
            game.Host.Patience = TimeSpan.FromSeconds(3);
            // Gives the game a change worth pushing. Otherwise the 200 could survive just because
            // there was nothing to send.
            Earn(game.ReachMenu(), 1);
            game.Wait(SYNC_SECONDS);
            game.CloseWindow();
        });

        Assert.Equal(200, CloudSoup);
    }

    /// <summary>
    /// The columns are the seconds the server asks for, whether it recovers, and the logins
    /// expected. Asked for 20 s and never mended, the game tries at 0, 20, 40 and 60 s, which makes
    /// 4 logins. Asked for 1 s it makes 61 in the same minute, and asked for 90 s it tries once and
    /// gives up.
    /// </summary>
    [Theory]
    [InlineData(1, true, 3)]
    [InlineData(1, false, 61)]
    [InlineData(20, false, 4)]
    [InlineData(20, true, 2)]
    [InlineData(90, false, 1)]
    public void A_device_whose_login_is_refused_for_now_logs_in_when_the_server_asks_but_waits_no_longer_than_a_minute(
        int retryAfterSeconds,
        bool isMended,
        int logins
    )
    {
        const string LOGIN = "/api/login/device";
        Prepare(Copy("mine", 100), null);
        // This launch puts the 100 on the server, which is what CloudSoup must still show if every
        // later login is refused.
        Phone.Launch(game =>
        {
            game.ReachTitle().Wait(SYNC_SECONDS);
            game.CloseWindow();
        });
        Network.Spoil(LOGIN, FaultyNetwork.Later(retryAfterSeconds));
        // Counted after the first launch, so that its login is left out of the sums below.
        int before = Network.Count(LOGIN);

        double waited = Phone.Launch(game =>
        {
            double start = Time.RealtimeSinceStartup;
            if (isMended)
            {
                // Once it has been refused for the rest of what the server asked, and a while into its next wait.
                game.WaitUntil(() => Network.Count(LOGIN) - before >= logins - 1, 30 + retryAfterSeconds * logins);
                // Half a wait later lies between two tries, so the server is mended before the
                // last expected login and not during one.
                game.Wait(retryAfterSeconds / 2.0);
                Network.Mend();
            }

            Earn(game.ReachTitle(), 1);
            double waited = Time.RealtimeSinceStartup - start;
            game.Wait(SYNC_SECONDS);
            return waited;
        });

        // Refused all along, the launch plays with the device's copy once a window of the server's limit has passed, or
        // at once when the server asks for a longer wait than that.
        Assert.Equal((101, isMended ? 101 : 100), (LocalSoup, CloudSoup));
        // The count also covers the sync wait at the end, so a launch that gave up makes no
        // further login while it plays.
        Assert.Equal(logins, Network.Count(LOGIN) - before);
        // There is one wait fewer than there are logins: 4 logins at 20 s are 60 s of waiting. The
        // 15 s on top allow for the rest of the way to the title.
        double asked = retryAfterSeconds * (logins - 1);
        Assert.InRange(waited, asked, asked + 15);
    }

    /// <summary>
    /// Builds the variant that a row names, with the given balance. Words without an arm of their
    /// own give null, so a new kind needs an arm here or it counts as absent.
    /// </summary>
    private JsonObject? Copy(string kind, long soup) =>
        kind switch
        {
            "mine" => Profile(soup),
            "foreign" => Profile(soup, "ANOTHER"),
            "unowned" => Profile(soup, account: null),
            "behind" => Profile(soup, edit: p => p["ServerDataVersion"] = 0),
            "forced" => Profile(soup, edit: p => p["ShouldForceUseServerDataViaCustomerService"] = true),
            // The identity keys read well; the damage shows only in a full read.
            "damaged" => Profile(soup, edit: p => p["ActiveCharacter"] = "NOBODY"),
            _ => null,
        };
}
