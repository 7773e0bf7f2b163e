namespace Corvane.Pallor.Content.Models;

/// <summary>Paints shapes. Colours live in the vertices, so they cost nothing to draw and outlast gilding.</summary>
public static class ShapePainting
{
    extension(Shape shape)
    {
        public Shape Paint(Ink ink) => shape.Map(c => c with { Color = ink });

        /// <summary>A gradient from its bottom to its top.</summary>
        public Shape Paint(Ink bottom, Ink top)
        {
            Bounds bounds = shape.Bounds;
            return shape.Paint(p => bottom.Mix(top, Maths.InverseLerp(bounds.Min.Y, bounds.Max.Y, p.Y)));
        }

        /// <summary>Colours each corner by its position, blending between them.</summary>
        public Shape Paint(Func<Vector3, Ink> ink) => shape.Map(c => c with { Color = ink(c.Position) });

        /// <summary>Colours each triangle flat by its centre.</summary>
        public Shape PaintFaces(Func<Vector3, Ink> ink) =>
            new([
                .. shape
                    .Corners.Chunk(3)
                    .SelectMany(triangle =>
                    {
                        Color color = ink(Shape.Centre(triangle));
                        return triangle.Select(c => c with { Color = color });
                    }),
            ]);

        /// <summary>Paints a sharp-edged band between two heights, or between two levels along another axis.</summary>
        public Shape Band(float from, float to, Ink ink, Vector3? axis = null)
        {
            (Shape below, Shape rest) = shape.Split(axis ?? Vector3.Up, from);
            (Shape band, Shape above) = rest.Split(axis ?? Vector3.Up, to);
            return below + band.Paint(ink) + above;
        }

        /// <summary>Sharp-edged stripes across an axis.</summary>
        public Shape Stripes(Vector3 axis, float width, params Ink[] inks) =>
            shape
                .Slice(axis, width)
                .PaintFaces(p => inks[(int)Maths.Repeat(MathF.Floor(Vector3.Dot(p, axis) / width), inks.Length)]);

        /// <summary>Wedges round the up axis, as on a circus tent. Their number should divide the lathe's sides.</summary>
        public Shape Gores(int count, params Ink[] inks) =>
            shape.PaintFaces(p =>
                inks[(int)(Maths.Repeat(MathF.Atan2(p.X, p.Z) / MathF.Tau, 1) * count) % inks.Length]
            );

        /// <summary>Shows its colour as painted, untouched by light: flames, lamps, lit windows.</summary>
        public Shape Glow() => shape.Map(c => c with { Glows = true });

        /// <summary>Scales its outline; 0 leaves it out, which suits small details and is cheaper.</summary>
        public Shape Outline(float factor) => shape.Map(c => c with { Outline = c.Outline * factor });

        /// <summary>Bakes the colours darker from <paramref name="height"/> down to the ground.</summary>
        public Shape Grounded(float height, float strength = 0.35f) =>
            shape.Map(c =>
                c.Glows
                    ? c
                    : c with
                    {
                        Color = new Ink(c.Color).Darker(strength * (1 - Maths.Clamp01(c.Position.Y / height))),
                    }
            );

        /// <summary>
        /// The part of its surface that lies behind a rectangle seen from +Z, lifted a little and mapped to a whole
        /// picture that reads the right way round from there: a face or a label, for a decal material.
        /// </summary>
        public Shape Decal(float x, float y, float width, float height, float lift = 0.004f) =>
            shape
                .Where((_, facing) => facing.Z > 0.05f)
                .Split(Vector3.Right, x - width / 2)
                .Above.Split(Vector3.Right, x + width / 2)
                .Below.Above(y - height / 2)
                .Below(y + height / 2)
                .Map(c => new Corner(
                    c.Position + Vector3.Forward * lift,
                    c.Normal,
                    default,
                    Color.White,
                    new Vector2(0.5f - (c.Position.X - x) / width, 0.5f + (c.Position.Y - y) / height),
                    c.Glows
                ));

        public Shape MapUv(Func<Vector3, Vector2> uv) => shape.Map(c => c with { Uv = uv(c.Position) });

        /// <summary>Makes a child object that draws it.</summary>
        public MeshRenderer AddTo(SceneObject parent, string name, Material material)
        {
            var renderer = new SceneObject(name, parent.Transform)
            {
                Layer = parent.Layer,
            }.AddComponent<MeshRenderer>();
            bool isOutlined = material.GetFloat(Shader.OUTLINE) > 0;
            renderer.Mesh = (isOutlined ? shape : shape.Outline(0)).ToMesh(name);
            renderer.SharedMaterial = material;
            return renderer;
        }
    }
}
