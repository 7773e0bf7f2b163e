/*
 * Models the jumper from painted shapes hung on named bones, and sets up the clips and state
 * machine that move it. MinionCast calls Build and hands the resulting puppet to Animate. The
 * clips find bones by the same strings that Build gives them, so a renamed bone has to change in
 * both methods. An attack runs from hop through charge, which loops until the end-loop trigger
 * lets go the leap, and then back to hop. The spring's height in Build and the divisor in
 * Stretched belong together, since they keep the head on top of the coil.
 */
using Corvane.Pallor.Content.Animations;
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>The jumper: a jack-in-the-box, who winds itself down into its box before it springs.</summary>
internal static class JackInTheBox
{
    private static readonly Ink s_Red = "#D62F45";
    private static readonly Ink s_Plum = "#6B3FA8";
    private static readonly Ink s_Brass = "#E0A93B";
    private static readonly Ink s_Cream = "#F6E9CC";

    public static Puppet Build(Material face)
    {
        // The box's front is at z = 0.76 / 2 = 0.38, so the diamond at 0.385 and the star at 0.39
        // each clear the surface behind them and do not flicker against it.
        Shape diamond =
            Flat([(0, -0.22f), (0.22f, 0), (0, 0.22f), (-0.22f, 0)]).Paint(s_Brass).At(0, 0.3f, 0.385f)
            + Flat(Outlines.Star(5, 0.12f, 0.055f)).Paint(s_Red).At(0, 0.3f, 0.39f);
        // The box is 0.58 high about y = 0.3, so its top is at 0.59. The dark card lies just over
        // that, at 0.595, and makes the solid box look open.
        Shape box =
            Box(0.76f, 0.58f, 0.76f, 0.05f).At(0, 0.3f, 0).Paint(s_Red.Darker(), s_Red)
            + diamond.Outline(0).Around(4)
            + Card(0.6f, 0.6f).Turn(-90).At(0, 0.595f, 0).Paint("#1B1633").Outline(0);
        // Thirteen points 1.26 radians (about 72 degrees) apart make some 2.4 turns, from y = 0.56
        // up to 0.956. That matches the Spring bone at 0.56 and the Head bone at 0.96; Stretched
        // relies on this length of 0.4.
        Shape spring = Tube(
                [
                    .. Enumerable
                        .Range(0, 13)
                        .Select(i => (0.14f * MathF.Sin(i * 1.26f), 0.56f + i * 0.033f, 0.14f * MathF.Cos(i * 1.26f))),
                ],
                0.035f,
                3
            )
            .Paint("#C9D3DE")
            .Outline(0.5f);
        Shape head = Ellipsoid(0.36f, 0.33f, 0.32f, 10).At(0, 1.27f, 0).Paint(s_Cream);
        // Modelled on the +X side only; the left horn is its mirror image. The last number of each
        // point is the radius, which tapers from 0.17 to 0.03.
        Shape horn = Tube([(0.1f, 1.48f, 0, 0.17f), (0.33f, 1.72f, 0, 0.11f), (0.56f, 1.62f, 0, 0.03f)], 5);

        // Bones and shapes are both placed in the model's own space, not relative to a parent:
        // Horn is given at y = 1.5, near the horn's root at 1.48, although its parent Head is at
        // 0.96. The lid is raised by half its height before it is turned, so that it tilts about
        // its lower edge, and only then moved to its hinge.
        return new Puppet()
            .Bone("Box", null, 0, 0, 0)
            .Bone("Lid", "Box", 0, 0.6f, -0.38f)
            .Bone("Crank", "Box", 0.38f, 0.3f, 0)
            .Bone("Spring", "Box", 0, 0.56f, 0)
            .Bone("Head", "Box", 0, 0.96f, 0)
            .BonePair("Horn", "Head", 0.12f, 1.5f, 0)
            .Add("Box", box)
            .Add("Lid", Box(0.78f, 0.7f, 0.07f).At(0, 0.35f, 0).Turn(-25).At(0, 0.6f, -0.38f).Paint(s_Plum))
            .Add(
                "Crank",
                Tube([(0.37f, 0.3f, 0), (0.5f, 0.3f, 0), (0.5f, 0.48f, 0), (0.66f, 0.48f, 0)], 0.035f, 4).Paint(s_Brass)
            )
            .Add("Spring", spring)
            .Add(
                "Head",
                head,
                Extrude(Outlines.Star(8, 0.42f, 0.27f), 0.06f).Turn(-80).At(0, 0.97f, 0).Paint(s_Plum.Lighter(0.15f))
            )
            .Add("HornR", horn.Paint(s_Red))
            .Add("HornL", horn.Mirror().Paint(s_Plum))
            .AddPair("Horn", Ball(0.08f, 6).At(0.59f, 1.57f, 0).Paint(s_Brass))
            .Overlay("Face", "Head", head.Decal(0, 1.25f, 0.58f, 0.52f), face);
    }

    public static StateMachine Animate(Puppet puppet)
    {
        // The box is back on the ground at 0.38 s of 0.45 s, which leaves a short rest before the
        // loop squashes it for the next hop.
        var hop = new Clip("Hop", 0.45f, puppet)
            .Loop()
            .Lift("Box", (0.2f, 0.3f, EaseEnum.OUT_QUAD), (0.38f, 0f, EaseEnum.IN_QUAD))
            .Squash("Box", (0, 0.85f), (0.12f, 1.08f), (0.36f, 1f))
            .Bob("Head", 0, 0.05f, 0, phase: 0.2f)
            .Sway("Head", 6, 0, 8)
            .Sway("Horn", 0, 0, 16, phase: 0.3f)
            .Sway("Lid", 12, 0, 0, phase: 0.3f)
            .Spin("Crank", 360, 0, 0);
        // Lowering the head by 0.36 scales the spring to 1 - 0.36 / 0.4 = 0.1, so the head sinks
        // almost to the box's rim.
        var charge = new Clip("Charge", 0.2f, puppet)
            .Loop()
            .Hold(Stretched(-0.36f).Squash("Box", 0.82f).Turn("Lid", 14))
            .Spin("Crank", 360, 0, 0)
            .Sway("Lid", 9, 0, 0, 2)
            .Sway("Horn", 0, 0, 12);
        // Shared by two clips: leap ends on it in full, and hopBack passes through it at 0.6
        // strength before it settles to rest.
        var sprung = Stretched(0.5f).Squash("Box", 1.15f).Turn("Horn", 0, 0, -30).Turn("Lid", -40).Turn("Head", 15);
        // Starts at -0.3, close to charge's -0.36, so the spring seems to be let go from where it
        // was wound.
        var leap = new Clip("Leap", 0.25f, puppet).Poses((0, Stretched(-0.3f)), (0.25f, sprung, EaseEnum.OUT_BACK));
        var hopBack = new Clip("HopBack", 0.7f, puppet)
            .Poses((0.15f, sprung * 0.6f), (0.7f, Pose.Rest))
            .Turn("Box", (0.25f, -25f, 0f, 0f), (0.7f, 0f, 0f, 0f));
        var dazed = new Clip("Dazed", 0.8f, puppet)
            .Loop()
            .Bob("Head", 0.13f, 0, 0)
            .Sway("Head", 0, 0, -22)
            .Sway("Spring", 0, 0, -18)
            .Sway("Head", 12, 0, 0, phase: 0.25f)
            .Sway("Horn", 0, 0, 20, 2)
            .Bob("Box", 0, 0.02f, 0, 4);
        var hit = new Clip("Hit", 0.7f, puppet).Poses(
            (0.06f, Stretched(-0.38f).Squash("Box", 0.6f)),
            (0.7f, Pose.Rest, EaseEnum.OUT_BOUNCE)
        );
        // Head hangs from Box and not from Spring, so tipping the spring does not carry it along.
        // It needs its own move and turn to land at the end of the coil.
        var flopped = Pose
            .Rest.Turn("Spring", 10, 0, 65)
            .Move("Head", -0.4f, -0.25f, 0.1f)
            .Turn("Head", 0, 0, 105)
            .Turn("Lid", -60)
            .Turn("Horn", 0, 0, -25);
        var death = new Clip("Death", 0.65f, puppet).Poses(
            (0.15f, Stretched(0.8f), EaseEnum.OUT_QUAD),
            (0.65f, flopped, EaseEnum.OUT_BOUNCE)
        );

        // Leap has no trigger of its own here: it is reached from charge by the end-loop trigger
        // in the pairs below.
        var machine = new StateMachine(nameof(JackInTheBox))
            .State(hop)
            .State(leap)
            .On(MinionConstants.TRIGGER_ATTACK_JUMP_INTRO, charge)
            .On(MinionConstants.TRIGGER_JUMP, hopBack, then: hop.Name)
            .On(MinionConstants.TRIGGER_ENTER_DAZE, dazed)
            .On(MinionConstants.TRIGGER_GET_HIT_JUMP, hit, then: hop.Name)
            .On(MinionConstants.TRIGGER_DEATH, death);
        // Every state takes this trigger, or one that was sent early would cut the next wind-up short.
        foreach (
            var (from, to) in new[]
            {
                (charge, leap),
                (leap, hop),
                (dazed, hop),
                (hit, hop),
                (hop, hop),
                (hopBack, hopBack),
            }
        )
            machine.Go(from.Name, to.Name, 0.05f, MinionConstants.TRIGGER_END_LOOP);
        // Leap can thus finish in two ways: the trigger cuts to hop in 0.05 s, while running out
        // blends there over 0.5 s.
        return machine.AtEnd(leap.Name, hop.Name, fade: 0.5f);
    }

    /// <summary>
    /// Moves the head and scales the spring to match, where 0.4 is the spring's length at rest: 0.8
    /// gives a scale of 3, and -0.38 gives 0.05. Keep the value above -0.4, where the scale reaches
    /// 0 and beyond which the coil turns inside out.
    /// </summary>
    private static Pose Stretched(float by) => Pose.Rest.Move("Head", 0, by, 0).Scale("Spring", 1, 1 + by / 0.4f, 1);
}
