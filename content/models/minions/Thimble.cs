/*
 * Makes the thimble's puppet and its state machine. Build models the parts and attaches them to a
 * skeleton in which arms and scarf hang from the cup and the cup and legs from the hips, so a turn
 * of the cup carries the arms with it. Animate then poses those bones by name, which ties its
 * strings to the ones in Build. Pairs are addressed as "Arm" for both sides, or as "ArmL" and
 * "ArmR" for one.
 */
using Corvane.Pallor.Content.Animations;
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>The walker: a steel thimble in a red scarf, who swipes with a darning needle.</summary>
internal static class Thimble
{
    private static readonly Ink s_Steel = "#C9D3DE";
    private static readonly Ink s_Brass = "#E0A93B";
    private static readonly Ink s_Thread = "#D62F45";

    public static Puppet Build(Material face)
    {
        // The profile starts and ends at radius 0, which closes the cup at the bottom and the top.
        // The face overlay below is cut from this same shape so that it follows the curve.
        Shape cup = Lathe([(0, 0.3f), (0.43f, 0.3f), (0.39f, 0.7f), (0.35f, 1.02f), (0.25f, 1.19f), (0, 1.25f)])
            .Paint(s_Steel.Darker(0.15f), s_Steel.Lighter());
        Shape dimple = Flat(Outlines.Circle(0.04f, 5)).Paint(s_Steel.Darker(0.55f)).Outline(0);
        // Each dimple is tilted to the slope, moved out to the surface and only then repeated
        // round the axis. The upper ring is yawed by 18 degrees, half the 36-degree spacing of the
        // ten below, to stagger the rows.
        Shape dimples =
            dimple.Turn(-30).At(0, 1.07f, 0.33f).Around(10) + dimple.Turn(-60).At(0, 1.195f, 0.24f).Yaw(18).Around(7);
        Shape scarfEnd = Extrude([(0, 0.05f), (0.42f, 0.13f), (0.33f, 0), (0.44f, -0.12f), (0, -0.05f)], 0.03f)
            .Paint(s_Thread);
        // Modelled upright round its own origin, which becomes the grip: Build later tilts it
        // there and moves it to (0.63, 0.57, 0.2), the centre of the right hand. The tube tapers
        // from 0.03 to 0.004 at the point.
        Shape needle =
            Tube([(0, -0.16f, 0, 0.03f), (0, 0.45f, 0, 0.03f), (0, 0.8f, 0, 0.004f)], 4).Paint("#F4F7FA")
            + Torus(0.06f, 0.022f, 6, 3).Turn(90).At(0, -0.21f, 0).Paint(s_Brass).Outline(0);

        return new Puppet()
            .Bone("Hips", null, 0, 0.05f, 0)
            .Bone("Cup", "Hips", 0, 0.32f, 0)
            .BonePair("Leg", "Hips", 0.19f, 0.34f, 0)
            .BonePair("Arm", "Cup", 0.38f, 0.68f, 0)
            .Bone("Scarf", "Cup", -0.3f, 0.45f, -0.25f)
            .Add(
                "Cup",
                cup,
                dimples,
                Torus(0.43f, 0.055f, 12, 4).At(0, 0.32f, 0).Paint(s_Brass),
                Lathe([(0.42f, 0.38f), (0.46f, 0.43f), (0.4f, 0.5f)]).Paint(s_Thread)
            )
            .Add("Scarf", scarfEnd.Turn(0, 150, 15).At(-0.3f, 0.45f, -0.25f))
            .AddPair(
                "Leg",
                Tube([(0.19f, 0.34f, 0), (0.2f, 0.08f, 0)], 0.04f, 4).Paint("#3A2454"),
                Ellipsoid(0.12f, 0.085f, 0.19f, 6).At(0.21f, 0.08f, 0.07f).Paint(s_Thread.Darker())
            )
            .AddPair(
                "Arm",
                Tube([(0.36f, 0.68f, 0), (0.55f, 0.56f, 0.02f), (0.62f, 0.56f, 0.17f)], 0.035f, 4).Paint("#3A2454"),
                Ball(0.11f, 6).At(0.63f, 0.57f, 0.2f).Paint("#F6E9CC")
            )
            .Add("ArmR", needle.Turn(20, 0, -12).At(0.63f, 0.57f, 0.2f))
            .Overlay("Face", "Cup", cup.Decal(0, 0.75f, 0.66f, 0.56f), face);
    }

    public static StateMachine Animate(Puppet puppet)
    {
        // The legs run half a cycle apart, and each arm swings against the leg on its own side.
        // The right arm swings 22 degrees instead of 45, since it carries the needle.
        var run = new Clip("Run", 0.36f, puppet)
            .Loop()
            .Sway("LegR", 55, 0, 0)
            .Sway("LegL", 55, 0, 0, phase: 0.5f)
            .Sway("ArmR", 22, 0, 0, phase: 0.5f)
            .Sway("ArmL", 45, 0, 0)
            .Sway("Cup", 0, 9, 7)
            .Breathe("Cup", 0.06f, 2)
            .Bob("Hips", 0, 0.05f, 0, 2, 0.25f)
            .Sway("Scarf", 0, 25, 20, 2)
            .Hold(Pose.Rest.Turn("Cup", 5).Move("Hips", 0, 0.04f, 0));
        // Raised and struck turn the cup opposite ways, from 35 to -45 degrees, so the blow sweeps
        // through 80 degrees on top of the arm's own swing.
        var raised = Pose
            .Rest.Turn("Cup", -16, 35)
            .Turn("ArmR", -70, 20, 50)
            .Turn("ArmL", 0, 0, -30)
            .Squash("Cup", 1.15f);
        var struck = Pose
            .Rest.Turn("Cup", 22, -45)
            .Turn("ArmR", 70, -60, 0)
            .Turn("ArmL", 40)
            .Move("Hips", 0, 0, 0.3f)
            .Squash("Cup", 0.88f);
        // Struck is keyed at 0.2 and again at 0.32 to hold the end of the blow for 0.12 seconds
        // before the return to rest.
        var swipe = new Clip("Swipe", 0.55f, puppet).Poses(
            (0.1f, raised),
            (0.2f, struck, EaseEnum.OUT_BACK),
            (0.32f, struck),
            (0.55f, Pose.Rest)
        );
        var tucked = Pose
            .Rest.Move("Hips", 0, 0.9f, 0)
            .Turn("Leg", -50, 0, 25)
            .Turn("Arm", 0, 0, 70)
            .Squash("Cup", 1.15f);
        // The clip itself lifts the hips by 0.9 at 0.25 seconds. The pose at 0.48 has no hip
        // offset, so that is the landing, shown by the squashed cup.
        var jump = new Clip("Jump", 0.6f, puppet).Poses(
            (0.25f, tucked, EaseEnum.OUT_QUAD),
            (0.48f, Pose.Rest.Squash("Cup", 0.75f), EaseEnum.IN_QUAD),
            (0.6f, Pose.Rest)
        );
        // Two sways on different axes, a quarter cycle apart, add up to a circling wobble.
        var dazed = new Clip("Dazed", 0.7f, puppet)
            .Loop()
            .Sway("Cup", 14, 0, 0)
            .Sway("Cup", 0, 0, 14, phase: 0.25f)
            .Sway("LegR", 25, 0, 0)
            .Sway("LegL", 25, 0, 0, phase: 0.5f)
            .Hold(Pose.Rest.Turn("Arm", 20, 0, -35).Squash("Cup", 0.9f));
        var felled = Pose.Rest.Turn("Hips", -70).Move("Hips", 0, 0.4f, 0).Turn("Leg", -40, 0, 25).Turn("Arm", 0, 0, 55);
        // The middle key is half of felled plus a hop: the hips are at 0.2 + 0.5 = 0.7 and tipped
        // by 35 degrees. They then fall to 0.4 and 70 degrees with a bounce.
        var death = new Clip("Death", 0.6f, puppet).Poses(
            (0.08f, Pose.Rest.Squash("Cup", 0.5f)),
            (0.25f, felled * 0.5f + Pose.Rest.Move("Hips", 0, 0.5f, 0), EaseEnum.OUT_QUAD),
            (0.6f, felled, EaseEnum.OUT_BOUNCE)
        );

        // Recover, swipe and jump hand back to the run through their then argument. Dazed loops
        // and names no next state, so it does not end by running out; death names none either.
        return new StateMachine(nameof(Thimble))
            .State(run)
            .On(
                MinionConstants.TRIGGER_END_LOOP,
                new Clip("Recover", 0.15f, puppet).Squash("Cup", (0.07f, 1.15f), (0.15f, 1f)),
                then: run.Name
            )
            .On(MinionConstants.TRIGGER_ATTACK_SWIPE, swipe, then: run.Name)
            .On(MinionConstants.TRIGGER_JUMP, jump, then: run.Name)
            .On(MinionConstants.TRIGGER_ENTER_DAZE, dazed)
            .On(MinionConstants.TRIGGER_DEATH, death);
    }
}
