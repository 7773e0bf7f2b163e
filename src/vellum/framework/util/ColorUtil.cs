/*
 * Each channel from 0 to 1 becomes two upper-case hexadecimal digits and is read back by its
 * position, so reading skips the two characters of the prefix without looking at them.
 */
using System.Globalization;

namespace Vellum.Framework;

/// <summary>Colours as "0xRRGGBB" and "0xRRGGBBAA" text.</summary>
public static class ColorUtil
{
    private const int PREFIX_LENGTH = 2;

    public static string ColorToHex24(Color color) => "0x" + Pair(color.R) + Pair(color.G) + Pair(color.B);

    public static string ColorToHex32(Color color) => ColorToHex24(color) + Pair(color.A);

    public static Color HexToColor24(string hex) => new(Channel(hex, 0), Channel(hex, 1), Channel(hex, 2));

    public static Color HexToColor32(string hex) =>
        new(Channel(hex, 0), Channel(hex, 1), Channel(hex, 2), Channel(hex, 3));

    private static string Pair(float channel) =>
        Maths.RoundToInt(channel * byte.MaxValue).ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Index 1 of "0xFF8000" starts at character 4, which gives "80", then 128, then about 0.502.
    /// </summary>
    private static float Channel(string hex, int index) =>
        Convert.ToByte(hex.Substring(PREFIX_LENGTH + 2 * index, 2), 16) / (float)byte.MaxValue;
}
