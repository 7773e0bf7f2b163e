using SDL;
using static SDL.SDL3;

namespace Corvane.Pallor.Desktop;

/// <summary>Plays the engine's mix on the default sound device.</summary>
internal sealed unsafe class AudioDevice : IAudioOutput, IDisposable
{
    private const int CHANNELS = 2;
    private const int BYTES_PER_SECOND = AudioClip.SAMPLE_RATE * CHANNELS * sizeof(float);

    /// <summary>Kept in hand to ride out a late frame.</summary>
    private const float CUSHION_SECONDS = 0.07f;

    /// <summary>A backlog beyond this, left by a stall, is dropped so that sounds stay with their pictures.</summary>
    private const float LONGEST_BACKLOG_SECONDS = 0.3f;

    /// <summary>How much faster or slower than true the device may play to bring the cushion back; too little to hear.</summary>
    private const float DRIFT_CORRECTION = 0.002f;

    private readonly SDL_AudioStream* m_Stream;
    private readonly float[] m_Cushion = new float[(int)(CUSHION_SECONDS * AudioClip.SAMPLE_RATE) * CHANNELS];

    private AudioDevice(SDL_AudioStream* stream) => m_Stream = stream;

    /// <summary>Null when the machine has no sound device.</summary>
    public static AudioDevice? TryOpen()
    {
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
            SDL_SetAudioStreamFrequencyRatio(
                m_Stream,
                1 + DRIFT_CORRECTION * Math.Clamp(backlog / CUSHION_SECONDS - 1, -1, 1)
            );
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
