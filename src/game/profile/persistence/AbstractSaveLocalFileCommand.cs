namespace Corvane.Pallor.Profile;

/// <summary>
/// Replaces one of the device's files, on a worker thread or before <see cref="AbstractCommand.Execute"/> returns.
/// </summary>
public abstract class AbstractSaveLocalFileCommand(string filePath, bool isSynchronous) : AbstractParentCommand
{
    private SaveToDiskCommand? m_SaveFilesCommand;

    public bool WasSuccessful { get; private set; }
    public Exception? Exception { get; private set; }

    protected bool IsSynchronous => isSynchronous;

    /// <summary>Whether the file that is replaced stays beside the new one, for when that one cannot be read.</summary>
    protected virtual bool KeepsPrevious => false;

    /// <summary>Waits for the worker thread and completes without waiting for a frame.</summary>
    public void FinishNow() => m_SaveFilesCommand?.FinishNow();

    protected abstract byte[] CreatePayload();

    protected override void ExecuteActual()
    {
        byte[] payload = CreatePayload();
        if (isSynchronous)
        {
            Finish(Write(payload));
            return;
        }

        m_SaveFilesCommand = new SaveToDiskCommand(filePath, payload, KeepsPrevious);
        RunChild(m_SaveFilesCommand, write => Finish(write.Exception));
    }

    private Exception? Write(byte[] payload)
    {
        try
        {
            lock (AssetManager.sz_FileSystemLock)
            {
                FileUtil.WriteAtomically(filePath, payload, KeepsPrevious);
            }

            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    private void Finish(Exception? exception)
    {
        WasSuccessful = exception == null;
        Exception = exception;
        CompleteCommand();
    }
}
