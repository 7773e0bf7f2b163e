namespace Corvane.Pallor.Content.Models;

/// <summary>Moves, bends and repeats shapes.</summary>
public static class ShapeForming
{
    extension(Shape shape)
    {
        public Shape At(float x, float y, float z) => shape.At(new Vector3(x, y, z));

        public Shape At(Vector3 offset) => shape.Map(c => c with { Position = c.Position + offset });

        /// <summary>About the origin: roll (Z), then pitch (X, positive lowers the nose), then yaw (Y, positive turns +Z to +X).</summary>
        public Shape Turn(float pitch, float yaw = 0, float roll = 0) => shape.Turn(Quaternion.Euler(pitch, yaw, roll));

        public Shape Turn(Quaternion turn) => shape.Transformed(Matrix4x4.CreateFromQuaternion(turn));

        public Shape Yaw(float degrees) => shape.Turn(0, degrees);

        /// <summary>Positive tips the top towards -X.</summary>
        public Shape Roll(float degrees) => shape.Turn(0, 0, degrees);

        /// <summary>Points its +Y along a direction.</summary>
        public Shape Along(Vector3 direction) =>
            shape.Turn(Quaternion.FromToRotation(Vector3.Up, direction.Normalized));

        public Shape Scale(float factor) => shape.Scale(factor, factor, factor);

        public Shape Scale(float x, float y, float z) => shape.Transformed(Matrix4x4.CreateScale(x, y, z));

        /// <summary>Lifts or lowers it until it rests on the ground.</summary>
        public Shape Stand() => shape.At(0, -shape.Bounds.Min.Y, 0);

        /// <summary>Its reflection across X = 0.</summary>
        public Shape Mirror() => shape.Scale(-1, 1, 1);

        /// <summary>It and its reflection across X = 0.</summary>
        public Shape Pair() => shape + shape.Mirror();

        public Shape TwoSided() => shape + shape.Flip().Outline(0);

        /// <summary>Copies spread evenly round the up axis.</summary>
        public Shape Around(int count) => Shapes.Many(count, i => shape.Yaw(360f * i / count));

        /// <summary>Copies one step apart, centred on where it is.</summary>
        public Shape Row(int count, float x, float y, float z) =>
            Shapes.Many(count, i => shape.At(new Vector3(x, y, z) * (i - (count - 1) / 2f)));

        public Shape Above(float y) => shape.Split(Vector3.Up, y).Above;

        public Shape Below(float y) => shape.Split(Vector3.Up, y).Below;

        /// <summary>Cuts it into slices along an axis, so that it can bend or take a gradient.</summary>
        public Shape Slice(Vector3 axis, float step)
        {
            Shape done = Shape.Empty,
                rest = shape;
            float lowest = shape.Corners.Min(c => Vector3.Dot(c.Position, axis));
            for (float level = (MathF.Floor(lowest / step) + 1) * step; rest.TriangleCount > 0; level += step)
            {
                (Shape slice, rest) = rest.Split(axis, level);
                done += slice;
            }
            return done;
        }

        /// <summary>Narrows or widens it about the up axis, to <paramref name="top"/> times its width at its top.</summary>
        public Shape Taper(float top)
        {
            Bounds bounds = shape.Bounds;
            return shape.Warp(p => (p * float.Lerp(1, top, (p.Y - bounds.Min.Y) / bounds.Size.Y)) with { Y = p.Y });
        }

        /// <summary>Shears it sideways by so much for each unit of height.</summary>
        public Shape Lean(float x, float z = 0) => shape.Warp(p => p + new Vector3(x, 0, z) * p.Y);

        /// <summary>Curls what lies above the origin towards +Z (or that way turned by <paramref name="yaw"/>), by an angle at its top.</summary>
        public Shape Bend(float degrees, float yaw = 0)
        {
            if (degrees == 0)
                return shape;
            float radius = shape.Bounds.Max.Y / (degrees * Maths.DEG_TO_RAD);
            return shape
                .Yaw(-yaw)
                .Warp(p =>
                    p.Y <= 0
                        ? p
                        : new Vector3(
                            p.X,
                            (radius - p.Z) * MathF.Sin(p.Y / radius),
                            radius - (radius - p.Z) * MathF.Cos(p.Y / radius)
                        )
                )
                .Yaw(yaw);
        }

        public Shape Twist(float degreesPerUnit) => shape.Warp(p => Quaternion.Euler(0, p.Y * degreesPerUnit, 0) * p);

        /// <summary>Lets each point of a piece of scenery stir in the draught, by so many units more.</summary>
        public Shape Swaying(Func<Vector3, float> reach) =>
            shape.Map(c => c with { Sway = c.Sway + reach(c.Position) });

        /// <summary>Smooth dents and bulges, about <paramref name="size"/> across.</summary>
        public Shape Lumpy(float amount, float size = 1, int seed = 0) =>
            shape.Warp(p =>
            {
                Vector3 q = p * (3 / size) + new Vector3(1.7f, 4.3f, 2.9f) * seed;
                return p
                    + amount
                        * new Vector3(
                            MathF.Sin(q.Y + 2 * MathF.Sin(q.Z)),
                            MathF.Sin(q.Z + 2 * MathF.Sin(q.X)),
                            MathF.Sin(q.X + 2 * MathF.Sin(q.Y))
                        );
            });

        /// <summary>Moves every point by a smooth function; the normals follow.</summary>
        public Shape Warp(Func<Vector3, Vector3> move) =>
            shape.Map(c =>
            {
                const float STEP = 0.004f;
                Vector3 at = move(c.Position);
                Vector3 Slope(Vector3 axis) => (move(c.Position + axis * STEP) - at) / STEP;
                return Carry(c, at, Slope(Vector3.UnitX), Slope(Vector3.UnitY), Slope(Vector3.UnitZ), 1);
            });

        public Shape Transformed(Matrix4x4 matrix)
        {
            float sign = Maths.Sign(matrix.GetDeterminant());
            Shape moved = shape.Map(c =>
                Carry(
                    c,
                    Vector3.Transform(c.Position, matrix),
                    matrix[0].AsVector3(),
                    matrix[1].AsVector3(),
                    matrix[2].AsVector3(),
                    sign
                )
            );
            return sign < 0 ? moved.Rewound() : moved;
        }

        /// <summary>Gives every triangle its own flat light: cut glass, rock, folded paper.</summary>
        public Shape Faceted() =>
            new([
                .. shape
                    .Corners.Chunk(3)
                    .SelectMany(triangle => triangle.Select(c => c with { Normal = Shape.Facing(triangle) })),
            ]);
    }

    /// <summary>Carries a corner's directions through a change of space that takes the three axes to x, y and z.</summary>
    private static Corner Carry(Corner corner, Vector3 position, Vector3 x, Vector3 y, Vector3 z, float sign)
    {
        Vector3 Turn(Vector3 n)
        {
            Vector3 turned = sign * (n.X * Vector3.Cross(y, z) + n.Y * Vector3.Cross(z, x) + n.Z * Vector3.Cross(x, y));
            return turned == Vector3.Zero ? n : Vector3.Normalize(turned) * n.Length();
        }
        return corner with { Position = position, Normal = Turn(corner.Normal), Outline = Turn(corner.Outline) };
    }
}
