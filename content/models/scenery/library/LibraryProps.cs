/*
 * Holds the library's furnishings: five groups of props, larger pieces such as the bookcase and
 * column, and the small parts they share. Reading a group makes a new array, but a prop's shape is
 * built only when its Build runs, with the dice passed to it. Dice are drawn in the order of the
 * calls, so a draw put in or taken out shifts what later ones get. Many parts stand on the origin
 * at a known height, which the next part's At repeats as a plain number; change a part's height
 * and its users must follow.
 */
using static Corvane.Pallor.Content.Models.LibrarySet;
using static Corvane.Pallor.Content.Models.Outlines;
using static Corvane.Pallor.Content.Models.Shapes;
using static Corvane.Pallor.Content.Models.StageProps;

namespace Corvane.Pallor.Content.Models;

/// <summary>Books, and all that readers leave beside them.</summary>
internal static class LibraryProps
{
    /// <summary>
    /// The order matters as well as the colours: the orrery takes the first three by index, the
    /// stool the third, and the hazards' tomes the fourth and fifth. Elsewhere the dice pick from
    /// the whole array, so a new colour is best added at the end.
    /// </summary>
    public static readonly Ink[] Bindings =
    [
        "#3F8A6B",
        "#4A62B8",
        "#9A5040",
        "#C9A04F",
        "#7A5599",
        "#D9CBA3",
        "#3F7F94",
    ];

    /// <summary>
    /// Heights follow from the parts below: three books of 0.3 put the candle at 0.9, and the
    /// candelabra's arms end at (0.55, 1.85), where their candles stand. The trolley's books are
    /// 0.26 thick and set 0.27 apart, which leaves a sliver between them. A negative yaw turns a
    /// front from the audience towards the track at -X. The fern is scaled before it is moved, or
    /// its height in the pot would shrink too.
    /// </summary>
    public static Prop[] Clutter =>
        [
            new("pile", d => Pile(d, d.Pick(4, 5, 6)), 2),
            new("pile_candle", d => Pile(d, 3) + Candle(0.6f).At(0, 0.9f, 0)),
            new(
                "candelabra",
                _ =>
                    Turned(6, [(0.45f, 0), (0.08f, 0.35f), (0.14f, 1), (0.06f, 2.1f)], Brass.Darker(0.2f))
                    + (
                        Tube([(0, 1.5f, 0), (0.45f, 1.5f, 0), (0.55f, 1.85f, 0)], 0.05f, 3).Paint(Brass)
                        + Candle(0.4f).At(0.55f, 1.85f, 0)
                    ).Pair()
                    + Candle(0.5f).At(0, 2.1f, 0)
            ),
            new(
                "lectern",
                d =>
                    Turned(6, [(0.5f, 0), (0.14f, 0.25f), (0.2f, 0.8f), (0.1f, 1.4f)], Mahogany.Lighter(0.1f))
                    + OpenBook(d.Pick(Bindings)).Turn(28, -25).At(0, 1.45f, 0)
            ),
            new(
                "scrolls",
                d =>
                    Turned(7, [(0.35f, 0), (0.5f, 0.6f), (0.42f, 0.9f), (0, 0.8f)], Blue.Lighter(0.2f), Paper, Night)
                    + Many(
                        4,
                        i =>
                            Cone(0.11f, d.Between(1.3f, 1.9f), 0.11f, 5)
                                .Paint(Paper)
                                .Roll(12)
                                .At(-0.05f, 0.1f, 0)
                                .Yaw(i * 90 + 20)
                    )
            ),
            new("hourglass", _ => Hourglass()),
            new(
                "trolley",
                d =>
                    (
                        Block(1.5f, 0.1f, 0.7f).Paint(Oak).At(0, 0.3f, 0)
                        + Block(0.08f, 0.9f, 0.7f).Paint(Oak).At(0.75f, 0.3f, 0).Pair()
                        + Many(
                            5,
                            i =>
                                Book(d.Between(0.6f, 0.85f), 0.26f, 0.55f, d.Pick(Bindings))
                                    .Roll(90)
                                    .Stand()
                                    .At(i * 0.27f - 0.42f, 0.4f, 0)
                        )
                        + Wheel(0.16f, 0.1f, Night, Brass, 6).At(0.55f, 0.16f, 0.35f).Pair()
                    ).Yaw(-40)
            ),
            new(
                "owl",
                d =>
                    Turned(6, [(0.4f, 0), (0.25f, 0.25f), (0.25f, 1.1f), (0.42f, 1.3f), (0, 1.3f)], Marble)
                    + Owl().Yaw(-20).At(0, 1.3f, 0)
            ),
            new(
                "fern",
                d =>
                    Turned(
                        7,
                        [(0.25f, 0), (0.48f, 0.5f), (0.4f, 0.75f), (0, 0.7f)],
                        Brass.Darker(),
                        Brass.Darker(0.15f),
                        Night
                    ) + PirateProps.Ferns(d).Scale(0.7f).At(0, 0.7f, 0)
            ),
        ];

    /// <summary>
    /// The ladder's nine rungs run from 0.6 to 6.36, inside its 7 units, and are joined to the
    /// rails before the whole leans back. On the clock, whose case ends at z 0.4, the dark panel,
    /// pendulum rod and bob sit at 0.41, 0.42 and 0.43, so that each shows in front of the last.
    /// </summary>
    public static Prop[] Nooks =>
        [
            new(
                "ladder",
                _ =>
                    (
                        Block(0.12f, 7, 0.16f).At(0.5f, 0, 0).Pair()
                        + Many(9, i => Rod(new(-0.5f, 0.6f + i * 0.72f, 0), new(0.5f, 0.6f + i * 0.72f, 0), 0.06f))
                    )
                        .Paint(Oak.Lighter(0.15f))
                        .Turn(-12, -45)
            ),
            new(
                "armchair",
                _ =>
                    Armchair().Yaw(-35)
                    + Pole(0.05f, 2.8f, 4).Paint(Brass).At(0.6f, 0, -1.3f)
                    + Lathe([(0.7f, 2.6f), (0.35f, 3.4f), (0, 3.4f)], 7)
                        .Paint(Lamplight, "#FF9A55")
                        .Glow()
                        .At(0.6f, 0, -1.3f)
            ),
            new(
                "tall_clock",
                _ =>
                    (
                        Block(1.1f, 3.2f, 0.8f).Paint(Mahogany.Lighter(0.1f))
                        + Extrude(Symmetric([(0.75f, 0), (0.75f, 1.3f), (0, 1.9f)]), 1).Paint(Oak).At(0, 3.2f, 0)
                        + CityProps.ClockFace(0.55f).At(0, 3.9f, 0.5f)
                        + Patch(0, 1.8f, 0.41f, 0.6f, 2.2f, Night)
                        + Patch(0, 2.1f, 0.42f, 0.05f, 1.6f, Brass)
                        + Spot(0, 1.2f, 0.43f, 0.22f, Brass)
                    ).Turn(0, -25, 3)
            ),
            new("tower", d => Pile(d, 10).Scale(1.5f).Bend(14, 90), 2),
        ];

    /// <summary>
    /// These are built about the origin and not upon the ground, so the height must come from
    /// whoever places them. The pages wind round in steps of 1.3 radians, about one and a quarter
    /// turns for seven, and are two-sided because their backs come into view. The chandelier's
    /// chains meet at 1.6, just above the foot of its long rod.
    /// </summary>
    public static Prop[] Flying =>
        [
            new(
                "flock",
                d =>
                    Many(
                        3,
                        i =>
                            OpenBook(d.Pick(Bindings), d.Between(15, 45))
                                .Scale(1.2f)
                                .Turn(35, d.About(40), d.About(20))
                                .At(d.About(0.8f), i * 1.2f, i * 2.2f)
                    ),
                2
            ),
            new(
                "pages",
                d =>
                    Many(
                        7,
                        i =>
                            Patch(0, 0, 0, 0.55f, 0.75f, Paper)
                                .TwoSided()
                                .Turn(d.About(50), d.About(50), d.About(90))
                                .At(MathF.Sin(i * 1.3f), i * 0.6f - 1.5f, MathF.Cos(i * 1.3f))
                    )
            ),
            new(
                "chandelier",
                _ =>
                    Rod(Vector3.Up * 1.5f, Vector3.Up * 16, 0.05f).Paint(Brass.Darker())
                    + (
                        Torus(1.1f, 0.08f, 6, 3) + Rod(Vector3.Forward * 1.1f, Vector3.Up * 1.6f, 0.04f).Around(3)
                    ).Paint(Brass)
                    + Candle(0.4f).At(0, 0, 1.1f).Around(6),
                2
            ),
        ];

    /// <summary>
    /// Table tops are at 1.5, and what stands on them is placed there. An open book goes to 1.55
    /// instead, because its boards reach 0.05 below its origin. The teapot's centre is at 1.85 with
    /// a half-height of 0.36, so it sinks 0.01 into the table. The catalogue's drawers fill four
    /// columns by remainder and four rows by whole division: drawer 6 is in column 2, row 1, at
    /// (0.33, 1.13).
    /// </summary>
    public static Prop[] Tables =>
        [
            new(
                "reading_table",
                d =>
                    (
                        Table()
                        + ReadingLamp().At(-0.8f, 1.5f, -0.3f)
                        + OpenBook(d.Pick(Bindings)).Yaw(d.About(20)).At(0.1f, 1.55f, 0.4f)
                        + Pile(d, 3).Scale(0.7f).At(1.2f, 1.5f, -0.3f)
                        + Stool().At(0, 0, 1.8f)
                    ).Yaw(-d.Between(10, 30)),
                3
            ),
            new(
                "tea_table",
                d =>
                    Turned(
                        9,
                        [(0.8f, 0), (0.18f, 0.3f), (0.25f, 1.3f), (1.5f, 1.35f), (1.5f, 1.5f), (0, 1.5f)],
                        Mahogany,
                        Mahogany,
                        Mahogany,
                        Oak,
                        Paper
                    )
                    + (
                        Ellipsoid(0.42f, 0.36f, 0.42f, 7)
                        + Rod(new(-0.3f, 0, 0), new(-0.75f, 0.35f, 0), 0.08f)
                        + Torus(0.22f, 0.05f, 6, 3).Turn(90).At(0.45f, 0, 0)
                    )
                        .Paint(Blue.Lighter())
                        .At(0.2f, 1.85f, 0)
                    + Candle(0.6f).At(-0.7f, 1.5f, 0.6f)
                    + Armchair().Yaw(-20).At(0.8f, 0, -2.2f)
            ),
            new(
                "catalogue",
                _ =>
                    (
                        Block(2.8f, 2.8f, 1.2f).Paint(Mahogany.Lighter(0.08f))
                        + Many(
                            16,
                            i =>
                                (Patch(0, 0, 0, 0.56f, 0.52f, Oak) + Patch(0, 0, 0.01f, 0.2f, 0.12f, Paper)).At(
                                    i % 4 * 0.66f - 0.99f,
                                    0.5f + i / 4 * 0.63f,
                                    0.61f
                                )
                        )
                        + ReadingLamp().At(0.5f, 2.8f, 0)
                    ).Yaw(-28)
            ),
            new(
                "telescope",
                _ =>
                    Rod(new(1, 0, 0), new(0, 2.2f, 0), 0.09f).Paint(Oak).Around(3)
                    + Turned(
                            7,
                            [
                                (0.1f, -1.6f),
                                (0.18f, -0.8f),
                                (0.3f, -0.7f),
                                (0.42f, 1.5f),
                                (0.52f, 1.55f),
                                (0.52f, 1.9f),
                                (0, 1.8f),
                            ],
                            Brass,
                            Brass,
                            Blue.Darker(0.15f),
                            Brass,
                            Brass,
                            "#BFE0FF"
                        )
                        .Turn(35, -40, 25)
                        .At(0, 2.5f, 0)
            ),
        ];

    /// <summary>
    /// Small parts enlarged, so their heights scale too: six books make 1.8, times 4.2 is 7.56, and
    /// the candle at 7.5 is sunk slightly into the top one. Each planet shares its ring's radius
    /// (2.2, 3.1, 4) and is joined to it before the tilt, so that it stays on the ring. The stair
    /// moves each book out before turning it, which swings it round the pole; sixteen steps of 32
    /// degrees end at 480, and the inner ends reach inside the pole.
    /// </summary>
    public static Prop[] Monuments =>
        [
            new(
                "orrery",
                _ =>
                    Turned(8, [(2.4f, 0), (2, 1), (0.4f, 1.6f), (0.3f, 6)], Marble, Brass, Brass)
                    + (
                        Ball(1.2f, 8).Paint("#FF9A3D", "#FFF0B0").Glow()
                        + Many(
                            3,
                            i =>
                                (
                                    Torus(2.2f + i * 0.9f, 0.08f, 14, 3).Paint(Brass)
                                    + Ball(0.45f, 6).Paint(Bindings[i]).At(2.2f + i * 0.9f, 0, 0)
                                ).Turn(30 + i * 18, i * 130, 15)
                        )
                    ).At(0, 7, 0)
            ),
            new("great_tomes", d => Pile(d, 6).Scale(4.2f) + Candle(0.6f).Scale(4).At(0, 7.5f, 0)),
            new("great_owl", _ => Block(4, 2.4f, 4, 0.3f).Paint(Marble) + Owl().Scale(6).Yaw(-25).At(0, 2.4f, 0)),
            new("great_hourglass", _ => Hourglass().Scale(4.6f).Roll(4)),
            new(
                "stair",
                d =>
                    Pole(0.4f, 13, 6).Paint(Brass.Darker())
                    + Many(16, i => Book(2.6f, 0.45f, 1.3f, d.Pick(Bindings)).At(1.5f, i * 0.75f, 0).Yaw(i * 32))
            ),
        ];

    /// <summary>A closed book lying on the origin, with its pages towards the audience.</summary>
    public static Shape Book(float width, float thickness, float depth, Ink binding) =>
        Block(width, thickness, depth).Paint(binding)
        + Patch(0.03f * width, thickness / 2, depth / 2 + 0.01f, width * 0.9f, thickness * 0.62f, Paper);

    /// <summary>A book lying open on the origin, each half raised by an angle.</summary>
    public static Shape OpenBook(Ink binding, float lift = 8) =>
        (
            Block(0.62f, 0.05f, 0.86f).Paint(binding).At(0.31f, -0.05f, 0)
            + Extrude([(0, 0), (0.56f, 0), (0.54f, 0.07f), (0.16f, 0.13f)], 0.76f).Paint(Paper)
            + Patch(0, 0, 0, 0.3f, 0.04f, Blue).Turn(-90).Roll(-9).At(0.35f, 0.11f, 0).Row(3, 0, 0, 0.18f)
        )
            .Roll(lift)
            .Pair();

    /// <summary>Shelves of books facing the audience, whose spines are only cards.</summary>
    public static Shape Bookcase(Dice dice, float width, int shelves)
    {
        // FRONT is half the case's depth, and so also the z of its face, from which the cards
        // below are layered.
        const float SHELF = 1.45f,
            PLINTH = 0.7f,
            FRONT = 0.8f;
        // Four shelves give a top of 6.5. The inner value is a half-width, with 0.3 left for the
        // frame: a width of 4 gives 1.7.
        float top = PLINTH + shelves * SHELF,
            inner = width / 2 - 0.3f;
        // The case is a solid block; a dark card 0.02 before its face passes for the hollow.
        // Spines come at 0.05, shelf edges and labels at 0.08, and this order must hold for the
        // books to show.
        List<Shape> parts =
        [
            Block(width, top, 2 * FRONT).Paint(Mahogany, Mahogany.Lighter(0.14f)),
            Patch(0, (PLINTH + top) / 2, FRONT + 0.02f, 2 * inner, top - PLINTH, Mahogany.Darker(0.7f)),
            Extrude(
                    Symmetric([(width / 2, 0), (width / 2 + 0.4f, 0.5f), (width * 0.3f, 0.6f), (0, 1.5f)]),
                    2 * FRONT + 0.4f
                )
                .Paint(Oak)
                .At(0, top, 0),
            Spot(0, top + 0.7f, FRONT + 0.22f, 0.32f, Brass, 6),
        ];
        for (int shelf = 0; shelf < shelves; shelf++)
        {
            float y = PLINTH + shelf * SHELF;
            // The edge covers from 0.12 below the shelf to 0.08 above it, hiding the feet of the
            // spines. The tallest book, 1.25, still ends 0.08 short of the next edge.
            parts.Add(Patch(0, y - 0.02f, FRONT + 0.08f, 2 * inner, 0.2f, Oak));
            // The condition draws the next spine's width and tests whether it fits; the body and
            // the step then use that same width. The first that does not fit ends the shelf, even
            // if a narrower one would have. Now and then a gap of 0.45 is left in place of 0.04.
            for (
                float x = -inner + 0.05f, spine;
                x + (spine = dice.Between(0.3f, 0.56f)) < inner;
                x += spine + (dice.Chance(0.07f) ? 0.45f : 0.04f)
            )
            {
                (float height, Ink binding) = (dice.Between(0.85f, 1.25f), dice.Vary(dice.Pick(Bindings), 0.25f));
                // A patch is placed by its centre, so half the width and height are added to stand
                // it on the shelf at x.
                parts.Add(
                    Patch(x + spine / 2, y + height / 2, FRONT + 0.05f, spine, height, binding)
                        .Paint(binding, binding.Darker(0.22f))
                );
                // Brass labels go on the lowest four shelves only. Higher up the test stops before
                // the dice, so no draw is spent there.
                if (shelf < 4 && dice.Chance(0.45f))
                    parts.Add(Patch(x + spine / 2, y + height * 0.68f, FRONT + 0.08f, spine * 0.7f, 0.16f, Brass));
            }
        }
        return Join(parts);
    }

    /// <summary>
    /// Eight rings make seven bands, and there is one ink for each; with fewer, Turned would start
    /// again from the first. The last ring has no radius, which closes the top.
    /// </summary>
    public static Shape Column() =>
        Turned(
            8,
            [(1.3f, 0), (1.3f, 0.8f), (0.9f, 1.3f), (0.88f, 3), (0.75f, 12), (1.4f, 13.2f), (1.4f, 13.8f), (0, 13.8f)],
            Marble.Darker(0.25f),
            Brass,
            Bottle.Lighter(0.2f),
            Marble,
            Brass,
            Marble,
            Marble
        );

    /// <summary>Hangs from a rod at the origin.</summary>
    public static Shape Banner(Ink cloth) =>
        (
            Rod(new(-1.1f, 0, 0), new(1.6f, 0, 0), 0.08f).Paint(Brass)
            + Flat(Symmetric([(0, -3.6f), (0.85f, -4.3f), (0.85f, 0)])).Paint(cloth).TwoSided()
            + Flat(Star(4, 0.65f, 0.24f)).Paint(Brass).At(0, -1.7f, 0.03f)
        ).Swaying(p => 0.06f * Math.Max(0, -p.Y));

    /// <summary>
    /// Each book is as thick as the step, 0.3, so a pile is 0.3 times its count high; callers rely
    /// on that to set things on top. Taking 10 from the yaw shifts the spread towards the track.
    /// </summary>
    private static Shape Pile(Dice dice, int count) =>
        Many(
            count,
            i =>
                Book(dice.Between(0.95f, 1.25f), 0.3f, 0.85f, dice.Pick(Bindings))
                    .Yaw(dice.About(24) - 10)
                    .At(dice.About(0.08f), i * 0.3f, 0)
        );

    /// <summary>
    /// The wax glows so that Stagelight.Bake leaves its colour alone. The flame starts 0.04 inside
    /// it, and as its sway is nil at its foot, it does not part from the candle.
    /// </summary>
    private static Shape Candle(float height) =>
        Pole(0.1f, height, 4).Paint(Paper).Glow() + Flame(0.42f).At(0, height - 0.04f, 0);

    /// <summary>
    /// Nine bands, an ink for each: sand colour from 0.15 to 0.5 and from 0.9 to 1.15, with glass
    /// above each. The three posts end at 1.7, within the top plate.
    /// </summary>
    private static Shape Hourglass() =>
        Turned(
            7,
            [
                (0.62f, 0),
                (0.62f, 0.14f),
                (0.45f, 0.15f),
                (0.4f, 0.5f),
                (0.06f, 0.9f),
                (0.3f, 1.15f),
                (0.45f, 1.65f),
                (0.62f, 1.66f),
                (0.62f, 1.8f),
                (0, 1.8f),
            ],
            Oak,
            Oak,
            "#D9B86B",
            "#A8D0D9",
            "#D9B86B",
            "#A8D0D9",
            Oak,
            Oak,
            Oak
        ) + Pole(0.04f, 1.7f, 3).Paint(Brass).At(0.54f, 0, 0).Around(3);

    /// <summary>
    /// One side's eye, ear and wing are built at +X and mirrored; the beak lies on the middle line,
    /// so it is added after Pair. The feet are on the origin, ready for a post or plinth.
    /// </summary>
    private static Shape Owl() =>
        Lathe([(0.2f, 0), (0.42f, 0.35f), (0.33f, 0.7f), (0.38f, 0.9f), (0, 1.12f)], 7).Paint("#C9B08A", "#8A6B55")
        + (
            Spot(0.16f, 0.85f, 0.37f, 0.16f, Lamplight, 7).Glow()
            + Spot(0.15f, 0.85f, 0.38f, 0.07f, Night, 5)
            + Cone(0.1f, 0.3f, 0, 3).Paint("#6E5344").Roll(-25).At(0.2f, 1, 0.05f)
            + Ellipsoid(0.12f, 0.32f, 0.25f, 4).Paint("#6E5344").At(0.38f, 0.42f, 0)
        ).Pair()
        + Flat([(-0.06f, 0), (0, -0.16f), (0.06f, 0)]).Paint(Brass).At(0, 0.78f, 0.41f);

    /// <summary>
    /// Pair applies to the arm alone, a cone of equal radii laid along z. The paint comes last,
    /// over the whole chair, so that its two blues shade it as one piece.
    /// </summary>
    private static Shape Armchair() =>
        (
            Block(1.5f, 0.6f, 1.3f, 0.15f).At(0, 0.2f, 0)
            + Extrude([(0.75f, 0), .. Arc(0, 1.1f, 0.8f, 0, 180, 4), (-0.75f, 0)], 0.35f).Turn(-8).At(0, 0.5f, -0.55f)
            + Cone(0.24f, 1.3f, 0.24f, 6).Turn(90).At(0.75f, 1, -0.6f).Pair()
        ).Paint(Blue.Darker(0.35f), Blue.Lighter(0.15f));

    /// <summary>
    /// The cloth lies 0.01 above the top to stay visible. One leg becomes four: Pair mirrors it
    /// across x, then Row sets the two pairs at z -0.75 and 0.75.
    /// </summary>
    private static Shape Table() =>
        Block(3.6f, 0.2f, 2).Paint(Oak).At(0, 1.3f, 0)
        + Patch(0, 0, 0, 3.1f, 1.5f, Bottle.Lighter(0.2f)).Turn(-90).At(0, 1.51f, 0)
        + Lathe([(0.08f, 0), (0.2f, 0.9f), (0.12f, 1.3f)], 4).Paint(Mahogany).At(1.5f, 0, 0).Pair().Row(2, 0, 0, 1.5f);

    /// <summary>
    /// The last two of the five bands are the cushion: its side from 0.75 to 0.92 and its slightly
    /// domed top.
    /// </summary>
    private static Shape Stool() =>
        Turned(
            7,
            [(0.4f, 0), (0.1f, 0.2f), (0.12f, 0.7f), (0.5f, 0.75f), (0.45f, 0.92f), (0, 0.98f)],
            Mahogany,
            Mahogany,
            Mahogany,
            Bindings[2],
            Bindings[2]
        );

    /// <summary>
    /// The single ink serves both bands of the stand. The shade begins at 0.72, below the stand's
    /// end at 0.8, so the two overlap with no gap.
    /// </summary>
    private static Shape ReadingLamp() =>
        Turned(5, [(0.3f, 0), (0.05f, 0.12f), (0.05f, 0.8f)], Brass)
        + Lathe([(0.62f, 0.72f), (0.45f, 1.05f), (0, 1.2f)], 7).Paint("#B8FFC0", "#2FA36B").Glow();
}
