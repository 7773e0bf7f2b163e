namespace Corvane.Pallor.Run;

/// <summary>Plays the sounds that an obstacle's animations cue.</summary>
public sealed class ObstacleEventSFX : VBehaviour
{
    private AudioElement? m_ObstacleAudioLoop;

    public void PlaySFXPirateObstacle() => RunSound.Play(AudioClipGroupEnum.PIRATE_OBSTACLE);

    public void PlaySFXCityObstacle()
    {
        Forget();
        m_ObstacleAudioLoop = RunSound.Play(AudioClipGroupEnum.CITY_OBSTACLE);
        // A finished element goes back to the audio pool, and stopping it then would cut some other sound.
        m_ObstacleAudioLoop?.OnAudioComplete += HandleOnAudioComplete;
    }

    public void StopAudio()
    {
        var sound = m_ObstacleAudioLoop;
        Forget();
        if (sound is { IsPlaying: true })
            sound.Stop();
    }

    protected override void DisposeSelf()
    {
        StopAudio();
        base.DisposeSelf();
    }

    private void HandleOnAudioComplete(object? sender, EventArgs args) => Forget();

    private void Forget()
    {
        m_ObstacleAudioLoop?.OnAudioComplete -= HandleOnAudioComplete;
        m_ObstacleAudioLoop = null;
    }
}
