/*
 * Runs the music through one sequence at a time. Both play methods go to PlayTrack, which fades
 * the old track out, switches and fades the new one in; pausing and resuming build shorter
 * sequences. Each of them starts with RestartSequence, which kills the one before, so two fades
 * never pull at the same volume.
 */
namespace Corvane.Pallor.App;

/// <summary>Plays one music track at a time, fading from one to the next.</summary>
public sealed class MusicManager(AudioManager audioManager) : VAbstractDisposable
{
    private const float FADE_DURATION_LONG = 5;
    private const float FADE_DURATION_SHORT = 0.7f;

    private Sequence? m_PlaySequence;
    private AudioElement? m_CurrentTrack;
    /// <summary>
    /// Belongs to the track now playing; Switch sets it, and a request for a different track clears
    /// it.
    /// </summary>
    private EventHandler<AudioElementEventArgs>? m_OnTrackComplete;

    public enum PlayMode
    {
        IMMEDIATE,
        LONG_FADE_IN,
        SHORT_FADE_IN,
    }

    public string? CurrentTrackKey => m_CurrentTrack?.ClipKey;

    public void PlayLoopTrack(string trackKey, PlayMode playMode, float delay = 0) =>
        PlayTrack(trackKey, playMode, AudioConstants.INFINITE_LOOPS, delay, null);

    /// <summary>The handler is not called when another track has been asked for in the meantime.</summary>
    public void PlayOneShotTrack(
        string trackKey,
        PlayMode playMode,
        float delay = 0,
        EventHandler<AudioElementEventArgs>? onTrackComplete = null
    ) => PlayTrack(trackKey, playMode, 0, delay, onTrackComplete);

    public void PauseTrack(PlayMode playMode)
    {
        if (m_CurrentTrack is null)
            return;
        var sequence = RestartSequence();
        AppendFade(sequence, playMode, 0);
        // Checks again for null, because the track may have ended during the fade.
        sequence.AppendCallback(() => m_CurrentTrack?.Pause());
    }

    public void ResumeTrack(PlayMode playMode)
    {
        if (m_CurrentTrack is null)
            return;
        var sequence = RestartSequence()
            .AppendCallback(() =>
            {
                // Resuming a track whose fade-out never reached the pause would make it jump.
                if (m_CurrentTrack is { IsPlaying: false })
                    m_CurrentTrack.Resume();
            });
        AppendFade(sequence, playMode, 1);
    }

    private void PlayTrack(
        string trackKey,
        PlayMode playMode,
        int loops,
        float delay,
        EventHandler<AudioElementEventArgs>? onTrackComplete
    )
    {
        // Asking for the current track changes nothing, so it does not start over and the new
        // handler is not taken.
        if (CurrentTrackKey == trackKey)
            return;
        // Stopping the old track would run its handler, which may well ask for a track of its own.
        m_OnTrackComplete = null;

        // Killing the earlier sequence also drops a switch it had not reached, so that track never
        // starts.
        var sequence = RestartSequence().SetDelay(delay);
        var isImmediate = playMode == PlayMode.IMMEDIATE;
        // With nothing playing there is nothing to fade out, so a fading track starts at once,
        // silent, and the delay comes before its rise. Over a playing track, SHORT_FADE_IN takes
        // 0.7 seconds down and 0.7 up.
        if (isImmediate || m_CurrentTrack is not null)
        {
            AppendFade(sequence, playMode, 0);
            sequence.AppendCallback(Switch);
        }
        else
        {
            Switch();
        }
        AppendFade(sequence, playMode, 1);

        void Switch()
        {
            m_CurrentTrack?.Stop();
            m_CurrentTrack = audioManager.Play(trackKey, AudioConstants.GROUP_MUSIC, loops);
            m_CurrentTrack?.Volume = isImmediate ? 1 : 0;
            m_CurrentTrack?.OnAudioComplete += HandleTrackComplete;
            // Set after Stop, which would otherwise run the new handler for the old track.
            m_OnTrackComplete = onTrackComplete;
        }
    }

    /// <summary>
    /// Both fields are cleared before the handler runs, so that it can ask for a new track, even
    /// the same one, without this method wiping what it set.
    /// </summary>
    private void HandleTrackComplete(object? sender, AudioElementEventArgs e)
    {
        var onTrackComplete = m_OnTrackComplete;
        m_OnTrackComplete = null;
        m_CurrentTrack = null;
        onTrackComplete.Dispatch(sender, e);
    }

    private Sequence RestartSequence()
    {
        m_PlaySequence?.Kill();
        return m_PlaySequence = ShellTweens.CreateSequence().SetFixedStep();
    }

    private void AppendFade(Sequence sequence, PlayMode playMode, float volume)
    {
        if (playMode == PlayMode.IMMEDIATE)
            return;
        var seconds = playMode == PlayMode.LONG_FADE_IN ? FADE_DURATION_LONG : FADE_DURATION_SHORT;
        // Looks the track up on each step instead of capturing it; with no track it reads 0 and
        // writes nothing.
        sequence.Append(
            Tween
                .To(() => m_CurrentTrack?.Volume ?? 0, value => m_CurrentTrack?.Volume = value, volume, seconds)
                .SetEase(EaseEnum.LINEAR)
        );
    }
}
