namespace Vellum.Framework;

/// <summary>Makes an item only when none is idle.</summary>
public sealed class LazyLoadingStrategy<T>(Func<T> createItem, IItemStore<T> itemStore) : ILoadingStrategy<T>
{
    public T Acquire() => itemStore.HasStoredItems ? itemStore.Fetch() : createItem();
}
