namespace Corvane.Engine.Rendering;

/// <summary>Collects textured, coloured quads. Neighbours with one texture, clip and material become one draw.</summary>
public sealed class QuadBatch
{
    private static readonly Surface s_Plain = new()
    {
        Kind = ShaderKindEnum.TRANSPARENT,
        Color = Vector4.One,
        UvTransform = new Vector4(1, 1, 0, 0),
    };

    private readonly DrawList m_List;
    private Texture? m_RunTexture;
    private int m_RunLength;

    internal QuadBatch(DrawList list) => m_List = list;

    /// <summary>Applied to the positions of the quads that follow.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>The quads that follow add light in place of covering what is behind them.</summary>
    public bool Additive { get; set; }

    /// <summary>The rectangle of screen pixels outside which the quads that follow are cut off.</summary>
    public Rect? Clip
    {
        get;
        set
        {
            if (field != value)
                Flush();
            field = value;
        }
    }

    /// <summary>A material for the quads that follow, such as the film grain; null draws them plainly.</summary>
    public Material? Material
    {
        get;
        set
        {
            if (field != value)
                Flush();
            field = value;
        }
    }

    /// <summary>Adds an upright rectangle. A null texture is white.</summary>
    public void Add(Texture? texture, Rect rect, Rect uv, Color color)
    {
        (float right, float top) = (rect.X + rect.Width, rect.Y + rect.Height);
        Add(texture, new(rect.X, rect.Y, 0), new(rect.X, top, 0), new(right, top, 0), new(right, rect.Y, 0), uv, color);
    }

    public void Add(
        Texture? texture,
        Vector3 bottomLeft,
        Vector3 topLeft,
        Vector3 topRight,
        Vector3 bottomRight,
        Rect uv,
        Color color
    )
    {
        if (color.A <= 0)
            return;

        uint packed = Pack(color);
        (float right, float top) = (uv.X + uv.Width, uv.Y + uv.Height);
        Add(
            texture,
            new QuadVertex(bottomLeft, new(uv.X, uv.Y), packed),
            new QuadVertex(topLeft, new(uv.X, top), packed),
            new QuadVertex(topRight, new(right, top), packed),
            new QuadVertex(bottomRight, new(right, uv.Y), packed)
        );
    }

    /// <summary>Adds any four corners, in order round the edge, with colours from <see cref="Pack"/>. Repeat one for a triangle.</summary>
    public void Add(Texture? texture, in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d)
    {
        if (texture != m_RunTexture)
            Flush();
        m_RunTexture = texture;
        m_RunLength++;
        AddVertex(a);
        AddVertex(b);
        AddVertex(c);
        AddVertex(d);
    }

    public uint Pack(Color color) =>
        PackedColor.Pack(color.R * color.A, color.G * color.A, color.B * color.A, Additive ? 0 : color.A);

    /// <summary>Hands the waiting quads to the list and forgets the settings.</summary>
    internal void Finish()
    {
        Flush();
        (Transform, Additive, Clip, Material, m_RunTexture) = (Matrix4x4.Identity, false, null, null, null);
    }

    private void AddVertex(in QuadVertex vertex) =>
        m_List.QuadVertices.Add(vertex with { Position = Vector3.Transform(vertex.Position, Transform) });

    private void Flush()
    {
        if (m_RunLength == 0)
            return;

        Surface surface = Material?.Snapshot() ?? s_Plain;
        surface.Texture = m_RunTexture ?? surface.Texture;
        int first = m_List.QuadVertices.Count / DrawList.VERTICES_PER_QUAD - m_RunLength;
        m_List.Add(
            new DrawCommand
            {
                Kind = DrawKindEnum.QUADS,
                Surface = surface,
                First = first,
                Count = m_RunLength,
                Clip = Clip,
            }
        );
        m_RunLength = 0;
    }
}
