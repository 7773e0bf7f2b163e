using System.Runtime.CompilerServices;
using Texture = Corvane.Engine.Rendering.Texture;

namespace Corvane.Pallor.Desktop;

/// <summary>
/// The parts of a mostly clear overlay that hold anything, as rectangles of its texture coordinates: laid patch by
/// patch, the overlay costs a software renderer only the pixels that it changes, not a read for every pixel.
/// </summary>
internal static class OverlayPatches
{
    /// <summary>An overlay that needs more patches than this is read whole.</summary>
    public const int MOST = 48;

    /// <summary>The side of the square blocks, in texels, that the texture is looked over by.</summary>
    private const int BLOCK = 16;

    private static readonly ConditionalWeakTable<Texture, Found> s_Found = [];

    /// <summary>The patches of the texture's present pixels, each as its least and its most corner.</summary>
    /// <returns>None if the texture holds too much to be worth laying in patches.</returns>
    public static Vector4[]? Of(Texture texture)
    {
        // A picture drawn by the renderer has no pixels here to look over.
        if (texture is RenderTexture)
            return null;
        if (s_Found.TryGetValue(texture, out Found? found) && found.Version == texture.Version)
            return found.Patches;
        found = new Found(texture.Version, Find(texture));
        s_Found.AddOrUpdate(texture, found);
        return found.Patches;
    }

    private static Vector4[]? Find(Texture texture)
    {
        (int width, int height) = (texture.Width, texture.Height);
        (int columns, int rows) = ((width + BLOCK - 1) / BLOCK, (height + BLOCK - 1) / BLOCK);
        ReadOnlySpan<byte> pixels = texture.PeekPixels();
        bool[] isCovered = new bool[columns * rows];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (pixels[(y * width + x) * Texture.BYTES_PER_PIXEL + 3] == 0)
                    continue;
                // A filtered read reaches a texel past the one that it lands on, across the edge too, where the
                // texture repeats.
                for (int dy = -1; dy <= 1; dy++)
                {
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int column = (x + dx + width) % width / BLOCK;
                        int row = (y + dy + height) % height / BLOCK;
                        isCovered[row * columns + column] = true;
                    }
                }
            }
        }

        List<Vector4> patches = [];
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                if (!isCovered[row * columns + column])
                    continue;
                int first = column;
                while (column + 1 < columns && isCovered[row * columns + column + 1])
                    column++;
                patches.Add(
                    new Vector4(
                        (float)first * BLOCK / width,
                        (float)row * BLOCK / height,
                        Math.Min(1, (float)(column + 1) * BLOCK / width),
                        Math.Min(1, (float)(row + 1) * BLOCK / height)
                    )
                );
                if (patches.Count > MOST)
                    return null;
            }
        }
        return [.. patches];
    }

    private sealed record Found(int Version, Vector4[]? Patches);
}
