/*
 * Checks loaded assets, cleans their names and turns prefabs into components, for both the direct
 * and the polled loads.
 */
namespace Vellum.Assets;

/// <summary>The last steps of every load, whether it was waited for or not.</summary>
internal static class LoadedAsset
{
    public static T Require<T>(T? loaded, AssetVO assetVO)
        where T : class =>
        loaded
        ?? throw new InvalidOperationException(
            $"[Vellum - Package Handle] - There is no {typeof(T).Name} at {assetVO.RelativePath}."
        );

    /// <summary>
    /// Renames the given object itself and returns it, so that calls can be chained.
    /// </summary>
    public static T SanitizeName<T>(T loaded)
        where T : EngineObject
    {
        loaded.Name = AssetManagerUtil.SanitizeLoadedSceneObjectName(loaded.Name);
        return loaded;
    }

    /// <summary>
    /// The new instance is renamed, not the prefab.
    /// </summary>
    public static T Instantiate<T>(SceneObject prefab)
        where T : Component => SanitizeName(prefab.Instantiate()).RequireComponent<T>();
}
