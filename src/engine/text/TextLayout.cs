using System.Runtime.InteropServices;

namespace Corvane.Engine.Text;

/// <summary>A glyph at its place: the origin is on the baseline, and the index is its character's in the text.</summary>
internal record struct PlacedGlyph(
    ushort Glyph,
    int Index,
    Vector2 Origin,
    float Advance,
    float Size,
    Color? Color,
    bool IsSpace
);

/// <summary>Breaks a text into lines and places its glyphs in a box.</summary>
internal sealed class TextLayout
{
    public const float LINE_HEIGHT = 1.2f;

    // A box sized to a measured text must not wrap it for a rounding error.
    private const float FIT_TOLERANCE = 0.05f;
    private const int FIT_STEPS = 7;

    private readonly RichTextReader m_Reader = new();
    private readonly List<PlacedGlyph> m_Glyphs = [];
    private readonly List<Line> m_Lines = [];
    private bool m_HasSplitWord;

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(m_Glyphs);

    public Vector2 Size { get; private set; }

    /// <summary>The part of the box that the arranged lines take.</summary>
    public Rect Bounds { get; private set; }

    public bool Fits(Vector2 box) =>
        !m_HasSplitWord && Size.X <= box.X + FIT_TOLERANCE && Size.Y <= box.Y + FIT_TOLERANCE;

    /// <summary>Breaks the lines for a width and finds <see cref="Size"/>.</summary>
    public void Measure(string text, in TextStyle style, float width)
    {
        m_Glyphs.Clear();
        m_Lines.Clear();
        m_HasSplitWord = false;
        Size = Vector2.Zero;
        m_Reader.Start(text, style.RichText);

        int lineStart = 0,
            wordStart = 0;
        float pen = 0;
        while (m_Reader.MoveNext())
        {
            int codePoint = m_Reader.CodePoint;
            if (codePoint == '\n')
            {
                EndLine(lineStart, m_Glyphs.Count, style);
                (lineStart, wordStart, pen) = (m_Glyphs.Count, m_Glyphs.Count, 0);
            }
            if (codePoint < ' ')
                continue;

            float size = style.Size * m_Reader.Scale;
            (ushort glyph, float advance) = style.Face.Measure(codePoint);
            advance = (advance + style.CharacterSpacing) * size;
            if (m_Glyphs.Count > lineStart)
                pen += style.Face.Kerning(m_Glyphs[^1].Glyph, glyph) * size;

            bool isSpace = codePoint == ' ';
            if (style.Wrap && !isSpace && m_Glyphs.Count > lineStart && pen + advance > width + FIT_TOLERANCE)
            {
                m_HasSplitWord |= wordStart == lineStart;
                int next = wordStart > lineStart ? wordStart : m_Glyphs.Count;
                EndLine(lineStart, next, style);
                float carried = next < m_Glyphs.Count ? m_Glyphs[next].Origin.X : pen;
                Move(next, m_Glyphs.Count, new Vector2(-carried, 0));
                (lineStart, wordStart, pen) = (next, next, pen - carried);
            }

            m_Glyphs.Add(new(glyph, m_Reader.Index, new Vector2(pen, 0), advance, size, m_Reader.TagColor, isSpace));
            pen += advance;
            if (isSpace || codePoint == '-')
                wordStart = m_Glyphs.Count;
        }
        if (m_Glyphs.Count > lineStart)
            EndLine(lineStart, m_Glyphs.Count, style);
    }

    /// <summary>The largest size, from the style's down to a minimum, at which the text fits a box.</summary>
    public float FindFittingSize(string text, in TextStyle style, Vector2 box, float minimum)
    {
        Measure(text, style, box.X);
        if (Fits(box) || minimum >= style.Size)
            return style.Size;

        float fitting = minimum,
            tooLarge = style.Size;
        for (int step = 0; step < FIT_STEPS; step++)
        {
            float size = (fitting + tooLarge) / 2;
            Measure(text, style with { Size = size }, box.X);
            if (Fits(box))
                fitting = size;
            else
                tooLarge = size;
        }
        return fitting;
    }

    public void Arrange(string text, in TextStyle style, Rect box)
    {
        Measure(text, style, box.Width);
        Vector2 share = style.Alignment.Share;
        float top = box.YMax - (box.Height - Size.Y) * share.Y;
        Bounds = new Rect(box.XMin + (box.Width - Size.X) * share.X, top - Size.Y, Size.X, Size.Y);
        foreach (Line line in m_Lines)
        {
            // Capitals sit in the middle of their line, whatever room the typeface leaves for accents.
            float baseline = top - line.Top - line.Size * (LINE_HEIGHT + style.Face.CapHeight) / 2;
            Move(line.Start, line.End, new Vector2(box.XMin + (box.Width - line.Width) * share.X, baseline));
        }
    }

    /// <summary>The x of the place before a character of a one-line text.</summary>
    public float XOf(int index, float whenEmpty)
    {
        foreach (ref readonly PlacedGlyph glyph in Glyphs)
        {
            if (glyph.Index >= index)
                return glyph.Origin.X;
        }
        return m_Glyphs.Count > 0 ? m_Glyphs[^1].Origin.X + m_Glyphs[^1].Advance : whenEmpty;
    }

    /// <summary>The character of a one-line text that starts nearest to an x, or null at the end of the line.</summary>
    public int? IndexAt(float x)
    {
        foreach (ref readonly PlacedGlyph glyph in Glyphs)
        {
            if (x < glyph.Origin.X + glyph.Advance / 2)
                return glyph.Index;
        }
        return null;
    }

    private void EndLine(int start, int end, in TextStyle style)
    {
        float width = 0,
            size = start == end ? style.Size : 0;
        foreach (ref readonly PlacedGlyph glyph in Glyphs[start..end])
        {
            size = MathF.Max(size, glyph.Size);
            if (!glyph.IsSpace)
                width = glyph.Origin.X + glyph.Advance;
        }

        float top = m_Lines.Count == 0 ? 0 : m_Lines[^1].Top + m_Lines[^1].Size * LINE_HEIGHT * style.LineSpacing;
        m_Lines.Add(new Line(start, end, width, top, size));
        Size = new Vector2(MathF.Max(Size.X, width), top + size * LINE_HEIGHT);
    }

    private void Move(int start, int end, Vector2 offset)
    {
        foreach (ref PlacedGlyph glyph in CollectionsMarshal.AsSpan(m_Glyphs)[start..end])
            glyph.Origin += offset;
    }

    private readonly record struct Line(int Start, int End, float Width, float Top, float Size);
}
