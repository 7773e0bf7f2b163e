/*
 * Offers the ground, air and combined targets both as ordered lists and as sets for quick
 * membership tests; NONE is in none of them.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The lane targets by level; shared, so never to be changed.</summary>
public static class LaneTargetEnumSets
{
    public static List<LaneTargetEnum> GroundLanesList { get; } =
    [LaneTargetEnum.LEFT_GROUND, LaneTargetEnum.MIDDLE_GROUND, LaneTargetEnum.RIGHT_GROUND];
    public static List<LaneTargetEnum> AirLanesList { get; } =
    [LaneTargetEnum.LEFT_AIR, LaneTargetEnum.MIDDLE_AIR, LaneTargetEnum.RIGHT_AIR];
    /// <summary>
    /// Static initializers run from top to bottom, so the two lists copied here must stay above it.
    /// </summary>
    public static List<LaneTargetEnum> AllLanesList { get; } = [.. GroundLanesList, .. AirLanesList];

    public static HashSet<LaneTargetEnum> GroundLanesSet { get; } = [.. GroundLanesList];
    public static HashSet<LaneTargetEnum> AirLanesSet { get; } = [.. AirLanesList];
    public static HashSet<LaneTargetEnum> AllLanesSet { get; } = [.. AllLanesList];
}
