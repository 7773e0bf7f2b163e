namespace Corvane.Pallor.UIMenu;

/// <summary>The kinds of portrait taken of each character; the names are part of the files' names.</summary>
public enum CharacterPortraitEnum
{
    DEFAULT,
}
