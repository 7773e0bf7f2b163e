namespace Corvane.Pallor.Run;

/// <summary>Plays the run's one-shot sounds in the effects group.</summary>
public static class RunSound
{
    public static AudioElement? Play(string clipKey, int loops = 0) =>
        Application.AudioManager.Play(clipKey, AudioConstants.GROUP_SFX, loops);

    public static AudioElement? Play(AudioClipGroupEnum group) =>
        Application.PlayAudioClipGroup(group, AudioConstants.GROUP_SFX, 0);
}
