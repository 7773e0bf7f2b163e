/*
 * Turns posed triangles into a toon-shaded bitmap and paints it on a Skia canvas. `Draw` is the
 * way in: it makes one instance per picture, whose constructor does the whole job of placing the
 * camera, fitting the model when no focus is given and rasterising into `m_Colors` and
 * `m_Nearness`. Opaque pieces go first, an ink hull and then the surface; blended ones follow and
 * are tested against the finished depths. `Draw` then packs the colours and lets the canvas scale
 * the bitmap down.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Pallor.Content.Art;

/// <summary>Draws a shot in software, at twice the size that is asked for, with toon bands and an ink line.</summary>
internal sealed class Rasteriser
{
    private const float SUPERSAMPLING = 2;
    /// <summary>
    /// Lets blended pieces pass the depth test when up to about 0.4% farther than the surface they
    /// lie on, so rounding does not make them flicker in and out.
    /// </summary>
    private const float DECAL_REACH = 0.004f;

    /// <summary>
    /// In view space, where -Z points at the viewer: the light comes from the upper left, in front,
    /// and stays there however the camera turns.
    /// </summary>
    private static readonly Vector3 s_ToLight = Vector3.Normalize(new(-0.5f, 0.62f, -0.6f));
    private static readonly Vector3 s_Shadow = new(0.56f, 0.52f, 0.74f);
    private static readonly Vector3 s_Light = new(1.08f, 1.02f, 0.93f);
    private static readonly Vector4 s_Ink = Color.Hex("#1B1226").ToVector();
    private static readonly Vector3 s_DarkGold = new(0.62f, 0.33f, 0.06f);
    private static readonly Vector3 s_BrightGold = new(1.05f, 0.86f, 0.34f);

    private readonly Shot m_Shot;
    private readonly int m_Width;
    private readonly int m_Height;
    /// <summary>
    /// Premultiplied by alpha and starting out clear; blending and packing both depend on that
    /// form.
    /// </summary>
    private readonly Vector4[] m_Colors;

    /// <summary>One over the depth, which is linear across the picture.</summary>
    private readonly float[] m_Nearness;
    private readonly Quaternion m_ToView;
    private readonly Vector3 m_Eye;
    private float m_Focal;
    private Vector2 m_Centre;

    private Rasteriser(List<StudioPiece> pieces, Shot shot, float density)
    {
        m_Shot = shot;
        (m_Width, m_Height) = (Maths.CeilToInt(shot.Width * density), Maths.CeilToInt(shot.Height * density));
        m_Colors = new Vector4[m_Width * m_Height];
        m_Nearness = new float[m_Width * m_Height];

        // Only vertices that an index refers to count. A piece carries its whole mesh's vertices,
        // and the unused ones would otherwise widen the bounds.
        Vector3[] points =
        [
            .. pieces.SelectMany(piece => piece.Indices.Select(index => piece.Vertices[index].Position)),
        ];
        var bounds = Bounds.FromMinMax(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        float tangent = MathF.Tan(shot.FieldOfView * Maths.DEG_TO_RAD / 2);
        var rotation = Quaternion.Euler(shot.Pitch, 180 + shot.Yaw, shot.Roll);
        m_ToView = Quaternion.Conjugate(rotation);
        // The distance makes the span fill the picture's height at the focus: with the default
        // field of 24 degrees, a span of 1 puts the eye about 2.35 units away. Without a focus the
        // bounds' diagonal serves as the span, which keeps the model in front of the eye for
        // `Fit`.
        m_Eye =
            (shot.Focus ?? bounds.Center)
            + rotation * Vector3.Back * ((shot.Focus is null ? bounds.Size.Length() : shot.Span) / 2 / tangent);
        m_Centre = new Vector2(m_Width, m_Height) / 2;
        m_Focal = m_Height / 2f / tangent;
        // `Fit` projects the points, so the eye, centre and focal length must be set before it.
        if (shot.Focus is null)
            Fit(points);

        // The sum is the fallback as a whole, since `??` binds more loosely than `+`. A shot of
        // 400 by 460 gets about 3.6 canvas units, which the density turns into pixels.
        float outline = (shot.Outline ?? 1.5f + MathF.Min(shot.Width, shot.Height) / 190) * density;
        // False sorts before true, so opaque pieces come first. The sort is stable: blended pieces
        // keep their given order and are not sorted by depth.
        foreach (var piece in pieces.OrderBy(piece => !piece.IsOpaque))
        {
            if (piece.IsOpaque)
                DrawPiece(piece, outline);
            DrawPiece(piece, 0);
        }
    }

    public static void Draw(SKCanvas canvas, List<StudioPiece> pieces, Shot shot)
    {
        // The length of the transformed x axis, which gives the scale even when the canvas is
        // rotated; `ScaleX` alone would shrink with the angle.
        float scale = new Vector2(canvas.TotalMatrix.ScaleX, canvas.TotalMatrix.SkewY).Length();
        var result = new Rasteriser(pieces, shot, scale * SUPERSAMPLING);
        // Premultiplied channels may not exceed alpha, which additive light can make them do, so
        // they are capped at it: 0.9 with an alpha of 0.5 becomes 0.5.
        uint[] pixels = Array.ConvertAll(
            result.m_Colors,
            color => PackedColor.Pack(Color.FromVector(Vector4.Min(color, new(color.W))))
        );
        using var image = SKImage.FromPixelCopy(
            new SKImageInfo(result.m_Width, result.m_Height, SKColorType.Rgba8888, SKAlphaType.Premul),
            MemoryMarshal.AsBytes(pixels.AsSpan())
        );
        canvas.DrawImage(image, SKRect.Create(shot.Width, shot.Height), new SKSamplingOptions(SKFilterMode.Linear));
    }

    private void Fit(Vector3[] points)
    {
        Vector2[] seen = Array.ConvertAll(points, point => Project(point).XY - m_Centre);
        var (min, max) = (seen.Aggregate(Vector2.Min), seen.Aggregate(Vector2.Max));
        // The tighter axis decides the zoom. With a margin of 0.05, a width of 1000 offers 900
        // pixels, so a model 600 wide allows 1.5. The swelling of the ink line is not measured and
        // has to find room in the margin.
        var room = new Vector2(m_Width, m_Height) * (1 - 2 * m_Shot.Margin) / (max - min);
        float zoom = MathF.Min(room.X, room.Y);
        m_Focal *= zoom;
        // Zooming also scales the model's offset from the centre: a middle 20 pixels to the right
        // lands at 30, so the centre moves back by 30.
        m_Centre -= (min + max) / 2 * zoom;
    }

    /// <summary>The pixel, with y down, and the nearness.</summary>
    private Vector3 Project(Vector3 point)
    {
        var view = m_ToView * (point - m_Eye);
        return new(m_Centre + new Vector2(view.X, -view.Y) * (m_Focal / view.Z), 1 / view.Z);
    }

    /// <param name="outline">More than 0 draws the ink line: the piece's far side, swollen by that many pixels.</param>
    private void DrawPiece(StudioPiece piece, float outline)
    {
        var texture = outline == 0 && piece.Texture is { } source ? Texture.FromEncoded(Picture.FileOf(source)) : null;
        // Divides the pixel width by the focal length and multiplies it by the depth, so the line
        // is equally thick near and far: 8 pixels at depth 10 with a focal length of 2000 is 0.04
        // units.
        var points = Array.ConvertAll(
            piece.Vertices,
            vertex => Project(vertex.Position + vertex.Outline * (outline / m_Focal / Project(vertex.Position).Z))
        );
        for (int i = 0; i < piece.Indices.Length; i += 3)
        {
            var (a, b, c) = (piece.Indices[i], piece.Indices[i + 1], piece.Indices[i + 2]);
            // Twice the signed area. With y down, a positive value means the corners run clockwise
            // on screen, which marks the near side.
            float area = Cross(points[b] - points[a], points[c] - points[a]);
            // The ink pass takes far sides only, so the swollen hull shows just around the
            // silhouette. Kinds after `DECAL` are drawn from both sides. An area of zero passes
            // neither test, which keeps the division below valid.
            bool isDrawn =
                outline > 0
                    ? area < 0 && piece.Vertices[a].Outline != Vector3.Zero
                    : area > 0 || piece.Kind > ShaderKindEnum.DECAL && area < 0;
            if (!isDrawn || points[a].Z <= 0 || points[b].Z <= 0 || points[c].Z <= 0)
                continue;

            // Clipping the box to the picture keeps `at` inside both arrays; a triangle wholly
            // outside leaves the loops nothing to do.
            var min = Vector3.Max(Vector3.Min(points[a], Vector3.Min(points[b], points[c])), Vector3.Zero);
            var max = Vector3.Min(
                Vector3.Max(points[a], Vector3.Max(points[b], points[c])),
                new(m_Width - 1, m_Height - 1, 0)
            );
            for (int y = (int)min.Y; y <= max.Y; y++)
            for (int x = (int)min.X; x <= max.X; x++)
            {
                var pixel = new Vector3(x + 0.5f, y + 0.5f, 0);
                var (toA, toB, toC) = (points[a] - pixel, points[b] - pixel, points[c] - pixel);
                // Dividing by the signed area makes the weights positive inside for either
                // winding. Zero counts as inside, so neighbouring triangles leave no gap.
                var weights = new Vector3(Cross(toB, toC), Cross(toC, toA), Cross(toA, toB)) / area;
                if (weights.X < 0 || weights.Y < 0 || weights.Z < 0)
                    continue;

                // Corrects for perspective. Halfway on screen between depths 2 and 4 the nearness
                // is 0.375, and the weights become two thirds and one third in favour of the near
                // corner.
                weights *= new Vector3(points[a].Z, points[b].Z, points[c].Z);
                float nearness = Vector3.Sum(weights);
                int at = y * m_Width + x;
                if (nearness * (piece.IsOpaque ? 1 : 1 + DECAL_REACH) < m_Nearness[at])
                    continue;

                var color =
                    outline > 0
                        ? s_Ink
                        : Shade(
                            piece,
                            Mix(piece.Vertices[a], piece.Vertices[b], piece.Vertices[c], weights / nearness),
                            texture
                        );
                // Only opaque pieces record their depth, so blended pieces do not hide one
                // another.
                if (piece.IsOpaque)
                    (m_Nearness[at], color.W) = (nearness, 1);
                m_Colors[at] =
                    (color with { W = 1 }) * color.W
                    + m_Colors[at] * (piece.Kind == ShaderKindEnum.ADDITIVE ? 1 : 1 - color.W);
            }
        }
    }

    private Vector4 Shade(StudioPiece piece, StudioVertex surface, Texture? texture)
    {
        var paint = surface.Color * (texture is null ? Vector4.One : Sample(texture, surface.Uv));
        // Later kinds than `DECAL`, and surfaces without a normal, keep their plain paint.
        if (piece.Kind > ShaderKindEnum.DECAL || surface.Normal == Vector3.Zero)
            return paint;

        var normal = m_ToView * surface.Normal.Normalized;
        var color = paint.AsVector3();
        float facing = Vector3.Dot(normal, s_ToLight);
        // Gold takes only the brightness of its paint, not the hue, and adds streaks that follow
        // the normal's tilt.
        if (piece.Kind == ShaderKindEnum.GOLD)
            color = Vector3.Lerp(
                s_DarkGold,
                s_BrightGold,
                0.45f * Vector3.Sum(color) / 3 + 0.55f * Band(MathF.Sin(normal.Y * 5 + 1), 0, 0.5f)
            );

        // The weights add up to 1. At a facing of 0.5 the first band is full and the second still
        // empty, so the light is 0.6 + 0.06 = 0.66.
        float light =
            0.6f * Band(facing, 0.08f, 0.05f) + 0.28f * Band(facing, 0.58f, 0.05f) + 0.12f * Maths.Clamp01(facing);
        float glint = 0.12f * Band(facing, 0.965f, 0.012f);
        // Lights surfaces that turn away from the viewer, and only on the right, opposite the main
        // light.
        float rim = 0.32f * Band(1 + normal.Z, 0.66f, 0.06f) * Band(normal.X, 0.25f, 0.25f);
        color =
            color * Vector3.Lerp(s_Shadow, s_Light, light)
            + new Vector3(glint)
            + m_Shot.RimLight.ToVector().AsVector3() * rim;
        return new(Vector3.Min(color, Vector3.One), paint.W);
    }

    /// <summary>
    /// Rises smoothly from 0 at `edge - softness` to 1 at `edge + softness`, so `softness` must be
    /// above 0.
    /// </summary>
    private static float Band(float value, float edge, float softness) =>
        Maths.SmoothStep(0, 1, (value - edge + softness) / (2 * softness));

    private static float Cross(Vector3 a, Vector3 b) => a.X * b.Y - a.Y * b.X;

    private static StudioVertex Mix(in StudioVertex a, in StudioVertex b, in StudioVertex c, Vector3 w) =>
        new(
            default,
            a.Normal * w.X + b.Normal * w.Y + c.Normal * w.Z,
            default,
            a.Uv * w.X + b.Uv * w.Y + c.Uv * w.Z,
            a.Color * w.X + b.Color * w.Y + c.Color * w.Z
        );

    private static Vector4 Sample(Texture texture, Vector2 uv)
    {
        // The half texel moves the sample to texel centres: with a width of 4, a u of 0.125 hits
        // column 0 exactly.
        var place =
            new Vector2(Maths.Repeat(uv.X, 1) * texture.Width, Maths.Repeat(uv.Y, 1) * texture.Height)
            - new Vector2(0.5f);
        var (x, y) = (Maths.FloorToInt(place.X), Maths.FloorToInt(place.Y));
        var blended = Vector4.Lerp(
            Vector4.Lerp(Texel(x, y), Texel(x + 1, y), place.X - x),
            Vector4.Lerp(Texel(x, y + 1), Texel(x + 1, y + 1), place.X - x),
            place.Y - y
        );
        // Texels are blended premultiplied, so the colour of clear ones does not bleed in.
        // Dividing restores the plain colour, except where alpha is 0.
        return blended.W > 0 ? (blended / blended.W) with { W = blended.W } : blended;

        Vector4 Texel(int column, int row)
        {
            var texel = texture.GetPixel(
                Math.Clamp(column, 0, texture.Width - 1),
                Math.Clamp(row, 0, texture.Height - 1)
            );
            return texel.WithAlpha(1).ToVector() * texel.A;
        }
    }
}
