/*
 * Keeps the app-wide registries of libraries, package handles, live bundles and assets, and serves
 * assets from them by key. InitAssetMode comes first, since package selection reads the asset
 * mode; libraries are then added, and a LibraryHandle obtains shared package handles through
 * GetOrCreatePackageHandle. When a package reports that it is in memory, its assets enter the
 * lookup, and they leave it on unload or disposal. A request for an asset goes from its key to the
 * AssetVO, from there to the package handle, and that handle does the loading. Errors of library
 * handles are passed on through OnLibraryError.
 */
namespace Vellum.Assets;

/// <summary>What happens when a package brings an asset key that is already known.</summary>
public enum GlobalAssetLookupMergeRuleEnum
{
    OVERWRITE_EXISTING,
    IGNORE_DUPLICATES,
    ERROR_ON_DUPLICATE,
}

/// <summary>Knows every library and every package in memory, and hands out their assets by key.</summary>
public sealed class AssetManager : VAbstractDisposable
{
    public const string MANIFEST_PATH =
        RuntimePathConstants.FOLDER_InitialAssetLibraries
        + RuntimePathConstants.PLATFORM
        + "/"
        + RuntimePathConstants.RESOURCE_AssetManagerVO;

    /// <summary>Held for every read, write and delete of the app's files, on whichever thread.</summary>
    public static readonly object sz_FileSystemLock = new();

    /// <summary>
    /// Made on first use of Instance and cleared on disposal, after which Instance would build a
    /// new manager with empty registries.
    /// </summary>
    private static AssetManager? sz_instance;

    private readonly Dictionary<string, LibraryVO> m_GlobalLibraryVOLookup = [];
    private readonly Dictionary<string, AssetVO> m_GlobalAssetVOLookup = [];
    private readonly Dictionary<string, PackageHandle> m_GlobalPackageHandles = [];
    private readonly Dictionary<string, string> m_GlobalLibraryAssetBundlesURL = [];
    /// <summary>
    /// Keyed by package lookup ID, with at most one live bundle for each.
    /// </summary>
    private readonly Dictionary<string, AssetBundle> m_GlobalLiveAssetBundles = [];
    /// <summary>
    /// The packages whose assets have been merged into the lookup; membership makes merging and
    /// removing happen once per load.
    /// </summary>
    private readonly HashSet<PackageHandle> m_MergedPackages = [];
    private readonly SceneObject m_PackageHandleRoot = new("[Package Handles]");
    private AssetModeVO? m_CurrentAssetMode;
    private string? m_DefaultLibraryAssetBundlesURL;
    private bool m_IsSweepPending;

    private AssetManager()
    {
        // Package handles live under this root and are shared between library handles, so a scene
        // change must not destroy them.
        m_PackageHandleRoot.KeepAcrossScenes();
        UpdateHandle = UpdateHandle.Create("Asset Manager");
        CacheManager = new CacheManager(UpdateHandle);
        CacheManager.InitCacheGroup(
            CachingConstants.CACHE_GROUP_ASSET_BUNDLES,
            CachingConstants.MAX_BYTES_UNLIMITED,
            CachingConstants.NO_EXPIRY,
            expectsHashVerification: true
        );
    }

    public event EventHandler<LibraryHandleErrorEventArgs>? OnLibraryError;

    public static AssetManager Instance => sz_instance ??= new AssetManager();

    /// <summary>The live manager, without making one.</summary>
    public static AssetManager? Existing => sz_instance;

    public UpdateHandle UpdateHandle { get; }

    public CacheManager CacheManager { get; }

    public string CurrentAssetPlatform => AssetPlatform.ANDROID;

    public bool IsInitialized => m_CurrentAssetMode is not null;

    public AssetModeVO CurrentAssetMode => m_CurrentAssetMode ?? throw Failure("The Asset Mode has not been set yet.");

    /// <summary>Fixes the asset mode, once, and reads the descriptors of the libraries that ship with the app.</summary>
    public void InitAssetMode(AssetModeVO assetMode)
    {
        if (IsInitialized)
            throw Failure(
                "Asset Manager is already initialized. You can override the Asset Mode in your Application class by overriding the ConfigureAssetMode method."
            );
        m_CurrentAssetMode = assetMode;
        // Built-in packages pass the same key filter as the others, so without this entry no
        // library could offer its internal package. The caller's own list is changed.
        if (!assetMode.PackageFallbackOrder.Contains(AssetModeVO.INTERNAL_FALLBACK_PACKAGE))
            assetMode.PackageFallbackOrder.Add(AssetModeVO.INTERNAL_FALLBACK_PACKAGE);

        // The manifest holds resource paths, and each path leads to the descriptor of one library.
        foreach (var path in ReadBuiltIn<AssetManagerVO>(MANIFEST_PATH).InitialAssetLibraries)
            AddLibraryVO(ReadBuiltIn<LibraryVO>(path));

        const string LIBRARY = RuntimePathConstants.LIBRARY_PROCESSED_PREFABS;
        const string PACKAGE = RuntimePathConstants.PACKAGE_VINTERNAL;
        // When the manifest brings no such library, an empty one is registered, so that looking it
        // up by key does not throw. Its package keeps the default type, INTERNAL, and lists no
        // assets.
        if (!HasLibraryVO(LIBRARY))
            AddLibraryVO(
                new LibraryVO
                {
                    Key = LIBRARY,
                    Packages =
                    {
                        [PACKAGE] = new PackageVO { Key = PACKAGE, PackageLookupID = $"{LIBRARY}_{PACKAGE}" },
                    },
                }
            );
    }

    /// <summary>Adds a library, or merges its packages into the known library of that key.</summary>
    public void AddLibraryVO(LibraryVO libraryVO)
    {
        // TryAdd stores a library with a new key and ends the work there. For a known key, one
        // primed for deletion is dropped, because its bare packages would otherwise replace the
        // real descriptors below.
        if (m_GlobalLibraryVOLookup.TryAdd(libraryVO.Key, libraryVO) || libraryVO.IsPrimedForDeletion)
            return;
        var known = m_GlobalLibraryVOLookup[libraryVO.Key];
        // A package under a known key is replaced and a new key is added; packages that the
        // incoming library does not mention stay.
        foreach (var (key, package) in libraryVO.Packages)
            known.Packages[key] = package;
    }

    public void AddAggregateLibrariesVO(AggregateLibrariesVO aggregate) => aggregate.Libraries.ForEach(AddLibraryVO);

    public bool HasLibraryVO(string key) => m_GlobalLibraryVOLookup.ContainsKey(key);

    public LibraryVO GetLibraryVO(string key) =>
        m_GlobalLibraryVOLookup.GetValueOrDefault(key)
        ?? throw Failure($"No LibraryVO exists for key {key}. Are you the sure you added the LibraryVO?");

    public bool HasDefaultLibraryAssetBundlesURL => !string.IsNullOrEmpty(m_DefaultLibraryAssetBundlesURL);

    public void SetDefaultLibraryAssetBundlesURL(string url) => m_DefaultLibraryAssetBundlesURL = url;

    public void SetLibraryAssetBundlesURL(string libraryKey, string url) =>
        m_GlobalLibraryAssetBundlesURL[libraryKey] = url;

    /// <summary>
    /// A URL set for the library wins over the default. The first test is for null and the second
    /// for length, so an empty default counts as not set and leads to the exception.
    /// </summary>
    public string GetLibraryAssetBundlesURL(string libraryKey) =>
        m_GlobalLibraryAssetBundlesURL.GetValueOrDefault(libraryKey)
        ?? (
            m_DefaultLibraryAssetBundlesURL is { Length: > 0 } url
                ? url
                : throw Failure(
                    $"No Asset Bundle URL was found for Library with key {libraryKey} and no default was set. Did you call SetDefaultLibraryAssetBundlesURL or SetLibraryAssetBundlesURL?"
                )
        );

    /// <summary>
    /// Gives one shared handle per lookup ID, made on the first request and kept until it asks to
    /// be disposed.
    /// </summary>
    public PackageHandle GetOrCreatePackageHandle(PackageVO packageVO)
    {
        // The known handle is returned as it is, and the descriptor passed in is then not used.
        if (m_GlobalPackageHandles.TryGetValue(packageVO.PackageLookupID, out var known))
            return known;
        var package = m_GlobalPackageHandles[packageVO.PackageLookupID] = new PackageHandle(
            packageVO,
            m_PackageHandleRoot.Transform
        );
        // Subscribed before any library handle can be, so that the lookup is complete by the time one hears of the load.
        package.OnLoadIntoMemoryComplete += (_, _) => AddToLookup(package);
        package.OnUnloadFromMemoryComplete += (_, _) => RemoveFromLookup(package);
        package.OnRequestDispose += (_, _) =>
        {
            // The handle leaves both registries before it is disposed, so that no later lookup can
            // return a dead one and the next request makes a fresh handle.
            RemoveFromLookup(package);
            m_GlobalPackageHandles.Remove(packageVO.PackageLookupID);
            package.Dispose();
        };
        return package;
    }

    public PackageHandle GetLoadedPackageHandle(string packageLookupID) =>
        m_GlobalPackageHandles.GetValueOrDefault(packageLookupID)
        ?? throw Failure(
            $"No PackageHandle exists for Package Lookup ID {packageLookupID}. Are you the sure the Library has been loaded?"
        );

    /// <summary>Whether a package in memory holds the key.</summary>
    public bool HasAssetVO(string key) => m_GlobalAssetVOLookup.ContainsKey(key);

    /// <summary>
    /// The lookup is filled by loads and not by AddLibraryVO, so the key of a registered library's
    /// asset still throws here until its package is in memory.
    /// </summary>
    public AssetVO GetAssetVO(string key) =>
        m_GlobalAssetVOLookup.GetValueOrDefault(key)
        ?? throw Failure(
            $"No AssetVO exists for key {key}. Are you the sure the Library has been loaded and that this asset is contained in the Library?"
        );

    // The content build sees to it that a package holds what its descriptor lists, so callers need not expect null.

    /// <summary>The asset, loaded once and kept by its package.</summary>
    public T GetManagedAsset<T>(string key)
        where T : class => PackageOf(key, out var asset).GetManagedAsset<T>(asset)!;

    /// <summary>A component of the one instance that the package makes of a prefab, and owns.</summary>
    public T GetManagedComponent<T>(string key)
        where T : Component => PackageOf(key, out var asset).GetManagedComponent<T>(asset);

    public T CreateUnmanagedAsset<T>(string key)
        where T : class => PackageOf(key, out var asset).CreateUnmanagedAsset<T>(asset)!;

    /// <summary>A component of a new instance of a prefab, which the caller owns.</summary>
    public T CreateUnmanagedComponent<T>(string key)
        where T : Component => PackageOf(key, out var asset).CreateUnmanagedComponent<T>(asset);

    public void CreateUnmanagedAssetAsync<T>(string key, Action<T>? onComplete, Action<float>? onProgress = null)
        where T : EngineObject =>
        PackageOf(key, out var asset).CreateUnmanagedAssetAsync(asset, onComplete, onProgress);

    public void CreateUnmanagedComponentAsync<T>(string key, Action<T>? onComplete, Action<float>? onProgress = null)
        where T : Component =>
        PackageOf(key, out var asset).CreateUnmanagedComponentAsync(asset, onComplete, onProgress);

    /// <summary>Any number of requests within a frame cause one sweep, in the next.</summary>
    public void RequestUnloadUnusedResources()
    {
        // The flag stays set from the first request until the sweep starts, so three requests in
        // one frame schedule one call.
        if (m_IsSweepPending)
            return;
        m_IsSweepPending = true;
        UpdateHandle.CallInLaterFrame(() =>
        {
            // Cleared before the sweep, so that a request made from then on schedules another one.
            m_IsSweepPending = false;
            BuiltInResources.UnloadUnusedAssets();
        });
    }

    internal void RegisterAssetBundle(string packageLookupID, AssetBundle bundle)
    {
        // Overwriting the entry would lose the only reference kept here to the earlier bundle,
        // which could then not be unloaded, so a second registration throws.
        if (!m_GlobalLiveAssetBundles.TryAdd(packageLookupID, bundle))
            throw new InvalidOperationException(
                $"Tried to add Asset Bundle with key {packageLookupID} but it already exists. This is a temporary exception to track this behviour down"
            );
    }

    /// <summary>Assets already taken from the bundle stay alive.</summary>
    internal void UnloadAssetBundle(string packageLookupID)
    {
        // Disposal has unloaded them all, and their handles may let go only afterwards.
        if (IsDisposed)
            return;
        // Removes the entry before unloading, so that the lookup ID is free for a later
        // registration.
        if (!m_GlobalLiveAssetBundles.Remove(packageLookupID, out var bundle))
            throw new InvalidOperationException(
                $"Tried to unload an asset bundle that doesn't exist in the global lookup with key {packageLookupID}. This is a temp error in order to track down this behaviour."
            );
        bundle.Unload(destroyLoadedAssets: false);
    }

    /// <summary>
    /// LibraryHandle.Create calls this before it returns the handle, so this handler is subscribed
    /// ahead of those that the caller adds.
    /// </summary>
    internal void RegisterLibraryHandle(LibraryHandle handle) =>
        handle.OnError += (_, _) =>
        {
            // With no listener the failure becomes an exception, so that a failed library cannot
            // go unnoticed.
            if (OnLibraryError is null)
                throw Failure(
                    $"Library Handle errored with {handle.ErrorReason} and the application wasn't trying to handle it. Please listen to OnLibraryError and handle accordingly."
                );
            OnLibraryError(this, new LibraryHandleErrorEventArgs(handle));
        };

    protected override void DisposeSelf()
    {
        OnLibraryError = null;
        sz_instance = null;
        // Unlike UnloadAssetBundle, this also destroys the assets taken from the bundles, since
        // the whole manager is going.
        foreach (var bundle in m_GlobalLiveAssetBundles.Values)
            bundle.Unload(destroyLoadedAssets: true);
        m_GlobalLiveAssetBundles.Clear();
        // Disposed before the package root is destroyed: an ExpiringCount on a disposed update
        // handle expires at once when its last user leaves, where it would otherwise schedule a
        // call.
        UpdateHandle.Dispose();
        CacheManager.Dispose();
        m_PackageHandleRoot.Destroy();
        base.DisposeSelf();
    }

    private static InvalidOperationException Failure(string message) => new("[Asset Manager] - " + message);

    /// <summary>
    /// Reads a JSON text from the built-in resources; a missing resource throws a message naming
    /// the path, before any parsing.
    /// </summary>
    private static T ReadBuiltIn<T>(string path)
        where T : VAbstractDataVO, new() =>
        SerializationUtil.DeserializeFromJSONString<T>(
            BuiltInResources.Load<TextAsset>(path)?.Text
                ?? throw Failure(
                    $"Couldn't load {path} from Resources. Did you run the Vellum > Assets > Update Asset Libraries?"
                )
        );

    /// <summary>
    /// Resolves a key in two steps. If hero was last entered by Art_Package2X, its AssetVO carries
    /// that lookup ID, and the ID finds the handle. Either step throws when nothing is found.
    /// </summary>
    private PackageHandle PackageOf(string key, out AssetVO asset)
    {
        asset = GetAssetVO(key);
        return GetLoadedPackageHandle(asset.RuntimePackageLookupID);
    }

    private void AddToLookup(PackageHandle package)
    {
        // A repeated load event must not merge again: under ERROR_ON_DUPLICATE the package would
        // collide with its own keys.
        if (!m_MergedPackages.Add(package))
            return;
        // Say package A has entered hero and B brings it too. OVERWRITE_EXISTING points hero at B,
        // IGNORE_DUPLICATES leaves it with A, and ERROR_ON_DUPLICATE throws. The rule is read from
        // the package that is arriving, not from the one already there.
        var rule = package.GlobalAssetLookupMergeRule;
        foreach (var asset in package.PackageVO.Assets.Values)
        {
            var isKnown = HasAssetVO(asset.Key);
            if (isKnown && rule == GlobalAssetLookupMergeRuleEnum.IGNORE_DUPLICATES)
                continue;
            if (isKnown && rule == GlobalAssetLookupMergeRuleEnum.ERROR_ON_DUPLICATE)
                throw Failure($"Trying to add AssetVO with key {asset.Key} but it already exists in the lookup!");
            // Marks who owns the entry; PackageOf uses it to find the handle, and RemoveFromLookup
            // to tell whether the entry may go.
            asset.RuntimePackageLookupID = package.PackageVO.PackageLookupID;
            m_GlobalAssetVOLookup[asset.Key] = asset;
        }
    }

    private void RemoveFromLookup(PackageHandle package)
    {
        // Does nothing for a package that was never merged or is already out, so unloading
        // followed by disposal is harmless. Leaving the set lets a later load merge it again.
        if (!m_MergedPackages.Remove(package))
            return;
        foreach (var asset in package.PackageVO.Assets.Values)
        {
            // Takes out an entry only while this package still owns it. If B has overwritten A's
            // hero, unloading A leaves the key in place, and unloading B removes it.
            if (
                m_GlobalAssetVOLookup.GetValueOrDefault(asset.Key)?.RuntimePackageLookupID
                == package.PackageVO.PackageLookupID
            )
                m_GlobalAssetVOLookup.Remove(asset.Key);
        }
    }
}
