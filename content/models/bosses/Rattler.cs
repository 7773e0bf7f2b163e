/*
 * Builds the taxi boss, in which the wheels are the hands and feet and coil springs stand in for
 * limbs. The constructor adds bones for the moving parts, then the coachwork and face, and finally
 * the engine, wheels and springs that look those bones up. One lamp position, mirrored in X,
 * drives the lamp bones, the shells, the eyes and the beam slots, which keeps them aligned. Equip
 * adds the event components and slots, and hangs a hidden beam in front of both lamps. The wheel
 * and engine shapes are public and built once as static values.
 */
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>A wind-up tin taxi with headlamp eyes and a grille of teeth, whose front wheels are his fists.</summary>
public sealed class Rattler : BossFigure
{
    public const string JAW = "Jaw";
    public const string ENGINE = "Engine";
    public const string KEY = "Key";
    public const string SIGN = "Sign";
    public const string LAMP = "Lamp";
    public const string FRONT_WHEEL = "FrontWheel";
    public const string REAR_WHEEL = "RearWheel";

    /// <summary>
    /// Also the height of the hand and foot bones, so wheels centred on them touch the floor at 0.
    /// </summary>
    private const float WHEEL_RADIUS = 1.1f;

    private static readonly Ink s_Yellow = "#FFC21F";
    /// <summary>
    /// Centre of the lamp on the +X side, the "R" one; the other is found by negating X.
    /// </summary>
    private static readonly Vector3 s_Lamp = new(1.3f, 3.55f, 2.15f);

    public Rattler()
        : base(
            "City",
            body: new(0, 1.1f, -1.9f),
            top: new(0, 3.35f, 0.1f),
            hand: new(2.65f, WHEEL_RADIUS, 1.2f),
            foot: new(2.65f, WHEEL_RADIUS, -1.9f)
        )
    {
        // The wheel bones sit exactly on the hand and foot bones but below them in the tree, so a
        // wheel can spin without turning the limb that carries it.
        Puppet
            .Bone(JAW, BODY, 0, 1.4f, 0.6f)
            .Bone(ENGINE, BODY, 0, 2.9f, 1.1f)
            .Bone(KEY, BODY, -2, 4.3f, -1.6f)
            .Bone(SIGN, BODY, 0, 5.6f, -1.1f)
            .BonePair(LAMP, BODY, s_Lamp.X, s_Lamp.Y, s_Lamp.Z)
            .BonePair(FRONT_WHEEL, HAND, 2.65f, WHEEL_RADIUS, 1.2f)
            .BonePair(REAR_WHEEL, FOOT, 2.65f, WHEEL_RADIUS, -1.9f);
        AddCoachwork();
        AddFace();

        Puppet.Add(ENGINE, Engine.Scale(0.72f).At(Puppet.PositionOf(ENGINE)));
        AddLimb(ENGINE, new(0, 2.3f, 1.1f), Vector3.Up * 0.2f, Vector3.Down * 0.2f, 4, Spring);
        // Wheel lies flat with its hubcap along +Y. Rolling by -90 would point the cap straight
        // out to +X; the extra 4 leaves a slight lean, and AddPair mirrors the result. The tread
        // changes colour every 30 degrees, in step with its twelve sides. Adding Tau there keeps
        // the remainder positive: -15 degrees becomes 345, leaves 45 and gets the light colour,
        // whereas a raw -15 would pass as dark.
        foreach (var wheel in new[] { FRONT_WHEEL, REAR_WHEEL })
            Puppet.AddPair(wheel, Wheel.Turn(0, 0, -90 + 4).At(Puppet.PositionOf(wheel + "R")));
        AddLimbs(HAND, new(1.5f, 1.7f, 1.1f), new(0.7f, -0.2f, 0), new(-0.6f, 0, 0), 5, Spring);
        AddLimbs(FOOT, new(1.5f, 1.5f, -1.9f), new(0.5f, 0, 0), new(-0.5f, 0, 0), 2, Spring);
    }

    /// <summary>A whitewall tire lying flat, centred on the origin.</summary>
    public static Shape Wheel { get; } =
        Lathe(
                [
                    (0, -0.3f),
                    (0.62f, -0.3f),
                    (0.8f, -0.45f),
                    (1.02f, -0.38f),
                    (WHEEL_RADIUS, 0),
                    (1.02f, 0.38f),
                    (0.8f, 0.45f),
                    (0.62f, 0.34f),
                    (0.4f, 0.4f),
                    (0, 0.55f),
                ],
                12
            )
            .PaintFaces(p =>
                new Vector2(p.X, p.Z).Length() switch
                {
                    > 0.8f => (MathF.Atan2(p.X, p.Z) + MathF.Tau) % (MathF.PI / 3) < MathF.PI / 6
                        ? "#3A3654"
                        : "#77729A",
                    > 0.62f => s_Ivory,
                    > 0.38f => s_Red,
                    _ => s_Tin,
                }
            );

    /// <summary>A red-hot motor, centred on the origin, with its fan towards +Z.</summary>
    public static Shape Engine { get; } =
        Join(
            Box(1.5f, 1.2f, 1.9f, 0.2f).Paint("#7A1D2B", "#E3413B"),
            Cylinder(0.26f, 0.7f, 6)
                .Paint(s_Tin.Darker(), s_Tin)
                .Row(3, 0, 0, 0.58f)
                .Roll(-28)
                .At(0.3f, 0.4f, 0)
                .Pair(),
            Ball(0.2f, 4)
                .Paint("#FFB13D")
                .Glow()
                .Outline(0)
                .At(0, 0.74f, 0)
                .Row(3, 0, 0, 0.58f)
                .Roll(-28)
                .At(0.3f, 0.4f, 0)
                .Pair(),
            Extrude(Outlines.Gear(5, 0.8f, 0.3f), 0.14f).At(0, 0, 1.08f).Paint(s_Tin),
            Ball(0.24f, 6).At(0, 0, 1.16f).Paint(s_Brass),
            Tube([(0.7f, 0, 0.5f), (0.98f, -0.2f, 0), (0.98f, -0.2f, -1.2f)], 0.15f, 5).Paint(s_Brass).Pair()
        );

    public override Vector3 FaceCentre => new(0, 3.5f, 1.5f);
    public override Vector3 Size => new(4.8f, 5.6f, 4.6f);

    protected override void Equip(SceneObject model)
    {
        model.AddComponent<CityBossEventActions>();
        model.AddComponent<CityBossEventSFX>();
        AddSlot(model, BossConstants.SPAWN_ID_TAXI_CAB_CAR_ENGINE, ENGINE, Puppet.PositionOf(ENGINE));
        // On BASE, unlike the engine slot, so it does not follow the movement of the body.
        AddSlot(model, BossConstants.SPAWN_ID_TAXI_CAB_CAR_TIRE, BASE, new Vector3(0, 2.2f, 2));
        AddEyeBeam(
            AddSlot(model, CityEyeBeamController.TAXI_CAB_RIGHT_EYE_BEAM, BODY, s_Lamp + Vector3.Forward * 0.3f)
        );
        // The with expression binds tighter than +, so X is negated first and the forward offset
        // is then added unchanged.
        AddEyeBeam(
            AddSlot(
                model,
                CityEyeBeamController.TAXI_CAB_LEFT_EYE_BEAM,
                BODY,
                s_Lamp with { X = -s_Lamp.X } + Vector3.Forward * 0.3f
            )
        );
    }

    /// <summary>
    /// Fills a slot with a bright core and, as a child of that core, a translucent halo. The length
    /// comes from the controller's own constant, so the drawn beam keeps to the length used there.
    /// </summary>
    private static void AddEyeBeam(SceneObject slot)
    {
        const float LENGTH = CityEyeBeamController.BEAM_Z_LENGTH;
        // White-hot, with red rings that lean so as to ripple when the beam spins.
        var ring = Lathe([(0.6f, -0.03f), (0.82f, 0), (0.6f, 0.03f)], 10).Warp(p => p with { Y = p.Y + p.X * 0.06f });
        // Seven rings at eighths of the length leave both ends free. The multiplication by the
        // float length comes before the division, so no fraction is lost to integers. Yawing by
        // 100 degrees per ring makes their leans point different ways.
        var beam =
            Lathe([(0.62f, 0), (0.5f, LENGTH)], 10).Paint("#FFFFFF", "#FFE27A")
            + Many(7, i => ring.Yaw(100 * i).At(0, LENGTH * (i + 1) / 8, 0)).Paint("#FF1F3A");
        // Turned last, because beam and rings are modelled along +Y while the lamps shine along
        // +Z.
        var core = beam.Turn(90).Glow().Outline(0).AddTo(slot, "Beam", Materials.Toon("Eye_Beam", 0));
        // Three nested shells with starting radii of 0.8, 1.08 and 1.36 and alphas of 0.6, 0.38
        // and 0.16. A fourth would push alpha below zero, so adding one means a smaller step.
        Many(
                3,
                i =>
                    Lathe([(0.8f + 0.28f * i, 0), (0.72f + 0.28f * i, LENGTH)], 10)
                        .Paint(Color.Hex("#FF2A2A").WithAlpha(0.6f - 0.22f * i))
            )
            .Turn(90)
            .Glow()
            .AddTo(core.SceneObject, "Halo", Materials.Additive("Eye_Beam_Halo"));
        // The beam starts switched off. The halo hangs beneath this object, so activating the core
        // shows both.
        core.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The radius swings between 0.14 and 0.34 at quarters of the length, so a link has two coils
    /// however far it is stretched. Both ends are 0.14, which lets neighbouring links join. The
    /// place along the limb is ignored.
    /// </summary>
    private static Shape Spring(float length, float from, float to) =>
        Lathe(
                [(0.14f, 0), (0.34f, length * 0.25f), (0.14f, length * 0.5f), (0.34f, length * 0.75f), (0.14f, length)],
                6
            )
            .Turn(90)
            .Paint(s_Tin)
            .Outline(0.5f);

    private void AddCoachwork()
    {
        var cabin = Box(3.9f, 2.7f, 3, 0.6f, 2).Taper(0.84f).At(0, 4.3f, -1.3f).Paint(s_Yellow).Band(5.2f, 6, s_Ivory);
        Ink glass = "#2A3566";
        // Cards as wide as their spacing alternate between two heights, giving a two-row chequer.
        // Narrowed to 0.8, the strip is about 4 long and fits the 5.2 of the body; at X 2.07 it
        // clears the side by 0.02.
        var chequers = Many(14, i => Card(0.36f, 0.3f).At(0.36f * (i - 6.5f), i % 2 * 0.3f, 0))
            .Paint(s_Night)
            .Outline(0);
        var letters = Join(
            Strokes(-0.78f, (0, 0, 0), (0, 0.2f, 90)),
            Strokes(-0.22f, (-0.1f, 0, -22), (0.1f, 0, 22)),
            Strokes(0.34f, (0, 0, 36), (0, 0, -36)),
            Strokes(0.78f, (0, 0, 0))
        );
        // Windows, mudguards and lights are modelled on one side and mirrored by Pair. The
        // mudguards are cut open underneath, so they are two-sided to stay visible from within.
        // The dark card lies 0.02 above the body's top at 3.25 and serves as the engine bay that
        // shows when the bonnet lifts.
        Puppet.Add(
            BODY,
            cabin,
            Box(4.1f, 1.9f, 5.2f, 0.5f, 2).At(0, 2.3f, -0.5f).Paint(s_Yellow.Mix("#F07B1D", 0.6f), s_Yellow),
            Extrude(Outlines.RoundedRect(1.35f, 1.15f, 0.25f), 0.2f)
                .Turn(-5)
                .At(0.74f, 4.45f, 0.16f)
                .Paint(glass, glass.Lighter(0.35f))
                .Outline(0.5f)
                .Pair(),
            Extrude(Outlines.RoundedRect(1.8f, 1.1f, 0.25f), 0.2f)
                .Turn(-7)
                .Yaw(90)
                .At(1.72f, 4.4f, -1.2f)
                .Paint(glass, glass.Lighter(0.35f))
                .Outline(0.5f)
                .Pair(),
            Extrude(Outlines.RoundedRect(2.2f, 0.9f, 0.25f), 0.2f)
                .Turn(5)
                .At(0, 4.5f, -2.64f)
                .Paint(glass, glass.Lighter(0.35f))
                .Outline(0.5f),
            chequers.Scale(0.8f, 1, 1).Yaw(90).At(2.07f, 2.3f, -0.5f).Pair(),
            Ellipsoid(0.62f, 0.9f, 1.35f, 8)
                .Above(0)
                .TwoSided()
                .At(2.45f, 1.75f, -1.9f)
                .Paint(s_Night.Lighter(0.12f))
                .Pair(),
            Box(4.3f, 0.4f, 0.5f, 0.16f).At(0, 1.45f, -3.15f).Paint(s_Tin),
            Ball(0.26f, 6).At(1.4f, 2.5f, -3.05f).Paint("#FF3B4E").Glow().Pair(),
            Card(1.7f, 1.7f).Turn(-90).At(0, 3.27f, 1.1f).Paint(s_Night).Outline(0)
        );
        // The bonnet belongs to TOP, whose bone lies near its rear edge, so it opens from the
        // front. It too is an open half shell and needs both sides drawn.
        Puppet.Add(
            TOP,
            Ellipsoid(1.15f, 0.62f, 1.35f, 10)
                .Above(0)
                .At(0, 3.25f, 1.05f)
                .Paint(s_Yellow, s_Yellow.Lighter())
                .TwoSided(),
            Box(0.2f, 0.5f, 1.1f, 0.08f).Lean(0, 0.5f).At(0, 3.9f, 1.5f).Paint(s_Tin)
        );
        Puppet.Add(
            SIGN,
            Box(2.4f, 0.85f, 0.7f, 0.16f).At(0, 6.05f, -1.1f).Paint("#FFF2B8").Glow(),
            letters.At(0, 6.05f, -0.73f),
            Box(2.6f, 0.2f, 0.9f, 0.06f).At(0, 5.66f, -1.1f).Paint(s_Red)
        );
        // Modelled upright with its two loops at the top, then rolled so that the loops stick out
        // towards -X, the side where the KEY bone is.
        Puppet.Add(
            KEY,
            (Cylinder(0.16f, 1.1f, 6) + Torus(0.48f, 0.16f, 8, 4).Turn(90).At(0.56f, 1.35f, 0).Pair())
                .Roll(90)
                .At(-1.7f, 4.3f, -1.6f)
                .Paint(s_Brass)
        );

        // Written from +X to -X, which is left to right for whoever he is chasing.
        static Shape Strokes(float x, params (float X, float Y, float Degrees)[] strokes) =>
            Join(strokes.Select(stroke => Card(0.13f, 0.52f).Roll(stroke.Degrees).At(stroke.X + x, stroke.Y, 0)))
                .Mirror()
                .Paint(s_Red)
                .Glow()
                .Outline(0);
    }

    private void AddFace()
    {
        // Points up from its base at 0, so the lower jaw uses it as it is and the upper row rolls
        // it by 180.
        var tooth = Extrude([(-0.22f, 0), (0.22f, 0), (0.2f, 0.34f), (0, 0.62f), (-0.2f, 0.34f)], 0.16f)
            .Paint("#FFFFFF")
            .Outline(0.6f);
        // Squared distance from the middle bends the upper teeth along the bumper: the centre one
        // is at Y 2.45, Z 2.36, and the end ones, three steps out, at about 2.59 and 2.18.
        Puppet.Add(
            BODY,
            Box(3.5f, 1.3f, 0.4f, 0.18f).At(0, 1.95f, 2).Paint("#FF5A2E", "#5A0F22").Glow(),
            Tube(
                    [
                        (-1.9f, 2.75f, 1.9f),
                        (-1.1f, 2.6f, 2.3f),
                        (0, 2.5f, 2.42f),
                        (1.1f, 2.6f, 2.3f),
                        (1.9f, 2.75f, 1.9f),
                    ],
                    0.19f,
                    6,
                    2
                )
                .Paint(s_Tin),
            Many(
                7,
                i =>
                    tooth
                        .Roll(180)
                        .At(0.47f * (i - 3), 2.45f + 0.016f * (i - 3) * (i - 3), 2.36f - 0.02f * (i - 3) * (i - 3))
            )
        );
        // Six teeth at the same 0.47 spacing as the seven above fall half a step off them, so the
        // rows mesh when the jaw closes. They belong to JAW and move with it.
        Puppet.Add(
            JAW,
            Tube(
                    [
                        (-2.1f, 1.6f, 1.8f),
                        (-1.5f, 1.1f, 2.4f),
                        (0, 0.95f, 2.6f),
                        (1.5f, 1.1f, 2.4f),
                        (2.1f, 1.6f, 1.8f),
                    ],
                    0.3f,
                    6,
                    2
                )
                .Paint(s_Tin.Darker(0.1f), "#EEF4F5"),
            Box(3.3f, 0.3f, 1.9f).At(0, 1.1f, 1.4f).Paint("#5A0F22"),
            Many(6, i => tooth.At(0.47f * (i - 2.5f), 1.15f, 2.45f)),
            Box(1.1f, 0.42f, 0.1f).Roll(9).At(0.3f, 0.78f, 2.9f).Paint(s_Ivory).Band(0.7f, 0.84f, s_Night).Outline(0.5f)
        );

        var lens = Ellipsoid(0.95f, 0.95f, 0.16f, 14).At(0, 0, 0.32f).Paint("#FFF2B8");
        // The bowl is turned to open along +Z before it is painted, so the tin rim has to be
        // banded along Forward instead of by height.
        var shell = Lathe([(0, -1.1f), (0.7f, -0.6f), (0.95f, 0.1f), (1.05f, 0.2f), (1.05f, 0.4f), (0.9f, 0.4f)], 12)
            .Turn(90)
            .Paint(s_Yellow)
            .Band(0.1f, 1, s_Tin, Vector3.Forward);
        Puppet.AddPair(LAMP, (shell + lens.Glow()).At(s_Lamp));

        var eye = new BossEyeStyle(170, 170, "#FFF8D8", "#FF8A3D", "#E89A14", BossFaces.INK);
        // Side 1 is the left lamp at X -1.3 and side -1 the right one at 1.3. Both eyes get their
        // own sheet and bone, so they follow their lamp separately.
        foreach (var (name, bone, side) in new[] { ("LeftEye", "L", 1), ("RightEye", "R", -1) })
        {
            // A wider, flatter disc than the lens, whose front lies 0.04 ahead of it so the eye is
            // not buried. The decal is cut while the disc is still centred on the lamp's own
            // origin, then moved into place.
            var patch = Ellipsoid(1.3f, 1.3f, 0.08f, 14)
                .At(0, 0, 0.44f)
                .Decal(0, 0.1f, 2.3f, 2.3f)
                .Glow()
                .At(s_Lamp with { X = -side * s_Lamp.X });
            AddFaceSheet(
                name,
                LAMP + bone,
                patch,
                BossFaces.Sheet(
                    $"Rattler{name}",
                    2.5f,
                    2.5f,
                    face => BossFaces.Eye(face, eye with { Width = 186, Height = 186 }, 0, 11, side)
                )
            );
        }
    }
}
