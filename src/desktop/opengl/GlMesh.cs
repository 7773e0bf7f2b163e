using System.Buffers;
using Silk.NET.OpenGL;

namespace Corvane.Pallor.Desktop;

/// <summary>The GPU's copy of a mesh.</summary>
internal sealed unsafe class GlMesh : IDisposable
{
    private readonly GL m_Gl;
    private readonly uint m_Array;
    private readonly uint m_Positions;
    private readonly List<uint> m_Buffers = [];
    private readonly Dictionary<int, (int First, int Count)> m_Outlines = [];
    private int m_Version;

    public GlMesh(GL gl, Mesh mesh)
    {
        (m_Gl, m_Version) = (gl, mesh.Version);
        m_Array = gl.GenVertexArray();
        gl.BindVertexArray(m_Array);

        m_Positions = AddAttribute<Vector3>(0, mesh.Vertices, 3, VertexAttribPointerType.Float);
        AddAttribute<Vector2>(1, mesh.Uvs, 2, VertexAttribPointerType.Float);
        // The arrays made for the upload are the driver's to copy and nobody's after, so they are lent, not kept.
        uint[]? white = mesh.Colors.Length > 0 ? null : ArrayPool<uint>.Shared.Rent(mesh.Vertices.Length);
        float[] bones = ArrayPool<float>.Shared.Rent(mesh.BoneIndices.Length);
        int[] indices = ArrayPool<int>.Shared.Rent(mesh.Indices.Length * 2);
        try
        {
            Span<uint> colors = white is null ? mesh.Colors : white.AsSpan(0, mesh.Vertices.Length);
            if (white is not null)
                colors.Fill(PackedColor.WHITE);
            AddAttribute<uint>(2, colors, 4, VertexAttribPointerType.UnsignedByte);
            AddAttribute<Vector3>(3, mesh.Normals, 3, VertexAttribPointerType.Float);
            AddAttribute<Vector3>(4, mesh.OutlineNormals, 3, VertexAttribPointerType.Float);
            for (int i = 0; i < mesh.BoneIndices.Length; i++)
                bones[i] = mesh.BoneIndices[i];
            AddAttribute<float>(5, bones.AsSpan(0, mesh.BoneIndices.Length), 1, VertexAttribPointerType.Float);
            AddAttribute<float>(6, mesh.Sways, 1, VertexAttribPointerType.Float);
            AddBuffer<int>(BufferTargetARB.ElementArrayBuffer, indices.AsSpan(0, WithOutlines(mesh, indices)));
        }
        finally
        {
            if (white is not null)
                ArrayPool<uint>.Shared.Return(white);
            ArrayPool<float>.Shared.Return(bones);
            ArrayPool<int>.Shared.Return(indices);
        }
    }

    /// <summary>The indices of the triangles of a sub-mesh that have an outline.</summary>
    public (int First, int Count) OutlineOf(int subMesh) => m_Outlines.GetValueOrDefault(subMesh);

    public void Bind(Mesh mesh)
    {
        m_Gl.BindVertexArray(m_Array);
        if (m_Version == mesh.Version)
            return;
        m_Version = mesh.Version;
        m_Gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_Positions);
        m_Gl.BufferData<Vector3>(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.DynamicDraw);
    }

    public void Dispose()
    {
        m_Gl.DeleteVertexArray(m_Array);
        m_Buffers.ForEach(m_Gl.DeleteBuffer);
    }

    /// <summary>Writes the mesh's indices, then those of its outlined triangles, and returns how many there are.</summary>
    private int WithOutlines(Mesh mesh, Span<int> indices)
    {
        mesh.Indices.CopyTo(indices);
        int count = mesh.Indices.Length;
        if (mesh.OutlineNormals.Length == 0)
            return count;

        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            (int first, int length) = mesh.GetSubMesh(subMesh);
            int start = count;
            for (int i = first; i < first + length; i += 3)
            {
                if (mesh.OutlineNormals[mesh.Indices[i]] == Vector3.Zero)
                    continue;
                mesh.Indices.AsSpan(i, 3).CopyTo(indices[count..]);
                count += 3;
            }
            m_Outlines[subMesh] = (start, count - start);
        }
        return count;
    }

    private uint AddAttribute<T>(uint location, ReadOnlySpan<T> values, int size, VertexAttribPointerType type)
        where T : unmanaged
    {
        if (values.IsEmpty)
            return 0;
        uint buffer = AddBuffer(BufferTargetARB.ArrayBuffer, values);
        m_Gl.VertexAttribPointer(location, size, type, type != VertexAttribPointerType.Float, 0, null);
        m_Gl.EnableVertexAttribArray(location);
        return buffer;
    }

    private uint AddBuffer<T>(BufferTargetARB target, ReadOnlySpan<T> values)
        where T : unmanaged
    {
        uint buffer = m_Gl.GenBuffer();
        m_Buffers.Add(buffer);
        m_Gl.BindBuffer(target, buffer);
        m_Gl.BufferData(target, values, BufferUsageARB.StaticDraw);
        return buffer;
    }
}
