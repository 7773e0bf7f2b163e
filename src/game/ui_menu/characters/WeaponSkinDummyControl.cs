namespace Corvane.Pallor.UIMenu;

/// <summary>One weapon's place in the carousel; it takes another weapon whenever the size changes.</summary>
public sealed class WeaponSkinDummyControl : AbstractSkinDummyControl
{
    protected override bool IsLocked => IsWeaponLocked(SkinID);

    /// <summary>Neither owned nor for sale yet.</summary>
    public static bool IsWeaponLocked(string? skinID) =>
        skinID != null && !User.IsWeaponSkinOwned(skinID) && !User.IsWeaponSkinAvailable(skinID);

    public void SetSkinID(string skinID) => Bind(skinID, UserVO.BINDING_WEAPON_SKIN_GIVEN);
}
