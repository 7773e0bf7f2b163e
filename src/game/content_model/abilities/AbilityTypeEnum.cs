namespace Corvane.Pallor.ContentModel;

/// <summary>The abilities that a player can equip.</summary>
public enum AbilityTypeEnum
{
    MAGNET,
    SHIELD,
    BOMB,
    DAZE,
    FORTUNE,
    HEAL,
}
