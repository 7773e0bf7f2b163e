namespace Corvane.Engine.Rendering;

/// <summary>Converts colours to and from the four bytes (red lowest) that vertices and pixels hold.</summary>
public static class PackedColor
{
    public const uint WHITE = uint.MaxValue;

    public static uint Pack(Color color) => Pack(color.R, color.G, color.B, color.A);

    public static uint Pack(float r, float g, float b, float a) =>
        ToByte(r) | ToByte(g) << 8 | ToByte(b) << 16 | ToByte(a) << 24;

    public static Color Unpack(uint packed) =>
        new((packed & 0xFF) / 255f, (packed >> 8 & 0xFF) / 255f, (packed >> 16 & 0xFF) / 255f, (packed >> 24) / 255f);

    private static uint ToByte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
