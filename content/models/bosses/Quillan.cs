/*
 * Builds the inkwell boss: a faceted glass bottle with a face, a cork on its own bone, jointed
 * brass limbs, and two props held in the leading hand. The constructor first creates the prop and
 * monocle bones, then adds the bottle, the hands and shoes, the limbs and lastly the props. The
 * bottle shape serves twice, as the visible glass and as the surface that the eye and mouth
 * drawings are projected onto. Both props are modelled around their grip, so moving them to the
 * fist is enough to place them.
 */
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>A cut-glass inkwell with a monocle, a cork, brass limbs, a giant pen and a quill gun.</summary>
public sealed class Quillan : BossFigure
{
    public const string PEN = "Pen";
    public const string GUN = "Gun";
    public const string MONOCLE = "Monocle";

    /// <summary>
    /// Height of the TOP bone and of the cork's lower end. It lies inside the brass collar, which
    /// reaches 6.05, so the cork appears plugged in.
    /// </summary>
    private const float NECK = 5.7f;

    private static readonly Ink s_Ink = "#2B4BC9";
    private static readonly Ink s_Glass = "#BFE3F2";

    public Quillan()
        : base(
            "Library",
            body: new(0, 1.9f, 0),
            top: new(0, NECK, 0),
            hand: new(3.3f, 2.7f, 0.8f),
            foot: new(1.25f, 0.35f, 0)
        )
    {
        // The lead hand already exists here, since the base constructor has run. Both prop bones
        // share its position, so pen and gun overlap in the fist.
        var fist = Puppet.PositionOf(LEAD_HAND);
        Puppet
            .Bone(PEN, LEAD_HAND, fist.X, fist.Y, fist.Z)
            .Bone(GUN, LEAD_HAND, fist.X, fist.Y, fist.Z)
            .Bone(MONOCLE, BODY, -0.76f, 4.08f, 2);
        AddBottle();

        var knuckles =
            Box(1.15f, 1.15f, 1.1f, 0.36f, 2)
            + Ball(0.24f, 5).Row(3, 0, 0.36f, 0).At(0.12f, 0, 0.52f)
            + Ball(0.28f, 5).At(-0.5f, 0.3f, 0.25f);
        var cuff = Cone(0.58f, 0.4f, 0.42f, 8).Turn(90).At(0, 0, -0.9f).Paint(s_Ivory);
        var shoe =
            Ellipsoid(0.55f, 0.55f, 1.1f, 8)
                .Above(0)
                .At(0, 0.05f, 0.5f)
                .Paint(s_Night.Lighter(0.1f), s_Night.Lighter(0.3f))
            + Cone(0.56f, 0.7f, 0.3f, 8).At(0, 0.1f, 0.05f).Paint(s_Ivory);
        // Hands go to their bone, but shoes are placed at height 0: the foot bone is 0.35 up, and
        // using it would lift the soles off the floor.
        Puppet
            .AddPair(HAND, (knuckles.Paint(s_Brass, s_Gold) + cuff).Scale(1.15f).At(Puppet.PositionOf(HAND + "R")))
            .AddPair(FOOT, shoe.Yaw(20).At(1.25f, 0, 0));
        AddLimbs(HAND, new(2.1f, 3.8f, 0), new(1.2f, 0, -0.3f), new(0, 0, -1.5f), 6, Brass);
        AddLimbs(FOOT, new(1.1f, 1.9f, 0), new(0.6f, -0.5f, 0.5f), new(0, 0.7f, 0), 4, Brass);
        // Pen and Gun are computed properties that rebuild their shape when read. In the gun, the
        // profile doubles back from the muzzle to the axis to form a bore, and faces past Z 2.1
        // within 0.56 of the barrel's axis are painted dark. Its quills are raised before being
        // rolled by -64 to 64 degrees, which spreads them as a fan rather than spinning them in
        // place.
        Puppet.Add(PEN, Pen.At(fist)).Add(GUN, Gun.At(fist));
    }

    public override Vector3 FaceCentre => new(0, 4.2f, 1);
    public override Vector3 Size => new(4.7f, 5.8f, 3.4f);

    /// <summary>
    /// These names must match the bones created in the constructor, because the props are looked up
    /// by bone name.
    /// </summary>
    protected override string[] StowedProps => [PEN, GUN];

    /// <summary>Gripped at the origin, nib along +Y.</summary>
    private static Shape Pen =>
        Join(
            Lathe([(0, -1.5f), (0.2f, -1.3f), (0.36f, 0.5f), (0.46f, 2.3f), (0.36f, 2.9f), (0, 2.9f)], 8)
                .Paint("#7A1D2B", s_Red)
                .Band(2.1f, 2.5f, s_Gold)
                .Band(-1.1f, -0.9f, s_Gold),
            Extrude(
                    Outlines.Symmetric([
                        (0, 2.8f),
                        (0.4f, 2.8f),
                        (0.45f, 3.3f),
                        (0.85f, 3.9f),
                        (0.35f, 4.7f),
                        (0, 5.6f),
                    ]),
                    0.24f,
                    0.06f
                )
                .Paint(s_Gold)
                .Band(4.8f, 6, s_Ink),
            (Box(0.08f, 1, 0.28f).At(0, 4.4f, 0) + Ellipsoid(0.17f, 0.17f, 0.16f, 6).At(0, 3.9f, 0))
                .Paint(s_Night)
                .Outline(0)
        );

    /// <summary>Gripped at the origin, muzzle along +Z: a blunderbuss fed by a fan of quills.</summary>
    private static Shape Gun =>
        Join(
            Lathe([(0, -0.8f), (0.45f, -0.7f), (0.38f, 1.6f), (0.5f, 2.2f), (0.95f, 2.8f), (0.8f, 2.8f), (0, 2)], 10)
                .Turn(90)
                .At(0, 0.8f, 0)
                .PaintFaces(p => p.Z > 2.1f && new Vector2(p.X, p.Y - 0.8f).Length() < 0.56f ? s_Night : s_Brass),
            Box(0.6f, 0.9f, 1.8f, 0.2f).Turn(-16).At(0, 0.45f, -1.1f).Paint("#6A2E23"),
            Cylinder(0.85f, 0.6f, 10, 0.1f).Turn(90).At(0, 0.8f, 0.2f).Paint(s_Red),
            Many(
                5,
                i => BossProjectiles.Feather.Scale(0.7f).Roll(180).At(0, 1.5f, 0).Roll(32 * (i - 2)).At(0, 0.8f, 0.5f)
            )
        );

    protected override void Equip(SceneObject model)
    {
        model.AddComponent<BossEventActions>();
        model.AddComponent<LibraryBossEventSFX>();
        // Just above the collar and tied to BODY, so the slot stays at the bottle's mouth when the
        // cork moves.
        AddSlot(model, BossConstants.SPAWN_ID_INK_WELL_ARTILLERY, BODY, new Vector3(0, NECK + 0.4f, 0));
    }

    /// <summary>
    /// Ignores its place along the limb: every link tapers from 0.25 to 0.17 again, so the joints
    /// show as steps.
    /// </summary>
    private static Shape Brass(float length, float from, float to) => Rod(length, 0.25f, 0.17f).Paint(s_Brass);

    private static string Moustache(BossFaceEnum face)
    {
        // Degrees for the right half. SVG turns clockwise for positive values, so 34 drops the tip
        // and -12 lifts it.
        var droop = face switch
        {
            BossFaceEnum.DEAD => 34,
            BossFaceEnum.HURT => 18,
            BossFaceEnum.FORCE => -12,
            BossFaceEnum.ANGRY => -6,
            _ => 0,
        };
        // The transform applies right to left: the half turns about its inner end at the origin
        // and then moves up 46. Mirroring the finished half keeps both tips level, and drawing it
        // after the mouth lays the hair on top.
        var half =
            $"""<path transform="translate(0 -46) rotate({droop})" d="M0 -12Q30 -32 66 -6Q104 18 122 -8Q128 -22 114 -26Q146 -28 142 2Q130 40 72 26Q30 20 0 8Z" fill="#F6F1E4" stroke="{BossFaces.INK}" stroke-width="7"/>""";
        return $"""{BossFaces.Mouth(face, face is BossFaceEnum.FORCE or BossFaceEnum.ANGRY ? 170 : 130, 10)}{half}<g transform="scale(-1 1)">{half}</g>""";
    }

    private void AddBottle()
    {
        const float INK_LEVEL = 4.75f;
        // Eight sides make facets of 45 degrees, so a yaw of 22.5 turns a flat one to the front
        // for the face. It has to come before the depth is squeezed to 0.78, or the squeeze would
        // run askew to the facets.
        var bottle = Lathe(
                [(0, 1.7f), (2.05f, 1.7f), (2.6f, 2.3f), (2.6f, 4.4f), (2.1f, 5.05f), (1.15f, 5.4f), (0, 5.4f)],
                8
            )
            .Yaw(22.5f)
            .Scale(1, 1, 0.78f)
            .Faceted();
        // The bands repaint the ink gradient as clear glass above the ink level and at the thick
        // base. Their outer limits, 6 and 1.6, pass the bottle's ends at 5.4 and 1.7, so no
        // ink-coloured rim is left.
        var glass = bottle
            .Paint(s_Ink.Darker(0.35f), s_Ink.Lighter(0.22f))
            .Band(INK_LEVEL, 6, s_Glass)
            .Band(1.6f, 2.05f, s_Glass.Darker(0.15f));
        var glint = Card(0.16f, 1.5f) + Card(0.16f, 0.25f).At(0, -1.05f, 0);
        Puppet.Add(
            BODY,
            glass,
            glint.Yaw(38).At(2.13f, 3.5f, 1.02f).Paint("#E8F6FF").Glow().Outline(0),
            Lathe([(1.25f, 5.25f), (1, 5.5f), (1, 5.75f), (1.25f, 5.85f), (1.25f, 6.05f), (0.85f, 6.05f)], 12)
                .Paint(s_Brass, s_Gold),
            Cylinder(0.88f, 0.1f, 10).At(0, 5.85f, 0).Paint(s_Ink.Darker()).Outline(0),
            Tube([(0.7f, 6.06f, 0.8f, 0.16f), (0.86f, 5.8f, 0.95f, 0.13f), (0.9f, 5.35f, 1, 0.2f)], 5)
                .Paint(s_Ink)
                .Outline(0.4f),
            (Cone(0.48f, 0.95f, 0.12f, 5).Roll(90).Scale(1, 1, 0.45f).At(1, 0, 0).Pair() + Ball(0.24f, 6))
                .At(0, 1.85f, 1.85f)
                .Paint(s_Red),
            Box(1.8f, 1.1f, 0.08f).Roll(5).At(0, 3.4f, -1.9f).Paint(s_Ivory).Band(3.3f, 3.5f, s_Red).Outline(0.4f)
        );
        // The specks are pushed out to 1.01, about the cork's radius there, and then yawed about
        // the central axis from -90 to 95 degrees, which keeps them on the front half.
        Puppet.Add(
            TOP,
            Lathe([(0, NECK), (0.8f, NECK), (1.08f, 7.05f), (0.92f, 7.2f), (0, 7.2f)], 10)
                .Paint("#B9783F", "#E3B577")
                .Band(6.2f, 6.5f, s_Red),
            Many(6, i => Ball(0.09f, 4).At(0, 6.7f + 0.13f * (i % 3), 1.01f).Yaw(37 * i - 90))
                .Paint("#7A4A24")
                .Outline(0)
        );
        // The ring repeats the coordinates given to the MONOCLE bone, so it pivots about its own
        // centre; change both together.
        Puppet.Add(
            MONOCLE,
            Torus(0.72f, 0.1f, 14, 4).Turn(90).At(-0.76f, 4.08f, 2).Paint(s_Gold),
            Tube([(-1.45f, 3.9f, 2), (-1.95f, 3, 1.7f), (-2.35f, 2.9f, 1.1f), (-2.45f, 3.4f, 0.7f)], 0.05f, 4, 2)
                .Paint(s_Gold)
                .Outline(0.4f)
        );

        var eye = new BossEyeStyle(124, 124, "#FFFDF2", "#3FB6D9", "#5C78E6", "#F6F1E4");
        AddFaceSheet(
            "Eyes",
            BODY,
            bottle.Decal(0, 4.25f, 3.3f, 1.8f, 0.03f),
            BossFaces.Sheet(
                "QuillanEyes",
                3.3f,
                1.8f,
                face =>
                    BossFaces.Eye(face, eye with { Height = 96, Width = 112 }, -74, 24, -1)
                    + BossFaces.Eye(face, eye, 76, 17, 1)
            )
        );
        // The mouth's area reaches up to 3.85 and the eyes' down to 3.35, so the two overlap. The
        // larger offset, 0.045 against 0.03, keeps them from sharing one surface and flickering.
        AddFaceSheet(
            "Mouth",
            BODY,
            bottle.Decal(0, 2.85f, 3.2f, 2, 0.045f),
            BossFaces.Sheet("QuillanMouth", 3.2f, 2, Moustache)
        );
    }
}
