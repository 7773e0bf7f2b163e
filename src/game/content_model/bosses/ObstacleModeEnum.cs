namespace Corvane.Pallor.ContentModel;

/// <summary>The interludes between a boss's exit and its return.</summary>
public enum ObstacleModeEnum
{
    WALKERS,
    JUMPERS,
    FLYERS_SIMPLE,
    FLYERS,
    THE_FLOOR_IS_LAVA,
    DREAD_WALKERS,
    DREAD_JUMPERS,
    DREAD_FLYERS,
    DREAD_THE_FLOOR_IS_LAVA,
}
