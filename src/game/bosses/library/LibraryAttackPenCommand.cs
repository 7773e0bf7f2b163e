namespace Corvane.Pallor.Bosses;

/// <summary>Quillan slashes with a giant pen and sends a wave of ink along the runner's lane.</summary>
public sealed class LibraryAttackPenCommand : BossWaveAttackCommand
{
    public LibraryAttackPenCommand(AttackIntensityEnum intensity)
        : base(
            new LibraryAttackPenIntensityVO(intensity),
            ProjectileConstants.ID_PEN_WAVE,
            EffectConstants.ID_LIBRARY_SMASH_WAVE
        ) => IntroStartAnimationTrigger = BossAnimationConstants.TRIGGER_LIBRARY_SLASHING_START;
}
