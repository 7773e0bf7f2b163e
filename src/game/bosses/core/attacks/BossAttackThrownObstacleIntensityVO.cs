/*
 * Draws one lane target at construction and derives both the lane and the kind of throw from it,
 * so the two agree however often they are read.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The wind-up and speed of a thrown barrel, and the quiet lane that it is thrown down.</summary>
public sealed class BossAttackThrownObstacleIntensityVO : AttackIntensityVO
{
    private readonly LaneTargetEnum m_SelectedLane;

    public BossAttackThrownObstacleIntensityVO(AttackIntensityEnum intensity, GameplayDirector director)
        : base(intensity)
    {
        // Easy draws from the ground options alone; other intensities draw from the full list.
        var options =
            intensity == AttackIntensityEnum.EASY
                ? director.ObtainOptimalGroundLaneTargetOptions()
                : director.ObtainAllOptimalLaneTargetOptions();
        m_SelectedLane = options.GetAtRandom();
    }

    public float TelegraphLoopDuration => ByIntensity(0.25f, 0.175f, 0.1f, 0.0625f);
    public ProjectileModifierVO ProjectileModifierVO => new(1, ByIntensity(1, 1.075f, 1.15f, 1.25f));
    public LaneEnum Lane => LaneTargetEnumToLaneTarget.Convert(m_SelectedLane);
    /// <summary>
    /// Drawing the air target of the lane means a bounce; any other target means a roll.
    /// </summary>
    public bool IsBouncing => m_SelectedLane == BossCollisionRig.AirTargetOf(Lane);
}
