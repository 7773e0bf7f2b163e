/*
 * Shortens the telegraph and raises the speed with intensity, while the lock timing stays about
 * half a second below the telegraph's duration, as in 2 - 1.5.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The tuning that Rattler's engine and tire shots share.</summary>
public abstract class CityShotIntensityVO(AttackIntensityEnum intensity) : AimedAttackIntensityVO(intensity)
{
    public override float TelegraphLoopDuration => ByIntensity(2, 1.66f, 1.33f, 1);
    public override float TelegraphTargetLockTiming => ByIntensity(1.5f, 1.17f, 0.84f, 0.5f);
    public override float AttackLoopDuration => 1;

    protected override float SpeedModifier => ByIntensity(1, 1.17f, 1.34f, 1.5f);
}
