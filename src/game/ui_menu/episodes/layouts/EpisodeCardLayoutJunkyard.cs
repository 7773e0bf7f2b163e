namespace Corvane.Pallor.UIMenu;

/// <summary>The junkyard's card: the boss waves an arm while clouds drift by.</summary>
public sealed class EpisodeCardLayoutJunkyard : ParallaxCardLayout
{
    private const float CLOUDS_END_X = 600;
    private const float CLOUDS_SECONDS = 60;

    [Stored]
    internal RectTransform m_Clouds = null!;

    [Stored]
    internal RectTransform m_BossLeftArm = null!;

    protected override void BuildSequences()
    {
        AddSway(m_BossLeftArm, degrees: -50, seconds: 10);
        AddLoop().Append(m_Clouds.TweenLocalMoveX(CLOUDS_END_X, CLOUDS_SECONDS).SetEase(EaseEnum.LINEAR));
    }
}
