namespace Corvane.Pallor.Profile;

/// <summary>
/// Decides when the profile and the settings are written and when the profile is pushed to the backend. Changes only
/// raise flags, so that a burst of them costs one write. A save or push that could destroy progress is refused; its
/// callback still runs.
/// </summary>
public sealed class SaveManager : VAbstractDisposable
{
    public const float USER_SAVE_CHECK_INTERVAL = 0.01f;
    public const float SETTING_SAVE_CHECK_INTERVAL = 0.01f;
    public const float SERVER_SYNC_CHECK_INTERVAL = 10f;

    /// <summary>After pushes that failed in a row, the checks of the sync flag that pass before the next one.</summary>
    private const int MAX_SYNC_CHECKS_SKIPPED = 29;

    private readonly UpdateHandle m_UpdateHandle = UpdateHandle.Create("Save Manager");
    private readonly LocalSaveSlot m_UserSave = new(
        isSynchronous => new SaveLocalUserDataCommand(isSynchronous),
        ShowLocalFatalError
    );
    private readonly LocalSaveSlot m_SettingsSave = new(
        isSynchronous => new SaveLocalSettingsCommand(isSynchronous),
        ShowLocalFatalError
    );

    private SyncUserDataCommand? m_SyncUserDataCommand;
    private bool m_IsUserServerSyncPending;
    private bool m_IsServerSyncForced;
    private int m_SyncChecksToSkip;
    private int m_SyncChecksSkippedAfterFailure;

    // Waits for the next push to start, never for one that is running: that one carries older data.
    private Action? m_OnSyncComplete;

    public SaveManager()
    {
        m_UpdateHandle.CallLaterEverySeconds(USER_SAVE_CHECK_INTERVAL, HandleCheckForUserSave);
        m_UpdateHandle.CallLaterEverySeconds(SETTING_SAVE_CHECK_INTERVAL, m_SettingsSave.Poll);
        m_UpdateHandle.CallLaterEverySeconds(SERVER_SYNC_CHECK_INTERVAL, HandleServerSyncCheckDue);
    }

    /// <summary>
    /// Until start-up has filled the profile it is an empty one, which must not replace any stored copy.
    /// </summary>
    public bool IsProfileResolved { get; private set; }

    // A wipe empties the profile and an e-mail login moves the session; either way the two no longer belong together.
    private bool CanPush =>
        IsProfileResolved && OnlineServices.HasSession && OnlineServices.Current.Backend.AccountID == User.PlayFabID;

    public void MarkProfileResolved() => IsProfileResolved = true;

    public void QueueUserLocalSaveAndServerSync()
    {
        QueueUserLocalSave();
        QueueUserServerSync();
    }

    public void QueueUserLocalSave() => m_UserSave.IsPending = true;

    public void QueueUserServerSync() => m_IsUserServerSyncPending = true;

    public void QueueSettingsLocalSave() => m_SettingsSave.IsPending = true;

    public void ForceImmediateUserLocalSave(Action? onComplete = null)
    {
        if (!IsProfileResolved || m_UserSave.WriteNow())
        {
            onComplete?.Invoke();
        }
    }

    public void ForceImmediateSettingLocalSave(Action? onComplete = null)
    {
        if (m_SettingsSave.WriteNow())
        {
            onComplete?.Invoke();
        }
    }

    /// <summary>Pushes now, or as soon as the running push has ended.</summary>
    public void ForceImmediateServerSync()
    {
        m_IsUserServerSyncPending = true;
        m_IsServerSyncForced = true;
        HandleCheckForServerSync();
    }

    /// <summary>The callback follows the push, whether or not that succeeded.</summary>
    public void ForceImmediateUserLocalSaveAndServerSync(Action? onComplete = null)
    {
        m_OnSyncComplete += onComplete;
        ForceImmediateUserLocalSave();
        ForceImmediateServerSync();
    }

    protected override void DisposeSelf()
    {
        m_UpdateHandle.Dispose();
        base.DisposeSelf();
    }

    private static void ShowLocalFatalError(Exception exception)
    {
        TrackingManager.Track(
            TrackingConstants.EVENT_FATAL_SAVE_LOCAL_USER_DATA,
            (TrackingConstants.PROP_EXCEPTION_MESSAGE, exception.Message),
            (TrackingConstants.PROP_EXCEPTION_STACK_TRACE, exception.StackTrace)
        );
        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderKey("CP_ERROR_SAVE_LOCAL_FATAL_HEADER")
                .AddMessageBodyKey("CP_ERROR_SAVE_LOCAL_FATAL_MESSAGE")
                .AddWhiteButtonWithCopy("CP_ERROR_SAVE_LOCAL_FATAL_BTN", Application.RestartApp)
        );
    }

    private void HandleCheckForUserSave()
    {
        if (IsProfileResolved)
        {
            m_UserSave.Poll();
        }
    }

    // A server that is out of reach is asked again after 10 s, then 20, 40 and so on up to 5 minutes, not every 10 s.
    private void HandleServerSyncCheckDue()
    {
        if (m_SyncChecksToSkip > 0)
        {
            m_SyncChecksToSkip--;
            return;
        }

        HandleCheckForServerSync();
    }

    private void HandleCheckForServerSync()
    {
        if (!m_IsUserServerSyncPending || m_SyncUserDataCommand != null)
        {
            return;
        }

        var onComplete = m_OnSyncComplete;
        m_OnSyncComplete = null;
        m_IsUserServerSyncPending = false;
        m_IsServerSyncForced = false;
        if (!CanPush)
        {
            onComplete?.Invoke();
            return;
        }

        var sync = m_SyncUserDataCommand = new SyncUserDataCommand();
        sync.OnComplete += (_, _) => HandleOnServerSyncComplete(sync, onComplete);
        sync.Execute();
    }

    private void HandleOnServerSyncComplete(SyncUserDataCommand sync, Action? onComplete)
    {
        m_SyncUserDataCommand = null;
        if (sync.IsPutOff)
        {
            // The server is in reach and asks for a few seconds, fewer than the checks' interval: the next check pushes.
            m_IsUserServerSyncPending = true;
            m_SyncChecksToSkip = 0;
            m_SyncChecksSkippedAfterFailure = 0;
        }
        else if (sync.HasFailed && !sync.IsRefused)
        {
            // Progress made while the server was out of reach must not wait for the next change to get there.
            m_IsUserServerSyncPending = true;
            m_SyncChecksToSkip = m_SyncChecksSkippedAfterFailure;
            m_SyncChecksSkippedAfterFailure = Math.Min(
                2 * m_SyncChecksSkippedAfterFailure + 1,
                MAX_SYNC_CHECKS_SKIPPED
            );
        }
        else
        {
            // An answer came, so the server is in reach; a profile that it refused waits for the next change.
            m_SyncChecksToSkip = 0;
            m_SyncChecksSkippedAfterFailure = 0;
        }

        onComplete?.Invoke();
        if (m_IsServerSyncForced)
        {
            HandleCheckForServerSync();
        }
    }
}
