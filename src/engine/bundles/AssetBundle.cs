namespace Corvane.Engine.Bundles;

/// <summary>One file's assets and templates in memory, found by path without regard to case.</summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, EngineObject> m_Assets;
    private readonly List<EngineObject> m_Objects;

    private AssetBundle(Stream payload)
    {
        var reader = new BundleReader(payload);
        m_Assets = reader.ReadAssets();
        m_Objects = reader.Objects;
    }

    /// <summary>Null for bytes that are not a sound bundle.</summary>
    public static AssetBundle? LoadFromMemory(byte[] file) => Open(() => BundleFormat.Unpack(file));

    /// <summary>Null for a file that is missing or is not a sound bundle.</summary>
    public static AssetBundle? LoadFromFile(string path) => Open(() => BundleFormat.Unpack(File.ReadAllBytes(path)));

    /// <summary>Reads and unpacks the file on a worker; its objects are made on the thread that takes the result.</summary>
    public static LoadRequest<AssetBundle> LoadFromFileAsync(string path)
    {
        var unpacking = BackgroundWork.Run(() => BundleFormat.Unpack(File.ReadAllBytes(path)));
        return new(unpacking, () => Open(unpacking.GetAwaiter().GetResult));
    }

    /// <summary>Null when the path is unknown or holds another type. A component type is looked up on a template's root.</summary>
    public T? LoadAsset<T>(string path)
        where T : class =>
        m_Assets.GetValueOrDefault(path) is var asset && asset is T match
            ? match
            : (asset as SceneObject)?.GetComponent<T>();

    public LoadRequest<T> LoadAssetAsync<T>(string path)
        where T : class
    {
        var asset = LoadAsset<T>(path);
        return new(Task.CompletedTask, () => asset);
    }

    /// <param name="destroyLoadedAssets">When false, an asset that is still in use lives on without its bundle.</param>
    public void Unload(bool destroyLoadedAssets)
    {
        if (destroyLoadedAssets)
            foreach (var loaded in m_Objects)
                loaded.DestroyNow();
        m_Assets.Clear();
        m_Objects.Clear();
    }

    private static AssetBundle? Open(Func<MemoryStream> unpack)
    {
        try
        {
            return new AssetBundle(unpack());
        }
        catch (Exception exception)
        {
            // Foreign bytes can fail in any way while they are turned into objects.
            Log.Warning($"[Bundles] - A bundle could not be loaded: {exception.Message}");
            return null;
        }
    }
}
