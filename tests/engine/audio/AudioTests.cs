/*
 * Checks playback by collecting the mixed samples or by watching a voice's state. The test class
 * is itself the audio output: handed to the host, it appends what is queued to m_Heard. Time
 * passes only through the host's Wait, so a test starts its voice first and examines the result
 * afterwards.
 */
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
        // Starts the voice again from Update, once it has been found stopped.
        voice.SceneObject.AddComponent<Looper>();
        voice.Play();

        host.Wait(1);

        // The clip is a constant 0.5, so a gap would show as a sample of another value.
        Assert.All(m_Heard, sample => Assert.Equal(0.5f, sample, 2));
        Assert.True(m_Heard.Count > AudioClip.SAMPLE_RATE);
    }

    [Fact]
    public void Without_a_device_a_muted_voice_advances_and_a_paused_one_does_not()
    {
        using var host = new HeadlessHost();
        // The clip lasts one second: 0.5 s before the pause and 0.4 s after it leave it playing,
        // and another 0.2 s passes its end.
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

    [Fact]
    public void Music_sounds_as_its_file_decodes_and_playing_it_allocates_nothing_on_the_frames_thread()
    {
        byte[] file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "TestTune.ogg"));
        var clip = AudioClip.FromOgg("Tune", file);
        // Two samples for each frame. With the room reserved, the list does not grow, and so
        // allocate, while memory is measured.
        m_Heard.Capacity = 2 * clip.Frames;
        using var host = new HeadlessHost(services => services with { AudioOutput = this });
        new SceneObject().Add(new AudioSource { Clip = clip }).Play();
        // Lets one-time allocations at the start of playback happen before the measurement.
        host.Wait(0.5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Wait(4);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024);

        using var decoder = new NVorbis.VorbisReader(new MemoryStream(file));
        float[] decoded = new float[m_Heard.Count];
        // The file must yield as many samples as were heard, or the comparison would run into
        // zeros.
        Assert.Equal(decoded.Length, decoder.ReadSamples(decoded));
        // Kept as 16-bit samples, it is the file's sound to half a step of 16 bits.
        Assert.All(m_Heard.Zip(decoded), pair => Assert.Equal(pair.Second, pair.First, 0.5f / short.MaxValue + 1e-6f));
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
