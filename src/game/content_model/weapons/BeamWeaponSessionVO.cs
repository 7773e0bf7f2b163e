namespace Corvane.Pallor.ContentModel;

/// <summary>The parameters of one beam, set by the attack that fires it.</summary>
public sealed class BeamWeaponSessionVO(
    BeamWeaponDefinitionVO definition,
    Func<Vector3>? getSpawnPoint,
    Func<Vector3>? getTargetPoint,
    Func<float>? getVirtualZ
) : AbstractAimedWeaponSessionVO<BeamWeaponDefinitionVO>(definition, getSpawnPoint, getTargetPoint, getVirtualZ)
{
    /// <summary>The length of beam emitted in all.</summary>
    public float LifetimeLengthTarget;
    public float VisibleLengthTarget;

    /// <summary>How far a piece travels before it is removed.</summary>
    public float CullingLengthTarget;
    public float BeamSpeed;
    public float RotationZSpeedDegreesPerSecond;
}
