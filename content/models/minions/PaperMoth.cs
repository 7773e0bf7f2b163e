/*
 * Makes the moth's puppet, its state machine and the dart it shoots. Build shapes the parts and
 * hangs them on named bones, and Animate writes clips that address those bones by the same
 * strings, so a bone renamed in one must be renamed in the other. A pair such as "Wing" is drawn
 * and animated once for both sides. BuildDart stands apart from the puppet and shares only the
 * paper and red inks with it.
 */
using Corvane.Pallor.Content.Animations;
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>The flyer: a moth folded from a playbill, with red eyes on its wings, who spits burning paper darts.</summary>
internal static class PaperMoth
{
    private static readonly Ink s_Paper = "#F3E4C0";
    private static readonly Ink s_Fur = "#A98BD0";
    private static readonly Ink s_Red = "#D62F45";

    public static Puppet Build(Material face)
    {
        Shape head = Ellipsoid(0.33f, 0.3f, 0.29f, 10).At(0, 0.45f, 0.15f).Paint(s_Fur, s_Fur.Lighter(0.5f));
        Shape belly = Lathe([(0, -0.62f), (0.14f, -0.45f), (0.21f, -0.2f), (0.15f, 0.05f), (0, 0.08f)], 6)
            .Stripes(Vector3.Up, 0.2f, "#4A2F78", s_Paper)
            .Faceted()
            .Turn(35)
            .At(0, 0.3f, -0.05f);
        // Used on both wings. The pupil lies 0.004 in front of the red disc so that the two flat
        // faces do not fight.
        Shape eyeSpot =
            Flat(Outlines.Circle(0.17f, 8)).Paint(s_Red)
            + Flat(Outlines.Circle(0.075f, 6)).At(0, 0, 0.004f).Paint("#1B1633");
        // Three lines of print, each shorter and lower than the one before: widths 0.26, 0.21 and
        // 0.16 at heights 0.56, 0.49 and 0.42.
        Shape print = Many(3, line => Card(0.26f - line * 0.05f, 0.025f).Roll(20).At(0.42f, 0.56f - line * 0.07f, 0))
            .Paint("#6A5A78");
        // The markings are raised by 0.02 to clear the paper, and Outline(0) applies to them
        // alone, so the wing keeps its own outline.
        Shape upperWing =
            Extrude(
                    [(0.12f, 0.4f), (0.45f, 0.9f), (1.05f, 1.05f), (0.96f, 0.74f), (1.02f, 0.55f), (0.7f, 0.34f)],
                    0.03f
                )
                .Paint(s_Paper.Darker(0.12f), s_Paper.Lighter())
            + (eyeSpot.At(0.73f, 0.72f, 0) + print).At(0, 0, 0.02f).Outline(0);
        // The eye is scaled before it is placed, so its radius drops to about 0.094 while its
        // position stays as written.
        Shape lowerWing =
            Extrude([(0.12f, 0.36f), (0.7f, 0.3f), (0.74f, 0.02f), (0.52f, -0.22f), (0.28f, 0.02f)], 0.03f)
                .Paint("#E0833B", s_Paper) + eyeSpot.Scale(0.55f).At(0.52f, 0.1f, 0.02f).Outline(0);
        Shape feeler = Extrude(
                [(0, 0), (0.1f, 0.14f), (0.07f, 0.2f), (0.15f, 0.27f), (0.2f, 0.46f), (0.02f, 0.33f), (-0.04f, 0.16f)],
                0.02f
            )
            .Paint(s_Red);

        // Bones and shapes are given in the same model coordinates, not relative to the parent:
        // the feeler bone and the feeler shape both sit at (0.1, 0.7, 0.15). Move one without the
        // other and the part turns about the wrong point.
        return new Puppet()
            .Bone("Thorax", null, 0, 0.4f, 0)
            .Bone("Head", "Thorax", 0, 0.4f, 0.1f)
            .Bone("Belly", "Thorax", 0, 0.3f, -0.05f)
            .BonePair("Wing", "Thorax", 0.12f, 0.4f, -0.08f)
            .BonePair("Hind", "Thorax", 0.12f, 0.36f, -0.12f)
            .BonePair("Feeler", "Head", 0.1f, 0.7f, 0.15f)
            .Add("Thorax", Extrude(Outlines.Star(9, 0.42f, 0.3f), 0.1f).At(0, 0.4f, 0.02f).Paint(s_Paper))
            .Add("Head", head)
            .Add("Belly", belly)
            .AddPair("Wing", upperWing.At(0, 0, -0.08f))
            .AddPair("Hind", lowerWing.At(0, 0, -0.12f))
            .AddPair("Feeler", feeler.At(0.1f, 0.7f, 0.15f))
            .Overlay("Face", "Head", head.Decal(0, 0.44f, 0.54f, 0.48f), face);
    }

    public static StateMachine Animate(Puppet puppet)
    {
        // One wingbeat serves three clips, with the other parts derived from the wing's angle. For
        // Fly, 38 degrees gives the hind wings 30.4, and their phase of 0.12 sets them off from
        // the front pair.
        Clip Flap(string name, float seconds, float degrees) =>
            new Clip(name, seconds, puppet)
                .Loop()
                .Sway("Wing", 0, degrees, degrees / 3)
                .Sway("Hind", 0, degrees * 0.8f, degrees / 4, phase: 0.12f)
                .Sway("Feeler", 0, 0, 9, phase: 0.3f)
                .Sway("Belly", 10, 0, 0, phase: 0.2f);

        var fly = Flap("Fly", 0.3f, 38);
        // Beats more than twice as fast as Fly (0.12 against 0.3 seconds) with a held pose on top:
        // leaning back, head swollen, belly curled. It loops, so it lasts until a trigger ends it.
        var windUp = Flap("WindUp", 0.12f, 14)
            .Hold(
                Pose.Rest.Turn("Thorax", -14)
                    .Move("Thorax", 0, 0.2f, -0.2f)
                    .Scale("Head", 1.25f)
                    .Turn("Wing", 0, 0, 24)
                    .Scale("Wing", 1.15f)
                    .Turn("Belly", -60)
            );
        var spit = Flap("Spit", 0.1f, 25)
            .Bob("Thorax", 0, 0, 0.1f)
            .Hold(Pose.Rest.Turn("Thorax", 18).Move("Thorax", 0, 0, 0.2f).Turn("Wing", 0, 40));
        var hit = new Clip("Hit", 0.6f, puppet).Poses(
            (0.08f, Pose.Rest.Turn("Wing", 0, -60, -20).Turn("Hind", 0, -50).Squash("Head", 0.7f)),
            (0.6f, Pose.Rest, EaseEnum.OUT_BOUNCE)
        );
        var crumpled = Pose.Rest.Turn("Wing", 0, 20, -55).Turn("Hind", 0, 0, -35).Turn("Feeler", 0, 0, -70);
        // Crumpled is keyed twice so that the wings stay folded from 0.15 to the end, while Lift
        // raises the body by 0.2 and then drops it to -1.6.
        var death = new Clip("Death", 0.75f, puppet)
            .Poses((0.15f, crumpled), (0.75f, crumpled))
            .Lift("Thorax", (0.12f, 0.2f), (0.75f, -1.6f, EaseEnum.IN_QUAD))
            .Spin("Thorax", 0, 360, 40);

        // Fly is the resting state. Wind-up and spit loop and name no next state, so they rely on
        // TRIGGER_END_LOOP, which blends back to Fly from any state. Hit returns by itself through
        // its then argument; death names no successor.
        var machine = new StateMachine(nameof(PaperMoth))
            .State(fly)
            .On(MinionConstants.TRIGGER_ATTACK_SHOOTING_INTRO, windUp)
            .On(MinionConstants.TRIGGER_ATTACK_SHOOTING_ATTACK, spit);
        return machine
            .FromAny(fly.Name, 0.15f, MinionConstants.TRIGGER_END_LOOP)
            .On(MinionConstants.TRIGGER_GET_HIT, hit, then: fly.Name)
            .On(MinionConstants.TRIGGER_DEATH, death);
    }

    /// <summary>Its shot, pointing along +Z.</summary>
    public static Shape BuildDart()
    {
        // Only the right half is drawn, with its straight edge on x = 0, and Pair below mirrors
        // it. Turn(90) lays the outline down so that its 0.5 point becomes the nose along +Z, and
        // Roll lifts the wing into a fold.
        Shape wing = Extrude([(0, 0.5f), (0.3f, -0.28f), (0, -0.16f)], 0.03f).Paint(s_Paper, s_Red).Turn(90).Roll(22);
        // Turn(-70) tips the flame's long end backwards and slightly up, so it trails to about z =
        // -0.85 behind the dart.
        Shape flame = Lathe([(0, -0.12f), (0.17f, 0), (0.15f, 0.2f), (0, 0.75f)], 6)
            .Paint("#FFE27A", "#FF3B30")
            .Glow()
            .Outline(0)
            .Turn(-70)
            .At(0, 0.06f, -0.15f);
        return wing.Pair() + flame;
    }
}
