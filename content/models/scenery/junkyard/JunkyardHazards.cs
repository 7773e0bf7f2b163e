/*
 * Builds the junkyard's obstacles, its container platform and its ramp by adding painted primitive
 * shapes together. Obstacle picks by size: a blade of 12 teeth made from 24 points of alternating
 * radius, a trap of two Jaw halves on a three-turn spring, and for any other size a drum with a
 * tapering auger whose rim is tilted by Warp. JunkyardSet calls these methods, and its palette is
 * read here by static import. Container and Ramp share Plate, so both are walked on the same
 * slats.
 */
using static Corvane.Pallor.Content.Models.JunkyardSet;
using static Corvane.Pallor.Content.Models.Outlines;
using static Corvane.Pallor.Content.Models.Shapes;
using static Corvane.Pallor.Content.Models.StageProps;

namespace Corvane.Pallor.Content.Models;

/// <summary>A saw blade, a sprung trap and an auger that poke out of the ground; and freight containers to run along.</summary>
internal static class JunkyardHazards
{
    /// <summary>
    /// Marks the cutting parts of the obstacles: blade, teeth and auger edge.
    /// </summary>
    private static readonly Ink s_Steel = "#D5DDE2";

    /// <summary>Each reaches below the ground by as much as it pokes up.</summary>
    public static Shape Obstacle(ObstacleSizeEnum size) =>
        size switch
        {
            ObstacleSizeEnum.SMALL => (
                Extrude(Polar(24, i => i % 2 == 0 ? 0.8f : 0.6f), 0.12f).Paint(s_Steel)
                + Wheel(0.56f, 0.22f, Hurt, Hurt, 12)
                + Scowl(0.22f).At(0, 0.22f, 0.12f)
            ).At(0, -0.02f, 0),
            ObstacleSizeEnum.MEDIUM => Tube(
                    [
                        .. Enumerable
                            .Range(0, 19)
                            .Select(i =>
                                (
                                    0.3f * MathF.Sin(i * MathF.Tau / 6),
                                    i * 0.06f - 0.35f,
                                    0.3f * MathF.Cos(i * MathF.Tau / 6)
                                )
                            ),
                    ],
                    0.07f,
                    4
                )
                .Paint(Tin)
                + (Jaw().Turn(-24) + Jaw().Scale(1, -1, 1).Turn(14) + Scowl(0.28f).At(0, 0.52f, 0.5f)).At(
                    0,
                    0.95f,
                    -0.35f
                ),
            _ => Cylinder(0.66f, 1.3f, 10, 0.1f).Paint(Hurt).Band(0.3f, 0.5f, Sulphur).At(0, -0.35f, 0)
                + Scowl(0.32f).At(0, 0.56f, 0.6f)
                + Lathe(
                        [
                            .. Enumerable
                                .Range(0, 11)
                                .Select(i => ((i % 2 == 0 ? 0.72f : 0.5f) * (1 - i / 10f), i * 0.21f)),
                        ],
                        10
                    )
                    .PaintFaces(p => (int)(p.Y / 0.21f) % 2 == 0 ? s_Steel : Hurt)
                    .Warp(p => p with { Y = p.Y + p.X * 0.3f * Math.Min(1, p.Y * 3) })
                    .At(0, 0.95f, 0),
        };

    /// <summary>
    /// The body stops 0.05 short of length at both ends. Panels are laid about 0.01 in front of the
    /// face they decorate, such as 0.84 against a half width of 0.83, because surfaces at equal
    /// depth would flicker. The end doors and their bars are layered in the same way. The deck goes
    /// at PlatformConstants.HEIGHT, whatever the length.
    /// </summary>
    public static Shape Container(float length) =>
        Block(1.66f, 1.4f, length - 0.1f).Paint(Teal)
        + Patch(0, 0.7f, 0.84f, length / 12, 1.2f, Teal.Darker(0.25f)).Yaw(90).Row(6, 0, 0, length / 6.6f).Pair()
        + Block(0.16f, 1.4f, 0.16f).Paint(Tin).At(0.8f, 0, 0).Pair().Row(2, 0, 0, length - 0.18f)
        + (
            Patch(0.38f, 0.7f, length / 2 - 0.04f, 0.66f, 1.15f, Teal.Lighter(0.15f))
            + Patch(0.16f, 0.7f, length / 2 - 0.03f, 0.05f, 1.25f, s_Steel)
        ).Pair()
        + Plate(length).At(0, PlatformConstants.HEIGHT, 0);

    /// <summary>
    /// Plate is passed as a method, so OnSlope can ask for slats of the length it needs.
    /// </summary>
    public static Shape Ramp(float length) =>
        Wedge(length, 1.6f).Paint(Teal.Darker(0.2f)) + OnSlope(length, Plate, Parchment);

    private static Shape Plate(float length) => Slats(length, 10, "#62BDB5", "#489E9B");

    /// <summary>Half of the trap, hinged at the origin, with its teeth pointing down.</summary>
    private static Shape Jaw() =>
        (
            Lathe([(0, 0), (0.68f, 0), (0.62f, 0.22f), (0, 0.36f)], 10).Paint(Hurt)
            + Many(
                5,
                i => Cone(0.12f, 0.26f, 0, 4).Paint(s_Steel).Outline(0.5f).Turn(180).At(0, 0, 0.55f).Yaw(i * 34 - 68)
            )
        ).At(0, 0, 0.5f);
}
