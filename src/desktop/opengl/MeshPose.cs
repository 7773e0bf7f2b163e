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
