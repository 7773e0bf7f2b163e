namespace Corvane.Pallor.Bosses;

/// <summary>How angry the boss is: one step for each leg of the fight.</summary>
public enum BossAngerStateEnum
{
    LIGHT,
    MEDIUM,
    HEAVY,
}
