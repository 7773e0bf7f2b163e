using System.Buffers;

namespace Corvane.Pallor.Server;

/// <summary>
/// What one body holds of the <see cref="BodyBudget"/>, and the bytes that it has read in chunks of the shared pool,
/// until it is disposed.
/// </summary>
internal sealed class BodyRoom(BodyBudget budget, string address, string? session, long bytes) : IDisposable
{
    private readonly CancellationTokenSource m_PushedOut = new();
    private readonly List<byte[]> m_Chunks = [];
    private int m_LastChunkLength;
    private long m_Length;
    private long m_LastArrival;
    private bool m_IsWhole;
    private int m_IsDisposed;

    public string Address => address;

    /// <summary>The session that sent it, for a body that the budget bounds; null for none.</summary>
    public string? Session => session;

    /// <summary>What it holds of the budget: room for the body's bytes, in whole chunks; none for a body that the budget does not bound.</summary>
    public long Bytes => bytes;

    /// <summary>Cancelled when a fairer claim has taken the room: the body must then be given up.</summary>
    public CancellationToken PushedOut => m_PushedOut.Token;

    /// <summary>When the budget gave the room, as a timestamp of its clock; set under its lock.</summary>
    public long Given { get; set; }

    /// <summary>When its last bytes arrived, as a timestamp of the budget's clock.</summary>
    public long LastArrival
    {
        get => Volatile.Read(ref m_LastArrival);
        set => Volatile.Write(ref m_LastArrival, value);
    }

    /// <summary>Whether the body has been read whole: only its answer is still to come.</summary>
    public bool IsWhole
    {
        get => Volatile.Read(ref m_IsWhole);
        set => Volatile.Write(ref m_IsWhole, value);
    }

    /// <summary>Whether the budget has given it room; set under its lock.</summary>
    public bool IsPlaced { get; set; }

    /// <summary>Set by the budget, under its lock, when it gives the room to another.</summary>
    public bool IsPushedOut { get; set; }

    /// <summary>The bytes read so far; the budget reads it from other threads.</summary>
    public long Length => Volatile.Read(ref m_Length);

    /// <summary>The bytes read, valid until the room is disposed.</summary>
    public ReadOnlySequence<byte> Content
    {
        get
        {
            if (m_Chunks.Count <= 1)
            {
                return m_Chunks.Count == 0 ? ReadOnlySequence<byte>.Empty : new(m_Chunks[0], 0, m_LastChunkLength);
            }

            var first = new Segment(m_Chunks[0].AsMemory(0, BodyBudget.CHUNK_BYTES), 0);
            var last = first;
            for (int i = 1; i < m_Chunks.Count; i++)
            {
                last = last.Append(
                    m_Chunks[i].AsMemory(0, i == m_Chunks.Count - 1 ? m_LastChunkLength : BodyBudget.CHUNK_BYTES)
                );
            }

            return new(first, 0, last, m_LastChunkLength);
        }
    }

    /// <summary>Reads the body to its end, or to the length that its head declared.</summary>
    /// <exception cref="Refusal">The body holds more than its room.</exception>
    public async Task ReadAsync(Stream body, long? declared, CancellationToken cancellation)
    {
        while (Length < (declared ?? long.MaxValue))
        {
            if (m_Chunks.Count == 0 || m_LastChunkLength == BodyBudget.CHUNK_BYTES)
            {
                if (bytes > 0 && (long)m_Chunks.Count * BodyBudget.CHUNK_BYTES >= bytes)
                {
                    Refusal.Unless(
                        await body.ReadAsync(new byte[1], cancellation) == 0,
                        FailureEnum.REQUEST_TOO_LARGE,
                        "The request is too large."
                    );
                    return;
                }

                m_Chunks.Add(ArrayPool<byte>.Shared.Rent(BodyBudget.CHUNK_BYTES));
                m_LastChunkLength = 0;
            }

            int read = await body.ReadAsync(
                m_Chunks[^1].AsMemory(m_LastChunkLength, BodyBudget.CHUNK_BYTES - m_LastChunkLength),
                cancellation
            );
            if (read == 0)
            {
                return;
            }

            m_LastChunkLength += read;
            Volatile.Write(ref m_Length, m_Length + read);
            LastArrival = budget.Timestamp();
        }
    }

    /// <summary>Ends the body's reading, for the budget, which has given its room to another.</summary>
    public void PushOut()
    {
        try
        {
            m_PushedOut.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Its request ended meanwhile.
        }
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref m_IsDisposed, 1) == 0)
        {
            budget.Release(this);
            m_Chunks.ForEach(chunk => ArrayPool<byte>.Shared.Return(chunk));
            m_Chunks.Clear();
            m_PushedOut.Dispose();
        }
    }

    private sealed class Segment : ReadOnlySequenceSegment<byte>
    {
        public Segment(ReadOnlyMemory<byte> memory, long runningIndex)
        {
            Memory = memory;
            RunningIndex = runningIndex;
        }

        public Segment Append(ReadOnlyMemory<byte> memory)
        {
            var next = new Segment(memory, RunningIndex + Memory.Length);
            Next = next;
            return next;
        }
    }
}
