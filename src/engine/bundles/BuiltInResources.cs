using System.Diagnostics;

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

    /// <summary>
    /// Frees the assets that nothing refers to, their GPU memory following them, and gives the memory that the
    /// collector no longer needs back to the system. Libraries leave mostly between screens, where the pause of a full
    /// collection does not show; the background collections in between keep what they free for later.
    /// </summary>
    public static void UnloadUnusedAssets()
    {
        long began = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info($"[ASSETS] - Collected in {Stopwatch.GetElapsedTime(began).TotalMilliseconds:F0} ms");
    }

    internal static void Reset() => s_Bundle = null;
}
