/*
 * Gives the code compile-time names for effect identifiers, so that a misspelt constant fails to
 * build, although nothing here checks that content defines the effect.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The effects that the code asks for by name.</summary>
public static class EffectConstants
{
    /// <summary>
    /// Each value is "effect_" and then the constant's name after ID_ in lower case; a new entry
    /// should keep to that pattern and match its content identifier exactly.
    /// </summary>
    public const string ID_GROUND_HIT = "effect_ground_hit";
    public const string ID_BOSS_HIT = "effect_boss_hit";
    public const string ID_POOF = "effect_poof";
    public const string ID_SHIELD_FLASH = "effect_shield_flash";
    public const string ID_BOSS_TELEGRAPH_TARGET = "effect_boss_telegraph_target";
    public const string ID_PIRATE_SMASH_WAVE = "effect_pirate_smash_wave";
    public const string ID_JUNKYARD_SMASH_WAVE = "effect_junkyard_smash_wave";
    public const string ID_LIBRARY_SMASH_WAVE = "effect_library_smash_wave";
    public const string ID_MINION_REWARD_INDICATOR = "effect_minion_reward_indicator";
    public const string ID_MINION_SPAWNER = "effect_minion_spawner";
    public const string ID_MINION_TELEGRAPH_TARGET = "effect_minion_telegraph_target";
    public const string ID_BOMB_EXPLOSION = "effect_bomb_explosion";
    public const string ID_GOLD_PILLAR_PARTICLES = "effect_gold_pillar_particles";
}
