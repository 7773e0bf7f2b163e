/*
 * Keeps copies of one prefab in a last-in, first-out store, parked under an inactive-pool root.
 * Take switches a copy on and Return parks it again. CreateElement parks new copies too, so an
 * idle element is in the same state whether new or used.
 */
namespace Corvane.Pallor.Run;

/// <summary>Idle copies of one prefab, switched off under a hidden root of their own.</summary>
public sealed class PrefabPool<T> : VAbstractDisposable
    where T : VBehaviour
{
    private readonly string m_AssetKey;
    private readonly Transform m_PoolRoot;
    private readonly Pool<T> m_Pool;

    public PrefabPool(Transform poolsRoot, string label, string assetKey, PoolDataVO sizing)
    {
        m_AssetKey = assetKey;
        m_PoolRoot = new SceneObject($"[Inactive Pool - {label}]", poolsRoot).Transform;
        var store = new LIFODeferredStore<T>(sizing.Capacity);
        // Comes last, because the loading strategy may call CreateElement at once, which needs the
        // asset key and the root.
        m_Pool = new Pool<T>(store, new EagerLoadingStrategy<T>(CreateElement, store, sizing.Initial, sizing.Growth));
    }

    public T Take()
    {
        var element = m_Pool.Acquire();
        element.SceneObject.SetActive(true);
        return element;
    }

    public void Return(T element)
    {
        // Parks first, so that the store only holds elements already put away.
        element.Park(m_PoolRoot);
        m_Pool.Release(element);
    }

    protected override void DisposeSelf()
    {
        m_Pool.Dispose();
        base.DisposeSelf();
    }

    private T CreateElement()
    {
        var element = AssetManager.Instance.CreateUnmanagedComponent<T>(m_AssetKey);
        element.Park(m_PoolRoot);
        return element;
    }
}
