namespace Corvane.Pallor.Server;

/// <summary>
/// Keeps one client address from holding more than its share of the events kept, so that a flood from one address
/// pushes out only its own events. It counts what each address has written since the server started, and keeps no
/// address on disk.
/// </summary>
internal sealed class EventShares(int share)
{
    // How many events are written between two sweeps of what the newest have pushed out for every address.
    private const int SWEEP_INTERVAL = 1_000;

    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, Queue<long>> m_Held = [];
    private long m_Written;

    /// <summary>Counts the event just written, and names the earlier one of the same address that must go, if any.</summary>
    /// <param name="oldestKept">The id of the oldest event that the database still keeps of all.</param>
    public long? Add(string address, long id, long oldestKept)
    {
        lock (m_Lock)
        {
            if (!m_Held.TryGetValue(address, out var held))
            {
                m_Held[address] = held = new();
            }

            held.Enqueue(id);
            if (++m_Written % SWEEP_INTERVAL == 0)
            {
                Sweep(oldestKept);
            }

            return held.Count > share ? held.Dequeue() : null;
        }
    }

    // The memory stays in proportion to the events kept, however many addresses have written.
    private void Sweep(long oldestKept)
    {
        foreach (var (address, held) in m_Held)
        {
            while (held.TryPeek(out long id) && id < oldestKept)
            {
                held.Dequeue();
            }

            if (held.Count == 0)
            {
                m_Held.Remove(address);
            }
        }
    }
}
