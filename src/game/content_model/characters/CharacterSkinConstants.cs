/*
 * Names the costumes of the three characters, with the same set for each: four for episodes, four
 * bonus ones and a gold one. The values start with the bare character name, such as "grinwick",
 * and not with the "character_grinwick" form used in CharacterConstants, so one cannot be used as
 * a prefix for the other.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The identifiers of the costumes.</summary>
public static class CharacterSkinConstants
{
    /// <summary>
    /// CharacterDefinitionVO keeps costume identifiers as plain strings, so a changed value here is
    /// not caught by the compiler.
    /// </summary>
    public const string ID_GRINWICK_EPISODE_1 = "grinwick_episode_1";
    public const string ID_GRINWICK_EPISODE_2 = "grinwick_episode_2";
    public const string ID_GRINWICK_EPISODE_3 = "grinwick_episode_3";
    public const string ID_GRINWICK_EPISODE_4 = "grinwick_episode_4";
    /// <summary>
    /// The number is only part of the name. Unlock levels are paired with the order of BonusSkinIDs
    /// in the character's definition.
    /// </summary>
    public const string ID_GRINWICK_BONUS_1 = "grinwick_bonus_1";
    public const string ID_GRINWICK_BONUS_2 = "grinwick_bonus_2";
    public const string ID_GRINWICK_BONUS_3 = "grinwick_bonus_3";
    public const string ID_GRINWICK_BONUS_4 = "grinwick_bonus_4";
    public const string ID_GRINWICK_GOLD = "grinwick_gold";
    public const string ID_LUPIN_EPISODE_1 = "lupin_episode_1";
    public const string ID_LUPIN_EPISODE_2 = "lupin_episode_2";
    public const string ID_LUPIN_EPISODE_3 = "lupin_episode_3";
    public const string ID_LUPIN_EPISODE_4 = "lupin_episode_4";
    public const string ID_LUPIN_BONUS_1 = "lupin_bonus_1";
    public const string ID_LUPIN_BONUS_2 = "lupin_bonus_2";
    public const string ID_LUPIN_BONUS_3 = "lupin_bonus_3";
    public const string ID_LUPIN_BONUS_4 = "lupin_bonus_4";
    public const string ID_LUPIN_GOLD = "lupin_gold";
    public const string ID_CELESTA_EPISODE_1 = "celesta_episode_1";
    public const string ID_CELESTA_EPISODE_2 = "celesta_episode_2";
    public const string ID_CELESTA_EPISODE_3 = "celesta_episode_3";
    public const string ID_CELESTA_EPISODE_4 = "celesta_episode_4";
    public const string ID_CELESTA_BONUS_1 = "celesta_bonus_1";
    public const string ID_CELESTA_BONUS_2 = "celesta_bonus_2";
    public const string ID_CELESTA_BONUS_3 = "celesta_bonus_3";
    public const string ID_CELESTA_BONUS_4 = "celesta_bonus_4";
    public const string ID_CELESTA_GOLD = "celesta_gold";
}
