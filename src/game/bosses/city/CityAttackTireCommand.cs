/*
 * Spawns a tire at the height of the weapon's transform and leaves its flight to a controller.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Rattler hurls one of his tires in a high arc onto the runner's lane.</summary>
public sealed class CityAttackTireCommand : BossAimedAttackCommand
{
    public CityAttackTireCommand(AttackIntensityEnum intensity)
        : base(new CityAttackTireIntensityVO(intensity), NARROW_AIM_DEGREES) =>
        IntroStartAnimationTrigger = BossAnimationConstants.TRIGGER_CITY_TIRE_START;

    protected override void HandleOnSpawnProjectile()
    {
        var height = Boss.GetWeaponSpawnTransformByID(BossConstants.SPAWN_ID_TAXI_CAB_CAR_TIRE).Position.Y;
        var tire = CreateShot(ProjectileConstants.ID_TIRE, height);
        // No reference is kept, because the attack completes once the boss faces forward and does
        // not wait for the tire.
        _ = new CityTireShotController(tire, Boss, Character);
        AddActor(tire);
        FaceForward(OnBossAttackLogicComplete);
    }
}
