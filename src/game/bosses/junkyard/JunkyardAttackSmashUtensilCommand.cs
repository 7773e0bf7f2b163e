/*
 * Puts a random utensil in the boss's hand when the spawn cue comes, and leaves the wave itself to
 * the base class, which gets its projectile and effect IDs here. The held weapon is scaled out
 * when the attack completes and disposed with the command.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Slurpen draws a giant utensil and smashes a wave of soup down the runner's lane.</summary>
public sealed class JunkyardAttackSmashUtensilCommand : BossWaveAttackCommand
{
    private static readonly List<string> s_UtensilWeaponIds =
    [
        ProjectileConstants.ID_HELD_SPOON,
        ProjectileConstants.ID_HELD_FORK,
        ProjectileConstants.ID_HELD_KNIFE,
    ];

    private HeldProjectile? m_HeldWeapon;

    public JunkyardAttackSmashUtensilCommand(AttackIntensityEnum intensity)
        : base(
            new JunkyardAttackUtensilSmashIntensityVO(intensity),
            ProjectileConstants.ID_SMASH_WAVE,
            EffectConstants.ID_JUNKYARD_SMASH_WAVE
        ) => IntroStartAnimationTrigger = BossAnimationConstants.TRIGGER_JUNKYARD_SMASH_START;

    protected override void HandleOnSpawnProjectile()
    {
        var hand = Boss.GetWeaponSpawnTransformByID(BossConstants.SPAWN_ID_SOUP_CAN_UTENSIL_SMASH);
        m_HeldWeapon = new HeldProjectile(s_UtensilWeaponIds.GetAtRandom(), TargetLane, hand);
        AddActor(m_HeldWeapon.Projectile);
    }

    /// <summary>
    /// The weapon is null if the attack completes before the spawn cue, and then nothing is scaled.
    /// </summary>
    protected override void HandleAttackComplete() => m_HeldWeapon?.ScaleOut();

    protected override void DisposeSelf()
    {
        // Also covers an attack cut short before the weapon was scaled out.
        m_HeldWeapon?.Dispose();
        base.DisposeSelf();
    }
}
