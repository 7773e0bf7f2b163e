namespace Corvane.Pallor.Bosses;

/// <summary>The tuning of an attack that follows the runner's lane, locks on and fires a shot down it.</summary>
public abstract class AimedAttackIntensityVO(AttackIntensityEnum intensity) : AttackIntensityVO(intensity)
{
    public virtual float TelegraphLoopDuration => ByIntensity(2, 1.5f, 1, 0.5f);
    public virtual float TelegraphTargetLockTiming => ByIntensity(1.5f, 1.1f, 0.66f, 0.125f);
    public abstract float AttackLoopDuration { get; }

    /// <summary>How long an easy shot is in flight; the projectile's speed is tuned to match.</summary>
    public abstract float BaseShotApproximateDuration { get; }

    /// <summary>The marker lives from the start of the telegraph until about the shot's arrival.</summary>
    public virtual float TelegraphTargetLocationDuration =>
        BaseShotApproximateDuration / SpeedModifier + TelegraphLoopDuration;
    public float TelegraphTargetBlinkThreshold => TelegraphTargetLockTiming / TelegraphTargetLocationDuration;
    public float TelegraphTargetAdjustTiming => TelegraphLoopDuration - TelegraphTargetLockTiming;
    public ProjectileModifierVO ProjectileModifierVO => field ??= new ProjectileModifierVO(1, SpeedModifier);

    protected virtual float SpeedModifier => ByIntensity(1, 1.125f, 1.25f, 1.5f);
}
