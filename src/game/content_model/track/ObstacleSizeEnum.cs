namespace Corvane.Pallor.ContentModel;

/// <summary>The sizes of obstacle that a pattern can ask for.</summary>
public enum ObstacleSizeEnum
{
    SMALL,
    MEDIUM,
    LARGE,
}
