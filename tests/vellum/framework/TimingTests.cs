/*
 * Checks delayed calls, commands and the pool frame by frame, with the host's clock stepped by
 * hand. Note makes an action that appends a name to m_Calls, and Step wraps one in a command, so
 * the list shows what ran and in which order.
 */
namespace Vellum.Tests.Framework;

public sealed class TimingTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly List<string> m_Calls = [];

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void A_repeating_call_catches_up_one_firing_a_frame_and_does_not_drift()
    {
        UpdateHandle.Create("Test").CallLaterEverySeconds(1, Note("tick"), loops: 5);

        // The clock reaches 3.5, 3.625, 3.75, 3.875, 4, 13 and 22. The calls due at 1, 2 and 3 run
        // one per frame, nothing is due at 3.875, the fourth runs at 4 and the last at 13. These
        // fractions are exact in binary, so 4 is hit precisely.
        double[] frames = [3.5, 0.125, 0.125, 0.125, 0.125, 9, 9];
        var counts = frames.Select(seconds =>
        {
            m_Host.StepBy(seconds);
            return m_Calls.Count;
        });

        Assert.Equal([1, 2, 3, 3, 4, 5, 5], counts.ToArray());
    }

    [Fact]
    public void A_cancelled_call_never_runs_even_if_it_is_due_in_the_same_update()
    {
        var handle = UpdateHandle.Create("Test");
        uint second = 0;
        // Reads the variable when it runs, two frames on, by which time the next line has set it.
        handle.CallLaterFrames(2, () => handle.CancelCall(second));
        second = handle.CallLaterFrames(2, Note("cancelled"));
        handle.CallLaterFrames(0, Note("never"));
        handle.CallLaterFrames(3, Note("third"));
        // Calls due in one frame run in the order they were made, so this disposes the handle
        // before "disposed" gets its turn.
        handle.CallLaterFrames(4, handle.Dispose);
        handle.CallLaterFrames(4, Note("disposed"));

        m_Host.Step(10);

        Assert.Equal(["third"], m_Calls);
        Assert.Equal(UpdateHandle.UNSET_CALL_ID, handle.CallLaterSeconds(0, Note("late")));
    }

    [Fact]
    public void Nested_commands_run_in_order_and_a_parallel_one_waits_for_its_slowest()
    {
        bool flag = false;
        // Five frames cover the wait of 2.7, so only the flag still holds the parallel command.
        // Once it is set, one frame runs through the empty command, "c" and "done".
        var tree = new SequentialCommand([
            Step("a"),
            new ParallelCommand([new WaitOnFlagCommand(() => flag), Step("b"), new WaitCommand(2.7f, WaitType.Frames)]),
            new ParallelCommand(),
            Step("c"),
        ]);
        tree.OnComplete += (_, _) => m_Calls.Add("done");

        tree.Execute();
        // A second Execute must not start the tree again, or "a" would be noted twice.
        tree.Execute();
        m_Host.Step(5);
        Assert.Equal(["a", "b"], m_Calls);

        flag = true;
        m_Host.Step();
        Assert.Equal(["a", "b", "c", "done"], m_Calls);
        Assert.Equal(CommandStateEnum.DISPOSED, tree.State);
    }

    [Fact]
    public void Disposing_a_sequence_stops_what_runs_and_what_waits_without_completing()
    {
        var waiting = Step("queued");
        var sequence = new SequentialCommand([new WaitCommand(0.1f, WaitType.Seconds), waiting]);
        sequence.OnComplete += (_, _) => m_Calls.Add("done");
        sequence.Execute();

        sequence.Dispose();
        m_Host.Wait(1);

        Assert.Empty(m_Calls);
        Assert.True(waiting.IsDisposed);
        Assert.Null(SceneObject.Find("[UH] - WaitOnCommand"));
    }

    [Fact]
    public void A_pool_grows_at_once_but_lends_released_items_only_in_a_later_frame()
    {
        int made = 0;
        // Older than the store's handle, so that the store's turn in this frame is still to come.
        var user = UpdateHandle.Create("User");
        var store = new LIFODeferredStore<int>(0);
        var pool = new Pool<int>(
            store,
            new EagerLoadingStrategy<int>(() => ++made, store, bufferedSize: 1, growthStepSize: 2)
        );
        // One buffered item and one growth step of two make exactly three.
        int[] lent = [pool.Acquire(), pool.Acquire(), pool.Acquire()];
        Assert.Equal(3, made);

        user.CallLaterFrames(1, () => Array.ForEach(lent, pool.Release));
        m_Host.Step();
        Assert.False(store.HasStoredItems);

        m_Host.Step();
        Assert.Equal(lent, new[] { pool.Acquire(), pool.Acquire(), pool.Acquire() });
    }

    private Action Note(string name) => () => m_Calls.Add(name);

    private ExecuteActionCommand Step(string name) => new(Note(name));
}
