/*
 * Wraps a REST call as a command, in which success and failure both pass through Finish and
 * complete it. Callers therefore check WasDownloadedSuccessfully before they read the bytes.
 */
namespace Vellum.Assets;

/// <summary>Fetches one address's body. It always completes; its bytes can be read only in the completion handlers.</summary>
public sealed class DownloadFileCommand(string url) : AbstractCommand
{
    private DownloadFileRESTService? m_Service;

    public event EventHandler? OnProgress;

    public bool WasDownloadedSuccessfully { get; private set; }

    /// <summary>
    /// Null until the call has ended, and empty after a success.
    /// </summary>
    public string? ErrorReason { get; private set; }

    public float Progress => m_Service?.DownloadProgress ?? 0;

    /// <summary>
    /// The bytes belong to the service, which drops them when this command disposes it.
    /// </summary>
    public byte[]? DownloadedBytes => m_Service?.DownloadedBytes;

    protected override void ExecuteActual()
    {
        m_Service = new DownloadFileRESTService(url);
        m_Service.Call(
            (_, _) => Finish(true, ""),
            (_, e) => Finish(false, e.Service.DebugLog),
            (_, _) => OnProgress.Dispatch(this),
            shouldUseQueue: false
        );
    }

    protected override void DisposeSelf()
    {
        OnProgress = null;
        m_Service?.Dispose();
        base.DisposeSelf();
    }

    private void Finish(bool wasSuccessful, string errorReason)
    {
        // The outcome is stored first, because completion handlers read it.
        WasDownloadedSuccessfully = wasSuccessful;
        ErrorReason = errorReason;
        CompleteCommand();
    }
}
