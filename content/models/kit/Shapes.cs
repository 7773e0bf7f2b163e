namespace Corvane.Pallor.Content.Models;

/// <summary>The white shapes that all models are made from. Bring them in with <c>using static</c>.</summary>
public static class Shapes
{
    /// <summary>Faces that meet at less than this angle are lit as one smooth surface.</summary>
    public const float CREASE = 50;

    public static Shape Join(params IEnumerable<Shape> shapes) => new([.. shapes.SelectMany(shape => shape.Corners)]);

    public static Shape Many(int count, Func<int, Shape> make) => Join(Enumerable.Range(0, count).Select(make));

    /// <summary>Spins a profile of (radius, height), given from the bottom up, round the up axis. A radius of 0 closes an end.</summary>
    public static Shape Lathe((float Radius, float Y)[] profile, int sides = 12, float crease = CREASE) =>
        Loft(
            [
                .. profile.Select(p =>
                    Ring(sides, angle => new Vector3(MathF.Sin(angle) * p.Radius, p.Y, MathF.Cos(angle) * p.Radius))
                ),
            ],
            crease
        );

    /// <summary>Centred on the origin.</summary>
    public static Shape Ball(float radius, int sides = 12) => Ellipsoid(radius, radius, radius, sides);

    /// <summary>Centred on the origin, by its three radii.</summary>
    public static Shape Ellipsoid(float x, float y, float z, int sides = 12) =>
        Lathe(Outlines.Arc(0, 0, 1, -90, 90, Math.Max(2, (sides + 2) / 2)), sides, 180).Scale(x, y, z);

    /// <summary>Stands on the origin.</summary>
    public static Shape Cylinder(float radius, float height, int sides = 12, float bevel = 0) =>
        bevel > 0
            ? Lathe(
                [
                    (0, 0),
                    (radius - bevel, 0),
                    (radius, bevel),
                    (radius, height - bevel),
                    (radius - bevel, height),
                    (0, height),
                ],
                sides
            )
            : Cone(radius, height, radius, sides);

    /// <summary>Stands on the origin; a top radius cuts off its point.</summary>
    public static Shape Cone(float radius, float height, float topRadius = 0, int sides = 12) =>
        Lathe([(0, 0), (radius, 0), (topRadius, height), (0, height)], sides, 62);

    /// <summary>A ring lying level round the origin.</summary>
    public static Shape Torus(float radius, float thickness, int sides = 16, int around = 6) =>
        Lathe(Outlines.Arc(radius, 0, thickness, -180, 180, around), sides, 180);

    /// <summary>Centred on the origin. One step chamfers its edges (44 triangles), more round them; radius 0 is 12 triangles.</summary>
    public static Shape Box(float width, float height, float depth, float radius = 0, int steps = 1)
    {
        var half = new Vector3(width, height, depth) / 2;
        radius = Math.Min(radius, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        steps = radius > 0 ? steps : 0;
        Vector3 core = half - new Vector3(radius);

        Vector3[] Level(float side, int step)
        {
            (float up, float spread) = MathF.SinCos(step * MathF.PI / 2 / Math.Max(1, steps));
            return
            [
                .. Enumerable
                    .Range(0, 4 * (steps + 1))
                    .Select(i =>
                    {
                        (int quarter, int part) = Math.DivRem(i, steps + 1);
                        (float x, float z) = MathF.SinCos((quarter + (float)part / Math.Max(1, steps)) * MathF.PI / 2);
                        return core * new Vector3(quarter < 2 ? 1 : -1, side, quarter is 0 or 3 ? 1 : -1)
                            + radius * new Vector3(x * spread, side * up, z * spread);
                    }),
            ];
        }

        Vector3[][] levels =
        [
            .. Enumerable.Range(0, steps + 1).Select(i => Level(-1, steps - i)),
            .. Enumerable.Range(0, steps + 1).Select(i => Level(1, i)),
        ];
        return Solid(
            [.. Skin(levels, true), .. Fan([.. Enumerable.Reverse(levels[0])]), .. Fan(levels[^1])],
            steps > 1 ? CREASE : 20
        );
    }

    /// <summary>A rounded rod between two points.</summary>
    public static Shape Capsule(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 8) =>
        Lathe(
                [
                    .. Outlines.Arc(0, 0, radius, -90, 0, 2),
                    .. Outlines.Arc(0, Vector3.Distance(from, to), endRadius ?? radius, 0, 90, 2),
                ],
                sides,
                180
            )
            .Along(to - from)
            .At(from);

    /// <summary>A tube of one thickness through points.</summary>
    public static Shape Tube((float X, float Y, float Z)[] path, float radius, int sides = 6, int steps = 1) =>
        Tube([.. path.Select(p => (p.X, p.Y, p.Z, radius))], sides, steps);

    /// <summary>A closed tube through points that each give its radius. More steps make the path a smooth curve.</summary>
    public static Shape Tube((float X, float Y, float Z, float Radius)[] path, int sides = 6, int steps = 1)
    {
        Vector4[] curve = Outlines.Spline([.. path.Select(p => new Vector4(p.X, p.Y, p.Z, p.Radius))], steps, false);
        var rings = new Vector3[curve.Length][];
        Quaternion frame = Quaternion.Identity;
        for (int i = 0; i < curve.Length; i++)
        {
            Vector4 point = curve[i];
            Vector3 direction = (curve[Math.Min(i + 1, curve.Length - 1)] - curve[Math.Max(i - 1, 0)])
                .AsVector3()
                .Normalized;
            // Turning the last ring's frame, not making a new one, keeps the tube from twisting.
            frame = Quaternion.FromToRotation(frame * Vector3.Up, direction) * frame;
            rings[i] = Ring(
                sides,
                angle =>
                    point.AsVector3()
                    + frame * new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * Math.Max(0, point.W)
            );
        }
        return Solid([.. Skin(rings, true), .. Fan([.. Enumerable.Reverse(rings[0])]), .. Fan(rings[^1])], 80);
    }

    /// <summary>An outline in the XY plane, either way round, made so thick about Z = 0.</summary>
    public static Shape Extrude((float X, float Y)[] outline, float depth, float bevel = 0, float crease = 40)
    {
        Vector3[] edge = Polygon(outline);
        Vector3[] inset =
        [
            .. edge.Select(
                (point, i) =>
                {
                    Vector3 before = Vector3
                        .Cross(Vector3.Forward, point - edge[(i + edge.Length - 1) % edge.Length])
                        .Normalized;
                    Vector3 after = Vector3.Cross(Vector3.Forward, edge[(i + 1) % edge.Length] - point).Normalized;
                    return point + (before + after) * bevel / Math.Max(0.5f, 1 + Vector3.Dot(before, after));
                }
            ),
        ];
        Vector3[] Layer(Vector3[] points, float z) => [.. points.Select(p => p with { Z = z })];

        float half = depth / 2;
        Vector3[][] layers =
        [
            Layer(inset, -half),
            Layer(edge, bevel - half),
            Layer(edge, half - bevel),
            Layer(inset, half),
        ];
        int[] cap = Triangulate(edge);
        return Solid(
            [
                .. Skin(layers, true),
                .. cap.Select(i => layers[^1][i]),
                .. Enumerable.Reverse(cap).Select(i => layers[0][i]),
            ],
            crease
        );
    }

    /// <summary>An outline in the XY plane with no thickness, seen only from +Z.</summary>
    public static Shape Flat((float X, float Y)[] outline)
    {
        Vector3[] edge = Polygon(outline);
        return Solid([.. Triangulate(edge).Select(i => edge[i])], CREASE).Outline(0);
    }

    /// <summary>A centred rectangle seen only from +Z.</summary>
    public static Shape Card(float width, float height) =>
        Flat([(-width / 2, -height / 2), (width / 2, -height / 2), (width / 2, height / 2), (-width / 2, height / 2)]);

    /// <summary>A one-sided sheet of points for u and v from 0 to 1. With u along +X and v along +Y it faces +Z.</summary>
    public static Shape Sheet(int across, int along, Func<float, float, Vector3> point) =>
        Solid(
            [
                .. Skin(
                    [
                        .. Enumerable
                            .Range(0, along + 1)
                            .Select(v =>
                                Enumerable
                                    .Range(0, across + 1)
                                    .Select(u => point((float)u / across, (float)v / along))
                                    .ToArray()
                            ),
                    ],
                    false
                ),
            ],
            CREASE
        );

    /// <summary>A skin over closed rings of equally many points, from the bottom up, each running from +Z round by +X.</summary>
    public static Shape Loft(Vector3[][] rings, float crease = CREASE) => Solid([.. Skin(rings, true)], crease);

    private static Vector3[] Ring(int sides, Func<float, Vector3> point) =>
        [.. Enumerable.Range(0, sides).Select(i => point(MathF.Tau * i / sides))];

    private static IEnumerable<Vector3> Skin(Vector3[][] rows, bool closed) =>
        from row in Enumerable.Range(0, rows.Length - 1)
        from i in Enumerable.Range(0, rows[row].Length - (closed ? 0 : 1))
        let next = (i + 1) % rows[row].Length
        from point in new[]
        {
            rows[row][i],
            rows[row][next],
            rows[row + 1][next],
            rows[row][i],
            rows[row + 1][next],
            rows[row + 1][i],
        }
        select point;

    private static IEnumerable<Vector3> Fan(Vector3[] ring) =>
        Enumerable.Range(2, ring.Length - 2).SelectMany(i => new[] { ring[0], ring[i - 1], ring[i] });

    /// <summary>The outline without repeated points, running the way that faces +Z.</summary>
    private static Vector3[] Polygon((float X, float Y)[] outline)
    {
        Vector3[] all = [.. outline.Select(p => new Vector3(p.X, p.Y, 0))];
        Vector3[] points = [.. all.Where((p, i) => Vector3.Distance(p, all[(i + 1) % all.Length]) > 1e-5f)];
        float area = points.Select((p, i) => Vector3.Cross(p, points[(i + 1) % points.Length]).Z).Sum();
        return area < 0 ? [.. Enumerable.Reverse(points)] : points;
    }

    /// <summary>Clips ears off a polygon until only triangles are left.</summary>
    private static int[] Triangulate(Vector3[] points)
    {
        float Side(int a, int b, int c) => Vector3.Cross(points[b] - points[a], points[c] - points[a]).Z;
        List<int> left = [.. Enumerable.Range(0, points.Length)],
            triangles = [];
        (int A, int B, int C) Ear(int i) =>
            (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
        bool IsEar(int i)
        {
            (int a, int b, int c) = Ear(i);
            return Side(a, b, c) > 0
                && !left.Any(p =>
                    p != a && p != b && p != c && Side(a, b, p) >= 0 && Side(b, c, p) >= 0 && Side(c, a, p) >= 0
                );
        }

        while (left.Count > 2)
        {
            int tip = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            (int a, int b, int c) = Ear(tip);
            triangles.AddRange(a, b, c);
            left.RemoveAt(tip);
        }
        return [.. triangles];
    }

    /// <summary>Drops the triangles without area and works out the normals of the rest.</summary>
    private static Shape Solid(Vector3[] points, float crease)
    {
        static Vector3 Key(Vector3 point) => Vector3.Round(point * 20000) + Vector3.Zero;
        var corners = (
            from triangle in points.Chunk(3)
            let cross = Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0])
            where cross.Length() > 1e-9f && triangle.Select(Key).Distinct().Count() == 3
            from i in Enumerable.Range(0, 3)
            let weight = Vector3.Angle(
                Vector3.Normalize(triangle[(i + 1) % 3] - triangle[i]),
                Vector3.Normalize(triangle[(i + 2) % 3] - triangle[i])
            )
            select (Point: triangle[i], Facing: Vector3.Normalize(cross), Weight: weight)
        ).ToArray();

        var meeting = corners.ToLookup(corner => Key(corner.Point));
        Vector3 Blend(Vector3 point, Vector3 facing, float limit) =>
            meeting[Key(point)]
                .Where(other => Vector3.Dot(other.Facing, facing) >= limit)
                .Aggregate(Vector3.Zero, (sum, other) => sum + other.Facing * other.Weight)
                .Normalized;

        float smoothLimit = MathF.Cos(crease * Maths.DEG_TO_RAD) - 1e-4f;
        return new Shape([
            .. corners.Select(c => new Corner(
                c.Point,
                Blend(c.Point, c.Facing, smoothLimit),
                Blend(c.Point, c.Facing, -2),
                Color.White
            )),
        ]);
    }
}
