namespace Corvane.Pallor.ContentModel;

/// <summary>What a spawn pattern puts in a cell; SPECIAL is health or a weapon when one is due, else soup.</summary>
public enum SpawnPatternItemTypeEnum
{
    TALLOW_SOUP,
    OBSTACLE_SMALL,
    OBSTACLE_MEDIUM,
    OBSTACLE_LARGE,
    OBSTACLE_ANY,
    SPECIAL,
    PLATFORM,
    PLATFORM_RAMP,
    DANGER,
}
