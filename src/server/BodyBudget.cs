namespace Corvane.Pallor.Server;

/// <summary>
/// Bounds what the bodies being read hold, from all client addresses together, from each and from each session, and
/// shares it fairly. An address, and a session wherever its bodies come from, has a few bodies read at once. While the
/// bound is full, a newcomer takes the room of bodies that have fallen behind the lowest rate, the oldest of the address
/// that holds most first; a body that keeps to that rate keeps its room. The others wait, for a while at most, and the
/// next room goes to the address that holds least.
/// </summary>
internal sealed class BodyBudget(long capacity, int roomsPerHolder, TimeProvider time, Action onFull) : IDisposable
{
    /// <summary>The unit in which bodies hold the budget: below the size that the runtime keeps apart as large.</summary>
    public const int CHUNK_BYTES = 16 * 1024;

    /// <summary>The lowest rate at which a body may arrive, after <see cref="Settling"/>, and keep its room.</summary>
    public const int SLOWEST_BYTES_PER_SECOND = 32 * 1024;

    /// <summary>What a body that is sent as fast as it can go takes to begin arriving, before its rate counts.</summary>
    public static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    /// <summary>How long a body waits for its room at most before its client is told to ask again later.</summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(5);

    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, Holder> m_Holders = [];
    private readonly Dictionary<string, int> m_SessionRooms = [];

    // By address, oldest first.
    private readonly Dictionary<string, List<Waiter>> m_Waiting = [];
    private long m_Held;
    private long m_Arrivals;
    private ITimer? m_LookAgain;
    private long m_LookAgainDue = long.MaxValue;
    private bool m_IsDisposed;

    /// <summary>What the bodies hold of the bound just now.</summary>
    public long Held
    {
        get
        {
            lock (m_Lock)
            {
                return m_Held;
            }
        }
    }

    /// <summary>The bodies that wait for room just now.</summary>
    public int Waiting
    {
        get
        {
            lock (m_Lock)
            {
                return m_Waiting.Values.Sum(waiting => waiting.Count);
            }
        }
    }

    /// <summary>
    /// Room for a body of the bytes given, as soon as it can fairly be had; null if the cancellation comes first, or if
    /// none could be had within <see cref="LongestWait"/>.
    /// </summary>
    /// <param name="session">What the body's session is known by, wherever it comes from; null for none.</param>
    /// <param name="isBounded">
    /// False for a client that strangers cannot be: its bodies wait only for its own, and count against the bound of
    /// no one, so that no flood from elsewhere can keep it waiting or take its room.
    /// </param>
    public async Task<BodyRoom?> TakeAsync(
        string address,
        string? session,
        long bytes,
        bool isBounded,
        CancellationToken cancellation
    )
    {
        long chunks = Math.Min((bytes + CHUNK_BYTES - 1) / CHUNK_BYTES, capacity / CHUNK_BYTES);
        var room = new BodyRoom(this, address, isBounded ? session : null, isBounded ? chunks * CHUNK_BYTES : 0);
        List<BodyRoom> pushedOut = [];
        Waiter? waiter = null;
        bool isFull = false;
        lock (m_Lock)
        {
            ObjectDisposedException.ThrowIf(m_IsDisposed, this);
            // A body goes ahead of those that wait only if its address holds less than the one whose turn is next, so
            // that bodies which each fit what has just been freed cannot keep a larger one waiting for ever.
            var next = room.Bytes == 0 ? null : Next();
            if ((next != null && HeldBy(address) >= HeldBy(next.Room.Address)) || !TryPlace(room, pushedOut))
            {
                waiter = new(room, ++m_Arrivals);
                if (!m_Waiting.TryGetValue(address, out var waiting))
                {
                    m_Waiting[address] = waiting = [];
                }

                waiting.Add(waiter);
                isFull = m_Held + room.Bytes > capacity;
                // A wait that lasts so long is a flood's: once it has gone, its memory goes back.
                waiter.Deadline = time.CreateTimer(
                    _ =>
                    {
                        onFull();
                        GiveUp(waiter);
                    },
                    null,
                    LongestWait,
                    Timeout.InfiniteTimeSpan
                );
            }
        }

        Finish(pushedOut, []);
        if (waiter == null)
        {
            return room;
        }

        if (isFull)
        {
            onFull();
        }

        using (cancellation.Register(() => GiveUp(waiter)))
        {
            return await waiter.Turn.Task.ConfigureAwait(false);
        }
    }

    internal void Release(BodyRoom room)
    {
        List<BodyRoom> pushedOut = [];
        List<Waiter> granted = [];
        lock (m_Lock)
        {
            // A room that was pushed out left its holders' counts then.
            if (!room.IsPushedOut && room.IsPlaced)
            {
                Remove(room);
            }

            PlaceWaiting(pushedOut, granted);
        }

        Finish(pushedOut, granted);
    }

    /// <summary>Ends every wait, unanswered; the rooms that are held go back as their bodies end.</summary>
    public void Dispose()
    {
        List<Waiter> waiting;
        lock (m_Lock)
        {
            m_IsDisposed = true;
            waiting = [.. m_Waiting.Values.SelectMany(list => list)];
            m_Waiting.Clear();
            m_LookAgain?.Dispose();
            m_LookAgain = null;
        }

        foreach (var waiter in waiting)
        {
            waiter.Deadline?.Dispose();
            waiter.Turn.TrySetResult(null);
        }
    }

    // The next room goes to the address that holds least; among equals, to the body that came first. Only the oldest
    // body of each address is looked at, since the address's others come after it. The body whose turn it is keeps it
    // until it fits, and the bodies behind it wait too: were they let past, a flood of bodies that each fit what one
    // leaves would take every room that is freed.
    private void PlaceWaiting(List<BodyRoom> pushedOut, List<Waiter> granted)
    {
        while (Next() is { } next && TryPlace(next.Room, pushedOut))
        {
            Forget(next);
            granted.Add(next);
        }
    }

    private Waiter? Next()
    {
        Waiter? next = null;
        long least = 0;
        foreach (var (address, waiting) in m_Waiting)
        {
            var first = waiting[0];
            if (!HasRoomsLeft(first.Room))
            {
                continue;
            }

            // One that holds nothing of the bound waits for no one else.
            if (first.Room.Bytes == 0)
            {
                return first;
            }

            long held = HeldBy(address);
            if (next == null || held < least || held == least && first.Arrival < next.Arrival)
            {
                (next, least) = (first, held);
            }
        }

        return next;
    }

    private bool HasRoomsLeft(BodyRoom room) =>
        (!m_Holders.TryGetValue(room.Address, out var holder) || holder.Rooms.Count < roomsPerHolder)
        && (room.Session == null || m_SessionRooms.GetValueOrDefault(room.Session) < roomsPerHolder);

    private void GiveUp(Waiter waiter)
    {
        List<BodyRoom> pushedOut = [];
        List<Waiter> granted = [];
        lock (m_Lock)
        {
            if (!m_Waiting.TryGetValue(waiter.Room.Address, out var waiting) || !waiting.Contains(waiter))
            {
                return;
            }

            Forget(waiter);
            // Those behind it may fit where it did not.
            PlaceWaiting(pushedOut, granted);
        }

        // Many waits end at once when a flood goes; none of them is worth an exception.
        waiter.Turn.TrySetResult(null);
        Finish(pushedOut, granted);
    }

    private void Forget(Waiter waiter)
    {
        waiter.Deadline?.Dispose();
        var waiting = m_Waiting[waiter.Room.Address];
        waiting.Remove(waiter);
        if (waiting.Count == 0)
        {
            m_Waiting.Remove(waiter.Room.Address);
        }
    }

    // Places the room in what is free, or in what it may take from bodies that have fallen behind.
    private bool TryPlace(BodyRoom room, List<BodyRoom> pushedOut)
    {
        if (!HasRoomsLeft(room) || m_Held + room.Bytes > capacity && !TryMakeRoom(room, pushedOut))
        {
            return false;
        }

        if (!m_Holders.TryGetValue(room.Address, out var holder))
        {
            m_Holders[room.Address] = holder = new();
        }

        room.Given = time.GetTimestamp();
        room.LastArrival = room.Given;
        room.IsPlaced = true;
        holder.Rooms.Add(room);
        holder.Bytes += room.Bytes;
        m_Held += room.Bytes;
        if (room.Session != null)
        {
            m_SessionRooms[room.Session] = m_SessionRooms.GetValueOrDefault(room.Session) + 1;
        }

        return true;
    }

    // Takes the oldest rooms that have fallen behind, of the addresses that hold most first. Nothing is taken unless
    // together they make room. When none can be taken, the waiting is looked at again once the first of those that
    // hold room may have fallen behind.
    private bool TryMakeRoom(BodyRoom room, List<BodyRoom> pushedOut)
    {
        long now = time.GetTimestamp();
        long free = capacity - m_Held;
        long? behindAt = null;
        List<(long Held, List<BodyRoom> Behind)> candidates = [];
        foreach (var holder in m_Holders.Values)
        {
            List<BodyRoom>? behind = null;
            foreach (var held in holder.Rooms)
            {
                long falls = FallsBehindAt(held);
                if (falls == long.MaxValue)
                {
                    continue;
                }

                if (falls <= now)
                {
                    (behind ??= []).Add(held);
                }
                else
                {
                    behindAt = Math.Min(behindAt ?? long.MaxValue, falls);
                }
            }

            if (behind != null)
            {
                candidates.Add((holder.Bytes, behind));
            }
        }

        candidates.Sort((a, b) => b.Held.CompareTo(a.Held));
        List<BodyRoom> taken = [];
        foreach (var (_, behind) in candidates)
        {
            foreach (var lost in behind)
            {
                if (free >= room.Bytes)
                {
                    break;
                }

                taken.Add(lost);
                free += lost.Bytes;
            }
        }

        if (free < room.Bytes)
        {
            if (behindAt is { } due)
            {
                LookAgainAt(due);
            }

            return false;
        }

        foreach (var lost in taken)
        {
            Remove(lost);
            lost.IsPushedOut = true;
            pushedOut.Add(lost);
        }

        return true;
    }

    // When the body will have fallen behind the lowest rate, should no more of it arrive: on average since its room was
    // given, or since its last bytes, so that one which came fast and then stopped cannot hold its room on that credit.
    // One that has arrived whole is being answered, and its room goes back by itself.
    private long FallsBehindAt(BodyRoom room)
    {
        if (room.IsWhole)
        {
            return long.MaxValue;
        }

        long settling = (long)(Settling.TotalSeconds * time.TimestampFrequency);
        long onAverage = room.Given + settling + room.Length * time.TimestampFrequency / SLOWEST_BYTES_PER_SECOND;
        return Math.Min(onAverage, room.LastArrival + settling);
    }

    /// <summary>Now, on the budget's clock.</summary>
    internal long Timestamp() => time.GetTimestamp();

    private void Remove(BodyRoom room)
    {
        var holder = m_Holders[room.Address];
        holder.Rooms.Remove(room);
        holder.Bytes -= room.Bytes;
        m_Held -= room.Bytes;
        if (holder.Rooms.Count == 0)
        {
            m_Holders.Remove(room.Address);
        }

        if (room.Session != null && --m_SessionRooms[room.Session] == 0)
        {
            m_SessionRooms.Remove(room.Session);
        }
    }

    private void LookAgainAt(long due)
    {
        if (m_IsDisposed || m_LookAgainDue <= due && m_LookAgainDue > time.GetTimestamp())
        {
            return;
        }

        m_LookAgainDue = due;
        m_LookAgain ??= time.CreateTimer(_ => LookAgain(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        var wait = time.GetElapsedTime(time.GetTimestamp(), due);
        m_LookAgain.Change(wait > TimeSpan.Zero ? wait : TimeSpan.Zero, Timeout.InfiniteTimeSpan);
    }

    private void LookAgain()
    {
        List<BodyRoom> pushedOut = [];
        List<Waiter> granted = [];
        lock (m_Lock)
        {
            m_LookAgainDue = long.MaxValue;
            PlaceWaiting(pushedOut, granted);
        }

        Finish(pushedOut, granted);
    }

    private long HeldBy(string address) => m_Holders.TryGetValue(address, out var holder) ? holder.Bytes : 0;

    // Outside the lock, since what the cancellation wakes may ask for room again at once.
    private void Finish(List<BodyRoom> pushedOut, List<Waiter> granted)
    {
        if (pushedOut.Count > 0)
        {
            onFull();
            pushedOut.ForEach(room => room.PushOut());
        }

        granted.ForEach(waiter => waiter.Turn.TrySetResult(waiter.Room));
    }

    private sealed class Holder
    {
        /// <summary>Oldest first.</summary>
        public List<BodyRoom> Rooms { get; } = [];

        public long Bytes { get; set; }
    }

    private sealed record Waiter(BodyRoom Room, long Arrival)
    {
        public TaskCompletionSource<BodyRoom?> Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>Ends the wait; set under the lock.</summary>
        public ITimer? Deadline { get; set; }
    }
}
