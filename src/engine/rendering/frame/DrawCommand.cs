namespace Corvane.Engine.Rendering;

/// <summary>Where a draw's triangles come from.</summary>
public enum DrawKindEnum
{
    MESH,
    QUADS,
    SKY,

    /// <summary>One picture over the whole viewport.</summary>
    BLIT,
}

/// <summary>One draw of a <see cref="DrawList"/>.</summary>
public struct DrawCommand
{
    public DrawKindEnum Kind;
    public Surface Surface;
    public Mesh? Mesh;

    /// <summary>Which of the mesh's sub-meshes the indices are taken from.</summary>
    public int SubMesh;

    /// <summary>A range of the mesh's indices, or of the list's quads; of a mesh, it may be part of a sub-mesh.</summary>
    public int First,
        Count;

    /// <summary>
    /// A range of the list's index ranges, the parts of First and Count that are drawn, in order; none draws all of it.
    /// </summary>
    public int FirstRange,
        RangeCount;

    /// <summary>A range of the list's matrices: one for each bone of a skinned mesh, or else for each instance.</summary>
    public int FirstMatrix,
        MatrixCount;

    public bool Skinned;

    /// <summary>Of the stage's floor (<see cref="MeshRenderer.IsGround"/>), which comes first among a camera's solid things.</summary>
    public bool IsGround;

    /// <summary>Of the runs of the stage's floor beyond the nearest actor, which come after the other solid things.</summary>
    public bool IsFarGround;

    /// <summary>A negative scale has turned the triangles' winding round.</summary>
    public bool Mirrored;

    /// <summary>Nothing is drawn outside this rectangle of pixels.</summary>
    public Rect? Clip;
}
