/*
 * Describes a throwable weapon's size, cost, assets and throw angle, loaded through MapKeys.
 * Damage is not a loaded field: GetDamage derives it from Size.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>A throwable weapon, which is also a weapon skin.</summary>
public sealed class WeaponDefinitionVO : AbstractActorDefinitionVO
{
    /// <summary>
    /// Starts as SMALL, the enum's zero value, until MapKeys has run.
    /// </summary>
    public WeaponSizeEnum Size;
    public string NameKey = null!;
    public int Cost;
    public string AssetLibrary = null!;
    public string IconLookup = null!;
    public string IconName = null!;
    public string DisplayPrefabID = null!;
    public string HoldingWeaponPrefabID = null!;
    public string PickupID = null!;
    public float InitialThrowYaw;

    /// <summary>
    /// A LARGE weapon gives 3, for instance. A size added to the enum without an arm here throws at
    /// the first hit, when the minion asks for the damage.
    /// </summary>
    public int GetDamage() =>
        Size switch
        {
            WeaponSizeEnum.SMALL => WeaponConstants.DAMAGE_LIGHT,
            WeaponSizeEnum.MEDIUM => WeaponConstants.DAMAGE_MEDIUM,
            WeaponSizeEnum.LARGE => WeaponConstants.DAMAGE_HEAVY,
            _ => throw new InvalidOperationException($"Failed to determine damage for weapon size {Size}"),
        };

    protected override void MapKeys(KeyMapper keys)
    {
        base.MapKeys(keys);
        // Passes the size map so that the data can hold a text such as "weapon_size_large" in
        // place of an enum number.
        keys.Identifier(ref Size, WeaponConstants.WEAPON_SIZE_ID_MAP, "Size");
        keys.Element(ref NameKey);
        keys.Element(ref Cost);
        keys.Element(ref AssetLibrary);
        keys.Element(ref IconLookup);
        keys.Element(ref IconName);
        keys.Element(ref DisplayPrefabID);
        keys.Element(ref HoldingWeaponPrefabID);
        keys.Element(ref PickupID);
        keys.Element(ref InitialThrowYaw);
    }
}
