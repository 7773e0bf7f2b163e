/*
 * Gives the game's projectiles their string identifiers, which share the "projectile_" prefix.
 * They are compile-time constants, so an assembly that uses one keeps the old text until it is
 * rebuilt.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The identifiers of the projectiles that attacks fire.</summary>
public static class ProjectileConstants
{
    public const string ID_FLYER_MINION_SHOT = "projectile_flyer_minion_shot";
    public const string ID_TENTACLE_WAVE = "projectile_tentacle_wave";
    public const string ID_GOLD_SHOT = "projectile_gold_shot";
    public const string ID_PIRATE_BARREL = "projectile_pirate_barrel";
    public const string ID_ENGINE = "projectile_engine";
    public const string ID_TIRE = "projectile_tire";
    public const string ID_CITY_BARREL = "projectile_city_barrel";
    public const string ID_SPOON = "projectile_spoon";
    public const string ID_FORK = "projectile_fork";
    public const string ID_KNIFE = "projectile_knife";
    /// <summary>
    /// The held utensils have keys of their own: "projectile_held_spoon" and "projectile_spoon" are
    /// two identifiers, and one cannot stand in for the other in a lookup.
    /// </summary>
    public const string ID_HELD_SPOON = "projectile_held_spoon";
    public const string ID_HELD_FORK = "projectile_held_fork";
    public const string ID_HELD_KNIFE = "projectile_held_knife";
    public const string ID_SMASH_WAVE = "projectile_smash_wave";
    public const string ID_JUNKYARD_BARREL = "projectile_junkyard_barrel";
    public const string ID_PEN_WAVE = "projectile_pen_wave";
    public const string ID_QUILL_BULLET = "projectile_quill_bullet";
    public const string ID_LIBRARY_BARREL = "projectile_library_barrel";
}
