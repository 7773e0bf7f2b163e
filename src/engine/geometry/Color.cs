/*
 * Keeps a colour as four floats and does its arithmetic by going through Vector4, so blending,
 * scaling and adding treat alpha just like the other channels. Only the blend factor is clamped;
 * sums and products can leave the 0 to 1 range.
 */
using System.Globalization;

namespace Corvane.Engine.Geometry;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Color Hex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA, with or without a leading #.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        text = text.TrimStart('#');
        // The length is checked after every leading # is gone, and it decides the layout below.
        // Eight digits just fill a uint, so no accepted length overflows.
        if (
            text.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint bits)
        )
            return false;

        // Bits per channel, 4 or 8. The largest channel value, 15 or 255, then serves as both mask
        // and divisor.
        int width = text.Length <= 4 ? 4 : 8;
        uint full = (1u << width) - 1;
        // Without alpha digits an opaque alpha is appended: F80 becomes F80F, which reads as (1,
        // 8/15, 0, 1).
        if (text.Length is 3 or 6)
            bits = bits << width | full;
        color = FromVector(
            new Vector4(bits >> 3 * width & full, bits >> 2 * width & full, bits >> width & full, bits & full) / full
        );
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());
}
