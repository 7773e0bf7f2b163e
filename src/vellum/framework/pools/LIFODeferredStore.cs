namespace Vellum.Framework;

/// <summary>A stack that takes an item back only in a later frame, so that none is reused in the frame of its release.</summary>
public sealed class LIFODeferredStore<T>(int capacity) : LIFOStore<T>(capacity)
{
    public const string UPDATE_HANDLE_ID = "LIFODeferredStore_UpdateHandle";

    private readonly List<(T Item, long Frame)> m_DeferredStores = [];
    private readonly UpdateHandle m_Update = UpdateHandle.Create(UPDATE_HANDLE_ID);
    private EventHandler? m_StoreDeferred;

    public override void Store(T item)
    {
        if (m_DeferredStores.Count == 0)
            m_Update.OnUpdate += m_StoreDeferred ??= StoreDeferred;
        m_DeferredStores.Add((item, Time.FrameCount));
    }

    public override void Dispose()
    {
        m_Update.Dispose();
        foreach (var (item, _) in m_DeferredStores.ToArray())
            (item as IDisposable)?.Dispose();
        base.Dispose();
    }

    private void StoreDeferred(object? sender, EventArgs e)
    {
        var due = 0;
        while (due < m_DeferredStores.Count && m_DeferredStores[due].Frame != Time.FrameCount)
            due++;
        // Last first, so that items come out in the order in which they were released.
        for (var i = due - 1; i >= 0; i--)
            Stock(m_DeferredStores[i].Item);
        m_DeferredStores.RemoveRange(0, due);
        if (m_DeferredStores.Count == 0)
            m_Update.OnUpdate -= m_StoreDeferred;
    }
}
