namespace Corvane.Engine.Rendering;

/// <summary>The space that a camera sees.</summary>
internal sealed class Frustum
{
    private readonly Vector4[] m_Planes = new Vector4[6];

    /// <param name="widening">How much wider and taller than the picture the space reaches, as a share of its size.</param>
    public void Set(in Matrix4x4 viewProjection, float widening = 0)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);
        for (int axis = 0; axis < 3; axis++)
        {
            Vector4 edge = axis < 2 ? columns[3] * (1 + widening) : columns[3];
            m_Planes[2 * axis] = edge + columns[axis];
            m_Planes[2 * axis + 1] = edge - columns[axis];
        }
    }

    public bool Touches(in Bounds bounds)
    {
        foreach (Vector4 plane in m_Planes)
        {
            Vector3 normal = plane.AsVector3();
            if (Vector3.Dot(normal, bounds.Center) + Vector3.Dot(Vector3.Abs(normal), bounds.Size / 2) + plane.W < 0)
                return false;
        }
        return true;
    }
}
