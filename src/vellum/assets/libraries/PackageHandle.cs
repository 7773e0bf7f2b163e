/*
 * Moves a package's asset bundle from the server to the disk cache and into memory, and creates
 * assets from it. DataState records how far the data has come: DownloadToDisk leads to ON_DISK and
 * LoadIntoMemory to IN_MEMORY. Outcomes arrive through events, and ErrorCode and ErrorReason are
 * set before OnError is raised. Two expiring counts govern lifetime: the one for uses in memory
 * releases the bundle, and the one for references raises OnRequestDispose. Internal packages have
 * no bundle and read the built-in resources instead.
 */
using static Vellum.Assets.AssetPackageDataStateEnum;

namespace Vellum.Assets;

/// <summary>How near to use a package's data is.</summary>
public enum AssetPackageDataStateEnum
{
    NONE,
    /// <summary>
    /// Internal packages start here as well, since they have nothing to download.
    /// </summary>
    ON_DISK,
    IN_MEMORY,
}

/// <summary>The step at which a package failed.</summary>
public enum PackageHandleErrorEnum
{
    NONE,
    DOWNLOAD_TO_DISK,
    LOAD_INTO_MEMORY,
    DELETE_FROM_DISK,
}

/// <summary>
/// The one live object of a package, shared by all library handles that hold it. A download, a load and a delete
/// are tracked apart, because different handles may be waiting for each.
/// </summary>
public sealed class PackageHandle : VAbstractDisposable
{
    /// <summary>
    /// The grace between the last release and the unloading. A bundle given up at second 10 goes at
    /// about second 12, unless LoadIntoMemory raises the count again before that.
    /// </summary>
    public const float MEMORY_EXPIRATION_SECONDS = 2;
    public const float REFERENCE_EXPIRATION_SECONDS = 2;

    private const string CACHE_GROUP = CachingConstants.CACHE_GROUP_ASSET_BUNDLES;

    private readonly AssetManager m_AssetManager = AssetManager.Instance;
    /// <summary>
    /// Both caches are keyed by relative path and live only until ReleaseMemory empties them.
    /// </summary>
    private readonly Dictionary<string, object?> m_AssetCache = [];
    private readonly Dictionary<string, Component> m_ComponentCache = [];
    private readonly SceneObject m_SceneObject;
    private readonly ExpiringCount m_InMemoryCount;
    private readonly ExpiringCount m_ReferenceCount;
    private readonly string m_AssetBundleCachedFileName;
    private PackageDownload? m_Download;
    private LoadRequest<AssetBundle>? m_AssetBundleCreateRequest;
    private AssetBundle? m_AssetBundle;
    private string m_AssetBundleFilePath = "";
    /// <summary>
    /// These three flags let callers share work in progress: a second request starts nothing and is
    /// answered by the same completion event.
    /// </summary>
    private bool m_IsDownloading;
    private bool m_IsLoading;
    private bool m_IsDeleting;
    /// <summary>
    /// Kept so that EndDownload can withdraw a confirmation that is still scheduled.
    /// </summary>
    private uint m_DownloadCallID;

    internal PackageHandle(PackageVO packageVO, Transform parent)
    {
        PackageVO = packageVO;
        m_InMemoryCount = new ExpiringCount(UpdateHandle, MEMORY_EXPIRATION_SECONDS, ExpireFromMemory);
        m_ReferenceCount = new ExpiringCount(UpdateHandle, REFERENCE_EXPIRATION_SECONDS, RequestDispose);
        m_AssetBundleCachedFileName = AssetManagerUtil.GetAssetBundleCachedFileName(packageVO);
        // This reads PackageVO and the cached file name, so both must be set first. A package
        // primed for deletion counts as on disk without a hash check, so that asking for it starts
        // no transfer.
        DataState = IsInternal || packageVO.IsPrimedForDeletion || IsFileOnDisk ? ON_DISK : NONE;
        m_SceneObject = new SceneObject($"[Package Handle - {packageVO.PackageLookupID}]", parent);
    }

    public event EventHandler? OnLoadIntoMemoryComplete;
    public event EventHandler? OnUnloadFromMemoryComplete;
    public event EventHandler? OnDownloadToDiskComplete;
    public event EventHandler? OnDeleteFromDiskComplete;
    public event EventHandler? OnRequestDispose;
    public event EventHandler? OnError;

    public PackageVO PackageVO { get; }

    public AssetPackageDataStateEnum DataState { get; private set; }

    public GlobalAssetLookupMergeRuleEnum GlobalAssetLookupMergeRule { get; private set; }

    public float ProgressDownloadToDisk { get; private set; }

    public float ProgressLoadIntoMemory { get; private set; }

    public PackageHandleErrorEnum ErrorCode { get; private set; }

    public string ErrorReason { get; private set; } = "";

    /// <summary>Whether the cache holds the very file that the descriptor names.</summary>
    public bool IsFileOnDisk =>
        Cache.IsFileInCache(
            CACHE_GROUP,
            m_AssetBundleCachedFileName,
            shouldCheckForLatestVerificationHash: true,
            PackageVO.AssetBundle?.VerificationHash
        );

    private bool IsInternal => PackageVO.Type == AssetPackageTypeEnum.INTERNAL;

    private UpdateHandle UpdateHandle => m_AssetManager.UpdateHandle;

    private CacheManager Cache => m_AssetManager.CacheManager;

    /// <summary>
    /// Creating an asset before the load has completed, or after the bundle was released, ends in
    /// this exception.
    /// </summary>
    private AssetBundle Bundle =>
        m_AssetBundle
        ?? throw new InvalidOperationException(
            $"[Vellum - Package Handle] - Package with Lookup ID {PackageVO.PackageLookupID} is not in memory."
        );

    public void IncrementReferenceCount() => m_ReferenceCount.Increment();

    public void DecrementReferenceCount() => m_ReferenceCount.Decrement();

    public void DownloadToDisk()
    {
        if (m_IsDownloading)
            return;
        m_IsDownloading = true;
        // A file that is already there is confirmed in a later frame, so the caller can still
        // subscribe after this call returns.
        if (DataState == NONE)
            StartTransfer();
        else
            m_DownloadCallID = UpdateHandle.CallInLaterFrame(ConfirmOnDisk);
    }

    /// <summary>Stops the download unless somebody is still waiting for it.</summary>
    public void CancelDownloadToDisk()
    {
        // The subscribers of the completion event are the only record of who is waiting, so a
        // caller has to unsubscribe before it cancels.
        if (OnDownloadToDiskComplete is null)
            EndDownload();
    }

    public void LoadIntoMemory(GlobalAssetLookupMergeRuleEnum mergeRule)
    {
        GlobalAssetLookupMergeRule = mergeRule;
        // Counted even when a load is already running, because each caller gives up its own use
        // through UnloadFromMemory. Two loads and one unload leave a count of 1, and the bundle
        // stays.
        m_InMemoryCount.Increment();
        if (m_IsLoading)
            return;

        // A bundle can still be here while its last use is expiring. It is then used again without
        // touching the disk, even if its file has been deleted meanwhile.
        var isAtHand = IsInternal || m_AssetBundle is not null;
        if (!isAtHand && DataState == NONE)
            throw new InvalidOperationException(
                $"[Vellum - Package Handle] - Package with Lookup ID {PackageVO.PackageLookupID} and State {DataState} is trying to load from disk into memory but it doesn't exist! Did you download the file?"
            );
        m_IsLoading = true;
        if (isAtHand)
        {
            UpdateHandle.CallInLaterFrame(CompleteLoad);
            return;
        }
        ProgressLoadIntoMemory = 0;
        m_AssetBundleFilePath = Cache.GetAbsolutePathToFileInCache(CACHE_GROUP, m_AssetBundleCachedFileName);
        m_AssetBundleCreateRequest = AssetBundle.LoadFromFileAsync(m_AssetBundleFilePath);
        UpdateHandle.OnUpdate += PollBundleLoad;
    }

    /// <summary>Releases one in-memory use; the bundle goes a while after the last.</summary>
    public void UnloadFromMemory() => m_InMemoryCount.Decrement();

    public void DeleteFromDisk()
    {
        if (m_IsDeleting)
            return;
        m_IsDeleting = true;
        // Only external packages have their file deleted. The cache is asked without a hash here,
        // unlike in IsFileOnDisk, so an outdated file is found and removed too.
        if (
            PackageVO.Type != AssetPackageTypeEnum.EXTERNAL
            || !Cache.IsFileInCache(CACHE_GROUP, m_AssetBundleCachedFileName)
        )
        {
            UpdateHandle.CallInLaterFrame(CompleteDelete);
            return;
        }
        Cache.DeleteFileFromCache(
            CACHE_GROUP,
            m_AssetBundleCachedFileName,
            (success, error, _) => UpdateHandle.CallInLaterFrame(() => HandleDeleted(success, error))
        );
    }

    /// <summary>
    /// The result is not recorded here, so ReleaseMemory does not clear it from a cache as it does
    /// a managed asset.
    /// </summary>
    public T? CreateUnmanagedAsset<T>(AssetVO asset)
        where T : class =>
        IsInternal ? BuiltInResources.Load<T>(asset.RelativePath) : Bundle.LoadAsset<T>(asset.RelativePath);

    public T CreateUnmanagedComponent<T>(AssetVO asset)
        where T : Component =>
        LoadedAsset.Instantiate<T>(LoadedAsset.Require(CreateUnmanagedAsset<SceneObject>(asset), asset));

    /// <summary>
    /// The first call for a path loads the asset, and later calls get the same object until memory
    /// is released. The key leaves out the type, so asking again with a type that the cached object
    /// does not fit fails in the cast. A null result is cached as well.
    /// </summary>
    public T? GetManagedAsset<T>(AssetVO asset)
        where T : class
    {
        if (!m_AssetCache.TryGetValue(asset.RelativePath, out var cached))
            m_AssetCache[asset.RelativePath] = cached = CreateUnmanagedAsset<T>(asset);
        return (T?)cached;
    }

    /// <summary>
    /// Callers share one instance per path, which belongs to this handle: it sits beneath the
    /// handle's scene object, and ReleaseMemory destroys it. Use CreateUnmanagedComponent for an
    /// instance of one's own.
    /// </summary>
    public T GetManagedComponent<T>(AssetVO asset)
        where T : Component
    {
        if (!m_ComponentCache.TryGetValue(asset.RelativePath, out var cached))
        {
            m_ComponentCache[asset.RelativePath] = cached = CreateUnmanagedComponent<T>(asset);
            cached.Transform.SetParent(m_SceneObject.Transform);
        }
        return (T)cached;
    }

    /// <summary>
    /// The loader disposes itself after delivering its result, so no reference to it is kept here.
    /// </summary>
    public void CreateUnmanagedAssetAsync<T>(AssetVO asset, Action<T>? onComplete, Action<float>? onProgress)
        where T : EngineObject
    {
        IAsyncAssetLoader loader = IsInternal
            ? new AsyncResourceRequestLoader<T>(asset, onComplete, onProgress)
            : new AsyncAssetBundleRequestLoader<T>(asset, Bundle, onComplete, onProgress);
        loader.Load();
    }

    public void CreateUnmanagedComponentAsync<T>(AssetVO asset, Action<T>? onComplete, Action<float>? onProgress)
        where T : Component
    {
        IAsyncAssetLoader loader = IsInternal
            ? new AsyncResourceRequestComponentLoader<T>(asset, onComplete, onProgress)
            : new AsyncAssetBundleRequestComponentLoader<T>(asset, Bundle, onComplete, onProgress);
        loader.Load();
    }

    protected override void DisposeSelf()
    {
        // Polling stops before memory is released, as a load finishing later would register a
        // bundle that nobody would unload.
        UpdateHandle.OnUpdate -= PollBundleLoad;
        m_AssetBundleCreateRequest = null;
        EndDownload();
        ReleaseMemory();
        m_SceneObject.Destroy();
        OnLoadIntoMemoryComplete =
            OnUnloadFromMemoryComplete =
            OnDownloadToDiskComplete =
            OnDeleteFromDiskComplete =
            OnRequestDispose =
            OnError =
                null;
        base.DisposeSelf();
    }

    private void StartTransfer() =>
        m_Download = PackageDownload.Start(
            m_AssetManager,
            PackageVO,
            progress => ProgressDownloadToDisk = progress,
            HandleTransferEnded
        );

    private void HandleTransferEnded(string? errorReason)
    {
        if (errorReason is not null)
        {
            // The download is ended before the error is raised, so that a handler can call
            // DownloadToDisk again at once. With m_IsDownloading still set, that call would be
            // ignored.
            EndDownload();
            Fail(PackageHandleErrorEnum.DOWNLOAD_TO_DISK, errorReason);
            return;
        }
        ErrorReason = "";
        ProgressDownloadToDisk = 1;
        DataState = ON_DISK;
        // The state is ON_DISK by now, so this goes straight on to the completion event.
        ConfirmOnDisk();
    }

    private void ConfirmOnDisk()
    {
        // Another handle's load may just have found the file damaged.
        if (DataState == NONE)
        {
            // m_IsDownloading stays set, so those waiting get their answer from this new transfer.
            StartTransfer();
            return;
        }
        EndDownload();
        OnDownloadToDiskComplete.Dispatch(this);
    }

    /// <summary>
    /// Success, failure, cancelling and disposal all end here. Disposing the download also keeps
    /// its outstanding callback from reaching this handle.
    /// </summary>
    private void EndDownload()
    {
        m_IsDownloading = false;
        UpdateHandle.CancelCall(m_DownloadCallID);
        m_Download?.Dispose();
        m_Download = null;
    }

    private void PollBundleLoad(object? sender, EventArgs e)
    {
        if (m_AssetBundleCreateRequest is not { } request)
            return;
        ProgressLoadIntoMemory = request.Progress;
        if (!request.IsDone)
            return;

        UpdateHandle.OnUpdate -= PollBundleLoad;
        m_AssetBundleCreateRequest = null;
        m_IsLoading = false;
        if (request.Result is not { } bundle)
        {
            DiscardDamagedFile();
            return;
        }
        m_AssetBundle = bundle;
        m_AssetManager.RegisterAssetBundle(PackageVO.PackageLookupID, bundle);
        // All uses may have been given up during the load. If the grace is still running,
        // ExpireFromMemory will release the bundle; if it has run out, that call came before there
        // was a bundle, so it must be released here.
        if (m_InMemoryCount.Count > 0)
            CompleteLoad();
        else if (!m_InMemoryCount.IsExpiring)
            ReleaseMemory();
    }

    private void DiscardDamagedFile()
    {
        // The text is built before the state is reset, or it would report NONE whatever the state
        // had been.
        var reason =
            $"Package with Lookup ID {PackageVO.PackageLookupID} and State {DataState} tried to create an AssetBundle at file path {m_AssetBundleFilePath} but there was an error. You might have the wrong file path or the file is not actually an asset bundle.";
        // Its recorded hash still matches, so left in the cache it would fail at every launch.
        Cache.DeleteFileFromCache(CACHE_GROUP, m_AssetBundleCachedFileName, null);
        // With this state the next DownloadToDisk fetches the file afresh, and so does a
        // confirmation that is already scheduled.
        DataState = NONE;
        ProgressDownloadToDisk = ProgressLoadIntoMemory = 0;
        Fail(PackageHandleErrorEnum.LOAD_INTO_MEMORY, reason);
    }

    private void CompleteLoad()
    {
        m_IsLoading = false;
        // One long frame can outlast the grace of a use that was given up straight away.
        if (m_InMemoryCount is { Count: 0, IsExpiring: false })
            return;
        DataState = IN_MEMORY;
        OnLoadIntoMemoryComplete.Dispatch(this);
    }

    private void ExpireFromMemory()
    {
        ReleaseMemory();
        m_AssetManager.RequestUnloadUnusedResources();
        // Other states are left alone: a file deleted while its bundle was in memory has already
        // set NONE, and ON_DISK would be false then.
        if (DataState == IN_MEMORY)
            DataState = ON_DISK;
        OnUnloadFromMemoryComplete.Dispatch(this);
    }

    private void ReleaseMemory()
    {
        m_AssetCache.Clear();
        foreach (var component in m_ComponentCache.Values)
            component.SceneObject.Destroy();
        m_ComponentCache.Clear();
        if (m_AssetBundle is not null)
            m_AssetManager.UnloadAssetBundle(PackageVO.PackageLookupID);
        m_AssetBundle = null;
    }

    /// <summary>
    /// The handle does not dispose itself here; it leaves that to whoever listens to
    /// OnRequestDispose.
    /// </summary>
    private void RequestDispose()
    {
        m_AssetManager.RequestUnloadUnusedResources();
        OnRequestDispose.Dispatch(this);
    }

    private void HandleDeleted(bool success, CacheErrorEnum error)
    {
        if (!success)
        {
            // Cleared before the error is raised, so that a handler can try again. DataState stays
            // as it was, because the file was not deleted.
            m_IsDeleting = false;
            Fail(PackageHandleErrorEnum.DELETE_FROM_DISK, $"Delete File from Cache Failed: {error}");
            return;
        }
        ErrorReason = "";
        ProgressDownloadToDisk = 0;
        DataState = NONE;
        CompleteDelete();
    }

    private void CompleteDelete()
    {
        m_IsDeleting = false;
        OnDeleteFromDiskComplete.Dispatch(this);
    }

    private void Fail(PackageHandleErrorEnum code, string reason)
    {
        // The event passes nothing but this handle, so its handlers read the details from these
        // properties.
        ErrorCode = code;
        ErrorReason = reason;
        OnError.Dispatch(this);
    }
}
