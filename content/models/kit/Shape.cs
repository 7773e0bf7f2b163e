/*
 * Holds a model part as a flat run of corners, three to a triangle, and turns such parts into
 * meshes. Map, Where, Split and + each build a new shape, and the forming operations elsewhere
 * rest on them. Weld is the way out: ToMesh uses it for a single shape and Puppet.Build for many
 * pieces on bones. The order of corners within a triangle decides which way it faces, so whatever
 * mirrors a shape must also rewind it. The constructor keeps the array it is given, so nobody may
 * write to it afterwards.
 */
namespace Corvane.Pallor.Content.Models;

/// <summary>Painted triangles. A shape never changes: every operation gives a new one, and + joins two.</summary>
/// <remarks>Models stand on the origin and face +Z. Angles are degrees.</remarks>
public sealed class Shape(Corner[] corners)
{
    public static Shape Empty { get; } = new([]);

    /// <summary>Three for each triangle, clockwise from outside.</summary>
    public Corner[] Corners { get; } = corners;

    public int TriangleCount => Corners.Length / 3;

    /// <summary>
    /// Scans the corners afresh on each read, so take it once before a loop. The empty case is
    /// split off because Aggregate throws on an empty sequence.
    /// </summary>
    public Bounds Bounds =>
        Corners.Length == 0
            ? default
            : Bounds.FromMinMax(
                Corners.Select(c => c.Position).Aggregate(Vector3.Min),
                Corners.Select(c => c.Position).Aggregate(Vector3.Max)
            );

    public static Shape operator +(Shape a, Shape b) => new([.. a.Corners, .. b.Corners]);

    /// <summary>
    /// Sees one corner at a time and keeps their number and order, so the winding stays as it was
    /// even if the change reflects the positions.
    /// </summary>
    public Shape Map(Func<Corner, Corner> change) => new(Array.ConvertAll(Corners, corner => change(corner)));

    /// <summary>Keeps the triangles for whose centre and facing <paramref name="keep"/> holds.</summary>
    public Shape Where(Func<Vector3, Vector3, bool> keep) =>
        new([
            .. Corners
                .Chunk(3)
                .Where(triangle => keep(Centre(triangle), Facing(triangle)))
                .SelectMany(triangle => triangle),
        ]);

    /// <summary>Turns it inside out: the lining of a cup, the back of a sail.</summary>
    public Shape Flip() => Rewound().Map(c => c with { Normal = -c.Normal, Outline = -c.Outline });

    /// <summary>Cuts it along a plane, leaving both sides open. "Above" is where the dot product with the axis exceeds the level.</summary>
    public (Shape Below, Shape Above) Split(Vector3 axis, float level)
    {
        List<Corner> below = [],
            above = [];
        foreach (Corner[] triangle in Corners.Chunk(3))
        {
            // Rounding to five places makes corners within a hair of the plane count as exactly on
            // it, which avoids slivers when Slice cuts the same shape again and again. A triangle
            // lying wholly in the plane goes below, as that test comes first.
            float[] heights = Array.ConvertAll(triangle, c => MathF.Round(Vector3.Dot(c.Position, axis) - level, 5));
            if (heights.Max() <= 0)
                below.AddRange(triangle);
            else if (heights.Min() >= 0)
                above.AddRange(triangle);
            else
            {
                AddPart(below, triangle, heights, -1);
                AddPart(above, triangle, heights, 1);
            }
        }
        return (new Shape([.. below]), new Shape([.. above]));
    }

    /// <summary>Welds equal corners. A shape that glows all over needs no normals and is drawn unlit.</summary>
    public Mesh ToMesh(string name = "") => Weld(name, [(this, 0)], []);

    /// <summary>
    /// Pools corners alike in every listed respect into one vertex. The bone is part of the key, so
    /// pieces on different joints never share vertices. Each bone number must index bindPoses; with
    /// no bind poses the mesh gets no bone indices.
    /// </summary>
    internal static Mesh Weld(string name, IEnumerable<(Shape Shape, int Bone)> pieces, Matrix4x4[] bindPoses)
    {
        const float STEPS = 8192;
        // Snapping to a grid of 1/8192 lets corners that differ only by rounding error match.
        // Adding zero turns -0 into 0.
        static Vector3 Snap(Vector3 v) => Vector3.Round(v * STEPS) / STEPS + Vector3.Zero;

        var numbers =
            new Dictionary<
                (Vector3 Position, Vector3 Normal, Vector3 Outline, uint Color, Vector2 Uv, float Sway, int Bone),
                int
            >();
        var indices = new List<int>();
        foreach ((Shape shape, int bone) in pieces)
        {
            foreach (Corner c in shape.Corners)
            {
                var vertex = (
                    Snap(c.Position),
                    c.Glows ? default : Snap(c.Normal),
                    Snap(c.Outline),
                    PackedColor.Pack(c.Color),
                    c.Uv,
                    MathF.Round(c.Sway * STEPS) / STEPS,
                    bone
                );
                // Count is read before the insertion, so new vertices are numbered 0, 1, 2 and a
                // repeat keeps its first number. A flat square of two triangles gives six indices
                // but only four vertices if its shared corners match.
                numbers.TryAdd(vertex, numbers.Count);
                indices.Add(numbers[vertex]);
            }
        }

        // The indices refer to these numbers, so the vertices are sorted by them rather than left
        // to the dictionary's order.
        var vertices = numbers.OrderBy(pair => pair.Value).Select(pair => pair.Key).ToArray();
        // Leaves out a channel whose values are all default, such as the sways of a piece that
        // never stirs.
        static T[] UnlessBlank<T>(IEnumerable<T> values)
            where T : struct => values.All(value => value.Equals(default(T))) ? [] : [.. values];
        var mesh = new Mesh
        {
            Name = name,
            Vertices = [.. vertices.Select(v => v.Position)],
            Normals = UnlessBlank(vertices.Select(v => v.Normal)),
            OutlineNormals = UnlessBlank(vertices.Select(v => v.Outline)),
            Uvs = UnlessBlank(vertices.Select(v => v.Uv)),
            Sways = UnlessBlank(vertices.Select(v => v.Sway)),
            Colors = [.. vertices.Select(v => v.Color)],
            BoneIndices = bindPoses.Length > 0 ? [.. vertices.Select(v => (byte)v.Bone)] : [],
            BindPoses = bindPoses,
            Indices = [.. indices],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    internal static Vector3 Centre(Corner[] triangle) =>
        (triangle[0].Position + triangle[1].Position + triangle[2].Position) / 3;

    /// <summary>
    /// For corners (0,0,0), (0,1,0), (1,0,0) this gives (0,0,-1), the side from which they run
    /// clockwise.
    /// </summary>
    internal static Vector3 Facing(Corner[] triangle) =>
        Vector3.Normalize(
            Vector3.Cross(triangle[1].Position - triangle[0].Position, triangle[2].Position - triangle[0].Position)
        );

    /// <summary>
    /// Reversing the whole list keeps each triangle's three corners together and turns their order
    /// round. Normals are left alone, so callers must see to them.
    /// </summary>
    internal Shape Rewound() => new([.. Enumerable.Reverse(Corners)]);

    /// <summary>
    /// Walks the triangle's edges and collects the part on one side, with side 1 for above and -1
    /// for below. Heights 1, -1, -3 cut the first edge at 0.5 and the last at 0.75, giving three
    /// points above and four below.
    /// </summary>
    private static void AddPart(List<Corner> result, Corner[] triangle, float[] heights, int side)
    {
        List<Corner> polygon = [];
        for (int i = 0; i < 3; i++)
        {
            int next = (i + 1) % 3;
            if (heights[i] * side >= 0)
                polygon.Add(triangle[i]);
            // Strictly below zero, so a corner on the plane is kept once by the test before and
            // not added again as a cut.
            if (heights[i] * heights[next] < 0)
                polygon.Add(Corner.Lerp(triangle[i], triangle[next], heights[i] / (heights[i] - heights[next])));
        }
        // Fans out from the first point, so three points make one triangle and four make two, with
        // the winding kept.
        for (int i = 2; i < polygon.Count; i++)
            result.AddRange(polygon[0], polygon[i - 1], polygon[i]);
    }
}
