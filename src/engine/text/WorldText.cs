namespace Corvane.Engine.Text;

/// <summary>A line of text in the world, in a box centred on its object and read from -Z.</summary>
public sealed class WorldText : QuadRenderer
{
    private const int RASTER_SIZE = 90;

    public string Text = "";
    public Font Font = null!;

    /// <summary>In world units.</summary>
    public float FontSize = 1;

    /// <summary>The box that the text is aligned in; it never wraps or cuts the text.</summary>
    public Vector2 BoxSize;
    public AlignmentEnum Alignment = AlignmentEnum.MIDDLE_CENTER;
    public Color Color = Color.White;

    /// <summary>In world units, outside the letters; 0 draws none.</summary>
    public float OutlineWidth;
    public Color OutlineColor = Color.Black;

    private readonly TextLayout m_Layout = new();
    private readonly GraphicMesh m_Mesh = new();
    private (string, TextStyle, Vector2, float, Color) m_Built;

    protected internal override bool HasContent => Text.Length > 0 && Color.A > 0;

    protected override Bounds LocalBounds
    {
        get
        {
            Build();
            return new Bounds(new Vector3(m_Layout.Bounds.Center, 0), new Vector3(m_Layout.Bounds.Size, 0));
        }
    }

    protected override void Fill(QuadBatch batch)
    {
        Build();
        foreach (GraphicQuad quad in m_Mesh.Quads)
        {
            Rect uv = Rect.FromMinMax(new(quad.A.Z, quad.A.W), new(quad.C.Z, quad.C.W));
            batch.Add(
                quad.Texture,
                Rect.FromMinMax(quad.A.AsVector2(), quad.C.AsVector2()),
                uv,
                quad.ColorUnder(Color)
            );
        }
    }

    private void Build()
    {
        TextStyle style = new(Font.Face, FontSize, Alignment, Wrap: false, RichText: true);
        var wanted = (Text, style, BoxSize, OutlineWidth, OutlineColor);
        if (m_Built == wanted)
            return;

        m_Built = wanted;
        m_Layout.Arrange(Text, style, new Rect(-BoxSize / 2, BoxSize));
        m_Mesh.Clear();
        new TextMesher(m_Mesh, m_Layout, Font.Face, RASTER_SIZE, OutlineWidth / FontSize).AddAll(
            default,
            OutlineColor,
            default,
            default
        );
    }
}
