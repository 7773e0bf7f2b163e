namespace Corvane.Pallor.WholeGame.Tests.Services;

/// <summary>Who can log in as the device.</summary>
public sealed class DeviceIdentityTests : OnlineTest
{
    private const string FORMER = "FORMER";

    [Fact]
    public void A_device_that_logs_in_with_its_former_id_moves_its_account_to_its_own_and_keeps_its_progress()
    {
        // As an earlier version left it: anyone on the machine could work out the id that reaches the account, and
        // the last push did not reach the server.
        Prepare(
            Profile(100, edit: p => (p["ServerDataVersion"], p["LastSyncedDeviceID"]) = (0, FORMER)),
            Profile(200, edit: p => p["LastSyncedDeviceID"] = FORMER)
        );
        Backend.Execute("UPDATE devices SET id = $1", FORMER);
        File.WriteAllText(PathOf(DeviceIDUtil.DEVICE_ID_FILE_NAME), $$"""{"DeviceIDs":["{{FORMER}}"]}""");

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

        Assert.Equal(
            [(Phone.DeviceID, ACCOUNT)],
            Backend.Query("SELECT id, account FROM devices", row => (row.GetString(0), row.GetString(1)))
        );
        Assert.Equal((100, 100), (LocalSoup, CloudSoup));
        Assert.Equal(Phone.DeviceID, (string?)LocalProfile()!["LastSyncedDeviceID"]);
        Assert.DoesNotContain(FORMER, File.ReadAllText(PathOf(DeviceIDUtil.DEVICE_ID_FILE_NAME)));
    }
}
