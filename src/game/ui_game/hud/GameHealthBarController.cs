/*
 * Turns a health fraction into the width of a bar. Each update sets the fill at once, then
 * restarts two sequences: one waits and shrinks the trail to the fill's new width, the other
 * flashes the glow, without end while health is critical. The full size and the starting X are
 * measured once, in the constructor, so an instance must be made after layout has sized the fill.
 * Two factory methods choose the side from which the bar empties.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>Drives one health bar: a fill that jumps, a trail that follows it, and a glow that flashes.</summary>
public sealed class GameHealthBarController : VAbstractDisposable
{
    /// <summary>
    /// Seconds the trail stands still before it starts to shrink.
    /// </summary>
    private const float BASE_DURATION = 1;
    private const float HEALTH_MIN_CHECK = 0.05f;
    private const float HEALTH_PULSE_DURATION = 0.3f;

    private static readonly Vector2 HEALTH_BAR_ANCHOR_MAX = new(0, 0.5f);

    private readonly RectTransform m_HealthFill;
    private readonly RectTransform m_HealthFillAnim;
    private readonly CanvasGroup m_HealthFillGlow;
    private readonly DepletionType m_DepletionType;
    private readonly Vector2 m_FullSize;
    private readonly float m_InitialX;
    private Sequence? m_HealthSequence;
    private Sequence? m_HealthGlowSequence;

    private GameHealthBarController(
        RectTransform fill,
        RectTransform trail,
        CanvasGroup glow,
        DepletionType depletionType
    )
    {
        m_HealthFill = fill;
        m_HealthFillAnim = trail;
        m_HealthFillGlow = glow;
        m_DepletionType = depletionType;
        // Measured before the anchors move, because a rect stretched between its anchors changes
        // size with them.
        m_FullSize = fill.Rect.Size;
        fill.AnchorMax = trail.AnchorMax = HEALTH_BAR_ANCHOR_MAX;
        fill.SizeDelta = trail.SizeDelta = m_FullSize;
        m_InitialX = fill.AnchoredPosition.X;
        trail.SceneObject.SetActive(false);
    }

    private enum DepletionType
    {
        LEFT_TO_RIGHT,
        RIGHT_TO_LEFT,
    }

    public static GameHealthBarController CreateLeftToRightDepletionBar(
        RectTransform healthFill,
        RectTransform healthFillAnim,
        CanvasGroup healthFillGlow
    ) => new(healthFill, healthFillAnim, healthFillGlow, DepletionType.LEFT_TO_RIGHT);

    public static GameHealthBarController CreateRightToLeftDepletionBar(
        RectTransform healthFill,
        RectTransform healthFillAnim,
        CanvasGroup healthFillGlow
    ) => new(healthFill, healthFillAnim, healthFillGlow, DepletionType.RIGHT_TO_LEFT);

    /// <summary>
    /// Takes a fraction and does not clamp it: 0.25 on a bar 200 wide gives a width of 50.
    /// </summary>
    public void UpdateHealthToPercentage(float percentage)
    {
        float width = m_FullSize.X * percentage;
        SetWidth(m_HealthFill, width);
        TrailTo(width);
        // Zero is left out, so an empty bar flashes once instead of endlessly.
        Glow(isCritical: percentage is > 0 and <= HEALTH_MIN_CHECK);
    }

    protected override void DisposeSelf()
    {
        DeltaTimeManager.DisposeSequence(m_HealthSequence);
        DeltaTimeManager.DisposeSequence(m_HealthGlowSequence);
        base.DisposeSelf();
    }

    private void SetWidth(RectTransform bar, float width)
    {
        // A left-to-right bar also moves right by the width it has lost: at 50 of 200, X is the
        // starting X plus 150.
        bar.SizeDelta = m_FullSize with { X = width };
        if (m_DepletionType == DepletionType.LEFT_TO_RIGHT)
            bar.AnchoredPosition = bar.AnchoredPosition with { X = m_InitialX + m_FullSize.X - width };
    }

    private void TrailTo(float width)
    {
        // The time is the share of the trail's present width that must go: from 200 to 50 takes 1
        // - 50 / 200 = 0.75 seconds. A hit during the shrinking goes on from the width reached so
        // far.
        var trail = m_HealthFillAnim;
        // After a revival the trail has no width at all.
        float seconds = width < trail.SizeDelta.X ? 1 - width / trail.SizeDelta.X : 0;
        trail.SceneObject.SetActive(true);
        GameClock
            .Restart(ref m_HealthSequence)
            .AppendInterval(BASE_DURATION)
            .Append(
                Tween
                    .To(() => trail.SizeDelta.X, value => SetWidth(trail, value), width, seconds)
                    .SetEase(EaseEnum.LINEAR)
            )
            .OnComplete(() => trail.SceneObject.SetActive(false));
    }

    private void Glow(bool isCritical)
    {
        // A restart can cut a flash short, so the next one has to begin from dark.
        m_HealthFillGlow.Alpha = 0;
        GameClock
            .Restart(ref m_HealthGlowSequence)
            .Append(m_HealthFillGlow.TweenAlpha(1, HEALTH_PULSE_DURATION).SetEase(EaseEnum.LINEAR))
            .Append(m_HealthFillGlow.TweenAlpha(0, HEALTH_PULSE_DURATION).SetEase(EaseEnum.LINEAR))
            .SetLoops(isCritical ? Tween.ENDLESS : 1);
    }
}
