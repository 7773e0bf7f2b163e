/*
 * Polls getProgressFunc from an update handle and passes the value on through OnLoadProgress as it
 * is, without clamping. Nothing is reported before Init, and disposing drops the listeners and
 * stops the updates.
 */
namespace Corvane.Pallor.App;

/// <summary>Reports how far a screen has loaded, once a frame, until the screen has played in.</summary>
public sealed class ContentLoadProgress(AbstractContentController controller, Func<float> getProgressFunc)
    : VAbstractDisposable
{
    private readonly string m_ID = controller.ContentPrefabID + " Loader";
    private UpdateHandle? m_ContentLoaderUpdateHandle;

    public event Action<float>? OnLoadProgress;

    /// <summary>
    /// A second call keeps the existing handle, so reports are not doubled. While nobody listens,
    /// the progress function is not called either.
    /// </summary>
    public void Init() =>
        m_ContentLoaderUpdateHandle ??= UpdateHandle
            .Create(m_ID)
            .AddOnUpdateCallback((_, _) => OnLoadProgress?.Invoke(getProgressFunc()));

    public void CleanUpdateHandle()
    {
        Janitor.SafeDispose(m_ContentLoaderUpdateHandle);
        m_ContentLoaderUpdateHandle = null;
    }

    protected override void DisposeSelf()
    {
        OnLoadProgress = null;
        CleanUpdateHandle();
        base.DisposeSelf();
    }
}
