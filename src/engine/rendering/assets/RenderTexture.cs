namespace Corvane.Engine.Rendering;

/// <summary>A texture that cameras and image effects draw into. Its picture lives in the renderer.</summary>
/// <remarks>
/// The renderer keeps a picture of <see cref="AllocatedWidth"/> by <see cref="AllocatedHeight"/> for it. A temporary
/// texture may be lent again at a smaller size, which is then drawn and read in the bottom left of that picture, so that
/// a picture whose size changes from frame to frame makes and frees nothing in the renderer.
/// </remarks>
public sealed class RenderTexture(int width, int height, int depthBits = 0)
    : Texture(Math.Max(1, width), Math.Max(1, height))
{
    private const int MAX_SPARES = 16;

    private static readonly List<RenderTexture> s_Spares = [];

    /// <summary>The frame in which it was last given back, in which it is lent again only at the same size.</summary>
    private int m_ReturnedInFrame = -1;

    public bool HasDepth { get; } = depthBits > 0;

    /// <summary>The width of the picture that the renderer keeps, of which <see cref="Texture.Width"/> is used.</summary>
    public int AllocatedWidth { get; } = Math.Max(1, width);

    /// <summary>The height of the picture that the renderer keeps, of which <see cref="Texture.Height"/> is used.</summary>
    public int AllocatedHeight { get; } = Math.Max(1, height);

    /// <summary>Lends a texture for use within one frame. What it holds at first is undefined.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits = 0) =>
        GetTemporary(width, height, depthBits, width, height);

    /// <summary>
    /// Lends a texture for use within one frame, for a picture whose size changes but stays within the largest given:
    /// a new one is made that large, and serves every smaller size after. What it holds at first is undefined.
    /// </summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits, int largestWidth, int largestHeight)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        (largestWidth, largestHeight) = (Math.Max(width, largestWidth), Math.Max(height, largestHeight));
        bool hasDepth = depthBits > 0;
        (int chosen, long best) = (-1, long.MaxValue);
        for (int i = 0; i < s_Spares.Count; i++)
        {
            if (
                Fitness(s_Spares[i], width, height, hasDepth, largestWidth, largestHeight) is { } fitness
                && fitness < best
            )
                (chosen, best) = (i, fitness);
        }
        if (chosen < 0)
            return new RenderTexture(largestWidth, largestHeight, depthBits) { Width = width, Height = height };

        RenderTexture spare = s_Spares[chosen];
        s_Spares.RemoveAt(chosen);
        (spare.Width, spare.Height) = (width, height);
        return spare;
    }

    public static void ReleaseTemporary(RenderTexture texture)
    {
        texture.m_ReturnedInFrame = Time.FrameCount;
        s_Spares.Add(texture);
        // Resizing the window leaves sizes behind that nobody will ask for again.
        if (s_Spares.Count > MAX_SPARES)
        {
            s_Spares[0].Release();
            s_Spares.RemoveAt(0);
        }
    }

    /// <summary>Frees every temporary texture that waits to be lent again.</summary>
    internal static void ReleaseSpares()
    {
        s_Spares.ForEach(spare => spare.Release());
        s_Spares.Clear();
    }

    /// <summary>Frees the picture; the texture cannot be used afterwards.</summary>
    public void Release() => Destroy();

    /// <summary>
    /// How well a spare serves a size, lower being better: one made for the same largest size first, at the size asked
    /// for before any other, and then the least that fits. Null for one that cannot serve it: too small, or of other
    /// depth, or given back in this frame at another size, since the frame's draws that were laid out with it read
    /// its size only when they are drawn.
    /// </summary>
    private static long? Fitness(
        RenderTexture spare,
        int width,
        int height,
        bool hasDepth,
        int largestWidth,
        int largestHeight
    )
    {
        bool isSameSize = spare.Width == width && spare.Height == height;
        if (
            spare.HasDepth != hasDepth
            || spare.AllocatedWidth < width
            || spare.AllocatedHeight < height
            || !isSameSize && spare.m_ReturnedInFrame == Time.FrameCount
        )
            return null;
        bool isMadeForIt = spare.AllocatedWidth == largestWidth && spare.AllocatedHeight == largestHeight;
        long area = (long)spare.AllocatedWidth * spare.AllocatedHeight;
        return (isMadeForIt ? 0 : 1L << 40) + (isSameSize ? 0 : 1L << 39) + area;
    }
}
