namespace Corvane.Engine.Host;

/// <summary>
/// Runs disk and network work off the main thread and keeps count of it, so that a headless clock can wait for it
/// instead of racing ahead into a time-out.
/// </summary>
public static class BackgroundWork
{
    private static readonly HashSet<Task> s_InFlight = [];

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public static TTask Track<TTask>(TTask task)
        where TTask : Task
    {
        lock (s_InFlight)
            s_InFlight.Add(task);
        task.ContinueWith(Forget, TaskContinuationOptions.ExecuteSynchronously);
        return task;
    }

    /// <summary>
    /// Waits until all work is done. What outlasts the patience (a silent server) is not waited for again, so the
    /// clock can run on to its time-out.
    /// </summary>
    public static void WaitUntilIdle(TimeSpan patience)
    {
        while (AnyInFlight() is { } task)
        {
            Task.WaitAny([task], patience);
            Forget(task);
        }
    }

    private static Task? AnyInFlight()
    {
        lock (s_InFlight)
            return s_InFlight.Count == 0 ? null : s_InFlight.First();
    }

    private static void Forget(Task task)
    {
        lock (s_InFlight)
            s_InFlight.Remove(task);
    }
}
