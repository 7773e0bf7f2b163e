/*
 * Passes boss sounds on to the application's audio and maps four bosses to their dazed and landing
 * clips. Both lookups throw for a boss they don't list, so a new boss needs an arm in each before
 * it is looked up.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Plays the sounds of a fight.</summary>
internal static class BossAudio
{
    /// <summary>Plays a clip in the group that fades with the boss's distance.</summary>
    public static AudioElement? PlayVoice(string clip) => Play(clip, AudioConstants.GROUP_BOSS);

    /// <summary>
    /// Returns the element so that a holder such as HeldSound can pause or stop it later; it may be
    /// null, so callers must check.
    /// </summary>
    public static AudioElement? Play(string clip, int group, int loops = 0) =>
        Application.AudioManager.Play(clip, group, loops);

    /// <summary>
    /// Returns nothing, so a group's sound can't be held or stopped by the caller.
    /// </summary>
    public static void Play(AudioClipGroupEnum clips, int group) => Application.PlayAudioClipGroup(clips, group, 0);

    public static string DazedClipFor(BossEnum boss) =>
        boss switch
        {
            BossEnum.TREASURE_CHEST => "MarlowDazedLoop.wav",
            BossEnum.TAXI_CAB => "RattlerDazedLoop.wav",
            BossEnum.SOUP_CAN => "SlurpenDazedLoop.wav",
            BossEnum.INKWELL => "QuillanDazedLoop.wav",
            _ => throw new NotSupportedException($"Failed to get dazed clip name for boss {boss}"),
        };

    public static string LandClipFor(BossEnum boss) =>
        boss switch
        {
            BossEnum.TREASURE_CHEST => "MarlowLand.wav",
            BossEnum.TAXI_CAB => "RattlerLand.wav",
            BossEnum.SOUP_CAN => "SlurpenLand.wav",
            BossEnum.INKWELL => "QuillanLand.wav",
            _ => throw new NotSupportedException($"Failed to get land clip name for boss {boss}"),
        };
}
