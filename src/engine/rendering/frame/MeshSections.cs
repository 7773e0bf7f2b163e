namespace Corvane.Engine.Rendering;

/// <summary>
/// Cuts each sub-mesh of a large mesh into runs of triangles, each with the box round it, so that a camera that sees
/// only part of the mesh hands over only the runs that it sees, as parts of the same indices in their own order. It
/// pays where the triangles lie in order through space, as a stretch of track does along its length.
/// </summary>
/// <remarks>
/// A software driver transforms and clips every triangle that it is given, seen or not, so the part of a stretch
/// behind the camera or past the far plane costs as much as the part in view.
/// </remarks>
internal sealed class MeshSections
{
    /// <summary>The triangles of one run: few enough that a run reaches little past the view, many enough to test quickly.</summary>
    public const int TRIANGLES_PER_SECTION = 96;

    private const int INDICES_PER_SECTION = 3 * TRIANGLES_PER_SECTION;

    private readonly Mesh m_Mesh;

    /// <summary>The index at which each run starts, and after the last one of each sub-mesh, where that sub-mesh ends.</summary>
    private readonly int[] m_Starts;

    /// <summary>Where each sub-mesh's runs begin in <see cref="m_Starts"/>.</summary>
    private readonly int[] m_FirstSections;

    private readonly Bounds[] m_Bounds;
    private int m_Version = -1;

    private MeshSections(Mesh mesh, int[] starts, int[] firstSections)
    {
        (m_Mesh, m_Starts, m_FirstSections) = (mesh, starts, firstSections);
        m_Bounds = new Bounds[starts.Length];
    }

    /// <summary>The runs of a mesh that is worth cutting, or null for one that is drawn whole.</summary>
    /// <remarks>A skinned mesh's pieces move apart, and an outline's triangles are a list of their own.</remarks>
    public static MeshSections? For(Mesh mesh)
    {
        if (mesh.BoneIndices.Length > 0 || mesh.OutlineNormals.Length > 0)
            return null;

        int length = 0;
        bool isWorthIt = false;
        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            int count = mesh.GetSubMesh(subMesh).Count;
            length += (count + INDICES_PER_SECTION - 1) / INDICES_PER_SECTION + 1;
            isWorthIt |= count > 2 * INDICES_PER_SECTION;
        }
        if (!isWorthIt)
            return null;

        int[] starts = new int[length];
        int[] firstSections = new int[mesh.SubMeshCount];
        int next = 0;
        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            (int first, int count) = mesh.GetSubMesh(subMesh);
            firstSections[subMesh] = next;
            for (int start = first; start < first + count; start += INDICES_PER_SECTION)
                starts[next++] = start;
            starts[next++] = first + count;
        }
        return new MeshSections(mesh, starts, firstSections);
    }

    /// <summary>
    /// The range of a sub-mesh's indices from the first run that the frustum touches to the last, of those whose
    /// nearest point lies at least <paramref name="from"/> from the eye and less than <paramref name="to"/> (as where
    /// they would have faded away); the runs seen, joined where they meet, are added to <paramref name="seen"/>.
    /// </summary>
    public (int First, int Count) Visible(
        int subMesh,
        in Matrix4x4 toWorld,
        Frustum frustum,
        Vector3 eye,
        float from,
        float to,
        List<IndexRange> seen
    )
    {
        if (m_Version != m_Mesh.Version)
            Measure();

        int firstSection = m_FirstSections[subMesh];
        int end = subMesh + 1 < m_FirstSections.Length ? m_FirstSections[subMesh + 1] : m_Starts.Length;
        int firstSeen = -1,
            lastSeen = -1;
        for (int section = firstSection; section < end - 1; section++)
        {
            Bounds bounds = m_Bounds[section].Transformed(toWorld);
            float nearest = bounds.DistanceTo(eye);
            if (!frustum.Touches(bounds) || nearest < from || nearest >= to)
                continue;
            int start = m_Starts[section],
                count = m_Starts[section + 1] - start;
            if (firstSeen >= 0 && lastSeen == section - 1)
                seen[^1] = seen[^1] with { Count = seen[^1].Count + count };
            else
                seen.Add(new IndexRange(start, count));
            if (firstSeen < 0)
                firstSeen = section;
            lastSeen = section;
        }
        return firstSeen < 0
            ? (m_Starts[firstSection], 0)
            : (m_Starts[firstSeen], m_Starts[lastSeen + 1] - m_Starts[firstSeen]);
    }

    /// <summary>Boxes each run, widened by how far its vertices sway.</summary>
    private void Measure()
    {
        m_Version = m_Mesh.Version;
        Vector3[] vertices = m_Mesh.Vertices;
        float[] sways = m_Mesh.Sways;
        int[] indices = m_Mesh.Indices;
        for (int section = 0; section < m_Starts.Length - 1; section++)
        {
            int start = m_Starts[section],
                end = m_Starts[section + 1];
            if (end <= start)
                continue;
            Vector3 min = vertices[indices[start]],
                max = min;
            float sway = 0;
            for (int i = start; i < end; i++)
            {
                int vertex = indices[i];
                min = Vector3.Min(min, vertices[vertex]);
                max = Vector3.Max(max, vertices[vertex]);
                if (sways.Length > 0)
                    sway = Math.Max(sway, Math.Abs(sways[vertex]));
            }
            var reach = new Vector3(sway, sway, 0);
            m_Bounds[section] = Bounds.FromMinMax(min - reach, max + reach);
        }
    }
}
