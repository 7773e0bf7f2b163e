using System.Diagnostics;

namespace Corvane.Pallor.Server;

/// <summary>
/// Bounds what the bodies being read hold, from all client addresses together and from each, and shares it fairly.
/// One address has a few bodies read at once. While the bound is full, a body that would leave its address holding
/// less than the address that holds most takes at once the room of that address's oldest body, which is given up; the
/// others wait, and the next room goes to the address that holds least. A flood of bodies from many addresses thus
/// holds no more than the bound, and costs another address's request no wait.
/// </summary>
/// <remarks>
/// A body's bytes go into chunks that the budget keeps for the next body, so that a flood that keeps the bound full
/// makes no garbage for the collector to find. The chunks go once no body holds any.
/// </remarks>
internal sealed class BodyBudget(long capacity, int roomsPerAddress, Action onFull)
{
    /// <summary>The unit in which bodies hold the budget: below the size that the runtime keeps apart as large.</summary>
    public const int CHUNK_BYTES = 16 * 1024;

    // What a body that is sent as fast as it can go takes to arrive, even a save of the largest size.
    private static readonly long s_SettlingTicks = Stopwatch.Frequency;

    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, Holder> m_Holders = [];

    // By address, oldest first.
    private readonly Dictionary<string, List<Waiter>> m_Waiting = [];
    private readonly Stack<byte[]> m_FreeChunks = new();
    private long m_Held;
    private long m_Arrivals;
    private Timer? m_LookAgain;
    private long m_LookAgainDue;
    private bool m_IsLookingAgain;

    /// <summary>Room for a body of the bytes given, as soon as it can fairly be had; null if the cancellation comes first.</summary>
    /// <param name="isBounded">
    /// False for a client that strangers cannot be: its bodies wait only for its own, and count against the bound of
    /// no one, so that no flood from elsewhere can keep it waiting or take its room.
    /// </param>
    public async Task<BodyRoom?> TakeAsync(string address, long bytes, bool isBounded, CancellationToken cancellation)
    {
        long chunks = Math.Min((bytes + CHUNK_BYTES - 1) / CHUNK_BYTES, capacity / CHUNK_BYTES);
        var room = new BodyRoom(this, address, isBounded ? chunks * CHUNK_BYTES : 0);
        List<BodyRoom> pushedOut = [];
        Waiter? waiter = null;
        bool isFull = false;
        lock (m_Lock)
        {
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
            }
        }

        PushOut(pushedOut);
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

    /// <summary>A chunk for a body that has room for it.</summary>
    internal byte[] RentChunk()
    {
        lock (m_Lock)
        {
            if (m_FreeChunks.TryPop(out byte[]? chunk))
            {
                return chunk;
            }
        }

        return GC.AllocateUninitializedArray<byte>(CHUNK_BYTES);
    }

    internal void Release(BodyRoom room, List<byte[]> chunks)
    {
        List<BodyRoom> pushedOut = [];
        List<Waiter> granted = [];
        lock (m_Lock)
        {
            // A room that was pushed out left its address's count then.
            if (!room.IsPushedOut)
            {
                Remove(room);
            }

            // Kept for the next bodies, no more than the bound leaves them room for; all go once none holds any.
            if (m_Held == 0)
            {
                m_FreeChunks.Clear();
            }
            else
            {
                foreach (byte[] chunk in chunks)
                {
                    if ((m_FreeChunks.Count + 1L) * CHUNK_BYTES > capacity - m_Held)
                    {
                        break;
                    }

                    m_FreeChunks.Push(chunk);
                }
            }

            PlaceWaiting(pushedOut, granted);
        }

        PushOut(pushedOut);
        granted.ForEach(waiter => waiter.Turn.TrySetResult(waiter.Room));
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
            if (RoomsOf(address) >= roomsPerAddress)
            {
                continue;
            }

            var first = waiting[0];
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
        PushOut(pushedOut);
        granted.ForEach(next => next.Turn.TrySetResult(next.Room));
    }

    private void Forget(Waiter waiter)
    {
        var waiting = m_Waiting[waiter.Room.Address];
        waiting.Remove(waiter);
        if (waiting.Count == 0)
        {
            m_Waiting.Remove(waiter.Room.Address);
        }
    }

    // Places the room in what is free, or in what it may fairly take from those that hold most.
    private bool TryPlace(BodyRoom room, List<BodyRoom> pushedOut)
    {
        m_Holders.TryGetValue(room.Address, out var holder);
        if (holder?.Rooms.Count >= roomsPerAddress || m_Held + room.Bytes > capacity && !TryMakeRoom(room, pushedOut))
        {
            return false;
        }

        if (holder == null)
        {
            m_Holders[room.Address] = holder = new();
        }

        room.Given = Stopwatch.GetTimestamp();
        holder.Rooms.Add(room);
        holder.Bytes += room.Bytes;
        m_Held += room.Bytes;
        return true;
    }

    // Takes the oldest rooms of the addresses that hold most, as long as each holds more than the room's address will
    // then hold. Nothing is taken unless together they make room. A room that has only just been given is not taken
    // before its body has had the time to arrive: else, from enough addresses, bodies that each hold less than a save
    // could take its room from every save in turn. The waiting is looked at again once it may be taken.
    private bool TryMakeRoom(BodyRoom room, List<BodyRoom> pushedOut)
    {
        long mine = HeldBy(room.Address) + room.Bytes;
        long free = capacity - m_Held;
        long now = Stopwatch.GetTimestamp();
        long? settles = null;
        Dictionary<Holder, int> taken = [];
        Dictionary<Holder, long> left = [];
        while (free < room.Bytes)
        {
            Holder? fullest = null;
            long most = mine;
            foreach (var (address, holder) in m_Holders)
            {
                long holds = left.GetValueOrDefault(holder, holder.Bytes);
                if (address == room.Address || holds <= most)
                {
                    continue;
                }

                int next = taken.GetValueOrDefault(holder);
                if (next >= holder.Rooms.Count || holder.Rooms[next].Given > now - s_SettlingTicks)
                {
                    if (next < holder.Rooms.Count)
                    {
                        settles = Math.Min(settles ?? long.MaxValue, holder.Rooms[next].Given + s_SettlingTicks);
                    }

                    continue;
                }

                (fullest, most) = (holder, holds);
            }

            if (fullest == null)
            {
                if (settles is { } due)
                {
                    LookAgainAt(due);
                }

                return false;
            }

            var oldest = fullest.Rooms[taken.GetValueOrDefault(fullest)];
            taken[fullest] = taken.GetValueOrDefault(fullest) + 1;
            left[fullest] = most - oldest.Bytes;
            free += oldest.Bytes;
        }

        foreach (var (holder, count) in taken)
        {
            foreach (var lost in holder.Rooms.Take(count).ToList())
            {
                Remove(lost);
                lost.IsPushedOut = true;
                pushedOut.Add(lost);
            }
        }

        return true;
    }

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
    }

    private void LookAgainAt(long due)
    {
        if (m_IsLookingAgain && m_LookAgainDue <= due)
        {
            return;
        }

        (m_IsLookingAgain, m_LookAgainDue) = (true, due);
        m_LookAgain ??= new Timer(_ => LookAgain());
        // A little after, since a timer may fire early.
        var wait = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due) + TimeSpan.FromMilliseconds(10);
        m_LookAgain.Change(wait > TimeSpan.Zero ? wait : TimeSpan.Zero, Timeout.InfiniteTimeSpan);
    }

    private void LookAgain()
    {
        List<BodyRoom> pushedOut = [];
        List<Waiter> granted = [];
        lock (m_Lock)
        {
            m_IsLookingAgain = false;
            PlaceWaiting(pushedOut, granted);
        }

        PushOut(pushedOut);
        granted.ForEach(waiter => waiter.Turn.TrySetResult(waiter.Room));
    }

    private long HeldBy(string address) => m_Holders.TryGetValue(address, out var holder) ? holder.Bytes : 0;

    private int RoomsOf(string address) => m_Holders.TryGetValue(address, out var holder) ? holder.Rooms.Count : 0;

    // Outside the lock, since what the cancellation wakes may ask for room again at once.
    private void PushOut(List<BodyRoom> rooms)
    {
        if (rooms.Count == 0)
        {
            return;
        }

        onFull();
        rooms.ForEach(room => room.PushOut());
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
    }
}
