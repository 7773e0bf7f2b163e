namespace Vellum.Assets;

/// <summary>Runs a batch of file work on a worker, under the file-system lock. It always completes, on the main thread.</summary>
public abstract class AbstractFileSystemInteractionCommand : AbstractCommand
{
    private static Task s_LastBatch = Task.CompletedTask;

    private Task<Exception?>? m_Work;
    private UpdateHandle? m_UpdateHandle;

    public bool WasSuccessful { get; private set; }

    /// <summary>What stopped the batch; the items before it were done, those after it were not tried.</summary>
    public Exception? Exception { get; private set; }

    /// <summary>Blocks until a running batch has ended, and completes without waiting for a frame.</summary>
    public void FinishNow()
    {
        m_Work?.Wait();
        HandleFileInteractionUpdate(this, EventArgs.Empty);
    }

    /// <summary>Runs on the worker, and runs to its end even if the command is disposed meanwhile.</summary>
    protected abstract void Work();

    protected override void ExecuteActual()
    {
        m_UpdateHandle = AssetManager.Instance.UpdateHandle.AddOnUpdateCallback(HandleFileInteractionUpdate);
        // The lock alone keeps no order, and an older write of a file could land on top of a newer one.
        s_LastBatch = m_Work = BackgroundWork.Track(
            s_LastBatch.ContinueWith(_ => WorkUnderLock(), TaskScheduler.Default)
        );
    }

    protected override void DisposeSelf()
    {
        StopPolling();
        base.DisposeSelf();
    }

    private Exception? WorkUnderLock()
    {
        try
        {
            lock (AssetManager.sz_FileSystemLock)
                Work();
            return null;
        }
        catch (Exception exception)
        {
            return exception;
        }
    }

    private void HandleFileInteractionUpdate(object? sender, EventArgs e)
    {
        if (m_Work is not { IsCompleted: true })
            return;
        Exception = m_Work.Result;
        WasSuccessful = Exception is null;
        StopPolling();
        CompleteCommand();
    }

    private void StopPolling()
    {
        m_UpdateHandle?.OnUpdate -= HandleFileInteractionUpdate;
        m_Work = null;
    }
}
