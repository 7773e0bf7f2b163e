/*
 * Walks a canvas's tree and fills a QuadBatch with screen-space quads. The public Paint sets up
 * the pass, the recursive one carries transform and tint from parent to child, and the last one
 * places a graphic's quads, cuts them by the masks and adds them. The masks share one ClipRegion,
 * which a node narrows for its children and widens again when it is done. Batch and scale are
 * fields of the pass, so one canvas must be finished before the next begins.
 */
using System.Runtime.InteropServices;

namespace Corvane.Engine.UI;

/// <summary>Draws a canvas's elements in sibling order, parents first.</summary>
internal sealed class CanvasPainter
{
    // Text that pops in from nothing would otherwise be rasterised at every size on the way.
    private const float LEAST_DETAIL = 0.5f;

    private readonly ClipRegion m_Clip = new();
    private QuadBatch m_Batch = null!;
    /// <summary>
    /// Lower limit for the detail asked of a mesh. At a canvas scale of 2 it is 1, so an element
    /// shrunk to a tenth asks for 1 pixel per unit and not 0.2.
    /// </summary>
    private float m_LeastPixelsPerUnit;
    private bool m_IsPixelPerfect;

    public void Paint(Canvas canvas, QuadBatch batch)
    {
        (m_Batch, m_LeastPixelsPerUnit, m_IsPixelPerfect) = (
            batch,
            canvas.ScaleFactor * LEAST_DETAIL,
            canvas.PixelPerfect
        );
        // A pass that ended in an exception may have left its edges behind.
        m_Clip.WidenTo(0);
        LayoutQueue.Flush();
        Paint(canvas.Transform, canvas.LocalToScreen, Color.White);
    }

    /// <summary>
    /// Transform and tint are copies, so what a node changes reaches its own drawing and its
    /// children but not its siblings.
    /// </summary>
    private void Paint(Transform node, Matrix4x4 toScreen, Color tint)
    {
        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
            tint.A *= group.Alpha;
        // Alphas multiply on the way down: a group at 0.5 inside another at 0.5 gives 0.25. At
        // zero the whole subtree is skipped, and its controls do not advance their looks.
        if (tint.A <= 0)
            return;

        int outerEdges = m_Clip.EdgeCount;
        if (node is RectTransform element)
        {
            if (node.GetComponent<Selectable>() is { Enabled: true } control)
            {
                (Color lookTint, float scale) = control.AdvanceLook();
                // The look's tint and scale also apply to the children. The scale works about the
                // rectangle's centre, so the control grows or shrinks in place.
                tint *= lookTint;
                if (scale != 1)
                    toScreen = Matrix4x4.CreateScale(scale, new Vector3(element.Rect.Center, 0)) * toScreen;
            }
            if (node.GetComponent<Graphic>() is { Enabled: true, Color.A: > 0 } graphic)
                Paint(graphic, toScreen, tint);
            // Narrowed only after the node's own graphic is painted, so a mask cuts its children's
            // graphics but not its own.
            if (node.GetComponent<RectMask>() is { Enabled: true } mask)
            {
                // Nothing shows through an empty mask. No edges have been added yet, so leaving
                // here needs no widening.
                if (element.Rect is not { Width: > 0, Height: > 0 })
                    return;
                m_Clip.Narrow(element.Rect, mask.CornerRadius, toScreen);
            }
        }
        if (node.GetComponent<ParticleSystem>() is { Enabled: true, InCanvas: true } particles)
            Paint(particles, toScreen, tint.A);

        for (int i = 0; i < node.ChildCount; i++)
        {
            Transform child = node.GetChild(i);
            if (child.SceneObject.ActiveSelf)
                Paint(child, child.LocalToParent * toScreen, tint);
        }
        // Drops only the edges that this node added; those of outer masks stay for its siblings.
        m_Clip.WidenTo(outerEdges);
    }

    private void Paint(ParticleSystem particles, in Matrix4x4 toScreen, float alpha)
    {
        m_Batch.Material = null;
        m_Batch.Transform = toScreen;
        particles.DrawFlat(m_Batch, alpha);
        // Graphics hand over corners already in screen space, so a transform left here would move
        // them a second time.
        m_Batch.Transform = Matrix4x4.Identity;
    }

    private void Paint(Graphic graphic, in Matrix4x4 toScreen, Color tint)
    {
        // The two row lengths are the screen sizes of a unit step along x and y, which rotation
        // does not change. The larger one decides the detail.
        float pixelsPerUnit = MathF.Max(toScreen.X.AsVector2().Length(), toScreen.Y.AsVector2().Length());
        GraphicMesh mesh = graphic.GetMesh(MathF.Max(m_LeastPixelsPerUnit, pixelsPerUnit));
        (m_Batch.Additive, m_Batch.Material) = (graphic.Additive, graphic.Material);
        foreach (ref readonly GraphicQuad quad in CollectionsMarshal.AsSpan(mesh.Quads))
        {
            // The mesh is kept between passes, so a texture may have been destroyed since it was
            // filled.
            if (quad.Texture is { IsDestroyed: true })
                continue;

            Color color = quad.ColorUnder(graphic.Color) * tint;
            // X and Y become screen positions while Z and W keep the texture coordinates, so a cut
            // blends both together.
            Vector4 a = Place(quad.A, toScreen),
                b = Place(quad.B, toScreen),
                d = Place(quad.D, toScreen);
            ReadOnlySpan<Vector4> shape = m_Clip.Cut([a, b, Place(quad.C, toScreen), d]);
            if (quad.Corners is not { } corners)
            {
                uint packed = m_Batch.Pack(color);
                // Splits the cut polygon into quads that share corner 0. Five corners give 0, 1,
                // 2, 3 and then 0, 3, 4, 4, where the repeated corner makes a triangle. A polygon
                // that was cut away entirely adds nothing.
                for (int i = 2; i < shape.Length; i += 2)
                {
                    Vector4 last = shape[Math.Min(i + 1, shape.Length - 1)];
                    m_Batch.Add(
                        quad.Texture,
                        Vertex(shape[0], packed),
                        Vertex(shape[i - 1], packed),
                        Vertex(shape[i], packed),
                        Vertex(last, packed)
                    );
                }
                continue;
            }

            // Taken from the uncut quad, so a corner made by a mask gets the colour of the place
            // where it lies.
            QuadSpan span = new(a.AsVector2(), d.AsVector2() - a.AsVector2(), b.AsVector2() - a.AsVector2());
            for (int i = 2; i < shape.Length; i += 2)
            {
                Vector4 last = shape[Math.Min(i + 1, shape.Length - 1)];
                m_Batch.Add(
                    quad.Texture,
                    Vertex(shape[0], PackAt(shape[0], span, color, corners)),
                    Vertex(shape[i - 1], PackAt(shape[i - 1], span, color, corners)),
                    Vertex(shape[i], PackAt(shape[i], span, color, corners)),
                    Vertex(last, PackAt(last, span, color, corners))
                );
            }
        }
    }

    /// <summary>The colour at a corner of what a mask left of a quad whose corners are tinted.</summary>
    private uint PackAt(Vector4 corner, in QuadSpan span, Color color, in CornerColors corners)
    {
        (float across, float up) = span.SharesOf(corner.AsVector2());
        return m_Batch.Pack(color * corners.At(across, up));
    }

    private Vector4 Place(Vector4 corner, in Matrix4x4 toScreen)
    {
        Vector2 position = Vector2.Transform(corner.AsVector2(), toScreen);
        // Rounding comes before the masks cut, so the edges they make may still fall between
        // pixels.
        return new Vector4(m_IsPixelPerfect ? Vector2.Round(position) : position, corner.Z, corner.W);
    }

    private static QuadVertex Vertex(Vector4 corner, uint color) =>
        new(new Vector3(corner.X, corner.Y, 0), new Vector2(corner.Z, corner.W), color);

    /// <summary>A quad's corner A on the screen and its edges from there towards D and towards B.</summary>
    private readonly record struct QuadSpan(Vector2 Origin, Vector2 Across, Vector2 Up)
    {
        /// <summary>A point as shares along the two edges; a quad with no area is all corner A.</summary>
        public (float Across, float Up) SharesOf(Vector2 point)
        {
            float area = Cross(Across, Up);
            if (area == 0)
                return (0, 0);
            Vector2 offset = point - Origin;
            // Crossing with one edge cancels that edge's part of the offset. With Across (4, 0)
            // and Up (0, 2) the area is 8, and the offset (1, 1) gives 2 / 8 = 0.25 across and 4 /
            // 8 = 0.5 up.
            return (Cross(offset, Up) / area, Cross(Across, offset) / area);
        }

        private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }
}
