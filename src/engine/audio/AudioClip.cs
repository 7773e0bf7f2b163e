namespace Corvane.Engine.Audio;

/// <summary>A sound: short ones as 16-bit samples, music as an Ogg Vorbis file that is decoded while it plays.</summary>
public sealed class AudioClip : Asset
{
    /// <summary>The one rate of all clips and of the mix.</summary>
    public const int SAMPLE_RATE = 44100;

    [Stored]
    private short[] m_Samples = [];

    [Stored]
    private byte[] m_Ogg = [];

    private ClipReader? m_SampleReader;

    [field: Stored]
    public int Channels { get; private set; } = 1;

    /// <summary>The number of samples in each channel.</summary>
    [field: Stored]
    public int Frames { get; private set; }

    public float Length => (float)Frames / SAMPLE_RATE;

    /// <summary>Makes a mono clip of samples from -1 to 1.</summary>
    public static AudioClip FromSamples(string name, float[] samples) =>
        new()
        {
            Name = name,
            Frames = samples.Length,
            m_Samples = Array.ConvertAll(samples, sample => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue)),
        };

    public static AudioClip FromOgg(string name, byte[] file)
    {
        using var reader = new NVorbis.VorbisReader(new MemoryStream(file));
        return reader is { SampleRate: SAMPLE_RATE, Channels: 1 or 2 }
            ? new()
            {
                Name = name,
                m_Ogg = file,
                Channels = reader.Channels,
                Frames = (int)reader.TotalSamples,
            }
            : throw new InvalidDataException($"{name} must be mono or stereo at {SAMPLE_RATE} Hz.");
    }

    /// <summary>A reader of 16-bit samples holds nothing of its own, so the clip's voices share one.</summary>
    internal ClipReader OpenReader() =>
        m_Ogg.Length == 0 ? m_SampleReader ??= new(this, m_Samples, m_Ogg) : new(this, m_Samples, m_Ogg);
}
