namespace Corvane.Pallor.Bosses;

/// <summary>A harmless pillar that shoots up from the boss, straight up or along its spawn slot's own up axis.</summary>
public sealed class IntroArtilleryBeamWeaponController(BeamWeaponSessionVO session, Boss boss, bool followsSlotAxis)
    : BaseArtilleryBeamWeaponController(session, boss, 0)
{
    private Transform m_IntroSpawnTransform = null!;

    protected override void UpdateTargeting() =>
        m_IntroSpawnTransform = Boss.GetWeaponSpawnTransformByID(BeamWeaponSessionVO.WeaponSpawnID);

    protected override Vector3 GetSpawnPoint() => m_IntroSpawnTransform.Position;

    protected override Vector3 GetTargetPoint() =>
        GetSpawnPoint()
        + (followsSlotAxis ? m_IntroSpawnTransform.Up : Vector3.Up) * BeamWeaponSessionVO.CullingLengthTarget;

    protected override float GetVirtualZ() => Boss.VirtualPositionZ;
}
