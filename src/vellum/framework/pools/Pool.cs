namespace Vellum.Framework;

/// <summary>Lends items out and takes them back; resetting an item is its user's job.</summary>
public class Pool<T>(IItemStore<T> itemStore, ILoadingStrategy<T> loadingStrategy) : VAbstractDisposable
{
    public T Acquire() => loadingStrategy.Acquire();

    public void Release(T item) => itemStore.Store(item);

    /// <summary>Makes sure that at least this many items exist.</summary>
    public void Warm(int count)
    {
        var items = new T[count];
        for (var i = 0; i < count; i++)
            items[i] = Acquire();
        foreach (var item in items)
            Release(item);
    }

    protected override void DisposeSelf()
    {
        itemStore.Dispose();
        base.DisposeSelf();
    }
}
