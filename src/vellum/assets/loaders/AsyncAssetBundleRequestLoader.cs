namespace Vellum.Assets;

/// <summary>Loads an asset from a bundle.</summary>
internal sealed class AsyncAssetBundleRequestLoader<T>(
    AssetVO assetVO,
    AssetBundle assetBundle,
    Action<T>? onComplete,
    Action<float>? onProgress
)
    : AbstractAsyncAssetLoader<T, T>(
        assetVO,
        assetBundle.LoadAssetAsync<T>,
        LoadedAsset.SanitizeName,
        onComplete,
        onProgress
    )
    where T : EngineObject;
