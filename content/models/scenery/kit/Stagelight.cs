namespace Corvane.Pallor.Content.Models;

/// <summary>Bakes the stage's light into scenery, which then costs nothing to light and may be bent at will.</summary>
/// <param name="Fill">What reaches every surface.</param>
/// <param name="Key">The light from above the audience.</param>
/// <param name="Footlights">The glow of the lamps along both kerbs.</param>
public sealed record Stagelight(Ink Fill, Ink Key, Ink Footlights)
{
    public const float KERB = 4.25f;
    public const float LAMP_SPACING = 5;

    private const float SPILL_REACH = 11;
    private const float POOL_RADIUS = 3.4f;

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
            return Lit(c, (Fill.Color + Key.Color * key + Footlights.Color * spill) * nearGround);
        });

    /// <summary>The lanes are the brightest of the floor, with a warm pool before each footlight.</summary>
    public Shape BakeFloor(Shape floor) =>
        floor.Map(c =>
        {
            float across = Math.Abs(c.Position.X);
            var fromLamp = new Vector2(across - KERB + 0.5f, c.Position.Z % LAMP_SPACING - LAMP_SPACING / 2);
            float pool = MathF.Pow(Maths.Clamp01(1 - fromLamp.Length() / POOL_RADIUS), 1.3f);
            Color level = Fill.Color + Key.Color * (0.1f + s_KeyDirection.Y);
            return Lit(
                c,
                Color.Lerp(level, new Color(0.84f, 0.8f, 0.82f), Maths.InverseLerp(KERB + 1.5f, KERB - 1.5f, across))
                    + Footlights.Color * pool * 0.75f
            );
        });

    private static Corner Lit(Corner corner, Color light) =>
        corner with
        {
            Color = (corner.Color * light).WithAlpha(1),
            Outline = default,
            Glows = true,
        };
}
