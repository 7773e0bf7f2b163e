namespace Vellum.Assets;

/// <summary>Loads a prefab from the built-in resources and hands over a component of a new instance.</summary>
internal sealed class AsyncResourceRequestComponentLoader<T>(
    AssetVO assetVO,
    Action<T>? onComplete,
    Action<float>? onProgress
)
    : AbstractAsyncAssetLoader<SceneObject, T>(
        assetVO,
        BuiltInResources.LoadAsync<SceneObject>,
        LoadedAsset.Instantiate<T>,
        onComplete,
        onProgress
    )
    where T : Component;
