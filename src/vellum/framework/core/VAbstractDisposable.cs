namespace Vellum.Framework;

/// <summary>Base of plain objects that own something; disposing twice is harmless.</summary>
public abstract class VAbstractDisposable : IDisposable
{
    private bool m_IsDisposing;

    /// <summary>Still false while <see cref="DisposeSelf"/> runs.</summary>
    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        if (m_IsDisposing)
            return;
        m_IsDisposing = true;
        DisposeSelf();
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }

    protected virtual void DisposeSelf() { }
}
