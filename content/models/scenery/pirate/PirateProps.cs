/*
 * Holds the pirate scenery as six lists of props, from the shore out to the offing, each prop a
 * name with a builder that turns dice into a shape. Reading a list creates a new array but runs no
 * builder; a shape is made when its builder is called. Builders that ignore the dice give the same
 * shape each time, and the others vary with the draws. Larger pieces come from the private helpers
 * below, which build around their own origin and leave it to the caller to turn and place them. In
 * those chains the order matters, because a turn made after a move also swings the piece round the
 * origin.
 */
using static Corvane.Pallor.Content.Models.Outlines;
using static Corvane.Pallor.Content.Models.PirateSet;
using static Corvane.Pallor.Content.Models.Shapes;
using static Corvane.Pallor.Content.Models.StageProps;

namespace Corvane.Pallor.Content.Models;

/// <summary>What lies about on the beach and the deck, and what rises from the sea.</summary>
internal static class PirateProps
{
    private static readonly Ink s_Iron = "#454A66",
        s_Stone = "#6E7891",
        s_Leaf = "#3E9A63",
        s_Bone = "#E8E0CC",
        s_Rope = "#C9A66B";

    /// <summary>
    /// Grouping decides what a transform reaches: the torch's pole, cup and flame lean together,
    /// while the rock at its foot is added outside the brackets and stays level. Negative heights,
    /// as on the anchor and the flotsam, sink a piece partly into the ground. Loop indices spread
    /// the copies: coral branches stand 72 degrees apart, the sign's two boards point to -20 and
    /// 160, and the four ribs shrink from full size to 0.61 as they go back.
    /// </summary>
    public static Prop[] Shore =>
        [
            new(
                "rocks",
                d =>
                    Rock(d, 0.7f, s_Stone)
                    + Rock(d, 0.4f, s_Stone).At(-0.3f, 0, 0.9f)
                    + Ferns(d).Scale(0.45f).At(0.5f, 0, -0.7f)
            ),
            new(
                "torch",
                d =>
                    (
                        Pole(0.09f, 2.2f).Paint(Planks)
                        + Turned(6, [(0.09f, 2), (0.28f, 2.45f), (0.22f, 2.6f), (0, 2.55f)], s_Rope, Timber)
                        + Flame(0.9f).At(0, 2.5f, 0)
                    ).Lean(d.About(0.08f)) + Rock(d, 0.35f, s_Stone)
            ),
            new("anchor", _ => Anchor().Turn(-12, -20, -16).At(0, -0.25f, 0)),
            new(
                "coral",
                d =>
                    Many(
                        5,
                        i =>
                            Tube(
                                    [
                                        (0, 0, 0, 0.14f),
                                        (0.3f, 0.5f, 0, 0.12f),
                                        (0.36f, d.Between(0.9f, 1.5f), 0, 0.07f),
                                    ],
                                    4
                                )
                                .Yaw(i * 72)
                                .Paint("#7A4F8F", "#D58FC0")
                    )
            ),
            new(
                "castle",
                _ =>
                    (
                        Turned(6, [(0.36f, 0), (0.26f, 0.8f), (0.34f, 0.8f), (0, 1.3f)], s_Rope).Row(2, 0.9f, 0, 0)
                        + Block(0.9f, 0.55f, 0.4f).Paint(s_Rope)
                        + Spot(0, 0.15f, 0.21f, 0.2f, Timber)
                        + Flag(0.45f, Sea.Lighter()).At(0.45f, 1.25f, 0)
                    ).Yaw(-20)
            ),
            new(
                "flotsam",
                d =>
                    Barrel(Planks).Turn(20, 0, 28).At(0.2f, -0.2f, 0)
                    + Crate(Planks.Darker(0.1f), 0.8f).Turn(8, 30, -10).At(0.1f, -0.15f, 1.2f)
            ),
            new(
                "signpost",
                _ =>
                    Pole(0.08f, 2).Paint(Timber)
                    + Many(
                        2,
                        i =>
                            Extrude(
                                    [(-0.6f, -0.17f), (0.45f, -0.17f), (0.75f, 0), (0.45f, 0.17f), (-0.6f, 0.17f)],
                                    0.08f
                                )
                                .Paint(Planks.Lighter(0.2f * i))
                                .Turn(0, i * 180 - 20, 8)
                                .At(0, 1.2f + i * 0.45f, 0.1f)
                    )
                    + Skull(0.26f).At(0, 2.15f, 0)
            ),
            new(
                "ribs",
                _ =>
                    Many(
                            4,
                            i =>
                                Tube([(0.6f, 0, 0, 0.11f), (0.6f, 0.9f, 0, 0.1f), (-0.2f, 1.6f, 0, 0.03f)], 4, 2)
                                    .Scale(1 - i * 0.13f)
                                    .At(0, 0, i * 0.55f - 0.8f)
                        )
                        .Paint(s_Bone)
            ),
        ];

    /// <summary>
    /// The stacked pieces depend on each other's sizes. The three lower cannonballs sit 0.3 from
    /// the centre, which puts their middles 0.52 apart, exactly twice the radius of 0.26; a new
    /// radius needs new positions. The coil's rings rise by 0.17 while they narrow from 0.46 to
    /// 0.32. The mop's bucket ends its profile at 0.45, below the rim at 0.55, so the water lies
    /// inside it.
    /// </summary>
    public static Prop[] Deck =>
        [
            new("cannon", _ => Cannon().Yaw(55).At(0.1f, 0, 0)),
            new("barrels", d => Barrel(Planks).At(0.1f, 0, 0) + Barrel(Planks.Darker(0.2f), 0.95f).At(0.1f, 0, 1.05f)),
            new(
                "crates",
                d =>
                    Crate(Planks.Lighter(0.1f)).Yaw(8).At(0.1f, 0, 0)
                    + Crate(Planks, 0.7f).Yaw(35).At(0.1f, 1, 0)
                    + Crate(Timber.Lighter(0.15f), 0.7f).Yaw(-12).At(0.15f, 0, 1)
            ),
            new(
                "shot",
                _ =>
                    (Ball(0.26f, 6).At(0.3f, 0.25f, 0).Around(3) + Ball(0.26f, 6).At(0, 0.66f, 0)).Paint(
                        s_Iron,
                        s_Iron.Lighter(0.25f)
                    ) + Block(1.15f, 0.14f, 1.15f).Paint(Timber)
            ),
            new(
                "coil",
                _ =>
                    Many(
                        3,
                        i =>
                            Torus(0.46f - i * 0.07f, 0.11f, 8, 3)
                                .At(0, 0.1f + i * 0.17f, 0)
                                .Paint(s_Rope.Darker(0.25f - i * 0.12f))
                    )
            ),
            new(
                "helm",
                _ =>
                    (
                        Block(0.35f, 1.3f, 0.35f).Taper(0.7f).Paint(Timber)
                        + ShipsWheel().Scale(0.75f).At(0, 1.3f, 0.25f)
                    ).Yaw(-25)
            ),
            new(
                "mop",
                _ =>
                    Turned(7, [(0.3f, 0), (0.4f, 0.55f), (0.34f, 0.55f), (0, 0.45f)], Planks, Timber, Sea.Lighter())
                    + (
                        Pole(0.04f, 1.9f).Paint(s_Rope)
                        + Cone(0.24f, 0.5f, 0.06f, 6).Paint(Sail).Turn(180).At(0, 2.2f, 0)
                    ).Roll(-14)
            ),
            new(
                "bell",
                _ =>
                    Tube([(0.4f, 0, 0), (0.4f, 2, 0), (-0.3f, 2.3f, 0)], 0.08f, 4).Paint(Timber)
                    + Lathe([(0.4f, 0), (0.26f, 0.2f), (0.2f, 0.5f), (0, 0.62f)], 8)
                        .Paint(Brass.Darker(0.15f))
                        .At(-0.2f, 1.6f, 0)
            ),
        ];

    /// <summary>
    /// The tent's doorway shows why the order of moves matters. It leans by 7 to match the wall,
    /// which goes in 0.2 over a height of 1.6, and is pushed to z = 2.03, just off the cloth's foot
    /// at radius 2. Only then is it yawed, round the tent's own axis, and finally moved by 1 along
    /// with the tent. Moving it before the yaw would swing it off the wall.
    /// </summary>
    public static Prop[] Dunes =>
        [
            new("palm", d => Palm(d, d.Between(5.5f, 8)) + Ferns(d).Scale(0.7f).At(0.3f, 0, 0.6f), 3),
            new("palms", d => Palm(d, 7.5f) + Palm(d, 4.6f).Yaw(110).At(0.9f, 0, 1), 2),
            new("hut", _ => Hut().Yaw(-28).At(1.2f, 0, 0)),
            new(
                "skull_rock",
                d =>
                    Skull(2, s_Stone.Lighter(0.25f), "#7CF0C0").Turn(-8, -25, 6).At(1, 1.9f, 0)
                    + Rock(d, 1.2f, s_Stone).At(2.6f, 0, 1)
                    + Ferns(d).At(-0.8f, 0, 1.4f)
            ),
            new(
                "camp",
                d =>
                    Lathe([(2, 0), (1.8f, 1.6f), (0, 3.6f)], 8).Gores(8, Sail, Sea.Lighter(0.2f)).At(1, 0, 0)
                    + Flat([(-0.6f, 0), (0.6f, 0), (0, 1.6f)])
                        .Paint(Lamplight)
                        .Glow()
                        .Turn(-7)
                        .At(0, 0, 2.03f)
                        .Yaw(-22)
                        .At(1, 0, 0)
                    + Flag(1, Night).At(1, 3.5f, 0)
                    + Flame(0.9f).At(-1.4f, 0, 2)
                    + Rock(d, 0.5f, s_Iron, 0.3f).At(-1.4f, 0, 2)
            ),
        ];

    /// <summary>
    /// The lighthouse gives one ink per segment of its profile: seven points make six segments,
    /// striped Sail and Sea up to height 8 and iron above. Adding a point means adding an ink, or
    /// the stripes shift. Tower and lantern lean as one before being raised 2.5 onto the rock. The
    /// grove's palms are 8, 9.6 and 11.2 tall, set from x = -4 to 1.2.
    /// </summary>
    public static Prop[] Inland =>
        [
            new(
                "lighthouse",
                d =>
                    Rock(d, 3.6f, s_Stone)
                    + (
                        Turned(
                            8,
                            [(1.9f, 0), (1.7f, 2), (1.5f, 4), (1.35f, 6), (1.2f, 8), (1.8f, 8.4f), (0, 8.5f)],
                            Sail,
                            Sea,
                            Sail,
                            Sea,
                            s_Iron,
                            s_Iron
                        ) + Lantern(3, s_Iron).At(0, 8.6f, 0)
                    )
                        .Lean(-0.04f)
                        .At(0, 2.5f, 0)
            ),
            new(
                "crag",
                d => Rock(d, 4.5f, s_Stone, 1.5f) + Rock(d, 3, s_Stone).At(-3.5f, 0, 2) + Palm(d, 5).At(-3, 2.5f, 2),
                2
            ),
            new("grove", d => Many(3, i => Palm(d, 8 + i * 1.6f).Yaw(i * 130).At(i * 2.6f - 4, 0, i * 1.5f))),
        ];

    /// <summary>
    /// Pieces that rise from the water start below zero, the fluke and the serpent's neck at -0.5,
    /// so that their open ends stay out of sight. The rowboat's lantern hangs at (0, 2.2, 2), the
    /// very end of its rod, so move the two together. The serpent's eye and fin are added outside
    /// the painted group, or they would lose their own inks to the body's green.
    /// </summary>
    public static Prop[] Shallows =>
        [
            new(
                "rowboat",
                _ =>
                    (
                        Hull(1.1f, 0.9f, 2.3f)
                        + Box(1.9f, 0.1f, 0.4f).Paint(Planks).At(0, 0.65f, 0).Row(2, 0, 0, 1.4f)
                        + Rod(new(0, 0.5f, 1.6f), new(0, 2.2f, 2), 0.05f).Paint(Timber)
                        + Lantern(0.7f, s_Iron).At(0, 2.2f, 2)
                    ).Turn(-6, -50, 8)
            ),
            new(
                "feelers",
                d => Many(3, i => Feeler(d.Between(3.5f, 6)).Yaw(i * 140 + 170).At(i * 1.4f - 1, 0, i * 1.6f))
            ),
            new(
                "buoy",
                _ =>
                    (
                        Turned(
                            7,
                            [(1, 0), (1.1f, 0.6f), (0.5f, 1), (0.35f, 1.8f), (0.2f, 2.6f)],
                            s_Iron,
                            Sail,
                            Sea.Lighter(),
                            Sail
                        ) + Lantern(1, s_Iron, "#9CFFD0").At(0, 2.7f, 0)
                    ).Roll(10)
            ),
            new("stack", d => Rock(d, 1.7f, s_Stone, 1.7f) + Rock(d, 1, s_Stone).At(-1.4f, 0, 1)),
            new(
                "fluke",
                _ =>
                    (
                        Tube([(0.8f, -0.5f, 0, 1), (0.4f, 1.6f, 0, 0.65f), (0, 3, 0, 0.35f)], 6, 2)
                        + Extrude(
                                Symmetric([
                                    (0, -0.3f),
                                    (1.2f, 0),
                                    (2, 0.8f),
                                    (2.2f, 1.8f),
                                    (1.2f, 1.2f),
                                    (0.4f, 1.2f),
                                    (0, 0.7f),
                                ]),
                                0.35f
                            )
                            .Roll(12)
                            .At(0, 2.9f, 0)
                    ).Paint("#33507F", "#7C9BD0")
            ),
            new(
                "serpent",
                _ =>
                    (
                        Tube(
                            [
                                (0, -0.5f, 0, 0.6f),
                                (0.5f, 2, 0, 0.5f),
                                (0, 3.8f, 0.2f, 0.5f),
                                (-0.9f, 4, 0.8f, 0.65f),
                                (-1.8f, 3.7f, 1.4f, 0.35f),
                            ],
                            6,
                            2
                        ) + Torus(1.3f, 0.45f, 10, 5).Turn(90).Above(0).Row(2, 3.2f, 0, -1.5f).At(4, 0, -1)
                    ).Paint("#2C6E62", "#6CC08B")
                    + Ball(0.26f, 5).Paint(Lamplight).Glow().At(-0.8f, 4.35f, 1.3f)
                    + Flat(Star(7, 1.1f, 0.6f)).TwoSided().Paint("#7A4F8F").At(0.1f, 4, 0)
            ),
        ];

    /// <summary>
    /// The wreck is the same galleon with other sails, heeled over and sunk by 1.2; Above comes
    /// after those moves, so its level of -0.2 refers to the ship as it finally lies. The arch is a
    /// ring stood upright and then stretched by 1.5, which takes its top to (3.6 + 1.5) * 1.5 =
    /// 7.65 before the lumps are added.
    /// </summary>
    public static Prop[] Offing =>
        [
            new("galleon", d => Galleon(Sail).Turn(0, -70, 3)),
            new("islet", d => Rock(d, 3.6f, Sand, 0.4f) + Palm(d, 6).At(0, 1, 0) + Palm(d, 4).Yaw(170).At(1, 1, 0.5f)),
            new(
                "wreck",
                d =>
                    Galleon("#8FB8B0").Turn(-24, -60, 12).At(0, -1.2f, 0).Above(-0.2f)
                    + Rock(d, 2.4f, s_Stone).At(-3.5f, 0, 2.5f)
            ),
            new(
                "arch",
                d =>
                    Torus(3.6f, 1.5f, 10, 5)
                        .Turn(90)
                        .Scale(1, 1.5f, 1)
                        .Lumpy(0.35f, 3)
                        .Above(-0.3f)
                        .Faceted()
                        .Paint(s_Stone.Darker(), s_Stone.Lighter(0.15f))
            ),
        ];

    /// <summary>
    /// Rim and spokes are laid flat, where Around can spread the eight rods, and then stood up
    /// together. The spokes are 1 long against a rim of 0.7, so they stick out 0.3 as handles. The
    /// brass hub already faces forward and is added after the turn.
    /// </summary>
    public static Shape ShipsWheel() =>
        (
            Torus(0.7f, 0.09f, 10, 3).Paint(Planks)
            + Rod(Vector3.Zero, Vector3.Forward, 0.06f).Paint(Planks.Lighter()).Around(8)
        ).Turn(90) + Spot(0, 0, 0.1f, 0.22f, Brass);

    /// <summary>
    /// A frond grows along X, so the roll lifts its tip first and the yaw then spreads the five
    /// round the circle, 72 degrees apart before the random shift.
    /// </summary>
    public static Shape Ferns(Dice dice) =>
        Many(
            5,
            i => Frond(dice.Between(1.5f, 2.2f), dice.Vary(s_Leaf.Darker(0.15f))).Roll(48).Yaw(i * 72 + dice.About(20))
        );

    /// <summary>A mast that stands in the sea beside the deck, with its sail clear of the lanes.</summary>
    public static Shape Mast(Dice dice) =>
        Pole(0.34f, 16, 6, 0.18f).Paint(Timber, Planks)
        + Square(5, 4.4f, dice.Pick(Sail, Sail.Mix(Sea, 0.45f))).At(0.7f, 6.2f, 0.4f)
        + Square(3.8f, 2.6f, Sail).At(0.4f, 11.2f, 0.3f)
        + Turned(7, [(0.2f, 14), (0.8f, 14.2f), (0.9f, 15), (0, 14.6f)], Timber, Planks, Timber)
        + Flag(1.6f, Night).At(0, 15.6f, 0)
        + Many(3, i => Rod(new(-2.3f, 3.8f, i * 1.2f - 3.4f), new(0, 14, 0), 0.045f)).Paint(s_Rope.Darker());

    /// <summary>
    /// Here u runs across the sail and v from foot to yard. At v = 1 the belly term is sin(pi) = 0
    /// and the sway is 0, so the cloth stays fixed to the yard; the foot sways most. The foot also
    /// arches by an eighth of the height in the middle, 0.55 on a sail 4.4 high. Stripes are width
    /// / 6.4 wide, and Floor keeps them even across x = 0, where plain truncation would make one
    /// double stripe.
    /// </summary>
    private static Shape Square(float width, float height, Ink cloth) =>
        Sheet(
                6,
                3,
                (u, v) =>
                    new Vector3(
                        (u - 0.5f) * width * (1 - 0.12f * v),
                        height * (v + (1 - v) * 0.5f * u * (1 - u)),
                        (0.3f + MathF.Sin(u * MathF.PI)) * MathF.Sin((v * 0.8f + 0.2f) * MathF.PI) * width * 0.14f
                    )
            )
            .PaintFaces(p => (int)MathF.Floor(p.X / width * 6.4f) % 2 == 0 ? Sail.Lighter() : cloth)
            .Swaying(p => 0.06f * (height - p.Y))
            .TwoSided() + Rod(new(-width * 0.52f, height, 0), new(width * 0.52f, height, 0), 0.12f).Paint(Timber);

    /// <summary>
    /// Drawn at unit size and scaled at the end. The sway grows with X from 0 at the pole, so the
    /// cloth stays attached, and it is multiplied by size explicitly: at size 1.6 the far corner,
    /// 1.05 out, gets about 0.25.
    /// </summary>
    private static Shape Flag(float size, Ink cloth) =>
        (
            Pole(0.03f, 1, 3).Paint(Timber)
            + Flat([(0, 0.45f), (1, 0.5f), (0.75f, 0.72f), (1.05f, 0.95f), (0, 1)])
                .Paint(cloth)
                .Swaying(p => 0.15f * size * p.X)
                .TwoSided()
            + Spot(0.36f, 0.73f, 0.02f, 0.14f, s_Bone, 6)
        ).Scale(size);

    /// <summary>
    /// A leaf along X, with v running from stalk to tip and u across. The midrib follows 0.55v -
    /// 0.8v², which rises to about 0.09 of the length a third of the way out and ends 0.25 below
    /// the foot. The edges hang lower than the middle, giving a ridge. The width term starts at
    /// sin(0.08 pi), a narrow stalk, and reaches 0 at the tip. Sway is 0 at the foot, which keeps
    /// the leaf joined to its trunk.
    /// </summary>
    private static Shape Frond(float length, Ink green) =>
        Sheet(
                2,
                3,
                (u, v) =>
                    new Vector3(
                        v,
                        0.55f * v - 0.8f * v * v - Math.Abs(u - 0.5f) * 0.22f * MathF.Sin(v * MathF.PI),
                        (u - 0.5f) * 0.42f * MathF.Sin((0.08f + v * 0.92f) * MathF.PI)
                    ) * length
            )
            .Faceted()
            .Paint(p => green.Darker(0.25f).Mix(green.Lighter(0.2f), p.X / length))
            .Swaying(p => 0.09f * p.X)
            .TwoSided();

    private static Shape Palm(Dice dice, float height)
    {
        // Negative, so a palm leans towards -X until the caller yaws it.
        float lean = -dice.Between(0.6f, 1.5f);
        // Six sections of height / 6 are stacked straight and then bent as one, which keeps the
        // joints closed. The shift grows with the square of the height: a quarter of the lean
        // halfway up, all of it at the top.
        Shape trunk = Many(
                6,
                i =>
                    Pole(0.3f - i * 0.022f, height / 6, 5, 0.42f - i * 0.03f)
                        .Paint(Timber, Planks.Lighter(0.1f))
                        .At(0, i * height / 6, 0)
            )
            .Warp(p => p + Vector3.Right * lean * MathF.Pow(p.Y / height, 2));
        // Built round the origin. Seven fronds at steps of 51 degrees end at 306, which leaves a
        // last gap of 54, close enough to look even.
        Shape crown =
            Many(7, i => Frond(dice.Between(2.7f, 3.3f), dice.Vary(s_Leaf)).Roll(dice.Between(0, 28)).Yaw(i * 51))
            + Ball(0.26f, 4).Paint(Timber).At(0.32f, -0.2f, 0).Around(3);
        // The bend moves the top of the trunk by exactly lean, so the crown goes to the same
        // offset. Change the warp and this position must change with it.
        return trunk + crown.At(lean, height, 0);
    }

    /// <summary>
    /// The inks default to null because a default argument must be a constant, which a static ink
    /// is not; null then means bone for the skull and Night for the eyes. Each pupil sits 0.01 in
    /// front of its socket, and the two are turned 25 aside before Pair mirrors them. Size is
    /// applied last, so all the offsets are for a skull of size 1.
    /// </summary>
    private static Shape Skull(float size, Ink? bone = null, Ink? eyes = null) =>
        (
            (Ellipsoid(1, 0.9f, 0.9f, 8) + Box(1.05f, 0.7f, 1).At(0, -0.75f, 0.25f)).Paint(bone ?? s_Bone)
            + (Spot(0, 0, 0.9f, 0.28f, Night) + Spot(0, -0.03f, 0.91f, 0.11f, eyes ?? Night, 5).Glow())
                .Turn(6, 25)
                .Pair()
            + Flat([(-0.12f, 0), (0.12f, 0), (0, 0.24f)]).Paint(Night).At(0, -0.52f, 0.88f)
            + Patch(0, -0.92f, 0.76f, 0.06f, 0.36f, Night).Row(3, 0.26f, 0, 0)
        ).Scale(size);

    /// <summary>
    /// Lists only the right half, from the foot up to the shank, for Symmetric to mirror. The last
    /// point lies 0.1 off the axis, so the shank gets a flat top 0.2 wide at 1.85. The ring,
    /// centred at 2 with radius 0.2, dips to 1.8 and so overlaps it.
    /// </summary>
    private static Shape Anchor() =>
        (
            Extrude(
                Symmetric([
                    (0, 0),
                    (0.6f, 0.22f),
                    (0.9f, 0.65f),
                    (1.05f, 0.6f),
                    (0.9f, 1.1f),
                    (0.55f, 0.8f),
                    (0.7f, 0.72f),
                    (0.45f, 0.42f),
                    (0.12f, 0.35f),
                    (0.1f, 1.5f),
                    (0.5f, 1.5f),
                    (0.5f, 1.68f),
                    (0.1f, 1.68f),
                    (0.1f, 1.85f),
                ]),
                0.2f
            ) + Torus(0.2f, 0.06f, 7, 3).Turn(90).At(0, 2, 0)
        ).Paint(s_Iron, s_Iron.Lighter(0.3f));

    /// <summary>
    /// The barrel is turned upright from breech to muzzle, with the profile's last step going back
    /// down from 0.9 to 0.6 in Night to form a dark bore. Turning it by 68 leaves it 22 degrees
    /// above level. The carriage and wheels are added after that turn and stay flat on the deck.
    /// </summary>
    private static Shape Cannon() =>
        Turned(
                7,
                [(0, -0.7f), (0.3f, -0.5f), (0.21f, 0.7f), (0.28f, 0.75f), (0.28f, 0.9f), (0.16f, 0.9f), (0, 0.6f)],
                s_Iron,
                s_Iron.Lighter(0.12f),
                Brass,
                Brass,
                Brass,
                Night
            )
            .Turn(68)
            .At(0, 0.78f, 0.1f)
        + Block(0.6f, 0.5f, 0.9f).Paint(Timber).At(0, 0.12f, 0)
        + Wheel(0.34f, 0.12f, Planks, s_Iron, 7).Yaw(90).At(0.38f, 0.34f, 0.1f).Pair();

    /// <summary>
    /// The storeys are stacked by hand: the floor fills 1.4 to 1.6, the walls start at 1.6, and the
    /// eaves at 3.4 hang below the wall tops at 3.7 to cover the join. The walls widen by a tenth
    /// towards the top, reaching about 1.41 from the middle at the eaves, so the lit patches at
    /// 1.42 and 1.43 lie just in front. A stronger taper would bury them.
    /// </summary>
    private static Shape Hut() =>
        Pole(0.13f, 1.5f, 4).Paint(Timber).At(1.2f, 0, 1.2f).Around(4)
        + Block(3.4f, 0.2f, 3.4f).Paint(Planks).At(0, 1.4f, 0)
        + Block(2.6f, 2.1f, 2.6f).Stripes(Vector3.Right, 0.45f, Planks, Planks.Darker(0.15f)).Taper(1.1f).At(0, 1.6f, 0)
        + Turned(8, [(2.8f, 3.4f), (1.6f, 4.5f), (1.9f, 4.4f), (0, 6.2f)], s_Rope, Timber, s_Rope.Lighter(0.15f))
        + (Patch(-0.5f, 2.35f, 1.42f, 0.75f, 1.5f, Lamplight) + Spot(0.7f, 2.7f, 1.43f, 0.3f, Lamplight)).Glow();

    /// <summary>
    /// The path peaks at 1, so after scaling the height argument is the level of the curl's top.
    /// Thickness and depth scale too: at height 6 the foot has a radius of 0.9 and starts 0.6 below
    /// the surface.
    /// </summary>
    private static Shape Feeler(float height) =>
        Tube(
                [
                    (0, -0.1f, 0, 0.15f),
                    (0.12f, 0.4f, 0, 0.11f),
                    (-0.05f, 0.8f, 0, 0.08f),
                    (0.12f, 1, 0, 0.05f),
                    (0.26f, 0.9f, 0, 0.03f),
                    (0.2f, 0.8f, 0, 0.01f),
                ],
                5,
                2
            )
            .Paint("#47357A", "#9A7AC8")
            .Scale(height);

    /// <summary>
    /// Width and length are measured from the middle, so a hull of 2 by 5.5 is about 4 across and
    /// 11 long.
    /// </summary>
    private static Shape Hull(float width, float height, float length)
    {
        // The profile climbs the outside, crosses the rim at height 1 and comes down inside to a
        // floor at 0.45. Its eight points make seven segments, each with its own ink in the same
        // order.
        Shape shell = Turned(
            10,
            [(0, -0.15f), (0.7f, 0.05f), (0.95f, 0.6f), (0.98f, 0.8f), (1, 1), (0.88f, 1), (0.8f, 0.5f), (0, 0.45f)],
            Timber,
            Timber.Lighter(0.1f),
            Sea.Lighter(0.25f),
            Planks,
            Planks.Lighter(),
            Timber,
            Planks.Darker(0.2f)
        );
        // The round bowl is stretched into a boat, and the z² term lifts bow and stern: with
        // height 2.4 the rim is at 2.4 amidships and 3.48 at the ends. It uses the unstretched Z,
        // from -1 to 1, so the lift does not depend on length.
        return shell.Warp(p => new Vector3(p.X * width, (p.Y + 0.45f * p.Z * p.Z * p.Y) * height, p.Z * length));
    }

    /// <summary>
    /// The cabin windows are spread along X, yawed so that the row runs down the ship's side, and
    /// then moved to 1.32, just outside the wall at 1.3. The second mast is smaller: 7.5 tall
    /// against 9, with a sail of 3.4 by 3.2 against 4.2 by 4.2. The flag's height drops by the same
    /// 1.5 as the mast, so it stays 0.6 below the top on both.
    /// </summary>
    private static Shape Galleon(Ink cloth) =>
        Hull(2, 2.4f, 5.5f)
        + Block(2.6f, 1.8f, 2.4f).Paint(Timber).At(0, 2.4f, -3.2f)
        + Patch(0, 3.4f, 0, 0.4f, 0.6f, Lamplight).Glow().Row(3, 0.7f, 0, 0).Yaw(90).At(1.32f, 0, -3.2f)
        + Many(
            2,
            i =>
                (
                    Pole(0.16f, 9 - i * 1.5f, 4).Paint(Timber)
                    + Square(4.2f - i * 0.8f, 4.2f - i, cloth).Yaw(45).At(0, 3, 0)
                    + Flag(1.4f, Night).Yaw(70).At(0, 8.4f - i * 1.5f, 0)
                ).At(0, 1.2f, i * 3.6f - 0.9f)
        );
}
