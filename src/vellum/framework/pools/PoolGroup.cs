namespace Vellum.Framework;

/// <summary>One pool per key, each made on first use.</summary>
public class PoolGroup<K, T>(IFactory<K, Pool<T>> poolFactory) : VAbstractDisposable
    where K : notnull
{
    private readonly Dictionary<K, Pool<T>> m_Pools = [];

    public Pool<T> GetPoolFor(K key)
    {
        if (!m_Pools.TryGetValue(key, out var pool))
            m_Pools[key] = pool = poolFactory.Create(key);
        return pool;
    }

    public T Acquire(K key) => GetPoolFor(key).Acquire();

    public void Release(K key, T item) => GetPoolFor(key).Release(item);

    public void Warm(K key, int count) => GetPoolFor(key).Warm(count);

    protected override void DisposeSelf()
    {
        foreach (var pool in m_Pools.Values.ToArray())
            pool.Dispose();
        m_Pools.Clear();
        base.DisposeSelf();
    }
}
