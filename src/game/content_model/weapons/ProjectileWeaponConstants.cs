/*
 * Gives the weapons that fly as projectiles their string identifiers, all with the
 * "projectile_weapon_" prefix, which keeps them distinct from the "projectile_" keys in
 * ProjectileConstants.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The identifiers of the projectile weapons.</summary>
public static class ProjectileWeaponConstants
{
    public const string ID_CAR_ENGINE = "projectile_weapon_car_engine";
    public const string ID_CAR_TIRE = "projectile_weapon_car_tire";
    /// <summary>
    /// Each utensil has a throwing and a smashing key, so a new utensil that does both needs two
    /// entries.
    /// </summary>
    public const string ID_UTENSIL_THROWING_FORK = "projectile_weapon_utensil_throwing_fork";
    public const string ID_UTENSIL_THROWING_KNIFE = "projectile_weapon_utensil_throwing_knife";
    public const string ID_UTENSIL_THROWING_SPOON = "projectile_weapon_utensil_throwing_spoon";
    public const string ID_UTENSIL_SMASHING_FORK = "projectile_weapon_utensil_smashing_fork";
    public const string ID_UTENSIL_SMASHING_KNIFE = "projectile_weapon_utensil_smashing_knife";
    public const string ID_UTENSIL_SMASHING_SPOON = "projectile_weapon_utensil_smashing_spoon";
    public const string ID_QUILL_BULLET = "projectile_weapon_quill_bullet";
}
