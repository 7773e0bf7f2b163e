using System.Runtime.InteropServices;

namespace Corvane.Engine.UI;

/// <summary>Draws a canvas's elements in sibling order, parents first.</summary>
internal sealed class CanvasPainter
{
    // Text that pops in from nothing would otherwise be rasterised at every size on the way.
    private const float LEAST_DETAIL = 0.5f;

    private readonly ClipRegion m_Clip = new();
    private QuadBatch m_Batch = null!;
    private float m_LeastPixelsPerUnit;
    private bool m_IsPixelPerfect;

    public void Paint(Canvas canvas, QuadBatch batch)
    {
        (m_Batch, m_LeastPixelsPerUnit, m_IsPixelPerfect) = (
            batch,
            canvas.ScaleFactor * LEAST_DETAIL,
            canvas.PixelPerfect
        );
        m_Clip.WidenTo(0);
        LayoutQueue.Flush();
        Paint(canvas.Transform, canvas.LocalToScreen, Color.White);
    }

    private void Paint(Transform node, Matrix4x4 toScreen, Color tint)
    {
        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
            tint.A *= group.Alpha;
        if (tint.A <= 0)
            return;

        int outerEdges = m_Clip.EdgeCount;
        if (node is RectTransform element)
        {
            if (node.GetComponent<Selectable>() is { Enabled: true } control)
            {
                (Color lookTint, float scale) = control.AdvanceLook();
                tint *= lookTint;
                if (scale != 1)
                    toScreen = Matrix4x4.CreateScale(scale, new Vector3(element.Rect.Center, 0)) * toScreen;
            }
            if (node.GetComponent<Graphic>() is { Enabled: true, Color.A: > 0 } graphic)
                Paint(graphic, toScreen, tint);
            if (node.GetComponent<RectMask>() is { Enabled: true } mask)
            {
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
        m_Clip.WidenTo(outerEdges);
    }

    private void Paint(ParticleSystem particles, in Matrix4x4 toScreen, float alpha)
    {
        m_Batch.Material = null;
        m_Batch.Transform = toScreen;
        particles.DrawFlat(m_Batch, alpha);
        m_Batch.Transform = Matrix4x4.Identity;
    }

    private void Paint(Graphic graphic, in Matrix4x4 toScreen, Color tint)
    {
        float pixelsPerUnit = MathF.Max(toScreen.X.AsVector2().Length(), toScreen.Y.AsVector2().Length());
        GraphicMesh mesh = graphic.GetMesh(MathF.Max(m_LeastPixelsPerUnit, pixelsPerUnit));
        (m_Batch.Additive, m_Batch.Material) = (graphic.Additive, graphic.Material);
        foreach (ref readonly GraphicQuad quad in CollectionsMarshal.AsSpan(mesh.Quads))
        {
            if (quad.Texture is { IsDestroyed: true })
                continue;

            uint color = m_Batch.Pack(quad.ColorUnder(graphic.Color) * tint);
            ReadOnlySpan<Vector4> shape = m_Clip.Cut([
                Place(quad.A, toScreen),
                Place(quad.B, toScreen),
                Place(quad.C, toScreen),
                Place(quad.D, toScreen),
            ]);
            for (int i = 2; i < shape.Length; i += 2)
            {
                Vector4 last = shape[Math.Min(i + 1, shape.Length - 1)];
                m_Batch.Add(
                    quad.Texture,
                    Vertex(shape[0], color),
                    Vertex(shape[i - 1], color),
                    Vertex(shape[i], color),
                    Vertex(last, color)
                );
            }
        }
    }

    private Vector4 Place(Vector4 corner, in Matrix4x4 toScreen)
    {
        Vector2 position = Vector2.Transform(corner.AsVector2(), toScreen);
        return new Vector4(m_IsPixelPerfect ? Vector2.Round(position) : position, corner.Z, corner.W);
    }

    private static QuadVertex Vertex(Vector4 corner, uint color) =>
        new(new Vector3(corner.X, corner.Y, 0), new Vector2(corner.Z, corner.W), color);
}
