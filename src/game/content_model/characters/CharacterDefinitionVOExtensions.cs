/*
 * Works out health, costumes and upcoming rewards from a character's definition together with the
 * global experience and skin settings. GetNextUnlockDetails draws on GetUnlocks, which lists
 * health increases and bonus costumes with their levels. The gold costume is not in that list,
 * because it depends on distance travelled and is granted by CheckGoldSkinRequirement, which
 * changes the user's data.
 */
using System.Globalization;

namespace Corvane.Pallor.ContentModel;

/// <summary>What a character gains by levelling up and running far.</summary>
public static class CharacterDefinitionVOExtensions
{
    /// <summary>
    /// With a base of 100, an increase of 10 and an interval count of 3, the result is 130.
    /// </summary>
    public static int GetHitPoints(this CharacterDefinitionVO character, int level) =>
        character.BaseHitPoints + character.HitPointsIncrease * Definitions.XPDefinition.GetIntervalCount(level);

    /// <summary>
    /// Throws KeyNotFoundException if the character has no costume for the episode.
    /// </summary>
    public static string GetEpisodeSkinID(this CharacterDefinitionVO character, EpisodeEnum episode) =>
        character.EpisodeSkinIDs[EpisodeConstants.GetIDForType(episode)];

    /// <summary>Every look of the character, starting with null for the default one.</summary>
    public static List<string?> GetAllSkinIDs(this CharacterDefinitionVO character) =>
        [null, .. character.EpisodeSkinIDs.Values, .. character.BonusSkinIDs, character.GoldSkinID];

    /// <summary>Gives the gold costume if it is due, and tells whether it did.</summary>
    public static bool CheckGoldSkinRequirement(this CharacterDefinitionVO character)
    {
        // False means either already owned or not yet far enough. A distance equal to the
        // requirement is enough.
        if (
            User.IsCharacterSkinOwned(character.GoldSkinID)
            || User.StatsVO.GetDistanceTravelled(character.Type) < Definitions.SkinDataDefinition.GoldSkinUnlockStat
        )
            return false;
        User.GiveCharacterSkin(character.GoldSkinID);
        return true;
    }

    /// <summary>Finds the nearest reward above a level; -1 and null when none is left.</summary>
    public static void GetNextUnlockDetails(
        this CharacterDefinitionVO character,
        int currentLevel,
        out int nextUnlockLevel,
        out string? nextUnlockName
    )
    {
        // Callers must check for the maximum level first, since reaching it is treated as an error
        // and not as an empty result.
        if (currentLevel >= Definitions.XPDefinition.CharacterMaxLevel)
            throw new ArgumentException(
                $"Unable to get next unlock details for max level character. Level given: {currentLevel}"
            );

        (nextUnlockLevel, nextUnlockName) = GetUnlocks(character)
            .OrderBy(unlock => unlock.Level)
            .FirstOrDefault(unlock => unlock.Level > currentLevel, (-1, null));
        if (nextUnlockName == null)
            Log.Warning($"No unlocks were found after level {currentLevel}, is this intentional?");
    }

    /// <summary>
    /// Yields health increases before costumes. The sort in GetNextUnlockDetails is stable, so when
    /// both fall on the same level the health increase is the one reported.
    /// </summary>
    private static IEnumerable<(int Level, string? Name)> GetUnlocks(CharacterDefinitionVO character)
    {
        var locale = Application.LocaleManager;
        var xp = Definitions.XPDefinition;
        // An interval of 5 and a maximum of 20 give levels 5, 10, 15 and 20. The check for a level
        // above 0 keeps an interval of 0 from looping forever.
        for (int level = xp.XPInterval; level > 0 && level <= xp.CharacterMaxLevel; level += xp.XPInterval)
            yield return (level, locale.GetCopy("CP_UNLOCK_HP_INCREASE"));

        // Pairs costumes with levels by position and stops at the shorter list, so a costume
        // without a level is left out.
        foreach (
            var (skinID, level) in character.BonusSkinIDs.Zip(
                Definitions.SkinDataDefinition.CharacterBonusSkinUnlockLevels
            )
        )
        {
            string name = locale.GetCopy(Definitions.GetCharacterSkinDefinitionByID(skinID).NameKey);
            yield return (
                level,
                string.Format(CultureInfo.CurrentCulture, locale.GetCopy("CP_UNLOCK_CHARACTER_SKIN"), name)
            );
        }
    }
}
