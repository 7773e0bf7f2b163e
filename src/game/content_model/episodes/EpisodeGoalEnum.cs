namespace Corvane.Pallor.ContentModel;

/// <summary>The goals of a stage, each paying once.</summary>
[Flags]
public enum EpisodeGoalEnum
{
    WIN = 1,
    TALLOW_SOUP = 2,
    NO_DAMAGE = 4,
}
