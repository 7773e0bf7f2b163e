namespace Corvane.Pallor.Content.Screens;

/// <summary>The sizes of type; nothing is set smaller than <see cref="FINE"/>.</summary>
public static class TextSize
{
    public const float FINE = 30;
    public const float SMALL = 36;
    public const float BODY = 42;
    public const float LARGE = 52;
    public const float HEADING = 64;
    public const float TITLE = 84;
    public const float HERO = 120;
}
