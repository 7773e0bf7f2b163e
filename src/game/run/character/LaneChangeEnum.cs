namespace Corvane.Pallor.Run;

/// <summary>A move to the next lane, named from the character's side: its left is the right of the screen.</summary>
public enum LaneChangeEnum
{
    RIGHT,
    LEFT,
}
