/*
 * Stands at a spawn point and faces a target, both supplied by delegates on its session, and
 * passes each tick on to its listeners. It aims only when UpdateTargeting is called, so Target is
 * the point last sampled and doesn't follow a moving one.
 */
namespace Corvane.Pallor.Minions;

/// <summary>A boss weapon that points from where it is launched at its target.</summary>
public sealed class ProjectileWeapon : AbstractActor
{
    public Transform Position = null!;
    public Transform Orientation = null!;

    /// <summary>
    /// The value is the tick's time, not a fraction of the flight.
    /// </summary>
    public event Action<float>? OnProjectileProgress;

    public override ActorTypeEnum Type => ActorTypeEnum.BOSS_PROJECTILE_WEAPON;
    public override Transform Root => GameDataManager.EnvironmentRoot;
    public ProjectileWeaponSessionVO ProjectileWeaponSessionVO => (ProjectileWeaponSessionVO)SessionVO;
    public Vector3 Target { get; private set; }

    public override void InitFromPool(AbstractActorSessionVO sessionVO)
    {
        base.InitFromPool(sessionVO);
        GetComponentInChildren<BlobShadow>()?.Opacity = 0;
    }

    /// <summary>
    /// Both delegates must be set on the session by now, or the call throws. The weapon is moved
    /// before it is turned, so that it aims from its new place.
    /// </summary>
    public void UpdateTargeting()
    {
        Position.Position = ProjectileWeaponSessionVO.GetSpawnPoint!();
        Target = ProjectileWeaponSessionVO.GetTargetPoint!();
        Orientation.LookAt(Target);
    }

    public override void UpdateSelf(float deltaTime)
    {
        base.UpdateSelf(deltaTime);
        OnProjectileProgress?.Invoke(deltaTime);
    }

    public override void ResetToPool()
    {
        Position.ResetLocalPose();
        Orientation.ResetLocalPose();
        OnProjectileProgress = null;
        base.ResetToPool();
    }

    protected override void DisposeSelf()
    {
        OnProjectileProgress = null;
        base.DisposeSelf();
    }
}
