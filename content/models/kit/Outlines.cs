namespace Corvane.Pallor.Content.Models;

/// <summary>Lists of points for lathes and extrusions.</summary>
public static class Outlines
{
    /// <summary>An ellipse about the origin.</summary>
    public static (float X, float Y)[] Circle(float radius, int points = 16, float? radiusY = null) =>
        Polar(points, _ => radius).Select(p => (p.X, p.Y * (radiusY ?? radius) / radius)).ToArray();

    public static (float X, float Y)[] Star(int tips, float outer, float inner) =>
        Polar(2 * tips, i => i % 2 == 0 ? outer : inner);

    public static (float X, float Y)[] Gear(int teeth, float outer, float inner) =>
        Polar(4 * teeth, i => i % 4 < 2 ? outer : inner);

    /// <summary>Points evenly round the origin from straight up, each at the radius given for its number.</summary>
    public static (float X, float Y)[] Polar(int points, Func<int, float> radius) =>
        [
            .. Enumerable
                .Range(0, points)
                .Select(i =>
                    (-radius(i) * MathF.Sin(MathF.Tau * i / points), radius(i) * MathF.Cos(MathF.Tau * i / points))
                ),
        ];

    /// <summary>Part of a circle about (x, y); 0 degrees is +X and 90 is +Y.</summary>
    public static (float X, float Y)[] Arc(float x, float y, float radius, float from, float to, int steps = 6) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => float.Lerp(from, to, (float)i / steps) * Maths.DEG_TO_RAD)
                .Select(a => (x + radius * MathF.Cos(a), y + radius * MathF.Sin(a))),
        ];

    public static (float X, float Y)[] RoundedRect(float width, float height, float radius, int steps = 3)
    {
        (float x, float y) = (width / 2 - radius, height / 2 - radius);
        return
        [
            .. Arc(x, y, radius, 0, 90, steps),
            .. Arc(-x, y, radius, 90, 180, steps),
            .. Arc(-x, -y, radius, 180, 270, steps),
            .. Arc(x, -y, radius, 270, 360, steps),
        ];
    }

    /// <summary>Completes the right half of an outline, given from bottom to top, with its left half.</summary>
    public static (float X, float Y)[] Symmetric((float X, float Y)[] half) =>
        [.. half, .. Enumerable.Reverse(half).Where(p => p.X != 0).Select(p => (-p.X, p.Y))];

    /// <summary>A smooth curve through the points, with so many steps from each to the next.</summary>
    public static (float X, float Y)[] Smooth((float X, float Y)[] points, int steps = 3, bool closed = false) =>
        [.. Spline([.. points.Select(p => new Vector4(p.X, p.Y, 0, 0))], steps, closed).Select(p => (p.X, p.Y))];

    internal static Vector4[] Spline(Vector4[] points, int steps, bool closed)
    {
        int n = points.Length;
        Vector4 Point(int i) => points[closed ? (i + n) % n : Math.Clamp(i, 0, n - 1)];
        var curve = new Vector4[closed ? n * steps : (n - 1) * steps + 1];
        for (int k = 0; k < curve.Length; k++)
        {
            (int i, float t) = (k / steps, (float)(k % steps) / steps);
            (Vector4 a, Vector4 b, Vector4 c, Vector4 d) = (Point(i - 1), Point(i), Point(i + 1), Point(i + 2));
            curve[k] = b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }
        return curve;
    }
}
