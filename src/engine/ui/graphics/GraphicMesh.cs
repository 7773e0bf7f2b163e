namespace Corvane.Engine.UI;

/// <summary>Four corners in order round the edge, in an element's own space, with their texture coordinates in Z and W.</summary>
internal readonly record struct GraphicQuad(
    Texture? Texture,
    Vector4 A,
    Vector4 B,
    Vector4 C,
    Vector4 D,
    Color? OwnColor,
    CornerColors? Corners = null
)
{
    /// <summary>A quad with a colour of its own takes only the graphic's alpha.</summary>
    public Color ColorUnder(Color graphicColor) =>
        OwnColor is { } own ? own.WithAlpha(own.A * graphicColor.A) : graphicColor;
}

/// <summary>
/// Tints at a quad's four corners, in the order of its corners, blended across it. Without a texture this draws a
/// gradient, which costs a software renderer less for each pixel than a gradient texture stretched over the quad.
/// </summary>
public readonly record struct CornerColors(Color A, Color B, Color C, Color D)
{
    /// <summary>The tint at a point given as shares of the way from A towards D and from A towards B.</summary>
    public Color At(float across, float up) => Color.Lerp(Color.Lerp(A, D, across), Color.Lerp(B, C, across), up);
}

/// <summary>The quads that a graphic is drawn with, kept until it changes.</summary>
public sealed class GraphicMesh
{
    internal List<GraphicQuad> Quads { get; } = [];

    public void Clear() => Quads.Clear();

    /// <summary>Adds an upright rectangle. A null texture is white; a null colour is the graphic's.</summary>
    public void Add(Texture? texture, Rect rect, Rect uv, Color? color = null) =>
        Quads.Add(
            new GraphicQuad(
                texture,
                new(rect.XMin, rect.YMin, uv.XMin, uv.YMin),
                new(rect.XMin, rect.YMax, uv.XMin, uv.YMax),
                new(rect.XMax, rect.YMax, uv.XMax, uv.YMax),
                new(rect.XMax, rect.YMin, uv.XMax, uv.YMin),
                color
            )
        );

    /// <summary>
    /// Adds an upright rectangle in the graphic's colour tinted at its corners: bottom left, top left, top right and
    /// bottom right.
    /// </summary>
    public void Add(Texture? texture, Rect rect, Rect uv, CornerColors corners)
    {
        Add(texture, rect, uv);
        Quads[^1] = Quads[^1] with { Corners = corners };
    }

    internal void AddSolid(Rect rect, Color? color = null) => Add(null, rect, new Rect(0, 0, 1, 1), color);
}
