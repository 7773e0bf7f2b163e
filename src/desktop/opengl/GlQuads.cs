/*
 * Holds a draw list's quads in one vertex buffer, replaced at each non-empty upload, and joins
 * their corners into triangles through an index buffer that is rewritten only when it must grow.
 * The constructor records the vertex layout and the index buffer in a vertex array, so binding
 * that array is enough before drawing.
 */
using Silk.NET.OpenGL;

namespace Corvane.Pallor.Desktop;

/// <summary>The buffer that holds all the quads of one draw list.</summary>
internal sealed unsafe class GlQuads : IDisposable
{
    public const int INDICES_PER_QUAD = 6;

    private readonly GL m_Gl;
    private readonly uint m_Array;
    private readonly uint m_Vertices;
    private readonly uint m_Indices;
    /// <summary>
    /// Counted in quads, not indices: how many the index buffer covers so far.
    /// </summary>
    private int m_Capacity;

    public GlQuads(GL gl)
    {
        (m_Gl, m_Array, m_Vertices, m_Indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Bind();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_Vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, m_Indices);
        uint stride = (uint)sizeof(QuadVertex);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, null);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)sizeof(Vector3));
        // The colour's four bytes start at offset 20, after 12 of position and 8 of texture
        // coordinates, and are normalised from 0–255 to 0–1.
        gl.VertexAttribPointer(
            2,
            4,
            VertexAttribPointerType.UnsignedByte,
            true,
            stride,
            (void*)(sizeof(Vector3) + sizeof(Vector2))
        );
        for (uint location = 0; location < 3; location++)
            gl.EnableVertexAttribArray(location);
    }

    public void Bind() => m_Gl.BindVertexArray(m_Array);

    public void Upload(ReadOnlySpan<QuadVertex> vertices)
    {
        if (vertices.IsEmpty)
            return;
        Bind();
        // The vertex array doesn't keep this binding, so it is made anew.
        m_Gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_Vertices);
        m_Gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);

        int quads = vertices.Length / DrawList.VERTICES_PER_QUAD;
        if (quads <= m_Capacity)
            return;
        // Twice the need, so 10 quads leave room for 20 before the next rebuild.
        m_Capacity = 2 * quads;
        ReadOnlySpan<int> pattern = [0, 1, 2, 0, 2, 3];
        var indices = new int[m_Capacity * INDICES_PER_QUAD];
        // With four vertices to a quad, index 8 belongs to quad 1 and gives 1 * 4 + pattern[2] =
        // 6.
        for (int i = 0; i < indices.Length; i++)
            indices[i] = i / INDICES_PER_QUAD * DrawList.VERTICES_PER_QUAD + pattern[i % INDICES_PER_QUAD];
        m_Gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    public void Dispose()
    {
        m_Gl.DeleteVertexArray(m_Array);
        m_Gl.DeleteBuffer(m_Vertices);
        m_Gl.DeleteBuffer(m_Indices);
    }
}
