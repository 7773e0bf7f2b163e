/*
 * Waits by listening to its handle's OnUpdate with one of three ticks: elapsed seconds, counted
 * updates or a change of frame. The Start methods store the wait and subscribe the tick through
 * Begin, and each tick calls Fire when it is due. Fire counts the loops down and cancels the call
 * at the last one. Start a call once only, since Cancel unsubscribes just the latest tick.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vellum.Framework;

/// <summary>A callback that an <see cref="UpdateHandle"/> runs later, once or repeatedly.</summary>
public sealed class DelayedCall(UpdateHandle updateHandle, uint id) : IDisposable
{
    private const uint ENDLESS = 0;

    [SuppressMessage("Reliability", "CA2213", Justification = "The handle owns its calls, not they the handle.")]
    private UpdateHandle? m_UpdateHandle = updateHandle;
    private EventHandler? m_Tick;
    private Action? m_Callback;
    private float m_Seconds;
    private double m_StartTime;
    private long m_StartFrame;
    private uint m_Frames;
    private uint m_InitialFrames;
    private uint m_Loops;

    public uint ID { get; } = id;

    public uint StartSeconds(float seconds, Action? callback) => StartEverySeconds(seconds, callback, 1);

    public uint StartEverySeconds(float seconds, Action? callback, uint loops)
    {
        m_Seconds = seconds;
        m_StartTime = Time.RealtimeSinceStartup;
        return Begin(CountSeconds, callback, loops);
    }

    public uint StartFrames(uint frames, Action? callback) => StartEveryFrames(frames, callback, 1);

    public uint StartEveryFrames(uint frames, Action? callback, uint loops)
    {
        m_Frames = m_InitialFrames = frames;
        return Begin(CountFrames, callback, loops);
    }

    public uint StartInLaterFrame(Action? callback)
    {
        m_StartFrame = Time.FrameCount;
        return Begin(AwaitLaterFrame, callback, 1);
    }

    public void Cancel()
    {
        // Clearing the handle below makes a second Cancel skip this block.
        if (m_UpdateHandle is not null)
        {
            m_UpdateHandle.DelayedCallComplete(this);
            m_UpdateHandle.OnUpdate -= m_Tick;
            m_UpdateHandle = null;
        }
        m_Callback = null;
    }

    public void Dispose() => Cancel();

    private uint Begin(EventHandler tick, Action? callback, uint loops)
    {
        m_Tick = tick;
        m_Callback = callback;
        m_Loops = loops;
        m_UpdateHandle?.OnUpdate += tick;
        return ID;
    }

    private void CountSeconds(object? sender, EventArgs e)
    {
        // With a start of 10 and 2 seconds, an update at 12.3 fires and moves the start to 12, so
        // the next firing is due at 14.
        if ((float)(Time.RealtimeSinceStartup - m_StartTime) < m_Seconds)
            return;
        // The next firing follows from this one's due time, so that repeats do not drift.
        m_StartTime += m_Seconds;
        Fire();
    }

    private void CountFrames(object? sender, EventArgs e)
    {
        // Starting from 3, the count goes 2, 1, 0 and the third update fires.
        if (unchecked(--m_Frames) != 0)
            return;
        m_Frames = m_InitialFrames;
        Fire();
    }

    private void AwaitLaterFrame(object? sender, EventArgs e)
    {
        if (Time.FrameCount != m_StartFrame)
            Fire();
    }

    private void Fire()
    {
        // Kept aside because Cancel clears the field; cancelling first means that the last
        // callback finds its call already gone.
        var callback = m_Callback;
        if (m_Loops != ENDLESS && --m_Loops == 0)
            Cancel();
        callback?.Invoke();
    }
}
