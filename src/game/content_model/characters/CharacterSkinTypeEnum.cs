namespace Corvane.Pallor.ContentModel;

/// <summary>How a costume becomes available.</summary>
public enum CharacterSkinTypeEnum
{
    EPISODE,
    BONUS,
    GOLD,
}
