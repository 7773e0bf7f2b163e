namespace Corvane.Pallor.Server;

/// <summary>
/// Keeps one client address from holding more than its share of the events kept, in number and in bytes, so that a
/// flood from one address pushes out only its own events. It counts what each address has written since the server
/// started, and keeps no address on disk.
/// </summary>
internal sealed class EventShares(int share, long byteShare)
{
    // How many events are written between two sweeps of what the newest have pushed out for every address.
    private const int SWEEP_INTERVAL = 1_000;

    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, Held> m_Held = [];
    private long m_Written;

    /// <summary>Counts the event just written, and names the earlier ones of the same address that must go.</summary>
    /// <param name="bytes">What the event takes.</param>
    /// <param name="oldestKept">The id of the oldest event that the database still keeps of all.</param>
    public List<long> Add(string address, long id, long bytes, long oldestKept)
    {
        lock (m_Lock)
        {
            if (!m_Held.TryGetValue(address, out var held))
            {
                m_Held[address] = held = new();
            }

            held.Add(id, bytes);
            if (++m_Written % SWEEP_INTERVAL == 0)
            {
                Sweep(oldestKept);
            }

            List<long> pushedOut = [];
            while (held.Events.Count > 1 && (held.Events.Count > share || held.Bytes > byteShare))
            {
                pushedOut.Add(held.Dequeue());
            }

            return pushedOut;
        }
    }

    // The memory stays in proportion to the events kept, however many addresses have written.
    private void Sweep(long oldestKept)
    {
        foreach (var (address, held) in m_Held)
        {
            while (held.Events.TryPeek(out var oldest) && oldest.ID < oldestKept)
            {
                held.Dequeue();
            }

            if (held.Events.Count == 0)
            {
                m_Held.Remove(address);
            }
        }
    }

    private sealed class Held
    {
        public Queue<(long ID, long Bytes)> Events { get; } = new();

        public long Bytes { get; private set; }

        public void Add(long id, long bytes)
        {
            Events.Enqueue((id, bytes));
            Bytes += bytes;
        }

        public long Dequeue()
        {
            var (id, bytes) = Events.Dequeue();
            Bytes -= bytes;
            return id;
        }
    }
}
