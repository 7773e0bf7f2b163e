namespace Corvane.Pallor.Playtest;

/// <summary>Stands in for the sound device and keeps what would have been heard.</summary>
public sealed class SoundRecorder : IAudioOutput
{
    private readonly List<float> m_Samples = [];
    private bool m_IsRecording;

    /// <summary>The interleaved stereo samples that are mixed while the action runs, in a launch that records.</summary>
    public static float[] Record(Action action)
    {
        var recorder = (SoundRecorder)Runtime.Host.AudioOutput!;
        recorder.m_Samples.Clear();
        recorder.m_IsRecording = true;
        try
        {
            action();
        }
        finally
        {
            recorder.m_IsRecording = false;
        }
        return [.. recorder.m_Samples];
    }

    /// <summary>What is mixed outside a recording is let go, as a device would, so that a long launch stays small.</summary>
    public void Queue(ReadOnlySpan<float> samples)
    {
        if (m_IsRecording)
            m_Samples.AddRange(samples);
    }
}
