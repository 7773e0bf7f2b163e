/*
 * Ties the smash's attack loop to its telegraph loop, so changing the telegraph's length changes
 * both.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The tuning of Slurpen's utensil smash.</summary>
public sealed class JunkyardAttackUtensilSmashIntensityVO(AttackIntensityEnum intensity)
    : AimedAttackIntensityVO(intensity)
{
    public override float BaseShotApproximateDuration => 1.45f;
    public override float AttackLoopDuration => TelegraphLoopDuration;
}
