/*
 * Turns the cues in Slurpen's animation clips into sounds. Since clips call these methods by name,
 * renaming one breaks its cue even though the code still compiles. Most cues play one clip and
 * keep no hold on it; the rolling loop is the exception. It is prepared silent in Start, then
 * resumed and paused by cues, and it stays held until the behaviour is disposed.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The sound cues of Slurpen's clips.</summary>
public sealed class JunkyardBossEventSFX : BossEventSFX
{
    public void PlaySFXJunkyardBossStep() => BossAudio.Play(AudioClipGroupEnum.SLURPEN_STEP, AudioConstants.GROUP_BOSS);

    /// <summary>
    /// Silent while the boss is in transition into play; the landing cue below is silent in the
    /// transition out of play instead.
    /// </summary>
    public void PlaySFXJunkyardBossJump() => Jump("SlurpenJump.wav");

    public void PlaySFXJunkyardBossLand() => Land("SlurpenLand.wav");

    public void PlaySFXJunkyardBossAngrySmall() => Voice("SlurpenAngrySmall.wav");

    public void PlaySFXJunkyardBossAngryMedium() => Voice("SlurpenAngryMedium.wav");

    public void PlaySFXJunkyardBossAngryLarge() => Voice("SlurpenAngryLarge.wav");

    public void PlaySFXJunkyardBossAngerBang() => Voice("SlurpenAngryBang.wav");

    public void PlaySFXJunkyardBossAngerBangLid() => Voice("SlurpenAngryBangLid.wav");

    public void PlaySFXJunkyardBossHurtSmall() => Voice("SlurpenHurtSmall.wav");

    public void PlaySFXJunkyardBossHurtMedium() => Voice("SlurpenHurtMedium.wav");

    public void PlaySFXJunkyardBossHurtExtra() => Voice("SlurpenHurtClang.wav");

    public void PlaySFXJunkyardBossHurtLarge01() => Voice("SlurpenHurtLarge.wav");

    public void PlaySFXJunkyardBossHurtLarge02() => Voice("SlurpenHurtLargeWhipAround.wav");

    public void PlaySFXJunkyardBossHurtLarge03() => Voice("SlurpenHurtLargeBang.wav");

    /// <summary>
    /// A dropped attack's clip may still be playing and send this cue late. Without the check, the
    /// endless loop would start again after SilenceAttack had paused it.
    /// </summary>
    public void ResumeSFXJunkyardBossAttackRolling()
    {
        if (IsAttacking)
            Loop.Resume();
    }

    /// <summary>
    /// Paused, not stopped: Stop lets go of the element, and later calls to Resume would then find
    /// nothing to play.
    /// </summary>
    public void PauseSFXJunkyardBossAttackRolling() => Loop.Pause();

    public void PlaySFXJunkyardBossAttackRollingAirSpin() => Voice("SlurpenAttackRollAirWhip.wav");

    public void PlaySFXJunkyardBossAttackRollingFall() => Voice("SlurpenAttackRollDrop.wav");

    public void PlaySFXJunkyardBossAttackRollingAttack() => Voice("SlurpenAttackRollSmash.wav");

    public void PlaySFXJunkyardBossAttackRollingGetUp() => Voice("SlurpenAttackRollStandUp.wav");

    public void PlaySFXJunkyardBossAttackSmashGrab() => Voice("SlurpenAttackSmashDrawWeapon.wav");

    public void PlaySFXJunkyardBossAttackSmashSlam() => Voice("SlurpenAttackSmash.wav");

    public void PlaySFXJunkyardBossAttackThrowGrab() => Voice("SlurpenAttackThrowDrawWeapon.wav");

    public void PlaySFXJunkyardBossAttackThrowLand() => Voice("SlurpenAttackThrowLand.wav");

    public void PlaySFXJunkyardBossAttackThrowUtensil() => Voice("SlurpenAttackThrowUtensil.wav");

    /// <summary>
    /// The run-away cues go through RunSound instead of the boss group, so they don't fade with his
    /// distance.
    /// </summary>
    public void RunAway01Stop() => Effect("SlurpenRunAway01Stop.wav");

    public void RunAway02Tantrum() => Effect("SlurpenRunAway02Tantrum.wav");

    public void RunAway03OutOfBreath() => Effect("SlurpenRunAway03OutOfBreath.wav");

    public void PlaySFXJunkyardBossWinGrab() => Voice("SlurpenWinGrabCharacter.wav");

    public void PlaySFXJunkyardBossWinSlice() => Voice("SlurpenWinSpear.wav");

    public void PlaySFXJunkyardBossWinCutUp() => Voice("SlurpenWinShoveInside.wav");

    public void PlaySFXJunkyardBossDeath() => Voice("SlurpenDeath.wav");

    public void ResurrectionAnger() => Effect("SlurpenAngryLarge.wav");

    /// <summary>
    /// Stands in for the pause cue when an attack is dropped, and leaves the loop ready for the
    /// next roll.
    /// </summary>
    internal override void SilenceAttack() => Loop.Pause();

    /// <summary>
    /// Resume does nothing until this has run, as there is no held element before it.
    /// </summary>
    protected override void Start() => Loop.PrepareLoop("SlurpenAttackRollLoop.wav", AudioConstants.GROUP_BOSS);
}
