namespace Corvane.Pallor.App;

/// <summary>Base of screens that run one tween sequence at a time and whose buttons are live once they have played in.</summary>
public abstract class AbstractModalController<TContent>(
    string contentGroupID,
    string contentPrefabID,
    params string[] libraries
) : AbstractPallorController(contentGroupID, contentPrefabID, libraries)
    where TContent : AbstractPallorContent
{
    protected const float ANIMATION_DURATION = 0.5f;
    protected const float ANIMATION_INSERT = 0.25f;
    protected const float PLAY_OUT_COMPLETE_DELAY = 0.1f;

    private readonly ListenerSet m_Listeners = new();
    private Sequence? m_PlayInOutSequence;

    /// <summary>Raised when the player closes the screen, before it plays out.</summary>
    public event Action? OnModalDismissed;

    protected TContent Content { get; private set; } = null!;

    protected static Tween Fade(CanvasGroup group, float alpha) =>
        group.TweenAlpha(alpha, ANIMATION_DURATION).SetEase(EaseEnum.IN_OUT_QUAD);

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        Content = RequireContent<TContent>();
    }

    protected override void InitAfterPlayInComplete()
    {
        base.InitAfterPlayInComplete();
        AddListeners();
    }

    protected override void DisposeSelf()
    {
        OnModalDismissed = null;
        RemoveListeners();
        m_PlayInOutSequence?.Kill();
        base.DisposeSelf();
    }

    /// <summary>Names a button's handler, which is live only between <see cref="AddListeners"/> and <see cref="RemoveListeners"/>.</summary>
    protected void Listen(Button button, Action handler) => m_Listeners.Add(button, handler);

    protected void AddListeners() => m_Listeners.Attach();

    protected void RemoveListeners() => m_Listeners.Detach();

    /// <summary>Starts the screen's sequence in place of the one that is running.</summary>
    protected Sequence RestartSequence()
    {
        m_PlayInOutSequence?.Kill();
        return m_PlayInOutSequence = Tween.Sequence();
    }

    protected void Dismiss()
    {
        RemoveListeners();
        OnModalDismissed.Dispatch();
        ClearSelf();
    }
}
