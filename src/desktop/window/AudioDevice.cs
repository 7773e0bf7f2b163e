using SDL;
using static SDL.SDL3;

namespace Corvane.Pallor.Desktop;

/// <summary>Plays the engine's mix on the default sound device.</summary>
public sealed unsafe class AudioDevice : IAudioOutput, IDisposable
{
    private const int CHANNELS = 2;
    private const int BYTES_PER_SECOND = AudioClip.SAMPLE_RATE * CHANNELS * sizeof(float);

    /// <summary>Kept in hand to ride out a late frame.</summary>
    private const float CUSHION_SECONDS = 0.07f;

    /// <summary>A backlog beyond this, left by a stall, is dropped so that sounds stay with their pictures.</summary>
    private const float LONGEST_BACKLOG_SECONDS = 0.3f;

    /// <summary>
    /// The most by which the device may play faster or slower than true to keep its cushion. It settles at the
    /// difference between the device's clock and ours, which on some drivers is nearly one percent.
    /// </summary>
    private const float DRIFT_CORRECTION = 0.03f;

    /// <summary>The backlog is averaged over about a second of frames, or its jitter would make the pitch waver.</summary>
    private const float BACKLOG_SMOOTHING = 0.02f;

    private readonly SDL_AudioStream* m_Stream;
    private readonly float[] m_Cushion = new float[(int)(CUSHION_SECONDS * AudioClip.SAMPLE_RATE) * CHANNELS];
    private float m_UsualBacklog = CUSHION_SECONDS;

    private AudioDevice(SDL_AudioStream* stream) => m_Stream = stream;

    /// <summary>Null when the machine has no sound device.</summary>
    /// <param name="driver">The sound driver to use unless the environment names another; by default the system's.</param>
    public static AudioDevice? TryOpen(string? driver = null)
    {
        if (driver is not null)
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, driver);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = CHANNELS,
            freq = AudioClip.SAMPLE_RATE,
        };
        SDL_AudioStream* stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream == null)
            return null;
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream);
    }

    public void Queue(ReadOnlySpan<float> samples)
    {
        float backlog = (float)SDL_GetAudioStreamQueued(m_Stream) / BYTES_PER_SECOND;
        if (backlog > LONGEST_BACKLOG_SECONDS)
        {
            SDL_ClearAudioStream(m_Stream);
            backlog = 0;
        }
        if (backlog == 0)
            Put(m_Cushion);
        else
            m_UsualBacklog = Maths.Lerp(m_UsualBacklog, backlog, BACKLOG_SMOOTHING);

        float surplus = Math.Clamp(m_UsualBacklog / CUSHION_SECONDS - 1, -1, 1);
        SDL_SetAudioStreamFrequencyRatio(m_Stream, 1 + DRIFT_CORRECTION * surplus);
        Put(samples);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(m_Stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private void Put(ReadOnlySpan<float> samples)
    {
        fixed (float* address = samples)
            SDL_PutAudioStreamData(m_Stream, (nint)address, samples.Length * sizeof(float));
    }
}
