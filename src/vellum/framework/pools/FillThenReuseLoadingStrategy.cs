namespace Vellum.Framework;

/// <summary>Makes a set number of new items before it starts to reuse any.</summary>
public sealed class FillThenReuseLoadingStrategy<T>(Func<T> createItem, IItemStore<T> itemStore, int bufferedSize)
    : ILoadingStrategy<T>
{
    private int m_CreateCount;

    public T Acquire()
    {
        if (m_CreateCount >= bufferedSize && itemStore.HasStoredItems)
            return itemStore.Fetch();
        m_CreateCount++;
        return createItem();
    }
}
