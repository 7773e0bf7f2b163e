namespace Corvane.Pallor.Playtest;

/// <summary>How well the scripted player plays.</summary>
/// <param name="ReactionSeconds">How long a thing must have been in the picture before it is acted on.</param>
/// <param name="SlipChance">The share of things that are overlooked, and of moves that are fumbled.</param>
public sealed record Skill(float ReactionSeconds, float SlipChance)
{
    /// <summary>The player that the game is tuned for.</summary>
    public static Skill Ordinary { get; } = new(0.35f, 0.1f);

    public static Skill Flawless { get; } = new(0, 0);
}
