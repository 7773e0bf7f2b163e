/*
 * Supplies the decoration of the street, the skyline and the underground as tables of props, each
 * pairing a name with a recipe that models it from a Dice. Every read of a table makes a new
 * array, and a recipe does no modelling until it is called. Recipes join simple solids, and the
 * private helpers hold the pieces that several of them need. Variation comes from the Dice handed
 * in, so adding, removing or reordering draws changes what follows from the same Dice. House,
 * StreetLamp, ClockFace and Poster can also be used on their own.
 */
using static Corvane.Pallor.Content.Models.CitySet;
using static Corvane.Pallor.Content.Models.Outlines;
using static Corvane.Pallor.Content.Models.Shapes;
using static Corvane.Pallor.Content.Models.StageProps;

namespace Corvane.Pallor.Content.Models;

/// <summary>The furniture of the street and the underground, and the town behind them.</summary>
internal static class CityProps
{
    /// <summary>
    /// Houses, cars, luggage, posters and vending goods pick from this list, while the belfry and
    /// the water tank take entries 2 and 4 by index. Reordering recolours those two, and fewer than
    /// five entries would make the tank's recipe throw.
    /// </summary>
    private static readonly Ink[] s_Walls = ["#7A5AA8", "#5A6FB0", "#A8688F", "#4F8A99", "#B0846B", "#6B5594"];
    private static readonly Ink s_Wood = "#9A6B55",
        s_Green = "#3F8A78";

    /// <summary>
    /// Recipes that ignore their argument give the same shape each time; the tree and the playbill
    /// draw from it. Where Turned is given several inks there is one for each stretch between
    /// profile points, so the postbox has six points and five inks. The playbill's Warp scales
    /// depth from 1.05 at the foot to 0.05 at the top. Its front therefore falls back 0.25 over a
    /// height of 1.4, about 10 degrees, and the poster is turned by 10 to lie along it.
    /// </summary>
    public static Prop[] Pavement =>
        [
            new("bench", _ => Bench()),
            new("bin", _ => Bin() + Cat().At(0, 1.2f, 0)),
            new(
                "postbox",
                _ =>
                    Turned(
                        8,
                        [(0.45f, 0), (0.45f, 0.25f), (0.37f, 0.3f), (0.37f, 1.3f), (0.48f, 1.38f), (0, 1.68f)],
                        Iron,
                        Iron,
                        "#4A6FC4",
                        Brass,
                        "#4A6FC4"
                    )
                    + Patch(0, 1.1f, 0.38f, 0.4f, 0.09f, Night)
                    + Patch(0, 0.75f, 0.38f, 0.24f, 0.3f, Parchment)
            ),
            new(
                "tree",
                d =>
                    Turned(6, [(0.35f, 0), (0.55f, 0.7f), (0, 0.62f)], Stone, Iron)
                    + Pole(0.09f, 1.8f).Paint(s_Wood)
                    + Rock(d, 0.8f, s_Green, 1).At(0, 1.6f, 0)
                    + Rock(d, 0.5f, s_Green, 1).At(0, 2.7f, 0)
            ),
            new(
                "meters",
                _ =>
                    (Pole(0.06f, 1.2f, 4).Paint(Iron) + Wheel(0.24f, 0.22f, Stone, Parchment).At(0, 1.35f, 0))
                        .Roll(4)
                        .Row(2, 0, 0, 1.6f)
            ),
            new(
                "street_clock",
                _ => Turned(6, [(0.3f, 0), (0.12f, 0.6f), (0.08f, 2.3f)], Iron) + ClockFace(0.55f).At(0, 2.75f, 0)
            ),
            new(
                "cafe",
                _ =>
                    Turned(
                        8,
                        [(0.3f, 0), (0.05f, 0.15f), (0.05f, 0.8f), (0.6f, 0.85f), (0, 0.87f)],
                        Iron,
                        Iron,
                        Iron,
                        Parchment
                    )
                    + Pole(0.03f, 2.2f, 3).Paint(Brass)
                    + Lathe([(1.15f, 2), (1.1f, 2.2f), (0, 2.75f)], 8).Gores(8, Parchment, Mint.Darker(0.25f))
            ),
            new(
                "playbill",
                d =>
                    (
                        Block(0.9f, 1.4f, 0.5f).Warp(p => p with { Z = p.Z * (1.05f - p.Y / 1.4f) }).Paint(s_Wood)
                        + Poster(d).Scale(0.46f).Turn(-10).At(0, 0.75f, 0.15f)
                    ).Yaw(-20)
            ),
        ];

    /// <summary>
    /// Neon strokes are open lines, so the glass and the star repeat their first point to close.
    /// The moon is two arcs whose ends must meet: the outer one at 55 degrees and the inner one at
    /// 95 both come to about (0.49, 0.70). The booth's index gives two columns at x -0.27 and 0.27,
    /// and three rows at 1.1, 1.66 and 2.22, before Around repeats them on four sides. The column's
    /// posters are moved out to 0.92, just past its radius of 0.9, and only then yawed, so they
    /// wrap round it.
    /// </summary>
    public static Prop[] Fronts =>
        [
            new(
                "neon_glass",
                _ =>
                    NeonSign(
                        Mint,
                        [(-0.7f, 0.8f), (0.7f, 0.8f), (0, -0.1f), (-0.7f, 0.8f)],
                        [(0, -0.1f), (0, -0.8f)],
                        [(-0.4f, -0.8f), (0.4f, -0.8f)],
                        [(0.05f, 0.35f), (0.55f, 1.1f)]
                    )
            ),
            new("neon_star", _ => NeonSign(Lit, [.. Star(5, 0.95f, 0.42f), (0, 0.95f)])),
            new(
                "neon_note",
                _ =>
                    NeonSign(
                        Neon,
                        [
                            .. Arc(-0.45f, -0.6f, 0.25f, 0, 360),
                            (-0.2f, 0.65f),
                            (0.65f, 0.9f),
                            .. Arc(0.4f, -0.35f, 0.25f, 0, 360),
                        ]
                    )
            ),
            new(
                "neon_moon",
                _ => NeonSign("#B79CFF", [.. Arc(0, 0, 0.85f, 55, 305, 7), .. Arc(0.55f, 0, 0.7f, 265, 95, 5)])
            ),
            new(
                "column",
                d =>
                    Turned(
                        8,
                        [(1, 0), (0.9f, 0.5f), (0.9f, 3.2f), (1.25f, 3.4f), (0.6f, 4), (0, 4.9f)],
                        Iron,
                        Parchment.Darker(),
                        s_Green,
                        s_Green,
                        Brass
                    ) + Many(3, i => Poster(d).Scale(0.55f, 0.9f, 1).At(0, 1.9f, 0.92f).Yaw(20 - i * 58))
            ),
            new(
                "booth",
                _ =>
                    (
                        Block(1.4f, 2.9f, 1.4f).Paint(s_Green)
                        + Many(6, i => Patch(i % 2 * 0.54f - 0.27f, 1.1f + i / 2 * 0.56f, 0.71f, 0.44f, 0.46f, Lit))
                            .Glow()
                            .Around(4)
                        + Lathe([(1.15f, 2.9f), (0.9f, 3.3f), (0, 3.5f)], 4).Yaw(45).Paint(s_Green.Lighter(0.15f))
                    ).Yaw(-15)
            ),
            new("car", d => TinToys.Car(d.Pick(s_Walls).Lighter(0.15f), Lit).Yaw(-14), 2),
            new(
                "kiosk",
                d =>
                    (
                        Block(2.4f, 2.6f, 1.6f).Paint(s_Green.Darker(0.15f))
                        + Patch(0, 1.7f, 0.81f, 2, 1, Lit).Glow()
                        + Many(4, i => Patch(i * 0.52f - 0.78f, 0.7f, 0.82f, 0.4f, 0.55f, d.Vary(Parchment, 0.4f)))
                        + Awning(2.8f, Neon.Darker()).At(0, 2.8f, 0.6f)
                    )
                        .Yaw(-30)
                        .At(0.5f, 0, 0)
            ),
        ];

    /// <summary>
    /// Heights here are sums worked out by hand, so a change to a storey count or height must be
    /// carried up. The tower's integer division gives tiers of 3, 3 and 2 storeys; at 2.4 each they
    /// start at 0, 7.2 and 14.4 and end at 19.2, where the spire stands. The belfry's five storeys
    /// reach 12 and its block 16.4, and the tank's four reach 10.4. The big wheel's cabins are
    /// placed by point and not rotated, so they hang upright all round the rim.
    /// </summary>
    public static Prop[] Skyline =>
        [
            new(
                "tower",
                d =>
                    Many(
                        3,
                        i =>
                            Storeys(d, 7 - i * 1.8f, 3 - i / 2, 2.4f, Dusk.Lighter(0.12f + i * 0.05f))
                                .At(0, i * 7.2f, 0)
                    ) + Cone(1.2f, 5, 0, 4).Paint(Brass).At(0, 19.2f, 0),
                2
            ),
            new(
                "belfry",
                d =>
                    Storeys(d, 4.4f, 5, 2.4f, s_Walls[2])
                    + Block(5.2f, 4.4f, 5.2f).Paint(Stone).At(0, 12, 0)
                    + ClockFace(1.8f).At(0, 14.2f, 2.6f)
                    + Cone(4.2f, 6, 0, 4).Yaw(45).Paint(Iron, s_Green).At(0, 16.4f, 0)
            ),
            new(
                "water_tank",
                d =>
                    Storeys(d, 7, 4, 2.6f, s_Walls[4])
                    + (
                        Pole(0.15f, 2.2f, 3).Paint(Iron).At(1.3f, 0, 0).Around(4)
                        + Turned(
                            8,
                            [(0, 2), (1.8f, 2), (1.8f, 4.8f), (2.1f, 4.8f), (0, 6.2f)],
                            Iron,
                            s_Wood,
                            Iron,
                            Iron
                        )
                    ).At(-1, 10.4f, 0)
            ),
            new(
                "big_wheel",
                _ =>
                    (Torus(6.5f, 0.16f, 12, 3) + Rod(Vector3.Zero, Vector3.Forward * 6.5f, 0.1f).Around(12))
                        .Paint(Neon)
                        .Glow()
                        .Turn(90)
                        .At(0, 10, 0)
                    + Rod(new(3, 0, 0.3f), new(0, 10, 0.3f), 0.3f).Paint(Iron).Pair()
                    + Join(
                        Circle(6.5f, 12)
                            .Select(p => Flat(Arc(0, 0, 0.8f, 180, 360, 4)).Paint(Lit).Glow().At(p.X, 9.6f + p.Y, 0.4f))
                    )
            ),
        ];

    /// <summary>
    /// Bench and Bin return here under other names. The luggage narrows as it rises, and each case
    /// steps up 0.46 for a height of 0.45; its straps are 0.02 larger than the case in height and
    /// depth, so they show over its surface. Only the lower lamp of the signal glows, while the
    /// upper one is darkened to look unlit. The busker's outline is half a body mirrored by
    /// Symmetric, and the profile beside it turns back down from 0.43 to 0.3 to leave a hollow
    /// painted Lit.
    /// </summary>
    public static Prop[] Station =>
        [
            new("seat", _ => Bench()),
            new("litter", _ => Bin()),
            new(
                "luggage",
                d =>
                    Many(
                        3,
                        i =>
                            (
                                Block(1.2f - i * 0.25f, 0.45f, 0.85f - i * 0.12f, 0.05f)
                                    .Paint(d.Pick(s_Walls).Mix(s_Wood, 0.5f))
                                + Block(0.1f, 0.47f, 0.87f - i * 0.12f).Paint(Brass).At(0.25f, 0, 0).Pair()
                            )
                                .Yaw(d.About(25))
                                .At(0, i * 0.46f, 0)
                    ),
                2
            ),
            new(
                "signal",
                _ =>
                    Pole(0.08f, 2.4f, 4).Paint(Stone)
                    + Extrude(RoundedRect(0.6f, 1.15f, 0.29f, 2), 0.3f).Paint(Iron).At(0, 2.7f, 0)
                    + Spot(0, 2.45f, 0.16f, 0.19f, Mint).Glow()
                    + Spot(0, 2.95f, 0.16f, 0.19f, Lit.Darker(0.6f))
            ),
            new(
                "turnstile",
                _ =>
                    Block(0.45f, 1.1f, 1.1f, 0.1f).Paint(s_Green)
                    + Rod(Vector3.Zero, new(0.5f, 0.6f, 0), 0.05f).Paint(Brass).Around(3).Roll(110).At(-0.2f, 0.9f, 0)
                    + Spot(0, 0.8f, 0.56f, 0.12f, Lit).Glow()
            ),
            new(
                "gumballs",
                d =>
                    Turned(
                        7,
                        [(0.4f, 0), (0.1f, 0.2f), (0.1f, 0.9f), (0.35f, 1), (0.3f, 1.35f)],
                        Iron,
                        Iron,
                        s_Green,
                        s_Green
                    ) + Ball(0.48f, 8).PaintFaces(_ => d.Pick(Mint, Lit, Neon, Parchment)).At(0, 1.7f, 0)
            ),
            new(
                "busker",
                _ =>
                    (
                        Extrude(
                                Symmetric(
                                    Smooth(
                                        [
                                            (0, 0.1f),
                                            (0.5f, 0.35f),
                                            (0.45f, 0.85f),
                                            (0.26f, 1.05f),
                                            (0.36f, 1.4f),
                                            (0, 1.65f),
                                        ],
                                        2
                                    )
                                ),
                                0.3f
                            )
                            .Paint(s_Wood, "#D0915A") + Block(0.12f, 1.9f, 0.1f).Paint(Night).At(0, 0.6f, 0.17f)
                    ).Turn(-12, -25, -8)
                    + Turned(
                            7,
                            [(0.24f, 0), (0.26f, 0.4f), (0.42f, 0.42f), (0.24f, 0.43f), (0, 0.3f)],
                            Iron,
                            Iron,
                            Iron,
                            Lit
                        )
                        .At(-0.4f, 0, 1)
            ),
        ];

    /// <summary>
    /// Flat details are stacked in thin steps of depth so that they don't share a plane: the
    /// vending machine's front is at 0.5, its panel at 0.51 and its goods at 0.52. The goods use
    /// the index as column and row, giving x -0.35 and 0.05 and y 1.25, 1.65 and 2.05, centred on
    /// the panel. For the pipes the index is also the depth, and it lifts the second bend by 1.2 so
    /// the two don't run level. The way out arrow ends on its first point to close the outline.
    /// </summary>
    public static Prop[] TunnelWall =>
        [
            new(
                "hoarding",
                d =>
                    (Block(2, 3, 0.2f).Paint(Brass.Darker(0.2f)) + Poster(d).Scale(1.15f).At(0, 1.55f, 0.11f).Glow())
                        .Yaw(-35)
                        .At(-0.3f, 0.3f, 0),
                3
            ),
            new(
                "vending",
                d =>
                    (
                        Block(1.5f, 2.6f, 1, 0.12f).Paint("#4A6FC4")
                        + Patch(-0.15f, 1.65f, 0.51f, 0.9f, 1.3f, Parchment).Glow()
                        + Many(
                            6,
                            i => Patch(i % 2 * 0.4f - 0.35f, 1.25f + i / 2 * 0.4f, 0.52f, 0.24f, 0.28f, d.Pick(s_Walls))
                        )
                        + Patch(0, 0.5f, 0.51f, 0.9f, 0.25f, Night)
                    ).Yaw(-30)
            ),
            new(
                "pipes",
                _ =>
                    Many(
                        2,
                        i =>
                            Tube(
                                    [
                                        (0, 0, i),
                                        (0, 3.4f + i * 1.2f, i),
                                        (0.3f, 3.9f + i * 1.2f, i),
                                        (1, 4 + i * 1.2f, i),
                                    ],
                                    0.24f,
                                    5
                                )
                                .Paint(i == 0 ? s_Green : s_Wood)
                    ) + Torus(0.4f, 0.07f, 8, 3).Paint(Brass).Turn(90).At(0, 2, 1.35f)
            ),
            new(
                "platform_clock",
                _ => Rod(new(0.8f, 5.4f, 0), new(-1, 5.4f, 0), 0.1f).Paint(Iron) + ClockFace(0.85f).At(-0.6f, 4.5f, 0)
            ),
            new(
                "way_out",
                _ =>
                    NeonSign(
                            Mint,
                            [
                                (-0.8f, 0.25f),
                                (0.1f, 0.25f),
                                (0.1f, 0.7f),
                                (0.85f, 0),
                                (0.1f, -0.7f),
                                (0.1f, -0.25f),
                                (-0.8f, -0.25f),
                                (-0.8f, 0.25f),
                            ]
                        )
                        .Scale(0.8f)
            ),
        ];

    /// <summary>A narrow house, wider at the top than the bottom, with a shop below.</summary>
    public static Shape House(Dice dice)
    {
        (int storeys, Ink wall, float width) = (dice.Pick(2, 3, 3, 4), dice.Pick(s_Walls), dice.Between(4.2f, 5));
        // The shop is 2.8 high and each storey 2.1, so three storeys put the roof at 9.1. The same
        // two numbers are passed again when the parts are stacked below, and must change with
        // these. The house is square in plan, so half the width is also the depth of the front
        // wall.
        float top = 2.8f + storeys * 2.1f,
            front = width / 2;
        // The window, its bars and the door stand 0.02 to 0.04 proud of the wall so they don't
        // flicker against it. The door is placed from the left edge and the window from the
        // middle: at width 5 the door spans -2.05 to -1.15 and the window -0.65 to 1.85. Lit is
        // listed twice to make it the likelier window colour.
        Shape shop =
            Block(width, 2.8f, width).Paint(wall.Darker(0.4f))
            + Patch(0.6f, 1.3f, front + 0.02f, width * 0.5f, 1.4f, dice.Pick(Lit, Lit, Mint.Lighter(), Neon.Lighter()))
                .Glow()
            + Patch(0.6f, 1.3f, front + 0.04f, 0.1f, 1.4f, Iron).Row(2, width / 6, 0, 0)
            + Patch(0.9f - front, 1, front + 0.02f, 0.9f, 2, s_Wood)
            + Awning(width * 0.95f, dice.Pick(Neon, Mint, Lit).Darker()).At(0, 2.9f, front);
        (float, float)[] gable = Symmetric(
            dice.Pick<(float, float)[]>(
                [(front + 0.5f, 0), (0, 3)],
                [(front + 0.3f, 0), (front * 0.6f, 1.9f), (0, 2.3f)],
                [(front, 0), (front, 0.9f), (front * 0.6f, 0.9f), (front * 0.6f, 1.8f), (0.5f, 1.8f), (0.5f, 2.7f)]
            )
        );
        // The gable is extruded 0.2 past the walls at each end, so only its end faces lie beyond
        // front and take the wall colour; the slopes are centred nearer the middle and take slate.
        // The round window at front + 0.23 just clears that end. The chimney's 3.4 overtops the
        // tallest gable, which is 3.
        Shape roof =
            Extrude(gable, width + 0.4f)
                .PaintFaces(p => Math.Abs(p.Z) > front ? wall.Lighter(0.15f) : Slate.Lighter(0.1f))
            + Spot(0, 0.9f, front + 0.23f, 0.42f, Lit).Glow()
            + Block(0.7f, 3.4f, 0.7f).Paint(s_Wood).At(front * 0.55f, 0, -0.6f);
        // Taper and Lean act on the joined house, so shop, storeys and roof bend together and no
        // gap opens between them. Applied to the parts one by one, they would pull the seams
        // apart.
        return (shop + Storeys(dice, width, storeys, 2.1f, wall).At(0, 2.8f, 0) + roof.At(0, top, 0))
            .Taper(1.16f)
            .Lean(dice.About(0.05f));
    }

    /// <summary>
    /// Four profile points make three stretches, one for each ink. The lantern starts at 4.1, just
    /// above the pole's top at 4.
    /// </summary>
    public static Shape StreetLamp() =>
        Turned(
            6,
            [(0.34f, 0), (0.26f, 0.6f), (0.11f, 0.9f), (0.08f, 4)],
            Iron.Lighter(0.1f),
            Brass,
            Iron.Lighter(0.15f)
        )
        + Block(0.9f, 0.08f, 0.08f).Paint(Brass).At(0, 3.6f, 0)
        + Lantern(1.25f, Iron).At(0, 4.1f, 0);

    /// <summary>
    /// Modelled at radius 1 and scaled last, so thickness grows with the radius too. Each hand is
    /// set off centre before it is rolled, which makes it swing about the middle of the dial: the
    /// long one reaches from -0.05 to 0.65. The hands lie at depth 0.2, in front of the dial at
    /// 0.17.
    /// </summary>
    public static Shape ClockFace(float radius) =>
        (
            Wheel(1, 0.3f, Brass, Brass, 10)
            + Spot(0, 0, 0.17f, 0.82f, Parchment, 10).Glow()
            + Patch(0, 0.3f, 0.2f, 0.1f, 0.7f, Night).Roll(-20)
            + Patch(0, 0.2f, 0.2f, 0.13f, 0.5f, Night).Roll(70)
        ).Scale(radius);

    /// <summary>A playbill 1.5 by 2.2, centred.</summary>
    public static Shape Poster(Dice dice) =>
        Patch(0, 0, 0, 1.5f, 2.2f, Parchment.Darker(0.1f))
        + Patch(0, 0.3f, 0.02f, 1.3f, 1.4f, dice.Pick(s_Walls))
        + Flat(dice.Pick(Star(5, 0.55f, 0.25f), Circle(0.45f, 8), Star(8, 0.55f, 0.38f)))
            .Paint(dice.Pick(Lit, Mint, Parchment))
            .At(0, 0.3f, 0.04f)
        + Patch(0, -0.6f, 0.02f, 1.1f, 0.16f, Dusk)
        + Patch(0, -0.86f, 0.02f, 0.7f, 0.1f, Dusk);

    /// <summary>
    /// A square block standing on y 0, with windows on the front and on one side only; the other
    /// two walls stay blank, so turn the building with that in mind. Its top is at count * height,
    /// which callers use to stack the next part.
    /// </summary>
    private static Shape Storeys(Dice dice, float width, int count, float height, Ink wall)
    {
        // The cast rounds down, so a column gets at least 1.45 of wall: a width of 7 gives 4
        // columns and 4.2 gives 2. A width under 1.45 would give no windows; the narrowest block
        // built here is 3.4.
        int columns = (int)(width / 1.45f);
        // Windows are numbered along each row from the bottom up, and both the remainder and the
        // division are whole numbers before the half steps are added. With width 7, 4 columns and
        // height 2.6, window 5 is column 1 of row 1, at x -0.875 and y about 3.95.
        Shape Windows() =>
            Many(
                count * columns,
                i =>
                {
                    (float x, float y) = (
                        (i % columns + 0.5f) * width / columns - width / 2,
                        (i / columns + 0.52f) * height
                    );
                    // Only the right half of the pane is listed, from the sill to the point of the
                    // arch; Symmetric supplies the left. The 0.03 keeps it clear of the wall.
                    Shape pane = Flat(Symmetric([(0.36f, -0.58f), (0.36f, 0.36f), (0, 0.62f)]))
                        .At(x, y, width / 2 + 0.03f);
                    // Drawn once for each window, so about six in ten are lit and glow.
                    return dice.Chance(0.6f)
                        ? pane.Paint(Lit.Mix("#FF8A3D", 0.45f), Lit.Lighter()).Glow()
                        : pane.Paint(Iron);
                }
            );
        // The ledge juts out 0.15 on each side and ends 0.02 above the block, so their top faces
        // don't coincide. Windows is called twice instead of turning one result, so the side gets
        // its own pattern of lights. The quarter turn lands on the side wall only because the plan
        // is square.
        return Block(width, count * height, width).Paint(wall.Darker(0.15f), wall)
            + Block(width + 0.3f, 0.22f, width + 0.3f).Paint(wall.Lighter()).At(0, count * height - 0.2f, 0)
            + Windows()
            + Windows().Yaw(-90);
    }

    /// <summary>
    /// The origin is the top edge, where the awning meets the wall. Each strip hangs 1.1 down from
    /// there and is then swung out by 60 degrees, which brings its lower edge to y -0.55 and z
    /// 0.95, the very place where the half discs are put. Their radius is half a strip, so the
    /// scallops touch. Subtracting 2.5 centres the six strips: at width 6 they lie at -2.5 to 2.5.
    /// </summary>
    private static Shape Awning(float width, Ink stripe) =>
        Many(
            6,
            i =>
                (
                    Patch(0, -0.55f, 0, width / 6, 1.1f, Color.White).Turn(-60)
                    + Flat(Arc(0, 0, width / 12, 180, 360, 3)).At(0, -0.55f, 0.95f)
                )
                    .Paint(i % 2 == 0 ? stripe : Parchment)
                    .At((i - 2.5f) * width / 6, 0, 0)
        );

    /// <summary>
    /// The iron end is drawn from the side in X and Y, then yawed a quarter turn so that its tall
    /// part stands behind the seat. Pair copies it to the other end. The last yaw turns the
    /// finished bench, so sizes above it are read with the seat running along X.
    /// </summary>
    private static Shape Bench() =>
        (
            Block(1.9f, 0.1f, 0.6f).Paint(s_Wood.Lighter(0.15f)).At(0, 0.5f, 0)
            + Block(1.9f, 0.2f, 0.08f).Paint(s_Wood.Lighter(0.15f)).At(0, 0.92f, -0.33f).Row(2, 0, 0.28f, -0.05f)
            + Extrude(
                    [
                        (-0.35f, 0),
                        (-0.2f, 0),
                        (0, 0.35f),
                        (0.2f, 0),
                        (0.35f, 0),
                        (0.3f, 0.5f),
                        (0.45f, 1.25f),
                        (0.25f, 0.7f),
                        (-0.32f, 0.7f),
                    ],
                    0.1f
                )
                .Paint(Iron)
                .Yaw(90)
                .At(0.85f, 0, 0)
                .Pair()
        ).Yaw(-70);

    /// <summary>
    /// The profile steps straight out from 0.47 to 0.54 at height 1 to form the lip, and the four
    /// inks follow its four stretches. The lid peaks at 1.24, so the cat placed at 1.2 on the
    /// pavement sinks in slightly and doesn't float.
    /// </summary>
    private static Shape Bin() =>
        Turned(
            8,
            [(0.38f, 0), (0.47f, 1), (0.54f, 1), (0.54f, 1.08f), (0, 1.24f)],
            Stone,
            Iron,
            Stone.Lighter(),
            Stone.Lighter(0.15f)
        );

    /// <summary>
    /// The tail is on one side only, so the whole outline is listed instead of a mirrored half. The
    /// points run anticlockwise from the base, up the tail, over the ears and down. The eyes sit at
    /// 0.11, just in front of the body's half depth of 0.1.
    /// </summary>
    private static Shape Cat() =>
        (
            Extrude(
                    [
                        (-0.3f, 0),
                        (0.3f, 0),
                        (0.6f, 0.15f),
                        (0.66f, 0.6f),
                        (0.56f, 0.6f),
                        (0.5f, 0.22f),
                        (0.28f, 0.18f),
                        (0.14f, 0.5f),
                        (0.25f, 0.65f),
                        (0.22f, 1),
                        (0.08f, 0.86f),
                        (-0.08f, 0.86f),
                        (-0.22f, 1),
                        (-0.25f, 0.65f),
                        (-0.14f, 0.5f),
                    ],
                    0.2f
                )
                .Paint(Night.Lighter(0.05f)) + Spot(0.1f, 0.72f, 0.11f, 0.06f, Lit, 4).Glow().Pair()
        );

    /// <summary>A dark board on a post, with glowing tubes bent along the strokes.</summary>
    private static Shape NeonSign(Ink glow, params (float X, float Y)[][] strokes)
    {
        // Joins each point to the next, so a stroke of n points gives n - 1 rods and stays open
        // unless its first point is repeated at the end. Depth 0.2 holds the rods in front of the
        // board.
        Shape Tubes((float X, float Y)[] stroke) =>
            Many(
                stroke.Length - 1,
                i => Rod(new(stroke[i].X, stroke[i].Y, 0.2f), new(stroke[i + 1].X, stroke[i + 1].Y, 0.2f), 0.1f)
            );
        // The smaller, darker panel lies 0.02 in front of the board and leaves a brighter rim of
        // 0.1 round it. Strokes are measured from the centre, so they should stay within about 1.1
        // across and 1.2 up or down.
        Shape board =
            Extrude(RoundedRect(2.4f, 2.6f, 0.5f, 2), 0.2f).Paint(glow.Darker(0.45f)).Glow()
            + Flat(RoundedRect(2.2f, 2.4f, 0.42f, 2)).Paint(glow.Darker(0.86f)).Glow().At(0, 0, 0.12f);
        // The board and its tubes are tilted together about their centre before being lifted, so
        // the strokes stay on the panel. Centred at 4.3 and 2.6 high, the board reaches down to
        // about 3, and the post's 3.2 overlaps it enough to hide the join.
        return Pole(0.12f, 3.2f, 4).Paint(Iron)
            + (board + Join(strokes.Select(Tubes)).Paint(glow.Lighter(0.2f)).Glow()).Turn(0, -15, 4).At(0, 4.3f, 0.1f);
    }
}
