namespace Corvane.Pallor.UIGame;

/// <summary>The faces of a portrait on the display.</summary>
public enum UIPortraitEnum
{
    DEFAULT,
    WINCING,
}
