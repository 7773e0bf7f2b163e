/*
 * Names a small, a medium and a large obstacle for each of four themes. The sizes correspond to
 * those of ObstacleSizeEnum.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The identifiers of the obstacles.</summary>
public static class ObstacleConstants
{
    /// <summary>
    /// Each ID is made of the word obstacle, the theme and the size, joined by underscores; a new
    /// theme needs all three sizes to keep the grid complete.
    /// </summary>
    public const string ID_PIRATE_SMALL = "obstacle_pirate_small";
    public const string ID_PIRATE_MEDIUM = "obstacle_pirate_medium";
    public const string ID_PIRATE_LARGE = "obstacle_pirate_large";
    public const string ID_CITY_SMALL = "obstacle_city_small";
    public const string ID_CITY_MEDIUM = "obstacle_city_medium";
    public const string ID_CITY_LARGE = "obstacle_city_large";
    public const string ID_JUNKYARD_SMALL = "obstacle_junkyard_small";
    public const string ID_JUNKYARD_MEDIUM = "obstacle_junkyard_medium";
    public const string ID_JUNKYARD_LARGE = "obstacle_junkyard_large";
    public const string ID_LIBRARY_SMALL = "obstacle_library_small";
    public const string ID_LIBRARY_MEDIUM = "obstacle_library_medium";
    public const string ID_LIBRARY_LARGE = "obstacle_library_large";
}
