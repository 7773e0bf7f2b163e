/*
 * Adds a coin spray to a falling beam for as long as it touches the floor. BeginFloorContact
 * spawns the effect, HandleOnBeamProgress keeps it at the beam's depth, and EndFloorContact stops
 * and releases it.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>A falling pillar of gold, which sprays coins while it meets the ground.</summary>
public sealed class OutroPirateArtilleryBeamWeaponController(
    OutroArtilleryBeamWeaponVO outro,
    BeamWeaponSessionVO session,
    Boss boss,
    float spawnDelay
) : OutroArtilleryBeamWeaponController(outro, session, boss, spawnDelay)
{
    private const float BEAM_SPEED_OF_NORMAL_SPRAY = 15;

    private Effect? m_ParticleEffect;

    private GoldPillarParticleEffect? Spray => m_ParticleEffect?.EffectComponent as GoldPillarParticleEffect;

    protected override void HandleOnBeamProgress(Vector3 head, Vector3 tail)
    {
        base.HandleOnBeamProgress(head, tail);
        // Does nothing before and after floor contact, when the field is null.
        m_ParticleEffect?.VirtualPositionZ = GetVirtualZ();
    }

    protected override void BeginFloorContact()
    {
        base.BeginFloorContact();
        m_ParticleEffect = Boss.SpawnEffect(
            EffectConstants.ID_GOLD_PILLAR_PARTICLES,
            new Vector3(BossSpawns.LaneOffset(TargetLane), 0, GetVirtualZ())
        );
        // Scales the spray with the beam: a beam speed of 30 gives 30 / 15 = 2.
        Spray?.SetSpeed(BeamWeaponSessionVO.BeamSpeed / BEAM_SPEED_OF_NORMAL_SPRAY);
    }

    protected override void EndFloorContact()
    {
        base.EndFloorContact();
        Spray?.Stop();
        m_ParticleEffect = null;
    }
}
