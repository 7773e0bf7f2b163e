namespace Corvane.Pallor.Run;

/// <summary>Where an obstacle is in its life: far ahead, in play, or closing into its portal.</summary>
public enum ObstacleStateEnum
{
    DISENGAGED,
    ENGAGED,
    TRANSITIONING,
}
