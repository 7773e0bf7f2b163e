/*
 * Holds the shapes of the track items, each put together once, when the class is initialised, and
 * then shared by its users. Can is the exception: it builds a new tin on each call, which lets the
 * caller choose the label colour, and SoupCan is simply its orange result. Soup and heart are
 * centred on the origin, whereas bomb, spikes and portal are built up from the ground at y = 0.
 * Users scale and colour-match these shapes, but positions fixed to a model, such as the bomb's
 * fuse tip, must be kept in step by hand.
 */
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>The things that lie on the track in every episode. Those to collect are centred on the origin.</summary>
public static class ItemModels
{
    /// <summary>
    /// A constant, so it is ready when SoupCan's initialiser calls Can, whatever the order of the
    /// members.
    /// </summary>
    private const string TIN = "#D5E0E8";

    public static Shape SoupCan { get; } = Can("#FF7A1A");

    /// <summary>
    /// Only the right half is listed, from the bottom point to the notch, both on x = 0; Symmetric
    /// supplies the left. The white cross is 0.32 deep against the heart's 0.3, so it stands out of
    /// the surface.
    /// </summary>
    public static Shape Heart { get; } =
        Extrude(
                Outlines.Smooth(
                    Outlines.Symmetric([
                        (0, -0.42f),
                        (0.24f, -0.18f),
                        (0.44f, 0.1f),
                        (0.38f, 0.33f),
                        (0.17f, 0.38f),
                        (0, 0.22f),
                    ]),
                    2,
                    true
                ),
                0.3f,
                0.08f,
                80
            )
            .Paint("#F2508A", "#FF9EBB")
        + (Box(0.32f, 0.11f, 0.32f) + Box(0.11f, 0.32f, 0.32f)).At(0, 0.02f, 0).Paint("#FFFFFF").Glow().Outline(0);

    /// <summary>
    /// The ball has radius 0.5 and is centred at 0.5, so it rests on the ground. Neck and fuse are
    /// built round the ball's centre, rolled and only then raised; rolling them after the lift
    /// would swing them off the ball.
    /// </summary>
    public static Shape Bomb { get; } =
        Ball(0.5f).At(0, 0.5f, 0).Paint("#1F1B38", "#565488")
        + (
            Cylinder(0.16f, 0.16f, 8, 0.03f).At(0, 0.46f, 0).Paint("#E0A93B")
            + Tube([(0, 0.6f, 0), (0.03f, 0.76f, 0), (0.16f, 0.86f, 0)], 0.035f, 5, 2).Paint("#F6E9CC")
        )
            .Roll(-18)
            .At(0, 0.5f, 0)
        + Extrude(Outlines.Star(5, 0.22f, 0.1f), 0.04f).Turn(-15).At(0, 0.62f, 0.47f).Paint("#FFD34D").Outline(0);

    /// <summary>A plate of drawing pins, points up.</summary>
    public static Shape Spikes { get; } =
        Box(1.7f, 0.08f, 1.4f).At(0, 0.04f, 0).Stripes(new Vector3(0.7f, 0, 0.7f), 0.28f, "#FF3B4A", "#2A0F2E")
        + Join(
            new (float X, float Z, float Height)[]
            {
                (-0.54f, 0.36f, 0.72f),
                (0, 0.4f, 0.8f),
                (0.54f, 0.36f, 0.72f),
                (-0.28f, -0.3f, 0.95f),
                (0.28f, -0.3f, 0.95f),
            }.Select(pin =>
                (
                    Lathe([(0.26f, 0.08f), (0.22f, 0.17f), (0.11f, 0.19f)], 6).Paint("#E3263B")
                    + Lathe([(0.12f, 0.18f), (0, pin.Height)], 4).Paint("#B9C8DC", "#FFFFFF").Glow()
                )
                    .Lean(pin.X * 0.4f, -0.2f)
                    .At(pin.X, 0, pin.Z)
            )
        );

    /// <summary>The whirl in the ground that an obstacle rises from.</summary>
    public static Shape Portal { get; } =
        (
            Flat(Outlines.Star(12, 0.74f, 0.6f)).Paint("#FF3B4A")
            + Flat(Outlines.Circle(0.56f, 12)).At(0, 0, 0.01f).Paint("#FFD9A0")
            + Flat(Outlines.Circle(0.52f, 12)).At(0, 0, 0.02f).Paint("#1B0B24")
        )
            .Turn(-90)
            .At(0, 0.02f, 0)
            .Glow();

    /// <summary>An open tin of soup, taller than it is wide because the camera looks down on it.</summary>
    public static Shape Can(Ink label)
    {
        const int SIDES = 12;
        const float RADIUS = 0.28f;
        const float TOP = 0.37f;
        // Leaves a band of bare tin 0.37 - 0.29 = 0.08 high above and below the label.
        const float LABEL_TOP = 0.29f;
        // The label's radius is 0.004 larger than the tin's, so the paper lies just outside the
        // metal and the two do not flicker.
        const float FACE = RADIUS + 0.004f;

        // The profile runs out from the axis, up the side and back in, which closes both ends. The
        // tin is 0.74 tall and 0.56 wide, centred on the origin.
        var tin = Lathe([(0, -TOP), (RADIUS, -TOP), (RADIUS, TOP), (0, TOP)], SIDES).Paint(TIN);
        var paper = Lathe([(FACE, -LABEL_TOP), (FACE, LABEL_TOP)], SIDES).Paint(label, label.Lighter(0.25f));
        // Soup, highlight and blob are stacked in steps of 0.003. The soup's radius of 0.235
        // leaves a rim of 0.045 of tin round it.
        var soup =
            Flat(Outlines.Circle(0.235f, SIDES)).Paint(label.Darker(0.25f))
            + Flat(Outlines.Circle(0.2f, 10)).At(0, 0.02f, 0.003f).Paint("#FFC83D")
            + Flat(Outlines.Circle(0.07f, 5, 0.045f)).At(0.06f, 0.08f, 0.006f).Paint("#FFF8E4");
        var badge =
            Flat(Outlines.Circle(0.15f, 8, 0.2f)).Paint("#FFF8E4")
            + Flat([(0, -0.13f), (0.085f, -0.05f), (0.01f, 0.15f), (-0.085f, -0.05f)])
                .At(0, 0, 0.004f)
                .Paint("#F2502A");
        // Turn(-90) makes the soup face up, just above the lid. The badge sits 0.002 outside the
        // label and is repeated three times, 120 degrees apart.
        var print = soup.Turn(-90).At(0, TOP + 0.004f, 0) + badge.At(0, 0, FACE + 0.002f).Around(3);
        // Only the print glows and only the tin keeps an outline, since paper and print lie almost
        // on its surface.
        return tin + (paper + print.Glow()).Outline(0);
    }
}
