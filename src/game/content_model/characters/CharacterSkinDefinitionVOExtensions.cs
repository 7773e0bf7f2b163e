/*
 * Decides whether a costume is locked and words what it takes to unlock it. Both questions branch
 * on the costume's type: an episode costume asks the user's record, a bonus costume compares the
 * wearer's level with a threshold from the shared skin data, and a gold costume counts metres run.
 * IsLocked combines ownership with availability. Nothing is cached, so each answer follows the
 * content of User and Definitions at the time of the call.
 */
using System.Globalization;

namespace Corvane.Pallor.ContentModel;

/// <summary>Whether the player may have a costume, and if not, what it takes.</summary>
public static class CharacterSkinDefinitionVOExtensions
{
    /// <summary>
    /// Ownership is tested first, so an owned costume is unlocked whatever its type and never
    /// reaches IsAvailable.
    /// </summary>
    public static bool IsLocked(this CharacterSkinDefinitionVO skin) =>
        !User.IsCharacterSkinOwned(skin.ID) && !skin.IsAvailable();

    /// <summary>
    /// Gold is never available by rule, so a gold costume stays locked until it is owned.
    /// </summary>
    public static bool IsAvailable(this CharacterSkinDefinitionVO skin) =>
        skin.Type switch
        {
            CharacterSkinTypeEnum.EPISODE => skin.IsEpisodeSkinAvailable(),
            CharacterSkinTypeEnum.BONUS => skin.IsBonusSkinAvailable(),
            CharacterSkinTypeEnum.GOLD => false,
            _ => throw new ArgumentException($"Failed to determine availability of skin type {skin.Type}"),
        };

    public static bool IsEpisodeSkinAvailable(this CharacterSkinDefinitionVO skin) =>
        User.IsEpisodeSkinAvailable(skin.Character, skin.ID);

    public static bool IsBonusSkinAvailable(this CharacterSkinDefinitionVO skin) =>
        User.GetCharacterLevel(skin.Character) >= skin.GetUnlockLevel();

    public static int GetUnlockLevel(this CharacterSkinDefinitionVO skin)
    {
        // The costume's place in its wearer's bonus list picks the level at the same place in the
        // shared list: with levels 5 and 10, the second costume needs 10. IndexOf gives -1 for a
        // costume that is not listed.
        int index = GetWearer(skin).BonusSkinIDs.IndexOf(skin.ID);
        var levels = Definitions.SkinDataDefinition.CharacterBonusSkinUnlockLevels;
        if (index >= 0 && index < levels.Count)
            return levels[index];
        Log.Error(
            $"Unable to determine if bonus skin is available. Skin index: {index} Level list size: {levels.Count}"
        );
        // An out-of-reach level keeps a costume without a threshold unavailable instead of
        // throwing.
        return int.MaxValue;
    }

    public static string GetRequirementText(this CharacterSkinDefinitionVO skin) =>
        skin.Type switch
        {
            CharacterSkinTypeEnum.EPISODE => skin.GetEpisodeRequirementText(),
            CharacterSkinTypeEnum.BONUS => skin.GetLevelRequirementText(),
            CharacterSkinTypeEnum.GOLD => skin.GetStatRequirementText(),
            _ => throw new ArgumentException($"Failed to get requirement text for skin type {skin.Type}"),
        };

    public static string GetEpisodeRequirementText(this CharacterSkinDefinitionVO skin)
    {
        var character = GetWearer(skin);
        // Searches the wearer's episode-to-costume pairs by value to get the episode; First throws
        // if the costume is not among them.
        var episode = Definitions.GetEpisodeDefinitionByID(
            character.EpisodeSkinIDs.First(pair => pair.Value == skin.ID).Key
        );
        string stageKey = StageConstants.STAGE_NAME_KEY_MAP[Definitions.SkinDataDefinition.EpisodeSkinUnlockStage];
        return string.Format(
            CultureInfo.CurrentCulture,
            Copy("CP_EPISODE_SKIN_REQUIREMENT"),
            Copy(stageKey),
            Copy(episode.TitleKey),
            Copy(character.NameKey)
        );
    }

    public static string GetLevelRequirementText(this CharacterSkinDefinitionVO skin) =>
        string.Format(CultureInfo.CurrentCulture, Copy("CP_BONUS_SKIN_REQUIREMENT"), skin.GetUnlockLevel());

    public static string GetStatRequirementText(this CharacterSkinDefinitionVO skin)
    {
        // The text shows what is left, not the whole threshold: after 1000 of 5000 metres it is
        // given 4000.
        long metersLeft =
            Definitions.SkinDataDefinition.GoldSkinUnlockStat - User.StatsVO.GetDistanceTravelled(skin.Character);
        return string.Format(
            CultureInfo.CurrentCulture,
            Copy("CP_GOLD_SKIN_REQUIREMENT"),
            QuantityUtil.FormatQuantityLongForm(metersLeft),
            Copy(GetWearer(skin).NameKey)
        );
    }

    private static CharacterDefinitionVO GetWearer(CharacterSkinDefinitionVO skin) =>
        Definitions.GetCharacterDefinitionByType(skin.Character);
}
