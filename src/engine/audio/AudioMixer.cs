namespace Corvane.Engine.Audio;

/// <summary>
/// Mixes each frame's stretch of time at the end of that frame. A loop that is restarted in the frame in which it
/// ran out therefore has no gap.
/// </summary>
public static class AudioMixer
{
    private const int MAX_BLOCK_FRAMES = AudioClip.SAMPLE_RATE / 4;
    private const float CEILING = 0.95f;

    /// <summary>How much of its gain the limiter takes back with each sample.</summary>
    private const float LIMITER_RELEASE = 2f / AudioClip.SAMPLE_RATE;

    private static readonly List<AudioSource> s_Voices = [];
    private static readonly float[] s_Block = new float[MAX_BLOCK_FRAMES * 2];
    private static readonly float[] s_Scratch = new float[MAX_BLOCK_FRAMES * 2];
    private static double s_Seconds;
    private static int s_BlockFrames;
    private static float s_LimiterGain = 1;

    /// <summary>Scales everything; 0 silences the game while all voices keep advancing.</summary>
    public static float MasterVolume { get; set; } = 1;

    /// <summary>The count of sample frames up to the present engine frame.</summary>
    internal static long Now { get; private set; }

    private static Span<float> Block => s_Block.AsSpan(0, s_BlockFrames * 2);

    internal static void Add(AudioSource voice)
    {
        if (!s_Voices.Contains(voice))
            s_Voices.Add(voice);
    }

    internal static void Reset()
    {
        s_Voices.Clear();
        s_Seconds = Now = 0;
        MasterVolume = 1;
    }

    internal static void BeginFrame()
    {
        // After a long stall the sounds go on where they were instead of skipping ahead.
        s_Seconds += Math.Min(Time.UnscaledDeltaTime, (MAX_BLOCK_FRAMES - 1.0) / AudioClip.SAMPLE_RATE);
        s_BlockFrames = (int)((long)(s_Seconds * AudioClip.SAMPLE_RATE) - Now);
        Now += s_BlockFrames;
        Block.Clear();
        s_Voices.RemoveAll(static voice => voice.StopIfOver());
    }

    internal static void Mix(AudioSource voice)
    {
        if (Runtime.Host.AudioOutput is not null)
            voice.MixInto(Block, Now - s_BlockFrames, s_Scratch);
    }

    internal static void EndFrame()
    {
        if (Runtime.Host.AudioOutput is not { } output)
            return;

        foreach (var voice in s_Voices)
            Mix(voice);
        foreach (ref float sample in Block)
        {
            s_LimiterGain = MathF.Min(MathF.Min(s_LimiterGain + LIMITER_RELEASE, 1), CEILING / MathF.Abs(sample));
            sample *= s_LimiterGain;
        }

        output.Queue(Block);
    }
}
