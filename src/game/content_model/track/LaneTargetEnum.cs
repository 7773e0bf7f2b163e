namespace Corvane.Pallor.ContentModel;

/// <summary>A lane and a level, for minion positions and attack targets.</summary>
public enum LaneTargetEnum
{
    NONE,
    LEFT_GROUND,
    MIDDLE_GROUND,
    RIGHT_GROUND,
    LEFT_AIR,
    MIDDLE_AIR,
    RIGHT_AIR,
}
