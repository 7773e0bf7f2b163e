namespace Vellum.Framework;

/// <summary>Vector maths that the engine lacks.</summary>
public static class VectorUtil
{
    /// <summary>Where a point projects onto the line through two others: 0 at the first, 1 at the second, unclamped.</summary>
    public static float InverseLerp(Vector3 a, Vector3 b, Vector3 value) =>
        Vector3.Dot(value - a, b - a) / (b - a).LengthSquared();
}
