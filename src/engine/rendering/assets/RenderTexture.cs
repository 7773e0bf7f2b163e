namespace Corvane.Engine.Rendering;

/// <summary>A texture that cameras and image effects draw into. Its picture lives in the renderer.</summary>
public sealed class RenderTexture(int width, int height, int depthBits = 0)
    : Texture(Math.Max(1, width), Math.Max(1, height))
{
    private const int MAX_SPARES = 16;

    private static readonly List<RenderTexture> s_Spares = [];

    public bool HasDepth { get; } = depthBits > 0;

    /// <summary>Lends a texture for use within one frame. What it holds at first is undefined.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits = 0)
    {
        for (int i = 0; i < s_Spares.Count; i++)
        {
            var spare = s_Spares[i];
            if (
                spare.Width == Math.Max(1, width)
                && spare.Height == Math.Max(1, height)
                && spare.HasDepth == depthBits > 0
            )
            {
                s_Spares.RemoveAt(i);
                return spare;
            }
        }
        return new RenderTexture(width, height, depthBits);
    }

    public static void ReleaseTemporary(RenderTexture texture)
    {
        s_Spares.Add(texture);
        // Resizing the window leaves sizes behind that nobody will ask for again.
        if (s_Spares.Count > MAX_SPARES)
        {
            s_Spares[0].Release();
            s_Spares.RemoveAt(0);
        }
    }

    /// <summary>Frees the picture; the texture cannot be used afterwards.</summary>
    public void Release() => Destroy();
}
