/*
 * Packs white glyph pictures, with their coverage in alpha, into square pages. RasterSizeFor picks
 * the size that is passed to Get, which returns a cached picture or has Rasterise draw one,
 * Reserve find room for it and CopyCoverage write its pixels. The current page and shelf are
 * shared state that is only filled further: room is not given back, and a full page lives on
 * through the pictures that refer to it.
 */
using SkiaSharp;

namespace Corvane.Engine.Text;

/// <summary>A glyph's picture: where it lies in a page, and the box that it covers in ems from its origin.</summary>
internal readonly record struct GlyphPicture(Texture? Page, Rect Uv, Rect Box);

/// <summary>Rasterises glyphs when they are first drawn at a size, into pages that all texts share.</summary>
internal static class GlyphAtlas
{
    private const int PAGE_SIZE = 1024;
    private const int MARGIN = 2;
    private const int ALPHA_CHANNEL = 3;

    // Glyphs are drawn at 1.4 to 2 times their size and filtered down: sharp at any position, in motion too.
    private const float LEAST_OVERSAMPLING = 1.4f;
    private const float OUTLINE_STEPS_PER_PIXEL = 2;

    /// <summary>
    /// Must stay ascending, since RasterSizeFor takes the first size that is large enough.
    /// </summary>
    private static readonly int[] s_RasterSizes = [16, 23, 32, 45, 64, 90, 128, 181, 256];
    private static readonly Dictionary<(FontFace, ushort Glyph, int Size, int Outline), GlyphPicture> s_Pictures = [];
    private static Texture? s_Page;
    private static (int X, int Y, int Height) s_Shelf;

    /// <summary>
    /// For 20 pixels at least 28 are wanted, so 32 is chosen. Above about 182 pixels no size is
    /// enough and 256 serves.
    /// </summary>
    public static int RasterSizeFor(float screenPixels)
    {
        foreach (int size in s_RasterSizes)
        {
            if (size >= screenPixels * LEAST_OVERSAMPLING)
                return size;
        }
        return s_RasterSizes[^1];
    }

    /// <summary>The glyph at a raster size, grown all round by an outline given in ems.</summary>
    public static GlyphPicture Get(FontFace face, ushort glyph, int size, float outline)
    {
        // Rounds the outline up to half pixels so that close widths share a picture: 0.05 em at
        // size 64 is 6.4 steps, kept as 7 and drawn as 3.5 pixels.
        int steps = (int)MathF.Ceiling(outline * size * OUTLINE_STEPS_PER_PIXEL);
        if (!s_Pictures.TryGetValue((face, glyph, size, steps), out GlyphPicture picture))
            s_Pictures[(face, glyph, size, steps)] = picture = Rasterise(
                face,
                glyph,
                size,
                steps / OUTLINE_STEPS_PER_PIXEL
            );
        return picture;
    }

    private static GlyphPicture Rasterise(FontFace face, ushort glyph, int size, float outline)
    {
        using var font = new SKFont(face.Typeface, size) { Hinting = SKFontHinting.None };
        using SKPath? path = font.GetGlyphPath(glyph);
        // A glyph with no outline, such as a space, gives a picture without a page, which Get
        // caches too.
        if (path is not { IsEmpty: false })
            return default;

        SKRectI box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, outline + MARGIN, outline + MARGIN), outwards: true);
        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        // A stroke is centred on its path, so only half of its width grows the glyph.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = outline * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPath(path, paint);

        (Texture page, int x, int y) = Reserve(box.Width, box.Height);
        CopyCoverage(bitmap, page, x, y);
        // Skia's y points down and the box's points up, so the negated bottom becomes the lower
        // edge.
        return new GlyphPicture(
            page,
            new Rect(new Vector2(x, y) / PAGE_SIZE, new Vector2(box.Width, box.Height) / PAGE_SIZE),
            new Rect(new Vector2(box.Left, -box.Bottom) / size, new Vector2(box.Width, box.Height) / size)
        );
    }

    private static (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        // A new shelf starts above the tallest glyph of the last: from (1000, 0, 40), a width of
        // 50 leads to (0, 40, 0). The page check comes after this because it needs the new y.
        if (s_Shelf.X + width > PAGE_SIZE)
            s_Shelf = (0, s_Shelf.Y + s_Shelf.Height, 0);
        if (s_Page == null || s_Shelf.Y + height > PAGE_SIZE)
            (s_Page, s_Shelf) = (new Texture(PAGE_SIZE, PAGE_SIZE) { Name = "Glyphs" }, default);

        (int x, int y, int shelfHeight) = s_Shelf;
        s_Shelf = (x + width, y, Math.Max(shelfHeight, height));
        return (s_Page, x, y);
    }

    private static void CopyCoverage(SKBitmap bitmap, Texture page, int left, int bottom)
    {
        ReadOnlySpan<byte> coverage = bitmap.GetPixelSpan();
        (int width, int height, int stride) = (bitmap.Width, bitmap.Height, bitmap.RowBytes);
        for (int row = 0; row < height; row++)
        {
            // The bitmap starts with its top row, so rows are flipped: with bottom 10 and height
            // 4, row 0 goes to page row 13 and row 3 to row 10.
            int start = ((bottom + height - 1 - row) * PAGE_SIZE + left) * Texture.BYTES_PER_PIXEL;
            Span<byte> pixels = page.Pixels.AsSpan(start, width * Texture.BYTES_PER_PIXEL);
            pixels.Fill(byte.MaxValue);
            for (int column = 0; column < width; column++)
                pixels[column * Texture.BYTES_PER_PIXEL + ALPHA_CHANNEL] = coverage[row * stride + column];
        }
        page.Apply(bottom, height);
    }
}
