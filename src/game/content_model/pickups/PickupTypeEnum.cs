namespace Corvane.Pallor.ContentModel;

/// <summary>What a pickup gives.</summary>
public enum PickupTypeEnum
{
    TALLOW_SOUP,
    WEAPON,
    HEALTH,
}
