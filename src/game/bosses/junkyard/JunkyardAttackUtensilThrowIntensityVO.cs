/*
 * Extends the base class's target telegraph by the attack loop's 0.3, so a longer attack loop also
 * lengthens the telegraph.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The tuning of Slurpen's utensil throw.</summary>
public sealed class JunkyardAttackUtensilThrowIntensityVO(AttackIntensityEnum intensity)
    : AimedAttackIntensityVO(intensity)
{
    public override float BaseShotApproximateDuration => 1.55f;
    public override float AttackLoopDuration => 0.3f;
    public override float TelegraphTargetLocationDuration => base.TelegraphTargetLocationDuration + AttackLoopDuration;
}
