namespace Corvane.Pallor.Profile;

/// <summary>Runs the writers of one file, one at a time. After a failed write it starts no other.</summary>
internal sealed class LocalSaveSlot(Func<bool, AbstractSaveLocalFileCommand> createWriter, Action<Exception> onFailure)
{
    private AbstractSaveLocalFileCommand? m_Writer;

    public bool IsPending { get; set; }

    public void Poll()
    {
        if (IsPending && m_Writer == null)
        {
            Start(isSynchronous: false);
        }
    }

    /// <summary>Writes before returning, and tells whether that worked.</summary>
    public bool WriteNow()
    {
        // A running write holds older data, and must not land after this one.
        m_Writer?.FinishNow();
        if (m_Writer == null)
        {
            Start(isSynchronous: true);
        }

        return m_Writer == null;
    }

    private void Start(bool isSynchronous)
    {
        IsPending = false;
        var writer = m_Writer = createWriter(isSynchronous);
        writer.OnComplete += (_, _) =>
        {
            if (writer.Exception is { } exception)
            {
                onFailure(exception);
            }
            else
            {
                m_Writer = null;
            }
        };
        writer.Execute();
    }
}
