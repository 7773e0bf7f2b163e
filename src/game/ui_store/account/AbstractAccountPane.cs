/*
 * Gives the account panes their close button, their link to the screen's controller and a shared
 * listener set. Init must come first, as it stores the controller and fills the set. The
 * controller then attaches the listeners once the pane is in view and detaches them before a fade,
 * so a pane on its way out takes no clicks.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>A pane of the account screen. Closing the pane that the screen opened on closes the screen; any other leads back.</summary>
public abstract class AbstractAccountPane(string closeEvent, DisplayState previousState) : VBehaviour
{
    public CanvasGroup CanvasGroup = null!;
    public TextLabel HeaderText = null!;
    public Button CloseButton = null!;

    protected readonly ListenerSet m_Listeners = new();
    protected ModalAccountController m_ParentController = null!;

    private bool m_MainDisplayState;

    public event Action? OnHandleOnCloseAction;

    public virtual void Init(ModalAccountController parentController, bool mainState)
    {
        (m_ParentController, m_MainDisplayState) = (parentController, mainState);
        m_Listeners.Add(CloseButton, HandleOnClose);
    }

    public void AddListeners() => m_Listeners.Attach();

    public void RemoveListeners() => m_Listeners.Detach();

    protected void CloseModal() => OnHandleOnCloseAction.Dispatch();

    protected void Leave(string trackingEvent, DisplayState state)
    {
        TrackingManager.Track(trackingEvent);
        m_ParentController.SetState(state);
    }

    protected override void DisposeSelf()
    {
        OnHandleOnCloseAction = null;
        base.DisposeSelf();
    }

    /// <summary>
    /// The flag is fixed in Init and does not follow SetState. On a screen opened on LOGIN, closing
    /// CONNECT leads to LOGIN, and closing LOGIN then closes the screen.
    /// </summary>
    private void HandleOnClose()
    {
        TrackingManager.Track(closeEvent);
        if (m_MainDisplayState)
            CloseModal();
        else
            m_ParentController.SetState(previousState);
    }
}
