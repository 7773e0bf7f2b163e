/*
 * Models the scrap, wrecks, structures and machines that line the junkyard's routes. Four arrays
 * pair a key with a function that turns Dice into a Shape, and JunkyardSet hands them to its slot
 * rows. The functions combine simple solids with the private helpers at the end, such as Drum and
 * Lattice. Cog, Corrugated and Heap are public because JunkyardSet also builds with them. Colours
 * come from JunkyardSet by static import, and most pieces are modelled upwards from y 0 as the
 * ground.
 */
using static Corvane.Pallor.Content.Models.JunkyardSet;
using static Corvane.Pallor.Content.Models.Outlines;
using static Corvane.Pallor.Content.Models.Shapes;
using static Corvane.Pallor.Content.Models.StageProps;

namespace Corvane.Pallor.Content.Models;

/// <summary>What the town has thrown away, and the machines that chew it.</summary>
internal static class JunkyardProps
{
    /// <summary>
    /// The common pool for drums, cars, bales, roofing tin and heaps; a colour added here can turn
    /// up on all of them.
    /// </summary>
    private static readonly Ink[] s_Paints = [Rust, Olive, Tin, Teal, "#8A6A8F", "#B89A55"];
    private static readonly Ink s_Enamel = "#D8D8C8",
        s_Fire = "#FF9A3D";

    /// <summary>
    /// Heights are worked out so that things rest on each other. A tyre of radius 0.6 is 0.384
    /// thick, so steps of 0.4 from 0.2 stack three of them just clear of the ground and of one
    /// another. The fallen drum is lifted by 0.45, its own radius, to lie on the ground. The washer
    /// is sunk by 0.1 because its tilt would otherwise lift an edge. The weeds fan out at -21, -7,
    /// 7 and 21 degrees through a tyre.
    /// </summary>
    public static Prop[] Scrap =>
        [
            new(
                "tyres",
                d =>
                    Many(3, i => Tyre(0.6f).At(d.About(0.1f), 0.2f + i * 0.4f, d.About(0.1f)))
                    + Tyre(0.6f).Turn(70, -20).At(0, 0.58f, 0.95f)
            ),
            new("drums", d => Drum(d.Pick(s_Paints)) + Drum(d.Pick(s_Paints)).Turn(90, 60).At(-0.3f, 0.45f, 0.9f), 2),
            new(
                "brazier",
                _ => Drum(Rust.Darker(0.2f)) + Flame(1.3f).At(0, 1.1f, 0) + Flame(0.7f).At(0.25f, 1.15f, 0.1f)
            ),
            new(
                "television",
                d =>
                    Television(d).Yaw(-20)
                    + Television(d).Scale(0.7f).Turn(0, 10, 8).At(0, 0.95f, 0)
                    + Rod(new(0, 1.6f, 0), new(0.4f, 2.3f, 0), 0.03f).Paint(Tin).Pair()
            ),
            new(
                "bathtub",
                _ =>
                    (
                        Turned(
                                8,
                                [
                                    (0.5f, 0.15f),
                                    (0.65f, 0.8f),
                                    (0.72f, 0.85f),
                                    (0.58f, 0.85f),
                                    (0.52f, 0.6f),
                                    (0, 0.6f),
                                ],
                                s_Enamel,
                                s_Enamel,
                                s_Enamel,
                                s_Enamel.Darker(0.2f),
                                "#8FC45A"
                            )
                            .Scale(0.85f, 1, 1.7f)
                        + Tube([(0, 0.8f, -1.1f), (0, 2, -1.1f), (0, 2.1f, -0.6f)], 0.05f, 3).Paint(Tin)
                        + Cone(0.24f, 0.2f, 0.05f, 6).Paint(Brass).At(0, 1.9f, -0.6f)
                    ).Turn(0, -18, 6)
            ),
            new(
                "washer",
                _ =>
                    (
                        Block(1.1f, 1.25f, 1, 0.08f).Paint(s_Enamel.Mix(Rust, 0.4f), s_Enamel)
                        + Wheel(0.38f, 0.12f, Tin, Soot).At(0, 0.58f, 0.52f)
                        + Spot(0, 1.08f, 0.51f, 0.06f, Soot, 5).Row(3, 0.24f, 0, 0)
                    )
                        .Turn(-6, -25, -9)
                        .At(0, -0.1f, 0)
            ),
            new(
                "cogs",
                d =>
                    Cog(0.85f, Rust).Turn(-15, -25).At(0, 0.55f, 0) + Cog(0.5f, Tin).Turn(-30, 10).At(-0.2f, 0.3f, 0.8f)
            ),
            new(
                "gramophone",
                _ =>
                    Block(0.8f, 0.5f, 0.8f).Paint("#7A4A33")
                    + Lathe([(0.06f, 0), (0.1f, 0.6f), (0.26f, 1), (0.65f, 1.3f)], 7)
                        .TwoSided()
                        .Bend(70, -50)
                        .Paint(Brass.Darker(0.4f), Brass.Darker(0.1f))
                        .At(0.2f, 0.5f, -0.2f)
            ),
            new(
                "weeds",
                d =>
                    Many(
                        4,
                        i =>
                            (
                                Pole(0.03f, 1.2f, 3).Paint(Olive)
                                + Flat(Star(7, 0.3f, 0.16f)).Paint(Parchment).At(0, 1.2f, 0.04f)
                                + Spot(0, 1.2f, 0.06f, 0.11f, Sulphur, 5)
                            )
                                .Scale(d.Between(0.7f, 1.2f))
                                .Roll(i * 14 - 21)
                    ) + Tyre(0.6f).At(0, 0.2f, 0)
            ),
        ];

    /// <summary>
    /// The first bale lies in front at z 1.6; the other three form a pile at 0, 1.3 and 2.6, one
    /// bale height apart, and i makes their lumps differ. The shack makes one wall at 1.3, half its
    /// width, and turns it around four times so that the corners meet; hence the walls share one
    /// paint, while the roof picks its own. The television on the fridge stands at 2.95, slightly
    /// inside the top at 3. Only one of the tin giant's paired eyes is given a glow.
    /// </summary>
    public static Prop[] Stacks =>
        [
            new(
                "wrecks",
                d =>
                    Many(
                        2,
                        i =>
                            TinToys
                                .Car(d.Pick(s_Paints), Soot)
                                .Scale(1, 0.72f, 1)
                                .Turn(d.About(5), d.About(22) - 15, d.About(7))
                                .At(0.3f, i * 1.2f, 0)
                    ),
                3
            ),
            new(
                "upended",
                d =>
                    TinToys.Car(d.Pick(s_Paints), Lamplight).Turn(-55, -30, 8).At(0.4f, 1, 0.4f)
                    + Rock(d, 1.3f, Dirt.Darker(0.2f))
            ),
            new(
                "bales",
                d =>
                    Many(
                        4,
                        i =>
                            Block(1.5f, 1.3f, 1.5f)
                                .Slice(Vector3.Up, 0.5f)
                                .Lumpy(0.07f, 0.9f, i)
                                .Faceted()
                                .PaintFaces(_ => d.Pick(s_Paints).Darker(0.1f))
                                .Yaw(d.About(20))
                                .At(0.3f, Math.Max(0, i - 1) * 1.3f, i == 0 ? 1.6f : 0)
                    )
            ),
            new(
                "fridge",
                d =>
                    (
                        Block(1.5f, 3, 1.3f, 0.22f).Paint(Teal.Mix(Rust, 0.4f), Teal.Lighter(0.5f))
                        + Patch(0, 2.05f, 0.66f, 1.3f, 0.05f, Soot)
                        + Block(0.1f, 0.6f, 0.12f).Paint(Tin).At(-0.45f, 1.25f, 0.7f)
                    ).Turn(-5, -25, 8) + Television(d).Scale(0.8f).Turn(0, -10, 8).At(-0.4f, 2.95f, -0.2f)
            ),
            new(
                "shack",
                d =>
                    (
                        Corrugated(d, 2.6f, 2.6f).At(0, 0, 1.3f).Around(4)
                        + Corrugated(d, 3.2f, 3.3f).TwoSided().Turn(-78).At(0, 2.5f, 1.7f)
                        + Patch(0.4f, 1.6f, 1.45f, 0.8f, 0.7f, Lamplight).Glow()
                        + Pole(0.16f, 4.4f).Paint(Soot).At(0.7f, 0, -0.5f)
                    )
                        .Yaw(-25)
                        .At(0.8f, 0, 0)
            ),
            new(
                "tin_giant",
                _ =>
                    (
                        Block(2.2f, 2, 2, 0.3f).Paint(Tin.Mix(Rust, 0.5f), Tin)
                        + Wheel(0.42f, 0.2f, Soot, Soot).At(0.52f, 1.25f, 1).Pair()
                        + Spot(0.52f, 1.25f, 1.12f, 0.24f, "#B8F0A0").Glow()
                        + Patch(0, 0.5f, 1.01f, 0.2f, 0.36f, Soot).Row(4, 0.3f, 0, 0)
                        + Cone(0.7f, 1.1f, 0.08f, 7).Paint(Brass.Darker()).At(0, 2, 0)
                    )
                        .Turn(-14, -25, 12)
                        .At(0.4f, -0.1f, 0)
            ),
        ];

    /// <summary>
    /// The crane's jib starts at (1.5, 13.2) and is rolled by 80 degrees, which puts it at about y
    /// 15 when x is -8.5. The cable, the magnet and the car hang there, so a change to the jib
    /// means moving all three. Ten blades at 36 degrees close the wind pump's wheel, and an even
    /// count lets the two colours alternate all round. The flame sits at 12.8, just under the 12.9
    /// rim of the front chimney. The tank's legs end at 7, close under its sloping bottom.
    /// </summary>
    public static Prop[] Works =>
        [
            new(
                "crane",
                d =>
                    Lattice(14, Sulphur.Darker(0.15f))
                    + Lattice(11, Sulphur.Darker(0.15f)).Roll(80).At(1.5f, 13.2f, 0)
                    + Block(2.4f, 2, 2).Paint(Rust).At(0, 11, 0)
                    + Patch(-0.3f, 12.2f, 1.02f, 1.2f, 0.8f, Lamplight).Glow()
                    + Rod(new(-8.5f, 15, 0), new(-8.5f, 10, 0), 0.07f).Paint(Soot)
                    + Cylinder(1.2f, 0.6f, 8).Paint(Soot).At(-8.5f, 9.5f, 0)
                    + TinToys.Car(Teal, Soot).Turn(6, -60, 0).At(-8.5f, 7.6f, 0)
            ),
            new(
                "wind_pump",
                _ =>
                    Lattice(11, Tin.Darker(0.2f)).Taper(0.3f)
                    + Many(
                            10,
                            i =>
                                Flat([(-0.1f, 0.5f), (0.1f, 0.5f), (0.6f, 2.8f), (-0.6f, 2.8f)])
                                    .Paint(i % 2 == 0 ? Tin.Lighter() : Rust)
                                    .Roll(i * 36)
                        )
                        .TwoSided()
                        .At(0, 11, 0.6f)
            ),
            new(
                "chimneys",
                _ =>
                    Many(
                        2,
                        i =>
                            Turned(
                                    7,
                                    [(1.5f, 0), (1.15f, 9), (1.1f, 10.2f), (1, 12), (1.3f, 12.3f), (1.3f, 12.9f)],
                                    Rust.Darker(0.2f),
                                    s_Enamel,
                                    Rust,
                                    Soot,
                                    Soot
                                )
                                .Scale(1 + i * 0.25f)
                                .Lean(0.03f - i * 0.07f)
                                .At(i * 3.6f, 0, -i * 2)
                    ) + Flame(2.4f).At(0.4f, 12.8f, 0)
            ),
            new(
                "tank",
                _ =>
                    Lattice(7, Soot).Scale(2.6f, 1, 2.6f)
                    + Turned(
                        9,
                        [(0, 6.5f), (2.8f, 7.4f), (2.8f, 8.8f), (2.8f, 9.8f), (2.8f, 11), (0, 12.6f)],
                        Soot,
                        Teal,
                        s_Enamel,
                        Teal,
                        Rust
                    )
            ),
        ];

    /// <summary>
    /// The furnace's mouth is at z 1.38, outside the body's 1.35, with the bars in front of it at
    /// 1.4. The gears mesh because their centres are nearer than their radii add up to: 2.27 apart
    /// against 1.5 plus 1. The vat's surface and bubbles are grouped to share one paint and glow,
    /// and the pole of slime reaches 3.05 to meet the pipe's mouth at 3. The press's rod spans 2.5
    /// to 4.5, so it enters both the ram below and the beam above.
    /// </summary>
    public static Prop[] Machines =>
        [
            new(
                "furnace",
                _ =>
                    (
                        Turned(
                            8,
                            [(1.2f, 0), (1.35f, 1.8f), (1, 2.8f), (0.4f, 3.4f), (0.4f, 9)],
                            Soot.Lighter(0.12f),
                            Soot.Lighter(0.18f),
                            Brass.Darker(),
                            Soot.Lighter(0.1f)
                        )
                        + Flat([(0.6f, 0), .. Arc(0, 0.6f, 0.6f, 0, 180, 4), (-0.6f, 0)])
                            .Paint(Lamplight, s_Fire)
                            .Glow()
                            .At(0, 0.5f, 1.38f)
                        + Patch(0, 1.1f, 1.4f, 0.09f, 1.2f, Soot).Row(3, 0.32f, 0, 0)
                    ).Yaw(-30)
            ),
            new(
                "gearing",
                d =>
                    Block(0.6f, 5.5f, 0.6f).Paint(Soot).At(0.3f, 0, -0.4f)
                    + Cog(1.5f, d.Pick(Rust, Teal)).At(0, 1.9f, 0)
                    + Cog(1, Brass.Darker(0.2f)).At(0.3f, 4.15f, 0.05f)
                    + Cog(0.6f, Tin).At(-0.8f, 5.1f, 0),
                2
            ),
            new(
                "boiler",
                _ =>
                    Turned(
                        8,
                        [(0.9f, 0), (1.05f, 0.4f), (1.05f, 1.6f), (1.1f, 1.8f), (1.05f, 3), (0, 3.8f)],
                        Soot,
                        Olive,
                        Brass,
                        Olive,
                        Olive.Lighter(0.15f)
                    )
                    + Wheel(0.42f, 0.2f, Brass, Parchment).At(0, 2.4f, 1.1f).Yaw(-25)
                    + Tube([(0, 3.6f, 0), (0, 5, 0), (1.2f, 5.5f, 0)], 0.2f, 5).Paint(Rust)
            ),
            new(
                "vat",
                d =>
                    Turned(9, [(1, 0), (1.3f, 1.5f), (1.4f, 1.6f), (1.2f, 1.65f)], Tin.Darker(), Tin, Tin.Lighter())
                    + (
                        Lathe([(1.22f, 1.55f), (0, 1.6f)], 9)
                        + Many(3, i => Ball(0.16f + i * 0.06f, 5).At(0.6f, 1.6f + i * 0.25f, 0).Yaw(i * 130))
                    )
                        .Paint("#A8E05A")
                        .Glow()
                    + Tube([(1.2f, 4, 0), (0.2f, 3.8f, 0), (0, 3, 0)], 0.25f, 5).Paint(Rust)
                    + Pole(0.12f, 1.5f, 4).Paint("#A8E05A").Glow().At(0, 1.55f, 0)
            ),
            new(
                "press",
                d =>
                    Block(0.35f, 4.6f, 0.6f).Paint(Teal).At(1, 0, 0).Pair()
                    + Block(2.6f, 0.7f, 1).Paint(Teal).At(0, 4.4f, 0)
                    + Pole(0.25f, 2).Paint(Tin.Lighter()).At(0, 2.5f, 0)
                    + Block(1.6f, 0.6f, 1.3f).Stripes(new Vector3(0.7f, 0.7f, 0), 0.35f, Sulphur, Soot).At(0, 2, 0)
                    + Drum(Rust).Scale(1.5f, 0.6f, 1.4f)
            ),
        ];

    /// <summary>
    /// Made at radius 1 and scaled at the end, so thickness grows with the radius: 0.24 becomes
    /// 0.48 for a cog of 2. The hub and its hole lie at 0.13 and 0.14, in front of the face at 0.12
    /// and of each other, so that they don't flicker. They are on the front only.
    /// </summary>
    public static Shape Cog(float radius, Ink metal) =>
        (
            Extrude(Gear(7, 1, 0.76f), 0.24f).Paint(metal)
            + Spot(0, 0, 0.13f, 0.52f, metal.Darker(0.25f))
            + Spot(0, 0, 0.14f, 0.2f, Soot, 6)
        ).Scale(radius);

    /// <summary>A sheet of roofing tin that stands on the origin and faces the audience.</summary>
    public static Shape Corrugated(Dice dice, float width, float height)
    {
        // Picked once, so that both shades of a sheet belong to the same paint.
        Ink paint = dice.Pick(s_Paints);
        // The 6 in the cosine must match the 6 columns. At u = 0, 1/6, 2/6 the cosine is 1, -1, 1,
        // so neighbouring edges lie 0.11 forward and 0.11 back and every column becomes one slope
        // of a ridge. With other counts the edges would miss the peaks.
        return Sheet(6, 1, (u, v) => new Vector3((u - 0.5f) * width, v * height, 0.11f * MathF.Cos(u * 6 * MathF.PI)))
            .Faceted()
            .Paint(paint.Mix(Rust, 0.5f).Darker(0.2f), paint.Lighter(0.1f));
    }

    /// <summary>A hill of scrap with things sticking out of it.</summary>
    public static Shape Heap(Dice dice, float radius)
    {
        // A radius of 5 gives a hill 5.5 to 8 high.
        float height = radius * dice.Between(1.1f, 1.6f);
        // The profile is drawn at size 1 and stretched first, so the lumps keep their size on
        // small and large hills alike. The random whole number gives each hill its own lumps, and
        // the brown mixed into the paint of every face holds the colours together.
        Shape hill = Lathe([(1, 0), (0.78f, 0.28f), (0.55f, 0.58f), (0.28f, 0.86f), (0, 1)], 10)
            .Scale(radius, height, radius)
            .Lumpy(0.3f, 2.5f, (int)dice.Between(0, 99))
            .Faceted()
            .PaintFaces(_ => dice.Pick(s_Paints).Mix("#5E4636", 0.62f));
        // The junk is placed by a formula for the smooth hill, not by the lumpy surface, so pieces
        // may sink in or stand off a little.
        return hill
            + Many(
                9,
                i =>
                {
                    // Height as a share of the hill, from 0.12 for the first piece to 0.92 for the
                    // ninth.
                    float up = 0.12f + i * 0.1f;
                    // Nine pieces run through five kinds, so the first four kinds appear twice and
                    // the gear once.
                    Shape junk = (i % 5) switch
                    {
                        0 => Wheel(0.8f, 0.5f, Soot, Tin, 7),
                        1 => Box(1.1f, 1.5f, 0.9f).Paint(dice.Pick(s_Enamel, Teal)),
                        2 => Pole(0.14f, 2.6f, 4).Paint(Tin),
                        3 => Cone(0.5f, 1.3f, 0.5f, 6).Paint(dice.Pick(s_Paints)),
                        _ => Flat(Gear(6, 1, 0.72f)).Paint(dice.Pick(Rust, Brass)),
                    };
                    // The distance from the axis shrinks with height to follow the profile: 0.97
                    // of the radius at 0.12, and 0.56 at 0.58, where the profile has 0.55. The
                    // angle covers only -100 to 35 degrees from +Z, which leaves the rest of the
                    // hill bare. The piece is turned before it is moved, so it tumbles about its
                    // own origin.
                    return junk.Turn(dice.About(35), dice.About(30), dice.About(50))
                        .At(
                            Quaternion.Euler(0, dice.Between(-100, 35), 0)
                                * new Vector3(0, up * height, radius * (1.08f - up * 0.9f))
                        );
                }
            );
    }

    /// <summary>
    /// The profile is centred on y 0, unlike Drum's, so a tyre laid flat must be raised by 0.32 of
    /// its radius. Calls to Turned in this class list one ink fewer than points, one for each band
    /// between neighbours; keep the two in step when adding a ring.
    /// </summary>
    private static Shape Tyre(float radius) =>
        Turned(
                8,
                [(0.85f, -0.32f), (1, 0), (0.85f, 0.32f), (0.5f, 0.3f), (0.45f, -0.3f)],
                Soot,
                Soot.Lighter(0.08f),
                Soot.Lighter(0.16f),
                Night
            )
            .Scale(radius);

    /// <summary>
    /// Stands on y 0, is 0.45 in radius and 1.2 high. The extra points at 0.4 and 0.8 don't change
    /// the outline; they exist to give the pale middle band its own ink. The lid dips to 1.16 in
    /// the centre.
    /// </summary>
    private static Shape Drum(Ink paint) =>
        Turned(
            8,
            [(0, 0), (0.45f, 0), (0.45f, 0.4f), (0.45f, 0.8f), (0.45f, 1.2f), (0, 1.16f)],
            paint,
            paint.Darker(0.15f),
            paint.Lighter(0.45f),
            paint,
            paint.Darker(0.25f)
        );

    /// <summary>
    /// The body is 0.8 deep, so its front is at 0.4; the screen and the two knobs sit at 0.41 to
    /// stay visible. The screen is moved left to make room for the knobs.
    /// </summary>
    private static Shape Television(Dice dice) =>
        Block(1.2f, 0.95f, 0.8f).Paint("#7A4A33")
        + Flat(RoundedRect(0.8f, 0.68f, 0.16f, 1))
            .Paint(Teal, dice.Pick<Ink>("#BFF0E0", "#C8E0FF"))
            .Glow()
            .At(-0.1f, 0.48f, 0.41f)
        + Spot(0.45f, 0.5f, 0.41f, 0.07f, Brass, 5).Row(2, 0, 0.25f, 0);

    /// <summary>
    /// A flat frame in the plane z = 0: two uprights at 0.7 either side and a zigzag of braces.
    /// Even braces run from left to right and odd ones back, so one starts where the last ended.
    /// Only whole steps of 1.4 are braced: a height of 11 gives 7 braces up to 9.8 and leaves the
    /// top 1.2 open, and below 1.4 there are none.
    /// </summary>
    private static Shape Lattice(float height, Ink paint) =>
        (
            Rod(new(0.7f, 0, 0), new(0.7f, height, 0), 0.17f).Pair()
            + Many(
                (int)(height / 1.4f),
                i => Rod(new(i % 2 * 1.4f - 0.7f, i * 1.4f, 0), new(0.7f - i % 2 * 1.4f, (i + 1) * 1.4f, 0), 0.11f)
            )
        ).Paint(paint);
}
