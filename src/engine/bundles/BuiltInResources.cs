namespace Corvane.Engine.Bundles;

/// <summary>The bundle that ships with the program and is always there: scenes, descriptors, fonts, shared art.</summary>
public static class BuiltInResources
{
    public const string FILE_NAME = "resources.bundle";

    private static AssetBundle? s_Bundle;

    private static AssetBundle? Bundle =>
        s_Bundle ??=
            Path.Combine(Device.ContentPath, FILE_NAME) is var path && File.Exists(path)
                ? AssetBundle.LoadFromFile(path)
                : null;

    /// <summary>Null when there is no such resource.</summary>
    public static T? Load<T>(string path)
        where T : class => Bundle?.LoadAsset<T>(path);

    public static LoadRequest<T> LoadAsync<T>(string path)
        where T : class => new(Task.CompletedTask, () => Load<T>(path));

    /// <summary>Frees the assets that nothing refers to, without stopping the frame; their GPU memory follows them.</summary>
    public static void UnloadUnusedAssets() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    internal static void Reset() => s_Bundle = null;
}
