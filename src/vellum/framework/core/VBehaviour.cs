namespace Vellum.Framework;

/// <summary>Base of components whose disposal and whose scene object's destruction each bring about the other.</summary>
public abstract class VBehaviour : Component, IDisposable
{
    private bool m_IsDisposing;

    /// <summary>Still false while <see cref="DisposeSelf"/> runs.</summary>
    public bool IsDisposed { get; private set; }

    public bool IsSceneObjectDestroyed { get; private set; }

    public void Dispose()
    {
        if (m_IsDisposing)
            return;
        m_IsDisposing = true;
        DisposeSelf();
        IsDisposed = true;
        GC.SuppressFinalize(this);
        if (IsSceneObjectDestroyed)
            return;
        IsSceneObjectDestroyed = true;
        SceneObject.Destroy();
    }

    protected virtual void DisposeSelf() { }

    protected override void OnDestroy()
    {
        IsSceneObjectDestroyed = true;
        Dispose();
    }
}
