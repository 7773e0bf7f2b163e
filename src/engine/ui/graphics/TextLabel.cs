namespace Corvane.Engine.UI;

/// <summary>A text in an element's rectangle, sharp at any scale. It reads colour tags and percentage size tags.</summary>
public class TextLabel : Graphic, ILayoutSource
{
    private static readonly TextLayout s_Measurer = new();

    private TextLayout? m_Layout;
    private Rect? m_LayoutBox;
    private float m_ShownSize;
    private int m_RasterSize;
    private TextCaret? m_Caret;
    private bool m_IsCaretLit;

    public TextLabel() => RaycastTarget = false;

    [field: Stored]
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => SetTextValue(ref field, value ?? "");
    } = "";

    [field: Stored]
    public Font Font
    {
        get;
        set => SetTextValue(ref field, value);
    } = null!;

    [field: Stored]
    public float FontSize
    {
        get;
        set => SetTextValue(ref field, value);
    } = 40;

    [field: Stored]
    public AlignmentEnum Alignment
    {
        get;
        set => SetTextValue(ref field, value);
    } = AlignmentEnum.MIDDLE_CENTER;

    [field: Stored]
    public bool Wrap
    {
        get;
        set => SetTextValue(ref field, value);
    } = true;

    [field: Stored]
    public bool RichText
    {
        get;
        set => SetTextValue(ref field, value);
    } = true;

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits its rectangle.</summary>
    [field: Stored]
    public bool BestFit
    {
        get;
        set => SetTextValue(ref field, value);
    }

    [field: Stored]
    public float MinFontSize
    {
        get;
        set => SetTextValue(ref field, value);
    } = 24;

    /// <summary>1 sets lines 1.2 times the size apart.</summary>
    [field: Stored]
    public float LineSpacing
    {
        get;
        set => SetTextValue(ref field, value);
    } = 1;

    /// <summary>Extra room after each character, as a share of the size.</summary>
    [field: Stored]
    public float CharacterSpacing
    {
        get;
        set => SetTextValue(ref field, value);
    }

    /// <summary>Draws the text in capitals, whatever its own case.</summary>
    [field: Stored]
    public bool Capitals
    {
        get;
        set => SetTextValue(ref field, value);
    }

    [field: Stored]
    public bool Strikethrough
    {
        get;
        set => SetMeshValue(ref field, value);
    }

    /// <summary>In units, outside the letters; 0 draws none.</summary>
    [field: Stored]
    public float OutlineWidth
    {
        get;
        set => SetMeshValue(ref field, value);
    }

    [field: Stored]
    public Color OutlineColor
    {
        get;
        set => SetMeshValue(ref field, value);
    } = Color.Black;

    /// <summary>In units with y up; zero draws none.</summary>
    [field: Stored]
    public Vector2 ShadowOffset
    {
        get;
        set => SetMeshValue(ref field, value);
    }

    [field: Stored]
    public Color ShadowColor
    {
        get;
        set => SetMeshValue(ref field, value);
    } = Color.Black.WithAlpha(0.5f);

    /// <summary>The width of the text at full size with no line wrapped.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    /// <summary>The height of the text at full size in the present width.</summary>
    public float PreferredHeight => Measure(RectTransform.Rect.Width).Y;

    /// <summary>The part of the element's own space that the lines take, as they are drawn.</summary>
    public Rect RenderedBounds => Arrange().Bounds;

    /// <summary>The size that the text is drawn at, after best fit.</summary>
    public float RenderedFontSize
    {
        get
        {
            Arrange();
            return m_ShownSize;
        }
    }

    /// <summary>Whether the text leaves its rectangle or had to break inside a word.</summary>
    public bool IsOverflowing => !Arrange().Fits(RectTransform.Rect.Size);

    private string ShownText => Capitals ? Text.ToUpperInvariant() : Text;

    private TextStyle Style => new(Font.Face, FontSize, Alignment, Wrap, RichText, LineSpacing, CharacterSpacing);

    LayoutSize ILayoutSource.Measure(int axis) => new(0, axis == LayoutSize.X ? PreferredWidth : PreferredHeight, 0);

    internal void ShowCaret(TextSelection? selection, Color selectionColor)
    {
        m_Caret = selection is { } shown ? new TextCaret(shown, selectionColor, m_Caret?.Scroll ?? 0) : null;
        SetVerticesDirty();
    }

    /// <summary>The place between characters that is nearest to an x of the element's own space.</summary>
    internal int PlaceAt(float x) => Arrange().IndexAt(x + (m_Caret?.Scroll ?? 0)) ?? Text.Length;

    internal override GraphicMesh GetMesh(float pixelsPerUnit)
    {
        SetMeshValue(ref m_RasterSize, GlyphAtlas.RasterSizeFor(RenderedFontSize * pixelsPerUnit));
        SetMeshValue(ref m_IsCaretLit, m_Caret?.IsLit ?? false);
        return base.GetMesh(pixelsPerUnit);
    }

    protected override void OnPopulateMesh(GraphicMesh mesh)
    {
        TextLayout layout = Arrange();
        m_Caret?.Populate(mesh, layout, RectTransform.Rect, m_ShownSize);
        TextMesher mesher = new(mesh, layout, Font.Face, m_RasterSize, OutlineWidth / FontSize);
        mesher.AddAll(
            new Vector2(-m_Caret?.Scroll ?? 0, 0),
            OutlineColor,
            ShadowOffset * (m_ShownSize / FontSize),
            ShadowColor
        );
        if (Strikethrough)
            mesher.AddStrike(m_ShownSize);
    }

    private void SetTextValue<T>(ref T stored, T value)
    {
        if (!Change(ref stored, value))
            return;
        m_LayoutBox = null;
        SetVerticesDirty();
        SetLayoutDirty();
    }

    private Vector2 Measure(float width)
    {
        lock (s_Measurer)
        {
            s_Measurer.Measure(ShownText, Style, width);
            return s_Measurer.Size;
        }
    }

    private TextLayout Arrange()
    {
        Rect box = RectTransform.Rect;
        m_Layout ??= new TextLayout();
        if (m_LayoutBox != box)
        {
            m_ShownSize = BestFit ? m_Layout.FindFittingSize(ShownText, Style, box.Size, MinFontSize) : FontSize;
            m_Layout.Arrange(ShownText, Style with { Size = m_ShownSize }, box);
            m_LayoutBox = box;
        }
        return m_Layout;
    }
}
