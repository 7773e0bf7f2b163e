namespace Corvane.Pallor.Bosses;

/// <summary>A sound kept to be paused or stopped later; lets go of it when it returns to the audio pool.</summary>
public sealed class HeldSound
{
    private AudioElement? m_Element;

    public bool IsHeld => m_Element != null;

    public void Play(string clip, int group, int loops = 0)
    {
        Stop();
        m_Element = BossAudio.Play(clip, group, loops);
        m_Element?.OnAudioComplete += HandleOnAudioComplete;
    }

    public void PlayLoop(string clip, int group) => Play(clip, group, AudioConstants.INFINITE_LOOPS);

    /// <summary>Readies a loop that stays silent until it is resumed.</summary>
    public void PrepareLoop(string clip, int group)
    {
        PlayLoop(clip, group);
        Pause();
    }

    public void Pause()
    {
        if (m_Element is { IsPlaying: true })
            m_Element.Pause();
    }

    public void Resume()
    {
        if (m_Element is { IsPlaying: false })
            m_Element.Resume();
    }

    public void Stop() => Release()?.Stop();

    private void HandleOnAudioComplete(object? sender, EventArgs args) => Release();

    private AudioElement? Release()
    {
        var element = m_Element;
        m_Element = null;
        element?.OnAudioComplete -= HandleOnAudioComplete;
        return element;
    }
}
