namespace Corvane.Pallor.ContentModel;

/// <summary>Whether an obstacle is standing on the track.</summary>
public enum ObstacleStateEnum
{
    DISENGAGED,
    ENGAGED,
    TRANSITIONING,
}
