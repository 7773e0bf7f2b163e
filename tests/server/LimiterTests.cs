namespace Corvane.Pallor.Server.Tests;

public sealed class LimiterTests
{
    [Fact]
    public void A_turn_leaves_the_count_a_whole_window_after_the_start_of_its_sixth_and_a_quiet_key_is_forgotten()
    {
        var clock = new ManualClock();
        // Four turns in six minutes, so the window moves a minute at a time from each key's first turn.
        var windows = new SlidingWindows(4, TimeSpan.FromMinutes(6), clock);
        (string At, string Key, bool IsLetIn)[] steps =
        [
            ("0:00", "a", true),
            ("0:59", "a", true),
            ("2:10", "a", true),
            ("2:10", "a", true),
            ("2:10", "a", false),
            ("2:10", "b", true), // each key has a window of its own
            ("5:59", "a", false),
            // The two turns of a's first minute go, and only they.
            ("6:00", "a", true),
            ("6:00", "a", true),
            ("6:00", "a", false),
            ("7:59", "a", false),
            ("8:00", "a", true),
            ("8:00", "a", true),
            ("8:00", "a", false),
        ];

        var start = clock.GetTimestamp();
        foreach (var (at, key, isLetIn) in steps)
        {
            clock.Advance(TimeSpan.ParseExact(at, @"m\:ss", null) - clock.GetElapsedTime(start));
            Assert.True(windows.TryTake(key) == isLetIn, $"{key} at {at} should be {(isLetIn ? "let in" : "refused")}");
        }

        Assert.Equal(2, windows.Keys);
        // Once all of their turns have gone, the keys that have asked for nothing since are forgotten.
        clock.Advance(TimeSpan.FromMinutes(6));
        Assert.True(windows.TryTake("c"));
        Assert.Equal(1, windows.Keys);
    }

    [Fact]
    public async Task A_queue_has_a_few_at_work_and_a_few_waiting_oldest_first_and_is_forgotten_once_all_have_gone()
    {
        var queues = new WorkQueues(atOnce: 2, waiting: 2);
        var none = TestContext.Current.CancellationToken;
        var atWork = new[] { await queues.EnterAsync("a", none), await queues.EnterAsync("a", none) };
        var first = queues.EnterAsync("a", none);
        using var givingUp = new CancellationTokenSource();
        var second = queues.EnterAsync("a", givingUp.Token);

        Assert.Null(await queues.EnterAsync("a", none));
        (await queues.EnterAsync("b", none))!.Dispose();
        // One that gives up leaves its place to another.
        await givingUp.CancelAsync();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => second);
        var third = queues.EnterAsync("a", none);
        Assert.False(first.IsCompleted || third.IsCompleted);

        atWork[0]!.Dispose();
        using (await first)
        {
            Assert.False(third.IsCompleted);
            atWork[1]!.Dispose();
            (await third)!.Dispose();
        }

        Assert.Equal(0, queues.Keys);
    }
}
