namespace Vellum.Framework;

/// <summary>A stack of idle items; the capacity is only a hint.</summary>
public class LIFOStore<T>(int capacity) : IItemStore<T>
{
    private readonly Stack<T> m_Items = new(capacity);

    public bool HasStoredItems => m_Items.Count > 0;

    public T Fetch() => m_Items.Pop();

    public virtual void Store(T item) => Stock(item);

    public void Stock(T item) => m_Items.Push(item);

    public virtual void Dispose()
    {
        // A copy, because an item may hand others back while it is disposed.
        foreach (var item in m_Items.ToArray())
            (item as IDisposable)?.Dispose();
        GC.SuppressFinalize(this);
    }
}
