using System.Runtime.InteropServices;
using NVorbis;

namespace Corvane.Engine.Audio;

/// <summary>Reads a clip's interleaved samples from a position onwards.</summary>
/// <remarks>
/// The decoder allocates for every packet, some 8 KB a frame while music plays, so an Ogg clip is decoded whole, once
/// for each reader, on a thread of its own and ahead of the first reads; the frames then only copy. It is kept as
/// 16-bit samples, which the decoder's own noise lies far beneath, in half the memory that floats would take, and in
/// memory of its own that goes back to the system as soon as the voice lets go of the reader: some 10 MB a minute,
/// which the collector would otherwise keep until its next full collection.
/// </remarks>
internal sealed unsafe class ClipReader(AudioClip clip, short[] samples, byte[] ogg) : IDisposable
{
    private const int DECODED_FRAMES_PER_STEP = 4096;

    private short* m_Decoded;
    private int m_Length;

    /// <summary>How many of the decoded samples may be read; the whole clip once the decoder has finished.</summary>
    private int m_DecodedCount;

    /// <summary>The reader and its decoding thread each hold the decoded samples; the last to let go frees them.</summary>
    private int m_Holders;

    private volatile bool m_IsReleased;

    ~ClipReader() => Dispose();

    /// <summary>Fills the buffer from a frame on; the caller keeps within the clip's length.</summary>
    public void Read(int frame, Span<float> into)
    {
        int first = frame * clip.Channels;
        if (ogg.Length == 0)
        {
            Convert(samples.AsSpan(first, into.Length), into);
            return;
        }

        if (m_Decoded == null)
            StartDecoding();
        // The decoder runs many times faster than the sound plays, so this waits only at a clip's very start.
        for (var wait = new SpinWait(); Volatile.Read(ref m_DecodedCount) < first + into.Length; wait.SpinOnce())
            ;
        Convert(new ReadOnlySpan<short>(m_Decoded + first, into.Length), into);
    }

    /// <summary>Lets go of the decoded samples; the reader is not read again. A reader of 16-bit samples stays.</summary>
    public void Dispose()
    {
        // That one is shared by the clip's voices, and holds nothing of its own.
        if (m_IsReleased || ogg.Length == 0)
            return;
        m_IsReleased = true;
        LetGo();
        GC.SuppressFinalize(this);
    }

    private static void Convert(ReadOnlySpan<short> from, Span<float> into)
    {
        for (int i = 0; i < into.Length; i++)
            into[i] = from[i] / (float)short.MaxValue;
    }

    private void StartDecoding()
    {
        m_Length = clip.Frames * clip.Channels;
        m_Decoded = (short*)NativeMemory.AllocZeroed((nuint)Math.Max(1, m_Length), sizeof(short));
        m_Holders = 2;
        new Thread(() => Log.Guard(Decode))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Decoding " + clip.Name,
        }.Start();
    }

    private void Decode()
    {
        try
        {
            using var decoder = new VorbisReader(new MemoryStream(ogg));
            float[] step = new float[DECODED_FRAMES_PER_STEP * clip.Channels];
            int count = 0;
            while (!m_IsReleased && count < m_Length && decoder.ReadSamples(step) is var read and > 0)
            {
                read = Math.Min(read, m_Length - count);
                for (int i = 0; i < read; i++)
                    m_Decoded[count + i] = (short)MathF.Round(Math.Clamp(step[i], -1, 1) * short.MaxValue);
                count += read;
                Volatile.Write(ref m_DecodedCount, count);
            }
        }
        finally
        {
            // A file that ends early, or that the decoder cannot read, goes silent where it stops.
            Volatile.Write(ref m_DecodedCount, m_Length);
            LetGo();
        }
    }

    private void LetGo()
    {
        if (m_Decoded != null && Interlocked.Decrement(ref m_Holders) == 0)
            NativeMemory.Free(m_Decoded);
    }
}
