namespace Corvane.Pallor.Minions;

/// <summary>What a minion is doing, as far as the minions that it meets are concerned.</summary>
public enum MinionMoveStateEnum
{
    NORMAL,
    ATTACKING,
    BEING_HIT,
    DEATH,
}
