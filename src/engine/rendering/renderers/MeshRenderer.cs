namespace Corvane.Engine.Rendering;

/// <summary>Draws a mesh, one material for each of its sub-meshes.</summary>
public class MeshRenderer : Renderer
{
    public Mesh Mesh = null!;

    /// <summary>Lies beneath what stands on it, as a stage's floor does, and is drawn after the other solid things.</summary>
    public bool IsGround;

    private Mesh? m_OwnMesh;

    public override Bounds Bounds => Mesh.Bounds.Transformed(Transform.LocalToWorld);

    protected internal override bool HasContent => Mesh.IsAlive();

    /// <summary>Replaces a shared mesh by a copy that can be rewritten, and returns that.</summary>
    public Mesh TakeOwnMesh() => Mesh == m_OwnMesh ? Mesh : Mesh = m_OwnMesh = Mesh.Copy();

    /// <summary>Adds the matrices that take the mesh into the world.</summary>
    public virtual void AddMatrices(List<Matrix4x4> matrices) => matrices.Add(Transform.LocalToWorld);
}
