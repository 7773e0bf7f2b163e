namespace Corvane.Pallor.Server.Tests;

/// <summary>How the bodies being read share their bound, on a clock of the test's own.</summary>
public sealed class BodyBudgetTests : IDisposable
{
    private const int KB = 1024;

    private readonly ManualClock m_Clock = new();
    private readonly List<BodyRoom> m_Rooms = [];
    private BodyBudget m_Budget;

    public BodyBudgetTests() => m_Budget = Budget(8 * BodyBudget.CHUNK_BYTES);

    public void Dispose()
    {
        // A room given back hands its bytes to a waiter, whose room is then added here too: give those back as well.
        while (true)
        {
            BodyRoom[] rooms;
            lock (m_Rooms)
            {
                rooms = [.. m_Rooms];
                m_Rooms.Clear();
            }

            if (rooms.Length == 0)
                break;
            foreach (var room in rooms)
                room.Dispose();
        }

        m_Budget.Dispose();
    }

    public static TheoryData<int, double?> Trickles =>
        new()
        {
            // The bytes that arrive each quarter of a second, and when a newcomer takes the body's room.
            { 8 * KB, null }, // the lowest rate
            { 4 * KB, 2.0 }, // half of it: behind once the settling second is spent
            { 0, 1.0 },
        };

    [Theory]
    [MemberData(nameof(Trickles))]
    public async Task A_body_that_keeps_to_the_lowest_rate_keeps_its_room_and_one_that_falls_behind_gives_it_up(
        int bytesPerQuarter,
        double? takenAt
    )
    {
        var slow = await Placed("127.0.0.7", 128 * KB);
        _ = Take("127.0.0.2", 16 * KB);

        double? taken = null;
        for (int quarter = 1; quarter <= 16 && taken == null; quarter++)
        {
            if (bytesPerQuarter > 0)
            {
                await Arrive(slow, bytesPerQuarter);
            }

            m_Clock.Advance(TimeSpan.FromSeconds(0.25));
            taken = slow.PushedOut.IsCancellationRequested ? quarter / 4.0 : null;
        }

        Assert.Equal(takenAt, taken);
        Assert.Equal(takenAt == null ? 1 : 0, m_Budget.Waiting);
    }

    [Fact]
    public async Task A_body_that_came_fast_and_stopped_gives_up_its_room_a_second_after_its_last_bytes_unless_it_is_whole()
    {
        var stopped = await Placed("127.0.0.7", 64 * KB);
        var whole = await Placed("127.0.0.8", 64 * KB);
        await Arrive(stopped, 64 * KB - 1);
        await Arrive(whole, 64 * KB);
        whole.IsWhole = true;
        m_Clock.Advance(TimeSpan.FromSeconds(0.5));
        var first = Take("127.0.0.2", 64 * KB);
        var second = Take("127.0.0.3", 64 * KB);

        m_Clock.Advance(TimeSpan.FromSeconds(0.4));
        Assert.False(stopped.PushedOut.IsCancellationRequested);
        m_Clock.Advance(TimeSpan.FromSeconds(0.1));

        Assert.True(stopped.PushedOut.IsCancellationRequested);
        var newcomer = await first.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);
        Assert.NotNull(newcomer);
        newcomer.IsWhole = true;
        m_Clock.Advance(TimeSpan.FromSeconds(5));
        Assert.False(whole.PushedOut.IsCancellationRequested);
        Assert.Null(await second.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken));
    }

    [Fact]
    public async Task A_newcomer_takes_the_oldest_room_of_the_address_that_holds_most()
    {
        var rooms = new List<BodyRoom>();
        foreach (
            var (address, bytes) in ((string, int)[])
                [
                    ("127.0.0.7", 16 * KB),
                    ("127.0.0.7", 16 * KB),
                    ("127.0.0.7", 32 * KB),
                    ("127.0.0.8", 32 * KB),
                    ("127.0.0.9", 32 * KB),
                ]
        )
        {
            rooms.Add(await Placed(address, bytes));
            m_Clock.Advance(TimeSpan.FromSeconds(0.1));
        }

        // None has sent a byte: all of them have fallen behind.
        m_Clock.Advance(TimeSpan.FromSeconds(2));
        var placed = await Take("127.0.0.2", 16 * KB)
            .WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);

        Assert.NotNull(placed);
        Assert.Equal([true, false, false, false, false], rooms.Select(room => room.PushedOut.IsCancellationRequested));
    }

    public static TheoryData<string> WaitEnds => new() { "its time", "its client" };

    [Theory]
    [MemberData(nameof(WaitEnds))]
    public async Task A_wait_ends_within_five_seconds_and_leaves_no_claim_behind(string endedBy)
    {
        using var gone = new CancellationTokenSource();
        // A body that has arrived whole, and is being answered, keeps its room.
        var held = await Placed("127.0.0.7", 128 * KB);
        await Arrive(held, 128 * KB);
        held.IsWhole = true;
        var waiting = Take("127.0.0.2", 16 * KB, gone: gone);

        if (endedBy == "its client")
        {
            m_Clock.Advance(TimeSpan.FromSeconds(1));
            await gone.CancelAsync();
        }
        else
        {
            m_Clock.Advance(TimeSpan.FromSeconds(4.9));
            Assert.Equal(1, m_Budget.Waiting);
            m_Clock.Advance(TimeSpan.FromSeconds(0.1));
        }

        Assert.Null(await waiting.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken));
        Assert.Equal(0, m_Budget.Waiting);
        held.Dispose();
        Assert.Equal(0, m_Budget.Held);
        // Its address is served at once when it asks again.
        Assert.True(Take("127.0.0.2", 16 * KB).IsCompletedSuccessfully);
        Assert.Equal(16 * KB, m_Budget.Held);
    }

    [Fact]
    public async Task The_next_room_goes_to_the_address_that_holds_least_and_none_goes_ahead_of_it()
    {
        m_Budget.Dispose();
        m_Budget = Budget(4 * BodyBudget.CHUNK_BYTES);
        await Arrive(await Placed("127.0.0.7", 32 * KB), 32 * KB);
        await Arrive(await Placed("127.0.0.8", 16 * KB), 16 * KB);
        var freed = await Placed("127.0.0.7", 16 * KB);
        await Arrive(freed, 16 * KB);
        var holdsSome = Take("127.0.0.8", 16 * KB);
        m_Clock.Advance(TimeSpan.FromSeconds(0.1));
        var holdsNone = Take("127.0.0.9", 16 * KB);
        m_Clock.Advance(TimeSpan.FromSeconds(0.1));

        freed.Dispose();
        var late = Take("127.0.0.8", 16 * KB);

        Assert.NotNull(await holdsNone.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken));
        Assert.Equal(2, m_Budget.Waiting);
        await Task.Delay(100, TestContext.Current.CancellationToken);
        Assert.False(holdsSome.IsCompleted);
        Assert.False(late.IsCompleted);
    }

    [Fact]
    public async Task One_session_has_only_its_share_of_bodies_from_whichever_addresses()
    {
        for (int i = 0; i < 4; i++)
        {
            await Placed($"127.0.1.{i}", 16 * KB, "stranger");
        }

        var fifth = Take("127.0.1.4", 16 * KB, "stranger");
        var other = Take("127.0.1.5", 16 * KB, "player");

        Assert.NotNull(await other.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken));
        Assert.Equal(1, m_Budget.Waiting);
        m_Clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Null(await fifth.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken));
    }

    private BodyBudget Budget(long capacity) => new(capacity, roomsPerHolder: 4, m_Clock, () => { });

    private Task<BodyRoom?> Take(
        string address,
        int bytes,
        string? session = null,
        CancellationTokenSource? gone = null
    ) =>
        m_Budget
            .TakeAsync(address, session, bytes, isBounded: true, gone?.Token ?? CancellationToken.None)
            .ContinueWith(
                taken =>
                {
                    if (taken.Result is { } room)
                    {
                        lock (m_Rooms)
                        {
                            m_Rooms.Add(room);
                        }
                    }

                    return taken.Result;
                },
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );

    private async Task<BodyRoom> Placed(string address, int bytes, string? session = null)
    {
        var taken = Take(address, bytes, session);
        Assert.True(taken.IsCompleted, "The room was not given at once.");
        return (await taken)!;
    }

    private static Task Arrive(BodyRoom room, int bytes) =>
        room.ReadAsync(new MemoryStream(new byte[bytes]), null, TestContext.Current.CancellationToken);
}
