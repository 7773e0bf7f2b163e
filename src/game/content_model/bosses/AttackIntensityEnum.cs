namespace Corvane.Pallor.ContentModel;

/// <summary>Selects an attack's tuning.</summary>
public enum AttackIntensityEnum
{
    EASY,
    MEDIUM,
    HARD,
    DREAD,
}
