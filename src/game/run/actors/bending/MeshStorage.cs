/*
 * Bends one mesh along a spline by moving its vertices. The constructor keeps the authored
 * vertices and takes a mesh of its own. Each bend works out all vertices anew from the authored
 * ones, so that repeated bends do not add up, and writes them to that mesh, which is destroyed on
 * disposal.
 */
namespace Corvane.Pallor.Run;

/// <summary>A private copy of one mesh of a bendable visual, with the vertices as they were authored.</summary>
public sealed class MeshStorage : VAbstractDisposable
{
    private readonly GeometryBender m_GeometryBender;
    private readonly Transform m_Transform;
    private readonly Mesh m_Mesh;
    private readonly Vector3[] m_OriginalVertices;
    private readonly Vector3[] m_ModifiedVertices;

    public MeshStorage(MeshRenderer renderer, GeometryBender bender)
    {
        m_GeometryBender = bender;
        m_Transform = renderer.Transform;
        m_OriginalVertices = [.. renderer.Mesh.Vertices];
        m_ModifiedVertices = new Vector3[m_OriginalVertices.Length];
        m_Mesh = renderer.TakeOwnMesh();
    }

    public void BendToSpline(EnvironmentSpline spline, Vector3 worldPosition, float objectVirtualZ)
    {
        var parent = m_Transform.Parent!;
        // Each vertex adds its own Z to this: 2 + 1 + 100 with a vertex at 0.5 asks for the spline
        // at 103.5.
        float startZ = m_Transform.LocalPosition.Z + parent.LocalPosition.Z + objectVirtualZ;
        // The parent's Z is left out here because startZ has already counted it along the spline.
        var shift = (parent.LocalPosition with { Z = 0 }) - worldPosition - parent.Position;
        for (int i = 0; i < m_OriginalVertices.Length; i++)
        {
            var vertex = m_OriginalVertices[i];
            // A model's +X is the track's left.
            m_ModifiedVertices[i] =
                m_GeometryBender.GetCachedOrientation(spline, startZ + vertex.Z).PointAt(-vertex.X, vertex.Y) + shift;
        }
        m_Mesh.SetVertices(m_ModifiedVertices);
    }

    protected override void DisposeSelf()
    {
        m_Mesh.Destroy();
        base.DisposeSelf();
    }
}
