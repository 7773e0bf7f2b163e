namespace Corvane.Engine.Rendering;

/// <summary>A white disc with a soft edge: the picture of blob shadows, and of particles that have no other.</summary>
public static class SoftDisc
{
    private const int SIZE = 64;
    private const float EDGE_WIDTH = 0.55f;

    private static Texture? s_Texture;

    public static Texture Texture => s_Texture.IsAlive() ? s_Texture : s_Texture = Paint();

    private static Texture Paint()
    {
        var pixels = new byte[SIZE * SIZE * Texture.BYTES_PER_PIXEL];
        Array.Fill(pixels, byte.MaxValue);
        for (int i = 0; i < SIZE * SIZE; i++)
        {
            Vector2 fromCentre = new Vector2(i % SIZE, i / SIZE) * 2 / (SIZE - 1) - Vector2.One;
            float t = Math.Clamp((1 - fromCentre.Length()) / EDGE_WIDTH, 0, 1);
            pixels[i * Texture.BYTES_PER_PIXEL + 3] = (byte)(t * t * (3 - 2 * t) * byte.MaxValue);
        }
        return Texture.FromPixels(SIZE, SIZE, pixels);
    }
}
