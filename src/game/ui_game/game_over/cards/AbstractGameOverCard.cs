namespace Corvane.Pallor.UIGame;

/// <summary>A panel that fades in, fills itself with an animation, and can be skipped to its final state.</summary>
public abstract class AbstractGameOverCard : VBehaviour
{
    protected const float BRIGHTEN_TIME = 0.4f;

    private static readonly Color COLOR_DARK = new(0.1f, 0.1f, 0.1f);

    private CanvasGroup m_CardRoot = null!;
    private Action? m_OnCompleteCallback;
    private Sequence? m_IntroSequence;
    private Sequence? m_PopulateSequence;
    private Sequence? m_OutroSequence;
    private bool m_WasSkipped;

    /// <summary>Null when the main menu plays the card, which it only does with those that need none.</summary>
    protected GameOverDataVO GameOverData { get; private set; } = null!;

    protected GameSessionVO Run => GameOverData.GameSession;
    protected EpisodeDefinitionVO Episode => Run.EpisodeSession.Definition;
    protected EpisodeStageEnum Stage => Run.EpisodeSession.StageDefinition.Stage;
    protected CharacterDefinitionVO Character => Run.CharacterSession.Definition;

    public virtual void Init(GameOverDataVO? gameOverData) => GameOverData = gameOverData!;

    public void Play(Action? onCompleteCallback)
    {
        m_OnCompleteCallback = onCompleteCallback;
        StartIntro();
    }

    public void StartIntro() => m_IntroSequence = Tween.Sequence().FadeIn(m_CardRoot).OnComplete(Populate);

    /// <summary>Jumps to the final state now, or as soon as the intro is over.</summary>
    public void Skip()
    {
        m_WasSkipped = true;
        if (m_PopulateSequence == null)
            return;
        m_PopulateSequence.Kill(complete: true);
        HandleSkipPopulate();
    }

    public void Dismiss(Action? callback)
    {
        m_IntroSequence?.Kill();
        m_OutroSequence = Tween.Sequence().FadeOut(m_CardRoot).OnComplete(() => callback?.Invoke());
    }

    /// <summary>Gives a picture its sprite and leaves it dark, for the animation to light up.</summary>
    protected static void ShowUnlit(Image picture, Sprite? sprite)
    {
        picture.Sprite = sprite;
        picture.Color = COLOR_DARK;
    }

    protected static Tween Brighten(Image picture) => picture.TweenColor(Color.White, BRIGHTEN_TIME);

    protected Sprite? GetLosePicture() =>
        UIAssets.GetSprite(Character.CharacterUIAssetLookup, CharacterConstants.EPISODE_GAME_OVER_LOSE_ICON);

    protected abstract Sequence BuildPopulateSequence();

    /// <summary>Sets what the animation's callbacks would have set, since a skip passes them by.</summary>
    protected virtual void HandleSkipPopulate() { }

    protected override void Awake()
    {
        base.Awake();
        m_CardRoot = RequireComponent<CanvasGroup>();
        m_CardRoot.Alpha = 0;
    }

    protected override void DisposeSelf()
    {
        m_IntroSequence?.Kill();
        m_PopulateSequence?.Kill();
        m_OutroSequence?.Kill();
        base.DisposeSelf();
    }

    private void Populate()
    {
        m_PopulateSequence = BuildPopulateSequence()
            .OnComplete(() =>
            {
                m_PopulateSequence = null;
                m_OnCompleteCallback?.Invoke();
            });
        if (m_WasSkipped)
            Skip();
    }
}
