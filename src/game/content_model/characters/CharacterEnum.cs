namespace Corvane.Pallor.ContentModel;

/// <summary>The playable characters.</summary>
public enum CharacterEnum
{
    GRINWICK,
    LUPIN,
    CELESTA,
}
