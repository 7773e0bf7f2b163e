/*
 * Tests whether two shapes in the world overlap. When either is a ball, the other finds its own
 * point nearest to the ball's centre and compares distances; two boxes are tried along one axis
 * after another until one parts them. Shapes that just touch count as overlapping.
 */
namespace Corvane.Engine.Triggers;

/// <summary>A collider's shape in the world: a turned box, or a ball when it has a radius.</summary>
internal readonly record struct Volume(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    private const float PARALLEL_LIMIT = 1e-6f;

    public Bounds Bounds =>
        new Bounds(Vector3.Zero, (HalfSize + new Vector3(Radius)) * 2).Transformed(
            Matrix4x4.CreateFromQuaternion(Rotation)
        ) with
        {
            Center = Center,
        };

    /// <summary>Half the volume's least width.</summary>
    public float Thinness => Radius + MathF.Min(HalfSize.X, MathF.Min(HalfSize.Y, HalfSize.Z));

    public bool Overlaps(in Volume other) =>
        Radius > 0 ? other.TouchesBall(Center, Radius)
        : other.Radius > 0 ? TouchesBall(other.Center, other.Radius)
        : TouchesBox(other);

    private bool TouchesBall(Vector3 center, float radius)
    {
        // In the box's own axes the nearest point is a plain clamp. With a half size of zero, as a
        // ball has, that point is the centre and the two radii add up.
        var local = Quaternion.Conjugate(Rotation) * (center - Center);
        return Vector3.Distance(local, Vector3.Clamp(local, -HalfSize, HalfSize)) <= radius + Radius;
    }

    /// <summary>Two boxes overlap unless a face normal or a cross product of edges separates them.</summary>
    private bool TouchesBox(in Volume other)
    {
        Span<Vector3> mine = [Rotation * Vector3.UnitX, Rotation * Vector3.UnitY, Rotation * Vector3.UnitZ];
        Span<Vector3> theirs =
        [
            other.Rotation * Vector3.UnitX,
            other.Rotation * Vector3.UnitY,
            other.Rotation * Vector3.UnitZ,
        ];
        for (int i = 0; i < 3; i++)
        {
            if (IsSeparatedAlong(mine[i], other) || IsSeparatedAlong(theirs[i], other))
                return false;
            for (int j = 0; j < 3; j++)
                if (IsSeparatedAlong(Vector3.Cross(mine[i], theirs[j]), other))
                    return false;
        }

        return true;
    }

    /// <summary>
    /// Both sides grow with the axis's length, so it need not be normalised. Parallel edges give a
    /// cross product near zero, which has no direction and must not count as separating.
    /// </summary>
    private bool IsSeparatedAlong(Vector3 axis, in Volume other) =>
        axis.LengthSquared() > PARALLEL_LIMIT
        && MathF.Abs(Vector3.Dot(other.Center - Center, axis)) > ReachAlong(axis) + other.ReachAlong(axis);

    /// <summary>
    /// A box with half sizes of 1, turned 45 degrees about Z, reaches about 1.41 along X.
    /// </summary>
    private float ReachAlong(Vector3 axis) => Vector3.Dot(Vector3.Abs(Quaternion.Conjugate(Rotation) * axis), HalfSize);
}
