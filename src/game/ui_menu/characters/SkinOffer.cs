/*
 * Decides what the customisation offers for a costume or weapon: its name, one kind of action, and
 * a price or requirement where that kind has one. ForCostume and ForWeapon each run through their
 * checks in a fixed order and return at the first match, so the order sets the priority. Both read
 * the current profile, so an offer has to be made anew after a purchase or a change of equipment.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>What the player can do with a skin.</summary>
internal enum SkinOfferEnum
{
    EQUIPPED,
    SELECT,
    PURCHASE,
    GOLD,
    REQUIREMENT,
}

/// <summary>What the customisation shows under the focused costume or weapon.</summary>
internal readonly record struct SkinOffer(string Name, SkinOfferEnum Kind, long Cost = 0, string Requirement = "")
{
    public static SkinOffer ForCostume(CharacterEnum character, string? skinID, bool hasPreview)
    {
        var skin = string.IsNullOrEmpty(skinID) ? null : Definitions.GetCharacterSkinDefinitionByID(skinID);
        string name = skin == null ? GetName(character) : Copy(skin.NameKey);
        if (!User.IsCharacterUnlocked(character))
            return Requires(name, Copy("CP_LOCKED_CHARACTER_SKIN_REQUIREMENT", GetName(character)));
        // Only a gold skin that is still locked ends here, with both a price and a requirement.
        // Once unlocked it goes through the same checks as the others.
        if (skin is { Type: CharacterSkinTypeEnum.GOLD } && skin.IsLocked())
            return new(name, SkinOfferEnum.GOLD, skin.Cost, skin.GetRequirementText());
        // Null and the empty string both mean the default costume, so they are made equal before
        // comparing.
        if ((skinID ?? "") == (User.GetActiveCharacterSkin(character) ?? ""))
            return new(name, SkinOfferEnum.EQUIPPED);
        // The default costume has no definition and counts as owned. This also guarantees a
        // definition for the line below.
        if (skin == null || User.IsCharacterSkinOwned(skinID))
            return new(name, SkinOfferEnum.SELECT);
        return skin.IsAvailable() ? ForSale(name, skin.Cost, hasPreview) : Requires(name, skin.GetRequirementText());
    }

    public static SkinOffer ForWeapon(CharacterEnum character, WeaponSizeEnum size, string skinID, bool hasPreview)
    {
        var weapon = Definitions.GetWeaponDefinitionByID(skinID);
        string name = Copy(weapon.NameKey);
        if (!User.IsCharacterUnlocked(character))
            return Requires(name, Copy("CP_LOCKED_CHARACTER_WEAPON_REQUIREMENT", GetName(character)));
        // Must precede the ownership check, or an equipped weapon that is owned would be offered
        // for selection.
        if (skinID == User.GetActiveWeaponSkin(character, size))
            return new(name, SkinOfferEnum.EQUIPPED);
        if (User.IsWeaponSkinOwned(skinID))
            return new(name, SkinOfferEnum.SELECT);
        return User.IsWeaponSkinAvailable(skinID)
            ? ForSale(name, weapon.Cost, hasPreview)
            : Requires(name, Definitions.SkinDataDefinition.GetRequirementTextForWeaponSkin(skinID));
    }

    private static string GetName(CharacterEnum character) =>
        Copy(Definitions.GetCharacterDefinitionByType(character).NameKey);

    private static SkinOffer Requires(string name, string requirement) =>
        new(name, SkinOfferEnum.REQUIREMENT, Requirement: requirement);

    /// <summary>
    /// A skin costing 500 becomes a PURCHASE at 500 with a preview; without one it becomes a
    /// REQUIREMENT with the offline text and a cost of 0.
    /// </summary>
    private static SkinOffer ForSale(string name, long cost, bool hasPreview) =>
        hasPreview ? new(name, SkinOfferEnum.PURCHASE, cost) : Requires(name, Copy("CP_OFFLINE_PURCHASE_UNAVAILABLE"));
}
