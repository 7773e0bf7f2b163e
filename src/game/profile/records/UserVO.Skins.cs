/*
 * Records which costumes and weapon skins are available, owned and worn. Ownership and weapon skin
 * availability are lists shared by all characters, while worn skins and available episode skins
 * sit in a record per character, reached through GetSkinData. Default skins count as owned without
 * being stored. These states are separate, so giving or revoking a skin does not change what is
 * worn.
 */
namespace Corvane.Pallor.Profile;

// Costumes and weapon skins: which can be bought, which are owned and which are worn.
public sealed partial class UserVO
{
    private Dictionary<string, UserSkinDataVO> m_SkinDataMap = [];
    private List<string> m_AvailableWeaponSkins = [];
    private List<string> m_OwnedCharacterSkins = [];
    private List<string> m_OwnedWeaponSkins = [];

    /// <summary>Null or empty stands for the character's default costume.</summary>
    public string? GetActiveCharacterSkin(CharacterEnum character) => GetSkinData(character).CharacterSkinID;

    /// <summary>
    /// Stores the ID as given. Ownership is not tested here, so a caller that needs it asks
    /// IsCharacterSkinOwned first.
    /// </summary>
    public void SetActiveCharacterSkin(CharacterEnum character, string? skinID)
    {
        GetSkinData(character).CharacterSkinID = skinID;
        Announce(BINDING_ACTIVE_CHARACTER_SKIN);
    }

    public void ResetActiveCharacterSkin(CharacterEnum character) => SetActiveCharacterSkin(character, null);

    public bool IsCharacterSkinOwned(string? skinID) =>
        string.IsNullOrEmpty(skinID) || m_OwnedCharacterSkins.Contains(skinID);

    public void GiveCharacterSkin(string? skinID)
    {
        // The empty check comes first, so the default costume never enters the list, and the
        // binding goes out only when AddOnce returns true.
        if (!string.IsNullOrEmpty(skinID) && AddOnce(m_OwnedCharacterSkins, skinID))
        {
            Bindings.Dispatch(BINDING_CHARACTER_SKIN_GIVEN);
        }
    }

    public void RevokeAllCharacterSkins() => Clear(m_OwnedCharacterSkins);

    public bool IsEpisodeSkinAvailable(CharacterEnum character, string skinID) =>
        GetSkinData(character).AvailableEpisodeSkins.Contains(skinID);

    public void MakeEpisodeSkinAvailable(CharacterEnum character, string skinID) =>
        AddOnce(GetSkinData(character).AvailableEpisodeSkins, skinID);

    public void ResetAvailableEpisodeSkins(CharacterEnum character) =>
        Clear(GetSkinData(character).AvailableEpisodeSkins);

    /// <summary>
    /// Falls back to the default for that size when the character has no entry for it.
    /// </summary>
    public string GetActiveWeaponSkin(CharacterEnum character, WeaponSizeEnum size) =>
        GetSkinData(character).WeaponSkins.GetValueOrDefault(WeaponConstants.GetIDForSize(size))
        ?? GameDefinition.SkinDataDefinition.GetDefaultWeaponSkinID(size);

    public void SetActiveWeaponSkin(CharacterEnum character, WeaponSizeEnum size, string skinID)
    {
        GetSkinData(character).WeaponSkins[WeaponConstants.GetIDForSize(size)] = skinID;
        Announce(BINDING_ACTIVE_WEAPON_SKIN);
    }

    /// <summary>
    /// Writes the current default's ID as an explicit entry, so GetActiveWeaponSkin no longer takes
    /// its fallback for this size.
    /// </summary>
    public void ResetActiveWeaponSkin(CharacterEnum character, WeaponSizeEnum size) =>
        SetActiveWeaponSkin(character, size, GameDefinition.SkinDataDefinition.GetDefaultWeaponSkinID(size));

    public bool IsWeaponSkinOwned(string skinID) =>
        GameDefinition.SkinDataDefinition.DefaultWeaponSet.SizeMap.ContainsValue(skinID)
        || m_OwnedWeaponSkins.Contains(skinID);

    public void GiveWeaponSkin(string skinID)
    {
        // Covers both duplicates and default skins, since IsWeaponSkinOwned is true for either.
        if (!IsWeaponSkinOwned(skinID))
        {
            m_OwnedWeaponSkins.Add(skinID);
            Announce(BINDING_WEAPON_SKIN_GIVEN);
        }
    }

    public void RevokeAllWeaponSkins() => Clear(m_OwnedWeaponSkins);

    public bool IsWeaponSkinAvailable(string skinID) => m_AvailableWeaponSkins.Contains(skinID);

    public void MakeWeaponSkinAvailable(string skinID) => AddOnce(m_AvailableWeaponSkins, skinID);

    public void ResetAvailableWeaponSkins() => Clear(m_AvailableWeaponSkins);

    /// <summary>
    /// Creates the character's record on first use, even when called from a getter, so callers need
    /// no null check.
    /// </summary>
    private UserSkinDataVO GetSkinData(CharacterEnum character) =>
        GetOrAdd(m_SkinDataMap, CharacterConstants.GetIDForType(character));
}
