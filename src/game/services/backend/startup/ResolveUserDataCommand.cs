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

    private static DataManager Data => Application.DataManager;

    private static string? AccountID => Data.LoggedInPlayFabID;

    protected override void ExecuteActual()
    {
        // Both copies are tried on scratch profiles first, so that a damaged one cannot half fill the live profile.
        var local = StoredData.ReadLocalProfile(Data.LocalUserDataPayload);
        var server = StoredData.ReadServerProfile(Data.ServerUserDataPayload);
        if (local == null && Data.LocalUserDataPayload != null)
        {
            SetDamagedFileAside();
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
        base.CompleteCommand();
    }

    private static void SetDamagedFileAside()
    {
        string path = FilePathConstants.FILE_PATH_LOCAL_USER_DATA;
        try
        {
            lock (AssetManager.sz_FileSystemLock)
            {
                File.Move(path, path + DAMAGED_FILE_SUFFIX, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Corvane.Engine.Host.Log.Warning($"[Stored Data] - The damaged profile could not be set aside: {e.Message}");
        }
    }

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
            CompleteCommand();
        }
        else if (!string.IsNullOrEmpty(local.PlayFabID))
        {
            Track(EVENT_RESOLVE_USER_LOCAL_DATA_ONLINE_IDS_DONT_MATCH);
            Application.WipeLocalUserData(CompleteWithAccountID);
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
            User.LastSyncedDeviceID = DeviceIDUtil.LoginID;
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
        else if (server.LastSyncedDeviceID != DeviceIDUtil.LoginID)
        {
            Track(EVENT_RESOLVE_USER_ALL_DATA_SYNCED_IDS_DONT_MATCH_AND_IS_INVALID);
            SyncConflict.Ask(local, server, HandleLocalChosen, HandleServerChosen);
        }
        else if (server.ShouldForceUseServerDataViaCustomerService)
        {
            KeepServerCopy(EVENT_RESOLVE_USER_ALL_DATA_SYNCED_IDS_MATCH);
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

    private void CompleteWithAccountID()
    {
        User.PlayFabID = AccountID;
        CompleteCommand();
    }
}
