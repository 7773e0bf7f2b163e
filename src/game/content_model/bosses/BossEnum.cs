namespace Corvane.Pallor.ContentModel;

/// <summary>The bosses, in episode order.</summary>
public enum BossEnum
{
    TREASURE_CHEST,
    TAXI_CAB,
    SOUP_CAN,
    INKWELL,
}
