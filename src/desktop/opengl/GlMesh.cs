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
    private readonly uint[] m_Attributes = new uint[7];
    private readonly int m_OutlineStart;
    private int m_Version;

    /// <summary>The mesh as its bones last posed it, with the rows and the version of the positions that it came from.</summary>
    private uint m_PosedArray;

    private uint m_PosedBuffer;
    private PosedVertex[] m_Posed = [];
    private Vector4[] m_PosedRows = [];
    private int m_PosedRowCount = -1;
    private int m_PosedVersion;

    /// <summary>What the element buffer holds after the mesh's own indices: its outlined triangles, sub-mesh by sub-mesh.</summary>
    private int[] m_OutlineIndices = [];

    private int[] m_Kept = [];
    private Vector3[] m_Swollen = [];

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
            int count = WithOutlines(mesh, indices);
            AddBuffer<int>(BufferTargetARB.ElementArrayBuffer, indices.AsSpan(0, count));
            m_OutlineStart = mesh.Indices.Length;
            if (mesh.BoneIndices.Length > 0)
                m_OutlineIndices = indices[mesh.Indices.Length..count];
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

    /// <summary>
    /// Binds the mesh as its bones pose it, in view space, to be drawn without skinning: posed again only when the rows or
    /// the positions have changed since it was last posed, so that a model's body and outline share one posing.
    /// </summary>
    /// <param name="rows">Three for each bone, from mesh space to view space.</param>
    public void BindPosed(Mesh mesh, ReadOnlySpan<Vector4> rows)
    {
        if (m_PosedArray == 0)
            MakePosedArray(mesh);
        m_Gl.BindVertexArray(m_PosedArray);
        if (
            m_PosedVersion == mesh.Version
            && m_PosedRowCount == rows.Length
            && rows.SequenceEqual(m_PosedRows.AsSpan(0, rows.Length))
        )
            return;

        if (m_PosedRows.Length < rows.Length)
            m_PosedRows = new Vector4[rows.Length];
        rows.CopyTo(m_PosedRows);
        (m_PosedRowCount, m_PosedVersion) = (rows.Length, mesh.Version);
        if (m_Posed.Length != mesh.Vertices.Length)
            m_Posed = new PosedVertex[mesh.Vertices.Length];
        MeshPose.Pose(mesh, rows, m_Posed);
        m_Gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_PosedBuffer);
        m_Gl.BufferData<PosedVertex>(BufferTargetARB.ArrayBuffer, m_Posed, BufferUsageARB.StreamDraw);
    }

    /// <summary>
    /// Puts in the place of a sub-mesh's outline, in the posed mesh's elements, only those of its outlined triangles
    /// that may face away from the camera once swollen, and gives where they start and how many indices they are. The
    /// outline is the inside of the swollen copy, so the driver would cull the others, but only once it had shaded
    /// their vertices and set them up. Only what clearly faces the camera is left out; the driver decides the rest.
    /// </summary>
    public (int First, int Count) KeepOutlineBacks(int subMesh, in OutlineSwell swell)
    {
        (int first, int count) = OutlineOf(subMesh);
        if (m_Swollen.Length != m_Posed.Length)
            m_Swollen = new Vector3[m_Posed.Length];
        if (m_Kept.Length < count)
            m_Kept = new int[m_OutlineIndices.Length];
        swell.Swell(m_Posed, m_Swollen);

        ReadOnlySpan<int> outline = m_OutlineIndices.AsSpan(first - m_OutlineStart, count);
        int kept = 0;
        for (int i = 0; i < outline.Length; i += 3)
        {
            if (swell.ClearlyFaces(m_Swollen[outline[i]], m_Swollen[outline[i + 1]], m_Swollen[outline[i + 2]]))
                continue;
            outline.Slice(i, 3).CopyTo(m_Kept.AsSpan(kept));
            kept += 3;
        }
        m_Gl.BufferSubData<int>(BufferTargetARB.ElementArrayBuffer, first * sizeof(int), m_Kept.AsSpan(0, kept));
        return (first, kept);
    }

    public void Dispose()
    {
        m_Gl.DeleteVertexArray(m_Array);
        if (m_PosedArray != 0)
            m_Gl.DeleteVertexArray(m_PosedArray);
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

    /// <summary>
    /// Makes the arrays that draw the posed mesh: its positions, normals and outline directions from a buffer that each
    /// posing rewrites, the rest from the mesh's own buffers.
    /// </summary>
    private void MakePosedArray(Mesh mesh)
    {
        m_PosedArray = m_Gl.GenVertexArray();
        m_Gl.BindVertexArray(m_PosedArray);
        m_PosedBuffer = m_Gl.GenBuffer();
        m_Buffers.Add(m_PosedBuffer);
        m_Gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_PosedBuffer);
        for (uint location = 0; location < 3; location++)
        {
            uint attribute = location == 0 ? 0 : location + 2;
            m_Gl.VertexAttribPointer(
                attribute,
                3,
                VertexAttribPointerType.Float,
                false,
                PosedVertex.SIZE,
                (void*)(location * 3 * sizeof(float))
            );
            m_Gl.EnableVertexAttribArray(attribute);
        }
        foreach ((uint location, int size, VertexAttribPointerType type) in s_UnposedAttributes)
        {
            if (m_Attributes[location] == 0)
                continue;
            m_Gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_Attributes[location]);
            m_Gl.VertexAttribPointer(location, size, type, type != VertexAttribPointerType.Float, 0, null);
            m_Gl.EnableVertexAttribArray(location);
        }
        // Elements of its own, whose outlines hold only what may face away from the camera.
        uint elements = m_Gl.GenBuffer();
        m_Buffers.Add(elements);
        m_Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, elements);
        m_Gl.BufferData(
            BufferTargetARB.ElementArrayBuffer,
            (nuint)((mesh.Indices.Length + m_OutlineIndices.Length) * sizeof(int)),
            null,
            BufferUsageARB.StreamDraw
        );
        m_Gl.BufferSubData<int>(BufferTargetARB.ElementArrayBuffer, 0, mesh.Indices);
        m_Gl.BufferSubData<int>(
            BufferTargetARB.ElementArrayBuffer,
            mesh.Indices.Length * sizeof(int),
            m_OutlineIndices
        );
    }

    /// <summary>What a posed mesh draws from its own buffers: texture places, colours and sways.</summary>
    private static readonly (uint Location, int Size, VertexAttribPointerType Type)[] s_UnposedAttributes =
    [
        (1, 2, VertexAttribPointerType.Float),
        (2, 4, VertexAttribPointerType.UnsignedByte),
        (6, 1, VertexAttribPointerType.Float),
    ];

    private uint AddAttribute<T>(uint location, ReadOnlySpan<T> values, int size, VertexAttribPointerType type)
        where T : unmanaged
    {
        if (values.IsEmpty)
            return 0;
        uint buffer = AddBuffer(BufferTargetARB.ArrayBuffer, values);
        m_Attributes[location] = buffer;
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
