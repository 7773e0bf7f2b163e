/*
 * Puts water and ship on one loop and each tentacle on its own, with every move relative and
 * undone within its loop, so that repeats do not drift.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The pirate card: a ship rides the swell among three tentacles.</summary>
public sealed class EpisodeCardLayoutPirate : ParallaxCardLayout
{
    private const float SWELL_HEIGHT = 50;
    private const float SWELL_SECONDS = 10;
    private const float SHIP_LAG = 2;
    private const float SHIP_DIP_TIME = SHIP_LAG + 12;
    /// <summary>
    /// The dip's start plus its 5 seconds, 14 + 5 = 19; a longer dip would overlap the righting
    /// turn.
    /// </summary>
    private const float SHIP_RIGHT_TIME = SHIP_LAG + 17;

    [Stored]
    internal RectTransform m_Water = null!;

    [Stored]
    internal RectTransform m_Ship = null!;

    [Stored]
    internal RectTransform m_Tentacle1 = null!;

    [Stored]
    internal RectTransform m_Tentacle2 = null!;

    [Stored]
    internal RectTransform m_Tentacle3 = null!;

    protected override void BuildSequences()
    {
        // The water rises until 10 s and falls until 20; the ship does the same from 2 to 22, dips
        // from 14 to 19 and rights itself until 26.5, which sets the loop's length.
        AddLoop()
            .Insert(0, Swell(m_Water))
            .Insert(SHIP_LAG, Swell(m_Ship))
            .Insert(SHIP_DIP_TIME, Turn(m_Ship, degrees: -10, seconds: 5, EaseEnum.IN_OUT_CUBIC))
            .Insert(SHIP_RIGHT_TIME, Turn(m_Ship, degrees: 10, seconds: 7.5f, EaseEnum.IN_OUT_CUBIC));
        AddSway(m_Tentacle1, degrees: 25, seconds: 8);
        AddSway(m_Tentacle2, degrees: -15, seconds: 5);
        AddSway(m_Tentacle3, degrees: -20, seconds: 6);
    }

    private static Sequence Swell(Transform part) =>
        Tween.Sequence().Append(Lift(part, SWELL_HEIGHT)).Append(Lift(part, -SWELL_HEIGHT));

    private static Tween Lift(Transform part, float height) =>
        part.TweenLocalMoveY(height, SWELL_SECONDS).SetRelative().SetEase(EaseEnum.IN_OUT_CUBIC);
}
