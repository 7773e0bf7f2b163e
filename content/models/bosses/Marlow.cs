/*
 * Assembles the sea-chest boss from primitive shapes hung on named bones of a puppet. The
 * constructor passes the standing bones to BossFigure, adds its own, and then attaches the lid,
 * the chest and the tentacles, so a bone exists before a part or limb asks for it. Parts are
 * positioned in model space even when they belong to a moving bone, which is why RIM recurs in
 * both lid and chest. Face drawings are wrapped onto the same shapes that form the lid and the
 * lock plate. Equip adds event components and a spawn slot to the model it is given.
 */
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>A barnacled sea chest whose lid is a jaw full of coins, in a captain's hat, on green tentacles.</summary>
public sealed class Marlow : BossFigure
{
    public const string HAT = "Hat";
    public const string TONGUE = "Tongue";
    public const string HEEL = "Heel";

    /// <summary>
    /// Height of the chest's open edge. The box of height 2 is centred one unit lower, so it spans
    /// 1.3 to 3.3, and the TOP bone lies at this height on the back edge, which makes that edge the
    /// lid's hinge.
    /// </summary>
    private const float RIM = 3.3f;
    private const float HALF_WIDTH = 2.35f;
    private const float HALF_DEPTH = 1.55f;

    private static readonly Ink s_Wood = "#9A4F2B";
    private static readonly Ink s_Skin = "#5BD163";
    private static readonly Ink s_Sucker = "#F4B8B0";

    public Marlow()
        : base(
            "Pirate",
            body: new(0, 1.5f, 0),
            top: new(0, RIM, -HALF_DEPTH),
            hand: new(3.7f, 3, 0.9f),
            foot: new(2.1f, 0.32f, 1.9f)
        )
    {
        // The hat hangs from TOP and so rides the lid, while the tongue stays with the body.
        // BonePair makes two bones from one right-hand position; AddTentacles looks the right one
        // up as HEEL + "R".
        Puppet.Bone(HAT, TOP, 0, 5.3f, 0).Bone(TONGUE, BODY, 0, RIM + 0.1f, 0).BonePair(HEEL, BASE, 2.7f, 0.32f, -1.1f);
        AddLid();
        AddChest();
        AddTentacles();
    }

    public override Vector3 FaceCentre => new(0, 4.3f, 1);
    public override Vector3 Size => new(4.7f, 5.4f, 3.2f);

    /// <summary>A doubloon lying level.</summary>
    public static Shape Coin(float radius) => Cylinder(radius, radius * 0.26f, 8).Paint(s_Brass, s_Gold).Outline(0.4f);

    protected override void Equip(SceneObject model)
    {
        model.AddComponent<BossEventActions>();
        model.AddComponent<PirateBossEventSFX>();
        // Bound to BODY, 0.6 above the rim, so the slot stays over the gold when the lid swings.
        AddSlot(model, BossConstants.SPAWN_ID_TREASURE_CHEST_ARTILLERY_PILLAR, BODY, new Vector3(0, RIM + 0.6f, 0.4f));
    }

    private static Shape Fang(float size) =>
        Cone(size * 0.42f, size, sides: 5).Paint(s_Ivory.Darker(0.12f), s_Ivory).Outline(0.6f);

    /// <summary>
    /// The profile climbs to a lip at full height, then drops to 0.4 of it on the axis, leaving a
    /// crater. The final turn points the opening along +Z, the chest's front; barnacles on the lid
    /// add a yaw of 90 to face +X.
    /// </summary>
    private static Shape Barnacle(float size) =>
        Lathe([(size, 0), (size * 0.6f, size), (size * 0.35f, size), (0, size * 0.4f)], 6)
            .Paint(s_Tin.Darker(), s_Ivory)
            .Outline(0.4f)
            .Turn(90);

    /// <summary>The buttoned velvet inside the lid, which is all that shows of his head when he throws it open.</summary>
    private static Shape Lining()
    {
        // A four-sided pyramid 0.14 deep. The paint darkens red by 0.55 at its foot and by about
        // zero at its peak. Rows of three and two, half a step of 1.28 apart, interlock as
        // diamonds, and the buttons fall where the corners meet, at X of 0.64 and 1.92 in the
        // outer rows and 0 and 1.28 in the middle one.
        var cushion = Lathe([(0.62f, 0), (0, 0.14f)], 4).Faceted().Turn(90).Paint(p => s_Red.Darker(0.55f - 4 * p.Z));
        var button = Flat(Outlines.Circle(0.1f, 6)).At(0, 0, 0.06f).Paint(s_Gold);
        return Card(2 * HALF_WIDTH - 0.3f, 2 * HALF_DEPTH - 0.3f).Paint("#5A0F28")
            + cushion.Row(3, 1.28f, 0, 0).Row(2, 0, 1.28f, 0).At(0, 0, 0.01f)
            + cushion.Row(2, 1.28f, 0, 0).At(0, 0, 0.01f)
            + button.Row(4, 1.28f, 0, 0).Row(2, 0, 1.28f, 0)
            + button.Row(3, 1.28f, 0, 0);
    }

    /// <summary>
    /// One link of a limb; from and to are its start and end as fractions of the whole limb. The
    /// radius shrinks to 55% at the tip, and since a link starts at the fraction where the previous
    /// one ended, the joints match. For thickness 0.58 and a link from 0 to 1/7, it runs from 0.58
    /// to about 0.543. The dark root colour gives way to plain skin about 77% of the way along,
    /// where the mix reaches 1.
    /// </summary>
    private static Shape TentacleLink(float length, float from, float to, float thickness)
    {
        var (radius, endRadius) = (thickness * (1 - 0.45f * from), thickness * (1 - 0.45f * to));
        return Rod(length, radius, endRadius, sides: 8)
            .Paint(p => s_Skin.Darker(0.3f).Mix(s_Skin, 1.3f * float.Lerp(from, to, p.Z / length)));
    }

    /// <summary>The keyhole of his lock pulls faces.</summary>
    private static string Keyhole(BossFaceEnum face)
    {
        // Picks an SVG path drawn around the origin, with Y pointing down. A face without its own
        // arm gets the plain keyhole, so the sheet has a drawing for it too.
        var path = face switch
        {
            BossFaceEnum.ANGRY => "M-34 22Q-30 -26 0 -26Q30 -26 34 22Q0 0 -34 22Z",
            BossFaceEnum.FORCE => "M-12 -2A27 27 0 1 1 12 -2L28 44H-28Z",
            BossFaceEnum.HURT => "M-8 -6A13 16 0 1 1 8 -6L2 8L16 20L6 38H-12L-2 22L-14 10Z",
            BossFaceEnum.DEAD => "M-28 -4Q-14 -18 0 -6Q14 6 28 -8V6Q14 20 0 8Q-14 -4 -28 10Z",
            _ => "M-9 -2A19 19 0 1 1 9 -2L18 36H-18Z",
        };
        return $"""<path d="{path}" fill="{BossFaces.INK}" stroke="#8A5A16" stroke-width="5"/>""";
    }

    private void AddChest()
    {
        // The warp reads model height, so it must follow At. Width is scaled by 0.74 + 0.08 * Y:
        // about 1.0 at the rim, where the chest has to fit the lid, and 0.844 at the floor, Y =
        // 1.3. Warped before the move, Y would run from -1 to 1 and the rim would come out too
        // narrow.
        var chest = Box(2 * HALF_WIDTH, 2, 2 * HALF_DEPTH, 0.14f)
            .At(0, RIM - 1, 0)
            .Stripes(Vector3.Up, 0.5f, s_Wood, s_Wood.Darker(0.18f))
            .Warp(p => p with { X = p.X * (0.74f + 0.08f * p.Y) });
        // Held in a variable because the mouth decal at the end of this method is projected onto
        // its surface.
        var plate = Extrude(
                Outlines.Symmetric([(0, -0.85f), (0.6f, -0.5f), (0.78f, 0.1f), (0.7f, 0.62f), (0, 0.62f)]),
                0.24f,
                0.05f
            )
            .At(0, 2.35f, HALF_DEPTH + 0.08f)
            .Paint(s_Brass, s_Gold);
        var starfish = Extrude(Outlines.Star(5, 0.45f, 0.18f), 0.16f)
            .Roll(20)
            .At(-1.15f, 1.85f, HALF_DEPTH + 0.05f)
            .Paint("#FF7A59")
            .Outline(0.5f);
        // The scatter comes from the index, so the pile looks the same on each build. Coins tilt
        // by 25 + (13 * i) % 40, which gives 37 degrees for i = 4, and their Z cycles through
        // 0.75, 0.05 and -0.65. The six front fangs run from X -2.05 to 2.05 with the long ones at
        // the corners. The gold mound is cut at its own zero plane before it is lifted to the rim.
        Puppet.Add(
            BODY,
            chest,
            plate,
            starfish,
            Box(2 * HALF_WIDTH + 0.2f, 0.3f, 2 * HALF_DEPTH + 0.2f, 0.08f).At(0, RIM - 0.12f, 0).Paint(s_Brass),
            Box(0.42f, 1.9f, 2 * HALF_DEPTH + 0.16f, 0.06f)
                .Roll(-5)
                .At(1.8f, 2.25f, 0)
                .Paint(s_Brass.Darker(0.15f), s_Brass)
                .Pair(),
            Ball(0.1f, 4).Row(3, 0.05f, 0.52f, 0).At(1.8f, 2.2f, HALF_DEPTH + 0.1f).Paint(s_Ivory).Outline(0).Pair(),
            Barnacle(0.24f).At(1.1f, 1.65f, HALF_DEPTH),
            Barnacle(0.16f).At(1.32f, 2.05f, HALF_DEPTH),
            Barnacle(0.14f).At(0.72f, 1.5f, HALF_DEPTH),
            Ellipsoid(1.75f, 0.6f, 1.3f, 8).At(0, 1.3f, 0).Paint(s_Skin.Darker()),
            Ellipsoid(2.05f, 0.5f, 1.3f, 10)
                .Above(0)
                .Lumpy(0.12f, 0.6f)
                .At(0, RIM, 0)
                .Paint("#F29B2E", s_Gold)
                .Glow()
                .Outline(0),
            Many(
                9,
                i =>
                    Coin(0.3f)
                        .Turn(25 + 13 * i % 40, 70 * i)
                        .At(0.44f * (i - 4), RIM + 0.3f + 0.08f * (i % 2), 0.75f - 0.7f * (i % 3))
            ),
            Ball(0.26f, 4).Faceted().At(1.2f, RIM + 0.5f, 0.5f).Paint(s_Red),
            Many(6, i => Fang(i is 0 or 5 ? 0.8f : 0.5f).At(0.82f * (i - 2.5f), RIM, HALF_DEPTH - 0.08f)),
            Fang(0.5f).Row(3, 0, 0, 0.75f).At(HALF_WIDTH - 0.12f, RIM, 0).Pair()
        );
        // Points carry X, Y, Z and a radius, which falls to 0.08 at the tip. Doubling the width
        // flattens the round tube into a tongue, and the shape is raised to the rim afterwards.
        Puppet.Add(
            TONGUE,
            Tube(
                    [(0, 0.2f, -0.4f, 0.3f), (0, 0.42f, 0.5f, 0.3f), (0, 0.36f, 1.2f, 0.28f), (0, 0.42f, 1.5f, 0.08f)],
                    6,
                    2
                )
                .Scale(2, 1, 1)
                .At(0, RIM, 0)
                .Paint("#B02A48", "#F0667C")
        );
        // Decal and sheet are both 1.2 by 1.2; keep their proportions equal or the keyhole will be
        // stretched.
        AddFaceSheet(
            "Mouth",
            BODY,
            plate.Decal(0, 2.3f, 1.2f, 1.2f, 0.02f),
            BossFaces.Sheet("MarlowMouth", 1.2f, 1.2f, Keyhole)
        );
    }

    private void AddLid()
    {
        // Underside of the lid in the built pose, 0.55 above the rim. The gap leaves room for the
        // teeth, and the dark box behind them closes it at the back.
        const float LIP = RIM + 0.55f;
        var lid = Vault(2 * HALF_WIDTH, 0, 0.12f).Stripes(Vector3.Up, 0.5f, s_Wood.Lighter(0.1f), s_Wood);
        // The five upper fangs are rolled to point down and sit at X from -1.64 to 1.64, half a
        // step off the six lower ones, so the rows interlock. Lining is turned to face down into
        // the chest. The straps use a swell of 0.09 to stand proud of the lid.
        Puppet.Add(
            TOP,
            lid,
            Vault(0.42f, 0.09f, 0.05f).At(2.05f, 0, 0).Paint(s_Brass, s_Gold).Pair(),
            Box(2 * HALF_WIDTH + 0.24f, 0.28f, 2 * HALF_DEPTH + 0.24f, 0.08f).At(0, LIP, 0).Paint(s_Brass),
            Lining().Turn(90).At(0, LIP - 0.16f, 0).Outline(0),
            Box(2 * HALF_WIDTH - 0.3f, 0.7f, 0.4f).At(0, RIM + 0.25f, 0.2f - HALF_DEPTH).Paint("#4A0F22"),
            Many(
                5,
                i =>
                    Fang(i % 2 == 0 ? 0.62f : 0.46f)
                        .Roll(180)
                        .At(0.82f * (i - 2), LIP - 0.1f, HALF_DEPTH)
                        .Paint(i == 3 ? s_Gold : s_Ivory)
            ),
            Barnacle(0.22f).Yaw(90).At(HALF_WIDTH, 4.5f, 0.3f),
            Barnacle(0.16f).Yaw(90).At(HALF_WIDTH, 4.3f, -0.3f)
        );

        var brim = Extrude(
            Outlines.Smooth(
                Outlines.Symmetric([
                    (0, 0.1f),
                    (1.2f, -0.05f),
                    (2.3f, -0.1f),
                    (2.35f, 0.35f),
                    (1.4f, 0.75f),
                    (0.8f, 1.4f),
                    (0, 1.6f),
                ]),
                2,
                closed: true
            ),
            0.7f,
            0.16f
        );
        var skull =
            Ball(0.3f, 8).Scale(1, 1, 0.4f)
            + Box(0.3f, 0.24f, 0.16f).At(0, -0.28f, 0)
            + Box(1.15f, 0.12f, 0.08f).Roll(28).At(0, -0.14f, 0).Pair();
        // The gold copy of the brim is slightly larger in outline but 0.45 as deep, so it shows as
        // a trim around the edge without covering the faces. The skull sits at 0.36, just clear of
        // the brim's half depth of 0.35.
        var hat =
            brim.Paint("#2A2250", "#43307A")
            + brim.Scale(1.05f, 1.1f, 0.45f).Paint(s_Gold)
            + skull.Paint(s_Ivory).Outline(0).At(0, 0.9f, 0.36f)
            + Ball(0.085f, 4).At(0.12f, 0.9f, 0.46f).Paint(s_Night).Outline(0).Pair()
            + Tube(
                    [
                        (0.9f, 0.9f, -0.2f, 0.08f),
                        (1.5f, 1.6f, -0.3f, 0.3f),
                        (2.2f, 1.7f, -0.4f, 0.26f),
                        (2.7f, 1.2f, -0.4f, 0.03f),
                    ],
                    5,
                    2
                )
                .Paint(s_Red, "#FF6B6B");
        // Tilted while still at the origin, so the hat leans about its own base before it is
        // lifted onto the lid.
        Puppet.Add(HAT, hat.Turn(-10, 0, 7).At(0, 5.6f, 0.1f));

        var eye = new BossEyeStyle(132, 112, "#FFF6C9", "#1FA69A", "#6B3320", BossFaces.INK);
        AddFaceSheet(
            "Eyes",
            TOP,
            lid.Decal(0, 4.85f, 3.6f, 1.7f, 0.03f),
            BossFaces.Sheet(
                "MarlowEyes",
                3.6f,
                1.7f,
                face =>
                    BossFaces.Eye(face, eye, -82, 20, -1)
                    + BossFaces.Eye(face, eye with { Width = 112, Height = 96 }, 82, 26, 1)
            )
        );

        // Extrudes a half circle that the exponents push towards a box: at 45 degrees, X is 0.81
        // of the half depth instead of 0.71. The sign is put back separately because MathF.Pow
        // gives NaN for a negative base with a fractional exponent; Abs on Y also covers rounding
        // below zero at 180 degrees. The yaw turns the profile's X into depth and lays the
        // extrusion across the chest.
        static Shape Vault(float width, float swell, float bevel) =>
            Extrude(
                    [
                        .. Outlines
                            .Arc(0, 0, 1, 0, 180, 8)
                            .Select(p =>
                                (
                                    MathF.Sign(p.X) * MathF.Pow(MathF.Abs(p.X), 0.6f) * (HALF_DEPTH + swell),
                                    MathF.Pow(MathF.Abs(p.Y), 0.8f) * (2 + swell)
                                )
                            ),
                    ],
                    width,
                    bevel
                )
                .Yaw(90)
                .At(0, LIP, 0);
    }

    private void AddTentacles()
    {
        var sucker = Cone(0.16f, 0.14f, 0.13f, 5).Paint(s_Sucker).Outline(0);
        // The root radius of 0.32 matches the arm's end, 0.58 * 0.55 = 0.319. Scaled by 0.8 for
        // the toes it is 0.256, close to the leg's end of 0.264. Change limb thickness and curl
        // together or a step will show at the joint.
        var curl = Tube(
                [
                    (0, -0.1f, 0, 0.32f),
                    (0, 0.6f, -0.1f, 0.29f),
                    (0, 1.15f, 0.25f, 0.22f),
                    (0, 1.05f, 0.8f, 0.14f),
                    (0, 0.68f, 0.72f, 0.04f),
                ],
                6,
                2
            )
            .Paint(s_Skin, s_Skin.Lighter(0.35f));
        var tip = curl + sucker.Turn(90).Row(2, 0, 0.42f, -0.03f).At(0, 0.25f, 0.22f);
        Puppet.AddPair(HAND, tip.Yaw(-35).At(Puppet.PositionOf(HAND + "R")));
        // The suckers' distance from the axis falls with the taper, from about 0.46 on the first
        // of seven even links to 0.24 on the last. Rolling after the move swings them around the
        // link, and Pair mirrors them to the other side.
        AddLimbs(
            HAND,
            new(1.7f, 1.9f, 0),
            new(2.4f, -0.9f, 0),
            new(0, -1.3f, 0),
            7,
            (length, from, to) =>
                TentacleLink(length, from, to, 0.58f) + sucker.At(0, 0.5f - 0.26f * to, length / 2).Roll(-70).Pair()
        );

        // Turn lays the curl along +Z with its hook downwards, and the half roll brings the hook
        // up off the floor. Yaw must come after these to set the direction in plan.
        var toe = curl.Scale(0.8f).Turn(90).Roll(180);
        Puppet
            .AddPair(FOOT, toe.Yaw(25).At(Puppet.PositionOf(FOOT + "R")))
            .AddPair(HEEL, toe.Yaw(105).At(Puppet.PositionOf(HEEL + "R")));
        AddLimbs(FOOT, new(0.7f, 1.3f, 0.5f), new(0, -0.9f, 0.3f), new(-0.4f, 0, -0.9f), 3, Leg);
        AddLimbs(HEEL, new(0.9f, 1.3f, -0.6f), new(0.2f, -0.9f, 0), new(-0.9f, 0, 0.2f), 3, Leg);

        static Shape Leg(float length, float from, float to) => TentacleLink(length, from, to, 0.48f);
    }
}
