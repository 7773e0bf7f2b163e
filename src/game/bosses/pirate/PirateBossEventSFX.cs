/*
 * Turns animation cues into sounds for the pirate boss. Most methods forward one clip to a helper
 * of the base class. The running sound differs: Start prepares it as a loop, and the animation
 * then resumes and pauses it through its own two cues.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The sound cues of Marlow's clips.</summary>
public sealed class PirateBossEventSFX : BossEventSFX
{
    /// <summary>
    /// Relies on Start having prepared the loop.
    /// </summary>
    public void ResumeSFXPirateBossRunning() => Loop.Resume();

    public void PauseSFXPirateBossRunning()
    {
        // While the boss is still moving into play the pause cue is ignored, so the running loop
        // carries on through the entrance.
        if (PlayState != BossInPlayStateEnum.TRANSITION_INTO_PLAY)
            Loop.Pause();
    }

    public void PlaySFXPirateBossJump() => Jump("MarlowJump.wav");

    public void PlaySFXPirateBossLand() => Land("MarlowLand.wav");

    public void PlaySFXPirateBossHurtSmall() => Voice("MarlowHurtSmall.wav");

    public void PlaySFXPirateBossHurtMedium() => Voice("MarlowHurtMedium.wav");

    public void PlaySFXPirateBossHurtLarge() => Voice("MarlowHurtLarge.wav");

    public void PlaySFXPirateBossAngryShort() => Voice("MarlowAngryShort.wav");

    public void PlaySFXPirateBossAngryLong() => Voice("MarlowAngryLong.wav");

    public void PlaySFXPirateBossAttackTentacleUp() => Voice("MarlowAttackTentacleWhip.wav");

    public void PlaySFXPirateBossAttackTentacleDown() => Voice("MarlowAttackTentacleSlam.wav");

    public void PlaySFXPirateBossMouthOpen() => Voice("MarlowMouthOpen.wav");

    public void PlaySFXPirateBossMouthClose() => Voice("MarlowMouthClose.wav");

    public void RunAway01BigChomp() => Effect("MarlowRunAway01BigChomp.wav");

    public void RunAway02Chomp1() => Effect("MarlowRunAway02Chomp1.wav");

    public void RunAway03Chomp2() => Effect("MarlowRunAway03Chomp2.wav");

    public void RunAway04Chomp3() => Effect("MarlowRunAway04Chomp3.wav");

    public void RunAway05TentaFacepalm() => Effect("MarlowRunAway05TentaFacepalm.wav");

    public void RunAway06HeadShake1() => Effect("MarlowRunAway06HeadShake1.wav");

    public void RunAway07HeadShake2() => Effect("MarlowRunAway07HeadShake2.wav");

    public void RunAway08HeadShake3() => Effect("MarlowRunAway08HeadShake3.wav");

    public void RunAway09SpinAround() => Effect("MarlowRunAway09SpinAround.wav");

    public void RunAway10RunAway() => Effect("MarlowRunAway10RunAway.wav");

    public void PlaySFXPirateBossWinGrab() => Effect("MarlowWinGrab.wav");

    public void PlaySFXPirateBossWinChew() => Effect("MarlowWinChew.wav");

    public void PlaySFXPirateBossDeath() => Effect("MarlowDeath.wav");

    /// <summary>
    /// Shares its clip with the long angry cue, but goes through Effect instead of Voice.
    /// </summary>
    public void ResurrectionAnger() => Effect("MarlowAngryLong.wav");

    /// <summary>
    /// Only prepares the loop; the resume cue is what the animation uses to make it heard.
    /// </summary>
    protected override void Start() => Loop.PrepareLoop("MarlowRunLoop.wav", AudioConstants.GROUP_BOSS);
}
