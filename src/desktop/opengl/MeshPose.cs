using System.Runtime.InteropServices;

namespace Corvane.Pallor.Desktop;

/// <summary>A vertex of a skinned mesh once its bone has carried it into view space.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct PosedVertex
{
    public const int SIZE = 9 * sizeof(float);

    public Vector3 Position;

    /// <summary>As the bone turns it, left for the shader to bring to unit length as it does an unposed one's.</summary>
    public Vector3 Normal;

    /// <summary>The way that the outline swells here, at the length that the mesh gives it.</summary>
    public Vector3 Outline;
}

/// <summary>
/// Skins a mesh whose every vertex follows one bone, on the processor, as the mesh shader's skinning would: a software
/// driver skins every vertex of every draw on the main thread, so a model that is drawn with its outline is posed once
/// here and both of its draws take it as it stands.
/// </summary>
public static class MeshPose
{
    /// <param name="rows">Three for each bone, from mesh space to view space, as the mesh shader takes them.</param>
    public static void Pose(Mesh mesh, ReadOnlySpan<Vector4> rows, Span<PosedVertex> posed)
    {
        ReadOnlySpan<Vector3> vertices = mesh.Vertices;
        ReadOnlySpan<Vector3> normals = mesh.Normals;
        ReadOnlySpan<Vector3> outlines = mesh.OutlineNormals;
        ReadOnlySpan<byte> bones = mesh.BoneIndices;
        for (int i = 0; i < vertices.Length; i++)
        {
            int row = 3 * bones[i];
            (Vector4 x, Vector4 y, Vector4 z) = (rows[row], rows[row + 1], rows[row + 2]);
            ref PosedVertex vertex = ref posed[i];
            vertex.Position = Apply(x, y, z, new Vector4(vertices[i], 1));
            if (i < normals.Length)
                vertex.Normal = Apply(x, y, z, new Vector4(normals[i], 0));
            if (i < outlines.Length)
                vertex.Outline = Apply(x, y, z, new Vector4(outlines[i], 0));
        }
    }

    private static Vector3 Apply(Vector4 x, Vector4 y, Vector4 z, Vector4 point) =>
        new(Dot(point, x), Dot(point, y), Dot(point, z));

    /// <summary>
    /// Sums the products in the order in which the software driver's compiled shader adds them, without fusing: posed any
    /// other way, a vertex may land a rounding away from where the shader put it, and an edge pixel turns over.
    /// </summary>
    private static float Dot(Vector4 point, Vector4 row) =>
        point.X * row.X + (point.Y * row.Y + (point.Z * row.Z + point.W * row.W));
}

/// <summary>How the mesh shader swells a posed mesh into its outline, and which side of the outline the camera sees.</summary>
/// <param name="least">The outline's own width.</param>
/// <param name="thinnest">The width that the outline keeps at least, as a share of a vertex's depth.</param>
/// <param name="toDepth">What gives a view-space point its depth, as the projection does.</param>
internal readonly struct OutlineSwell(float least, float thinnest, Vector4 toDepth, bool isMirrored)
{
    /// <summary>
    /// The least share of a triangle's turn towards the camera by which it counts as facing it: a triangle seen nearly
    /// edge on is left for the driver to decide, whose rounding may see it the other way.
    /// </summary>
    private const float MARGIN = 0.01f;

    private readonly float m_Facing = isMirrored ? 1 : -1;

    public void Swell(ReadOnlySpan<PosedVertex> posed, Span<Vector3> swollen)
    {
        for (int i = 0; i < posed.Length; i++)
        {
            Vector3 position = posed[i].Position;
            float width = MathF.Max(least, thinnest * Vector4.Dot(new Vector4(position, 1), toDepth));
            swollen[i] = position + posed[i].Outline * width + position / position.Length() * width * 0.5f;
        }
    }

    /// <summary>Whether a triangle of the swollen copy clearly faces the camera, which sees only the outline's inside.</summary>
    public bool ClearlyFaces(Vector3 a, Vector3 b, Vector3 c)
    {
        // The way from the camera to a corner: the corner itself under a perspective, straight ahead under an
        // orthographic camera, whose depth is the same everywhere.
        Vector3 sight = a * toDepth.Z + new Vector3(0, 0, toDepth.W);
        Vector3 normal = Vector3.Cross(b - a, c - a);
        float facing = m_Facing * Vector3.Dot(normal, sight);
        return facing > 0 && facing * facing > MARGIN * MARGIN * normal.LengthSquared() * sight.LengthSquared();
    }
}
