namespace Corvane.Pallor.UIMenu;

/// <summary>
/// Base of the main menu's panels, which fade in and out and ask their host to refuse input meanwhile. The host counts
/// the requests, so each refusal that a panel asks for is released once: at the latest when the panel is disposed.
/// </summary>
public abstract class AbstractPallorSubView : VBehaviour
{
    public const float TRANSITION_TIME = 0.5f;

    private CanvasGroup m_RootGroup = null!;
    private Sequence? m_TransitionSequence;
    private int m_HeldInteractionLocks;

    public event Action? OnPlayInComplete;
    public event Action? OnPlayOutComplete;
    public event Action? OnClose;
    public event Action? OnEnableInteraction;
    public event Action? OnDisableInteraction;

    public void PlayIn(Action? onComplete = null)
    {
        SceneObject.SetActive(true);
        StartTransition(
            BuildPlayInSequence,
            () =>
            {
                OnPlayInComplete.Dispatch();
                onComplete.Dispatch();
            }
        );
    }

    public void PlayOut(Action? onComplete = null) =>
        StartTransition(
            BuildPlayOutSequence,
            () =>
            {
                SceneObject.SetActive(false);
                OnPlayOutComplete.Dispatch();
                onComplete.Dispatch();
            }
        );

    /// <summary>Plays the panel out and then tells the host that it has closed.</summary>
    public void ClearSelf() => PlayOut(OnClose);

    protected void DisableInteraction()
    {
        m_HeldInteractionLocks++;
        OnDisableInteraction.Dispatch();
    }

    protected void EnableInteraction()
    {
        if (m_HeldInteractionLocks == 0)
            return;

        m_HeldInteractionLocks--;
        OnEnableInteraction.Dispatch();
    }

    protected override void Awake()
    {
        base.Awake();
        m_RootGroup = RequireComponent<CanvasGroup>();
        m_RootGroup.Alpha = 0;
        SceneObject.SetActive(false);
    }

    protected override void DisposeSelf()
    {
        // Such as that of a transition cut short, or of a panel that closed itself and waits for the host to drop it.
        while (m_HeldInteractionLocks > 0)
            EnableInteraction();
        m_TransitionSequence?.Kill();
        m_TransitionSequence = null;
        base.DisposeSelf();
    }

    protected virtual void BuildPlayInSequence(Sequence playInSequence) =>
        playInSequence.Append(FeedbackTweens.Fade(m_RootGroup, 1, TRANSITION_TIME));

    protected virtual void BuildPlayOutSequence(Sequence playOutSequence) =>
        playOutSequence.Append(FeedbackTweens.Fade(m_RootGroup, 0, TRANSITION_TIME));

    private void StartTransition(Action<Sequence> build, Action onComplete)
    {
        DisableInteraction();
        m_TransitionSequence?.Kill();
        m_TransitionSequence = Tween.Sequence();
        build(m_TransitionSequence);
        m_TransitionSequence.OnComplete(() =>
        {
            m_TransitionSequence = null;
            EnableInteraction();
            onComplete();
        });
    }
}
