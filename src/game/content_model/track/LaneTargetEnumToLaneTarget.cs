/*
 * Drops the level from a lane target, so LEFT_GROUND and LEFT_AIR both give LEFT; NONE gives
 * MIDDLE, so callers that care must test for it first.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>Finds the lane of a lane target.</summary>
public static class LaneTargetEnumToLaneTarget
{
    public static LaneEnum Convert(LaneTargetEnum laneTarget) =>
        laneTarget switch
        {
            LaneTargetEnum.LEFT_GROUND or LaneTargetEnum.LEFT_AIR => LaneEnum.LEFT,
            LaneTargetEnum.RIGHT_GROUND or LaneTargetEnum.RIGHT_AIR => LaneEnum.RIGHT,
            _ => LaneEnum.MIDDLE,
        };
}
