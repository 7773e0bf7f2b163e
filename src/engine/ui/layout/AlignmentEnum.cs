namespace Corvane.Engine.UI;

/// <summary>Where something smaller sits in a box.</summary>
public enum AlignmentEnum
{
    UPPER_LEFT,
    UPPER_CENTER,
    UPPER_RIGHT,
    MIDDLE_LEFT,
    MIDDLE_CENTER,
    MIDDLE_RIGHT,
    LOWER_LEFT,
    LOWER_CENTER,
    LOWER_RIGHT,
}

internal static class AlignmentExtensions
{
    extension(AlignmentEnum alignment)
    {
        /// <summary>The share of the spare room that lies to the left and above.</summary>
        public Vector2 Share => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
    }
}
