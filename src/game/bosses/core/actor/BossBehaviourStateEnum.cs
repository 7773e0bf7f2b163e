namespace Corvane.Pallor.Bosses;

/// <summary>What the boss is busy with; the director gives it new work only while it is idle.</summary>
public enum BossBehaviourStateEnum
{
    NONE,
    ATTACKING,
    ENTERING,
    EXITING,
    TAKING_HIT_WHILE_IDLE,
    ANGRY_WHILE_IDLE,
}
