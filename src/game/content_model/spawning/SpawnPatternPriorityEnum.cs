namespace Corvane.Pallor.ContentModel;

/// <summary>The rarity class of a spawn pattern.</summary>
public enum SpawnPatternPriorityEnum
{
    COMMON,
    UNCOMMON,
    RARE,
}
