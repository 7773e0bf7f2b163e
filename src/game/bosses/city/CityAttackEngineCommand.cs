/*
 * Runs the engine shot as an aimed attack, with its tuning and narrow aim handed to the base
 * class. Spawning creates the projectile and a controller that flies it, and from then on the
 * controller's events set the pace: the start of the return turns the boss forward, and the end of
 * the flight ends the attack. Disposal takes both handlers off again.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Rattler fires his engine down the runner's lane and reels it back in.</summary>
public sealed class CityAttackEngineCommand : BossAimedAttackCommand
{
    private CityEngineShotController? m_EngineShotController;

    public CityAttackEngineCommand(AttackIntensityEnum intensity)
        : base(new CityAttackEngineIntensityVO(intensity), NARROW_AIM_DEGREES)
    {
        IntroStartAnimationTrigger = BossAnimationConstants.TRIGGER_CITY_ENGINE_START;
        AttackStartAnimationTrigger = BossAnimationConstants.TRIGGER_CITY_ENGINE_ENTER_ATTACK;
    }

    protected override void HandleOnSpawnProjectile()
    {
        CameraRig.ShakeOnce(CameraRig.ShakeIntensity.STRONG, 1);
        // Only the height is taken from the weapon's transform and passed on to the shot.
        var height = Boss.GetWeaponSpawnTransformByID(BossConstants.SPAWN_ID_TAXI_CAB_CAR_ENGINE).Position.Y;
        var engine = CreateShot(ProjectileConstants.ID_ENGINE, height);
        m_EngineShotController = new CityEngineShotController(engine, Boss, Character);
        // Both handlers are attached before the engine is added as an actor, so neither event can
        // be missed once it flies.
        m_EngineShotController.OnProjectileReturning += HandleOnProjectileReturning;
        m_EngineShotController.OnProjectileHandlingComplete += HandleOnShotComplete;
        AddActor(engine);
    }

    protected override void HandleAttackComplete() => OnBossAttackLogicComplete();

    protected override void DisposeSelf()
    {
        // The controller is null if the command is disposed before the shot has spawned.
        m_EngineShotController?.OnProjectileReturning -= HandleOnProjectileReturning;
        m_EngineShotController?.OnProjectileHandlingComplete -= HandleOnShotComplete;
        base.DisposeSelf();
    }

    private void HandleOnProjectileReturning() => FaceForward();

    private void HandleOnShotComplete(ProjectileController controller) => EndAttack();
}
