namespace Corvane.Pallor.ContentModel;

/// <summary>What an ability's one stat measures.</summary>
public enum AbilityStatTypeEnum
{
    DURATION,
    DAMAGE,
    HEAL,
}
