/*
 * Gives a screen a ContentLoadProgress that reads GetLoadingProgress. The constructor creates it,
 * PreloadContentHook starts its reports, and it is disposed when the screen has played in or is
 * itself disposed, whichever comes first. Code that passes the property on, as to the loader
 * commands, must therefore be ready for null.
 */
namespace Corvane.Pallor.App;

/// <summary>A screen whose loading the generic loader can follow.</summary>
public abstract class AbstractLoadReportingController : AbstractContentController
{
    /// <summary>
    /// The three weights add up to 1, so a finished load reports 1. With the download done and the
    /// libraries half in memory, the sum is 0.8 + 0.05 = 0.85.
    /// </summary>
    private const float DOWNLOAD_WEIGHT = 0.8f;
    private const float LOAD_WEIGHT = 0.1f;
    private const float CONTENT_WEIGHT = 0.1f;

    protected AbstractLoadReportingController(
        string contentGroupID,
        string contentPrefabID,
        string[]? contentRequiredLibraries
    )
        : base(contentGroupID, contentPrefabID, contentRequiredLibraries) =>
        ContentLoadProgress = new ContentLoadProgress(this, GetLoadingProgress);

    /// <summary>Null once the screen has played in.</summary>
    public ContentLoadProgress? ContentLoadProgress { get; private set; }

    public void CleanContentLoadProgress()
    {
        // Can be called again without harm, as happens when a screen is disposed after it has
        // played in.
        ContentLoadProgress?.Dispose();
        ContentLoadProgress = null;
    }

    protected virtual float GetLoadingProgress() =>
        m_LibraryDownloadToDiskProgress * DOWNLOAD_WEIGHT
        + m_LibraryLoadIntoMemoryProgress * LOAD_WEIGHT
        + m_ContentPrefabLoadProgress * CONTENT_WEIGHT;

    protected override void PreloadContentHook(SequentialCommand sequence, LibraryHandle libraryHandle)
    {
        ContentLoadProgress?.Init();
        base.PreloadContentHook(sequence, libraryHandle);
    }

    protected override void InitAfterPlayInComplete()
    {
        CleanContentLoadProgress();
        base.InitAfterPlayInComplete();
    }

    protected override void DisposeSelf()
    {
        CleanContentLoadProgress();
        base.DisposeSelf();
    }
}
