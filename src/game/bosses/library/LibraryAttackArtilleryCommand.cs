/*
 * Fires one long beam on the way up and lets the base class schedule the falling ones. The
 * constructor picks the beam, its spawn point and the animation triggers, and each falling shot
 * gets a delayed sound beside its controller.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Quillan pops his cork, and the jet of ink rains down on all three lanes.</summary>
public sealed class LibraryAttackArtilleryCommand : BossArtilleryAttackCommand
{
    private const float BEAM_OUTRO_INCOMING_BEAM_SFX_DELAY = 1;

    public LibraryAttackArtilleryCommand(AttackIntensityEnum intensity)
        : base(intensity, BeamWeaponConstants.ID_INK_ARTILLERY, BossConstants.SPAWN_ID_INK_WELL_ARTILLERY)
    {
        IntroStartAnimationTrigger = BossAnimationConstants.TRIGGER_LIBRARY_ARTILLERY_START;
        AttackStartAnimationTrigger = BossAnimationConstants.TRIGGER_LIBRARY_ARTILLERY_ENTER_ATTACK;
    }

    protected override int IntroShots => 1;
    protected override float PillarLength => 8;
    protected override string ImpactClip => "QuillanAttackArtilleryInkImpact.wav";

    /// <summary>
    /// A single shot carries the length of all lanes together: with three lanes, 3 * 8 = 24.
    /// </summary>
    protected override void HandleOnBossAttackLoopStart() =>
        FireIntroArtilleryShot(LANE_COUNT * PillarLength, followsSlotAxis: true);

    protected override OutroArtilleryBeamWeaponController ScheduleOutroArtilleryShot(
        OutroArtilleryBeamWeaponVO outro,
        BeamWeaponSessionVO beam,
        float delay
    )
    {
        // The sound comes one second after the delay handed to the controller, so a delay of 2 is
        // heard at 3.
        Wait(delay + BEAM_OUTRO_INCOMING_BEAM_SFX_DELAY, () => RunSound.Play("QuillanAttackArtilleryInkFalling.wav"));
        return new OutroArtilleryBeamWeaponController(outro, beam, Boss, delay);
    }
}
