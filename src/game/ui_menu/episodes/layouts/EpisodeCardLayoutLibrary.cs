/*
 * Sways both arms for ever, slides the bullet, its tail and the ink drops along X, and zooms the
 * shelves and background with the tilt. The slides use AddSequence and not AddLoop, so they run
 * once and stop at their end point. ParallaxUpdate comes from the base class's frame handler, only
 * after the planes have moved.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The library's card: a shot of ink hangs in the air, and the tilt draws the shelves nearer.</summary>
public sealed class EpisodeCardLayoutLibrary : ParallaxCardLayout
{
    private const float FRONT_ZOOM = 0.01f;
    private const float BACK_ZOOM = 0.007f;

    [Stored]
    internal RectTransform m_GrinwickLeftArm = null!;

    [Stored]
    internal RectTransform m_GrinwickRightArm = null!;

    [Stored]
    internal RectTransform m_ShelvesFront = null!;

    [Stored]
    internal RectTransform m_ShelvesBack = null!;

    [Stored]
    internal RectTransform m_Background = null!;

    [Stored]
    internal RectTransform m_Bullet = null!;

    [Stored]
    internal RectTransform m_BulletTail = null!;

    [Stored]
    internal RectTransform[] m_InkDrops = [];

    protected override void BuildSequences()
    {
        AddSway(m_GrinwickLeftArm, degrees: -30, seconds: 10);
        AddSway(m_GrinwickRightArm, degrees: 30, seconds: 10);
        // Both start together and cover 400 units, but the tail takes 540 seconds against 360, so
        // it averages 0.74 units a second to the bullet's 1.11 and falls behind.
        AddSequence()
            .Insert(0, Drift(m_Bullet, distance: 400, seconds: 360))
            .Insert(0, Drift(m_BulletTail, distance: 400, seconds: 540));
        if (m_InkDrops.Length == 0)
            return;

        var drops = AddSequence();
        foreach (var drop in m_InkDrops)
            drops.Insert(0, Drift(drop, distance: -1000, seconds: 600));
    }

    protected override void ParallaxUpdate(float parallaxFactor)
    {
        // Adds to the scale, so a negative factor undoes a positive one: 0.5 grows the front by
        // 0.005 and the back by 0.0035.
        m_ShelvesFront.LocalScale += new Vector3(parallaxFactor * FRONT_ZOOM);
        m_ShelvesBack.LocalScale += new Vector3(parallaxFactor * BACK_ZOOM);
        m_Background.LocalScale += new Vector3(parallaxFactor * BACK_ZOOM);
    }

    private static Tween Drift(Transform part, float distance, float seconds) =>
        part.TweenLocalMoveX(distance, seconds).SetRelative();
}
