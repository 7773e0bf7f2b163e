/*
 * Walks the player from two saves to one confirmed choice. Picking a panel calls Choose, which
 * moves the prompt from INITIAL to PROCEED; the resolve button then opens CAUTION, where the
 * player proceeds or cancels back to PROCEED. SetContentState alone decides which containers show
 * and whether resolving is possible. The outcome leaves through one of two events, so the owner
 * must subscribe before the player proceeds. Nothing here writes or deletes a save.
 */
using static Corvane.Pallor.Services.TrackingConstants;

namespace Corvane.Pallor.UIStore;

/// <summary>Has the player choose, and confirm, which of two saves to keep. It cannot be closed any other way.</summary>
public sealed class PromptSyncConflictController : AbstractPanelController<PromptSyncConflictContent>
{
    private const float UNAVAILABLE_ALPHA = 0.5f;

    private readonly UserVO m_LocalUserData;
    private readonly UserVO m_ServerUserData;
    /// <summary>
    /// Its default of false is not a choice: Proceed is reached through PROCEED and CAUTION, and so
    /// after Choose has set it.
    /// </summary>
    private bool m_IsLocalDataChosen;

    public PromptSyncConflictController(UserVO localUserData, UserVO serverUserData)
        : base(ContentGroupConstants.UGUI_ACCOUNT_CONFLICT, "PromptSyncConflict_VProc.prefab", LibraryConstants.CORE_UI)
    {
        (m_LocalUserData, m_ServerUserData) = (localUserData, serverUserData);
        TrackingManager.Track(
            EVENT_SYNC_CONFLICT_START,
            (PROP_LOCAL_USER_PLAYFAB_ID, localUserData.PlayFabID),
            (PROP_LOCAL_USER_DEVICE_ID, DeviceIDUtil.AsDigest(localUserData.LastSyncedDeviceID)),
            (PROP_LOCAL_USER_HIDDEN_EMAIL, localUserData.HiddenEmail),
            (PROP_SERVER_USER_PLAYFAB_ID, serverUserData.PlayFabID),
            (PROP_SERVER_USER_DEVICE_ID, DeviceIDUtil.AsDigest(serverUserData.LastSyncedDeviceID)),
            (PROP_SERVER_USER_HIDDEN_EMAIL, serverUserData.HiddenEmail)
        );
    }

    public event Action? OnLocalDataChosen;
    public event Action? OnServerDataChosen;

    /// <summary>
    /// INITIAL has no save picked, PROCEED has one picked, and CAUTION asks for confirmation.
    /// Nothing leads back to INITIAL.
    /// </summary>
    private enum SyncConflictState
    {
        INITIAL,
        PROCEED,
        CAUTION,
    }

    protected override float BackgroundAlpha => 1;

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        InputManager.Instance.DispatchGamePaused();
        Content.ConflictHeaderText.Text = Copy("CP_SYNC_CONFLICT_INITIAL_HEADER");
        Content.ConflictDescriptionText.Text = Copy("CP_SYNC_CONFLICT_INITIAL_DESCRIPTION");
        Content.ConflictSubHeaderText.Text = Copy("CP_SYNC_CONFLICT_INITIAL_SUBHEADER");
        Content.ResolveText.Text = Copy("CP_SYNC_CONFLICT_INITIAL_RESOLVE_BUTTON");
        Content.CautionHeaderText.Text = Copy("CP_SYNC_CONFLICT_CAUTION_HEADER");
        Content.ProceedText.Text = Copy("CP_SYNC_CONFLICT_CAUTION_PROCEED_BUTTON");
        Content.CancelText.Text = Copy("CP_SYNC_CONFLICT_CAUTION_CANCEL_BUTTON");
        Content.DevicePanel.Init(m_LocalUserData.TallowSoup, m_LocalUserData.HiddenEmail);
        Content.CloudPanel.Init(m_ServerUserData.TallowSoup, m_ServerUserData.HiddenEmail);
        SetContentState(SyncConflictState.INITIAL);

        Listen(Content.DeviceButton, () => Choose(isLocal: true));
        Listen(Content.CloudButton, () => Choose(isLocal: false));
        Listen(Content.ResolveButton, () => SetContentState(SyncConflictState.CAUTION));
        Listen(Content.ProceedButton, Proceed);
        // Cancelling returns to PROCEED with the choice, the highlighted panel and the warning
        // text as they were, so the player can resolve again or switch.
        Listen(Content.CancelButton, () => SetContentState(SyncConflictState.PROCEED));
    }

    protected override void DisposeSelf()
    {
        OnLocalDataChosen = OnServerDataChosen = null;
        base.DisposeSelf();
    }

    private void Choose(bool isLocal)
    {
        m_IsLocalDataChosen = isLocal;
        Content.DevicePanel.HandleOnToggleSelection(isLocal);
        Content.CloudPanel.HandleOnToggleSelection(!isLocal);
        (Content.DeviceButton.Interactable, Content.CloudButton.Interactable) = (!isLocal, isLocal);

        // The texts name the save that is given up, not the one kept: choosing the local save puts
        // the cloud's name into both.
        string discarded = Copy(isLocal ? "CP_SYNC_CONFLICT_CLOUD" : "CP_SYNC_CONFLICT_LOCAL");
        Content.WarningText.Text = Copy("CP_SYNC_CONFLICT_INITIAL_WARNING", discarded);
        Content.CautionDescriptionText.Text = Copy("CP_SYNC_CONFLICT_CAUTION_DESCRIPTION", discarded);
        SetContentState(SyncConflictState.PROCEED);
    }

    private void SetContentState(SyncConflictState state)
    {
        // One flag ties the warning, the button and its dimming together. In INITIAL the choice
        // page shows with the button disabled at alpha 0.5; in CAUTION the choice page is hidden.
        bool canResolve = state == SyncConflictState.PROCEED;
        Content.SyncChooseContainerGO.SetActive(state != SyncConflictState.CAUTION);
        Content.CautionContainerGO.SetActive(state == SyncConflictState.CAUTION);
        Content.WarningContainerGO.SetActive(canResolve);
        Content.ResolveButton.Interactable = canResolve;
        Content.ResolveCanvasGroup.Alpha = canResolve ? 1 : UNAVAILABLE_ALPHA;
    }

    private void Proceed()
    {
        TrackingManager.Track(
            m_IsLocalDataChosen ? EVENT_SYNC_CONFLICT_LOCAL_CHOSEN : EVENT_SYNC_CONFLICT_SERVER_CHOSEN
        );
        (m_IsLocalDataChosen ? OnLocalDataChosen : OnServerDataChosen).Dispatch();
        Dismiss();
    }
}
