/*
 * Tests boxes against six planes taken from a view-projection matrix, so Set must run before
 * Touches.
 */
namespace Corvane.Engine.Rendering;

/// <summary>The space that a camera sees.</summary>
internal sealed class Frustum
{
    private readonly Vector4[] m_Planes = new Vector4[6];

    public void Set(in Matrix4x4 viewProjection)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);
        for (int axis = 0; axis < 3; axis++)
        {
            // A point is inside where -w <= x <= w, so w + x and w - x must not be negative.
            m_Planes[2 * axis] = columns[3] + columns[axis];
            m_Planes[2 * axis + 1] = columns[3] - columns[axis];
        }
    }

    public bool Touches(in Bounds bounds)
    {
        foreach (Vector4 plane in m_Planes)
        {
            Vector3 normal = plane.AsVector3();
            // Takes the corner farthest along the normal; only the sign counts, so planes stay
            // unnormalised.
            if (Vector3.Dot(normal, bounds.Center) + Vector3.Dot(Vector3.Abs(normal), bounds.Size / 2) + plane.W < 0)
                return false;
        }
        return true;
    }
}
