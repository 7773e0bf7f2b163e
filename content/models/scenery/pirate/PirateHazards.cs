/*
 * Builds the pirate obstacles as jointed puppets with animation clips, and the platforms and ramps
 * as plain shapes. Build chooses a puppet and clip by size and hands both to ObstacleRig with the
 * name of a sound method. Bones, parts and clip tracks are tied together only by strings such as
 * "jaw", so a renamed bone must be renamed in all three places. The crab and the claw share
 * Pincer; the jetty and the gangplank share Boards.
 */
using Corvane.Pallor.Content.Animations;
using static Corvane.Pallor.Content.Models.PirateSet;
using static Corvane.Pallor.Content.Models.Shapes;
using static Corvane.Pallor.Content.Models.StageProps;

namespace Corvane.Pallor.Content.Models;

/// <summary>A crab, a snapping claw and a kraken's arm; and the jetties that carry a runner over them.</summary>
internal static class PirateHazards
{
    private static readonly Ink s_Shell = Hurt,
        s_Belly = "#FFC9A8";

    /// <summary>
    /// SMALL and MEDIUM are matched by name; every other size falls through to the arm.
    /// </summary>
    public static void Build(SceneObject visual, ObstacleSizeEnum size, Material material)
    {
        (Puppet puppet, Clip clip) = size switch
        {
            ObstacleSizeEnum.SMALL => Crab(),
            ObstacleSizeEnum.MEDIUM => Claw(),
            _ => Arm(),
        };
        // The sound is passed as a string, and nameof makes the compiler catch a renamed method.
        ObstacleRig.Animate(visual, puppet, clip, material, nameof(ObstacleEventSFX.PlaySFXPirateObstacle));
    }

    /// <summary>
    /// Only the boards follow PlatformConstants.HEIGHT. The posts, the block and the crate have
    /// fixed heights of 1.62, 1.35 and 1.3, so a new HEIGHT means adjusting them too. At length 6
    /// the two pairs of posts stand 5.5 apart and the crate sits at z = 2.25.
    /// </summary>
    public static Shape Jetty(float length) =>
        Boards(length).At(0, PlatformConstants.HEIGHT, 0)
        + (Cylinder(0.15f, 1.62f, 6).Paint(Timber) + Pole(0.17f, 0.2f, 6).Paint(Sail).Outline(0).At(0, 0.95f, 0))
            .At(0.82f, 0, 0)
            .Pair()
            .Row(2, 0, 0, length - 0.5f)
        + Block(1.45f, 1.35f, length - 0.3f).Paint(Timber.Darker(0.25f)).Outline(0)
        + Crate(Planks, 1.3f).Outline(0).At(0, 0, length / 2 - 0.75f);

    public static Shape Gangplank(float length) => Wedge(length, 1.6f).Paint(Timber) + OnSlope(length, Boards, Sail);

    private static Shape Boards(float length) => Slats(length, 8, Sea.Mix("#5FD0C0", 0.6f), Sea.Mix("#5FD0C0", 0.38f));

    /// <summary>
    /// The band is set in unscaled units, before Scale: at size 0.48 the pale tip starts at a
    /// height of about 0.33.
    /// </summary>
    private static Shape Pincer(float size) =>
        Tube([(0, 0, 0, 0.2f), (0.24f, 0.35f, 0, 0.27f), (0.22f, 0.75f, 0, 0.17f), (0.02f, 1.1f, 0, 0.01f)], 6)
            .Paint(s_Shell)
            .Band(0.68f, 1.2f, s_Belly)
            .Scale(size)
        + Cone(0.08f, 0.2f, 0, 4)
            .Paint(Parchment)
            .Outline(0)
            .Roll(90)
            .At(0.06f, 0.58f, 0)
            .Row(2, 0, 0.2f, 0)
            .Scale(size);

    private static (Puppet, Clip) Crab()
    {
        // The belly's paint rule runs before the body is lifted by 0.35, so its limit of -0.1 ends
        // up at height 0.25. Three legs in a row, then mirrored, make six.
        Puppet crab = new Puppet()
            .Bone("body", null, 0, 0.3f, 0)
            .BonePair("claw", "body", 0.4f, 0.35f, 0.15f)
            .Add(
                "body",
                Ellipsoid(0.55f, 0.3f, 0.42f, 8)
                    .Paint(s_Belly, s_Shell)
                    .Paint(p => p.Y < -0.1f ? s_Belly : s_Shell)
                    .At(0, 0.35f, 0),
                Scowl(0.24f).At(0, 0.68f, 0.25f),
                Cone(0.09f, 0.28f, 0, 4).Paint(Parchment).Outline(0).At(0, 0.56f, -0.12f).Row(3, 0.26f, 0, 0),
                Tube([(0.4f, 0.3f, 0, 0.07f), (0.68f, 0.3f, 0, 0.06f), (0.76f, 0, 0, 0.02f)], 3)
                    .Paint(s_Shell.Darker(0.2f))
                    .Outline(0)
                    .Row(3, 0, 0, 0.2f)
                    .Pair()
            )
            .AddPair("claw", Pincer(0.48f).Pair().Roll(-18).At(0.52f, 0.42f, 0.25f));
        return (
            crab,
            ObstacleRig.Idle(crab).Bob("body", 0.1f, 0, 0, 4).Breathe("body", 0.07f, 8).Sway("claw", 0, 0, 20, 8)
        );
    }

    private static (Puppet, Clip) Claw()
    {
        Puppet claw = new Puppet()
            .Bone("wrist", null, 0, 0, 0)
            .BonePair("jaw", "wrist", 0.1f, 0.65f, 0)
            .Add(
                "wrist",
                Lathe([(0.45f, -0.1f), (0.34f, 0.15f), (0.5f, 0.4f), (0.46f, 0.7f), (0, 0.9f)], 8)
                    .Paint(s_Shell.Darker(0.25f), s_Shell)
                    .Band(-0.1f, 0.24f, s_Belly),
                Scowl(0.22f).At(0, 0.5f, 0.46f)
            )
            .AddPair("jaw", Pincer(1.05f).At(0.12f, 0.6f, 0));
        Clip clip = ObstacleRig.Idle(claw).Sway("wrist", 5, 0, 8, 2).Breathe("wrist", 0.05f, 4);
        // Each of the four beats swings the jaws to -30 by 0.7, snaps them to 4 within 0.12 and
        // settles at 0 on the beat. The twelve keys come out in rising time order, from 0.7 to 4.
        return (
            claw,
            clip.Roll(
                "jaw",
                [
                    .. Enumerable
                        .Range(0, 4)
                        .SelectMany(beat =>
                            new Key[] { (beat + 0.7f, -30), (beat + 0.82f, 4, EaseEnum.IN_QUAD), (beat + 1, 0) }
                        ),
                ]
            )
        );
    }

    private static (Puppet, Clip) Arm()
    {
        const int JOINTS = 6;
        const float STEP = 0.54f;
        // Falls from 0.62 at the base to 0.05 at joint 6, the tip of the last capsule. A seventh
        // segment would ask for joint 7, where the radius is -0.045, so change the taper along
        // with JOINTS.
        static float Radius(int joint) => 0.62f - joint * 0.095f;

        var arm = new Puppet();
        // The loop discards what Sway returns and so relies on it changing this same clip.
        Clip clip = ObstacleRig.Idle(arm);
        for (int i = 0; i < JOINTS; i++)
        {
            // The dark centre lies 0.01 in front of the pale disc, and the pair is set at 0.96 of
            // the radius, halfway up the segment.
            Shape sucker = (
                Spot(0, 0, 0, Radius(i) * 0.42f, s_Belly) + Spot(0, 0, 0.01f, Radius(i) * 0.2f, s_Shell.Darker(), 6)
            )
                .Turn(-8)
                .At(0, (i + 0.5f) * STEP, Radius(i) * 0.96f);
            // Each joint names the one before it as parent, so they are added from the base
            // upwards. Pivots and capsules both use heights in the whole arm, i * STEP, and
            // neighbouring capsules share a radius where they meet.
            arm.Bone($"joint{i}", i == 0 ? null : $"joint{i - 1}", 0, i * STEP, 0)
                .Add(
                    $"joint{i}",
                    Capsule(new(0, i * STEP, 0), new(0, (i + 1) * STEP, 0), Radius(i), Radius(i + 1))
                        .Paint(s_Shell.Darker(0.25f - i * 0.05f)),
                    sucker.Yaw(28).Pair()
                );
            // The swing grows from 3 at the base to 25.5 at the tip, and each joint is offset by a
            // further 0.17, so the motion travels along the arm instead of bending it all at once.
            clip.Sway($"joint{i}", 2 + i, 0, 3 + i * 4.5f, 3, i * 0.17f);
        }
        return (arm, clip);
    }
}
