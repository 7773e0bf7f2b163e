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

    /// <summary>For each place in the indices where a run of triangles starts or ends, where its outline's start or end.</summary>
    private readonly Dictionary<int, int> m_Outlines = [];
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

    /// <summary>Where the mesh's indices stand in their own order, for a draw that keeps it.</summary>
    public int InOrder { get; private set; }

    /// <summary>The indices of the outlined triangles among a range of whole runs of the mesh's triangles.</summary>
    public (int First, int Count) OutlineOf(int first, int count) =>
        m_Outlines.TryGetValue(first, out int start) && m_Outlines.TryGetValue(first + count, out int end)
            ? (start, end - start)
            : default;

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

    /// <summary>
    /// Writes the mesh's indices gathered into runs, then those of its outlined triangles in the same runs, so that
    /// the outline of any range of whole runs is a range too, or else the indices in the mesh's own order; returns
    /// how many indices there are.
    /// </summary>
    private int WithOutlines(Mesh mesh, Span<int> indices)
    {
        ReadOnlySpan<int> gathered = mesh.Clusters.Indices;
        gathered.CopyTo(indices);
        int count = gathered.Length;
        if (mesh.Clusters.IsGathered)
        {
            (InOrder, count) = (count, 2 * count);
            mesh.Indices.CopyTo(indices[InOrder..]);
        }
        if (mesh.OutlineNormals.Length == 0)
            return count;

        ReadOnlySpan<int> starts = mesh.Clusters.Starts;
        for (int cluster = 0; cluster < starts.Length - 1; cluster++)
        {
            m_Outlines[starts[cluster]] = count;
            for (int i = starts[cluster]; i < starts[cluster + 1]; i += 3)
            {
                if (mesh.OutlineNormals[gathered[i]] == Vector3.Zero)
                    continue;
                gathered.Slice(i, 3).CopyTo(indices[count..]);
                count += 3;
            }
        }
        m_Outlines[starts[^1]] = count;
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
