namespace Corvane.Engine.UI;

/// <summary>Four corners in order round the edge, in an element's own space, with their texture coordinates in Z and W.</summary>
internal readonly record struct GraphicQuad(
    Texture? Texture,
    Vector4 A,
    Vector4 B,
    Vector4 C,
    Vector4 D,
    Color? OwnColor
)
{
    /// <summary>A quad with a colour of its own takes only the graphic's alpha.</summary>
    public Color ColorUnder(Color graphicColor) =>
        OwnColor is { } own ? own.WithAlpha(own.A * graphicColor.A) : graphicColor;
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

    internal void AddSolid(Rect rect, Color? color = null) => Add(null, rect, new Rect(0, 0, 1, 1), color);
}
