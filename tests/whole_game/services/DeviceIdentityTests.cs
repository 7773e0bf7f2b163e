using System.Text.Json.Nodes;
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.WholeGame.Tests.Services;

/// <summary>Who can log in as the device.</summary>
public sealed class DeviceIdentityTests : OnlineTest
{
    private const string FORMER = "FORMER";
    private const string THIEF = "THIEF";
    private const string PLANTED = "PLANTED";
    private const string BACKUP_FILE = PROFILE_FILE + ".bak";

    [Fact]
    public void A_device_that_logs_in_with_its_former_id_moves_its_account_to_its_own_and_keeps_its_progress()
    {
        // As an earlier version left it: anyone on the machine could work out the id that reaches the account, and
        // the last push did not reach the server.
        PrepareFormerFolder();
        Backend.Execute("UPDATE devices SET id = $1", DeviceDigest.Of(FORMER));
        PlantFoothold();

        var lines = new List<string>();
        for (int launch = 0; launch < 2; launch++)
        {
            Phone.Launch(
                game =>
                {
                    Assert.Equal(100, game.ReachTitle().User.TallowSoup);
                    game.Wait(SYNC_SECONDS);
                    lines.AddRange(game.Host.LogLines);
                },
                new() { FormerDeviceID = FORMER }
            );
        }

        // The id is the key to the account, so the log names it by its ends alone.
        Assert.DoesNotContain(lines, line => line.Contains(Phone.DeviceID, StringComparison.Ordinal));
        Assert.Single(lines, line => line.Contains("every other device is unlinked", StringComparison.Ordinal));
        AssertAloneOnAccount();
        Assert.Equal((100, 100), (LocalSoup, CloudSoup));
        Assert.Equal(DeviceDigest.Of(Phone.DeviceID), (string?)LocalProfile()!["LastSyncedDeviceID"]);
        AssertRetired();
    }

    [Fact]
    public void A_device_whose_former_id_another_has_moved_to_an_account_of_theirs_still_leaves_its_own_account_alone()
    {
        // Someone who worked the former id out logged in with it to the player's account, kept that session, linked a
        // device of their own, and then moved the former id to an account of theirs.
        PrepareFormerFolder();
        Backend.Execute("INSERT INTO accounts (id, created) VALUES ($1, 0)", THIEF);
        Backend.Execute("UPDATE devices SET id = $1, account = $2", DeviceDigest.Of(FORMER), THIEF);
        PlantFoothold();

        Phone.Launch(
            game =>
            {
                Assert.Equal((ACCOUNT, 100), (game.ReachTitle().User.PlayFabID, game.User.TallowSoup));
                game.Wait(SYNC_SECONDS);
            },
            new() { FormerDeviceID = FORMER }
        );

        AssertAloneOnAccount();
        Assert.Equal(0, Backend.Value<int>("SELECT COUNT(*) FROM sessions WHERE device = $1", DeviceDigest.Of(FORMER)));
        AssertRetired();
    }

    [Fact]
    public void A_device_that_an_earlier_version_moved_off_its_former_id_takes_the_account_back_once()
    {
        // That version moved the account but left it to whoever had logged in with the former id as well.
        PrepareSynced(100);
        PlantFoothold();
        File.WriteAllText(
            PathOf(DeviceIDUtil.DEVICE_ID_FILE_NAME),
            $$"""{"DeviceIDs":["{{Phone.DeviceID}}"],"RetiredDeviceIDs":["{{FORMER}}"]}"""
        );

        var lines = new List<string>();
        for (int launch = 0; launch < 2; launch++)
        {
            Phone.Launch(
                game =>
                {
                    Assert.Equal(100, game.ReachTitle().User.TallowSoup);
                    lines.AddRange(game.Host.LogLines);
                },
                new() { FormerDeviceID = FORMER }
            );
        }

        AssertAloneOnAccount();
        Assert.Equal(1, Network.Count("/api/account/keep-only"));
        Assert.Single(lines, line => line.Contains("every other device is unlinked", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(ACCOUNT)]
    [InlineData(null)] // a profile that names no account of its own trusts no account either
    public void A_former_id_that_another_account_has_taken_gets_nothing_from_it_and_gives_it_nothing(
        string? profileAccount
    )
    {
        PrepareFormerFolder(profileAccount);
        // Someone who worked the former id out has linked it to an account of their own, whose copy would empty the
        // player's.
        Backend.Execute("INSERT INTO accounts (id, created) VALUES ($1, 0)", THIEF);
        Backend.Execute("UPDATE devices SET id = $1, account = $2", DeviceDigest.Of(FORMER), THIEF);
        Backend.Execute("DELETE FROM user_data");
        string thiefsCopy = CryptoUtil.GetEncryptedPayload(
            EncryptionConstants.KEY_USER_SERVER_DATA,
            Profile(
                    0,
                    THIEF,
                    p => (p["LastSyncedDeviceID"], p["ShouldForceUseServerDataViaCustomerService"]) = (FORMER, true)
                )
                .ToJsonString()
        );
        Backend.Execute("INSERT INTO user_data VALUES ($1, $2, $3)", THIEF, ServerConstants.KEY_USER_DATA, thiefsCopy);

        var warnings = new List<string>();
        for (int launch = 0; launch < 3; launch++)
        {
            Phone.Launch(
                game =>
                {
                    Assert.Equal(100, game.ReachTitle().User.TallowSoup);
                    game.Wait(SYNC_SECONDS);
                    warnings.AddRange(game.Host.Warnings);
                },
                new() { FormerDeviceID = FORMER }
            );
        }

        // The former id has been given up: it leads to the thief's account no more.
        string own = AccountOf(Phone)!;
        Assert.DoesNotContain(own, new[] { THIEF, ACCOUNT });
        Assert.Equal([(DeviceDigest.Of(Phone.DeviceID), own)], Devices());
        Assert.Equal(thiefsCopy, UserData(ServerConstants.KEY_USER_DATA, THIEF));
        Assert.Equal(
            (own, 100L, 100L),
            ((string?)LocalProfile()!["PlayFabID"], LocalSoup, (long?)CloudProfile(own)!["TallowSoup"])
        );
        // The player is told when the profile's account is not the device's any more.
        if (profileAccount == null)
            Assert.Empty(warnings);
        else
            Assert.Contains("not", Assert.Single(warnings), StringComparison.Ordinal);
        AssertRetired();
    }

    [Fact]
    public void A_copy_that_anyone_could_have_written_under_the_former_id_replaces_the_devices_only_by_choice()
    {
        PrepareFormerFolder();
        Backend.Execute("UPDATE devices SET id = $1", DeviceDigest.Of(FORMER));
        SetUserData(
            ServerConstants.KEY_USER_DATA,
            CryptoUtil.GetEncryptedPayload(
                EncryptionConstants.KEY_USER_SERVER_DATA,
                Profile(
                        0,
                        edit: p =>
                            (p["LastSyncedDeviceID"], p["ShouldForceUseServerDataViaCustomerService"]) = (FORMER, true)
                    )
                    .ToJsonString()
            )
        );

        Phone.Launch(
            game =>
            {
                ChooseCopy(game, cloud: false);
                Assert.Equal(100, game.ReachTitle().User.TallowSoup);
            },
            new() { FormerDeviceID = FORMER }
        );
    }

    [Fact]
    public void A_device_whose_server_has_moved_its_account_logs_in_with_its_own_id_alone()
    {
        PrepareFormerFolder();
        var lines = new List<string>();

        Phone.Launch(
            game =>
            {
                Assert.Equal((ACCOUNT, 100), (game.ReachTitle().User.PlayFabID, game.User.TallowSoup));
                lines.AddRange(game.Host.LogLines);
            },
            new() { FormerDeviceID = FORMER, IsFormerDeviceIDRetired = true }
        );

        Assert.Equal((0, 0), (Network.Count("/api/account/link"), Network.Count("/api/account/keep-only")));
        Assert.Single(lines, line => line.Contains("every other device is unlinked", StringComparison.Ordinal));
        Assert.Equal([(DeviceDigest.Of(Phone.DeviceID), ACCOUNT)], Devices());
        AssertRetired();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_stamped_with_the_former_id_is_another_devices_where_this_folder_never_had_that_id(bool isDigest)
    {
        // Another folder of the same user, which shares the account by e-mail, ran an earlier version or this one.
        Prepare(
            Profile(100, edit: p => p["ServerDataVersion"] = 0),
            Profile(200, edit: p => p["LastSyncedDeviceID"] = isDigest ? DeviceDigest.Of(FORMER) : FORMER)
        );

        Phone.Launch(
            game =>
            {
                game.WaitFor<PromptSyncConflictContent>();
                ChooseCopy(game, cloud: false);
                Assert.Equal(100, game.ReachTitle().User.TallowSoup);
            },
            new() { FormerDeviceID = FORMER }
        );
    }

    [Fact]
    public void A_folder_of_an_earlier_version_keeps_its_progress_and_names_its_device_by_a_digest_alone()
    {
        Prepare(null, null);
        Phone.Launch(game => game.ReachTitle());
        // Earlier versions stamped every copy with the id itself, which logs in as the device.
        WriteProfile(
            PROFILE_FILE,
            Profile(100, edit: p => (p["ServerDataVersion"], p["LastSyncedDeviceID"]) = (0, Phone.DeviceID))
        );
        WriteProfile(BACKUP_FILE, Profile(90, edit: p => p["LastSyncedDeviceID"] = Phone.DeviceID));
        SetUserData(
            ServerConstants.KEY_USER_DATA,
            CryptoUtil.GetEncryptedPayload(
                EncryptionConstants.KEY_USER_SERVER_DATA,
                Profile(200, edit: p => p["LastSyncedDeviceID"] = Phone.DeviceID).ToJsonString()
            )
        );
        string digest = DeviceDigest.Of(Phone.DeviceID);
        JsonNode Backup() => Decipher(File.ReadAllText(PathOf(BACKUP_FILE)));

        // A launch that saves nothing still leaves both files with the digest alone, their play as it was.
        Phone.Launch(game => Assert.Equal(100, game.ReachTitle().User.TallowSoup), new() { IsOffline = true });
        Assert.Equal((100, 90), (LocalSoup, (long)Backup()["TallowSoup"]!));
        Assert.All([LocalProfile()!, Backup()], copy => Assert.Equal(digest, (string?)copy["LastSyncedDeviceID"]));

        // Online, the copies are still known for the device's own, and the next push names it by the digest too.
        Phone.Launch(game =>
        {
            Assert.Equal(100, game.ReachTitle().User.TallowSoup);
            game.Wait(SYNC_SECONDS);
            game.CloseWindow();
        });
        Assert.Equal((100, 100), (LocalSoup, CloudSoup));
        Assert.All(
            [LocalProfile()!, Backup(), CloudProfile()!],
            copy => Assert.Equal(digest, (string?)copy["LastSyncedDeviceID"])
        );
        Assert.DoesNotContain(
            Phone.DeviceID,
            string.Join(
                "\n",
                Backend.Query("SELECT ifnull(device, '') || parameters FROM events", row => row.GetString(0))
            ),
            StringComparison.Ordinal
        );
    }

    private JsonNode Decipher(string text) =>
        JsonNode.Parse(CryptoUtil.GetDecryptedPayload(EncryptionConstants.KEY_USER_LOCAL_DATA, text).TrimEnd('\0'))!;

    /// <summary>
    /// Someone who worked the former id out logged in with it while an earlier version ran, and linked a device of
    /// their own to the account.
    /// </summary>
    private void PlantFoothold()
    {
        Backend.Execute("INSERT INTO devices VALUES ($1, $2)", DeviceDigest.Of(PLANTED), ACCOUNT);
        Backend.Execute(
            "INSERT INTO sessions (ticket_hash, account, created, last_used, kind, device) VALUES ('HELD', $1, 0, $2, 'device', $3)",
            ACCOUNT,
            DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
            DeviceDigest.Of(FORMER)
        );
    }

    /// <summary>The device is the one way into its account: nobody else holds a session or a device of it.</summary>
    private void AssertAloneOnAccount()
    {
        Assert.Equal([(DeviceDigest.Of(Phone.DeviceID), ACCOUNT)], Devices());
        Assert.Equal(0, Backend.Value<int>("SELECT COUNT(*) FROM sessions WHERE ticket_hash = 'HELD'"));
    }

    private void PrepareFormerFolder(string? profileAccount = ACCOUNT)
    {
        Prepare(
            Profile(100, profileAccount, p => (p["ServerDataVersion"], p["LastSyncedDeviceID"]) = (0, FORMER)),
            Profile(200, edit: p => p["LastSyncedDeviceID"] = FORMER)
        );
        File.WriteAllText(PathOf(DeviceIDUtil.DEVICE_ID_FILE_NAME), $$"""{"DeviceIDs":["{{FORMER}}"]}""");
    }

    private List<(string, string)> Devices() =>
        Backend.Query("SELECT id, account FROM devices ORDER BY id", row => (row.GetString(0), row.GetString(1)));

    /// <summary>The device logs in with its own id alone, and still knows the former one as its own.</summary>
    private void AssertRetired()
    {
        var list = JsonNode.Parse(File.ReadAllText(PathOf(DeviceIDUtil.DEVICE_ID_FILE_NAME)))!;
        Assert.Equal(
            ($"[\"{Phone.DeviceID}\"]", $"[\"{FORMER}\"]"),
            (list["DeviceIDs"]!.ToJsonString(), list["RetiredDeviceIDs"]!.ToJsonString())
        );
    }
}
