/*
 * Plays the title sequence that opens a run. PlayIntro fills the panels, fades the black away and
 * closes them, and the end of that sequence starts PlayOut, which holds, opens them again and
 * raises OnIntroComplete. Both sequences move the panels through ChompPosition, which Awake sets
 * to open. Skip shortens whichever of the two is running.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The opening of a run: two panels bite shut over the frozen world, show the title and the goals, and open.</summary>
public sealed class EpisodeIntroControl : VBehaviour
{
    private const float POST_ANIMATE_IN_DELAY = 2;
    private const float FADE_IN_TIME = 1.2f;
    private const float CHOMP_OFFSET = 870;
    private const float SKIP_SPEED = 2;
    private const float CLOSE_TIME = 0.8f;
    private const float REBOUND_OFFSET = 42;
    private const float REBOUND_TIME = 0.13f;
    private const float SOUND_DELAY = 0.25f;
    private const float OPEN_TIME = 1;

    [Stored]
    internal Image m_BlackOverlay = null!;

    [Stored]
    internal RectTransform m_HeaderRoot = null!;

    [Stored]
    internal RectTransform m_FooterRoot = null!;

    [Stored]
    internal Image m_TitleImage = null!;

    [Stored]
    internal TextLabel m_DifficultyText = null!;

    [Stored]
    internal Image m_DreadImage = null!;

    [Stored]
    internal SceneObject m_DreadNotice = null!;

    [Stored]
    internal Transform m_GoalsRoot = null!;

    private Sequence? m_PlayInSequence;
    private Sequence? m_PlayOutSequence;

    public event Action? OnIntroComplete;

    /// <summary>
    /// One number drives both panels as mirror images: 870 puts the header at 870 and the footer at
    /// -870, and 0 closes them. The getter can read the header alone, because the setter moves
    /// both.
    /// </summary>
    private float ChompPosition
    {
        get => m_HeaderRoot.AnchoredPosition.Y;
        set
        {
            m_HeaderRoot.AnchoredPosition = new Vector2(0, value);
            m_FooterRoot.AnchoredPosition = new Vector2(0, -value);
        }
    }

    public void PlayIntro()
    {
        FillPanels(GameDataManager.Instance.GameSessionVO);
        // The fade ends at 1.2 seconds, the panels meet at 2 and come to rest at 2.26 after a
        // small rebound. The sound is inserted at 1.45, while they are closing, and doesn't delay
        // the steps around it.
        m_PlayInSequence = Tween
            .Sequence()
            .Append(m_BlackOverlay.TweenAlpha(0, FADE_IN_TIME).SetEase(EaseEnum.IN_OUT_QUAD))
            .Append(Chomp(0, CLOSE_TIME, EaseEnum.IN_QUART))
            .Append(Chomp(REBOUND_OFFSET, REBOUND_TIME, EaseEnum.OUT_QUAD))
            .Append(Chomp(0, REBOUND_TIME, EaseEnum.IN_QUAD))
            .InsertCallback(FADE_IN_TIME + SOUND_DELAY, () => UIAssets.PlaySound("UIEpisodeIntro.wav"))
            .OnComplete(PlayOut);
    }

    public void Skip()
    {
        // Completing the first sequence runs its OnComplete, so PlayOut has set m_PlayOutSequence
        // by the next line. The hold and the opening then take 1.5 seconds instead of 3. Before
        // PlayIntro both are null and nothing happens.
        m_PlayInSequence?.Complete();
        m_PlayOutSequence?.TimeScale = SKIP_SPEED;
    }

    protected override void Awake()
    {
        base.Awake();
        m_BlackOverlay.Color = Color.Black;
        ChompPosition = CHOMP_OFFSET;
    }

    protected override void DisposeSelf()
    {
        // Killing a sequence doesn't complete it, so neither PlayOut nor OnIntroComplete follows
        // from here.
        m_PlayInSequence?.Kill();
        m_PlayOutSequence?.Kill();
        OnIntroComplete = null;
        base.DisposeSelf();
    }

    private void FillPanels(GameSessionVO session)
    {
        var stage = session.EpisodeSession.StageDefinition.Stage;
        bool isDread = stage == EpisodeStageEnum.DREAD;
        m_TitleImage.Sprite = UIAssets.GetEpisodeTitle(session);
        m_DreadImage.SceneObject.SetActive(isDread);
        m_DreadNotice.SetActive(isDread);
        m_DifficultyText.SceneObject.SetActive(!isDread);
        // The dread stage shows its own image and notice in place of the difficulty, and no goal
        // rows are spawned for it.
        if (isDread)
            return;

        m_DifficultyText.Text = UIAssets.StageName(stage);
        foreach (var goal in EpisodeConstants.GOAL_ORDER)
            Spawn<GoalControl>(GoalControl.PREFAB, m_GoalsRoot)
                .Init(goal, session.EpisodeSession.Definition.Type, stage, lightBackground: true, willReveal: false);
    }

    /// <summary>
    /// Reached through the end of the first sequence, whether it played out or was skipped, so the
    /// panels are closed when the hold begins.
    /// </summary>
    private void PlayOut() =>
        m_PlayOutSequence = Tween
            .Sequence()
            .AppendInterval(POST_ANIMATE_IN_DELAY)
            .Append(Chomp(CHOMP_OFFSET, OPEN_TIME, EaseEnum.IN_QUAD))
            .OnComplete(() => OnIntroComplete?.Invoke());

    /// <summary>
    /// The tween starts from wherever the panels stand at that moment, so the steps of a sequence
    /// join up without a start value.
    /// </summary>
    private Tween Chomp(float position, float seconds, EaseEnum ease) =>
        Tween.To(() => ChompPosition, value => ChompPosition = value, position, seconds).SetEase(ease);
}
