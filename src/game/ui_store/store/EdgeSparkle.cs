/*
 * Runs one sparkle as an endless chain: Twinkle picks a random spot, plays a fade and a turn,
 * pauses, and calls itself on completion. Construction starts the chain and disposal breaks it.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>Twinkles again and again on two opposite edges of an area, clear of its corners.</summary>
internal sealed class EdgeSparkle : VAbstractDisposable
{
    private const float CORNER_SHARE = 0.2f;
    private const float FADE_SECONDS = 0.5f;
    private const float TURN_DEGREES = -200;
    private const float SHORTEST_PAUSE = 0.5f;
    private const float LONGEST_PAUSE = 2.5f;

    private readonly Image m_Image;
    private readonly Rect m_Area;
    private readonly bool m_IsOnSides;
    private Sequence? m_Sequence;

    public EdgeSparkle(RectTransform sparkle, Rect area, bool isOnSides)
    {
        (m_Image, m_Area, m_IsOnSides) = (sparkle.RequireComponent<Image>(), area, isOnSides);
        m_Image.Alpha = 0;
        Twinkle();
    }

    protected override void DisposeSelf()
    {
        // The field holds the sequence of the current round, so killing it also prevents the next.
        m_Sequence?.Kill();
        base.DisposeSelf();
    }

    private void Twinkle()
    {
        float edge = RandomUtil.RandomTrueOrFalse() ? 0 : 1;
        float along = Rng.Range(CORNER_SHARE, 1 - CORNER_SHARE);
        // Edge 0 or 1 picks one of the two sides and along a point from 0.2 to 0.8 of the length.
        // On an area from (0, 0) to (100, 50), sides with edge 1 and along 0.5 give (100, 25).
        m_Image.RectTransform.AnchoredPosition =
            m_Area.Min + m_Area.Size * (m_IsOnSides ? new Vector2(edge, along) : new Vector2(along, edge));
        var turn = m_Image.Transform.TweenLocalRotate(
            new Vector3(0, 0, TURN_DEGREES),
            2 * FADE_SECONDS,
            RotateModeEnum.ADDITIVE
        );
        m_Sequence = Tween
            .Sequence()
            .Insert(0, m_Image.TweenAlpha(1, FADE_SECONDS).SetEase(EaseEnum.IN_OUT_EXPO))
            .Insert(0, turn.SetEase(EaseEnum.IN_OUT_EXPO))
            .Insert(FADE_SECONDS, m_Image.TweenAlpha(0, FADE_SECONDS).SetEase(EaseEnum.IN_OUT_EXPO))
            .AppendInterval(Rng.Range(SHORTEST_PAUSE, LONGEST_PAUSE))
            .OnComplete(Twinkle);
    }
}
