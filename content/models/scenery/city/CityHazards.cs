/*
 * Builds the three animated street obstacles and the static tram and ramp shapes. Build picks a
 * puppet and its clip by obstacle size and hands both to ObstacleRig.Animate. Each private
 * obstacle method declares bones, hangs shapes on them by name, then starts the clip from the idle
 * of that same puppet, so bone names must agree across all three steps. Tram and Ramp have no
 * bones and share Roof, which keeps their running surfaces alike.
 */
using Corvane.Pallor.Content.Animations;
using static Corvane.Pallor.Content.Models.CitySet;
using static Corvane.Pallor.Content.Models.Shapes;
using static Corvane.Pallor.Content.Models.StageProps;

namespace Corvane.Pallor.Content.Models;

/// <summary>A cross traffic cone, a road drill and a stop light; and little trams to run along.</summary>
internal static class CityHazards
{
    /// <summary>
    /// The last arm is a discard, so any size other than SMALL or MEDIUM gets the stop light
    /// instead of throwing.
    /// </summary>
    public static void Build(SceneObject visual, ObstacleSizeEnum size, Material material)
    {
        (Puppet puppet, Clip clip) = size switch
        {
            ObstacleSizeEnum.SMALL => Cones(),
            ObstacleSizeEnum.MEDIUM => Drill(),
            _ => StopLight(),
        };
        ObstacleRig.Animate(visual, puppet, clip, material, nameof(ObstacleEventSFX.PlaySFXCityObstacle));
    }

    /// <summary>
    /// Length runs along Z. The body is 0.1 shorter than the length asked for, which leaves a gap
    /// between trams set end to end.
    /// </summary>
    public static Shape Tram(float length)
    {
        Ink paint = "#2FA39B";
        // The side windows are laid out along X, then yawed to run along the tram and pushed to
        // 0.86, just clear of the body's half width of 0.85. At length 10 they are 2 wide and
        // centred at -2.8, 0 and 2.8.
        Shape trim =
            Many(3, i => Patch((i - 1) * length * 0.28f, 0.98f, 0, length * 0.2f, 0.42f, Lit))
                .Glow()
                .Yaw(90)
                .At(0.86f, 0, 0)
            + Wheel(0.26f, 0.14f, Iron, Brass).Yaw(90).At(0.82f, 0.26f, 0).Row(2, 0, 0, length * 0.55f)
            + Patch(0.38f, 1, length / 2 - 0.04f, 0.6f, 0.42f, Lit).Glow();
        // The headlight sits 0.01 in front of the body, whose end is at length / 2 - 0.05.
        return Block(1.7f, 1.2f, length - 0.1f, 0.08f).Paint(paint).Band(0.5f, 1.2f, Parchment).At(0, 0.18f, 0)
            + trim.Pair().Outline(0)
            + Spot(0, 0.48f, length / 2 - 0.04f, 0.15f, Parchment).Glow()
            + Roof(length).At(0, PlatformConstants.HEIGHT, 0);
    }

    /// <summary>
    /// Roof is passed as a function, so OnSlope can build the tram's roof for the slope.
    /// </summary>
    public static Shape Ramp(float length) =>
        Wedge(length, 1.6f).Paint(Iron.Lighter(0.15f)) + OnSlope(length, Roof, Parchment);

    /// <summary>
    /// The block is lowered by its own thickness, so the origin is the top surface and callers
    /// place it at running height.
    /// </summary>
    private static Shape Roof(float length) =>
        Block(EpisodeSet.PLATFORM_WIDTH, 0.16f, length, 0.06f)
            .Paint("#58C9BC")
            .Band(-0.55f, 0.55f, "#3FB0A8", Vector3.Right)
            .At(0, -0.16f, 0);

    private static (Puppet, Clip) Cones()
    {
        // One cone serves all three; the small ones are scaled copies.
        Shape cone =
            Cone(0.4f, 0.9f, 0.08f, 8).Paint(Hurt).Band(0.56f, 0.72f, Parchment)
            + Block(0.9f, 0.1f, 0.9f, 0.03f).Paint(Hurt.Darker());
        // Shapes are placed in model space, so each offset repeats its bone's position; change
        // both together.
        Puppet cones = new Puppet()
            .Bone("big", null, 0, 0, 0.2f)
            .BonePair("small", "big", 0.5f, 0, -0.25f)
            .Add("big", (cone + Scowl(0.2f).At(0, 0.38f, 0.26f)).At(0, 0, 0.2f))
            .AddPair("small", cone.Scale(0.66f).Yaw(25).At(0.5f, 0, -0.25f));
        return (
            cones,
            ObstacleRig.Idle(cones).Breathe("big", 0.1f, 8).Sway("big", 0, 12, 5, 4).Sway("small", 0, 0, 12, 8, 0.25f)
        );
    }

    private static (Puppet, Clip) Drill()
    {
        // Each rock moves out 0.55 before its yaw, so steps of 72 degrees spread five round a full
        // circle.
        Puppet drill = new Puppet()
            .Bone("rubble", null, 0, 0, 0)
            .Bone("body", "rubble", 0, 0, 0)
            .Add("rubble", Many(5, i => Rock(new Dice(i), 0.22f, Stone.Lighter(0.4f)).At(0.55f, 0, 0).Yaw(i * 72)))
            .Add(
                "body",
                Lathe([(0, -0.1f), (0.16f, 0.25f), (0.12f, 0.6f)], 6).Paint("#C9D2F0"),
                Lathe([(0, 0.5f), (0.3f, 0.55f), (0.5f, 0.9f), (0.52f, 1.45f), (0.3f, 1.68f), (0, 1.7f)], 8)
                    .Paint(Hurt)
                    .Band(0.5f, 0.72f, Iron)
                    .Band(0.72f, 0.92f, Lit)
                    .Band(1.52f, 1.7f, Parchment),
                Scowl(0.28f).At(0, 1.2f, 0.45f),
                Capsule(new(0.4f, 1.45f, 0), new(0.78f, 1.52f, 0), 0.1f, sides: 6).Paint(Iron).Pair()
            );
        return (
            drill,
            ObstacleRig.Idle(drill).Bob("body", 0, 0.07f, 0, 28).Sway("body", 4, 0, 8, 3).Breathe("rubble", 0.03f, 28)
        );
    }

    private static (Puppet, Clip) StopLight()
    {
        // The lamp bulges to about 0.48, just behind the bar at 0.5.
        Shape Lamp(float y, Ink ink) => Ellipsoid(0.3f, 0.3f, 0.12f, 8).Paint(ink).Glow().Outline(0).At(0, y, 0.36f);
        // The post rises to 1.5, past the head's pivot at 1.4, which hides the joint as the head
        // sways.
        Puppet light = new Puppet()
            .Bone("post", null, 0, 0, 0)
            .Bone("head", "post", 0, 1.4f, 0)
            .BonePair("arm", "post", 0.15f, 1.1f, 0)
            .Add(
                "post",
                Lathe([(0.6f, 0), (0.55f, 0.2f), (0.22f, 0.45f), (0.18f, 1.5f)], 8)
                    .Stripes(Vector3.Up, 0.3f, Hurt, Parchment)
            )
            .Add(
                "head",
                Block(1.05f, 1.75f, 0.75f, 0.14f).Paint(Hurt.Darker(0.25f), Hurt).At(0, 1.4f, 0),
                Block(1.12f, 0.16f, 0.82f, 0.05f).Paint(Parchment).At(0, 2.23f, 0).Row(2, 0, 1.6f, 0),
                Cone(0.6f, 0.25f, 0, 4).Yaw(45).Paint(Iron).At(0, 3.12f, 0),
                Scowl(0.36f).At(0, 2.7f, 0.36f),
                Spot(0, 1.95f, 0.39f, 0.39f, Night, 10),
                Lamp(1.95f, "#FF7A55"),
                Patch(0, 1.95f, 0.5f, 0.42f, 0.11f, Parchment).Glow()
            )
            .AddPair(
                "arm",
                Tube([(0.1f, 1.1f, 0), (0.55f, 1.05f, 0.1f), (0.72f, 1.4f, 0.2f)], 0.07f, 4).Paint(Iron),
                Wheel(0.26f, 0.08f, Parchment, Hurt).At(0.74f, 1.6f, 0.25f)
            );
        return (
            light,
            ObstacleRig.Idle(light).Sway("post", 0, 0, 5, 3).Sway("head", 6, 14, 7, 3, 0.2f).Sway("arm", 0, 0, 18, 6)
        );
    }
}
