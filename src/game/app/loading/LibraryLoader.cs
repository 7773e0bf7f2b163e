/*
 * Runs the two steps of a LibraryHandle, download to disk and then load into memory, as one
 * sequence. The constructor mirrors the handle's progress events into two properties that a caller
 * can poll, and Load builds and starts the sequence, whose completion raises OnLoadComplete.
 * Subscribe to that event before calling Load, since it is not repeated for late listeners.
 * Disposing also disposes the handle, so the owner has to keep this object for as long as it uses
 * the libraries.
 */
namespace Corvane.Pallor.App;

/// <summary>Downloads and loads a set of libraries, and keeps them in memory until it is disposed.</summary>
public sealed class LibraryLoader : VAbstractDisposable
{
    private readonly LibraryHandle m_LibraryHandle;
    private SequentialCommand? m_LoadSequenceCommand;

    public LibraryLoader(IEnumerable<string> libraryKeys)
    {
        m_LibraryHandle = LibraryHandle.Create(nameof(LibraryLoader), libraryKeys);
        m_LibraryHandle.OnDownloadToDiskProgress += (_, _) => DownloadProgress = m_LibraryHandle.ProgressDownloadToDisk;
        m_LibraryHandle.OnLoadIntoMemoryProgress += (_, _) => LoadProgress = m_LibraryHandle.ProgressLoadIntoMemory;
    }

    /// <summary>Never raised after a failure, which ends in the fatal error instead.</summary>
    public event Action? OnLoadComplete;

    public float DownloadProgress { get; private set; }

    public float LoadProgress { get; private set; }

    public bool IsDownloaded => m_LibraryHandle.AreAssetsOnDisk;

    public bool IsLoaded => m_LibraryHandle.AreAssetsLoaded;

    /// <summary>Calls after the first do nothing.</summary>
    public void Load()
    {
        // The command stays set after it has completed, so it marks that loading was ever started
        // and not that it is still running.
        if (m_LoadSequenceCommand is not null || IsDisposed)
            return;
        var download = new DownloadLibraryHandleToDiskCommand(m_LibraryHandle);
        // Completion sets the full value itself, so the property ends at 1 whatever the handle's
        // last progress event reported.
        download.OnComplete += (_, _) => DownloadProgress = 1;
        var load = new LoadLibraryHandleIntoMemoryCommand(m_LibraryHandle);
        load.OnComplete += (_, _) => LoadProgress = 1;
        m_LoadSequenceCommand = new SequentialCommand([download, load]);
        m_LoadSequenceCommand.OnComplete += (_, _) => OnLoadComplete?.Invoke();
        m_LoadSequenceCommand.Execute();
    }

    protected override void DisposeSelf()
    {
        // Listeners go first, so nothing raised during the teardown reaches them; the sequence
        // goes before the handle that its commands work on.
        OnLoadComplete = null;
        m_LoadSequenceCommand?.Dispose();
        m_LibraryHandle.Dispose();
        base.DisposeSelf();
    }
}
