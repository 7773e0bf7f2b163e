namespace Corvane.Pallor.Playtest;

/// <summary>Stands in for the sound device and keeps what would have been heard.</summary>
public sealed class SoundRecorder : IAudioOutput
{
    private readonly List<float> m_Samples = [];

    /// <summary>The interleaved stereo samples that are mixed while the action runs, in a launch that records.</summary>
    public static float[] Record(Action action)
    {
        var samples = ((SoundRecorder)Runtime.Host.AudioOutput!).m_Samples;
        samples.Clear();
        action();
        return [.. samples];
    }

    public void Queue(ReadOnlySpan<float> samples) => m_Samples.AddRange(samples);
}
