namespace Corvane.Pallor.ContentModel;

/// <summary>The lanes, named from the runner's point of view.</summary>
public enum LaneEnum
{
    LEFT,
    MIDDLE,
    RIGHT,
}
