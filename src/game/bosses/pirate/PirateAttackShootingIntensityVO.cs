/*
 * Sets the gold shot's timings, with a short flight and attack loop.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The tuning of Marlow's gold shot.</summary>
public sealed class PirateAttackShootingIntensityVO(AttackIntensityEnum intensity) : AimedAttackIntensityVO(intensity)
{
    public override float BaseShotApproximateDuration => 0.7f;
    public override float AttackLoopDuration => 0.3f;
    /// <summary>
    /// Extends the base duration by the attack loop's 0.3 seconds.
    /// </summary>
    public override float TelegraphTargetLocationDuration => base.TelegraphTargetLocationDuration + AttackLoopDuration;
}
