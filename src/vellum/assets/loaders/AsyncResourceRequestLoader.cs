namespace Vellum.Assets;

/// <summary>Loads an asset from the built-in resources.</summary>
internal sealed class AsyncResourceRequestLoader<T>(AssetVO assetVO, Action<T>? onComplete, Action<float>? onProgress)
    : AbstractAsyncAssetLoader<T, T>(
        assetVO,
        BuiltInResources.LoadAsync<T>,
        LoadedAsset.SanitizeName,
        onComplete,
        onProgress
    )
    where T : EngineObject;
