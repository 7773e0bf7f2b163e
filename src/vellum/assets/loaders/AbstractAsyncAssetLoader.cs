/*
 * Runs an asynchronous load by checking its request on every update until it is done. Derived
 * loaders supply only two functions: one starts the request for a path, the other turns the loaded
 * asset into the result.
 */
namespace Vellum.Assets;

/// <summary>Polls one load, hands over what it makes of the asset, and then disposes itself.</summary>
internal abstract class AbstractAsyncAssetLoader<TAsset, TResult>(
    AssetVO assetVO,
    Func<string, LoadRequest<TAsset>> startRequest,
    Func<TAsset, TResult> makeResult,
    Action<TResult>? completeCallback,
    Action<float>? progressCallback
) : VAbstractDisposable, IAsyncAssetLoader
    where TAsset : class
{
    private readonly UpdateHandle m_UpdateHandle = AssetManager.Instance.UpdateHandle;
    private LoadRequest<TAsset>? m_Request;

    public void Load()
    {
        m_Request = startRequest(assetVO.RelativePath);
        // This subscription also keeps the loader alive, since its creator holds no reference to
        // it.
        m_UpdateHandle.OnUpdate += Poll;
    }

    protected override void DisposeSelf()
    {
        StopPolling();
        base.DisposeSelf();
    }

    private void Poll(object? sender, EventArgs e)
    {
        if (m_Request is not { } request)
            return;
        progressCallback?.Invoke(request.Progress);
        if (!request.IsDone)
            return;
        // Polling stops before the result is made, because a missing asset throws in Require and
        // would otherwise throw again on every update.
        StopPolling();
        var result = makeResult(LoadedAsset.Require(request.Result, assetVO));
        completeCallback?.Invoke(result);
        Dispose();
    }

    private void StopPolling()
    {
        m_UpdateHandle.OnUpdate -= Poll;
        m_Request = null;
    }
}
