/*
 * Supplies the throwable weapons' identifiers, icon names and damage steps, and translates weapon
 * sizes to and from their text keys. WeaponDefinitionVO depends on it twice: its MapKeys reads a
 * size through the map here, and its GetDamage turns that size into one of the damage constants.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The identifiers, icons and damage of the throwable weapons.</summary>
public static class WeaponConstants
{
    public const int DAMAGE_LIGHT = 1;
    public const int DAMAGE_MEDIUM = 2;
    public const int DAMAGE_HEAVY = 3;

    public const string ID_ANVIL = "weapon_anvil";
    public const string ID_AXE = "weapon_axe";
    public const string ID_BRICK = "weapon_brick";
    public const string ID_CAR_RIM = "weapon_car_rim";
    public const string ID_CROWBAR = "weapon_crowbar";
    public const string ID_EXPLOSIVE_BARREL = "weapon_explosive_barrel";
    public const string ID_FIRE_HYDRANT = "weapon_fire_hydrant";
    public const string ID_FIRE_POKER = "weapon_fire_poker";
    public const string ID_GLOBE = "weapon_globe";
    public const string ID_RUM_BOTTLE = "weapon_rum_bottle";
    public const string ID_SKULL = "weapon_skull";
    public const string ID_SWITCHBLADE = "weapon_switchblade";
    public const string ID_SWORD = "weapon_sword";
    public const string ID_TOASTER = "weapon_toaster";
    public const string ID_WRENCH = "weapon_wrench";

    /// <summary>
    /// Icons pair with the identifiers above by name suffix alone; no code here links them, so a
    /// new weapon needs an entry in both lists.
    /// </summary>
    public const string ICON_ANVIL = "IconWeaponAnvil";
    public const string ICON_AXE = "IconWeaponAxe";
    public const string ICON_BRICK = "IconWeaponBrick";
    public const string ICON_CAR_RIM = "IconWeaponCarRim";
    public const string ICON_CROWBAR = "IconWeaponCrowbar";
    public const string ICON_EXPLOSIVE_BARREL = "IconWeaponExplosiveBarrel";
    public const string ICON_FIRE_HYDRANT = "IconWeaponFireHydrant";
    public const string ICON_FIRE_POKER = "IconWeaponFirePoker";
    public const string ICON_GLOBE = "IconWeaponGlobe";
    public const string ICON_RUM_BOTTLE = "IconWeaponRumBottle";
    public const string ICON_SKULL = "IconWeaponSkull";
    public const string ICON_SWITCHBLADE = "IconWeaponSwitchblade";
    public const string ICON_SWORD = "IconWeaponSword";
    public const string ICON_TOASTER = "IconWeaponToaster";
    public const string ICON_WRENCH = "IconWeaponWrench";

    /// <summary>
    /// Serves both directions, so each size needs an entry and each text must be unique. The
    /// readonly keyword protects the reference, while the entries themselves can still be changed
    /// by any caller.
    /// </summary>
    public static readonly Dictionary<WeaponSizeEnum, string> WEAPON_SIZE_ID_MAP = new()
    {
        [WeaponSizeEnum.SMALL] = "weapon_size_small",
        [WeaponSizeEnum.MEDIUM] = "weapon_size_medium",
        [WeaponSizeEnum.LARGE] = "weapon_size_large",
    };

    /// <summary>
    /// Throws KeyNotFoundException for a size that has no entry in the map.
    /// </summary>
    public static string GetIDForSize(WeaponSizeEnum size) => WEAPON_SIZE_ID_MAP[size];

    /// <summary>
    /// Searches the same map by value, for example from "weapon_size_medium" to MEDIUM.
    /// </summary>
    public static WeaponSizeEnum GetSizeForID(string id) => WEAPON_SIZE_ID_MAP.GetMemberForID(id);
}
