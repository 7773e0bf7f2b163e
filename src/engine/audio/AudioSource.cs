namespace Corvane.Engine.Audio;

/// <summary>One voice. It plays by the host's clock, so a sound ends on time with or without a sound device.</summary>
public sealed class AudioSource : Component
{
    private enum StateEnum
    {
        STOPPED,
        PLAYING,
        PAUSED,
    }

    private StateEnum m_State;
    private ClipReader? m_Reader;

    /// <summary>The mixer's frame at which the clip's first sample sounds.</summary>
    private long m_Origin;
    private int m_HeldFrame;
    private int m_EndedInEngineFrame = int.MinValue;
    private float m_LastGain;

    /// <summary>Another clip stops the voice.</summary>
    [field: Stored]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field == value)
                return;
            Stop();
            m_Reader?.Dispose();
            m_Reader = null;
            m_EndedInEngineFrame = int.MinValue;
            field = value;
        }
    }

    [field: Stored]
    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>A muted voice keeps advancing.</summary>
    [field: Stored]
    public bool Mute { get; set; }

    /// <summary>False while paused, and from the frame in which the clip has run out.</summary>
    public bool IsPlaying => m_State == StateEnum.PLAYING;

    /// <summary>The position in seconds.</summary>
    public float Time
    {
        get => (float)Frame / AudioClip.SAMPLE_RATE;
        set
        {
            m_HeldFrame = Math.Clamp((int)(value * AudioClip.SAMPLE_RATE), 0, Clip?.Frames ?? 0);
            if (m_State == StateEnum.PLAYING)
                m_Origin = AudioMixer.Now - m_HeldFrame;
        }
    }

    private long Frame => m_State == StateEnum.PLAYING ? AudioMixer.Now - m_Origin : m_HeldFrame;

    private float Gain => Mute ? 0 : Volume * AudioMixer.MasterVolume;

    /// <summary>Resumes a paused voice, and starts any other. Straight after its end, it joins its own last sample.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
            return;

        bool hasJustEnded = m_EndedInEngineFrame == Timing.Time.FrameCount;
        m_Origin = hasJustEnded && m_HeldFrame == 0 ? m_Origin + Clip.Frames : AudioMixer.Now - m_HeldFrame;
        m_HeldFrame = 0;
        m_EndedInEngineFrame = int.MinValue;
        m_LastGain = Gain;
        m_State = StateEnum.PLAYING;
        AudioMixer.Add(this);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        m_HeldFrame = (int)Frame;
        m_State = StateEnum.PAUSED;
    }

    public void Stop()
    {
        m_State = StateEnum.STOPPED;
        m_HeldFrame = 0;
    }

    /// <summary>Adds the voice to a stereo block that begins at the mixer's frame <paramref name="first"/>.</summary>
    internal void MixInto(Span<float> block, long first, Span<float> scratch)
    {
        if (m_State != StateEnum.PLAYING)
            return;

        long from = Math.Max(first, m_Origin);
        int count = (int)(Math.Min(first + block.Length / 2, m_Origin + Clip!.Frames) - from);
        var (startGain, endGain) = (m_LastGain, m_LastGain = Gain);
        if (count <= 0)
            return;

        int channels = Clip.Channels;
        (m_Reader ??= Clip.OpenReader()).Read((int)(from - m_Origin), scratch[..(count * channels)]);
        block = block[((int)(from - first) * 2)..];
        for (int i = 0; i < count; i++)
        {
            // A change of volume is spread over the block, or it would click.
            float gain = startGain + (endGain - startGain) * i / count;
            block[2 * i] += scratch[i * channels] * gain;
            block[2 * i + 1] += scratch[(i + 1) * channels - 1] * gain;
        }
    }

    /// <summary>Sounds the tail of a clip that has run out and stops it. Tells whether the voice is now silent.</summary>
    internal bool StopIfOver()
    {
        if (!IsPlaying)
            return true;
        if (Frame < Clip!.Frames)
            return false;

        AudioMixer.Mix(this);
        m_EndedInEngineFrame = Timing.Time.FrameCount;
        Stop();
        return true;
    }

    protected override void OnDisable() => Stop();
}
