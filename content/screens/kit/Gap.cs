namespace Corvane.Pallor.Content.Screens;

/// <summary>The one scale of spacings, in canvas units.</summary>
public static class Gap
{
    public const float XS = 8;
    public const float S = 16;
    public const float M = 24;
    public const float L = 40;
    public const float XL = 64;
}
