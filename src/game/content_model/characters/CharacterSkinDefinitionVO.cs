/*
 * Holds one costume as content data, filled through the key mapper: who wears it, how it unlocks,
 * its price and its model.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>A costume.</summary>
public sealed class CharacterSkinDefinitionVO : AbstractDefinitionVO
{
    public string ID = null!;
    public CharacterEnum Character;
    public CharacterSkinTypeEnum Type;
    public string NameKey = null!;
    public int Cost;
    public string AssetLibrary = null!;
    public string ModelPrefabID = null!;

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Element(ref ID);
        // Read as an identifier that the map turns into the enum, under the key "Character".
        keys.Identifier(ref Character, CharacterConstants.CHARACTER_ID_MAP, "Character");
        keys.Element(ref Type);
        keys.Element(ref NameKey);
        keys.Element(ref Cost);
        keys.Element(ref AssetLibrary);
        keys.Element(ref ModelPrefabID);
    }
}
