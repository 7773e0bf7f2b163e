using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;

namespace Corvane.Pallor.Services;

/// <summary>
/// Chooses between the device's and the server's copy of the profile, asks the player when both have moved on, and
/// fills the live profile.
/// </summary>
public sealed class ResolveUserDataCommand : AbstractLogCommand
{
    private const string DAMAGED_FILE_SUFFIX = ".damaged";

    protected override string LogColor => "#cc00cc";
    protected override string LogPrefix => "RESOLVE USER DATA";

    private bool m_IsRecovered;

    private static DataManager Data => Application.DataManager;

    private static string? AccountID => Data.LoggedInPlayFabID;

    protected override void ExecuteActual()
    {
        // Both copies are tried on scratch profiles first, so that a damaged one cannot half fill the live profile.
        var local = StoredData.ReadLocalProfile(Data.LocalUserDataPayload);
        var server = StoredData.ReadServerProfile(Data.ServerUserDataPayload);
        if (local == null)
        {
            local = Recover(server);
        }

        // Only this account's own profile may replace a server copy that cannot be read.
        if (server == null && !string.IsNullOrEmpty(Data.ServerUserDataPayload) && local?.PlayFabID != AccountID)
        {
            LoadServerDataCommand.PlayLocally();
        }

        if (string.IsNullOrEmpty(AccountID))
        {
            ResolveOffline(local);
        }
        else if (local != null && server != null)
        {
            ResolveBoth(local, server);
        }
        else if (local != null)
        {
            ResolveLocalOnly(local);
        }
        else if (server != null)
        {
            ResolveServerOnly(server);
        }
        else
        {
            Track(EVENT_RESOLVE_USER_NO_DATA_ONLINE);
            User.PlayFabID = AccountID;
            CheckIfShouldBeUpgradedUser();
            CompleteCommand();
        }
    }

    protected override void CompleteCommand()
    {
        if (!string.IsNullOrEmpty(AccountID))
        {
            LoginWithEmailCommand.PendingLink.Clear();
        }

        Application.SaveManager.MarkProfileResolved();
        HideDeviceIDs(FilePathConstants.FILE_PATH_LOCAL_USER_DATA, Data.LocalUserDataPayload);
        HideDeviceIDs(FilePathConstants.FILE_PATH_LOCAL_USER_DATA_BACKUP, Data.LocalUserBackupPayload);
        if (m_IsRecovered)
        {
            // Stamped by this launch; and written at all, should the stand-in not have taken the damaged file's place.
            Application.SaveManager.QueueUserLocalSave();
        }

        base.CompleteCommand();
    }

    /// <summary>
    /// When the profile file cannot be read, the one from the save before stands in for it, if it is this account's
    /// and has seen more play than the server's copy. A missing profile file is no local copy at all: it was deleted,
    /// by the player or by a wipe.
    /// </summary>
    private UserVO? Recover(UserVO? server)
    {
        if (Data.LocalUserDataPayload == null)
        {
            if (Data.LocalUserBackupPayload == null)
            {
                Inform($"There is no profile on the device: {Outcome(server)}.");
            }
            else
            {
                Warn(
                    $"The profile is missing, and the one from the save before does not stand in for it: {Outcome(server)}."
                );
            }

            return null;
        }

        var backup = StoredData.ReadLocalProfile(Data.LocalUserBackupPayload);
        string? refusal = backup switch
        {
            null when Data.LocalUserBackupPayload == null => "and there is none from the save before",
            null => "and neither can the one from the save before",
            _ when !string.IsNullOrEmpty(AccountID) && backup.PlayFabID != AccountID =>
                "and the one from the save before is another account's",
            _ when IsOwnServerCopy(server) && PlayCount(server!) >= PlayCount(backup) =>
                "and the server's copy has seen as much play as the one from the save before",
            _ => null,
        };
        if (refusal != null)
        {
            Warn($"The profile cannot be read, {refusal}: {Outcome(server)}.");
            SetDamagedFileAside(replacement: null);
            return null;
        }

        Warn(
            "The profile cannot be read: the one from the save before is used"
                + (IsOwnServerCopy(server) ? ", as the server's copy has seen less play." : ".")
        );
        SetDamagedFileAside(replacement: Data.LocalUserBackupPayload);
        Data.LocalUserDataPayload = Data.LocalUserBackupPayload;
        m_IsRecovered = true;
        return backup;
    }

    private static bool IsOwnServerCopy(UserVO? server) =>
        server != null && !string.IsNullOrEmpty(AccountID) && server.PlayFabID == AccountID;

    /// <summary>What the launch plays with when the device has no copy that it can use.</summary>
    private static string Outcome(UserVO? server) =>
        server == null || string.IsNullOrEmpty(AccountID) ? "a new profile is started"
        : server.PlayFabID == AccountID ? "the server's copy is used"
        : "the server's copy is another account's";

    // Play only adds to these, so of two copies of the same profile the one with more has seen more play.
    private static long PlayCount(UserVO user)
    {
        var stats = user.StatsVO;
        return stats.GetTallowSoupEarned() + stats.GetTallowSoupSpent() + stats.GetWins() + stats.GetLosses();
    }

    /// <summary>
    /// Keeps the damaged profile file beside it. A replacement takes its place in the same step, so that a launch
    /// cut short never leaves the profile missing, which would read as no local copy at all.
    /// </summary>
    private static void SetDamagedFileAside(byte[]? replacement)
    {
        string path = FilePathConstants.FILE_PATH_LOCAL_USER_DATA;
        string aside = path + DAMAGED_FILE_SUFFIX;
        try
        {
            lock (AssetManager.sz_FileSystemLock)
            {
                if (replacement == null)
                {
                    File.Move(path, aside, overwrite: true);
                }
                else
                {
                    FileUtil.WriteAtomically(path, replacement, keepReplacedAs: aside);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"The damaged profile could not be set aside: {e.Message}");
        }
    }

    /// <summary>
    /// Earlier versions named the device that saved a profile by its id, which logs in as the device. A file of the
    /// device's that still does, as this launch read it, is stamped with the digest in its place, its play unchanged;
    /// one that has been written or removed since is left to what did so.
    /// </summary>
    private static void HideDeviceIDs(string path, byte[]? payload)
    {
        if (payload == null)
        {
            return;
        }

        var stamp = new UserVO();
        try
        {
            // Read quietly: a damaged file has been reported by the resolution already.
            stamp.DecryptFromLocalPayload(payload, isShallow: true);
        }
        catch (Exception)
        {
            return;
        }

        if (
            stamp.LastSyncedDeviceID is not { } id
            || DeviceIDUtil.IsDigest(id)
            || StoredData.ReadLocalProfile(payload) is not { } profile
        )
        {
            return;
        }

        profile.LastSyncedDeviceID = DeviceIDUtil.AsDigest(id);
        byte[] stamped = profile.GetEncryptedLocalPayload();
        try
        {
            lock (AssetManager.sz_FileSystemLock)
            {
                if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(payload))
                {
                    FileUtil.WriteAtomically(path, stamped);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn(
                $"The device's id in a profile of an earlier version could not be replaced by its digest: {e.Message}"
            );
        }
    }

    // The command's own Log writes nothing.
    private static void Warn(string message) => Corvane.Engine.Host.Log.Warning($"[Resolve User Data] - {message}");

    private static void Inform(string message) => Corvane.Engine.Host.Log.Info($"[Resolve User Data] - {message}");

    private static void UseLocalData()
    {
        User.DecryptFromLocalPayload(Data.LocalUserDataPayload!, isShallow: false);
        Application.SaveManager.MarkProfileResolved();
        CheckIfShouldBeUpgradedUser();
    }

    private static void UseServerData()
    {
        User.DecryptFromServerPayload(Data.ServerUserDataPayload!, isShallow: false);
        User.InitServerDataVersion(Data.ServerUserDataVersion);
        Application.SaveManager.MarkProfileResolved();
        CheckIfShouldBeUpgradedUser();
    }

    private static void CheckIfShouldBeUpgradedUser()
    {
        var user = User;
        if (!user.IsUpgradedAccount && user.PlayFabID == AccountID && Data.LoggedInEmail is { Length: > 0 } email)
        {
            user.MarkAsEmailAccount(email);
        }
    }

    private static void Fail(string eventName)
    {
        Track(eventName);
        Application.ShowFatalError(shouldWipeUserData: true);
    }

    private void ResolveOffline(UserVO? local)
    {
        if (local != null)
        {
            UseLocalData();
        }

        CompleteCommand();
    }

    private void ResolveLocalOnly(UserVO local)
    {
        if (local.PlayFabID == AccountID)
        {
            Track(EVENT_RESOLVE_USER_LOCAL_DATA_ONLINE_IDS_MATCH);
            UseLocalData();
            // The server has no copy yet: the first push may have been lost.
            Application.SaveManager.QueueUserServerSync();
            CompleteCommand();
        }
        else if (!string.IsNullOrEmpty(local.PlayFabID))
        {
            // The server has no copy and another account: it has lost its records, or the device has been linked to
            // another account. The device's copy is then the only one, so it goes to this account rather than being
            // wiped.
            Track(EVENT_RESOLVE_USER_LOCAL_DATA_ONLINE_IDS_DONT_MATCH);
            string moved = $"the profile is kept and moves to the account {AccountID}.";
            if (Data.WasFormerIDDistrusted)
            {
                Warn(
                    $"The profile's account {local.PlayFabID} is not trusted with this device's former id, which has been taken off it; {moved}"
                );
            }
            else
            {
                Warn(
                    (
                        Data.IsNewAccount
                            ? $"The server knew this device under no account, so the profile's account {local.PlayFabID} is lost to it; "
                            : $"This device was moved from the profile's account {local.PlayFabID} to another account; "
                    ) + moved
                );
            }
            UseLocalData();
            AdoptAccount();
            Application.SaveManager.QueueUserLocalSave();
            Application.SaveManager.ForceImmediateServerSync();
            CompleteCommand();
        }
        else
        {
            Track(EVENT_RESOLVE_USER_LOCAL_DATA_ONLINE_IDS_WAS_NULL);
            UseLocalData();
            CompleteWithAccountID();
        }
    }

    private void ResolveServerOnly(UserVO server)
    {
        if (server.PlayFabID == AccountID)
        {
            KeepServerCopy(EVENT_RESOLVE_USER_SERVER_DATA_IDS_MATCH);
        }
        else
        {
            Fail(EVENT_RESOLVE_USER_SERVER_DATA_IDS_DONT_MATCH);
        }
    }

    private void ResolveBoth(UserVO local, UserVO server)
    {
        if (local.PlayFabID == AccountID && server.PlayFabID == AccountID)
        {
            ResolveVersions(local, server);
        }
        else if (local.PlayFabID == AccountID)
        {
            // The server has just logged the device in to the profile's account, but its copy names another: any
            // session of the account can write the copy, so it is not trusted to wipe the device's progress. The
            // device plays on with its own copy, as it does when the server's cannot be read, and sends it back.
            Warn(
                $"The server's copy of the profile names the account {(string.IsNullOrEmpty(server.PlayFabID) ? "(none)" : server.PlayFabID)}, not this device's {AccountID}: the device's copy is kept and replaces it."
            );
            ResolveLocalOnly(local);
        }
        else if (server.PlayFabID == AccountID && LoginWithEmailCommand.PendingLink.Read() == AccountID)
        {
            // An e-mail login got as far as its link. The device may have been played on since, so ask again.
            SyncConflict.Ask(local, server, JoinAccountWithLocalCopy, HandleServerChosen);
        }
        else if (!string.IsNullOrEmpty(local.PlayFabID))
        {
            Fail(EVENT_RESOLVE_USER_ALL_DATA_FATAL);
        }
        else if (!string.IsNullOrEmpty(server.PlayFabID))
        {
            KeepServerCopy(EVENT_RESOLVE_USER_ALL_DATA_CORRUPT_LOCAL);
        }
        else
        {
            Track(EVENT_RESOLVE_USER_ALL_DATA_CORRUPT_ALL);
            UseLocalData();
            User.PlayFabID = AccountID;
            User.LastSyncedDeviceID = DeviceIDUtil.LoginDigest;
            CheckIfShouldBeUpgradedUser();
            CompleteCommand();
        }
    }

    private void ResolveVersions(UserVO local, UserVO server)
    {
        if (local.ServerDataVersion == Data.ServerUserDataVersion)
        {
            KeepLocalCopy(
                local.IsServerDataVersionValid
                    ? EVENT_RESOLVE_USER_ALL_DATA_VERSIONS_MATCH_AND_IS_VALID
                    : EVENT_RESOLVE_USER_ALL_DATA_VERSIONS_MATCH_AND_IS_INVALID
            );
        }
        // Nobody here can mark a copy to be forced onto the device for the player, and any session of the account can
        // write one under the device's digest, so such a copy is taken for another device's.
        else if (!DeviceIDUtil.IsOwnID(server.LastSyncedDeviceID) || server.ShouldForceUseServerDataViaCustomerService)
        {
            Track(EVENT_RESOLVE_USER_ALL_DATA_SYNCED_IDS_DONT_MATCH_AND_IS_INVALID);
            SyncConflict.Ask(local, server, HandleLocalChosen, HandleServerChosen);
        }
        else
        {
            KeepLocalCopy(EVENT_RESOLVE_USER_ALL_DATA_SYNCED_IDS_MATCH);
        }
    }

    private void KeepLocalCopy(string eventName)
    {
        Track(eventName);
        UseLocalData();
        Application.SaveManager.QueueUserServerSync();
        CompleteCommand();
    }

    private void KeepServerCopy(string eventName)
    {
        Track(eventName);
        UseServerData();
        Application.SaveManager.QueueUserLocalSave();
        CompleteCommand();
    }

    private void HandleLocalChosen()
    {
        Track(EVENT_RESOLVE_USER_CHOICE_LOCAL);
        UseLocalData();
        Application.SaveManager.ForceImmediateServerSync();
        CompleteCommand();
    }

    private void JoinAccountWithLocalCopy()
    {
        Track(EVENT_RESOLVE_USER_CHOICE_LOCAL);
        UseLocalData();
        User.PlayFabID = AccountID;
        if (Data.LoggedInEmail is { Length: > 0 } email)
        {
            User.MarkAsEmailAccount(email);
        }

        Application.SaveManager.ForceImmediateUserLocalSave(CompleteCommand);
        Application.SaveManager.ForceImmediateServerSync();
    }

    private void HandleServerChosen()
    {
        Track(EVENT_RESOLVE_USER_CHOICE_SERVER);
        UseServerData();
        Application.SaveManager.ForceImmediateUserLocalSave(CompleteCommand);
    }

    /// <summary>Gives the profile this launch's account, which has an e-mail login only if the server says so.</summary>
    private static void AdoptAccount()
    {
        var user = User;
        user.PlayFabID = AccountID;
        if (user.IsUpgradedAccount && string.IsNullOrEmpty(Data.LoggedInEmail))
        {
            user.IsUpgradedAccount = false;
            user.HiddenEmail = null;
        }

        CheckIfShouldBeUpgradedUser();
    }

    private void CompleteWithAccountID()
    {
        User.PlayFabID = AccountID;
        CompleteCommand();
    }
}
