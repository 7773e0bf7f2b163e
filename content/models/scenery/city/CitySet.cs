/*
 * Supplies the base EpisodeSet with the look of the city: sky, stage light, two routes, obstacles,
 * platforms and ramps. A route joins a floor painter, a builder of side scenery, a gate and rows
 * of props. PaintSky, PaintRoad and PaintRails draw flat pictures in which later strokes cover
 * earlier ones, so their order is the layering. StreetSide and TunnelSide add up solid shapes
 * instead. Variation comes from the Dice handed in, while hazards and props are left to
 * CityHazards and CityProps.
 */
using static Corvane.Pallor.Content.Models.Outlines;
using static Corvane.Pallor.Content.Models.Shapes;
using static Corvane.Pallor.Content.Models.StageProps;

namespace Corvane.Pallor.Content.Models;

/// <summary>A crooked street at dusk, and the tiled tunnel of the underground.</summary>
internal sealed class CitySet() : EpisodeSet(EpisodeEnum.CITY)
{
    public static readonly Ink Dusk = "#43307A",
        Slate = "#3B4263",
        Lit = "#FFC857",
        Neon = "#FF5C8A",
        Mint = "#5CE0D0",
        Iron = "#2E3354",
        Stone = "#8279A6";

    private const float WALL = 7.9f;

    protected override Sky Sky => new("#6B3D8F", Dusk, "#1B1640", "#FFEFD0", Color.White);

    protected override Stagelight Light => new("#5F578F", "#665C66", "#A3702B");

    /// <summary>
    /// Builds new routes at every read. The tunnel's prop rows, at 5.6 and 7.1, have to stay below
    /// WALL or they would stand in the tiles.
    /// </summary>
    protected override Route[] Routes =>
        [
            new(
                "street",
                PaintRoad,
                StreetSide,
                Gate,
                new SlotRow("kerb", 5.3f, 3, CityProps.Pavement),
                new SlotRow("front", 7.3f, 2, CityProps.Fronts),
                new SlotRow("skyline", 21, 1, CityProps.Skyline)
            ),
            new(
                "tunnel",
                PaintRails,
                TunnelSide,
                Gate,
                new SlotRow("platform", 5.6f, 3, CityProps.Station),
                new SlotRow("wall", 7.1f, 2, CityProps.TunnelWall)
            )
            {
                Length = (120, 210),
            },
        ];

    private static Shape Gate => Proscenium(Dusk.Lighter(0.1f), CityProps.ClockFace(1.8f));

    protected override void PaintSky(Painting canvas, Dice dice, Sky sky)
    {
        // x takes 10, 32, 54, 76 and 98. The two upper corners are picked separately, so a beam is
        // 8, 18 or 34 wide at the top.
        for (float x = 10; x < 120; x += 22)
            canvas.Cutout(x, -4, [(0, 0), (dice.Pick(-14, 12), 50), (dice.Pick(-6, 20), 50)], sky.Moon.Alpha(0.06f));
        sky.PaintStars(canvas, dice);
        sky.PaintMoon(canvas, Sky.AHEAD - 5, 1, 2.3f);
        sky.PaintClouds(canvas, dice, sky.Haze.Mix(sky.Middle, 0.35f));
        // The far row is painted first and may rise higher, so its roofs can still show above the
        // near row.
        foreach ((float nearness, float tallest) in new[] { (0.35f, 5f), (0.7f, 3.6f) })
        {
            // width is set in the body before the step reads it. A gap below zero lets neighbours
            // overlap.
            for (float x = 0, width; x < 120; x += width + dice.Between(-0.2f, 0.6f))
            {
                width = dice.Between(1.6f, 3.2f);
                float top = Sky.HORIZON + dice.Between(0.4f, 1) * tallest;
                canvas.Box(x, -12, width, top + 12, sky.Distant(nearness));
                // Half a roof outline, from the right edge to the middle, which Symmetric mirrors:
                // a gable, a stepped spire or a stub of chimney. It sinks 0.05 into the wall so
                // that no gap shows.
                canvas.Cutout(
                    x + width / 2,
                    top - 0.05f,
                    Symmetric(
                        dice.Pick<(float, float)[]>(
                            [(width / 2, 0), (0, 1.3f)],
                            [(0.6f, 0), (0.6f, 0.7f), (0.08f, 0.7f), (0, 2.2f)],
                            [(0.3f, 0), (0.3f, 0.4f)]
                        )
                    ),
                    sky.Distant(nearness)
                );
                for (float y = top - 0.7f; y > Sky.HORIZON; y -= 0.6f)
                {
                    // Unlit windows are drawn too, with alpha 0. Lit ones get 0.49 in the far row
                    // and 0.98 in the near one, so a nearness above about 0.71 would push alpha
                    // past 1.
                    for (float across = 0.3f; across < width - 0.4f; across += 0.48f)
                        canvas.Box(x + across, y, 0.2f, 0.3f, Lit.Alpha(dice.Chance(0.4f) ? nearness * 1.4f : 0));
                }
            }
        }
    }

    protected override void BuildObstacle(SceneObject visual, ObstacleSizeEnum size, Material material) =>
        CityHazards.Build(visual, size, material);

    protected override Shape Platform(float length) => CityHazards.Tram(length);

    protected override Shape Ramp(float length) => CityHazards.Ramp(length);

    private static void PaintRoad(Painting canvas, Dice dice)
    {
        Ink cobble = Slate.Mix("#9AA3D0", 0.42f);
        canvas.Fill(Slate);
        canvas.Pave(
            -4.9f,
            4.2f,
            0.7f,
            0.5f,
            false,
            (stone, _) => canvas.Slab(stone, dice.Vary(cobble, 0.13f), 0.06f, 0.14f)
        );
        // x is both the line between two lanes and the sign that mirrors the outer pieces.
        foreach (float x in new[] { -1f, 1 })
        {
            // Dashes of 1.6 leave gaps of 0.9. The last ends at 9.5, and the 0.5 left over plus
            // the first 0.4 makes 0.9 again.
            for (float y = 0.4f; y < 10; y += 2.5f)
                canvas.Box(x - 0.08f, y, 0.16f, 1.6f, Parchment.Alpha(0.85f), 0.08f);
            canvas.Stripe(x * 3.15f, 0.12f, Lit.Alpha(0.75f));
            canvas.Box(x * 3.8f, 0, x * 4.3f, 10, Slate.Darker());
            PavePlatform(canvas, dice, x, Stone, 1.25f);
            // Lands at y 2 on the left and 7 on the right, so the two sides are staggered by half
            // of the 10.
            canvas.Box(x * 3.5f - 0.2f, 4.5f + x * 2.5f, 0.4f, 0.8f, Iron, 0.05f);
        }
    }

    private static void PaintRails(Painting canvas, Dice dice)
    {
        canvas.Fill(Slate.Darker(0.1f));
        canvas.Scatter(
            dice,
            1500,
            -4,
            4,
            (x, y) => canvas.Disc(x, y, dice.Between(0.03f, 0.08f), dice.Vary(Slate.Lighter(0.06f), 0.2f))
        );
        foreach (float lane in new[] { -2f, 0, 2 })
        {
            for (float y = 0; y < 10; y += 1)
                canvas.Slab(new Rect(lane - 0.74f, y, 1.48f, 0.62f), dice.Vary("#5E507A"));
            foreach (float rail in new[] { lane - 0.42f, lane + 0.42f })
            {
                // The wider dark stripe goes down first and shows mostly on the right of the rail,
                // as its shadow.
                canvas.Stripe(rail + 0.02f, 0.12f, Slate);
                canvas.Stripe(rail, 0.06f, "#7F82AD");
            }
        }
        foreach (float x in new[] { -3f, -1, 1, 3 })
        {
            canvas.Stripe(x, 0.32f, Iron.Darker());
            for (float y = 0; y < 10; y += 1.25f)
                canvas.Slab(new Rect(x - 0.11f, y, 0.22f, 1.25f), dice.Vary(Mint.Mix(Stone, 0.3f)));
        }
        foreach (float side in new[] { -1f, 1 })
        {
            canvas.Box(side * 3.7f, 0, side * 4.4f, 10, Iron);
            PavePlatform(canvas, dice, side, "#52858F", 1);
            canvas.Stripe(side * 4.75f, 0.16f, Lit);
        }
    }

    /// <summary>
    /// side must be -1 or 1, and size should divide 10 so that no slab is cut at the end: 1.25
    /// gives 8 rows, 1 gives 10. The pale kerb covers 3.85 to 4.35, and the slabs start where it
    /// stops. Here x is the middle of a slab, which is why multiplying by side mirrors it.
    /// </summary>
    private static void PavePlatform(Painting canvas, Dice dice, float side, Ink slab, float size)
    {
        for (float y = 0; y < 10; y += size)
        {
            canvas.Slab(new Rect(side * 4.1f - 0.25f, y, 0.5f, size), dice.Vary(slab.Lighter(0.35f)));
            for (float x = 4.35f + size / 2; x < 8.6f; x += size)
                canvas.Slab(new Rect(side * x - size / 2, y, size, size), dice.Vary(slab, 0.16f));
        }
    }

    private static Shape StreetSide(Dice dice, bool isPlusX) =>
        Lengthwise([(7.95f, -0.01f), (20, -0.01f), (46, -0.01f)], Stone.Darker(0.3f))
        + Along(4, 11.2f, _ => CityProps.House(dice).Yaw(-dice.Between(18, 32)).At(dice.About(0.6f), 0, 0))
        + CityProps.StreetLamp().At(5.2f, 0, isPlusX ? 14 : 29);

    private static Shape TunnelSide(Dice dice, bool isPlusX)
    {
        Ink tile = "#5E9AA3",
            cream = "#D9D0C0";
        (float X, float Y)[] vault = [.. Arc(0, 7.5f, WALL, 0, 90, 5).Select(p => (p.X, 7.5f + (p.Y - 7.5f) * 0.85f))];
        // The outline climbs the wall and the vault, then comes back along an inner edge. The
        // vault is an arc squashed to 0.85, so its crown is at about 14.2; the band is 0.79 thick
        // at the wall and about 0.7 at the crown.
        Shape rib = Flat([
                (WALL, 0),
                .. vault,
                .. Enumerable.Reverse(vault).Select(p => (p.X * 0.9f, p.Y - 0.7f * (p.Y - 7.5f) / 6.7f)),
                (WALL * 0.9f, 0),
            ])
            .Paint(Dusk, Dusk.Lighter(0.25f))
            .TwoSided();
        // The inks follow the profile upwards, one for each strip between two points, so a new
        // point needs a new ink. The ribs are placed at 0 because their outline already contains
        // WALL. Posters are moved back by 3.75 to hang between ribs, and any whose centre is then
        // at Z 3 or less is dropped.
        return Lengthwise(
                [(WALL, 0), (WALL, 0.7f), (WALL, 2.4f), (WALL, 2.8f), (WALL, 6.4f), .. vault],
                Iron,
                tile,
                Brass,
                cream,
                tile,
                Dusk,
                Dusk.Lighter(0.06f),
                Dusk,
                Dusk.Lighter(0.06f),
                Dusk
            )
            + Lengthwise([(WALL - 0.1f, 6), (WALL - 0.1f, 6.25f)], isPlusX ? Neon : Mint).Glow()
            + Along(
                4,
                0,
                i =>
                    rib
                    + Lantern(1.1f, Iron).At(WALL * 0.9f - 0.3f, 4.4f, 0.3f)
                    + Patch(WALL * 0.95f, 2.6f, 0.02f, 0.8f, 0.4f, Brass)
            )
            + Along(4, WALL - 0.05f, _ => CityProps.Poster(dice).Scale(1.9f, 1.15f, 1).Yaw(-90).At(0, 4.4f, -3.75f))
                .Where((centre, _) => centre.Z > 3);
    }
}
