namespace Corvane.Pallor.Minions;

/// <summary>A sound that an actor carries, growing louder as the actor nears the character.</summary>
internal sealed class TravellingSound(AbstractActor source, Action? onFinished = null)
{
    private const float FADE_DISTANCE = 40;
    private const float MIN_VOLUME = 0.25f;
    private const float ATTENUATION = 1.5f;

    private AudioElement? m_Element;

    public static float GetVolume(AbstractActor source) =>
        MathUtil.GetVolumeRelativeToActors(
            source,
            source.GameDataManager.Character,
            FADE_DISTANCE,
            MIN_VOLUME,
            ATTENUATION
        );

    public void Carry(AudioElement? element)
    {
        Stop();
        m_Element = element;
        m_Element?.OnAudioComplete += HandleOnAudioComplete;
    }

    public void UpdateVolume() => m_Element?.Volume = GetVolume(source);

    public void Stop() => Release()?.Stop();

    // A finished element goes back to its pool and must not be touched again.
    private AudioElement? Release()
    {
        var element = m_Element;
        element?.OnAudioComplete -= HandleOnAudioComplete;
        m_Element = null;
        return element;
    }

    private void HandleOnAudioComplete(object? sender, EventArgs args)
    {
        Release();
        onFinished?.Invoke();
    }
}
