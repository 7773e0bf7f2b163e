/*
 * Each public method gathers one kind of component from the object's tree, tells Enclose how to
 * measure a single one, and returns its answer. Inactive objects are included only when the caller
 * asks for them.
 */
namespace Vellum.Framework;

/// <summary>The box around a scene object and everything under it; false, with an empty box, when there is nothing to measure.</summary>
public static class SceneObjectUtil
{
    public static bool GetRendererBoundsOfChildren(
        SceneObject target,
        out Bounds bounds,
        bool includeInactive = false
    ) => Enclose(target.GetComponentsInChildren<Renderer>(includeInactive), renderer => renderer.Bounds, out bounds);

    public static bool GetColliderBoundsOfChildren(
        SceneObject target,
        out Bounds bounds,
        bool includeInactive = false
    ) => Enclose(target.GetComponentsInChildren<Collider>(includeInactive), collider => collider.Bounds, out bounds);

    /// <summary>
    /// A position is a point and goes in as a box of zero size, so a lone transform gives true and
    /// a box without extent.
    /// </summary>
    public static bool GetTransformPositionBoundsOfChildren(
        SceneObject target,
        out Bounds bounds,
        bool includeInactive = false
    ) =>
        Enclose(
            target.GetComponentsInChildren<Transform>(includeInactive),
            transform => new Bounds(transform.Position, Vector3.Zero),
            out bounds
        );

    private static bool Enclose<T>(List<T> parts, Func<T, Bounds> measure, out Bounds bounds)
    {
        bounds = default;
        if (parts.Count == 0)
            return false;
        var boxes = parts.ConvertAll(part => measure(part));
        // Aggregate has no seed here and would throw on an empty sequence, which the count check
        // above rules out.
        var min = boxes.Select(box => box.Min).Aggregate(Vector3.Min);
        var max = boxes.Select(box => box.Max).Aggregate(Vector3.Max);
        // Corners (0, 0, 0) and (4, 2, 2) give the centre (2, 1, 1) and the size (4, 2, 2).
        bounds = new Bounds((min + max) / 2, max - min);
        return true;
    }
}
