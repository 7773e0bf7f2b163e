namespace Corvane.Pallor.ContentModel;

/// <summary>The points on a character model at which a held weapon sits.</summary>
public static class CharacterWeaponHoldingSlotConstants
{
    public const string ID_SMALL_WEAPON_SLOT = "cws_small";
    public const string ID_MEDIUM_WEAPON_SLOT = "cws_medium";
    public const string ID_LARGE_WEAPON_SLOT = "cws_large";
}
