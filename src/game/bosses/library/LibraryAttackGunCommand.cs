/*
 * Fires three quills from one attack loop. The loop start shakes the camera and schedules
 * GenerateBulletProjectile three times, and each call creates a quill, gives it a controller and
 * counts it. The last one reports the attack logic as complete.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Quillan fires a burst of three quills along the runner's lane.</summary>
public sealed class LibraryAttackGunCommand : BossAimedAttackCommand
{
    private const float PROJECTILE_OFFSET_FROM_GROUND = 1;
    private const float PROJECTILE_GENERATION_TIMING_THRESHOLD = 0.25f;
    private const int TOTAL_PROJECTILES_TO_GENERATE = 3;

    private int m_GeneratedProjectilesCount;

    public LibraryAttackGunCommand(AttackIntensityEnum intensity)
        : base(new LibraryAttackGunIntensityVO(intensity), null)
    {
        IntroStartAnimationTrigger = BossAnimationConstants.TRIGGER_LIBRARY_GUNNING_START;
        AttackStartAnimationTrigger = BossAnimationConstants.TRIGGER_LIBRARY_GUNNING_ENTER_ATTACK;
    }

    protected override void HandleOnBossAttackLoopStart()
    {
        CameraRig.ShakeOnce(CameraRig.ShakeIntensity.STRONG, 1);
        // The shots fall at 0, 0.25 and 0.5 seconds.
        for (var i = 0; i < TOTAL_PROJECTILES_TO_GENERATE; i++)
            Wait(i * PROJECTILE_GENERATION_TIMING_THRESHOLD, GenerateBulletProjectile);
    }

    private void GenerateBulletProjectile()
    {
        var bullet = CreateShot(ProjectileConstants.ID_QUILL_BULLET, PROJECTILE_OFFSET_FROM_GROUND);
        _ = new LibraryAttackGunBulletController(bullet, Boss, Character);
        AddActor(bullet);
        BossAudio.Play(AudioClipGroupEnum.QUILLAN_GUN_SHOT, AudioConstants.GROUP_SFX);
        // The count is never reset, so an instance serves one burst; a second would report
        // completion on its first quill.
        if (++m_GeneratedProjectilesCount >= TOTAL_PROJECTILES_TO_GENERATE)
            OnBossAttackLogicComplete();
    }
}
