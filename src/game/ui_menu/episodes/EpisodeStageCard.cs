/*
 * Shows one stage as locked, playable or Dread, and hands over to a details card spawned inside it
 * when play is pressed. The owner attaches the events, then calls Init, and calls Reset before
 * giving the card back, which returns the borrowed goals and drops the handlers. The play button
 * has its listener only while an unlocked card shows no details: Init and the end of the details
 * add it, a press and Reset remove it. PlayReveal is a separate path for a card that Hide has made
 * invisible.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>One stage of an episode with its goals; its play button opens the details over it. Cards are pooled.</summary>
public sealed class EpisodeStageCard : AbstractEpisodeCard
{
    public const float REVEAL_FADE_TIME = 2;

    private const float REVEAL_OVERLAY_ALPHA = 0.8f;
    private const float REVEAL_START_SCALE = 0.8f;
    private const float REVEAL_END_SCALE = 0.9f;
    private const float REVEAL_FLASH_SECONDS = 0.2f;
    private const float SHAKE_DISTANCE = 20;
    private const int SHAKE_STROKES = 28;
    private const float SHAKE_GROWING = -1;

    [Stored]
    internal CanvasGroup m_RootGroup = null!;

    [Stored]
    internal Image m_Background = null!;

    [Stored]
    internal SceneObject m_LockedOverlay = null!;

    [Stored]
    internal SceneObject m_InitialGO = null!;

    [Stored]
    internal SceneObject m_DreadFrame = null!;

    [Stored]
    internal Image m_RevealOverlay = null!;

    [Stored]
    internal RectTransform m_Shine = null!;

    [Stored]
    internal TextLabel m_StageNameText = null!;

    [Stored]
    internal Transform m_GoalsRoot = null!;

    [Stored]
    internal SceneObject m_DreadTitle = null!;

    [Stored]
    internal Button m_PlayButton = null!;

    [Stored]
    internal TextLabel m_PlayText = null!;

    [Stored]
    internal SceneObject m_DetailsGO = null!;

    /// <summary>
    /// Borrowed through AcquireGoalControl; Reset hands each one back.
    /// </summary>
    private readonly List<GoalControl> m_GoalControlList = [];
    private Sequence? m_RevealSequence;
    /// <summary>
    /// Set from the press on play until the details have faded out, or until Reset.
    /// </summary>
    private EpisodeStageDetailsCard? m_StageDetails;

    public event Func<GoalControl>? AcquireGoalControl;
    public event Action<GoalControl>? ReleaseGoalControl;
    public event Action<EpisodeStageEnum>? OnPlayStage;
    public event Action? OnDisableScrolling;
    public event Action? OnEnableScrolling;

    public EpisodeStageEnum Stage { get; private set; }

    /// <summary>Read each time, since the player can change character while the stages are open.</summary>
    public CharacterDefinitionVO CharacterDefinitionVO =>
        Definitions.GetCharacterDefinitionByType(User.ActiveCharacter);

    protected override bool ShouldShowEpisodeTitle => false;

    protected override bool ShouldLoadParallaxBackground => false;

    /// <param name="background">Null while the episode's pictures are not loaded.</param>
    public void Init(EpisodeEnum episode, EpisodeStageEnum stage, EpisodeStageEnum unlockedStage, Sprite? background)
    {
        Init(Definitions.GetEpisodeDefinitionByType(episode));
        // A card released with its details open comes back with its face hidden and the details
        // holder active, and Reset restores neither.
        SetFaceVisible(true);
        m_DetailsGO.SetActive(false);
        Stage = stage;
        // Compares by enum order: with STAGE_5 unlocked, STAGE_5 itself is open and DREAD is
        // locked.
        IsLocked = unlockedStage < stage;
        bool isDread = stage == EpisodeStageEnum.DREAD;
        m_LockedOverlay.SetActive(IsLocked);
        m_PlayButton.SceneObject.SetActive(!IsLocked);
        m_StageNameText.Text = Copy(StageConstants.STAGE_NAME_KEY_MAP[stage]);
        m_StageNameText.SceneObject.SetActive(!isDread);
        m_GoalsRoot.SceneObject.SetActive(!isDread && !IsLocked);
        m_DreadTitle.SetActive(isDread);
        m_DreadFrame.SetActive(isDread);
        m_Background.Sprite = background;
        // An image without a sprite would draw as a plain block, so it is switched off.
        m_Background.Enabled = background != null;
        m_RevealOverlay.Color = Color.Clear;
        // A locked card borrows no goals and gets no play listener; Reset copes with both.
        if (IsLocked)
            return;

        // Only the furthest unlocked stage counts as new; the ones before it offer a replay.
        m_PlayText.Text = Copy(stage == unlockedStage ? "CP_EPISODE_SELECT_PLAY_NOW" : "CP_EPISODE_SELECT_REPLAY");
        if (!isDread)
            AddGoals(episode);
        m_PlayButton.OnClick += HandleOnPlayPressed;
    }

    public void Hide() => m_RootGroup.Alpha = 0;

    /// <summary>The hardest stage's first appearance: it shudders out of the dark and ends in a flash.</summary>
    public void PlayReveal(Action? onComplete)
    {
        m_RevealSequence?.Kill();
        m_RevealOverlay.Color = new Color(0, 0, 0, REVEAL_OVERLAY_ALPHA);
        Transform.LocalScale = new Vector3(REVEAL_START_SCALE);
        // From 0 to 2 s the card fades in, shakes and grows from 0.8 to 0.9. At 2 s it is centred
        // again, then shines and pops while the overlay turns from black to white by 2.2 s and is
        // clear by 2.4 s.
        m_RevealSequence = Tween
            .Sequence()
            .Append(m_RootGroup.TweenAlpha(1, REVEAL_FADE_TIME).SetEase(EaseEnum.LINEAR))
            .Join(Shake())
            .Join(Transform.TweenScale(new Vector3(REVEAL_END_SCALE), REVEAL_FADE_TIME).SetEase(EaseEnum.LINEAR))
            .AppendCallback(() => SetOffset(Vector2.Zero))
            .Insert(REVEAL_FADE_TIME, FeedbackTweens.Shine(m_Shine, SHINE_END_Y))
            .Insert(REVEAL_FADE_TIME, FeedbackTweens.Pop(Transform))
            .Insert(REVEAL_FADE_TIME, Flash(REVEAL_OVERLAY_ALPHA, EaseEnum.OUT_QUAD))
            .Insert(REVEAL_FADE_TIME + REVEAL_FLASH_SECONDS, Flash(0, EaseEnum.IN_QUAD))
            .OnComplete(() =>
            {
                // Cleared before the callback, so that code run from there finds no reveal in
                // progress.
                m_RevealSequence = null;
                onComplete.Dispatch();
            });
    }

    /// <summary>
    /// The goals have to go back before ReleaseGoalControl is set to null, or they would be lost to
    /// their owner. A second call does no harm: the list is empty and the references are null by
    /// then.
    /// </summary>
    public override void Reset()
    {
        m_PlayButton.OnClick -= HandleOnPlayPressed;
        m_StageDetails?.Dispose();
        m_RevealSequence?.Kill();
        (m_StageDetails, m_RevealSequence) = (null, null);
        foreach (var goal in m_GoalControlList)
            ReleaseGoalControl.Dispatch(goal);
        m_GoalControlList.Clear();
        AcquireGoalControl = null;
        ReleaseGoalControl = null;
        OnPlayStage = null;
        OnDisableScrolling = null;
        OnEnableScrolling = null;
        base.Reset();
    }

    protected override void DisposeSelf()
    {
        Reset();
        base.DisposeSelf();
    }

    private void AddGoals(EpisodeEnum episode)
    {
        // Runs inside Init, so AcquireGoalControl must be attached before that; it is called
        // without a null check.
        foreach (var goalType in EpisodeConstants.GOAL_ORDER)
        {
            var goal = AcquireGoalControl!();
            goal.Transform.SetParent(m_GoalsRoot, false);
            goal.Init(goalType, episode, Stage, lightBackground: false, willReveal: false);
            m_GoalControlList.Add(goal);
        }
    }

    /// <summary>
    /// Drives the horizontal offset between -20 and 20 for the length of the fade, and may stop off
    /// centre, hence the callback that zeroes the offset in PlayReveal.
    /// </summary>
    private Tween Shake() =>
        Tween
            .To(() => -SHAKE_DISTANCE, x => SetOffset(new Vector2(x, 0)), SHAKE_DISTANCE, REVEAL_FADE_TIME)
            .SetEase(EaseEnum.FLASH, SHAKE_STROKES, SHAKE_GROWING);

    private Tween Flash(float alpha, EaseEnum ease) =>
        m_RevealOverlay.TweenColor(new Color(1, 1, 1, alpha), REVEAL_FLASH_SECONDS).SetEase(ease);

    private void SetFaceVisible(bool isVisible)
    {
        m_Background.SceneObject.SetActive(isVisible);
        m_InitialGO.SetActive(isVisible);
    }

    private void HandleOnPlayPressed()
    {
        // Removed first, so that a second press cannot spawn another details card over this one.
        m_PlayButton.OnClick -= HandleOnPlayPressed;
        m_DetailsGO.SetActive(true);
        // Tells the owner to stop scrolling and centre this card before the details appear.
        OnDisableScrolling.Dispatch();

        m_StageDetails = Spawn<EpisodeStageDetailsCard>("EpisodeStageDetailsCard_VProc.prefab", m_DetailsGO.Transform);
        m_StageDetails.Init(EpisodeDefinitionVO, CharacterDefinitionVO, Stage);
        // The face stays until the details have fully covered it, otherwise the card would look
        // empty during their fade.
        m_StageDetails.OnPlayInComplete += () => SetFaceVisible(false);
        m_StageDetails.OnCloseDetails += HandleOnCloseDetails;
        m_StageDetails.OnPlayOutComplete += HandleOnDetailsPlayedOut;
        m_StageDetails.OnPlayStage += () => OnPlayStage.Dispatch(Stage);
        m_StageDetails.PlayIn();
    }

    /// <summary>
    /// The face must be back before the details fade away over it. Scrolling returns at once,
    /// without waiting for that fade.
    /// </summary>
    private void HandleOnCloseDetails()
    {
        SetFaceVisible(true);
        OnEnableScrolling.Dispatch();
    }

    /// <summary>
    /// Runs after the fade; only now can play be pressed again, with the old details disposed.
    /// </summary>
    private void HandleOnDetailsPlayedOut()
    {
        m_DetailsGO.SetActive(false);
        m_StageDetails?.Dispose();
        m_StageDetails = null;
        m_PlayButton.OnClick += HandleOnPlayPressed;
    }
}
