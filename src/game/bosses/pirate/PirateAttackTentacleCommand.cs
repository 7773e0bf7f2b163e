namespace Corvane.Pallor.Bosses;

/// <summary>Marlow slams a tentacle down and sends a breaker along the runner's lane.</summary>
public sealed class PirateAttackTentacleCommand : BossWaveAttackCommand
{
    public PirateAttackTentacleCommand(AttackIntensityEnum intensity)
        : base(
            new PirateAttackTentacleIntensityVO(intensity),
            ProjectileConstants.ID_TENTACLE_WAVE,
            EffectConstants.ID_PIRATE_SMASH_WAVE
        )
    {
        IntroStartAnimationTrigger = BossAnimationConstants.TRIGGER_PIRATE_TENTACLE_START;
        EndStartAnimationTrigger = null;
    }
}
