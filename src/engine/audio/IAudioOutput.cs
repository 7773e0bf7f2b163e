namespace Corvane.Engine.Audio;

/// <summary>Where the mix goes. The device should keep a few frames' worth in hand to ride out a late frame.</summary>
public interface IAudioOutput
{
    /// <summary>Queues interleaved stereo samples at <see cref="AudioClip.SAMPLE_RATE"/>.</summary>
    void Queue(ReadOnlySpan<float> samples);
}
