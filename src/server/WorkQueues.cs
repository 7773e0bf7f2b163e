using System.Threading.RateLimiting;

namespace Corvane.Pallor.Server;

/// <summary>
/// Lets each key, such as a client address, have a few pieces of work done at once and a few more waiting their turn,
/// oldest first, and refuses the rest. Each key has the runtime's concurrency limiter for as long as it has work done or
/// waiting, and no longer.
/// </summary>
/// <remarks>
/// The runtime's partitioned limiter would keep each key's limiter until a timer of its own, on the machine's clock,
/// found it idle for a while, and nothing disposes that timer with the server; a count of those who hold or wait for a
/// turn tells the same at once.
/// </remarks>
internal sealed class WorkQueues(int atOnce, int waiting)
{
    private readonly Dictionary<string, Queue> m_Queues = new(StringComparer.Ordinal);

    /// <summary>The keys that have work done or waiting.</summary>
    public int Keys
    {
        get
        {
            lock (m_Queues)
            {
                return m_Queues.Count;
            }
        }
    }

    /// <summary>Waits for the key's turn, which lasts until it is disposed; null when too many wait already.</summary>
    /// <exception cref="OperationCanceledException">The token was cancelled while it waited.</exception>
    public async Task<IDisposable?> EnterAsync(string key, CancellationToken token)
    {
        Queue queue;
        lock (m_Queues)
        {
            if (!m_Queues.TryGetValue(key, out queue!))
            {
                m_Queues[key] = queue = new(
                    new(
                        new()
                        {
                            PermitLimit = atOnce,
                            QueueLimit = waiting,
                            QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
                        }
                    )
                );
            }

            queue.Users++;
        }

        var turn = new Turn(this, key, queue);
        try
        {
            turn.Lease = await queue.Limiter.AcquireAsync(1, token);
        }
        catch
        {
            turn.Dispose();
            throw;
        }

        if (turn.Lease.IsAcquired)
        {
            return turn;
        }

        turn.Dispose();
        return null;
    }

    private sealed class Queue(ConcurrencyLimiter limiter)
    {
        public ConcurrencyLimiter Limiter => limiter;

        /// <summary>Those that hold a turn or wait for one. Under the lock of the queues.</summary>
        public int Users { get; set; }
    }

    private sealed class Turn(WorkQueues queues, string key, Queue queue) : IDisposable
    {
        private int m_IsDisposed;

        public RateLimitLease? Lease { get; set; }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref m_IsDisposed, 1) == 1)
            {
                return;
            }

            // Gives the turn to the next that waits, if any, before the key can be forgotten.
            Lease?.Dispose();
            lock (queues.m_Queues)
            {
                if (--queue.Users == 0)
                {
                    queues.m_Queues.Remove(key);
                    queue.Limiter.Dispose();
                }
            }
        }
    }
}
