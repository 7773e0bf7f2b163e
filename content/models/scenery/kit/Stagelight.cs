namespace Corvane.Pallor.Content.Models;

/// <summary>Bakes the stage's light into scenery, which then costs nothing to light and may be bent at will.</summary>
/// <param name="Fill">What reaches every surface.</param>
/// <param name="Key">The light from above the audience.</param>
/// <param name="Footlights">The glow of the lamps along both kerbs.</param>
public sealed record Stagelight(Ink Fill, Ink Key, Ink Footlights)
{
    public const float KERB = 4.25f;
    public const float LAMP_SPACING = 5;

    /// <summary>The shader takes scenery that is brighter than this for a lamp.</summary>
    private const float BRIGHTEST_PAINT = 0.9f;

    private const float SPILL_REACH = 11;
    private const float POOL_RADIUS = 2.7f;

    private static readonly Vector3 s_KeyDirection = Vector3.Normalize(new Vector3(0.3f, 0.72f, 0.62f));

    /// <param name="x">How far from the track's middle the shape's origin will stand.</param>
    public Shape Bake(Shape shape, float x = 0) =>
        shape.Map(c =>
        {
            if (c.Glows)
                return c with { Outline = default };

            var toLamps = new Vector3(
                Maths.Sign(c.Position.X + x) * (KERB - 1) - c.Position.X - x,
                1 - c.Position.Y,
                2.5f
            );
            float spill =
                Maths.Clamp01(0.35f + Vector3.Dot(c.Normal, toLamps.Normalized))
                * Maths.Clamp01(1 - toLamps.Length() / SPILL_REACH);
            float key = Maths.Clamp01(0.1f + Vector3.Dot(c.Normal, s_KeyDirection));
            float nearGround =
                c.Normal.Y > 0.9f ? 1 : float.Lerp(0.74f, 1, Maths.Clamp01(Math.Abs(c.Position.Y) / 1.2f));
            Corner lit = Lit(c, (Fill.Color + Key.Color * key + Footlights.Color * spill) * nearGround);
            return lit with
            {
                Color = (lit.Color * Math.Min(1, BRIGHTEST_PAINT / Math.Max(lit.Color.R, lit.Color.G))).WithAlpha(1),
            };
        });

    /// <summary>The lanes are the brightest of the floor, and the rest dims to match the ground beyond it.</summary>
    public Shape BakeFloor(Shape floor)
    {
        Color level = Fill.Color + Key.Color * (0.1f + s_KeyDirection.Y);
        return floor.Map(c =>
            Lit(c, Color.Lerp(level, Color.White, Maths.InverseLerp(KERB + 2.5f, KERB, Math.Abs(c.Position.X))))
        );
    }

    /// <summary>Paints a floor with a warm pool before each footlight.</summary>
    public static Action<Painting, Dice> WithPools(Action<Painting, Dice> floor) =>
        (canvas, dice) =>
        {
            floor(canvas, dice);
            for (float y = LAMP_SPACING / 2; y < canvas.Area.Height; y += LAMP_SPACING)
            {
                foreach (float side in new[] { -1f, 1 })
                {
                    canvas.Shine(side * (KERB - 0.6f), y, POOL_RADIUS, "#FFB05CA8");
                    canvas.Halo(side * (KERB - 0.1f), y, 1.1f, "#FFD98AC0");
                }
            }
        };

    private static Corner Lit(Corner corner, Color light) =>
        corner with
        {
            Color = (corner.Color * light).WithAlpha(1),
            Outline = default,
            Glows = true,
        };
}
