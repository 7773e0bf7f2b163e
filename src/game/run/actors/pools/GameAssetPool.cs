namespace Corvane.Pallor.Run;

/// <summary>The pool of one kind of actor, which dresses each in its visual on the way out.</summary>
public sealed class GameAssetPool<T> : VAbstractDisposable
    where T : AbstractActor
{
    private readonly ActorTypeEnum m_Type;
    private readonly GameAssetManager m_GameAssetManager;
    private readonly PrefabPool<T> m_Pool;

    public GameAssetPool(
        Transform poolsRoot,
        ActorTypeEnum type,
        string assetKey,
        GameAssetManager manager,
        PoolDataVO sizing
    )
    {
        m_Type = type;
        m_GameAssetManager = manager;
        m_Pool = new PrefabPool<T>(poolsRoot, typeof(T).FullName!, assetKey, sizing);
    }

    public T GetElement(AbstractActorSessionVO sessionVO)
    {
        var actor = m_Pool.Take();
        // The visual goes on first, so that the actor's modules find its renderers, colliders and animator.
        if (sessionVO.Definition?.VisualPrefabID is { Length: > 0 } visualKey)
            actor.ObjectVisual = m_GameAssetManager.GetVisualPrefab(m_Type, visualKey);
        actor.InitFromPool(sessionVO);
        return actor;
    }

    public void ReturnElement(T actor)
    {
        m_Pool.Return(actor);
        var visual = actor.ObjectVisual;
        actor.ResetToPool();
        if (actor.SessionVO.Definition?.VisualPrefabID is { Length: > 0 } visualKey)
            m_GameAssetManager.ReturnVisualPrefab(visualKey, visual);
    }

    protected override void DisposeSelf()
    {
        m_Pool.Dispose();
        base.DisposeSelf();
    }
}
