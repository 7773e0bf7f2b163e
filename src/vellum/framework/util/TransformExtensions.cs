/*
 * The centre is carried over as a point and the box's three edges as directions; adding up the
 * edges' absolute spans gives the axis-aligned world box that holds the turned one.
 */
namespace Vellum.Framework;

/// <summary>Carries a box from a transform's space into the world.</summary>
public static class TransformExtensions
{
    public static Bounds TransformBounds(this Transform transform, Bounds localBounds)
    {
        var toWorld = transform.LocalToWorld;
        // A size of (2, 4, 0) turned by 90 degrees about Z has the spans (0, 2, 0) and (4, 0, 0),
        // so (4, 2, 0) in the world.
        Vector3 Span(Vector3 axis) => Vector3.Abs(Vector3.TransformNormal(axis * localBounds.Size, toWorld));
        return new Bounds(
            transform.TransformPoint(localBounds.Center),
            Span(Vector3.UnitX) + Span(Vector3.UnitY) + Span(Vector3.UnitZ)
        );
    }
}
