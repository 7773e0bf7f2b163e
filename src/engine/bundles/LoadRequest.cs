namespace Corvane.Engine.Bundles;

/// <summary>A load that is polled each frame. It is never done in the frame that began it.</summary>
public sealed class LoadRequest<T>
    where T : class
{
    private readonly int m_BeganInFrame = Time.FrameCount;
    private readonly Task m_Work;
    private readonly Lazy<T?> m_Result;

    internal LoadRequest(Task work, Func<T?> finish)
    {
        m_Work = work;
        m_Result = new(finish);
    }

    public bool IsDone => Time.FrameCount != m_BeganInFrame && m_Work.IsCompleted;

    public float Progress =>
        IsDone ? 1
        : Time.FrameCount == m_BeganInFrame ? 0
        : 0.5f;

    /// <summary>Null until done, and for a load that failed.</summary>
    public T? Result => IsDone ? m_Result.Value : null;
}
