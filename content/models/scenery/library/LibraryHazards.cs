/*
 * Shapes the library's obstacles, and the books that serve as its platforms and ramps. Obstacle
 * picks by size, and whatever is neither small nor medium becomes the scissors; each is put
 * together from a part that is repeated, flipped or mirrored. Tomes and Ramp both rest on Tome,
 * which hangs its book below the origin, so that the height a caller gives is that of the surface.
 */
using static Corvane.Pallor.Content.Models.LibrarySet;
using static Corvane.Pallor.Content.Models.Outlines;
using static Corvane.Pallor.Content.Models.Shapes;
using static Corvane.Pallor.Content.Models.StageProps;

namespace Corvane.Pallor.Content.Models;

/// <summary>Sharp red pencils, a book that bites and a great pair of scissors; and fat tomes to run along.</summary>
internal static class LibraryHazards
{
    private static readonly Ink s_Steel = "#D5DDE2",
        s_Cover = "#4F86D9";

    /// <summary>The two that poke reach below the ground by as much as they rise.</summary>
    public static Shape Obstacle(ObstacleSizeEnum size) =>
        size switch
        {
            ObstacleSizeEnum.SMALL => Pencil(0.8f)
                + Many(5, i => Pencil(0.55f + i % 2 * 0.12f).Roll(-16).At(0.42f, 0, 0).Yaw(i * 72)),
            ObstacleSizeEnum.MEDIUM => Block(0.35f, 0.9f, 0.08f).Paint(Brass).At(0, -0.35f, -0.3f)
                + (
                    Cover().Turn(-52)
                    + Cover().Scale(1, -1, 1).Turn(-2)
                    + Ellipsoid(0.22f, 0.05f, 0.55f, 6).Paint("#FF8FA0").At(0, 0.1f, 0.75f)
                    + Scowl(0.3f).Turn(-15).At(0, 1.08f, 0.55f)
                ).At(0, 0.35f, -0.5f),
            _ => Blade().Roll(17).At(0, 1.35f, 0.06f)
                + Blade().Roll(17).Mirror().At(0, 1.35f, -0.06f)
                + Wheel(0.15f, 0.36f, Brass, Brass).At(0, 1.35f, 0)
                + Cylinder(0.7f, 0.16f, 10, 0.05f).Paint(Hurt.Darker()),
        };

    /// <summary>
    /// The lower tops are fixed at 0.5 and 1 while the third follows the platform's height, so
    /// these half-unit books lie flush only at a height of 1.5.
    /// </summary>
    public static Shape Tomes(float length) =>
        Tome(length, 0.5f, LibraryProps.Bindings[4]).Yaw(2).At(0, 0.5f, 0)
        + Tome(length, 0.5f, LibraryProps.Bindings[3]).Yaw(-2).At(0, 1, 0)
        + Tome(length, 0.5f, s_Cover).At(0, PlatformConstants.HEIGHT, 0)
        + Flat(Star(4, 0.6f, 0.22f)).Paint(Brass).Turn(-90).At(0, PlatformConstants.HEIGHT + 0.015f, 0);

    /// <summary>
    /// OnSlope hands back the slope's own length, which is more than the run: 4 along and 1.5 up
    /// would give about 4.27. The book has to be that long to reach both ends.
    /// </summary>
    public static Shape Ramp(float length) =>
        Wedge(length, 1.6f).Stripes(Vector3.Up, 0.3f, Paper, Paper.Darker(0.12f))
        + OnSlope(length, slope => Tome(slope, 0.2f, s_Cover), Paper);

    /// <summary>A book whose top is at the origin.</summary>
    private static Shape Tome(float length, float thickness, Ink binding)
    {
        const float WIDTH = EpisodeSet.PLATFORM_WIDTH,
            BOARD = 0.08f;
        // Row spreads the two boards about the middle: at a thickness of 0.5 they centre on -0.21
        // and 0.21, and end at -0.25 and 0.25. The spine closes the +X side.
        Shape boards =
            Box(WIDTH, BOARD, length).Row(2, 0, thickness - BOARD, 0)
            + Box(BOARD, thickness, length).At(WIDTH / 2 - BOARD / 2, 0, 0);
        // The pages end half-way into each board and 0.01 inside the spine, so that no gap shows.
        return (
            boards.Paint(binding) + Box(WIDTH - 0.14f, thickness - BOARD, length - 0.14f).Paint(Paper).Outline(0)
        ).At(0, -thickness / 2, 0);
    }

    /// <summary>
    /// Starts 0.35 below the ground, so that a tilted pencil's foot stays buried. The bands are
    /// measured from the tip: at a height of 0.8, bare wood runs from 0.38 to 0.64 and the point
    /// from there up.
    /// </summary>
    private static Shape Pencil(float height) =>
        Lathe([(0.17f, -0.35f), (0.17f, height - 0.42f), (0, height)], 6)
            .Paint(Hurt)
            .Band(height - 0.42f, height - 0.16f, "#F0CFA0")
            .Band(height - 0.16f, height, Hurt.Darker(0.25f));

    /// <summary>Half of the biting book, hinged at the origin, with its teeth pointing down.</summary>
    private static Shape Cover() =>
        Box(1.4f, 0.1f, 1.25f, 0.03f).Paint(Hurt).At(0, 0.2f, 0.6f)
        + Box(1.26f, 0.16f, 1.12f).Paint(Paper).Outline(0).At(0, 0.08f, 0.58f)
        + Cone(0.12f, 0.26f, 0, 4).Paint(Color.White).Outline(0.5f).Turn(180).At(0, 0.02f, 1.04f).Row(5, 0.26f, 0, 0);

    /// <summary>One half of the scissors, about its pivot.</summary>
    private static Shape Blade() =>
        Extrude([(-0.16f, -0.2f), (0.16f, -0.2f), (0.1f, 1.95f), (-0.2f, 1.3f), (-0.26f, 0.4f)], 0.12f, 0.03f)
            .Paint(s_Steel.Darker(0.15f), s_Steel.Lighter())
        + (
            Torus(0.3f, 0.13f, 10, 5).Turn(90).Scale(1, 1.25f, 1).At(0.08f, -0.92f, 0)
            + Capsule(new(0, -0.15f, 0), new(0, -0.55f, 0), 0.15f, sides: 6)
        ).Paint(Hurt);
}
