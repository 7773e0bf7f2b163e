/*
 * Carries a flight speed beside the aiming delegates, which go straight to the base class; the
 * speed is 0 until set.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The parameters of one projectile weapon.</summary>
public sealed class ProjectileWeaponSessionVO(
    ProjectileWeaponDefinitionVO definition,
    Func<Vector3>? getSpawnPoint,
    Func<Vector3>? getTargetPoint,
    Func<float>? getVirtualZ
) : AbstractAimedWeaponSessionVO<ProjectileWeaponDefinitionVO>(definition, getSpawnPoint, getTargetPoint, getVirtualZ)
{
    public float ProjectileSpeed;
}
