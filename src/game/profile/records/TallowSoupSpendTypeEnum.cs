namespace Corvane.Pallor.Profile;

/// <summary>What Tallow Soup was spent on. The member names are keys of the saved statistics.</summary>
public enum TallowSoupSpendTypeEnum
{
    ABILITIES,
    ABILITY_SLOTS,
    CHARACTERS,
    CHARACTER_SKINS,
    WEAPON_SKINS,
    EPISODES,
    CHEAT,
    PERMANENT_UPGRADES,
    AD_SPENDS,
}
