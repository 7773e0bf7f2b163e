/*
 * Keeps test time as a count of ticks that starts at zero, which GetUtcNow reads as noon UTC on 1
 * January 2030. Timers stand in m_Timers only while they are set to fire, and m_Lock guards both
 * the list and the count. Advance picks the earliest timer due by its end time, moves the clock
 * there, drops or rearms the timer and calls back, until none is left.
 */
namespace Corvane.Pallor.Server.Tests;

/// <summary>A clock that moves only when the test moves it, and fires the timers that fall due on the way.</summary>
internal sealed class ManualClock : TimeProvider
{
    private readonly Lock m_Lock = new();
    private readonly List<ManualTimer> m_Timers = [];
    private long m_Ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        lock (m_Lock)
        {
            return m_Ticks;
        }
    }

    public override DateTimeOffset GetUtcNow() =>
        new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero).AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock on, and fires each timer as its time comes, in order, on this thread.</summary>
    public void Advance(TimeSpan time)
    {
        long end;
        lock (m_Lock)
        {
            // Fixed before the loop, so a timer that a callback sets still fires in this call if
            // it falls due by then.
            end = m_Ticks + time.Ticks;
        }

        while (true)
        {
            ManualTimer? due;
            lock (m_Lock)
            {
                due = m_Timers.Where(timer => timer.Due <= end).MinBy(timer => timer.Due);
                if (due == null)
                {
                    m_Ticks = end;
                    return;
                }

                m_Ticks = Math.Max(m_Ticks, due.Due);
                due.Fired();
            }

            // Outside the lock, so that a callback may wait for another thread that uses the
            // clock. Fired has already run, so a Change or Dispose in the callback has the last
            // word.
            due.Callback(due.State);
        }
    }

    /// <summary>The timers that are set to fire.</summary>
    public int Pending
    {
        get
        {
            lock (m_Lock)
            {
                return m_Timers.Count;
            }
        }
    }

    private sealed class ManualTimer(ManualClock clock, TimerCallback callback, object? state) : ITimer
    {
        private long m_Period;

        public TimerCallback Callback => callback;

        public object? State => state;

        public long Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.m_Lock)
            {
                clock.m_Timers.Remove(this);
                m_Period = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
                // A due time of zero does not fire here but at the next Advance, even one of zero
                // length.
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    Due = clock.m_Ticks + dueTime.Ticks;
                    clock.m_Timers.Add(this);
                }

                return true;
            }
        }

        /// <summary>Under the clock's lock.</summary>
        public void Fired()
        {
            clock.m_Timers.Remove(this);
            if (m_Period > 0)
            {
                // Counted from the due time, not from the end of the advance: a one-minute timer
                // fires at 1:00, 2:00 and 3:00 when the clock moves on by three minutes.
                Due += m_Period;
                clock.m_Timers.Add(this);
            }
        }

        public void Dispose()
        {
            lock (clock.m_Lock)
            {
                clock.m_Timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
