using System.Text.Json.Nodes;

namespace Corvane.Pallor.WholeGame.Tests.Services;

/// <summary>Who can log in as the device.</summary>
public sealed class DeviceIdentityTests : OnlineTest
{
    private const string FORMER = "FORMER";
    private const string THIEF = "THIEF";

    [Fact]
    public void A_device_that_logs_in_with_its_former_id_moves_its_account_to_its_own_and_keeps_its_progress()
    {
        // As an earlier version left it: anyone on the machine could work out the id that reaches the account, and
        // the last push did not reach the server.
        PrepareFormerFolder();
        Backend.Execute("UPDATE devices SET id = $1", FORMER);

        for (int launch = 0; launch < 2; launch++)
        {
            Phone.Launch(
                game =>
                {
                    Assert.Equal(100, game.ReachTitle().User.TallowSoup);
                    game.Wait(SYNC_SECONDS);
                    // The id is the key to the account, so the log names it by its ends alone.
                    Assert.DoesNotContain(
                        game.Host.LogLines,
                        line => line.Contains(Phone.DeviceID, StringComparison.Ordinal)
                    );
                },
                new() { FormerDeviceID = FORMER }
            );
        }

        Assert.Equal([(Phone.DeviceID, ACCOUNT)], Devices());
        Assert.Equal((100, 100), (LocalSoup, CloudSoup));
        Assert.Equal(Phone.DeviceID, (string?)LocalProfile()!["LastSyncedDeviceID"]);
        AssertRetired();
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
        Backend.Execute("UPDATE devices SET id = $1, account = $2", FORMER, THIEF);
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

        string own = AccountOf(Phone)!;
        Assert.DoesNotContain(own, new[] { THIEF, ACCOUNT });
        Assert.Equivalent(new[] { (FORMER, THIEF), (Phone.DeviceID, own) }, Devices(), strict: true);
        Assert.Equal(thiefsCopy, UserData(ServerConstants.KEY_USER_DATA, THIEF));
        Assert.Equal(
            (own, 100L, 100L),
            ((string?)LocalProfile()!["PlayFabID"], LocalSoup, (long?)CloudProfile(own)!["TallowSoup"])
        );
        Assert.Contains("not", Assert.Single(warnings), StringComparison.Ordinal);
        AssertRetired();
    }

    [Fact]
    public void A_copy_that_anyone_could_have_written_under_the_former_id_replaces_the_devices_only_by_choice()
    {
        PrepareFormerFolder();
        Backend.Execute("UPDATE devices SET id = $1", FORMER);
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

        Phone.Launch(
            game => Assert.Equal((ACCOUNT, 100), (game.ReachTitle().User.PlayFabID, game.User.TallowSoup)),
            new() { FormerDeviceID = FORMER, IsFormerDeviceIDRetired = true }
        );

        Assert.Equal((0, 0), (Network.Count("/api/account/link"), Network.Count("/api/account/unlink")));
        Assert.Equal([(Phone.DeviceID, ACCOUNT)], Devices());
        AssertRetired();
    }

    [Fact]
    public void A_copy_stamped_with_the_former_id_is_another_devices_where_this_folder_never_had_that_id()
    {
        // Another folder of the same user, which shares the account by e-mail, ran an earlier version.
        Prepare(
            Profile(100, edit: p => p["ServerDataVersion"] = 0),
            Profile(200, edit: p => p["LastSyncedDeviceID"] = FORMER)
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
