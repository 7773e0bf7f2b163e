/*
 * Builds a boss figure from generated shapes and equips its model for the fight. The constructor
 * passes joint positions to the base class, then hangs rigid pieces on the Puppet's joints and
 * adds limbs and two face sheets; Tomato, Dent, Drip and Wire supply parts for it. Pieces are
 * shaped about the origin and then moved into the model's own space, so the order of Turn, Bend,
 * At and Yaw decides where they land. Equip reads the hand's position from the same Puppet.
 */
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>A dented soup can with a peeled lid for a quiff, wire legs and oven-mitt hands.</summary>
public sealed class Slurpen : BossFigure
{
    public const float RADIUS = 1.95f;
    public const float CAN_HEIGHT = 4;

    /// <summary>
    /// The can spans heights 1.8 to 5.8. Bands, seams, drips and lid follow these constants, but
    /// the dents, tomatoes and face decals use plain heights that must be moved by hand.
    /// </summary>
    private const float BOTTOM = 1.8f;
    private const float BRIM = BOTTOM + CAN_HEIGHT;

    private static readonly Ink s_Label = "#2E9C8F";
    private static readonly Ink s_Soup = "#F0662B";

    public Slurpen()
        : base(
            "Junkyard",
            body: new(0, BOTTOM + CAN_HEIGHT / 2, 0),
            top: new(0, BRIM, -1.6f),
            hand: new(3.1f, 2.9f, 0.7f),
            foot: new(1.1f, 0.35f, 0)
        )
    {
        // Nine rings, 0.5 apart, give Warp corners to move between the ends; a plain two-ring tube
        // could not show a dent. The label band runs from 2.15 to 5.45 and the three narrow bands
        // lie within it, so they are painted after it.
        var can = Lathe([.. Enumerable.Range(0, 9).Select(i => (RADIUS, BOTTOM + CAN_HEIGHT * i / 8))], 20)
            .Warp(p => p - Dent(p, new Vector3(RADIUS, 3, -0.2f), 0.5f) - Dent(p, new Vector3(-RADIUS, 5, -0.5f), 0.4f))
            .Paint(s_Tin)
            .Band(BOTTOM + 0.35f, BRIM - 0.35f, s_Label)
            .Band(BOTTOM + 0.35f, BOTTOM + 0.6f, s_Red)
            .Band(BRIM - 0.6f, BRIM - 0.35f, s_Red)
            .Band(BOTTOM + 0.6f, BOTTOM + 0.85f, s_Ivory);
        var seam = Torus(RADIUS, 0.15f, 20, 4).Paint(s_Tin.Lighter());
        // The bits floating in the soup are moved out from the axis before Yaw, which swings them
        // round it: number 2 sits 1.0 out at 150 degrees.
        Puppet.Add(
            BODY,
            can,
            seam.At(0, BOTTOM, 0).Paint(s_Tin.Mix("#B5532A", 0.5f)),
            seam.At(0, BRIM, 0),
            Cylinder(RADIUS - 0.05f, 0.1f, 12).At(0, BOTTOM, 0).Paint(s_Tin.Darker()),
            Ellipsoid(RADIUS - 0.05f, 0.2f, RADIUS - 0.05f, 12)
                .At(0, BRIM - 0.05f, 0)
                .Paint(s_Soup, s_Soup.Lighter(0.2f))
                .Outline(0),
            Many(
                5,
                i =>
                    Ball(0.2f + 0.05f * (i % 3), 6)
                        .At(0, BRIM + 0.14f, 0.7f + 0.15f * i)
                        .Yaw(75 * i)
                        .Paint(i % 2 == 0 ? "#8FC24A" : "#FFB13D")
                        .Outline(0.4f)
            ),
            Drip(-58, 1.1f),
            Drip(-72, 0.55f),
            Drip(64, 0.75f),
            Drip(170, 1.4f),
            // The rest of his label shows when he rolls or runs away.
            Many(3, i => Tomato.Yaw(62 * (i - 1)))
        );

        // The profile is (radius, height), going out along the underside and back along the top to
        // the axis. The face test reads as "between 0.7 and 1.1, or beyond 1.6", which puts bare
        // tin on the ridge and the rim.
        var lid = Lathe(
                [
                    (0, -0.07f),
                    (0.7f, -0.07f),
                    (0.9f, -0.14f),
                    (1.1f, -0.07f),
                    (1.6f, -0.07f),
                    (1.85f, -0.12f),
                    (1.85f, 0.08f),
                    (0, 0.08f),
                ],
                14
            )
            .PaintFaces(p => new Vector2(p.X, p.Z).Length() is > 0.7f and < 1.1f or > 1.6f ? s_Tin : "#F4F8F6");
        // The pitch of -90 stands the lid on its edge. Slicing it every 0.5 gives Bend corners to
        // curve, since it moves only corners and would leave long triangles flat.
        var quiff =
            lid.Turn(-90).At(0, 1.7f, 0).Slice(Vector3.Up, 0.5f)
            + Torus(0.42f, 0.11f, 8, 4).Turn(90).At(0, 3.8f, 0).Paint(s_Brass);
        // Bend curls about the origin and leaves anything at or below Y = 0 alone, so it must come
        // before the move to the top joint's position.
        Puppet.Add(TOP, quiff.Bend(85).Turn(-4, 0, -6).At(0, BRIM, -1.6f));

        var mitt = (
            Ellipsoid(0.5f, 0.66f, 0.8f, 8)
                .At(0, 0, 0.12f)
                .Stripes(new Vector3(0, 0.7f, 0.7f), 0.3f, s_Red, s_Red.Lighter(0.25f))
            + Capsule(new Vector3(-0.1f, 0.3f, 0), new Vector3(-0.4f, 0.7f, 0.4f), 0.26f, sides: 6).Paint(s_Red)
            + Cone(0.56f, 0.45f, 0.46f, 8).Turn(90).At(0, 0, -0.85f).Paint(s_Ivory)
        ).Scale(1.15f);
        // Above(0) leaves the upper half open underneath; its edge at 0.16 is sunk into the sole,
        // whose top is at 0.2, which hides the hole.
        var boot =
            Ellipsoid(0.62f, 0.6f, 1.05f, 8).Above(0).At(0, 0.16f, 0.45f).Paint("#6B3A24", "#B5532A")
            + Box(1.25f, 0.2f, 2.1f, 0.08f).At(0, 0.1f, 0.45f).Paint(s_Ivory.Darker());
        // Only the +X side is modelled; AddPair mirrors it, so the thumb points inwards and the
        // toes outwards on both sides.
        Puppet.AddPair(HAND, mitt.At(Puppet.PositionOf(HAND + "R"))).AddPair(FOOT, boot.Yaw(14).At(1.1f, 0, 0));
        AddLimbs(HAND, new(1.8f, 4.1f, 0), new(1.3f, 0.1f, -0.3f), new(0, 0, -1.5f), 6, Wire);
        AddLimbs(FOOT, new(0.9f, BOTTOM + 0.2f, 0), new(0.3f, -0.6f, 0.5f), new(0, 0.7f, 0), 4, Wire);

        var eye = new BossEyeStyle(124, 142, "#FFF8E6", "#E3B04B", "#1F7169", BossFaces.INK);
        // The decal and its sheet are given the same size, 3.3 by 2 here and 3 by 1.8 for the
        // mouth; change both together.
        AddFaceSheet(
            "Eyes",
            BODY,
            can.Decal(0, 4.7f, 3.3f, 2, 0.03f),
            BossFaces.Sheet(
                "SlurpenEyes",
                3.3f,
                2,
                face =>
                    BossFaces.Eye(face, eye, -72, 22, -1)
                    + BossFaces.Eye(face, eye with { Width = 108, Height = 116 }, 72, 32, 1)
            )
        );
        AddFaceSheet(
            "Mouth",
            BODY,
            can.Decal(0, 2.85f, 3, 1.8f, 0.03f),
            BossFaces.Sheet("SlurpenMouth", 3, 1.8f, face => BossFaces.Mouth(face, 255, -14))
        );
    }

    public override Vector3 FaceCentre => new(0, 4.5f, 1);
    /// <summary>
    /// Close to the can alone, 3.9 across with its brim at 5.8; the hands, resting 3.1 to either
    /// side, reach beyond it.
    /// </summary>
    public override Vector3 Size => new(4.2f, 6, 3);

    protected override void Equip(SceneObject model)
    {
        model.AddComponent<JunkyardBossEventActions>();
        model.AddComponent<JunkyardBossEventSFX>();
        var fist = Puppet.PositionOf(LEAD_HAND);
        AddSlot(model, BossConstants.SPAWN_ID_SOUP_CAN_UTENSIL_THROW, LEAD_HAND, fist);
        // Both slots share the lead hand and the same point, but only this one holds a spoon,
        // which starts inactive and stays hidden until something activates it.
        var slot = AddSlot(model, BossConstants.SPAWN_ID_SOUP_CAN_UTENSIL_SMASH, LEAD_HAND, fist);
        BossProjectiles
            .Gripped(BossProjectiles.Spoon.Yaw(180))
            .AddTo(slot, "Spoon", BossProjectiles.Paintwork)
            .SceneObject.SetActive(false);
    }

    /// <summary>
    /// Set at Z = -1.9, so its 0.2 half-depth pokes 0.15 out of the can's back; the star leaf is on
    /// the -Z side to face outwards.
    /// </summary>
    private static Shape Tomato =>
        (
            Ellipsoid(0.7f, 0.64f, 0.2f, 8).Paint(s_Red, s_Soup)
            + Extrude(Outlines.Star(5, 0.36f, 0.14f), 0.1f).At(0, 0.55f, -0.14f).Paint("#8FC24A")
        )
            .Outline(0.4f)
            .At(0, 3.9f, 0.05f - RADIUS);

    /// <summary>
    /// Gives the outward push at a point, which the caller subtracts to press the wall in. It fades
    /// with distance: a depth of 0.5 is about 0.1 one unit from the centre. The centre must lie off
    /// the up axis, or there is no direction to push.
    /// </summary>
    private static Vector3 Dent(Vector3 point, Vector3 centre, float depth) =>
        (centre with { Y = 0 }).Normalized * depth * MathF.Exp(-1.6f * Vector3.DistanceSquared(point, centre));

    /// <summary>
    /// Each entry is a point and a radius: the tube starts inside the brim, crosses it, thins at
    /// 60% of the length and swells into a drop. It ends 0.2 below the length, so 1.4 reaches down
    /// to height 4.2.
    /// </summary>
    private static Shape Drip(float yaw, float length) =>
        Tube(
                [
                    (0, 0.12f, -0.3f, 0.24f),
                    (0, 0.1f, 0.06f, 0.24f),
                    (0, -length * 0.6f, 0.08f, 0.13f),
                    (0, -length, 0.08f, 0.2f),
                    (0, -length - 0.2f, 0.05f, 0.06f),
                ],
                5
            )
            .At(0, BRIM, RADIUS)
            .Yaw(yaw)
            .Paint(s_Soup)
            .Outline(0.5f);

    /// <summary>
    /// The tint alternates with every sixth of from: 0 gives the light mix of 0.1, 0.25 gives 1.5
    /// and so the strong mix of 0.6.
    /// </summary>
    private static Shape Wire(float length, float from, float to) =>
        Rod(length, 0.17f, 0.17f).Paint(s_Tin.Mix("#D9803F", from * 6 % 2 < 1 ? 0.1f : 0.6f));
}
