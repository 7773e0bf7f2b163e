/*
 * Picks the attack's delays and beam speed from four values by intensity; from the first value to
 * the last, the delays shrink and the beam gets faster.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The tuning of both artillery attacks.</summary>
public sealed class ArtilleryIntensityVO(AttackIntensityEnum intensity) : AttackIntensityVO(intensity)
{
    public const float ATTACK_LOOP_DURATION = 1;

    public float TelegraphLoopDuration => ByIntensity(1.5f, 1.25f, 1, 0.5f);
    public float TelegraphTargetLocationDuration => ByIntensity(2, 1.75f, 1.5f, 1.25f);
    public float BeamSpeed => ByIntensity(30, 37.5f, 45, 52.5f);
    public float OutroSpawnDelay => ByIntensity(1, 0.75f, 0.5f, 0.33f);
}
