namespace Corvane.Pallor.Minions;

/// <summary>Shapes the flight of one projectile, and ends it when it is over or its source or target leaves play.</summary>
public abstract class ProjectileController : VAbstractDisposable
{
    protected readonly Projectile m_Projectile;
    protected readonly AbstractActor m_SourceActor;
    protected readonly AbstractActor m_TargetActor;

    /// <summary>How far ahead of the moving source the flight ends.</summary>
    protected float m_DistanceToTravel;

    protected ProjectileController(Projectile projectile, AbstractActor sourceActor, AbstractActor targetActor)
    {
        m_Projectile = projectile;
        m_SourceActor = sourceActor;
        m_TargetActor = targetActor;
        m_DistanceToTravel = targetActor.VirtualPositionZ - sourceActor.VirtualPositionZ;
        foreach (var actor in (ReadOnlySpan<AbstractActor>)[sourceActor, targetActor, projectile])
        {
            actor.OnShouldBeCulled += OnLosingKeyActor;
            actor.OnActorDisposed += OnLosingKeyActor;
        }
        projectile.OnSelfUpdating += OnSelfUpdating;
    }

    /// <summary>May be raised twice, so listeners unsubscribe when they hear it.</summary>
    public event Action<ProjectileController>? OnProjectileHandlingComplete;

    public float DistanceCovered => m_Projectile.VirtualPositionZ - m_SourceActor.VirtualPositionZ;

    /// <summary>0 level with the source and 1 at the end of the flight; not clamped.</summary>
    public float RelativeDistanceCovered => DistanceCovered / m_DistanceToTravel;

    public void KillProjectile()
    {
        Dispose();
        DispatchHandlingComplete();
    }

    protected abstract void InternalOnSelfUpdating(float deltaTime);

    protected virtual void InternalOnHandleProjectileControlComplete() { }

    protected virtual bool IsProjectileControlComplete() => DistanceCovered >= m_DistanceToTravel;

    /// <summary>Reports the work as done; a controller whose projectile stays on the track calls this itself.</summary>
    protected void DispatchHandlingComplete() => OnProjectileHandlingComplete?.Invoke(this);

    protected override void DisposeSelf()
    {
        m_Projectile.OnSelfUpdating -= OnSelfUpdating;
        foreach (var actor in (ReadOnlySpan<AbstractActor>)[m_Projectile, m_SourceActor, m_TargetActor])
        {
            actor.OnShouldBeCulled -= OnLosingKeyActor;
            actor.OnActorDisposed -= OnLosingKeyActor;
        }
        if (!m_Projectile.IsDisposed)
            m_Projectile.Cull();
        base.DisposeSelf();
    }

    private void OnSelfUpdating(float deltaTime)
    {
        InternalOnSelfUpdating(deltaTime);
        if (IsDisposed || !IsProjectileControlComplete())
            return;
        InternalOnHandleProjectileControlComplete();
        KillProjectile();
    }

    private void OnLosingKeyActor(AbstractActor actor) => KillProjectile();
}
