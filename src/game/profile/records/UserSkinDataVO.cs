/*
 * Stores the skin choices of a character as ids only, with nothing here to check that an id exists
 * or is owned. The fields are plain, so the code that changes one must also queue the save.
 */
namespace Corvane.Pallor.Profile;

/// <summary>One character's chosen costume and weapon skins, and the episode costumes that it may buy.</summary>
public sealed class UserSkinDataVO : VAbstractDataVO
{
    public string? CharacterSkinID;
    public List<string> AvailableEpisodeSkins = [];
    /// <summary>
    /// Holds one skin id per key, so choosing another skin under the same key replaces the first.
    /// </summary>
    public Dictionary<string, string> WeaponSkins = [];

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("CharacterSkinID", CharacterSkinID);
        Serialization.SerializeList("AvailableEpisodeSkins", AvailableEpisodeSkins);
        Serialization.SerializeDictionary("WeaponSkins", WeaponSkins);
    }

    protected override void DeserializeProperties()
    {
        CharacterSkinID = Serialization.DeserializeElement<string>("CharacterSkinID");
        AvailableEpisodeSkins = Serialization.DeserializeList<string>("AvailableEpisodeSkins");
        WeaponSkins = Serialization.DeserializeDictionary<string>("WeaponSkins");
    }
}
