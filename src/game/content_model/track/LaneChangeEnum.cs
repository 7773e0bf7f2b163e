namespace Corvane.Pallor.ContentModel;

/// <summary>The direction of a lane change, from the runner's point of view.</summary>
public enum LaneChangeEnum
{
    RIGHT,
    LEFT,
}
