namespace Corvane.Pallor.Desktop;

/// <summary>
/// How far up each column of the sky's grid the stage's floors cover the view whole, worked out on the processor from
/// their triangles, so that a software driver is not handed the cells of the sky that they hide: it would pass over
/// every pixel of them only to find each one nearer than the sky.
/// </summary>
internal sealed class GroundCover
{
    private const int CELLS = GlProgram.SKY_CELLS;
    private const int SAMPLES_ACROSS = 4;
    private const int SAMPLES_UP = 8;
    private const int COLUMNS = CELLS * SAMPLES_ACROSS + 1;
    private const int ROWS = CELLS * SAMPLES_UP + 1;

    /// <summary>How close to the far plane a floor may come and still count: the sky, at the far plane, would pass there.</summary>
    private const float DEEPEST = 0.999f;

    private readonly bool[] m_Covered = new bool[COLUMNS * ROWS];
    private readonly Vector4[] m_Clipped = new Vector4[4];
    private readonly Vector2[] m_Points = new Vector2[4];

    /// <summary>For each column of cells, how many cells from the bottom the floors cover, in the sky's rows.</summary>
    public Vector4[] FirstRows { get; } = new Vector4[CELLS / 4];

    /// <summary>Covers nothing, as for a pass without floors.</summary>
    public void Forget() => Array.Clear(FirstRows);

    public void Begin() => Array.Clear(m_Covered);

    /// <param name="toClip">From the mesh's space to clip space.</param>
    /// <param name="isMirrored">Whether the front faces wind counter-clockwise on the screen.</param>
    public void Add(Mesh mesh, int first, int count, in Matrix4x4 toClip, bool isMirrored)
    {
        Vector3[] vertices = mesh.Vertices;
        int[] indices = mesh.Indices;
        for (int i = first; i + 2 < first + count; i += 3)
        {
            AddTriangle(
                Vector4.Transform(vertices[indices[i]], toClip),
                Vector4.Transform(vertices[indices[i + 1]], toClip),
                Vector4.Transform(vertices[indices[i + 2]], toClip),
                isMirrored
            );
        }
    }

    /// <summary>Works out <see cref="FirstRows"/> from the floors added since <see cref="Begin"/>.</summary>
    public void Finish()
    {
        Span<float> first = stackalloc float[CELLS];
        for (int column = 0; column < CELLS; column++)
        {
            int rows = 0;
            while (rows < CELLS && IsCovered(column, rows))
                rows++;
            first[column] = rows;
        }
        for (int i = 0; i < FirstRows.Length; i++)
            FirstRows[i] = new Vector4(first[4 * i], first[4 * i + 1], first[4 * i + 2], first[4 * i + 3]);
    }

    /// <summary>
    /// Whether every sample over a cell is covered, with a sample more on each side of it, so that a floor's edge that
    /// passes between two samples cannot reach into the cell.
    /// </summary>
    private bool IsCovered(int column, int row)
    {
        int left = Math.Max(0, column * SAMPLES_ACROSS - 1);
        int right = Math.Min(COLUMNS - 1, (column + 1) * SAMPLES_ACROSS + 1);
        int bottom = Math.Max(0, row * SAMPLES_UP - 1);
        int top = Math.Min(ROWS - 1, (row + 1) * SAMPLES_UP + 1);
        for (int y = bottom; y <= top; y++)
        {
            for (int x = left; x <= right; x++)
            {
                if (!m_Covered[y * COLUMNS + x])
                    return false;
            }
        }
        return true;
    }

    private void AddTriangle(Vector4 a, Vector4 b, Vector4 c, bool isMirrored)
    {
        // Cut off what lies behind the near plane (z < -w); what lies in front of it is drawn as it is.
        int count = 0;
        Clip(a, b, ref count);
        Clip(b, c, ref count);
        Clip(c, a, ref count);
        if (count < 3)
            return;
        for (int i = 0; i < count; i++)
        {
            Vector4 point = m_Clipped[i];
            if (point.Z > DEEPEST * point.W)
                return;
            m_Points[i] = new Vector2(point.X / point.W, point.Y / point.W);
        }
        // The floors' back faces are culled, and cover nothing.
        float area = Cross(m_Points[1] - m_Points[0], m_Points[2] - m_Points[0]);
        if (isMirrored ? area <= 0 : area >= 0)
            return;
        for (int i = 1; i + 1 < count; i++)
            Fill(m_Points[0], m_Points[i], m_Points[i + 1]);
    }

    private void Clip(Vector4 from, Vector4 to, ref int count)
    {
        float fromSide = from.Z + from.W;
        float toSide = to.Z + to.W;
        if (fromSide >= 0)
            m_Clipped[count++] = from;
        if (fromSide >= 0 != toSide >= 0 && count < m_Clipped.Length)
            m_Clipped[count++] = Vector4.Lerp(from, to, fromSide / (fromSide - toSide));
    }

    /// <summary>Marks the samples inside a clockwise triangle, or a counter-clockwise one, in normalised device coordinates.</summary>
    private void Fill(Vector2 a, Vector2 b, Vector2 c)
    {
        if (Cross(b - a, c - a) > 0)
            (b, c) = (c, b);
        float toColumn = (COLUMNS - 1) / 2f;
        float toRow = (ROWS - 1) / 2f;
        int left = Math.Max(0, (int)MathF.Ceiling((MathF.Min(a.X, MathF.Min(b.X, c.X)) + 1) * toColumn));
        int right = Math.Min(COLUMNS - 1, (int)MathF.Floor((MathF.Max(a.X, MathF.Max(b.X, c.X)) + 1) * toColumn));
        int bottom = Math.Max(0, (int)MathF.Ceiling((MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) + 1) * toRow));
        int top = Math.Min(ROWS - 1, (int)MathF.Floor((MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) + 1) * toRow));
        for (int y = bottom; y <= top; y++)
        {
            float sampleY = y / toRow - 1;
            for (int x = left; x <= right; x++)
            {
                var sample = new Vector2(x / toColumn - 1, sampleY);
                // Clockwise: each edge has the inside on its right.
                if (Cross(b - a, sample - a) <= 0 && Cross(c - b, sample - b) <= 0 && Cross(a - c, sample - c) <= 0)
                    m_Covered[y * COLUMNS + x] = true;
            }
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
