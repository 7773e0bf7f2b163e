/*
 * Runs one operation at a time over the packages of several libraries and reports on them as a
 * whole. A public operation checks that the handle is idle, then Begin starts every package and
 * waits for their events; HandlePackageComplete counts them off, and Complete raises the event of
 * the whole. The first matching package error ends the waiting and raises OnError instead. Because
 * package handles are shared with other library handles, this one keeps its own record of
 * references and in-memory uses and returns just those. Loading requires the packages to be on
 * disk first.
 */
using static Vellum.Assets.LibraryHandleStateEnum;

namespace Vellum.Assets;

/// <summary>What a library handle is busy with.</summary>
public enum LibraryHandleStateEnum
{
    IDLE,
    IS_DOWNLOADING_TO_DISK,
    IS_LOADING_INTO_MEMORY,
    IS_UNLOADING_FROM_MEMORY,
    IS_DELETING_FROM_DISK,
}

/// <summary>Accepted for the caller's sake; all packages always start at once.</summary>
public enum LibraryDownloadStrategyEnum
{
    IN_PARALLEL,
    IN_SEQUENCE,
}

/// <summary>A hold on a set of libraries: downloads, loads, unloads and deletes all their packages together.</summary>
public sealed class LibraryHandle : VBehaviour
{
    private static readonly PersistentRoot sz_LibraryHandleCollection = new("[Library Handles]");

    /// <summary>
    /// Each entry stands for one reference count taken in AddLibraries and given back in
    /// DisposeSelf.
    /// </summary>
    private readonly List<PackageHandle> m_PackageHandles = [];

    // Packages are shared, so a handle may give back only the in-memory uses that it took itself.
    private readonly List<PackageHandle> m_UsedPackages = [];
    /// <summary>
    /// The packages from which the running operation still expects an event; when the last one
    /// leaves, the operation is complete.
    /// </summary>
    private readonly HashSet<PackageHandle> m_AwaitedPackages = [];
    private AssetManager m_AssetManager = null!;
    private string m_Identifier = "";
    private LibraryHandleStateEnum m_State;
    /// <summary>
    /// The delayed completion of an operation that had nothing to do, kept so that StopWaiting can
    /// cancel it.
    /// </summary>
    private uint m_CallFrameDelayID;

    public event EventHandler? OnDownloadToDiskComplete;
    public event EventHandler? OnDownloadToDiskProgress;
    public event EventHandler? OnLoadIntoMemoryComplete;
    public event EventHandler? OnLoadIntoMemoryProgress;
    public event EventHandler? OnDeleteFromDiskComplete;
    public event EventHandler? OnError;

    public float ProgressDownloadToDisk { get; private set; }

    public float ProgressLoadIntoMemory { get; private set; }

    /// <summary>
    /// Set together with ErrorReason when an operation fails, and not reset by a later success.
    /// </summary>
    public LibraryHandleErrorEnum ErrorCode { get; private set; }

    public string ErrorReason { get; private set; } = "";

    /// <summary>
    /// Every state but NONE counts, so packages in memory are on disk too. A handle without
    /// packages reports true.
    /// </summary>
    public bool AreAssetsOnDisk =>
        m_PackageHandles.TrueForAll(package => package.DataState != AssetPackageDataStateEnum.NONE);

    public bool AreAssetsLoaded =>
        m_PackageHandles.TrueForAll(package => package.DataState == AssetPackageDataStateEnum.IN_MEMORY);

    public static LibraryHandle Create(string identifier, IEnumerable<string> libraryKeys) =>
        Create(identifier, LookUp(libraryKeys));

    /// <summary>
    /// The asset manager is assigned before AddLibraries, which needs it, and the progress values
    /// come after, since they depend on the packages. The asset mode must be set by now, or the
    /// selection of packages throws.
    /// </summary>
    public static LibraryHandle Create(string identifier, IEnumerable<LibraryVO> libraries)
    {
        var handle = new SceneObject(
            "[LH] - " + identifier,
            sz_LibraryHandleCollection.Transform
        ).AddComponent<LibraryHandle>();
        handle.m_Identifier = identifier;
        handle.m_AssetManager = AssetManager.Instance;
        handle.AddLibraries(libraries);
        // Starts at 1 only when every package is already there; with one of two on disk it starts
        // at 0.
        handle.ProgressDownloadToDisk = handle.AreAssetsOnDisk ? 1 : 0;
        handle.ProgressLoadIntoMemory = handle.AreAssetsLoaded ? 1 : 0;
        handle.m_AssetManager.RegisterLibraryHandle(handle);
        return handle;
    }

    public void AddLibraries(IEnumerable<string> libraryKeys) => AddLibraries(LookUp(libraryKeys));

    public void AddLibraries(IEnumerable<LibraryVO> libraries)
    {
        foreach (
            var package in AssetManagerUtil
                .GetRelevantPackageVOs(libraries)
                .Select(m_AssetManager.GetOrCreatePackageHandle)
        )
        {
            // Package handles are shared per lookup ID, so adding a library twice yields the same
            // object. Counting it again would take a reference that DisposeSelf, with one
            // decrement per entry, could not give back.
            if (m_PackageHandles.Contains(package))
                continue;
            package.IncrementReferenceCount();
            m_PackageHandles.Add(package);
        }
    }

    public void DownloadToDisk(LibraryDownloadStrategyEnum strategy = LibraryDownloadStrategyEnum.IN_PARALLEL)
    {
        if (m_State != IDLE)
        {
            Refuse("download packages to disk");
            return;
        }
        // If one package is missing, all are started and awaited, including those already on disk.
        Begin(
            IS_DOWNLOADING_TO_DISK,
            hasWork: !AreAssetsOnDisk,
            package =>
            {
                package.OnDownloadToDiskComplete += HandlePackageComplete;
                package.DownloadToDisk();
            }
        );
    }

    public void LoadIntoMemory(
        GlobalAssetLookupMergeRuleEnum mergeRule = GlobalAssetLookupMergeRuleEnum.OVERWRITE_EXISTING
    )
    {
        if (m_State != IDLE)
        {
            Refuse("load packages into memory");
            return;
        }
        // A missing download throws where a busy handle merely logs a warning.
        if (!AreAssetsOnDisk)
            throw new InvalidOperationException(
                $"[Library Handle {m_Identifier}] - Trying to load packages into Memory but one or more of them are not on disk! Did you call DownloadToDisk first?"
            );
        ProgressDownloadToDisk = 1;
        // Work is done even when the packages are in memory already, because this handle must take
        // its own use of each to keep them there.
        Begin(
            IS_LOADING_INTO_MEMORY,
            hasWork: m_PackageHandles.Count > 0,
            package =>
            {
                package.OnLoadIntoMemoryComplete += HandlePackageComplete;
                // Recorded before the load starts, so that a failure during the call can already
                // give the use back. Loading twice lists the package twice, and unloading then
                // returns both uses.
                m_UsedPackages.Add(package);
                package.LoadIntoMemory(mergeRule);
            }
        );
    }

    public void UnloadFromMemory()
    {
        if (m_State == IS_DOWNLOADING_TO_DISK)
        {
            Refuse("unload packages from memory");
            return;
        }
        // A load may be abandoned halfway, so its events are dropped before the uses are returned.
        if (m_State == IS_LOADING_INTO_MEMORY)
            StopWaiting();
        foreach (var package in m_UsedPackages)
            package.UnloadFromMemory();
        m_UsedPackages.Clear();
    }

    public void DeleteFromDisk()
    {
        if (m_State != IDLE)
        {
            Refuse("delete packages from disk");
            return;
        }
        Begin(
            IS_DELETING_FROM_DISK,
            hasWork: m_PackageHandles.Exists(package => package.DataState != AssetPackageDataStateEnum.NONE),
            package =>
            {
                package.OnDeleteFromDiskComplete += HandlePackageComplete;
                package.DeleteFromDisk();
            }
        );
    }

    /// <summary>
    /// The order matters. UnloadFromMemory refuses while a download runs, so the download is
    /// cancelled first; StopWaiting then ends a deletion or a delayed completion, and the
    /// references go last, once the packages are no longer used here.
    /// </summary>
    protected override void DisposeSelf()
    {
        CancelDownload();
        UnloadFromMemory();
        StopWaiting();
        foreach (var package in m_PackageHandles)
            package.DecrementReferenceCount();
        m_PackageHandles.Clear();
        OnDownloadToDiskComplete =
            OnDownloadToDiskProgress =
            OnLoadIntoMemoryComplete =
            OnLoadIntoMemoryProgress =
            OnDeleteFromDiskComplete =
            OnError =
                null;
        base.DisposeSelf();
    }

    /// <summary>
    /// Builds the array at once, so that an unknown key throws before Create has made a scene
    /// object.
    /// </summary>
    private static LibraryVO[] LookUp(IEnumerable<string> libraryKeys) =>
        [.. libraryKeys.Select(AssetManager.Instance.GetLibraryVO)];

    private void Refuse(string operation)
    {
        var running = m_State switch
        {
            IS_DOWNLOADING_TO_DISK => "downloading to disk",
            IS_LOADING_INTO_MEMORY => "loading into memory",
            _ => "deleting from disk",
        };
        Log.Warning($"[Library Handle {m_Identifier}] - Will not {operation} because  we're already {running}.");
    }

    /// <summary>
    /// Sets the state and starts each package through the given action, which must subscribe
    /// HandlePackageComplete to the matching event before it starts the work.
    /// </summary>
    private void Begin(LibraryHandleStateEnum state, bool hasWork, Action<PackageHandle> startPackage)
    {
        m_State = state;
        if (!hasWork)
        {
            // Completion waits for a later frame, so that a caller can still subscribe after the
            // call has returned.
            m_CallFrameDelayID = m_AssetManager.UpdateHandle.CallInLaterFrame(Complete);
            return;
        }
        // All packages are awaited before the first one starts; otherwise one that finishes within
        // its start call could empty the set and complete the operation early.
        m_AwaitedPackages.UnionWith(m_PackageHandles);
        foreach (var package in m_PackageHandles)
        {
            package.OnError += HandlePackageError;
            startPackage(package);
        }
        m_AssetManager.UpdateHandle.OnUpdate += ReportProgress;
    }

    private void ReportProgress(object? sender, EventArgs e)
    {
        // Something awaited also means that there are packages, so the divisions below are never
        // by zero.
        if (m_AwaitedPackages.Count == 0)
            return;
        float downloaded = 0,
            loaded = 0;
        foreach (var package in m_PackageHandles)
        {
            downloaded += package.ProgressDownloadToDisk;
            loaded += package.ProgressLoadIntoMemory;
        }
        if (m_State == IS_DOWNLOADING_TO_DISK)
        {
            // The plain average over packages, whatever their size: one at 1 and one at 0.5 give
            // 0.75.
            ProgressDownloadToDisk = downloaded / m_PackageHandles.Count;
            OnDownloadToDiskProgress.Dispatch(this);
        }
        else if (m_State == IS_LOADING_INTO_MEMORY)
        {
            ProgressLoadIntoMemory = loaded / m_PackageHandles.Count;
            OnLoadIntoMemoryProgress.Dispatch(this);
        }
    }

    private void HandlePackageComplete(object? sender, EventArgs e)
    {
        // An event from a package that is not awaited, or a second one from the same package, must
        // not count.
        if (sender is not PackageHandle package || !m_AwaitedPackages.Remove(package))
            return;
        StopListening(package);
        if (m_AwaitedPackages.Count == 0)
            Complete();
    }

    private void Complete()
    {
        // The state is copied, then reset along with the waiting before the event is raised, so
        // that a listener can start the next operation from its handler, such as LoadIntoMemory
        // after a download.
        var finished = m_State;
        m_State = IDLE;
        StopWaiting();
        // Loaded packages are on disk as well, so a finished load also gives 1, and only a
        // deletion gives 0.
        ProgressDownloadToDisk = finished == IS_DELETING_FROM_DISK ? 0 : 1;
        if (finished == IS_LOADING_INTO_MEMORY)
            ProgressLoadIntoMemory = 1;
        var onComplete = finished switch
        {
            IS_DOWNLOADING_TO_DISK => OnDownloadToDiskComplete,
            IS_LOADING_INTO_MEMORY => OnLoadIntoMemoryComplete,
            _ => OnDeleteFromDiskComplete,
        };
        onComplete.Dispatch(this);
    }

    private void HandlePackageError(object? sender, EventArgs e)
    {
        if (sender is not PackageHandle package || !m_AwaitedPackages.Contains(package))
            return;
        // A package error counts only if it fits what this handle is doing. While this handle
        // loads, a DOWNLOAD_TO_DISK error pairs with IS_LOADING_INTO_MEMORY, matches no case and
        // gives NONE.
        var code = (package.ErrorCode, m_State) switch
        {
            (PackageHandleErrorEnum.DOWNLOAD_TO_DISK, IS_DOWNLOADING_TO_DISK) =>
                LibraryHandleErrorEnum.DOWNLOAD_TO_DISK,
            (PackageHandleErrorEnum.LOAD_INTO_MEMORY, IS_LOADING_INTO_MEMORY) =>
                LibraryHandleErrorEnum.LOAD_INTO_MEMORY,
            (PackageHandleErrorEnum.DELETE_FROM_DISK, IS_DELETING_FROM_DISK) => LibraryHandleErrorEnum.DELETE_FROM_DISK,
            _ => LibraryHandleErrorEnum.NONE,
        };
        // What failed is another handle's operation on a package that the two share.
        if (code == LibraryHandleErrorEnum.NONE)
            return;

        ErrorCode = code;
        ErrorReason = package.ErrorReason;
        // Stops the other packages' downloads too; in any other state this call does nothing.
        CancelDownload();
        // A load succeeds as a whole or not at all, so the uses of packages that did load are
        // given back as well.
        if (code == LibraryHandleErrorEnum.LOAD_INTO_MEMORY)
            UnloadFromMemory();
        // From here a second failing package is no longer heard, so one operation raises OnError
        // once.
        StopWaiting();
        OnError.Dispatch(this);
    }

    private void CancelDownload()
    {
        if (m_State != IS_DOWNLOADING_TO_DISK)
            return;
        // The state is reset and the listeners removed before the packages are told to cancel, so
        // that events raised by cancelling are not taken for results.
        m_State = IDLE;
        StopWaiting();
        foreach (var package in m_PackageHandles)
            package.CancelDownloadToDisk();
    }

    /// <summary>
    /// Ends the progress reports, the delayed completion and the package events in one place, and
    /// may be called when none of them is active.
    /// </summary>
    private void StopWaiting()
    {
        m_AssetManager.UpdateHandle.OnUpdate -= ReportProgress;
        m_AssetManager.UpdateHandle.CancelCall(m_CallFrameDelayID);
        foreach (var package in m_AwaitedPackages)
            StopListening(package);
        m_AwaitedPackages.Clear();
    }

    /// <summary>
    /// Removes the handlers of all three operations without asking which one ran, since removing a
    /// handler that was never added has no effect.
    /// </summary>
    private void StopListening(PackageHandle package)
    {
        package.OnDownloadToDiskComplete -= HandlePackageComplete;
        package.OnLoadIntoMemoryComplete -= HandlePackageComplete;
        package.OnDeleteFromDiskComplete -= HandlePackageComplete;
        package.OnError -= HandlePackageError;
    }
}
