/*
 * Gives code fixed names for the commands of the boss fights, so that a command is named by
 * constant and not by a retyped string. Two attacks carry no boss in their name, while the pirate,
 * city, junkyard and library groups each have an entrance, an exit and three attacks.
 * BossBehaviourPatternDefinitionVO keeps such an identifier as a plain string, so the compiler
 * cannot tell when data and constant drift apart.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The identifiers under which boss commands are built.</summary>
public static class BossBehaviourConstants
{
    /// <summary>
    /// Neither this value nor the next has a theme after the "boss_" prefix, unlike the groups
    /// below.
    /// </summary>
    public const string ID_ATTACK_SPAWN_MINIONS = "boss_attack_spawn_minions";
    public const string ID_ATTACK_THROWN_OBSTACLE = "boss_attack_thrown_obstacle";

    public const string ID_PIRATE_ENTRANCE = "boss_pirate_entrance";
    public const string ID_PIRATE_EXIT = "boss_pirate_exit";
    public const string ID_PIRATE_ATTACK_TENTACLE = "boss_pirate_attack_tentacle";
    public const string ID_PIRATE_ATTACK_SHOOTING = "boss_pirate_attack_shooting";
    public const string ID_PIRATE_ATTACK_ARTILLERY = "boss_pirate_attack_artillery";

    public const string ID_CITY_ENTRANCE = "boss_city_entrance";
    public const string ID_CITY_EXIT = "boss_city_exit";
    public const string ID_CITY_ATTACK_ENGINE = "boss_city_attack_engine";
    public const string ID_CITY_ATTACK_TIRE = "boss_city_attack_tire";
    public const string ID_CITY_ATTACK_EYEBEAM = "boss_city_attack_eyebeam";

    public const string ID_JUNKYARD_ENTRANCE = "boss_junkyard_entrance";
    public const string ID_JUNKYARD_EXIT = "boss_junkyard_exit";
    public const string ID_JUNKYARD_ATTACK_ROLL = "boss_junkyard_attack_roll";
    public const string ID_JUNKYARD_ATTACK_SMASH = "boss_junkyard_attack_smash";
    public const string ID_JUNKYARD_ATTACK_THROW = "boss_junkyard_attack_throw";

    public const string ID_LIBRARY_ENTRANCE = "boss_library_entrance";
    public const string ID_LIBRARY_EXIT = "boss_library_exit";
    public const string ID_LIBRARY_ATTACK_PEN = "boss_library_attack_pen";
    public const string ID_LIBRARY_ATTACK_GUN = "boss_library_attack_gun";
    public const string ID_LIBRARY_ATTACK_ARTILLERY = "boss_library_attack_artillery";
}
