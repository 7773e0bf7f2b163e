/*
 * Fires a single gold shot at the start of the attack loop. The controller takes over its flight,
 * and the boss turns to face forward again.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Marlow spits a lump of gold in an arc onto the runner's lane.</summary>
public sealed class PirateAttackShootingCommand : BossAimedAttackCommand
{
    private const float PROJECTILE_START_HEIGHT = 1;

    public PirateAttackShootingCommand(AttackIntensityEnum intensity)
        : base(new PirateAttackShootingIntensityVO(intensity), WIDE_AIM_DEGREES)
    {
        IntroStartAnimationTrigger = BossAnimationConstants.TRIGGER_PIRATE_SHOOTING_START;
        AttackStartAnimationTrigger = BossAnimationConstants.TRIGGER_PIRATE_SHOOTING_ENTER_ATTACK;
    }

    protected override void HandleOnBossAttackLoopStart()
    {
        var shot = CreateShot(ProjectileConstants.ID_GOLD_SHOT, PROJECTILE_START_HEIGHT);
        _ = new PirateGoldShotController(shot, Boss, Character);
        AddActor(shot);
        FaceForward();
        RunSound.Play(PirateGoldShotController.SHOT_CLIP);
        // Reported at once, since there is only one shot; the gun of the library boss must wait
        // for its third.
        OnBossAttackLogicComplete();
    }
}
