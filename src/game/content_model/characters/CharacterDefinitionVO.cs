/*
 * Describes a playable character as read from data: its texts, assets, costumes, health and
 * damage. MapKeys fills the fields, CharacterDefinitionVOExtensions derives health and unlocks
 * from them, and CharacterSessionVO takes its starting hit points from there.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>A playable character.</summary>
public sealed class CharacterDefinitionVO : AbstractActorDefinitionVO
{
    public CharacterEnum Type;
    public int UnlockCost;
    public string NameKey = null!;
    public string DescriptionKey = null!;
    public string PositiveTraitKey = null!;
    public string NegativeTraitKey = null!;
    public string CharacterAssetLibrary = null!;
    public string CharacterUIAssetLibrary = null!;
    public string CharacterUIAssetLookup = null!;
    public string CharacterPortraitIconName = null!;
    public string CharacterPortraitIconNameHurt = null!;
    /// <summary>
    /// From an episode identifier to a costume identifier, as GetEpisodeSkinID looks it up.
    /// </summary>
    public Dictionary<string, string> EpisodeSkinIDs = [];

    /// <summary>In the order of their unlock levels.</summary>
    public List<string> BonusSkinIDs = [];
    public string GoldSkinID = null!;
    public int BaseHitPoints;
    /// <summary>
    /// Added once for each experience interval that the level has completed, not once per level.
    /// </summary>
    public int HitPointsIncrease;
    public int PreGameBoostHealthBonus;
    public int JumpDamage;
    public int StompDamage;

    /// <summary>
    /// Derived from Type, so the two cannot disagree. It hides the inherited member and does not
    /// override it, so code that holds the base type reads the base's ID instead.
    /// </summary>
    public new string ID => CharacterConstants.GetIDForType(Type);

    protected override void MapKeys(KeyMapper keys)
    {
        base.MapKeys(keys);
        // The key is named "CharacterID", although the field is called Type.
        keys.Identifier(ref Type, CharacterConstants.CHARACTER_ID_MAP, "CharacterID");
        keys.Element(ref UnlockCost);
        keys.Element(ref NameKey);
        keys.Element(ref DescriptionKey);
        keys.Element(ref PositiveTraitKey);
        keys.Element(ref NegativeTraitKey);
        keys.Element(ref CharacterAssetLibrary);
        keys.Element(ref CharacterUIAssetLibrary);
        keys.Element(ref CharacterUIAssetLookup);
        keys.Element(ref CharacterPortraitIconName);
        keys.Element(ref CharacterPortraitIconNameHurt);
        keys.Dictionary(ref EpisodeSkinIDs);
        keys.List(ref BonusSkinIDs);
        keys.Element(ref GoldSkinID);
        keys.Element(ref BaseHitPoints);
        keys.Element(ref HitPointsIncrease);
        keys.Element(ref PreGameBoostHealthBonus);
        keys.Element(ref JumpDamage);
        keys.Element(ref StompDamage);
    }
}
