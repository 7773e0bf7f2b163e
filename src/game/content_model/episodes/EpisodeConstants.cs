/*
 * Fixes the identifiers of episodes, goals and obstacle modes, and the order of episodes and
 * goals. Each map is read forwards to turn an enum into its identifier, and backwards through
 * GetMemberForID to parse one. The order arrays are separate from the maps, so a new episode or
 * goal has to be added to both.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The identifiers and order of episodes, goals and obstacle modes.</summary>
public static class EpisodeConstants
{
    public const string EPISODE_GAME_OVER_WIN_ICON = "GameOverWin";
    public const string EPISODE_GAME_OVER_DREAD_ICON = "GameOverDread";
    public const string TITLE_IMAGE_NAME = "Title";

    /// <summary>
    /// These strings also key the episode weapon sets and form EpisodeDefinitionVO.ID, so changing
    /// one breaks lookups in content that still has the old string.
    /// </summary>
    public static readonly Dictionary<EpisodeEnum, string> EPISODE_ID_MAP = new()
    {
        [EpisodeEnum.PIRATE] = "episode_1",
        [EpisodeEnum.CITY] = "episode_2",
        [EpisodeEnum.JUNKYARD] = "episode_3",
        [EpisodeEnum.LIBRARY] = "episode_4",
    };

    /// <summary>
    /// The first entry becomes FIRST_EPISODE, and weapon skins are listed in this order.
    /// </summary>
    public static readonly EpisodeEnum[] EPISODE_ORDER =
    [
        EpisodeEnum.PIRATE,
        EpisodeEnum.CITY,
        EpisodeEnum.JUNKYARD,
        EpisodeEnum.LIBRARY,
    ];

    public static readonly Dictionary<EpisodeGoalEnum, string> GOAL_ID_MAP = new()
    {
        [EpisodeGoalEnum.WIN] = "goal_win",
        [EpisodeGoalEnum.TALLOW_SOUP] = "goal_tallow_soup",
        [EpisodeGoalEnum.NO_DAMAGE] = "goal_no_damage",
    };

    public static readonly EpisodeGoalEnum[] GOAL_ORDER =
    [
        EpisodeGoalEnum.WIN,
        EpisodeGoalEnum.TALLOW_SOUP,
        EpisodeGoalEnum.NO_DAMAGE,
    ];

    /// <summary>
    /// Derived from the member names, so renaming a member of the enum changes its identifier.
    /// </summary>
    public static readonly Dictionary<ObstacleModeEnum, string> OBSTACLE_MODE_TYPE_ID_MAP =
        IdentifierMap.OfMemberNames<ObstacleModeEnum>();

    public static EpisodeEnum FIRST_EPISODE => EPISODE_ORDER[0];

    public static string GetIDForType(EpisodeEnum episode) => EPISODE_ID_MAP[episode];

    public static EpisodeEnum GetTypeForID(string episodeID) => EPISODE_ID_MAP.GetMemberForID(episodeID);

    public static string GetIDForGoal(EpisodeGoalEnum goal) => GOAL_ID_MAP[goal];

    public static EpisodeGoalEnum GetGoalForID(string goalID) => GOAL_ID_MAP.GetMemberForID(goalID);

    public static string GetIDForObstacleModeType(ObstacleModeEnum mode) => OBSTACLE_MODE_TYPE_ID_MAP[mode];

    public static ObstacleModeEnum GetObstacleModeTypeForID(string id) => OBSTACLE_MODE_TYPE_ID_MAP.GetMemberForID(id);
}
