namespace Corvane.Pallor.ContentModel;

/// <summary>The state of a boss weapon that is launched from one point at another.</summary>
public abstract class AbstractAimedWeaponSessionVO<TDefinition>(
    TDefinition definition,
    Func<Vector3>? getSpawnPoint,
    Func<Vector3>? getTargetPoint,
    Func<float>? getVirtualZ
) : AbstractActorSessionVO<TDefinition>(definition)
    where TDefinition : AbstractActorDefinitionVO
{
    // Passing one of these lets the weapon's controller supply the callback.
    public const Func<Vector3>? DEFAULT_GET_SPAWNPOINT = null;
    public const Func<Vector3>? DEFAULT_GET_TARGETPOINT = null;
    public const Func<float>? DEFAULT_GET_VIRTUAL_Z = null;

    /// <summary>The point on the boss from which it starts.</summary>
    public string WeaponSpawnID = null!;

    public Func<Vector3>? GetSpawnPoint = getSpawnPoint;
    public Func<Vector3>? GetTargetPoint = getTargetPoint;
    public Func<float>? GetVirtualZ = getVirtualZ;
}
