namespace Corvane.Engine.Rendering;

/// <summary>
/// A mesh's triangles gathered into runs of near neighbours, each with the box round it, so that a camera can leave
/// out the parts of a large mesh that it cannot see. A renderer without a GPU shades every vertex of a draw on the
/// thread that draws, whether or not its triangles reach the picture.
/// </summary>
/// <remarks>
/// A large sub-mesh's triangles are put in a new order for this, within the sub-mesh: its runs follow one another,
/// and each keeps its triangles in the mesh's own order. Only a plain mesh without outlines is gathered so, and a
/// blended draw, for which the order matters, takes the mesh's own order whole.
/// </remarks>
public sealed class MeshClusters
{
    /// <summary>A sub-mesh of no more than this many triangles is one run.</summary>
    public const int TRIANGLES_PER_CLUSTER = 96;

    private const int INDICES_PER_TRIANGLE = 3;

    private readonly Mesh m_Mesh;
    private readonly int[] m_Indices;

    /// <summary>Where each run starts in the indices, and one more entry for where the last one ends.</summary>
    private readonly int[] m_Starts;

    /// <summary>The first run of each sub-mesh, and one more entry for the end.</summary>
    private readonly int[] m_SubMeshStarts;

    private readonly Bounds[] m_Bounds;
    private int m_Version = -1;
    private Vector3[]? m_Vertices;

    internal MeshClusters(Mesh mesh)
    {
        m_Mesh = mesh;
        // A skinned mesh's triangles move with its bones, so it is seen or not as a whole; an outline is drawn from
        // ranges of the same runs, which it is simpler to leave as they are.
        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            IsGathered |= mesh.GetSubMesh(subMesh).Count > TRIANGLES_PER_CLUSTER * INDICES_PER_TRIANGLE;
        IsGathered &= mesh.BindPoses.Length == 0 && mesh.OutlineNormals.Length == 0;
        m_Indices = IsGathered ? [.. mesh.Indices] : mesh.Indices;
        List<int> starts = [];
        m_SubMeshStarts = new int[mesh.SubMeshCount + 1];
        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            m_SubMeshStarts[subMesh] = starts.Count;
            (int first, int count) = mesh.GetSubMesh(subMesh);
            int[] triangles = new int[count / INDICES_PER_TRIANGLE];
            for (int i = 0; i < triangles.Length; i++)
                triangles[i] = first / INDICES_PER_TRIANGLE + i;
            if (triangles.Length <= TRIANGLES_PER_CLUSTER || !IsGathered)
                starts.Add(first);
            else
                Gather(triangles, Centres(mesh, triangles), first, starts);
        }
        m_SubMeshStarts[^1] = starts.Count;
        starts.Add(mesh.Indices.Length);
        m_Starts = [.. starts];
        m_Bounds = new Bounds[starts.Count - 1];
    }

    /// <summary>Whether the triangles of any sub-mesh have been put in a new order.</summary>
    public bool IsGathered { get; }

    /// <summary>The mesh's indices, each large sub-mesh's triangles gathered into runs.</summary>
    public ReadOnlySpan<int> Indices => m_Indices;

    /// <summary>Where each run starts in <see cref="Indices"/>, followed by the end of the last.</summary>
    public ReadOnlySpan<int> Starts => m_Starts;

    /// <summary>The runs of one sub-mesh, as a range of run numbers.</summary>
    public (int First, int Count) Of(int subMesh) =>
        (m_SubMeshStarts[subMesh], m_SubMeshStarts[subMesh + 1] - m_SubMeshStarts[subMesh]);

    /// <summary>The box round one run in the mesh's space, with room for the stir of swaying scenery.</summary>
    public Bounds BoundsOf(int cluster)
    {
        if (m_Version != m_Mesh.Version || m_Vertices != m_Mesh.Vertices)
            Measure();
        return m_Bounds[cluster];
    }

    private void Measure()
    {
        (m_Version, m_Vertices) = (m_Mesh.Version, m_Mesh.Vertices);
        (Vector3[] vertices, float[] sways) = (m_Mesh.Vertices, m_Mesh.Sways);
        for (int cluster = 0; cluster < m_Bounds.Length; cluster++)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            float sway = 0;
            for (int i = m_Starts[cluster]; i < m_Starts[cluster + 1]; i++)
            {
                int vertex = m_Indices[i];
                min = Vector3.Min(min, vertices[vertex]);
                max = Vector3.Max(max, vertices[vertex]);
                if (sways.Length > 0)
                    sway = Math.Max(sway, Math.Abs(sways[vertex]));
            }
            var stir = new Vector3(sway, sway, 0);
            m_Bounds[cluster] = min.X > max.X ? default : Bounds.FromMinMax(min - stir, max + stir);
        }
    }

    /// <summary>Three times the centre of each triangle, by its number.</summary>
    private static Dictionary<int, Vector3> Centres(Mesh mesh, int[] triangles)
    {
        var centres = new Dictionary<int, Vector3>(triangles.Length);
        foreach (int triangle in triangles)
        {
            int index = triangle * INDICES_PER_TRIANGLE;
            centres[triangle] =
                mesh.Vertices[mesh.Indices[index]]
                + mesh.Vertices[mesh.Indices[index + 1]]
                + mesh.Vertices[mesh.Indices[index + 2]];
        }
        return centres;
    }

    /// <summary>
    /// Halves the triangles across the longest side of the box round their centres until each part is small enough
    /// to be a run, then writes each run's indices from <paramref name="at"/> on, in the mesh's order, and notes
    /// where it starts.
    /// </summary>
    private void Gather(Span<int> triangles, Dictionary<int, Vector3> centres, int at, List<int> starts)
    {
        int clusters = (triangles.Length + TRIANGLES_PER_CLUSTER - 1) / TRIANGLES_PER_CLUSTER;
        if (clusters <= 1)
        {
            triangles.Sort();
            starts.Add(at);
            foreach (int triangle in triangles)
            {
                m_Mesh
                    .Indices.AsSpan(triangle * INDICES_PER_TRIANGLE, INDICES_PER_TRIANGLE)
                    .CopyTo(m_Indices.AsSpan(at));
                at += INDICES_PER_TRIANGLE;
            }
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (int triangle in triangles)
            (min, max) = (Vector3.Min(min, centres[triangle]), Vector3.Max(max, centres[triangle]));
        Vector3 size = max - min;
        int axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        triangles.Sort((a, b) => (centres[a][axis], a).CompareTo((centres[b][axis], b)));
        int left = triangles.Length * (clusters / 2) / clusters;
        Gather(triangles[..left], centres, at, starts);
        Gather(triangles[left..], centres, at + left * INDICES_PER_TRIANGLE, starts);
    }
}
