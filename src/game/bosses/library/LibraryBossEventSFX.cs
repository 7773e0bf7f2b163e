/*
 * Turns animation cues into sounds for the library boss. Nearly all methods forward one clip to a
 * helper of the base class or to BossAudio. The exception is the ink pressure sound, which is a
 * held loop: one cue starts it, and either the firing cue or SilenceAttack ends it.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The sound cues of Quillan's clips.</summary>
public sealed class LibraryBossEventSFX : BossEventSFX
{
    /// <summary>
    /// Both step cues draw on the same clip group, so the two feet share one set of sounds.
    /// </summary>
    public void PlaySFXLibraryBossStep01() =>
        BossAudio.Play(AudioClipGroupEnum.QUILLAN_STEP, AudioConstants.GROUP_BOSS);

    public void PlaySFXLibraryBossStep02() =>
        BossAudio.Play(AudioClipGroupEnum.QUILLAN_STEP, AudioConstants.GROUP_BOSS);

    public void PlaySFXLibraryBossJump() => Jump("QuillanJump.wav");

    public void PlaySFXLibraryBossLand() => Land("QuillanLand.wav");

    public void PlaySFXLibraryBossSlide() => Voice("QuillanSlide.wav");

    public void PlaySFXLibraryBossHurtSmall() => Voice("QuillanHurtSmall.wav");

    public void PlaySFXLibraryBossHurtMedium() => Voice("QuillanHurtMedium.wav");

    public void PlaySFXLibraryBossHurtLarge() => Voice("QuillanHurtLarge.wav");

    public void PlaySFXLibraryBossAngrySmall() => Voice("QuillanAngrySmall.wav");

    public void PlaySFXLibraryBossAngryMedium() => Voice("QuillanAngryMedium.wav");

    public void PlaySFXLibraryBossAngryLarge() => Voice("QuillanAngryLarge.wav");

    public void PlaySFXLibraryBossAttackGunGrab() => Voice("QuillanAttackShootDrawWeapon.wav");

    public void PlaySFXLibraryBossAttackGunPutAway() => Voice("QuillanAttackShootStowWeapon.wav");

    public void PlaySFXLibraryBossAttackInkCork() => Voice("QuillanAttackArtilleryInsertCork.wav");

    public void PlaySFXLibraryBossAttackInkPressure()
    {
        // Starts the loop only during an attack, so a cue that arrives after the attack has ended
        // cannot leave it sounding. The IsHeld test keeps a repeated cue from starting it again.
        if (IsAttacking && !Loop.IsHeld)
            Loop.PlayLoop("QuillanAttackArtilleryBuildPressure.wav", AudioConstants.GROUP_BOSS);
    }

    public void PlaySFXLibraryBossAttackInkFire()
    {
        // The pressure loop ends before the cork sound, since nothing else in the normal course of
        // the attack stops it.
        Loop.Stop();
        Voice("QuillanAttackArtilleryFireCork.wav");
    }

    public void PlaySFXLibraryBossAttackPenReach() => Voice("QuillanAttackSmashPenReach.wav");

    public void PlaySFXLibraryBossAttackPenReveal() => Voice("QuillanAttackSmashDrawWeapon.wav");

    public void PlaySFXLibraryBossAttackPenCock() => Voice("QuillanAttackSmashCockWeapon.wav");

    public void PlaySFXLibraryBossAttackPenSlam() => Voice("QuillanAttackSmash.wav");

    public void RunAway01FistShake() => Effect("QuillanRunAway01FistShake.wav");

    public void RunAway02Tired() => Effect("QuillanRunAway02Tired.wav");

    public void RunAway03SpinAround() => Effect("QuillanRunAway03SpinAround.wav");

    public void PlaySFXLibraryBossWinSmash()
    {
        // Two groups are played together, so a smash is heard as a thud and a squish at once.
        BossAudio.Play(AudioClipGroupEnum.QUILLAN_WIN_THUD, AudioConstants.GROUP_SFX);
        BossAudio.Play(AudioClipGroupEnum.QUILLAN_WIN_SQUISH, AudioConstants.GROUP_SFX);
    }

    public void PlaySFXLibraryBossWinLaugh() => Effect("QuillanWinLaugh.wav");

    public void ResurrectionAnger() => Effect("QuillanAngryLarge.wav");

    /// <summary>
    /// Covers an attack cut short before its firing cue, which would otherwise leave the pressure
    /// loop running.
    /// </summary>
    internal override void SilenceAttack() => Loop.Stop();
}
