namespace Corvane.Pallor.UIGame;

/// <summary>Downloads a later screen's libraries as one step of a load sequence, without loading them into memory.</summary>
internal sealed class LibraryPrefetch : IDisposable
{
    private readonly LibraryHandle m_Handle;
    private bool m_IsComplete;

    public LibraryPrefetch(string name, List<string> libraries, SequentialCommand sequence)
    {
        m_Handle = LibraryHandle.Create(name, libraries);
        var download = new DownloadLibraryHandleToDiskCommand(m_Handle);
        download.OnComplete += (_, _) =>
        {
            m_IsComplete = true;
            Dispose();
        };
        sequence.AppendCommand(download);
    }

    public float Progress => m_IsComplete ? 1 : m_Handle.ProgressDownloadToDisk;

    public void Dispose() => m_Handle.Dispose();
}
