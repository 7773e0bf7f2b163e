namespace Corvane.Pallor.UIMenu;

/// <summary>Base of the main menu's panels, which fade in and out and ask their host to refuse input meanwhile.</summary>
public abstract class AbstractPallorSubView : VBehaviour
{
    public const float TRANSITION_TIME = 0.5f;

    private CanvasGroup m_RootGroup = null!;
    private Sequence? m_TransitionSequence;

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

    protected void DisableInteraction() => OnDisableInteraction.Dispatch();

    protected void EnableInteraction() => OnEnableInteraction.Dispatch();

    protected override void Awake()
    {
        base.Awake();
        m_RootGroup = RequireComponent<CanvasGroup>();
        m_RootGroup.Alpha = 0;
        SceneObject.SetActive(false);
    }

    protected override void DisposeSelf()
    {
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
