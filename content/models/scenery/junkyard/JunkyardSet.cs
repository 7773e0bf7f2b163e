/*
 * Supplies the base EpisodeSet with the junkyard's sky, light, routes and solid pieces. The street
 * pairs PaintDirt with YardSide, and the tunnel pairs PaintBelts with ShedSide; props come from
 * JunkyardProps, obstacles and platforms from JunkyardHazards. Those two classes import this one's
 * colours in return, so the palette is shared by all three. Painters layer strokes from bottom to
 * top, with x across and y along, while the side builders add up shapes for one side at a time.
 */
using static Corvane.Pallor.Content.Models.Outlines;
using static Corvane.Pallor.Content.Models.Shapes;
using static Corvane.Pallor.Content.Models.StageProps;

namespace Corvane.Pallor.Content.Models;

/// <summary>A dirt road between heaps of scrap under a sulphur sky, and the crusher's shed with its conveyor belts.</summary>
internal sealed class JunkyardSet() : EpisodeSet(EpisodeEnum.JUNKYARD)
{
    public static readonly Ink Rust = "#B5532A",
        Olive = "#6B7339",
        Tin = "#9AA7AD",
        Sulphur = "#E3B04B",
        Soot = "#3A3340",
        Teal = "#4F8A8B",
        Dirt = "#464C5C";

    /// <summary>
    /// Half the width of the shed. The tunnel's prop rows, at 5.4 and 6.9, must stay below it.
    /// </summary>
    private const float WALL = 8;

    protected override Sky Sky => new("#D19A3C", "#9C4A38", "#3A2447", "#FFF0B8", Color.White);

    protected override Stagelight Light => new("#586899", "#78786B", "#94661F");

    protected override Route[] Routes =>
        [
            new(
                "street",
                PaintDirt,
                YardSide,
                Gate,
                new SlotRow("kerb", 5.4f, 3, JunkyardProps.Scrap),
                new SlotRow("stack", 7.6f, 2, JunkyardProps.Stacks),
                new SlotRow("works", 18, 1, JunkyardProps.Works)
            ),
            new(
                "tunnel",
                PaintBelts,
                ShedSide,
                Gate,
                new SlotRow("kerb", 5.4f, 2, JunkyardProps.Scrap),
                new SlotRow("machine", 6.9f, 2, JunkyardProps.Machines)
            )
            {
                Length = (120, 210),
            },
        ];

    private static Shape Gate => Proscenium(Olive, JunkyardProps.Cog(2, Tin));

    /// <summary>
    /// Chimneys and cranes are painted before the ridges so that the heaps can hide their feet.
    /// </summary>
    protected override void PaintSky(Painting canvas, Dice dice, Sky sky)
    {
        sky.PaintStars(canvas, dice);
        sky.PaintMoon(canvas, Sky.AHEAD + 5.5f, 0.4f, 2.8f);
        sky.PaintClouds(canvas, dice, sky.Middle.Mix(sky.Haze, 0.45f));
        for (float x = 7; x < 120; x += 15)
        {
            (Ink ink, float top) = (sky.Distant(0.4f), dice.Between(1, 4));
            canvas.Cutout(x, 0, [(-0.7f, -6), (0.7f, -6), (0.4f, top), (-0.4f, top)], ink);
            // Five puffs drift faster the higher they are, because the shift grows with the
            // square: 0.16 for the first, 4 for the last. They swell from 0.42 to 1.1 and fade
            // from 0.47 to 0.15; a seventh would have an alpha below zero.
            for (int puff = 1; puff < 6; puff++)
                canvas.Disc(
                    x + puff * puff * 0.16f,
                    top + puff * 0.75f,
                    0.25f + puff * 0.17f,
                    ink.Alpha(0.55f - puff * 0.08f)
                );
            // One unbroken line: up the mast, down to the tip of the jib, back past the mast to
            // the short arm and up to the top again.
            canvas.Line(
                0.2f,
                ink,
                (x + 6, -5),
                (x + 6, top),
                (x + 10, top - 0.8f),
                (x + 4.8f, top - 0.8f),
                (x + 6, top)
            );
            canvas.Line(0.07f, ink, (x + 9.7f, top - 0.8f), (x + 9.7f, top - 2.4f));
        }
        // The absolute sine makes rounded humps with sharp valleys, and the rounded sum of two
        // sines adds jagged steps of 0.22. Whole-number factors on angle make the ridge join up
        // after a full turn. The far ridge goes first and has the higher base.
        foreach ((float nearness, int heaps) in new[] { (0.38f, 7), (0.6f, 5) })
            sky.PaintRidge(
                canvas,
                nearness,
                angle =>
                    -2.4f
                    - nearness * 2
                    + 3 * Math.Abs(MathF.Sin(angle * heaps + nearness * 9))
                    + 0.22f * MathF.Round(MathF.Sin(angle * 83) + MathF.Sin(angle * 37))
            );
    }

    protected override void BuildObstacle(SceneObject visual, ObstacleSizeEnum size, Material material) =>
        ObstacleRig.AddPiece<JunkyardObstacleVisual>(visual, JunkyardHazards.Obstacle(size), material);

    protected override Shape Platform(float length) => JunkyardHazards.Container(length);

    protected override Shape Ramp(float length) => JunkyardHazards.Ramp(length);

    private static void PaintDirt(Painting canvas, Dice dice)
    {
        canvas.Wash(true, (-8, Dirt.Darker(0.2f)), (-3.5f, Dirt), (3.5f, Dirt), (8, Dirt.Darker(0.2f)));
        canvas.Scatter(
            dice,
            46,
            -7,
            7,
            (x, y) => canvas.Halo(x, y, dice.Between(0.6f, 1.4f), dice.Pick(Rust, Olive, Teal).Alpha(0.3f))
        );
        foreach (float lane in new[] { -2f, 0, 2 })
        {
            canvas.Stripe(lane, 1.7f, Tin.Alpha(0.13f));
            // Small chevrons, 25 in each rut, read as tyre tracks; the alpha is drawn anew for
            // every one.
            for (float y = 0; y < 10; y += 0.4f)
            {
                foreach (float rut in new[] { lane - 0.42f, lane + 0.42f })
                    canvas.Line(
                        0.09f,
                        Night.Alpha(dice.Between(0.15f, 0.3f)),
                        (rut - 0.15f, y),
                        (rut, y + 0.14f),
                        (rut + 0.15f, y)
                    );
            }
        }
        foreach (float x in new[] { -3.05f, -1, 1, 3.05f })
        {
            // Planks are 1.7 long on a pitch of 2, so five fit into the 10.
            for (float y = 0; y < 10; y += 2)
            {
                // Lies lower and to the right of the plank as its shadow, and has to be painted
                // before it.
                canvas.Box(x - 0.1f, y + 0.08f, 0.26f, 1.7f, Soot.Alpha(0.4f));
                // Tin is listed twice to make it come up more often than the other colours.
                canvas.Slab(
                    new Rect(x - 0.13f + dice.About(0.03f), y + 0.15f, 0.26f, 1.7f),
                    dice.Vary(dice.Pick(Tin, Tin, Sulphur.Darker(0.15f), Teal.Lighter(0.2f)))
                );
                canvas.Disc(x, y + 0.4f, 0.04f, Soot);
                canvas.Disc(x, y + 1.6f, 0.04f, Soot);
            }
        }
        foreach (float side in new[] { -1f, 1 })
        {
            // The bounds run outwards from the middle, so on the left the first is the larger:
            // -4.6, then -6.5.
            canvas.Scatter(
                dice,
                3,
                side * 4.6f,
                side * 6.5f,
                (x, y) => canvas.Oval(x, y, dice.Between(0.4f, 0.7f), dice.Between(0.4f, 0.9f), "#3A2F5590")
            );
            canvas.Scatter(
                dice,
                34,
                side * 3.5f,
                side * 7.6f,
                (x, y) =>
                {
                    canvas.Cutout(
                        x,
                        y,
                        dice.Pick(Gear(6, 0.2f, 0.14f), Circle(0.11f, 6), Circle(0.08f, 5)),
                        dice.Pick(Tin, Rust, Olive, Soot)
                    );
                    // A hole in the colour of dark ground turns the scrap into cogs, nuts and
                    // washers.
                    canvas.Disc(x, y, 0.045f, Dirt.Darker());
                }
            );
        }
    }

    private static void PaintBelts(Painting canvas, Dice dice)
    {
        canvas.Fill(Soot);
        canvas.Pave(
            -8,
            8,
            2,
            2.5f,
            true,
            (plate, _) =>
            {
                canvas.Slab(plate, dice.Vary(dice.Pick(Tin.Darker(0.5f), Olive.Darker(0.3f), Rust.Darker(0.5f))));
                // The remainder chooses the column and the whole division the row: rivet 7 goes to
                // column 1, row 3. That makes two columns of five, inset 0.18 and 0.25 on a plate
                // of 2 by 2.5.
                for (int rivet = 0; rivet < 10; rivet++)
                    canvas.Disc(
                        plate.X + 0.18f + rivet % 2 * 1.64f,
                        plate.Y + 0.25f + rivet / 2 * 0.5f,
                        0.05f,
                        Soot.Alpha(0.6f)
                    );
            }
        );
        canvas.Stripe(0, 7.1f, Sulphur);
        for (float y = 0; y < 10; y += 1)
            canvas.Cutout(0, y, [(-3.55f, 0), (3.55f, 7), (3.55f, 7.5f), (-3.55f, 0.5f)], Soot);
        // Covers the middle of the warning stripes and leaves a border of 0.45 on both sides.
        canvas.Stripe(0, 6.2f, Tin.Lighter(0.15f));
        foreach (float lane in new[] { -2f, 0, 2 })
        {
            canvas.Stripe(lane, 1.8f, Soot);
            // Sixteen slats of 0.625 fill the 10 exactly. At 1.72 wide they leave 0.04 of the dark
            // belt showing along each edge.
            for (float y = 0; y < 10; y += 0.625f)
                canvas.Slab(new Rect(lane - 0.86f, y, 1.72f, 0.625f), dice.Vary("#59607A", 0.1f));
        }
    }

    /// <summary>
    /// Heaps, tin sheets and poles are made inside the callbacks, so every copy rolls its own dice
    /// where it uses them. The garlands are 15 long on centres 15 apart, so their ends meet, at x
    /// 6.3 like the poles and just below the poles' top at 5. The first one begins at -7.5, and the
    /// filter drops pieces outside 0 to LENGTH.
    /// </summary>
    private static Shape YardSide(Dice dice, bool isPlusX) =>
        Lengthwise([(7.95f, -0.01f), (20, -0.01f), (46, -0.01f)], Dirt.Darker(0.2f))
        + Along(3, 14, _ => JunkyardProps.Heap(dice, dice.Between(4.4f, 5.6f)).At(dice.About(1), 0, 0))
        + Along(
            9,
            9.2f,
            _ =>
                JunkyardProps
                    .Corrugated(dice, 2.6f, dice.Between(1.8f, 3))
                    .TwoSided()
                    .Turn(0, -55 + dice.About(12), dice.About(6))
        )
        + Along(2, 6.3f, _ => Pole(0.1f, 5, 4).Paint(Soot))
        + Many(
                3,
                i =>
                    Garland(
                        new(6.3f, 4.9f, i * 15 - 7.5f),
                        new(6.3f, 4.9f, i * 15 + 7.5f),
                        6,
                        1.1f,
                        _ => Ball(0.17f, 4).Paint(dice.Pick(Lamplight, "#B8F0A0", "#FFB070")).Glow().At(0, -0.2f, 0)
                    )
            )
            .Where((centre, _) => centre.Z is > 0 and < LENGTH);

    private static Shape ShedSide(Dice dice, bool isPlusX)
    {
        // Half a portal, from the post at the wall to the ridge at x 0; the outline returns along
        // an inner edge, which makes the roof beam 0.9 thick at the ridge. The six bolts run from
        // 2.4 to 8.4 down the middle of the 0.8 wide post.
        Shape frame = (
            Flat([(WALL, 0), (WALL, 10), (0, 14.5f), (0, 13.6f), (5.6f, 10.4f), (WALL - 0.8f, 8), (WALL - 0.8f, 0)])
                .Paint(Rust.Darker(0.2f), Rust)
            + Many(6, i => Spot(WALL - 0.4f, 2.4f + i * 1.2f, 0.02f, 0.1f, Sulphur, 4))
            + Patch(WALL - 0.4f, 0.8f, 0.02f, 0.8f, 1.6f, Sulphur)
                .Stripes(new Vector3(0.7f, 0.7f, 0), 0.4f, Sulphur, Soot)
        ).TwoSided();
        // Hangs from 10.4, the height at which the beam's inner edge passes x 5.6. The bulb at
        // 5.85 pokes out below the shade.
        Shape lamp =
            Rod(new(5.8f, 10.4f, 0), new(5.8f, 6.6f, 0), 0.04f).Paint(Soot)
            + Lathe([(0.7f, 6), (0.2f, 6.5f), (0, 6.7f)], 6).Paint(Teal).At(5.8f, 0, 0)
            + Ball(0.3f, 5).Paint(Lamplight).Glow().At(5.8f, 5.85f, 0);
        // The wall is left open between 6.4 and 8.2 for a glowing strip of windows, and the bars,
        // 1.8 high around 7.3, span exactly that. Tin sheets stand 0.1 further in than the bars.
        // The last test compares "i is even" with isPlusX, so lamps hang on even frames on the
        // plus side and on odd ones opposite, and they alternate down the shed.
        return Lengthwise([(WALL, 0), (WALL, 6.4f)], Soot)
            + Lengthwise([(WALL, 8.2f), (WALL, 10), (0, 14.5f)], Olive.Darker(), Soot)
            + Lengthwise([(WALL, 6.4f), (WALL, 8.2f)], Sulphur.Mix("#FF8A3D", 0.3f)).Glow()
            + Along(20, WALL - 0.05f, _ => Patch(0, 7.3f, 0, 0.25f, 1.8f, Soot).Yaw(-90))
            + Along(10, WALL - 0.15f, _ => JunkyardProps.Corrugated(dice, 3, dice.Between(5.6f, 6.5f)).Yaw(-90))
            + Along(4, 0, i => i % 2 == 0 == isPlusX ? frame + lamp : frame);
    }
}
