namespace Corvane.Pallor.UIStore;

/// <summary>The panes of the account screen.</summary>
public enum DisplayState
{
    CONNECT,
    LOGIN,
    REGISTER,
}

/// <summary>The screen on which a player registers an e-mail account or logs in to one; it shows one pane at a time.</summary>
public sealed class ModalAccountController(DisplayState startingState)
    : AbstractPanelController<ModalAccountContent>(
        ContentGroupConstants.UGUI_ACCOUNT,
        "ModalAccount_VProc.prefab",
        LibraryConstants.CORE_UI,
        LibraryConstants.DIALOG_PICTURES
    )
{
    private DisplayState m_CurrentState = startingState;
    private AbstractAccountPane[] m_Panes = [];
    // The message box while it is open; nothing asks for it yet, but it is the screen's to drop.
#pragma warning disable IDE0052
    private ErrorGenericController? m_MsgController;
#pragma warning restore IDE0052

    private AbstractAccountPane CurrentPane => m_Panes[(int)m_CurrentState];

    public void SetState(DisplayState state)
    {
        RemovePaneListeners();
        var leaving = CurrentPane;
        InternalSetState(state);
        CurrentPane.SceneObject.SetActive(true);
        RestartSequence()
            .Append(leaving.CanvasGroup.TweenAlpha(0, ANIMATION_DURATION).SetEase(EaseEnum.IN_QUAD))
            .Join(CurrentPane.CanvasGroup.TweenAlpha(1, ANIMATION_DURATION).SetEase(EaseEnum.OUT_QUAD))
            .OnComplete(() =>
            {
                leaving.SceneObject.SetActive(leaving == CurrentPane);
                CurrentPane.AddListeners();
            });
    }

    /// <summary>Makes a pane the current one without fading or switching anything.</summary>
    public void InternalSetState(DisplayState state) => m_CurrentState = state;

    public void ShowMsg(string headerKey, string msgKey, Action onValidate) =>
        m_MsgController = Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderKey(headerKey)
                .AddMessageBodyKey(msgKey)
                .AddWhiteButtonWithCopy("CP_ACCOUNT_MSG_BOX_BTN", onValidate + CloseMsg)
        );

    /// <summary>Forgets the message box, which closes by its own button.</summary>
    public void CloseMsg() => m_MsgController = null;

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        InputManager.Instance.DispatchGamePaused();
        m_Panes = [Content.ConnectContent, Content.LoginContent, Content.RegisterContent];
        foreach (var pane in m_Panes)
        {
            bool isCurrent = pane == CurrentPane;
            pane.Init(this, isCurrent);
            pane.OnHandleOnCloseAction += HandleCloseModal;
            pane.CanvasGroup.Alpha = isCurrent ? 1 : 0;
            pane.SceneObject.SetActive(isCurrent);
        }
    }

    protected override void InitAfterPlayInComplete()
    {
        base.InitAfterPlayInComplete();
        CurrentPane.AddListeners();
    }

    protected override void DisposeSelf()
    {
        CloseMsg();
        RemovePaneListeners();
        base.DisposeSelf();
    }

    private void RemovePaneListeners() => Array.ForEach(m_Panes, pane => pane.RemoveListeners());

    private void HandleCloseModal()
    {
        RemovePaneListeners();
        Dismiss();
    }
}
