namespace Vellum.Assets;

/// <summary>Gathers requests of one kind and carries them out together, one disk command at a time.</summary>
internal sealed class DiskBatchQueue<TCommand>(
    Func<Dictionary<string, byte[]>, TCommand> createCommand,
    Action onBatchComplete
) : IDisposable
    where TCommand : AbstractFileSystemInteractionCommand
{
    private Dictionary<string, byte[]> m_PendingFiles = [];
    private Action<TCommand>? m_PendingCallbacks;
    private TCommand? m_Running;

    /// <summary>Two requests for one path share its file work.</summary>
    public void Enqueue(string path, Action<TCommand>? onDone, byte[]? bytes = null)
    {
        m_PendingFiles[path] = bytes ?? [];
        m_PendingCallbacks += onDone;
    }

    public void Pump()
    {
        if (m_Running is null && m_PendingFiles.Count > 0)
            StartBatch();
    }

    /// <summary>Apart from the pump, which would otherwise allocate this closure in every frame.</summary>
    private void StartBatch()
    {
        var callbacks = m_PendingCallbacks;
        var command = m_Running = createCommand(m_PendingFiles);
        m_PendingFiles = [];
        m_PendingCallbacks = null;
        command.OnComplete += (_, _) =>
        {
            m_Running = null;
            callbacks?.Invoke(command);
            onBatchComplete();
        };
        command.Execute();
    }

    public void Dispose() => m_Running?.Dispose();
}
