namespace Corvane.Pallor.Content.Models;

/// <summary>A colour as the kits take it: a <see cref="Color"/> or a text such as "#A3243B".</summary>
public readonly record struct Ink(Color Color)
{
    /// <summary>Shadows on this stage are deep blue, never black.</summary>
    private static readonly Color s_Shadow = Color.Hex("#1B1633");

    public static implicit operator Ink(string hex) => new(Color.Hex(hex));

    public static implicit operator Ink(Color color) => new(color);

    public static implicit operator Color(Ink ink) => ink.Color;

    public Ink Mix(Ink other, float amount) => Color.Lerp(Color, other.Color, amount);

    public Ink Darker(float amount = 0.3f) => Mix(s_Shadow.WithAlpha(Color.A), amount);

    public Ink Lighter(float amount = 0.3f) => Mix(new Color(1, 0.97f, 0.88f, Color.A), amount);

    public Ink Alpha(float alpha) => Color.WithAlpha(alpha);
}
