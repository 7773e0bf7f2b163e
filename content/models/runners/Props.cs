/*
 * Builds what a costume holds, each prop standing upright with the grip at the origin.
 * Runner.Assemble tilts the prop and moves it to the left hand, so a shape shifted away from the
 * origin here is held off-centre there. Most props set a head on Stick, whose length argument is
 * also the height of its top end; heads are placed by that number. Leaves, flames and feathers
 * come from Hats.Petal, which grows up from its base.
 */
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>What the costumes carry in the left hand: upright, and held at the origin.</summary>
public static class Props
{
    private const string WOOD = "#9A6236";
    private const string GOLD = "#FFD34D";
    private const string TIN = "#B9C5CB";
    private const string PAPER = "#FAF3DC";

    /// <summary>
    /// Turn(125) tips each strand past level, so the ring of seven hangs down from 0.82, a little
    /// above the stick's end at 0.75.
    /// </summary>
    public static Shape Mop() =>
        Stick(0.75f, WOOD)
        + Hats.Petal(0.28f).Scale(1.2f, 1, 2.5f).Turn(125).Around(7).At(0, 0.82f, 0).Paint("#CFC6AE", PAPER);

    /// <summary>
    /// The print lies at z 0.02, just in front of the paper's face at half of 0.035, or 0.0175. A
    /// thicker sheet would bury it.
    /// </summary>
    public static Shape Newspaper() =>
        (
            Box(0.32f, 0.4f, 0.035f).Paint(PAPER)
            + (
                Card(0.25f, 0.06f).At(0, 0.13f, 0.02f) + Card(0.25f, 0.018f).Row(4, 0, 0.055f, 0).At(0, -0.05f, 0.02f)
            ).Paint("#3B4263")
        ).At(-0.08f, 0.15f, 0.05f);

    public static Shape Hammer() =>
        Stick(0.4f, WOOD) + Box(0.3f, 0.15f, 0.14f, 0.025f).At(0, 0.42f, 0).Paint("#6F7C84", TIN);

    /// <summary>
    /// The pages are 0.01 taller than the cover and pushed to one side, so they show at top, bottom
    /// and fore edge: they reach x -0.157 where the cover stops at -0.15. The star sits 0.002 clear
    /// of the cover's face at 0.05.
    /// </summary>
    public static Shape Book() =>
        (
            Box(0.3f, 0.38f, 0.1f, 0.012f).Paint("#B5283A")
            + Box(0.29f, 0.39f, 0.06f).At(-0.012f, 0, 0).Paint(PAPER).Outline(0)
            + Flat(Outlines.Star(4, 0.1f, 0.05f)).At(0, 0, 0.052f).Paint(GOLD)
        ).At(-0.08f, 0.1f, 0.06f);

    /// <summary>
    /// The string ends at 0.85, past the balloon's underside at 1.05 - 0.23 = 0.82, so no gap shows
    /// between them.
    /// </summary>
    public static Shape Balloon() =>
        Tube([(0, 0, 0), (-0.06f, 0.4f, 0), (-0.08f, 0.85f, 0)], 0.009f, 3).Paint(PAPER).Outline(0)
        + Ellipsoid(0.19f, 0.23f, 0.19f, 10).At(-0.08f, 1.05f, 0).Paint("#D8283A", "#FF7A6A");

    public static Shape Ladle() =>
        Stick(0.45f, TIN)
        + Ellipsoid(0.14f, 0.14f, 0.08f, 8).At(0, 0.55f, 0).Paint("#7F8E96", TIN)
        + Flat(Outlines.Circle(0.095f, 8)).At(0, 0.55f, 0.082f).Paint("#FF8A3D");

    /// <summary>
    /// The band's upper bound of 1 means the rest of the stick, from 0.33 to its end at 0.45. The
    /// star's lower point, 0.56 - 0.11, just meets that end.
    /// </summary>
    public static Shape Wand() =>
        Stick(0.45f, "#26203A").Band(0.33f, 1, "#FFFFFF") + Spark(0.11f, GOLD).At(0, 0.56f, 0);

    public static Shape Sceptre() =>
        Stick(0.5f, GOLD)
        + Ball(0.1f, 8).At(0, 0.56f, 0).Paint("#C4304A", "#FF7A8A")
        + (Torus(0.1f, 0.02f, 8, 3).At(0, 0.56f, 0) + Cone(0.04f, 0.12f, 0, 4).At(0, 0.65f, 0)).Paint(GOLD);

    /// <summary>
    /// Blade, guard and the stick's top all meet at 0.08; move one and the others must follow.
    /// </summary>
    public static Shape Cutlass() =>
        Extrude(
                [
                    (-0.03f, 0.08f),
                    (0.035f, 0.08f),
                    (0.03f, 0.4f),
                    (-0.03f, 0.6f),
                    (-0.14f, 0.72f),
                    (-0.09f, 0.5f),
                    (-0.04f, 0.32f),
                ],
                0.025f
            )
            .Paint("#8FA0AA", "#F0F6FA")
        + Stick(0.08f, WOOD)
        + Ellipsoid(0.11f, 0.03f, 0.07f, 6).At(0, 0.08f, 0).Paint(GOLD);

    /// <summary>
    /// The rim's centre is the stick's length plus the rim's radius, 0.22 + 0.15 = 0.37. Ring and
    /// glass lie flat until Turn(90) stands them up together.
    /// </summary>
    public static Shape Magnifier() =>
        Stick(0.22f, "#3A2A22")
        + (Torus(0.15f, 0.028f, 12, 4).Paint(GOLD) + Cylinder(0.14f, 0.01f, 10).Paint("#BFEFFF").Glow().Outline(0))
            .Turn(90)
            .At(0, 0.37f, 0);

    /// <summary>
    /// It is made lying flat, because Lathe and Gores work about the upright axis; Turn then stands
    /// it up to face forward.
    /// </summary>
    public static Shape Shield(Ink face, Ink rays) =>
        (
            Lathe([(0, 0), (0.26f, 0), (0.24f, 0.035f), (0, 0.07f)]).Gores(6, face, rays)
            + (Ball(0.065f, 6).At(0, 0.06f, 0) + Torus(0.26f, 0.022f, 12, 3)).Paint("#6F7C84")
        )
            .Turn(80, -20)
            .At(-0.04f, 0.06f, 0.06f);

    /// <summary>
    /// The crook bends out to x -0.11 at the orb's own height. That is 0.12 from the orb's centre,
    /// just more than the two radii, 0.085 + 0.028, so the orb floats free.
    /// </summary>
    public static Shape Staff() =>
        Tube(
                [(0, -0.42f, 0), (0.02f, 0.1f, 0), (-0.02f, 0.6f, 0), (-0.11f, 0.78f, 0), (-0.03f, 0.92f, 0)],
                0.028f,
                5,
                2
            )
            .Paint(WOOD) + Ball(0.085f, 7).At(0.01f, 0.78f, 0).Paint("#5FE0FF", "#FFFFFF").Glow();

    /// <summary>
    /// The can hangs below the hand: its body spans -0.3 to -0.06 and the handle's ring passes
    /// round the grip. The spout's fourth numbers are radii, narrowing to 0.022 and then flaring to
    /// 0.065 at the mouth.
    /// </summary>
    public static Shape WateringCan() =>
        (
            Cone(0.15f, 0.24f, 0.125f, 8).At(0, -0.3f, 0)
            + Torus(0.09f, 0.018f, 8, 3).Turn(90).At(0, -0.05f, 0)
            + Tube([(-0.12f, -0.24f, 0, 0.03f), (-0.3f, -0.06f, 0, 0.022f), (-0.34f, -0.02f, 0, 0.065f)], 6)
        ).Paint("#2F9A9A", "#6FD6C8");

    public static Shape Lasso() =>
        (
            Stick(0.2f, PAPER)
            + Torus(0.2f, 0.022f, 12, 4).Turn(70).At(-0.04f, 0.38f, 0)
            + Torus(0.09f, 0.022f, 8, 3).Turn(90).At(0, -0.1f, 0)
        ).Paint("#DDB047");

    public static Shape Rattle() =>
        Stick(0.4f, GOLD)
        + Ball(0.12f, 8).Gores(4, "#E03A5A", "#2FAE9A").At(0, 0.48f, 0)
        + Ball(0.04f, 5).At(0.13f, 0.35f, 0).Pair().Paint(GOLD);

    /// <summary>
    /// Two points at the same height make a sharp step, as at 0.08 and 0.26. Closing at 0.44 inside
    /// a rim at 0.46 sinks the end by 0.02.
    /// </summary>
    public static Shape Spyglass() =>
        Lathe(
                [
                    (0, -0.1f),
                    (0.035f, -0.1f),
                    (0.035f, 0.08f),
                    (0.055f, 0.08f),
                    (0.055f, 0.26f),
                    (0.08f, 0.26f),
                    (0.08f, 0.46f),
                    (0, 0.44f),
                ],
                8
            )
            .Paint(GOLD)
            .Band(0.3f, 0.41f, "#6A2E23");

    public static Shape Microphone() =>
        Stick(0.3f, "#26203A")
        + Ellipsoid(0.085f, 0.125f, 0.085f, 8).At(0, 0.38f, 0).Stripes(Vector3.Up, 0.04f, "#F0F6FA", "#7F8E96");

    /// <summary>
    /// The pipe starts at 0.15, inside the bottle's top at 0.16. The flame is rolled about its base
    /// first and then moved, so it starts exactly at the pipe's end.
    /// </summary>
    public static Shape Blowtorch() =>
        Cylinder(0.075f, 0.24f, 8, 0.02f).At(0, -0.08f, 0).Paint("#D23A3A")
        + Tube([(0, 0.15f, 0), (0, 0.27f, 0), (-0.09f, 0.34f, 0)], 0.024f, 5).Paint(GOLD)
        + Hats.Petal(0.28f)
            .Scale(1.3f, 1, 2)
            .Paint("#FFFFFF", "#3F9FFF")
            .Glow()
            .Outline(0)
            .Roll(48)
            .At(-0.09f, 0.34f, 0);

    public static Shape Quill() =>
        Stick(0.2f, GOLD) + Hats.Petal(0.62f).Bend(30, -90).At(0, 0.1f, 0).Paint("#FFFFFF", "#7FA8FF");

    public static Shape Broom() =>
        Stick(0.55f, WOOD)
        + Lathe([(0.035f, 0.5f), (0.075f, 0.6f), (0.15f, 0.88f), (0, 0.84f)], 8)
            .Gores(8, "#F2CB5C", "#C99A38")
            .Band(0.56f, 0.61f, "#B5283A");

    /// <summary>
    /// Blades are rolled to 20, 110, 200 and 290 degrees about their shared corner. The colours
    /// alternate by index, so an even count is needed to keep the last from matching the first.
    /// </summary>
    public static Shape Pinwheel() =>
        Stick(0.45f, PAPER)
        + Many(
                4,
                i =>
                    Extrude([(0, 0), (0.13f, 0.07f), (0, 0.23f)], 0.02f)
                        .Roll(90 * i + 20)
                        .Paint(i % 2 == 0 ? "#D8283A" : PAPER)
            )
            .At(0, 0.47f, 0.03f);

    /// <summary>
    /// Gores are cut while the ring lies flat about the upright axis; after Turn they would no
    /// longer divide it evenly along its length.
    /// </summary>
    public static Shape Hoop() => Torus(0.27f, 0.028f, 12, 4).Gores(12, GOLD, "#D8283A").Turn(90).At(-0.1f, 0.25f, 0);

    public static Shape Snowflake() =>
        Stick(0.45f, "#E6F6FF")
        + Extrude(Outlines.Star(6, 0.2f, 0.075f), 0.03f).At(0, 0.58f, 0).Paint("#7FD0FF", "#FFFFFF").Glow();

    /// <summary>
    /// The cylinder is 0.12 longer than asked and lowered by as much, so it runs from -0.12 to
    /// length. Stick(0.4) is 0.52 long, with its lower end below the hand.
    /// </summary>
    private static Shape Stick(float length, Ink ink) =>
        Cylinder(0.024f, length + 0.12f, 5).At(0, -0.12f, 0).Paint(ink).Outline(0.7f);

    private static Shape Spark(float radius, Ink ink) =>
        Extrude(Outlines.Star(4, radius, radius * 0.35f), 0.02f).Paint(ink).Glow().Outline(0);
}
