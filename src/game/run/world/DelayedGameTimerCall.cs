namespace Corvane.Pallor.Run;

/// <summary>One call that waits on game time, issued by <see cref="GameTimer.CallLaterSeconds"/>.</summary>
public sealed class DelayedGameTimerCall : VAbstractDisposable
{
    private readonly float m_TargetTime;

    // One delegate for joining and leaving the clock: a method group would make a new one each time.
    private readonly Action<float> m_Tick;
    private float m_ElapsedTime;
    private Action? m_Callback;

    public DelayedGameTimerCall(float targetTime, Action callback, uint id)
    {
        ID = id;
        m_TargetTime = targetTime;
        m_Callback = callback;
        m_Tick = HandleOnDeltaTime;
        GameTimer.Instance.OnDeltaTime += m_Tick;
    }

    public uint ID { get; }

    public void Cancel()
    {
        GameTimer.StopListening(m_Tick);
        GameTimer.Instance?.DelayedCallComplete(this);
        m_Callback = null;
    }

    protected override void DisposeSelf()
    {
        Cancel();
        base.DisposeSelf();
    }

    private void HandleOnDeltaTime(float deltaTime)
    {
        m_ElapsedTime += deltaTime;
        if (m_ElapsedTime < m_TargetTime)
            return;
        var callback = m_Callback;
        Cancel();
        callback?.Invoke();
    }
}
