namespace Corvane.Pallor.UIMenu;

/// <summary>Base of the episode and stage cards: their scale, focus, lock, layered picture and flight between carousels.</summary>
public abstract class AbstractEpisodeCard : VBehaviour
{
    /// <summary>The step between the cards of a stack.</summary>
    public const float FRAME_WIDTH = 8;
    public const float TRANSITION_TIME = 1;
    public const float BOUNCE_HEIGHT_PER_CARD = 30;
    public static readonly Vector2 SIZE = new(627.5f, 962);

    protected const float SHINE_END_Y = -1000;

    [Stored]
    protected internal RectTransform m_Root = null!;

    [Stored]
    internal RectTransform m_ParallaxRoot = null!;

    [Stored]
    internal RectTransform m_TitleRoot = null!;

    private ParallaxCardLayout? m_EpisodeCardLayout;
    private RectTransform? m_Title;

    /// <summary>Shared by all cards; a card takes it on at its next <see cref="UpdateTransform"/>.</summary>
    public static float Scale { get; set; } = 1;

    public EpisodeDefinitionVO EpisodeDefinitionVO { get; private set; } = null!;

    public Vector2 DefaultAnchoredPosition { get; protected set; }

    public bool IsLocked
    {
        get;
        set
        {
            field = value;
            UpdateCardLayout();
        }
    }

    public bool IsFocused
    {
        get;
        set
        {
            field = value;
            UpdateCardLayout();
        }
    }

    protected abstract bool ShouldShowEpisodeTitle { get; }

    protected abstract bool ShouldLoadParallaxBackground { get; }

    public void UpdateTransform()
    {
        m_Root.LocalScale = new Vector3(Scale);
        SetOffset(Vector2.Zero);
    }

    public void SetOffset(Vector2 offset) => m_Root.AnchoredPosition = DefaultAnchoredPosition + offset;

    /// <summary>A flight between two offsets, which arcs higher for a card higher in its stack. The caller owns it.</summary>
    public Sequence Transition(Vector2 startOffset, Vector2 endOffset, bool forward, int stackIndex)
    {
        const float HALF = TRANSITION_TIME / 2;
        var (offset, end) = forward ? (startOffset, endOffset) : (endOffset, startOffset);
        float bounce = 0;
        // Placed at once: until the first update the card would show in its slot of the other carousel.
        SetOffset(offset);
        return Tween
            .Sequence()
            .Append(Move((offset + end) / 2, EaseEnum.IN_QUAD))
            .Join(Bounce(BOUNCE_HEIGHT_PER_CARD * stackIndex, EaseEnum.OUT_SINE))
            .Append(Move(end, EaseEnum.OUT_QUAD))
            .Join(Bounce(0, EaseEnum.IN_SINE));

        Tween Move(Vector2 to, EaseEnum ease) =>
            Tween.To(() => offset, value => offset = value, to, HALF).SetEase(ease);

        Tween Bounce(float to, EaseEnum ease) =>
            Tween.To(() => bounce, value => SetOffset(offset + new Vector2(0, bounce = value)), to, HALF).SetEase(ease);
    }

    public virtual void Reset()
    {
        m_EpisodeCardLayout?.Dispose();
        m_EpisodeCardLayout = null;
    }

    /// <summary>A card with a layered picture needs the episode's promo library loaded.</summary>
    protected void Init(EpisodeDefinitionVO episode)
    {
        EpisodeDefinitionVO = episode;
        UpdateTransform();
        if (!ShouldLoadParallaxBackground)
            return;

        m_EpisodeCardLayout = Spawn<ParallaxCardLayout>(episode.SelectionCardKey, m_ParallaxRoot);
        m_EpisodeCardLayout.Init(IsFocused && !IsLocked);
        m_Title = m_EpisodeCardLayout.Title;
        if (ShouldShowEpisodeTitle)
            UpdateHandle.CallNextFrame(MoveTitleOntoCard);
        else
            m_Title.SceneObject.SetActive(false);
    }

    protected void ClearEpisodeCardLayout()
    {
        m_Title?.SceneObject.Destroy();
        m_Title = null;
        m_EpisodeCardLayout?.Dispose();
        m_EpisodeCardLayout = null;
    }

    protected override void DisposeSelf()
    {
        ClearEpisodeCardLayout();
        base.DisposeSelf();
    }

    private void MoveTitleOntoCard()
    {
        if (!m_Title.IsAlive())
            return;

        m_Title.SetParent(m_TitleRoot, false);
        m_Title.AnchoredPosition = Vector2.Zero;
    }

    private void UpdateCardLayout() => m_EpisodeCardLayout?.EnableAnimations = IsFocused && !IsLocked;
}
