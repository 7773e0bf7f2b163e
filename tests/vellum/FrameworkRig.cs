/*
 * Brings up the engine on a temporary folder that serves as both storage and content path, and
 * lets a test publish, load and relaunch. The constructor writes the built-in bundle and launches;
 * Publish puts a file on the server and registers its descriptor; Fetch and Load run the download
 * and load commands. Relaunch replaces the host and the asset manager, while the folder, the
 * server, the descriptors and LibraryErrors live on, which is how tests see what the disk cache
 * keeps. Dispose fails the test if the host has collected errors.
 */
namespace Vellum.Tests;

/// <summary>A running engine with an asset manager, a few built-in assets and a server to publish libraries on.</summary>
internal sealed class FrameworkRig : IDisposable
{
    public const string SCREEN = "Screen_VProc.prefab";
    public static readonly string[] CLIPS = ["Low.wav", "Middle.wav", "High.wav"];

    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("vellum-");
    private readonly Dictionary<string, string> m_Descriptors = [];

    public FrameworkRig()
    {
        StoredTypes.Register(typeof(FrameworkRig).Assembly);
        // Each clip is one second of silence, so that a test can count plays in seconds.
        Dictionary<string, EngineObject> builtIn = CLIPS.ToDictionary(
            key => key,
            EngineObject (key) => AudioClip.FromSamples(key, new float[AudioClip.SAMPLE_RATE])
        );
        builtIn[SCREEN] = SceneObject.CreateTemplate("Screen_VProc").AddComponent<PlainContent>().SceneObject;
        var library = Describe(
            RuntimePathConstants.LIBRARY_PROCESSED_PREFABS,
            RuntimePathConstants.PACKAGE_VINTERNAL,
            builtIn.Keys,
            bundle: null
        );
        // The manifest names "library" as an initial library, and this entry holds the descriptor
        // of the assets above. The bundle has to be on disk before Launch loads them.
        builtIn["library"] = new TextAsset { Text = library };
        builtIn[AssetManager.MANIFEST_PATH] = new TextAsset { Text = """{"InitialAssetLibraries":["library"]}""" };
        File.WriteAllBytes(Path.Combine(Folder, BuiltInResources.FILE_NAME), BundleWriter.Write(builtIn));
        Launch(isOnline: true);
    }

    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>
    /// Property initializers run before the constructor's body, so Launch already has an address to
    /// use.
    /// </summary>
    public FileServer Server { get; } = new();

    public string Folder => m_Folder.FullName;

    public string CacheFolder => Folder + CacheManager.CACHE_FOLDER;

    public List<(LibraryHandleErrorEnum Code, string Reason)> LibraryErrors { get; } = [];

    /// <summary>Publishes a library that holds one text, under the library's own key.</summary>
    public void Publish(string library, string text = "first", int version = 1)
    {
        byte[] file = BundleWriter.Write([new(library, new TextAsset { Text = text })]);
        // Version 2 of LibraryArt is served as LibraryArt_PackageCommon_ANDROID_2.engine3d, while
        // CachedFile has no version in its name, so a newer file takes the older one's place.
        Server.Files[$"{library}_PackageCommon_ANDROID_{version}.engine3d"] = file;
        // Publishing a library again replaces its descriptor here, and the next Launch registers
        // the new one.
        m_Descriptors[library] = Describe(
            library,
            "PackageCommon",
            [library],
            new AssetBundleVO { Version = version, VerificationHash = xxHashUtil.xxHashToHexString(file) }
        );
        AddLibrary(m_Descriptors[library]);
    }

    public string CachedFile(string library) =>
        $"{CacheFolder}/CG_AssetBundles/{library}_PackageCommon_ANDROID.engine3d";

    public string TextOf(string library) => AssetManager.Instance.GetManagedAsset<TextAsset>(library).Text;

    /// <summary>Starts to download and then load the libraries.</summary>
    public LibraryHandle Fetch(params string[] libraries)
    {
        var handle = LibraryHandle.Create("Test", libraries);
        new SequentialCommand([
            new DownloadLibraryHandleToDiskCommand(handle),
            new LoadLibraryHandleIntoMemoryCommand(handle),
        ]).Execute();
        return handle;
    }

    public LibraryHandle Load(params string[] libraries)
    {
        var handle = Fetch(libraries);
        Settle();
        return handle;
    }

    public void Settle() => Host.Wait(0.5);

    public void Relaunch(bool isOnline = true)
    {
        Stop();
        Launch(isOnline);
    }

    public void Dispose()
    {
        // Read before Stop and asserted last, so that a failure still frees the port and deletes
        // the folder.
        var errors = Host.Errors;
        Server.Dispose();
        Stop();
        m_Folder.Delete(recursive: true);
        Assert.Empty(errors);
    }

    private static string Describe(string library, string key, IEnumerable<string> assets, AssetBundleVO? bundle)
    {
        var package = new PackageVO
        {
            Key = key,
            PackageLookupID = $"{library}_{key}",
            Type = bundle is null ? AssetPackageTypeEnum.INTERNAL : AssetPackageTypeEnum.EXTERNAL,
            AssetBundle = bundle,
            Assets = assets.ToDictionary(asset => asset, asset => new AssetVO { Key = asset, RelativePath = asset }),
        };
        // Kept as text, so that each launch deserializes an object of its own and shares no state
        // with the one before.
        return new LibraryVO { Key = library, Packages = { [key] = package } }.Serialization.SerializeToJSONString();
    }

    private static void AddLibrary(string descriptor) =>
        AssetManager.Instance.AddLibraryVO(SerializationUtil.DeserializeFromJSONString<LibraryVO>(descriptor));

    private void Launch(bool isOnline)
    {
        Host = new HeadlessHost(services => services with { StoragePath = Folder, ContentPath = Folder });
        var assets = AssetManager.Instance;
        assets.InitAssetMode(new AssetModeVO { AssetMultiplier = 1, PackageFallbackOrder = ["PackageCommon"] });
        assets.OnLibraryError += (_, e) => LibraryErrors.Add((e.LibraryHandle.ErrorCode, e.LibraryHandle.ErrorReason));
        // Offline means that no address is set; the server itself keeps running.
        if (isOnline)
            assets.SetDefaultLibraryAssetBundlesURL(Server.Address);
        foreach (string descriptor in m_Descriptors.Values)
            AddLibrary(descriptor);
        Load(RuntimePathConstants.LIBRARY_PROCESSED_PREFABS);
    }

    private void Stop()
    {
        AssetManager.Existing?.Dispose();
        Host.Dispose();
    }
}

public sealed class PlainContent : AbstractContent;
