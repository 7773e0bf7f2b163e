namespace Vellum.Framework;

/// <summary>Keeps the idle items of a pool.</summary>
public interface IItemStore<T> : IDisposable
{
    bool HasStoredItems { get; }

    T Fetch();

    /// <summary>Takes an item back; a store may hold it out of reach for a while.</summary>
    void Store(T item);

    /// <summary>Adds an item that nobody has used yet, which can be fetched at once.</summary>
    void Stock(T item);
}
