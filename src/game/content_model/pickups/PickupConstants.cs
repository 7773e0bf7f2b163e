/*
 * Names the soup, health and weapon pickups by identifier, so that code can refer to them without
 * repeating the strings.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The identifiers of the pickups.</summary>
public static class PickupConstants
{
    /// <summary>
    /// The suffix agrees with the values of TallowSoupTypeEnum, so x4 goes with X4, which is 4.
    /// There is no x3 or x5, so an identifier cannot be made from just any amount.
    /// </summary>
    public const string ID_TALLOW_SOUP_X1 = "pickup_tallow_soup_x1";
    public const string ID_TALLOW_SOUP_X2 = "pickup_tallow_soup_x2";
    public const string ID_TALLOW_SOUP_X4 = "pickup_tallow_soup_x4";
    public const string ID_TALLOW_SOUP_X6 = "pickup_tallow_soup_x6";
    public const string ID_HEALTH = "pickup_health";
    /// <summary>
    /// These name the pickup and not the weapon itself, which a PickupDefinitionVO holds separately
    /// in WeaponID.
    /// </summary>
    public const string ID_WEAPON_ANVIL = "pickup_weapon_anvil";
    public const string ID_WEAPON_AXE = "pickup_weapon_axe";
    public const string ID_WEAPON_BRICK = "pickup_weapon_brick";
    public const string ID_WEAPON_CAR_RIM = "pickup_weapon_car_rim";
    public const string ID_WEAPON_CROWBAR = "pickup_weapon_crowbar";
    public const string ID_WEAPON_EXPLOSIVE_BARREL = "pickup_weapon_explosive_barrel";
    public const string ID_WEAPON_FIRE_HYDRANT = "pickup_weapon_fire_hydrant";
    public const string ID_WEAPON_FIRE_POKER = "pickup_weapon_fire_poker";
    public const string ID_WEAPON_GLOBE = "pickup_weapon_globe";
    public const string ID_WEAPON_RUM_BOTTLE = "pickup_weapon_rum_bottle";
    public const string ID_WEAPON_SKULL = "pickup_weapon_skull";
    public const string ID_WEAPON_SWITCHBLADE = "pickup_weapon_switchblade";
    public const string ID_WEAPON_SWORD = "pickup_weapon_sword";
    public const string ID_WEAPON_TOASTER = "pickup_weapon_toaster";
    public const string ID_WEAPON_WRENCH = "pickup_weapon_wrench";
}
