/*
 * Maps asset keys to prefab pools, adding a pool at the first request and disposing them together.
 */
namespace Corvane.Pallor.Run;

/// <summary>One pool for each asset key of a kind of visual, made on first use.</summary>
public sealed class VisualPoolMap<T>(Transform poolsRoot) : VAbstractDisposable
    where T : VBehaviour
{
    private readonly Dictionary<string, PrefabPool<T>> m_Pools = [];

    /// <summary>
    /// The sizing counts only when the key is new; an existing pool keeps its own.
    /// </summary>
    public PrefabPool<T> LazyInitVisualPool(string assetKey, PoolDataVO sizing)
    {
        if (!m_Pools.TryGetValue(assetKey, out var pool))
            m_Pools[assetKey] = pool = new PrefabPool<T>(poolsRoot, assetKey, assetKey, sizing);
        return pool;
    }

    /// <summary>
    /// Throws for a key that was never requested, as no pool is made here.
    /// </summary>
    public void Return(string assetKey, T visual) => m_Pools[assetKey].Return(visual);

    protected override void DisposeSelf()
    {
        foreach (var pool in m_Pools.Values)
            pool.Dispose();
        m_Pools.Clear();
        base.DisposeSelf();
    }
}
