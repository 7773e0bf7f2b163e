namespace Vellum.Framework;

/// <summary>The logic of a screen: loads its libraries and its content object, plays in, plays out and is disposed.</summary>
public abstract class AbstractContentController(
    string contentGroupID,
    string contentPrefabID,
    string[]? contentRequiredLibraries
) : VAbstractDisposable
{
    protected float m_ContentPrefabLoadProgress;
    protected float m_LibraryDownloadToDiskProgress;
    protected float m_LibraryLoadIntoMemoryProgress;

    private SequentialCommand? m_ContentRequiredAssetsCommand;
    private LibraryHandle? m_LibraryHandle;
    private AbstractContent? m_Content;

    public event EventHandler? OnLoadContentSuccess;
    public event EventHandler? OnPlayInComplete;
    public event EventHandler? OnPlayOutComplete;
    public event EventHandler? OnRequestClear;

    /// <summary>One of the screen's libraries has failed, so its content will never arrive.</summary>
    internal event EventHandler? OnLoadContentFailure;

    public string ContentGroupID { get; } = contentGroupID;

    public string ContentPrefabID { get; } = contentPrefabID;

    public IReadOnlyList<string> ContentRequiredLibraries { get; } = contentRequiredLibraries ?? [];

    public ContentState State { get; private set; }

    public bool IsClearRequested { get; private set; }

    public bool IsControllerDisposed { get; private set; }

    internal bool HasLoadFailed { get; private set; }

    /// <summary>How a screen closes itself.</summary>
    public void ClearSelf()
    {
        IsClearRequested = true;
        OnRequestClear.Dispatch(this);
    }

    public T? GetContent<T>()
        where T : AbstractContent => m_Content as T;

    /// <summary>The content object, for use once it has loaded.</summary>
    public T RequireContent<T>()
        where T : AbstractContent =>
        GetContent<T>() ?? throw new InvalidOperationException($"[Content] - {this} has no {typeof(T).Name}.");

    internal void InternalLoadContent()
    {
        var sequence = m_ContentRequiredAssetsCommand = new SequentialCommand();
        var handle = m_LibraryHandle = LibraryHandle.Create($"{this}", ContentRequiredLibraries);
        handle.OnDownloadToDiskProgress += (_, _) => m_LibraryDownloadToDiskProgress = handle.ProgressDownloadToDisk;
        handle.OnLoadIntoMemoryProgress += (_, _) => m_LibraryLoadIntoMemoryProgress = handle.ProgressLoadIntoMemory;
        handle.OnError += HandleLibraryError;

        var download = new DownloadLibraryHandleToDiskCommand(handle);
        download.OnComplete += (_, _) => m_LibraryDownloadToDiskProgress = 1;
        sequence.AppendCommand(download);
        var load = new LoadLibraryHandleIntoMemoryCommand(handle);
        load.OnComplete += (_, _) => m_LibraryLoadIntoMemoryProgress = 1;
        sequence.AppendCommand(load);

        PreloadContentHook(sequence, handle);
        sequence.OnComplete += HandleLibrariesLoaded;
        sequence.Execute();
    }

    internal void InternalInitAfterPrefabLoad() => InitAfterPrefabLoadComplete();

    internal void InternalPlayIn()
    {
        State = ContentState.PlayingIn;
        PlayIn();
    }

    internal void InternalInit() => InitAfterPlayInComplete();

    internal void InternalPlayOut()
    {
        State = ContentState.PlayingOut;
        PlayOut();
    }

    /// <summary>Lets a screen add libraries or steps that must be done before its content object is created.</summary>
    protected virtual void PreloadContentHook(SequentialCommand sequence, LibraryHandle libraryHandle) { }

    /// <summary>The content object exists and stands in its group.</summary>
    protected virtual void InitAfterPrefabLoadComplete() { }

    /// <summary>Plays the entrance and then calls <see cref="PlayInComplete"/>.</summary>
    protected abstract void PlayIn();

    protected virtual void PlayInComplete()
    {
        State = ContentState.PlayedIn;
        DispatchPlayInComplete();
    }

    /// <summary>Where a screen starts to take input.</summary>
    protected virtual void InitAfterPlayInComplete() { }

    /// <summary>Plays the exit and then calls <see cref="PlayOutComplete"/>; until then its group shows nothing else.</summary>
    protected abstract void PlayOut();

    protected virtual void PlayOutComplete()
    {
        State = ContentState.PlayedOut;
        DispatchPlayOutComplete();
    }

    protected void DispatchLoadContentSuccess() => OnLoadContentSuccess.Dispatch(this);

    protected void DispatchPlayInComplete() => OnPlayInComplete.Dispatch(this);

    protected void DispatchPlayOutComplete() => OnPlayOutComplete.Dispatch(this);

    protected override void DisposeSelf()
    {
        OnLoadContentSuccess = OnLoadContentFailure = OnPlayInComplete = OnPlayOutComplete = OnRequestClear = null;
        m_LibraryHandle?.Dispose();
        m_LibraryHandle = null;
        m_ContentRequiredAssetsCommand?.Dispose();
        m_ContentRequiredAssetsCommand = null;
        IsControllerDisposed = true;
        m_Content?.Dispose();
        m_Content = null;
        base.DisposeSelf();
    }

    private void HandleLibraryError(object? sender, EventArgs e)
    {
        HasLoadFailed = true;
        OnLoadContentFailure.Dispatch(this);
    }

    private void HandleLibrariesLoaded(object? sender, EventArgs e)
    {
        m_ContentRequiredAssetsCommand?.Dispose();
        m_ContentRequiredAssetsCommand = null;
        if (string.IsNullOrEmpty(ContentPrefabID))
            throw new ArgumentNullException(
                nameof(ContentPrefabID),
                "[Content] - ContentPrefabID is null or empty. Did you set the ContentPrefabID on your ContentController?"
            );
        AssetManager.Instance.CreateUnmanagedComponentAsync<AbstractContent>(
            ContentPrefabID,
            HandleContentCreated,
            progress => m_ContentPrefabLoadProgress = progress
        );
    }

    private void HandleContentCreated(AbstractContent content)
    {
        if (IsControllerDisposed)
        {
            content.Dispose();
            return;
        }
        m_ContentPrefabLoadProgress = 1;
        m_Content = content;
        content.InternalSetController(this);
        DispatchLoadContentSuccess();
    }
}
