/*
 * Finds weapon skins in the default set and the episode sets, and words what unlocks an episode
 * skin. Episode sets are keyed by episode identifier and then by size identifier, so the methods
 * translate enums through the constants classes before each lookup. The requirement text goes the
 * other way, from a skin back to its episode and size. An episode or size without an entry throws
 * from the dictionary.
 */
using System.Globalization;

namespace Corvane.Pallor.ContentModel;

/// <summary>Finds weapon skins by size, episode and stage.</summary>
public static class SkinDataDefinitionVOExtensions
{
    public static string GetDefaultWeaponSkinID(this SkinDataDefinitionVO skinData, WeaponSizeEnum size) =>
        skinData.DefaultWeaponSet.SizeMap[WeaponConstants.GetIDForSize(size)];

    public static string GetEpisodeWeaponSkinID(
        this SkinDataDefinitionVO skinData,
        WeaponSizeEnum size,
        EpisodeEnum episode
    ) => skinData.EpisodeWeaponSets[EpisodeConstants.GetIDForType(episode)].SizeMap[WeaponConstants.GetIDForSize(size)];

    /// <summary>
    /// Runs lazily: the default skin comes first, then one for each episode in EPISODE_ORDER,
    /// looked up as the caller enumerates.
    /// </summary>
    public static IEnumerable<string> GetAllWeaponSkinIDsForSize(
        this SkinDataDefinitionVO skinData,
        WeaponSizeEnum size
    )
    {
        yield return skinData.GetDefaultWeaponSkinID(size);
        foreach (var episode in EpisodeConstants.EPISODE_ORDER)
            yield return skinData.GetEpisodeWeaponSkinID(size, episode);
    }

    /// <summary>
    /// Unlock numbers are compared with the enum's values, so 0 matches STAGE_1 and 5 matches
    /// DREAD. A stage that unlocks no size gives an empty sequence.
    /// </summary>
    public static IEnumerable<string> GetWeaponSkinIDsUnlockedAtStage(
        this SkinDataDefinitionVO skinData,
        EpisodeEnum episode,
        EpisodeStageEnum stage
    ) =>
        skinData
            .WeaponSizeUnlockStages.Where(unlock => unlock.Value == (int)stage)
            .Select(unlock => skinData.GetEpisodeWeaponSkinID(WeaponConstants.GetSizeForID(unlock.Key), episode));

    public static string GetRequirementTextForWeaponSkin(this SkinDataDefinitionVO skinData, string skinID)
    {
        var locale = Application.LocaleManager;
        // Only episode sets are searched, so a default skin ends in the exception below. The first
        // match decides.
        foreach (var (episodeID, set) in skinData.EpisodeWeaponSets)
        {
            foreach (var (sizeID, weaponID) in set.SizeMap)
            {
                if (weaponID != skinID)
                    continue;
                var stage = (EpisodeStageEnum)skinData.WeaponSizeUnlockStages[sizeID];
                return string.Format(
                    CultureInfo.CurrentCulture,
                    locale.GetCopy("CP_WEAPON_SKIN_REQUIREMENT"),
                    locale.GetCopy(StageConstants.STAGE_NAME_KEY_MAP[stage]),
                    locale.GetCopy(Definitions.GetEpisodeDefinitionByID(episodeID).TitleKey)
                );
            }
        }
        throw new ArgumentException($"Failed to get requirement text for skin \"{skinID}\", not an episode skin.");
    }
}
