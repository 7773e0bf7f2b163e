/*
 * Places and turns one transform as a rigid whole at its point on the spline, with no change to
 * any mesh.
 */
namespace Corvane.Pallor.Run;

/// <summary>One decorative slot of a bendable visual, with the place where it was authored.</summary>
public sealed class TransformStorage(Transform transform)
{
    /// <summary>
    /// Read once at construction, because each bend overwrites the local position and the next must
    /// start from the authored one.
    /// </summary>
    private readonly Vector3 m_OriginalLocalPosition = transform.LocalPosition;

    public void BendToSpline(EnvironmentSpline spline, Vector3 worldPosition, float objectVirtualZ)
    {
        var parent = transform.Parent!;
        var orientation = spline.GetOrientation(m_OriginalLocalPosition.Z + parent.LocalPosition.Z + objectVirtualZ);
        var point = orientation.PointAt(-m_OriginalLocalPosition.X, m_OriginalLocalPosition.Y);
        transform.LocalPosition = (parent.LocalPosition with { Z = 0 }) + point - worldPosition - parent.Position;
        transform.LocalRotation = orientation.Rotation;
    }
}
