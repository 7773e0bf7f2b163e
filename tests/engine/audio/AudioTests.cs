namespace Corvane.Engine.Tests.Audio;

public sealed class AudioTests : IAudioOutput
{
    private readonly List<float> m_Heard = [];

    void IAudioOutput.Queue(ReadOnlySpan<float> samples) => m_Heard.AddRange(samples);

    [Fact]
    public void A_voice_restarted_at_the_update_after_its_end_leaves_no_gap()
    {
        using var host = new HeadlessHost(services => services with { AudioOutput = this });
        var voice = Voice(frames: 5000);
        voice.SceneObject.AddComponent<Looper>();
        voice.Play();

        host.Wait(1);

        Assert.All(m_Heard, sample => Assert.Equal(0.5f, sample, 2));
        Assert.True(m_Heard.Count > AudioClip.SAMPLE_RATE);
    }

    [Fact]
    public void Without_a_device_a_muted_voice_advances_and_a_paused_one_does_not()
    {
        using var host = new HeadlessHost();
        var voice = Voice(frames: AudioClip.SAMPLE_RATE);
        voice.Mute = true;
        voice.Play();
        host.Wait(0.5);

        voice.Pause();
        host.Wait(3);
        Assert.Equal((false, 0.5), (voice.IsPlaying, Math.Round(voice.Time, 2)));

        voice.Play();
        host.Wait(0.4);
        Assert.True(voice.IsPlaying);
        host.Wait(0.2);
        Assert.False(voice.IsPlaying);
    }

    private static AudioSource Voice(int frames) =>
        new SceneObject().Add(
            new AudioSource { Clip = AudioClip.FromSamples("Hum", [.. Enumerable.Repeat(0.5f, frames)]) }
        );

    private sealed class Looper : Component
    {
        protected override void Update()
        {
            if (RequireComponent<AudioSource>() is { IsPlaying: false } voice)
                voice.Play();
        }
    }
}
