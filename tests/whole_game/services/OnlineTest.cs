/*
 * Sets up what the online tests share: a server whose requests pass through a FaultyNetwork, and a
 * phone that talks to it. Prepare and its helpers write the encrypted profile to the phone's
 * folder and to the server's database, normally before a launch, and LocalProfile and CloudProfile
 * decipher them again for the checks. The static helpers drive a running game through steps that
 * several tests need.
 */
using System.Text.Json.Nodes;
using Corvane.Pallor.Contract;
using Corvane.Pallor.Server;

namespace Corvane.Pallor.WholeGame.Tests.Services;

/// <summary>
/// A device and its server behind a faulty network, with ways to prepare and to read both copies of the profile.
/// </summary>
public abstract class OnlineTest : IDisposable
{
    protected const string ACCOUNT = "ACCOUNT";
    protected const string PROFILE_FILE = "PROD_lu3.dat";
    protected const string FATAL = "UH OH";

    /// <summary>Longer than the wait for the next sync.</summary>
    protected const double SYNC_SECONDS = 11;

    protected OnlineTest(ServerLimits? limits = null)
    {
        // Network is set by its property initializer, which runs before this body, so its handler
        // is ready here. The server must exist before the device that is built on it.
        Server = new TestServer(Network.Handle, limits);
        Phone = new TestDevice(Server);
    }

    protected FaultyNetwork Network { get; } = new();
    protected TestServer Server { get; }
    protected TestDevice Phone { get; }

    /// <summary>
    /// Goes straight to the database, so it works while the network is spoiled and adds nothing to
    /// the request counts.
    /// </summary>
    protected Database Backend => Server.Server.Database;

    protected long? LocalSoup => (long?)LocalProfile()?["TallowSoup"];

    protected long? CloudSoup => (long?)CloudProfile()?["TallowSoup"];

    public void Dispose()
    {
        Phone.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The profile of a player who has been through the first launch and has had today's reward.</summary>
    protected JsonObject Profile(long soup, string? account = ACCOUNT, Action<JsonObject>? edit = null)
    {
        // The last reward is stamped with the server's present time, so the next is not due until
        // a test moves the clock. A null account is stored as a JSON null.
        var profile = new JsonObject
        {
            ["TallowSoup"] = soup,
            ["PlayFabID"] = account,
            ["ServerDataVersion"] = 1,
            ["LastSyncedDeviceID"] = DeviceDigest.Of(Phone.DeviceID),
            ["GDPRPrivacyConsentStatus"] = "AGREED",
            ["GDPRConsentStatus"] = "AGREED",
            ["HasSeenOsricFenwickPrompt"] = true,
            ["DailyRewardTracking"] = new JsonObject
            {
                ["LastCollectedDayUTC"] = DateTimeUtil.ToUnixTimestamp(Server.UtcNow),
                ["StreakLength"] = 1,
            },
        };
        // Runs last, so a test can replace or remove any of the values above.
        edit?.Invoke(profile);
        return profile;
    }

    /// <summary>
    /// Links the device to the account and stores these copies. The account's data version is then 1.
    /// </summary>
    protected void Prepare(JsonObject? local, JsonObject? cloud)
    {
        Backend.Execute("INSERT INTO accounts (id, created) VALUES ($1, 0)", ACCOUNT);
        Backend.Execute("INSERT INTO devices VALUES ($1, $2)", DeviceDigest.Of(Phone.DeviceID), ACCOUNT);
        if (local != null)
        {
            WriteProfile(PROFILE_FILE, local);
        }

        if (cloud != null)
        {
            // The two copies are encrypted with different keys, this one with the server's and the
            // phone's file with the local one; LocalProfile and CloudProfile rely on that.
            SetUserData(
                ServerConstants.KEY_USER_DATA,
                CryptoUtil.GetEncryptedPayload(EncryptionConstants.KEY_USER_SERVER_DATA, cloud.ToJsonString())
            );
        }
    }

    protected void WriteProfile(string fileName, JsonObject profile) =>
        File.WriteAllText(
            PathOf(fileName),
            CryptoUtil.GetEncryptedPayload(EncryptionConstants.KEY_USER_LOCAL_DATA, profile.ToJsonString())
        );

    protected void PrepareSynced(long soup) => Prepare(Profile(soup), Profile(soup));

    protected void SetUserData(string key, string value) =>
        Backend.Execute("INSERT OR REPLACE INTO user_data VALUES ($1, $2, $3)", ACCOUNT, key, value);

    protected string? UserData(string key, string account = ACCOUNT) =>
        Backend.Value<string>("SELECT value FROM user_data WHERE account = $1 AND key = $2", account, key);

    /// <summary>
    /// Devices are stored under the digest of their ID, as Prepare does, so a search for the plain
    /// ID would find nothing.
    /// </summary>
    protected string? AccountOf(TestDevice device) =>
        Backend.Value<string>("SELECT account FROM devices WHERE id = $1", DeviceDigest.Of(device.DeviceID));

    protected List<string> Events() =>
        Backend.Query("SELECT name FROM events WHERE account IS NOT NULL ORDER BY id", row => row.GetString(0));

    protected string PathOf(string fileName) => Path.Combine(Phone.Folder, fileName);

    protected JsonNode? LocalProfile() =>
        File.Exists(PathOf(PROFILE_FILE))
            ? Decipher(EncryptionConstants.KEY_USER_LOCAL_DATA, File.ReadAllText(PathOf(PROFILE_FILE)))
            : null;

    protected JsonNode? CloudProfile(string account = ACCOUNT) =>
        UserData(ServerConstants.KEY_USER_DATA, account) is { } text
            ? Decipher(EncryptionConstants.KEY_USER_SERVER_DATA, text)
            : null;

    protected static void Earn(GameDriver game, long soup) =>
        game.User.GiveTallowSoup(soup, TallowSoupEarnTypeEnum.COLLECTION);

    /// <summary>Answers the dialog that restarts the game, and waits for the new launch to begin.</summary>
    protected static void RestartBy(GameDriver game, string button)
    {
        // Taken before the answer, since the restart replaces the App. In between it can be null,
        // which must not pass for the new launch.
        var before = game.App;
        game.Answer(button);
        game.WaitUntil(() => game.App != null && game.App != before);
    }

    protected static void ChooseCopy(GameDriver game, bool cloud)
    {
        // Each step is tapped until its effect shows: the chosen panel is selected, the caution
        // appears, and the prompt is gone. Only then can the caller look for what follows the
        // choice.
        var prompt = game.WaitFor<PromptSyncConflictContent>();
        game.WaitForText("SYNC CONFLICT");
        game.TapUntil(
            cloud ? prompt.CloudButton : prompt.DeviceButton,
            () => (cloud ? prompt.CloudPanel : prompt.DevicePanel).IsSelected
        );
        game.TapUntil(prompt.ResolveButton, () => prompt.CautionContainerGO.ActiveSelf);
        game.TapUntil(prompt.ProceedButton, () => prompt.IsDestroyed);
    }

    /// <summary>Loads the menu anew, as the end of a run does, so that its checks run again.</summary>
    protected static void RevisitMenu(GameDriver game)
    {
        // The old view is kept so that its end can be awaited; a search for the menu before that
        // could find the old one, whose checks have already run.
        var before = game.WaitFor<ViewMainContent>();
        game.App.ContentManager.Show(new ViewMainController(), forceShow: true);
        game.WaitUntil(() => before.IsDestroyed);
    }

    /// <summary>
    /// Zero characters can be left at the end of the deciphered text, and the JSON parser would
    /// reject them.
    /// </summary>
    private static JsonNode? Decipher(byte[] key, string text) =>
        JsonNode.Parse(CryptoUtil.GetDecryptedPayload(key, text).TrimEnd('\0'));
}
