namespace Corvane.Engine.UI;

/// <summary>Turns an alignment into numbers.</summary>
internal static class AlignmentExtensions
{
    extension(AlignmentEnum alignment)
    {
        /// <summary>The share of the spare room that lies to the left and above.</summary>
        public Vector2 Share => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
    }
}
