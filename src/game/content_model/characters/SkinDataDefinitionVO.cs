namespace Corvane.Pallor.ContentModel;

/// <summary>The rules by which costumes and weapon skins unlock.</summary>
public sealed class SkinDataDefinitionVO : AbstractDefinitionVO
{
    public List<int> CharacterBonusSkinUnlockLevels = [];
    public EpisodeStageEnum EpisodeSkinUnlockStage;

    /// <summary>The metres that a character must run for its gold costume.</summary>
    public int GoldSkinUnlockStat;
    public WeaponSkinSetVO DefaultWeaponSet = null!;
    public Dictionary<string, WeaponSkinSetVO> EpisodeWeaponSets = [];

    /// <summary>From weapon size to the number of a stage, 0 being the first.</summary>
    public Dictionary<string, int> WeaponSizeUnlockStages = [];

    protected override void MapKeys(KeyMapper keys)
    {
        keys.List(ref CharacterBonusSkinUnlockLevels);
        keys.Element(ref EpisodeSkinUnlockStage);
        keys.Element(ref GoldSkinUnlockStat);
        keys.ElementVO(ref DefaultWeaponSet);
        keys.DictionaryVO(ref EpisodeWeaponSets, "WeaponSizeData");
        keys.Dictionary(ref WeaponSizeUnlockStages);
    }
}
