/*
 * Keeps one face for each distinct font file and gives its glyph numbers, advances, cap height and
 * kerning. Callers get a face from For, which finds or builds it; Measure then fills a cache as
 * characters are asked for. Lengths are measured at one fixed size and divided by it to give ems.
 */
using SkiaSharp;

namespace Corvane.Engine.Text;

/// <summary>The measurements of a typeface in ems, shared by every loaded copy of its file.</summary>
internal sealed class FontFace
{
    private const float MEASURING_SIZE = 256;

    private static readonly List<FontFace> s_Faces = [];

    private readonly byte[] m_File;
    private readonly SKFont m_Font;
    private readonly KerningTable m_Kerning;
    private readonly Dictionary<int, (ushort Glyph, float Advance)> m_Characters = [];

    private FontFace(byte[] file)
    {
        m_File = file;
        using SKData data = SKData.CreateCopy(file);
        Typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException("The font's data is not a typeface.");
        m_Font = new SKFont(Typeface, MEASURING_SIZE)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        m_Font.MeasureText("H", out SKRect capital);
        // Skia's y axis points down, so the top of a capital is negative: -180 gives 180 / 256,
        // about 0.7 em.
        CapHeight = -capital.Top / MEASURING_SIZE;
        m_Kerning = new KerningTable(Typeface);
    }

    public SKTypeface Typeface { get; }

    public float CapHeight { get; }

    public static FontFace For(byte[] file)
    {
        lock (s_Faces)
        {
            // Compares contents, so separate arrays with equal bytes share a face.
            FontFace? face = s_Faces.Find(known => known.m_File.AsSpan().SequenceEqual(file));
            // The constructor runs before Add, so data that it rejects leaves no entry behind.
            if (face == null)
                s_Faces.Add(face = new FontFace(file));
            return face;
        }
    }

    public (ushort Glyph, float Advance) Measure(int codePoint)
    {
        if (m_Characters.TryGetValue(codePoint, out var character))
            return character;

        ushort glyph = m_Font.GetGlyph(codePoint);
        return m_Characters[codePoint] = (glyph, m_Font.MeasureText([glyph]) / MEASURING_SIZE);
    }

    public float Kerning(ushort left, ushort right) => m_Kerning.Between(left, right);
}
