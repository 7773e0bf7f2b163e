namespace Vellum.Assets;

/// <summary>Polls one asynchronous load, from a bundle or from the built-in resources, and hands over its result once.</summary>
internal sealed class AsyncAssetLoader<T>(
    UpdateHandle updateHandle,
    LoadRequest<T> request,
    Action<T?> onComplete,
    Action<float>? onProgress
)
    where T : class
{
    public void Load() => updateHandle.OnUpdate += Poll;

    private void Poll(object? sender, EventArgs e)
    {
        onProgress?.Invoke(request.Progress);
        if (!request.IsDone)
            return;
        updateHandle.OnUpdate -= Poll;
        onComplete(request.Result);
    }
}
