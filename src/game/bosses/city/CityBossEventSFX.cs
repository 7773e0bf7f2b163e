/*
 * Gives each sound cue a method without parameters that names a file and passes it to a base class
 * helper for voice, jump, landing or effect. The running engine is the exception: it is one loop,
 * prepared at the start and afterwards only paused and resumed.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The sound cues of Rattler's clips.</summary>
public sealed class CityBossEventSFX : BossEventSFX
{
    /// <summary>
    /// Acts on the loop prepared in Start, so that has to run first.
    /// </summary>
    public void ResumeSFXCityBossEngineRunning() => Loop.Resume();

    public void PauseSFXCityBossEngineRunning() => Loop.Pause();

    public void PlaySFXCityBossEngineRev() => Voice("RattlerWinRev.wav");

    public void PlaySFXCityBossJump() => Jump("RattlerJump.wav");

    public void PlaySFXCityBossLand() => Land("RattlerLand.wav");

    /// <summary>
    /// Cue and file names use different scales: the short cue plays the Medium file and the long
    /// one the Large file.
    /// </summary>
    public void PlaySFXCityBossHurtShort() => Voice("RattlerHurtMedium.wav");

    public void PlaySFXCityBossHurtLong() => Voice("RattlerHurtLarge.wav");

    public void PlaySFXCityBossAngrySmall() => Voice("RattlerAngryShort.wav");

    public void PlaySFXCityBossAngryMedium() => Voice("RattlerAngryMedium.wav");

    public void PlaySFXCityBossAngryLarge() => Voice("RattlerAngryLong.wav");

    public void PlaySFXCityBossAttackGetUp() => Voice("RattlerRearUp.wav");

    public void PlaySFXCityBossAttackGetDown() => Voice("RattlerDropDown.wav");

    public void PlaySFXCityBossAttackEngine() => Voice("RattlerEngineAttack.wav");

    public void PlaySFXCityBossAttackTire() => Voice("RattlerTireAttack.wav");

    public void RunAway01Screech() => Effect("RattlerRunAway01Screech.wav");

    public void RunAway02Slam() => Effect("RattlerRunAway02Slam.wav");

    public void RunAway03Menacing() => Effect("RattlerRunAway03Menacing.wav");

    public void RunAway04ReverseAndSpin() => Effect("RattlerRunAway04ReverseAndSpin.wav");

    public void RunAway05DriveAway() => Effect("RattlerRunAway05DriveAway.wav");

    /// <summary>
    /// The same recording as the engine rev cue, but played as an effect and not as a voice;
    /// replacing the file changes both.
    /// </summary>
    public void PlaySFXCityBossWinQuickRev() => Effect("RattlerWinRev.wav");

    public void PlaySFXCityBossWinTiresOut() => Effect("RattlerWinTireClank.wav");

    public void PlaySFXCityBossWinPunch01() => Effect("RattlerWinPunch.wav");

    /// <summary>
    /// Both punches share one file and keep separate cues.
    /// </summary>
    public void PlaySFXCityBossWinPunch02() => Effect("RattlerWinPunch.wav");

    /// <summary>
    /// Shares its file with the large anger cue, which goes through the voice helper.
    /// </summary>
    public void ResurrectionAnger() => Effect("RattlerAngryLong.wav");

    protected override void Start() => Loop.PrepareLoop("RattlerEngineIdle.wav", AudioConstants.GROUP_BOSS);
}
