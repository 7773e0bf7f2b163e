using System.Runtime.InteropServices;

namespace Corvane.Engine.UI;

/// <summary>The masks around an element, as the edges of a convex area of the screen.</summary>
/// <remarks>Cutting quads here lets masks turn and have round corners, and never breaks a batch.</remarks>
internal sealed class ClipRegion
{
    private const int EDGES_PER_CORNER = 8;

    private readonly List<(Vector2 Inward, float Distance)> m_Edges = [];
    private List<Vector4> m_Polygon = [];
    private List<Vector4> m_Spare = [];

    public int EdgeCount => m_Edges.Count;

    public void Narrow(Rect rect, float cornerRadius, in Matrix4x4 toScreen)
    {
        float radius = MathF.Min(cornerRadius, MathF.Min(rect.Width, rect.Height) / 2);
        int edges = radius > 0 ? 4 * EDGES_PER_CORNER : 4;
        Vector2 center = Vector2.Transform(rect.Center, toScreen);
        for (int i = 0; i < edges; i++)
        {
            (float y, float x) = MathF.SinCos(i * MathF.Tau / edges);
            Vector2 corner =
                new Vector2(MathF.CopySign(1, x), MathF.CopySign(1, y)) * (rect.Size / 2 - new Vector2(radius));
            Vector2 touch = Vector2.Transform(rect.Center + corner + new Vector2(x, y) * radius, toScreen);
            Vector2 inward = Vector2.TransformNormal(new Vector2(-y, x), toScreen);
            inward = new Vector2(-inward.Y, inward.X);
            if (Vector2.Dot(inward, center - touch) < 0)
                inward = -inward;
            m_Edges.Add((inward, Vector2.Dot(inward, touch)));
        }
    }

    public void WidenTo(int edgeCount) => m_Edges.RemoveRange(edgeCount, m_Edges.Count - edgeCount);

    /// <summary>What is left of a polygon whose corners have screen positions in X and Y; valid until the next call.</summary>
    public ReadOnlySpan<Vector4> Cut(ReadOnlySpan<Vector4> corners)
    {
        foreach ((Vector2 inward, float distance) in m_Edges)
        {
            if (corners.IsEmpty)
                break;

            m_Spare.Clear();
            Vector4 previous = corners[^1];
            float previousDepth = Vector2.Dot(inward, previous.AsVector2()) - distance;
            foreach (Vector4 corner in corners)
            {
                float depth = Vector2.Dot(inward, corner.AsVector2()) - distance;
                if (depth < 0 != previousDepth < 0)
                    m_Spare.Add(Vector4.Lerp(previous, corner, previousDepth / (previousDepth - depth)));
                if (depth >= 0)
                    m_Spare.Add(corner);
                (previous, previousDepth) = (corner, depth);
            }
            (m_Polygon, m_Spare) = (m_Spare, m_Polygon);
            corners = CollectionsMarshal.AsSpan(m_Polygon);
        }
        return corners;
    }
}
