/*
 * Pairs a faster roll with a shorter telegraph, from 15 with 1 to 35 with 0.25.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The tuning of Slurpen's roll.</summary>
public sealed class JunkyardAttackRollIntensityVO(AttackIntensityEnum intensity) : AttackIntensityVO(intensity)
{
    public float RollSpeed => ByIntensity(15, 22.5f, 30, 35);
    public float TelegraphLoopDuration => ByIntensity(1, 0.75f, 0.5f, 0.25f);
}
