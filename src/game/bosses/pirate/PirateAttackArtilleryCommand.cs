/*
 * Fires one short pillar per lane during the attack loop, then lets the base class schedule the
 * falling ones. Each falling pillar gets the pirate controller, which adds the coin spray.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Marlow coughs three pillars of gold into the sky, and they rain down on all three lanes.</summary>
public sealed class PirateAttackArtilleryCommand : BossArtilleryAttackCommand
{
    public PirateAttackArtilleryCommand(AttackIntensityEnum intensity)
        : base(
            intensity,
            BeamWeaponConstants.ID_GOLD_PILLAR_ARTILLERY,
            BossConstants.SPAWN_ID_TREASURE_CHEST_ARTILLERY_PILLAR
        )
    {
        IntroStartAnimationTrigger = BossAnimationConstants.TRIGGER_PIRATE_SHOWER_START;
        AttackStartAnimationTrigger = BossAnimationConstants.TRIGGER_PIRATE_SHOWER_ENTER_ATTACK;
    }

    protected override int IntroShots => LANE_COUNT;
    protected override float PillarLength => 6;
    protected override string ImpactClip => "MarlowAttackArtilleryImpact.wav";

    protected override void HandleOnBossAttackLoopStart()
    {
        // Spreads the shots evenly from the start of the loop. With three shots and a loop of 1.5
        // seconds they come at 0, 0.5 and 1, so the last leaves a third of the loop before its
        // end.
        for (var i = 0; i < IntroShots; i++)
            Wait(AttackLoopDuration / IntroShots * i, Cough);
    }

    protected override OutroArtilleryBeamWeaponController ScheduleOutroArtilleryShot(
        OutroArtilleryBeamWeaponVO outro,
        BeamWeaponSessionVO beam,
        float delay
    ) => new OutroPirateArtilleryBeamWeaponController(outro, beam, Boss, delay);

    private void Cough()
    {
        FireIntroArtilleryShot(PillarLength, followsSlotAxis: false);
        RunSound.Play("MarlowAttackArtilleryFire.wav");
    }
}
