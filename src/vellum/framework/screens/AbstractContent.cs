namespace Vellum.Framework;

/// <summary>The root component of a screen's visible half; destroying it disposes its controller.</summary>
public abstract class AbstractContent : VBehaviour
{
    private AbstractContentController? m_Controller;

    public bool IsContentDisposed { get; private set; }

    public T? GetController<T>()
        where T : AbstractContentController => m_Controller as T;

    internal void InternalSetController(AbstractContentController controller) => m_Controller = controller;

    protected override void DisposeSelf()
    {
        IsContentDisposed = true;
        m_Controller?.Dispose();
        m_Controller = null;
        base.DisposeSelf();
    }
}
