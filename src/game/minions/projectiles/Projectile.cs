/*
 * Carries a shot's transforms and events, and leaves the shaping of its flight to the subscriber
 * of OnSelfUpdating. A ProjectileController hooks that event when it is built and unhooks it when
 * disposed, which also culls the projectile, so a controller lasts for one flight.
 */
namespace Corvane.Pallor.Minions;

/// <summary>The pooled actor of every shot: it moves along the track, and a controller shapes the rest of its flight.</summary>
public sealed class Projectile : SessionListeningActor, ICharacterKiller
{
    public Transform Position = null!;
    public Transform Orientation = null!;

    /// <summary>Raised with the tick's time, before the projectile moves.</summary>
    public event Action<float>? OnSelfUpdating;
    public event Action? OnNonDamagingCollisionDetected;
    public event EventHandler? OnHandleCharacterKilledComplete;

    public override ActorTypeEnum Type => ActorTypeEnum.PROJECTILE;
    public override Transform Root => GameDataManager.EnvironmentRoot;
    public ProjectileSessionVO ProjectileSessionVO => (SessionVO as ProjectileSessionVO)!;
    /// <summary>
    /// The lookup is cached once it finds a shadow; a projectile without one is searched again on
    /// each read.
    /// </summary>
    public BlobShadow? BlobShadow => field ??= GetComponentInChildren<BlobShadow>();

    public override void InitFromPool(AbstractActorSessionVO sessionVO)
    {
        base.InitFromPool(sessionVO);
        Orientation.Rotation = Quaternion.Identity;
        // Controllers turn Visual in flight, so a reused projectile would otherwise start at the
        // tilt of its last shot.
        Visual.Rotation = Quaternion.Identity;
        BlobShadow?.Opacity = 0;
    }

    public override void UpdateSelf(float deltaTime)
    {
        OnSelfUpdating?.Invoke(deltaTime);
        base.UpdateSelf(deltaTime);
    }

    public override void ResetToPool()
    {
        base.ResetToPool();
        Position.ResetLocalPose();
        Orientation.ResetLocalPose();
        OnHandleCharacterKilledComplete = null;
    }

    public void NonDamagingCollisionDetected() => OnNonDamagingCollisionDetected?.Invoke();

    public void OnHandleCharacterKilled() => OnHandleCharacterKilledComplete?.Invoke(this, EventArgs.Empty);

    protected override void HandleGameOver()
    {
        SpawnPoof(PoofSizeEnum.MEDIUM);
        Cull();
    }

    protected override void DisposeSelf()
    {
        OnHandleCharacterKilledComplete = null;
        base.DisposeSelf();
    }
}
