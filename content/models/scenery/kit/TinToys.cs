/*
 * Assembles a toy car from a solid side-view outline, with glass, wheels, lamps and plate set just
 * proud of its faces.
 */
using static Corvane.Pallor.Content.Models.Shapes;
using static Corvane.Pallor.Content.Models.StageProps;

namespace Corvane.Pallor.Content.Models;

/// <summary>The tin car that is parked in the city and ends in the junkyard.</summary>
internal static class TinToys
{
    /// <summary>About 3.4 long, facing the audience.</summary>
    public static Shape Car(Ink paint, Ink lamps)
    {
        Ink glass = "#2E3A5C";
        // The outline is drawn with its nose at +X; Yaw(-90) swings that round to +Z, towards the
        // audience.
        Shape body = Extrude(
                [
                    (-1.7f, 0.35f),
                    (1.7f, 0.35f),
                    (1.7f, 0.85f),
                    (1.45f, 1.1f),
                    (0.6f, 1.15f),
                    (0.35f, 1.85f),
                    (-0.8f, 1.9f),
                    (-1.2f, 1.2f),
                    (-1.7f, 0.9f),
                ],
                1.6f
            )
            .Yaw(-90)
            .Paint(paint.Darker(0.15f), paint.Lighter(0.15f));
        // Built for the -X side alone, the glass 0.01 outside the body's half-width of 0.8; Pair
        // below adds the other side.
        Shape flank =
            Flat([(-0.95f, 1.2f), (0.45f, 1.2f), (0.27f, 1.75f), (-0.72f, 1.78f)])
                .Paint(glass)
                .Yaw(-90)
                .At(-0.81f, 0, 0)
            + Wheel(0.42f, 0.3f, Night.Lighter(0.12f), Parchment, 7).Yaw(-90).At(-0.76f, 0.42f, 0).Row(2, 0, 0, 2.1f)
            + Spot(-0.52f, 0.78f, 1.72f, 0.18f, lamps, 6).Glow();
        // The windscreen leans as the outline does: from (0.6, 1.15) to (0.35, 1.85) is atan(0.25
        // / 0.7), about 19.6 degrees.
        return body
            + flank.Pair()
            + Patch(0, 0, 0, 1.35f, 0.56f, glass).Turn(-19.6f).At(0, 1.5f, 0.5f)
            + Patch(0, 0.68f, 1.71f, 0.5f, 0.36f, "#9AA7AD")
            + Block(1.75f, 0.16f, 0.2f).Paint("#C5CDD4").At(0, 0.3f, 1.75f);
    }
}
