namespace Corvane.Pallor.Server;

/// <summary>
/// Counts the turns that each key, such as a client address or a session, takes in a window that slides a sixth at a
/// time, on the server's clock, and refuses a turn past the limit. A key's sixths start with its first turn, and a turn
/// counts for a whole window from the start of its sixth. A key whose turns have all gone is forgotten.
/// </summary>
/// <remarks>
/// The runtime's sliding window moves by a sixth each time it is told to, and it will not be told more than once a
/// sixth by its own reading of the machine's clock, so no other clock can move it; and its partitioned limiter, which
/// tells it, runs a timer of its own that nothing disposes with the server. Here the window is where the server's clock
/// says whenever a turn is asked for, so it needs no timer at all.
/// </remarks>
internal sealed class SlidingWindows(int permits, TimeSpan window, TimeProvider time)
{
    /// <summary>The steps in which a window moves.</summary>
    public const int SEGMENTS = 6;

    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, Counts> m_Keys = new(StringComparer.Ordinal);
    private readonly TimeSpan m_Segment = window / SEGMENTS;
    private long m_LastSweep = time.GetTimestamp();

    public TimeSpan Window => window;

    /// <summary>The keys that have turns in their windows.</summary>
    public int Keys
    {
        get
        {
            lock (m_Lock)
            {
                return m_Keys.Count;
            }
        }
    }

    /// <summary>Takes a turn for the key, unless its window holds all that it may have.</summary>
    public bool TryTake(string key)
    {
        lock (m_Lock)
        {
            long now = time.GetTimestamp();
            // Those that have gone quiet are forgotten once a segment, so that many keys cost only while they count.
            if (time.GetElapsedTime(m_LastSweep, now) >= m_Segment)
            {
                m_LastSweep = now;
                foreach (var (other, turns) in m_Keys)
                {
                    if (turns.MoveTo(SegmentOf(turns, now)) == 0)
                    {
                        m_Keys.Remove(other);
                    }
                }
            }

            if (!m_Keys.TryGetValue(key, out var counts))
            {
                m_Keys[key] = counts = new(now);
            }

            long segment = SegmentOf(counts, now);
            if (counts.MoveTo(segment) >= permits)
            {
                return false;
            }

            counts.Add(segment);
            return true;
        }
    }

    private long SegmentOf(Counts counts, long now) => time.GetElapsedTime(counts.Start, now).Ticks / m_Segment.Ticks;

    /// <summary>The turns of one key in each segment of its window, the current one included.</summary>
    private sealed class Counts(long start)
    {
        private readonly int[] m_Turns = new int[SEGMENTS];
        private long m_Current;
        private int m_Total;

        /// <summary>When its first segment began.</summary>
        public long Start => start;

        /// <summary>Lets go of the turns of the segments that the window has left, and tells how many are left.</summary>
        public int MoveTo(long segment)
        {
            for (long left = Math.Max(m_Current + 1, segment - SEGMENTS + 1); left <= segment; left++)
            {
                m_Total -= m_Turns[left % SEGMENTS];
                m_Turns[left % SEGMENTS] = 0;
            }

            m_Current = Math.Max(m_Current, segment);
            return m_Total;
        }

        public void Add(long segment)
        {
            m_Turns[segment % SEGMENTS]++;
            m_Total++;
        }
    }
}
