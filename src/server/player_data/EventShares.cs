namespace Corvane.Pallor.Server;

/// <summary>
/// Decides which events the server keeps: the newest of all, up to a share of them from any one account, and up to a
/// share, in number and in bytes, of what one client address has written since the server started. When a bound is
/// passed, the event that goes is the oldest of whoever holds the most within that bound, so that a flood pushes out
/// only its sender's own events, whoever else writes from the same address. An event's holder is its account, or for
/// an anonymous one the address that sent it; those from before the start are held by one unknown sender.
/// It mirrors the events that the table holds, which only the server writes, and keeps no address on disk.
/// </summary>
internal sealed class EventShares(int all, int accountShare, int addressShare, long addressByteShare)
{
    // Anonymous events of an address, and those whose address the server no longer knows.
    private const string ANONYMOUS_PREFIX = "@";
    private const string EARLIER = "";

    private readonly Lock m_Lock = new();
    private readonly Dictionary<long, Kept> m_Events = [];
    private readonly Dictionary<string, Held> m_Holders = [];
    private readonly Dictionary<string, Sender> m_Addresses = [];

    /// <summary>Takes the events that the table held at the start; their addresses are not known.</summary>
    public void Load(IEnumerable<(long ID, string? Account, long Bytes)> events)
    {
        lock (m_Lock)
        {
            foreach (var (id, account, bytes) in events)
            {
                Keep(id, new(HolderOf(account, null), null, bytes));
            }
        }
    }

    /// <summary>
    /// Counts the event just written, and names the kept ones that must go for it. When the write is not kept after
    /// all, <see cref="Undo"/> takes the change back.
    /// </summary>
    /// <param name="bytes">What the event takes.</param>
    public Change Add(string address, string? account, long id, long bytes)
    {
        lock (m_Lock)
        {
            string holder = HolderOf(account, address);
            var change = new Change(id, []);
            Keep(id, new(holder, address, bytes));

            while (account != null && m_Holders[holder].IDs.Count > accountShare)
            {
                Remove(m_Holders[holder].IDs.Min, change);
            }

            var sender = m_Addresses[address];
            while (
                sender.All.IDs.Count > 1 && (sender.All.IDs.Count > addressShare || sender.All.Bytes > addressByteShare)
            )
            {
                bool byBytes = sender.All.Bytes > addressByteShare;
                Remove(Largest(sender.Holders, byBytes).IDs.Min, change);
            }

            while (m_Events.Count > all)
            {
                Remove(Largest(m_Holders, byBytes: false).IDs.Min, change);
            }

            return change;
        }
    }

    public void Undo(Change change)
    {
        lock (m_Lock)
        {
            if (m_Events.TryGetValue(change.ID, out var added))
            {
                Forget(change.ID, added);
            }

            foreach (var (id, kept) in change.Removed)
            {
                Keep(id, kept);
            }
        }
    }

    private static string HolderOf(string? account, string? address) =>
        account ?? (address == null ? EARLIER : ANONYMOUS_PREFIX + address);

    // Whoever holds the most, and of equals the one whose oldest is oldest.
    private static Held Largest(Dictionary<string, Held> holders, bool byBytes)
    {
        Held? largest = null;
        foreach (var held in holders.Values)
        {
            long size = byBytes ? held.Bytes : held.IDs.Count;
            long largestSize =
                largest == null ? -1
                : byBytes ? largest.Bytes
                : largest.IDs.Count;
            if (size > largestSize || size == largestSize && held.IDs.Min < largest!.IDs.Min)
            {
                largest = held;
            }
        }

        return largest!;
    }

    private void Keep(long id, Kept kept)
    {
        m_Events[id] = kept;
        Holding(m_Holders, kept.Holder).Add(id, kept.Bytes);
        if (kept.Address != null)
        {
            if (!m_Addresses.TryGetValue(kept.Address, out var sender))
            {
                m_Addresses[kept.Address] = sender = new();
            }

            sender.All.Add(id, kept.Bytes);
            Holding(sender.Holders, kept.Holder).Add(id, kept.Bytes);
        }
    }

    private void Remove(long id, Change change)
    {
        var kept = m_Events[id];
        Forget(id, kept);
        change.Removed.Add((id, kept));
    }

    private void Forget(long id, Kept kept)
    {
        m_Events.Remove(id);
        Release(m_Holders, kept.Holder, id, kept.Bytes);
        if (kept.Address != null && m_Addresses.TryGetValue(kept.Address, out var sender))
        {
            sender.All.Remove(id, kept.Bytes);
            Release(sender.Holders, kept.Holder, id, kept.Bytes);
            if (sender.All.IDs.Count == 0)
            {
                m_Addresses.Remove(kept.Address);
            }
        }
    }

    private static Held Holding(Dictionary<string, Held> holders, string name)
    {
        if (!holders.TryGetValue(name, out var held))
        {
            holders[name] = held = new();
        }

        return held;
    }

    private static void Release(Dictionary<string, Held> holders, string name, long id, long bytes)
    {
        var held = holders[name];
        held.Remove(id, bytes);
        if (held.IDs.Count == 0)
        {
            holders.Remove(name);
        }
    }

    /// <summary>The event written, and the kept ones that it pushed out.</summary>
    public sealed record Change(long ID, List<(long ID, Kept Kept)> Removed);

    public sealed record Kept(string Holder, string? Address, long Bytes);

    private sealed class Held
    {
        public SortedSet<long> IDs { get; } = [];

        public long Bytes { get; private set; }

        public void Add(long id, long bytes)
        {
            if (IDs.Add(id))
            {
                Bytes += bytes;
            }
        }

        public void Remove(long id, long bytes)
        {
            if (IDs.Remove(id))
            {
                Bytes -= bytes;
            }
        }
    }

    // All that one address has written and is still kept, and what each of its holders has of that.
    private sealed class Sender
    {
        public Held All { get; } = new();

        public Dictionary<string, Held> Holders { get; } = [];
    }
}
