namespace Corvane.Pallor.Bosses;

/// <summary>The tuning of Marlow's tentacle wave.</summary>
public sealed class PirateAttackTentacleIntensityVO(AttackIntensityEnum intensity) : AimedAttackIntensityVO(intensity)
{
    public override float BaseShotApproximateDuration => 1.25f;
    public override float AttackLoopDuration => 0;
}
