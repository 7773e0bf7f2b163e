/*
 * Translates between boss types and their string identifiers, and builds the names of the impact
 * clips from a boss name and a weapon size. The clip table is keyed by the string identifier, not
 * by BossEnum, so a caller that holds the type goes through GetIDForType first.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>Ties the bosses to their identifiers, launch points and impact sounds.</summary>
public static class BossConstants
{
    public const string ID_TREASURE_CHEST = "boss_treasure_chest";
    public const string ID_TAXI_CAB = "boss_taxi_cab";
    public const string ID_SOUP_CAN = "boss_soup_can";
    public const string ID_INKWELL = "boss_inkwell";

    public const string SPAWN_ID_TREASURE_CHEST_SHOOTING_PILLAR = "spawn_shooting_pillar";
    public const string SPAWN_ID_TREASURE_CHEST_ARTILLERY_PILLAR = "spawn_artillery_pillar";
    public const string SPAWN_ID_TAXI_CAB_CAR_ENGINE = "spawn_car_engine";
    public const string SPAWN_ID_TAXI_CAB_CAR_TIRE = "spawn_car_tire";
    public const string SPAWN_ID_SOUP_CAN_UTENSIL_THROW = "spawn_utensil_throw";
    public const string SPAWN_ID_SOUP_CAN_UTENSIL_SMASH = "spawn_utensil_smash";
    public const string SPAWN_ID_INK_WELL_BULLET = "spawn_tommy_gun_bullet";
    public const string SPAWN_ID_INK_WELL_ARTILLERY = "spawn_ink_well_artillery";
    public const string SPAWN_ID_THROWABLE = "spawn_item_slot";

    /// <summary>
    /// A new boss needs an entry here and another in the clip table. The identifiers must stay
    /// distinct, or the search from identifier back to type has no single answer.
    /// </summary>
    public static readonly Dictionary<BossEnum, string> BOSS_ID_MAP = new()
    {
        [BossEnum.TREASURE_CHEST] = ID_TREASURE_CHEST,
        [BossEnum.TAXI_CAB] = ID_TAXI_CAB,
        [BossEnum.SOUP_CAN] = ID_SOUP_CAN,
        [BossEnum.INKWELL] = ID_INKWELL,
    };

    /// <summary>The clip that a thrown weapon of each size plays on each boss.</summary>
    public static readonly Dictionary<string, Dictionary<WeaponSizeEnum, string>> BOSS_IMPACT_SFX_MAP = new()
    {
        [ID_TREASURE_CHEST] = ImpactSounds("Marlow"),
        [ID_TAXI_CAB] = ImpactSounds("Rattler"),
        [ID_SOUP_CAN] = ImpactSounds("Slurpen"),
        [ID_INKWELL] = ImpactSounds("Quillan"),
    };

    /// <summary>
    /// Throws KeyNotFoundException for a boss that is missing from the map.
    /// </summary>
    public static string GetIDForType(BossEnum boss) => BOSS_ID_MAP[boss];

    public static BossEnum GetTypeForID(string id) => BOSS_ID_MAP.GetMemberForID(id);

    /// <summary>
    /// Builds one entry per weapon size, so a new size has to be added here for all the bosses at
    /// once.
    /// </summary>
    private static Dictionary<WeaponSizeEnum, string> ImpactSounds(string boss) =>
        new()
        {
            [WeaponSizeEnum.SMALL] = Clip(boss, "Small"),
            [WeaponSizeEnum.MEDIUM] = Clip(boss, "Medium"),
            [WeaponSizeEnum.LARGE] = Clip(boss, "Large"),
        };

    /// <summary>
    /// "Marlow" and "Small" give "MarlowImpactSmall.wav", which has to match the asset name.
    /// </summary>
    private static string Clip(string boss, string size) => $"{boss}Impact{size}.wav";
}
