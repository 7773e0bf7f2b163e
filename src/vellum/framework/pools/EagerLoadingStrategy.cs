namespace Vellum.Framework;

/// <summary>Makes items ahead of need, and a further batch whenever the store runs empty.</summary>
public sealed class EagerLoadingStrategy<T> : ILoadingStrategy<T>
{
    public const int DEFAULT_GROWTH_STEP_SIZE = 1;

    private readonly Func<T> m_CreateItem;
    private readonly IItemStore<T> m_ItemStore;
    private readonly int m_GrowthStepSize;

    public EagerLoadingStrategy(
        Func<T> createItem,
        IItemStore<T> itemStore,
        int bufferedSize,
        int growthStepSize = DEFAULT_GROWTH_STEP_SIZE
    )
    {
        m_CreateItem = createItem;
        m_ItemStore = itemStore;
        m_GrowthStepSize = growthStepSize;
        Preload(bufferedSize);
    }

    public void Preload(int count)
    {
        for (var i = 0; i < count; i++)
            m_ItemStore.Stock(m_CreateItem());
    }

    public T Acquire()
    {
        if (!m_ItemStore.HasStoredItems)
            Preload(m_GrowthStepSize);
        return m_ItemStore.Fetch();
    }
}
