namespace Vellum.Assets;

/// <summary>Loads a prefab from a bundle and hands over a component of a new instance.</summary>
internal sealed class AsyncAssetBundleRequestComponentLoader<T>(
    AssetVO assetVO,
    AssetBundle assetBundle,
    Action<T>? onComplete,
    Action<float>? onProgress
)
    : AbstractAsyncAssetLoader<SceneObject, T>(
        assetVO,
        assetBundle.LoadAssetAsync<SceneObject>,
        LoadedAsset.Instantiate<T>,
        onComplete,
        onProgress
    )
    where T : Component;
