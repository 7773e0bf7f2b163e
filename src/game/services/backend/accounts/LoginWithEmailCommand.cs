using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;

namespace Corvane.Pallor.Services;

/// <summary>
/// Moves this device to an existing e-mail account. It completes only with an error: success ends in a restart.
/// </summary>
public sealed class LoginWithEmailCommand(string email, string password) : AbstractPlayFabApiCommand
{
    private const string NO_DEVICE_INFO = "NO_DEVICE_INFO";

    // The answer names the linked device by a digest of its id, as the id would log in as it; analytics see a part.
    private const string ANOTHER_DEVICE = "#";
    private const int SHOWN_DIGEST_DIGITS = 8;

    private string m_PendingPlayFabID = "";
    private string m_PendingDeviceID = NO_DEVICE_INFO;
    private bool m_IsThisDeviceLinked;

    /// <summary>
    /// Names the account that this device has asked to be linked to. The backend may make the link although its answer
    /// never arrives; start-up then finishes the login.
    /// </summary>
    public static DeviceNote PendingLink { get; } = new("pendinglink");

    protected override string LogPrefix => "LOGIN WITH EMAIL";

    protected override void ExecuteActual()
    {
        Track(
            EVENT_LOGIN_COMMAND_START,
            (PROP_EMAIL, AccountUtil.HideEmail(email)),
            (PROP_CURRENT_PLAYFAB_ID, User.PlayFabID)
        );
        Backend.LoginWithEmail(
            email,
            password,
            [ServerConstants.KEY_USER_DATA],
            HandleLogin,
            OnError(nameof(LoginWithEmailCommand), HandleError)
        );
        ShowSpinner("LOGIN", "Logging you in!");
    }

    private static void SaveSyncAndRestart() =>
        Application.SaveManager.ForceImmediateUserLocalSaveAndServerSync(Application.RestartAppDueToAccountChange);

    private void HandleLogin(BackendEmailLogin login)
    {
        HideSpinner();
        m_PendingPlayFabID = login.Account.ID;
        m_IsThisDeviceLinked = login.LinkedDeviceDigest == DeviceIDUtil.LoginDigest;
        m_PendingDeviceID = login.LinkedDeviceDigest switch
        {
            null => NO_DEVICE_INFO,
            _ when m_IsThisDeviceLinked => DeviceIDUtil.LoginDigest,
            var digest => ANOTHER_DEVICE + digest[..SHOWN_DIGEST_DIGITS],
        };
        Track(
            EVENT_LOGIN_COMMAND_RESULT,
            (PROP_EMAIL, AccountUtil.HideEmail(email)),
            (PROP_PENDING_PLAYFAB_ID, m_PendingPlayFabID),
            (PROP_PREVIOUS_PLAYFAB_ID, User.PlayFabID),
            (PROP_CURRENT_DEVICE_ID, DeviceIDUtil.LoginDigest),
            (PROP_PLAYFAB_DEVICE_ID, m_PendingDeviceID)
        );

        if (!login.UserData.TryGetValue(ServerConstants.KEY_USER_DATA, out string? payload))
        {
            LinkDevice(FinishWithoutServerCopy);
        }
        else if (StoredData.ReadServerProfile(payload) is { } server)
        {
            // The device is linked only after the choice: a player who quits at the prompt stays in the old account.
            SyncConflict.Ask(
                User,
                server,
                () => LinkDevice(() => JoinAccount(null)),
                () => LinkDevice(() => JoinAccount(payload))
            );
        }
        else
        {
            Fail(BackendErrorEnum.UNREADABLE_DATA);
        }
    }

    private void LinkDevice(Action onLinked)
    {
        if (m_IsThisDeviceLinked)
        {
            onLinked();
            return;
        }

        if (!PendingLink.Write(m_PendingPlayFabID))
        {
            Fail(BackendErrorEnum.UNWRITABLE_DATA);
            return;
        }

        RunChild(
            new LinkDeviceCommand(),
            link =>
            {
                if (link.Result == BackendErrorEnum.SUCCESS)
                {
                    onLinked();
                }
                else
                {
                    Fail(link.Result);
                }
            }
        );
    }

    private void JoinAccount(string? chosenServerPayload)
    {
        var user = User;
        if (chosenServerPayload != null)
        {
            user.DecryptFromServerPayload(chosenServerPayload, isShallow: false);
        }

        user.PlayFabID = m_PendingPlayFabID;
        user.LastSyncedDeviceID = DeviceIDUtil.LoginDigest;
        user.MarkAsEmailAccount(email);
        SaveSyncAndRestart();
    }

    private void FinishWithoutServerCopy()
    {
        if (m_PendingPlayFabID == User.PlayFabID)
        {
            Track(EVENT_LOGIN_COMMAND_KEEP_LOCAL_DATA);
            SaveSyncAndRestart();
            return;
        }

        Track(
            EVENT_LOGIN_COMMAND_WIPE_LOCAL_DATA,
            (PROP_CURRENT_PLAYFAB_ID, User.PlayFabID),
            (PROP_PENDING_PLAYFAB_ID, m_PendingPlayFabID)
        );
        Application.WipeLocalUserData(() =>
            Application.SaveManager.ForceImmediateUserLocalSave(Application.RestartAppDueToAccountChange)
        );
    }

    private void HandleError(BackendError error)
    {
        HideSpinner();
        if (error.Code is BackendErrorEnum.ACCOUNT_NOT_FOUND or BackendErrorEnum.INVALID_EMAIL_OR_PASSWORD)
        {
            CompleteWith(error.Code);
            return;
        }

        Track(EVENT_LOGIN_COMMAND_ERROR, (PROP_PLAYFAB_ERROR, error.Text));
        Fail(error.Code);
    }

    // Never with a wipe: the profile on this device may be the only copy that the player can reach.
    private void Fail(BackendErrorEnum code)
    {
        Application.ShowFatalError(shouldWipeUserData: false);
        CompleteWith(code);
    }
}
