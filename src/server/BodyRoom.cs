using System.Buffers;

namespace Corvane.Pallor.Server;

/// <summary>What one body holds of the <see cref="BodyBudget"/>, and the bytes that it has read, until it is disposed.</summary>
internal sealed class BodyRoom(BodyBudget budget, string address, long bytes) : IDisposable
{
    private readonly CancellationTokenSource m_PushedOut = new();
    private readonly List<byte[]> m_Chunks = [];
    private int m_LastChunkLength;
    private int m_IsDisposed;

    public string Address => address;

    /// <summary>What it holds of the budget: room for the body's bytes, in whole chunks; none for a body that the budget does not bound.</summary>
    public long Bytes => bytes;

    /// <summary>Cancelled when a fairer claim has taken the room: the body must then be given up.</summary>
    public CancellationToken PushedOut => m_PushedOut.Token;

    /// <summary>When the budget gave the room, as a timestamp; set under its lock.</summary>
    public long Given { get; set; }

    /// <summary>Set by the budget, under its lock, when it gives the room to another.</summary>
    public bool IsPushedOut { get; set; }

    public long Length => m_Chunks.Count == 0 ? 0 : (m_Chunks.Count - 1L) * BodyBudget.CHUNK_BYTES + m_LastChunkLength;

    /// <summary>The bytes read, valid until the room is disposed.</summary>
    public ReadOnlySequence<byte> Content
    {
        get
        {
            if (m_Chunks.Count <= 1)
            {
                return m_Chunks.Count == 0 ? ReadOnlySequence<byte>.Empty : new(m_Chunks[0], 0, m_LastChunkLength);
            }

            var first = new Segment(m_Chunks[0], 0);
            var last = first;
            for (int i = 1; i < m_Chunks.Count; i++)
            {
                last = last.Append(i == m_Chunks.Count - 1 ? m_Chunks[i].AsMemory(0, m_LastChunkLength) : m_Chunks[i]);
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

                m_Chunks.Add(budget.RentChunk());
                m_LastChunkLength = 0;
            }

            int read = await body.ReadAsync(m_Chunks[^1].AsMemory(m_LastChunkLength), cancellation);
            if (read == 0)
            {
                return;
            }

            m_LastChunkLength += read;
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
            budget.Release(this, m_Chunks);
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
