namespace Corvane.Pallor.UIGame;

/// <summary>The kinds of card that can follow a run.</summary>
public enum GameOverCardEnum
{
    WIN,
    LOSE,
    DREAD,
    KILLS,
    PROGRESS,
    UNLOCK_CHARACTER_SKIN,
    UNLOCK_WEAPON_SKIN,
    STATS,
    MERCH,
    LOGIN = 10,
}
