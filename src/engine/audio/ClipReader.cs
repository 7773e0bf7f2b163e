using NVorbis;

namespace Corvane.Engine.Audio;

/// <summary>Reads a clip's interleaved samples from a position onwards.</summary>
/// <remarks>
/// The decoder allocates for every packet, some 8 KB a frame while music plays, so an Ogg clip is decoded whole, once
/// for each reader, on a thread of its own and ahead of the first reads; the frames then only copy. It is kept as
/// 16-bit samples, which the decoder's own noise lies far beneath, in half the memory that floats would take.
/// </remarks>
internal sealed class ClipReader(AudioClip clip, short[] samples, byte[] ogg)
{
    private const int DECODED_FRAMES_PER_STEP = 4096;

    private short[]? m_Decoded;

    /// <summary>How many of the decoded samples may be read; the whole clip once the decoder has finished.</summary>
    private int m_DecodedCount;

    /// <summary>Fills the buffer from a frame on; the caller keeps within the clip's length.</summary>
    public void Read(int frame, Span<float> into)
    {
        int first = frame * clip.Channels;
        if (ogg.Length == 0)
        {
            Convert(samples.AsSpan(first, into.Length), into);
            return;
        }

        if (m_Decoded is null)
            StartDecoding();
        // The decoder runs many times faster than the sound plays, so this waits only at a clip's very start.
        for (var wait = new SpinWait(); Volatile.Read(ref m_DecodedCount) < first + into.Length; wait.SpinOnce())
            ;
        Convert(m_Decoded.AsSpan(first, into.Length), into);
    }

    private static void Convert(ReadOnlySpan<short> from, Span<float> into)
    {
        for (int i = 0; i < into.Length; i++)
            into[i] = from[i] / (float)short.MaxValue;
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(m_Decoded))]
    private void StartDecoding()
    {
        m_Decoded = new short[clip.Frames * clip.Channels];
        var decoded = m_Decoded;
        new Thread(() => Log.Guard(() => Decode(decoded)))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Decoding " + clip.Name,
        }.Start();
    }

    private void Decode(short[] into)
    {
        try
        {
            using var decoder = new VorbisReader(new MemoryStream(ogg));
            float[] step = new float[DECODED_FRAMES_PER_STEP * clip.Channels];
            int count = 0;
            while (count < into.Length && decoder.ReadSamples(step) is var read and > 0)
            {
                read = Math.Min(read, into.Length - count);
                for (int i = 0; i < read; i++)
                    into[count + i] = (short)MathF.Round(Math.Clamp(step[i], -1, 1) * short.MaxValue);
                count += read;
                Volatile.Write(ref m_DecodedCount, count);
            }
        }
        finally
        {
            // A file that ends early, or that the decoder cannot read, goes silent where it stops.
            Volatile.Write(ref m_DecodedCount, into.Length);
        }
    }
}
