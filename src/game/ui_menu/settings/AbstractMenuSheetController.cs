using static Corvane.Pallor.UIMenu.MenuServices;

namespace Corvane.Pallor.UIMenu;

/// <summary>Base of the settings, credits and statistics: a sheet that fades in over what is behind it until it is closed.</summary>
public abstract class AbstractMenuSheetController<TContent>(
    string groupID,
    string prefabID,
    string[] libraries,
    string headerKey,
    float backgroundAlpha
) : AbstractPallorController(groupID, prefabID, libraries)
    where TContent : AbstractMenuSheetContent
{
    public const float ANIMATION_DURATION = 0.5f;
    public const float ANIMATION_INSERT = 0.25f;
    public const float BACKGROUND_TRANSPARENCY = 0.8f;

    private readonly List<(Button Button, Action Handler)> m_Listeners = [];
    private Sequence? m_PlayInOutSequence;

    public event Action? OnModalDismissed;

    protected TContent Content { get; private set; } = null!;

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        Content = RequireContent<TContent>();
        Content.HeaderText.Text = Copy(headerKey);
        Content.BGGroup.Alpha = Content.ContentGroup.Alpha = 0;
        Listen(Content.CloseButton, HandleCloseBtnOnClick);
    }

    protected override void PlayIn() => Fade(Content.BGGroup, backgroundAlpha, Content.ContentGroup, 1, PlayInComplete);

    protected override void InitAfterPlayInComplete()
    {
        base.InitAfterPlayInComplete();
        AddListeners();
    }

    protected override void PlayOut() => Fade(Content.ContentGroup, 0, Content.BGGroup, 0, PlayOutComplete);

    protected override void DisposeSelf()
    {
        m_PlayInOutSequence?.Kill();
        OnModalDismissed = null;
        RemoveListeners();
        m_Listeners.Clear();
        base.DisposeSelf();
    }

    /// <summary>Names a button's handler, which is live only between <see cref="AddListeners"/> and <see cref="RemoveListeners"/>.</summary>
    protected void Listen(Button button, Action handler) => m_Listeners.Add((button, handler));

    protected void AddListeners()
    {
        RemoveListeners();
        foreach (var (button, handler) in m_Listeners)
            button.OnClick += handler;
    }

    protected void RemoveListeners()
    {
        foreach (var (button, handler) in m_Listeners)
            button.OnClick -= handler;
    }

    protected virtual void HandleCloseBtnOnClick()
    {
        RemoveListeners();
        OnModalDismissed.Dispatch();
        ClearSelf();
    }

    private void Fade(CanvasGroup first, float firstAlpha, CanvasGroup second, float secondAlpha, Action onComplete)
    {
        m_PlayInOutSequence?.Kill();
        m_PlayInOutSequence = Tween
            .Sequence()
            .Insert(0, FeedbackTweens.Fade(first, firstAlpha, ANIMATION_DURATION))
            .Insert(ANIMATION_INSERT, FeedbackTweens.Fade(second, secondAlpha, ANIMATION_DURATION))
            .OnComplete(onComplete);
    }
}
