using NVorbis;

namespace Corvane.Engine.Audio;

/// <summary>Reads a clip's interleaved samples from a position onwards.</summary>
internal sealed class ClipReader(AudioClip clip, short[] samples, byte[] ogg)
{
    private VorbisReader? m_Decoder;
    private int m_DecoderFrame;

    /// <summary>Fills the buffer from a frame on; the caller keeps within the clip's length.</summary>
    public void Read(int frame, Span<float> into)
    {
        if (ogg.Length == 0)
        {
            for (int i = 0; i < into.Length; i++)
                into[i] = samples[frame + i] / (float)short.MaxValue;
            return;
        }

        // Seeking lands some hundred samples late, which would be a stumble at every turn of a loop.
        if (m_Decoder is null || frame == 0)
            (m_Decoder, m_DecoderFrame) = (new VorbisReader(new MemoryStream(ogg)), 0);
        if (frame != m_DecoderFrame)
            m_Decoder.SamplePosition = frame;
        m_DecoderFrame = frame + into.Length / clip.Channels;
        while (!into.IsEmpty && m_Decoder.ReadSamples(into) is var count and > 0)
            into = into[count..];
        into.Clear();
    }
}
