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

    /// <summary>Assets have been freed since the collector last gave its spare memory back.</summary>
    public static bool HasSpareMemory { get; private set; }

    /// <summary>
    /// Frees the assets that nothing refers to, their GPU memory following them, without stopping the frame. The
    /// collector keeps the memory that they held for later, until <see cref="ReturnSpareMemory"/>.
    /// </summary>
    public static void UnloadUnusedAssets()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        HasSpareMemory = true;
    }

    /// <summary>
    /// Compacts the managed heap and gives what the collector no longer needs back to the system. It stops every
    /// thread for 10 to 100 ms, and it is process-wide, so only a host that owns its process calls it, at a moment
    /// when the pause does not show.
    /// </summary>
    public static void ReturnSpareMemory()
    {
        long began = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        HasSpareMemory = false;
        Log.Info(
            $"[ASSETS] - Gave spare memory back in {Stopwatch.GetElapsedTime(began).TotalMilliseconds:F0} ms, {GC.GetGCMemoryInfo().HeapSizeBytes / (1024 * 1024)} MB of objects"
        );
    }

    internal static void Reset()
    {
        s_Bundle = null;
        HasSpareMemory = false;
    }
}
