using static Corvane.Pallor.Content.Models.Outlines;
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>The pieces of the theatre itself, and the carpentry that every episode's scenery is made with.</summary>
public static class StageProps
{
    public const float LENGTH = EpisodeSet.LENGTH;

    public static readonly Ink Brass = "#E0A93B",
        Curtain = "#A3243B",
        Lamplight = "#FFD98A",
        Night = "#1B1633",
        Parchment = "#F6E9CC",
        Hurt = "#E23A3A";

    /// <summary>A box that stands on the ground.</summary>
    public static Shape Block(float width, float height, float depth, float bevel = 0) =>
        Box(width, height, depth, bevel).At(0, height / 2, 0);

    /// <summary>An upright pole, open at both ends.</summary>
    public static Shape Pole(float radius, float height, int sides = 5, float? top = null) =>
        Lathe([(radius, 0), (top ?? radius, height)], sides, 80);

    /// <summary>A thin three-sided rod: ropes, struts, wires.</summary>
    public static Shape Rod(Vector3 from, Vector3 to, float radius) =>
        Pole(radius, Vector3.Distance(from, to), 3).Along(to - from).At(from);

    /// <summary>A rectangle facing the audience, by its centre.</summary>
    public static Shape Patch(float x, float y, float z, float width, float height, Ink ink) =>
        Card(width, height).Paint(ink).At(x, y, z);

    /// <summary>A disc facing the audience.</summary>
    public static Shape Spot(float x, float y, float z, float radius, Ink ink, int points = 8) =>
        Flat(Circle(radius, points)).Paint(ink).At(x, y, z);

    /// <summary>A lathe whose rings take the colours in turn from the bottom up.</summary>
    public static Shape Turned(int sides, (float Radius, float Y)[] profile, params Ink[] inks) =>
        Many(profile.Length - 1, i => Lathe(profile[i..(i + 2)], sides, 80).Paint(inks[i % inks.Length]));

    /// <summary>Runs a cross-section of (x, y), given from the track outwards, along a whole segment.</summary>
    public static Shape Lengthwise((float X, float Y)[] section, params Ink[] inks) =>
        Many(
            section.Length - 1,
            i =>
                Sheet(
                        1,
                        6,
                        (u, v) =>
                            new Vector3(section[i + 1 - (int)u].X, section[i + 1 - (int)u].Y, v * (LENGTH + 0.02f))
                    )
                    .Paint(inks[i % inks.Length])
        );

    /// <summary>So many pieces evenly along a segment, each built at the origin.</summary>
    public static Shape Along(int count, float x, Func<int, Shape> piece) =>
        Many(count, i => piece(i).At(x, 0, (i + 0.5f) * LENGTH / count));

    /// <summary>The lamps along one kerb: a bulb in a brass shell.</summary>
    public static Shape Footlights()
    {
        Shape shell = Many(
            5,
            i =>
                Flat([(0, 0), .. Arc(0, 0, 0.42f, i * 36, i * 36 + 36, 1)])
                    .Paint(p => p == Vector3.Zero ? Lamplight : Brass.Darker(i % 2 == 0 ? 0.4f : 0.62f))
                    .Glow()
        );
        Shape lamp = (
            shell
            + Flat(Arc(0, 0, 0.48f, 0, 180, 5)).Paint(Brass.Darker(0.12f)).Glow().At(0, 0, -0.02f).TwoSided()
            + Spot(0, 0.15f, 0.04f, 0.16f, "#FFF8E0").Glow()
        ).Turn(-20, -32);
        return Along((int)(LENGTH / Stagelight.LAMP_SPACING), Stagelight.KERB, _ => lamp);
    }

    /// <summary>The scalloped edge by which one scene's floorcloth laps over the last, with a scallop to each lane.</summary>
    public static Shape Hem(float halfWidth, float radius) =>
        Flat([(-1, -0.1f), (1, -0.1f), .. Arc(0, 0, radius, 0, 180, 8)])
            .Turn(-90)
            .Row(2 * (int)((halfWidth - 1) / 2) + 1, 2, 0, 0);

    /// <summary>The arch between two scenes. It is so high that the camera passes beneath it.</summary>
    public static Shape Proscenium(Ink wall, Shape crest)
    {
        const float OPENING = 7.6f,
            HEIGHT = 13;
        Shape drape = Sheet(
                10,
                5,
                (u, v) =>
                    new Vector3(
                        OPENING
                            + 0.2f
                            - (1 - u)
                                * (
                                    0.9f
                                    + 4.2f * MathF.Pow(Maths.InverseLerp(0.2f, 1, v), 2.6f)
                                    + Maths.InverseLerp(0.2f, 0, v) * 0.5f
                                ),
                        v * HEIGHT,
                        0.22f * MathF.Cos(u * 10 * MathF.PI)
                    )
            )
            .Paint(p => Curtain.Lighter(0.08f).Darker(0.2f - p.Z * 1.1f))
            .TwoSided();
        Shape pillar = Turned(
                8,
                [(1.15f, 0), (1.15f, 1.3f), (0.8f, 1.7f), (0.7f, HEIGHT - 1.4f), (1.2f, HEIGHT - 0.5f), (1.2f, HEIGHT)],
                wall,
                Brass,
                Parchment.Darker(0.15f),
                Brass,
                Brass
            )
            .At(OPENING + 0.7f, 0, 0.5f);
        Shape wing = Extrude(
                [
                    (OPENING, -3),
                    (15, -3),
                    (15, 7),
                    (13.5f, 8),
                    (13, 11),
                    (11, 12),
                    (10.5f, 15.5f),
                    (0, 17),
                    (0, HEIGHT),
                    (OPENING, HEIGHT),
                ],
                0.7f
            )
            .Paint(wall.Darker(), wall);
        Shape trim =
            Patch(11.9f, 4, 0.37f, 3.4f, 5.4f, Brass.Darker(0.2f))
            + Patch(11.9f, 4, 0.4f, 3, 5, wall.Darker(0.4f))
            + Flat(Star(5, 1.1f, 0.5f)).Paint(Brass).At(11.9f, 4.1f, 0.44f);
        Shape swags = Many(
            3,
            i => Flat(Arc(0, 0, 1.3f, 180, 360)).Paint(Curtain.Darker(), Curtain).At(1.27f + i * 2.53f, HEIGHT, 0.45f)
        );
        Shape bulbs = Many(6, i => Spot(0.7f + i * 1.5f, HEIGHT + 0.55f, 0.48f, 0.22f, Lamplight, 6)).Glow();
        Shape tie = Box(1.3f, 0.3f, 0.7f).Paint(Brass).At(OPENING - 0.3f, HEIGHT * 0.2f, 0);
        return (
                drape
                + pillar
                + wing
                + trim
                + swags
                + bulbs
                + tie
                + Patch(4.8f, HEIGHT + 0.55f, 0.42f, 9.6f, 1.1f, Brass.Darker(0.15f))
            ).Pair() + crest.At(0, HEIGHT + 2.6f, 0.6f);
    }

    public static Shape Barrel(Ink wood, float height = 1.2f) =>
        Turned(
                8,
                [(0.36f, 0), (0.44f, 0.2f), (0.46f, 0.3f), (0.46f, 0.7f), (0.44f, 0.8f), (0.36f, 1), (0, 0.97f)],
                wood,
                "#4A4458",
                wood,
                "#4A4458",
                wood,
                wood.Darker(0.2f)
            )
            .Scale(height);

    /// <summary>A slatted crate with a brace across each face.</summary>
    public static Shape Crate(Ink wood, float size = 1)
    {
        Shape face =
            Patch(0, 0, 0.505f, 0.76f, 0.76f, wood.Darker(0.35f)) + Patch(0, 0, 0.515f, 1.04f, 0.15f, wood).Roll(45);
        return (Box(1, 1, 1).Paint(wood) + face.Around(4) + face.Turn(-90)).At(0, 0.5f, 0).Scale(size);
    }

    public static Shape Rock(Dice dice, float radius, Ink ink, float height = 0.8f) =>
        Ellipsoid(radius, radius * height, radius, 6)
            .Lumpy(radius * 0.13f, radius * 1.4f, (int)dice.Between(0, 99))
            .Yaw(dice.About(180))
            .At(0, radius * height * 0.4f, 0)
            .Above(-0.4f)
            .Faceted()
            .Paint(ink.Darker(0.2f), ink.Lighter(0.12f));

    /// <summary>A lantern that stands on the origin.</summary>
    public static Shape Lantern(float size, Ink frame, Ink? light = null) =>
        (
            Lathe([(0.22f, 0), (0.36f, 0.62f)], 4)
                .Paint((light ?? Lamplight).Mix("#FF8A3D", 0.4f), (light ?? Lamplight).Lighter(0.5f))
                .Glow()
            + Lathe([(0.46f, 0.6f), (0.1f, 0.9f), (0, 1.1f)], 4).Paint(frame)
            + Lathe([(0, -0.2f), (0.28f, 0.03f)], 4).Paint(frame)
        )
            .Yaw(45)
            .Scale(size);

    public static Shape Flame(float size) =>
        Lathe([(0, 0), (0.3f, 0.28f), (0.2f, 0.6f), (0, 1.1f)], 5)
            .Paint("#FF8A3D", "#FFF2B0")
            .Glow()
            .Swaying(p => 0.16f * size * p.Y)
            .Scale(size);

    /// <summary>A sagging line of pennants or bulbs between two points.</summary>
    public static Shape Garland(Vector3 from, Vector3 to, int count, float sag, Func<int, Shape> hang)
    {
        Vector3 Point(float t) => Vector3.Lerp(from, to, t) - Vector3.Up * sag * 4 * t * (1 - t);
        return Many(
                count,
                i =>
                    Rod(Point((float)i / count), Point((i + 1f) / count), 0.04f).Paint(Night.Lighter(0.15f))
                    + hang(i).At(Point((i + 0.5f) / count))
            )
            .Swaying(p => 0.22f * Math.Max(0, Math.Min(from.Y, to.Y) - p.Y));
    }

    /// <summary>A wheel or tyre that faces the audience.</summary>
    public static Shape Wheel(float radius, float width, Ink tyre, Ink hub, int sides = 8) =>
        Turned(
                sides,
                [
                    (0, -width / 2),
                    (radius, -width / 2),
                    (radius, width / 2),
                    (radius * 0.55f, width / 2),
                    (0, width * 0.3f),
                ],
                tyre,
                tyre,
                tyre,
                hub
            )
            .Turn(90);

    /// <summary>A platform's top, level with the origin, with every second of its slats in another colour.</summary>
    public static Shape Slats(float length, int count, Ink ink, Ink other) =>
        Box(EpisodeSet.PLATFORM_WIDTH, 0.16f, length).Paint(ink).At(0, -0.08f, 0)
        + Patch(0, 0, 0.01f, EpisodeSet.PLATFORM_WIDTH, length / count, other)
            .Turn(-90)
            .Row(count / 2, 0, 0, 2 * length / count);

    /// <summary>A wedge as high as a platform, rising towards +Z.</summary>
    public static Shape Wedge(float length, float width) =>
        Extrude([(-length / 2, 0), (length / 2, 0), (length / 2, PlatformConstants.HEIGHT - 0.06f)], width).Yaw(-90);

    /// <summary>Lays something built flat about the origin onto a ramp's slope, with arrows that show the way up.</summary>
    public static Shape OnSlope(float length, Func<float, Shape> surface, Ink arrows)
    {
        float slope = new Vector2(length, PlatformConstants.HEIGHT).Length();
        Shape arrow = Flat([(0, 0.42f), (0.6f, -0.1f), (0.6f, -0.45f), (0, 0.02f), (-0.6f, -0.45f), (-0.6f, -0.1f)])
            .Paint(arrows)
            .Glow()
            .Turn(-90, 180)
            .At(0, 0.025f, 0);
        return (surface(slope) + arrow.Row(3, 0, 0, slope / 3.4f))
            .Turn(-MathF.Atan2(PlatformConstants.HEIGHT, length) * Maths.RAD_TO_DEG)
            .At(0, PlatformConstants.HEIGHT / 2, 0);
    }

    /// <summary>A pair of cross eyes for something that hurts, facing +Z.</summary>
    public static Shape Scowl(float size) =>
        (
            Ellipsoid(0.5f, 0.55f, 0.3f, 6).Paint("#FFF3C4").Glow()
            + Spot(-0.1f, -0.08f, 0.31f, 0.22f, Night, 6)
            + Box(1.2f, 0.3f, 0.4f).Paint(Night).Roll(24).At(0, 0.45f, 0.15f)
        )
            .At(0.56f, 0, 0)
            .Pair()
            .Outline(0)
            .Scale(size);
}
