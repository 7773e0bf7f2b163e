namespace Corvane.Pallor.Profile;

/// <summary>The goals of a stage, stored as bits.</summary>
[Flags]
public enum EpisodeGoalEnum
{
    WIN = 1,
    TALLOW_SOUP = 2,
    NO_DAMAGE = 4,
}
