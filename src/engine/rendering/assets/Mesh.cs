namespace Corvane.Engine.Rendering;

/// <summary>Triangles, clockwise when seen from outside. Every per-vertex array but the positions may be empty.</summary>
public sealed class Mesh : Asset
{
    /// <summary>The most bones that one mesh can follow.</summary>
    public const int MAX_BONES = 64;

    public Vector3[] Vertices = [];

    /// <summary>A vertex with a zero normal, or a mesh with none, takes no light and shows its colour as painted.</summary>
    public Vector3[] Normals = [];

    /// <summary>Where each vertex moves to draw the outline; smooth across creases, and zero for no outline.</summary>
    public Vector3[] OutlineNormals = [];

    public Vector2[] Uvs = [];

    /// <summary>See <see cref="PackedColor"/>.</summary>
    public uint[] Colors = [];

    /// <summary>How far each vertex of unlit scenery stirs about its place.</summary>
    public float[] Sways = [];

    /// <summary>The one bone that each vertex follows.</summary>
    public byte[] BoneIndices = [];

    /// <summary>For each bone, the matrix from the mesh's space to the bone's at rest.</summary>
    public Matrix4x4[] BindPoses = [];

    public int[] Indices = [];

    /// <summary>Where in <see cref="Indices"/> each material's triangles end; empty for a mesh of one material.</summary>
    public int[] SubMeshEnds = [];

    public Bounds Bounds;

    private float[]? m_BoneRadii;
    private MeshSections? m_Sections;
    private bool m_HasLookedForSections;

    /// <summary>Rises whenever the positions are rewritten.</summary>
    public int Version { get; private set; }

    public int SubMeshCount => Math.Max(1, SubMeshEnds.Length);

    /// <summary>How far from each bone its vertices reach; negative for a bone that has none.</summary>
    internal float[] BoneRadii => m_BoneRadii ??= MeasureBoneRadii();

    /// <summary>The runs of triangles that a camera may draw apart, or null if the mesh is always drawn whole.</summary>
    internal MeshSections? Sections
    {
        get
        {
            if (!m_HasLookedForSections)
                (m_Sections, m_HasLookedForSections) = (MeshSections.For(this), true);
            return m_Sections;
        }
    }

    public (int First, int Count) GetSubMesh(int index)
    {
        if (SubMeshEnds.Length == 0)
            return (0, Indices.Length);
        int first = index == 0 ? 0 : SubMeshEnds[index - 1];
        return (first, SubMeshEnds[index] - first);
    }

    /// <summary>Overwrites the positions and recomputes the bounds.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        vertices.CopyTo(Vertices);
        RecalculateBounds();
        Version++;
    }

    public void RecalculateBounds()
    {
        Vector3 min = Vertices.Length > 0 ? Vertices[0] : Vector3.Zero;
        Vector3 max = min;
        foreach (Vector3 vertex in Vertices)
        {
            min = Vector3.MinNative(min, vertex);
            max = Vector3.MaxNative(max, vertex);
        }
        Bounds = new Bounds((min + max) / 2, max - min);
    }

    /// <summary>A mesh with positions of its own, which shares everything else with this one.</summary>
    public Mesh Copy() =>
        new()
        {
            Name = Name,
            Vertices = [.. Vertices],
            Normals = Normals,
            OutlineNormals = OutlineNormals,
            Uvs = Uvs,
            Colors = Colors,
            Sways = Sways,
            BoneIndices = BoneIndices,
            BindPoses = BindPoses,
            Indices = Indices,
            SubMeshEnds = SubMeshEnds,
            Bounds = Bounds,
        };

    private float[] MeasureBoneRadii()
    {
        var radii = new float[BindPoses.Length];
        Array.Fill(radii, -1);
        for (int i = 0; i < BoneIndices.Length; i++)
        {
            int bone = BoneIndices[i];
            radii[bone] = Math.Max(radii[bone], Vector3.Transform(Vertices[i], BindPoses[bone]).Length());
        }
        return radii;
    }
}
