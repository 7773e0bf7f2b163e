using SkiaSharp;

namespace Corvane.Pallor.Content.Models;

/// <summary>A scene painter's canvas, in units with y up. What crosses an edge that repeats comes in at the other.</summary>
public sealed class Painting
{
    private readonly SKCanvas m_Canvas;
    private readonly Vector2 m_Repeat;

    private Painting(SKCanvas canvas, Rect area, Vector2 repeat) => (m_Canvas, Area, m_Repeat) = (canvas, area, repeat);

    public Rect Area { get; }

    /// <summary>Paints a texture, or takes it from the last build. Each painter gets a panel, side by side, that shows the area.</summary>
    /// <param name="repeat">The step after which the picture repeats.</param>
    public static Texture Make(
        string name,
        int panelWidth,
        int height,
        Rect area,
        Vector2 repeat,
        params Action<Painting, Dice>[] painters
    ) =>
        Texture.FromEncoded(
            BuildCache.Get(
                name + BuildCache.KeyOfSources("models/scenery"),
                () =>
                {
                    using var surface = SKSurface.Create(new SKImageInfo(panelWidth * painters.Length, height));
                    for (int i = 0; i < painters.Length; i++)
                    {
                        SKCanvas canvas = surface.Canvas;
                        canvas.Save();
                        canvas.ClipRect(SKRect.Create(i * panelWidth, 0, panelWidth, height));
                        canvas.Translate(i * panelWidth, height);
                        canvas.Scale(panelWidth / area.Width, -height / area.Height);
                        canvas.Translate(-area.X, -area.Y);
                        painters[i](new Painting(canvas, area, repeat), new Dice(name + i));
                        canvas.Restore();
                    }
                    using SKPixmap pixels = surface.PeekPixels();
                    using SKData file = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 4))!;
                    return file.ToArray();
                }
            ),
            name
        );

    public void Fill(Ink ink) => m_Canvas.DrawColor(ToSkia(ink), SKBlendMode.SrcOver);

    /// <summary>Covers the canvas with a gradient up it, or across it, through colours at rising places.</summary>
    public void Wash(bool isAcross, params (float At, Ink Ink)[] stops)
    {
        (float from, float to) = (stops[0].At, stops[^1].At);
        using var shader = SKShader.CreateLinearGradient(
            isAcross ? new(from, 0) : new(0, from),
            isAcross ? new(to, 0) : new(0, to),
            [.. stops.Select(stop => ToSkia(stop.Ink))],
            [.. stops.Select(stop => Maths.InverseLerp(from, to, stop.At))],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader };
        m_Canvas.DrawPaint(paint);
    }

    /// <summary>A rectangle from its bottom-left corner.</summary>
    public void Box(float x, float y, float width, float height, Ink ink, float radius = 0) =>
        Draw(
            ink,
            paint => m_Canvas.DrawRoundRect(SKRect.Create(x, y, width, height).Standardized, radius, radius, paint)
        );

    /// <summary>A band up the whole canvas.</summary>
    public void Stripe(float x, float width, Ink ink) => Box(x - width / 2, Area.Y, width, Area.Height, ink);

    public void Oval(float x, float y, float radiusX, float radiusY, Ink ink) =>
        Draw(ink, paint => m_Canvas.DrawOval(x, y, radiusX, radiusY, paint));

    public void Disc(float x, float y, float radius, Ink ink) => Oval(x, y, radius, radius, ink);

    /// <summary>A patch that fades from its centre to nothing.</summary>
    public void Halo(float x, float y, float radius, Ink ink) => Radiate(x, y, radius, ink, SKBlendMode.SrcOver);

    /// <summary>A pool of light, which brightens the paint beneath it and keeps its pattern.</summary>
    public void Shine(float x, float y, float radius, Ink ink) => Radiate(x, y, radius, ink, SKBlendMode.ColorDodge);

    /// <summary>Fills an outline, moved to (x, y).</summary>
    public void Cutout(float x, float y, (float X, float Y)[] outline, Ink ink)
    {
        using SKPath path = PathOf(outline.Select(p => (x + p.X, y + p.Y)));
        Draw(ink, paint => m_Canvas.DrawPath(path, paint));
    }

    public void Line(float width, Ink ink, params (float X, float Y)[] points)
    {
        using SKPath path = PathOf(points);
        Draw(
            ink,
            paint =>
            {
                (paint.Style, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (
                    SKPaintStyle.Stroke,
                    width,
                    SKStrokeCap.Round,
                    SKStrokeJoin.Round
                );
                m_Canvas.DrawPath(path, paint);
            }
        );
    }

    /// <summary>Calls a brush at so many chance places between two x.</summary>
    public void Scatter(Dice dice, int count, float fromX, float toX, Action<float, float> brush)
    {
        for (int i = 0; i < count; i++)
            brush(dice.Between(fromX, toX), dice.Between(Area.Y, Area.YMax));
    }

    /// <summary>Lays rows of stones, boards or tiles between two x, every second row shifted along.</summary>
    /// <param name="lengthwise">The rows run up the canvas, as floorboards do, and not across it.</param>
    public void Pave(float fromX, float toX, float width, float length, bool lengthwise, Action<Rect, int> lay)
    {
        for (int column = 0; fromX + column * width < toX - 0.01f; column++)
        {
            for (int row = 0; row * length < Area.Height - 0.01f; row++)
            {
                float x = fromX + (column + (lengthwise ? 0 : row % 2 / 2f)) * width;
                float y = (row + (lengthwise ? column * 0.37f % 1 : 0)) * length;
                lay(new Rect(x, y, width, length), column + row);
            }
        }
    }

    /// <summary>A slab with a gap round it and a lit edge towards the audience.</summary>
    public void Slab(Rect rect, Ink ink, float gap = 0.05f, float radius = 0.05f)
    {
        Box(rect.X + gap / 2, rect.Y + gap / 2, rect.Width - gap, rect.Height - gap, ink.Lighter(0.16f), radius);
        Box(
            rect.X + gap / 2 + 0.02f,
            rect.Y + gap / 2 + 0.06f,
            rect.Width - gap - 0.02f,
            rect.Height - gap - 0.06f,
            ink,
            radius
        );
    }

    private static SKColor ToSkia(Ink ink) => (SKColor)new SKColorF(ink.Color.R, ink.Color.G, ink.Color.B, ink.Color.A);

    private static SKPath PathOf(IEnumerable<(float X, float Y)> points) =>
        SKPath.ParseSvgPathData(
            "M" + string.Join(' ', points.Select(p => FormattableString.Invariant($"{p.X:F3} {p.Y:F3}")))
        );

    private void Radiate(float x, float y, float radius, Ink ink, SKBlendMode mode)
    {
        using var shader = SKShader.CreateRadialGradient(
            new(x, y),
            radius,
            [ToSkia(ink), ToSkia(ink.Alpha(ink.Color.A * 0.3f)), ToSkia(ink.Alpha(0))],
            SKShaderTileMode.Clamp
        );
        Draw(
            Color.White,
            paint =>
            {
                (paint.Shader, paint.BlendMode) = (shader, mode);
                m_Canvas.DrawCircle(x, y, radius, paint);
            }
        );
    }

    private void Draw(Ink ink, Action<SKPaint> draw)
    {
        using var paint = new SKPaint { Color = ToSkia(ink), IsAntialias = true };
        for (int copy = -1; copy <= 1; copy++)
        {
            m_Canvas.Save();
            m_Canvas.Translate(m_Repeat.X * copy, m_Repeat.Y * copy);
            draw(paint);
            m_Canvas.Restore();
        }
    }
}
