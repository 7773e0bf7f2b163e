/*
 * Builds each costume hat as a Shape, afresh on every call, by joining simple solids with + and
 * chaining calls that paint and place them. Dome, Brim and Petal are the shared pieces; Petal
 * stands on the origin, so Roll and Turn swing it from its base. Order matters: a call on a
 * bracketed sum works on the whole sum, a call on one term only on that term. Runner.Assemble
 * scales the hat, lifts it to HatY and measures its corners near the upright axis, so the middle
 * of a hat decides how high the topknot rides.
 */
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>The costumes' hats, made for a head 0.3 in radius, with their rims round the origin.</summary>
public static class Hats
{
    private const string GOLD = "#FFD34D";
    private const string TIN = "#A9B6BC";
    private const string CREAM = "#FAF3DC";

    /// <summary>
    /// The knot and tails join after Band, so the cream edge between -0.01 and 0.03 stays on the
    /// dome and off the knot, which crosses the same heights.
    /// </summary>
    public static Shape Bandana(Ink cloth) =>
        Dome(0.34f, 0.2f).At(0, -0.05f, 0).Paint(cloth).Band(-0.01f, 0.03f, CREAM)
        + (Ball(0.06f, 6) + Petal(0.24f).Roll(-70) + Petal(0.2f).Roll(-125)).At(0.35f, 0, -0.04f).Paint(cloth);

    public static Shape FlatCap(Ink tweed) =>
        (
            Ellipsoid(0.4f, 0.125f, 0.4f).At(0, 0.08f, 0.02f).Gores(6, tweed, tweed.Lighter(0.18f))
            + Ellipsoid(0.27f, 0.028f, 0.22f, 10).At(0, -0.005f, 0.3f).Paint(tweed.Darker())
        ).Turn(-6, 0, 8);

    /// <summary>
    /// The profile starts and ends on the axis, which closes both rim and spout. Paint and Band act
    /// on the lathe alone, before the + brings in the ring, and Roll then tips both together.
    /// </summary>
    public static Shape Funnel() =>
        (
            Lathe([(0, 0), (0.37f, -0.02f), (0.37f, 0.04f), (0.08f, 0.28f), (0.055f, 0.44f), (0, 0.44f)])
                .Paint("#7F8E96", "#D5DEE2")
                .Band(0.04f, 0.09f, "#C25A2A") + Torus(0.07f, 0.02f, 8, 4).Turn(90).At(0.36f, 0.12f, 0).Paint(TIN)
        ).Roll(-7);

    /// <summary>
    /// Yaw spins the board in its own plane before Turn tips it. The tassel's cone is 0.15 tall
    /// from y -0.13, so its top at 0.02 swallows the end of the cord at 0.
    /// </summary>
    public static Shape Mortarboard() =>
        (Cone(0.33f, 0.14f, 0.31f).At(0, -0.03f, 0) + Box(0.72f, 0.04f, 0.72f).Yaw(40).Turn(-10).At(0, 0.14f, 0)).Paint(
            "#2C2A4D",
            "#4A4878"
        )
        + (
            Tube([(0, 0.18f, 0), (0.46f, 0.18f, 0.08f), (0.48f, 0, 0.08f)], 0.014f, 4)
            + Cone(0.05f, 0.15f, 0.02f, 6).At(0.48f, -0.13f, 0.08f)
        )
            .Paint(GOLD)
            .Outline(0.4f);

    public static Shape PartyCone() =>
        (
            Cone(0.23f, 0.48f, 0.02f, 10).Stripes(new Vector3(0.4f, 0.92f, 0), 0.085f, "#35B6D9", "#FFE066", "#F0609A")
            + Ball(0.055f, 5).At(0, 0.04f, 0.23f).Around(9).Paint(CREAM).Outline(0.5f)
        );

    public static Shape Toque() =>
        (
            Cone(0.31f, 0.24f, 0.33f).At(0, -0.03f, 0)
            + Ball(0.185f, 8).At(0, 0.3f, 0.22f).Around(5)
            + Ball(0.2f, 8).At(0, 0.34f, 0)
        ).Paint("#DDD8E6", "#FFFFFF");

    /// <summary>
    /// The brim is curled before the crown joins it, so the crown keeps its straight sides. A side
    /// point at x 0.45 rises by 0.35 * 0.45 * 0.45, about 0.07, while front and back stay put. The
    /// band's heights count from before At lifts the hat by 0.02.
    /// </summary>
    public static Shape TopHat(Ink silk, Ink band) =>
        (Brim(0.45f, 0.35f) + Cone(0.25f, 0.42f, 0.3f))
            .Paint(silk, silk.Lighter(0.12f))
            .Band(0.075f, 0.16f, band)
            .At(0, 0.02f, 0)
            .Turn(-5, 0, 5);

    /// <summary>
    /// Points and gems both start at the front and go round in sixes, so a gem sits at the foot of
    /// each point. Change one count and the other must follow.
    /// </summary>
    public static Shape Crown() =>
        Cone(0.32f, 0.12f, 0.34f).At(0, -0.02f, 0).Paint("#C98A28", GOLD)
        + Dome(0.27f, 0.24f).At(0, 0.06f, 0).Paint("#C4304A")
        + (Extrude([(-0.13f, 0), (0.13f, 0), (0, 0.22f)], 0.035f) + Ball(0.04f, 5).At(0, 0.23f, 0))
            .Turn(14)
            .At(0, 0.09f, 0.3f)
            .Around(6)
            .Paint(GOLD)
        + Ball(0.04f, 4).At(0, 0.045f, 0.33f).Around(6).Paint("#3FC9E8").Outline(0);

    /// <summary>
    /// Band runs before Turn, so the gold follows each panel's own height; its upper bound of 1
    /// simply lies beyond the panel's top at 0.26. The closing Yaw(60) is half the 120 degrees
    /// between panels, which brings a corner to the front instead of a flat side.
    /// </summary>
    public static Shape Tricorn() =>
        Dome(0.3f, 0.27f).Paint("#2E2A44")
        + Extrude(Outlines.Symmetric([(0, -0.02f), (0.45f, 0), (0.42f, 0.08f), (0.18f, 0.23f), (0, 0.26f)]), 0.045f)
            .Paint("#3A3558")
            .Band(0.19f, 1, GOLD)
            .Turn(16)
            .At(0, 0, 0.26f)
            .Around(3)
            .Yaw(60);

    /// <summary>
    /// The profile ends on the axis at 0.23, below the ring at 0.29, and that drop of 0.06 is the
    /// dent in the crown.
    /// </summary>
    public static Shape Fedora(Ink felt, Ink band) =>
        (Brim(0.48f, 0.12f) + Lathe([(0.3f, 0), (0.26f, 0.24f), (0.17f, 0.29f), (0, 0.23f)]))
            .Paint(felt, felt.Lighter(0.15f))
            .Band(0.055f, 0.12f, band)
            .Turn(-4, 0, -9);

    /// <summary>
    /// The petals fan out from one stem at rolls of -25, -53 and -81 degrees. They join after Lumpy
    /// and Band, so neither touches them.
    /// </summary>
    public static Shape Bucket() =>
        (
            Lathe([(0, 0), (0.36f, -0.04f), (0.36f, 0.01f), (0.335f, 0.02f), (0.25f, 0.36f), (0, 0.36f)])
                .Lumpy(0.012f, 0.3f)
                .Paint("#7F8E96", "#D5DEE2")
                .Band(0.2f, 0.25f, "#C25A2A")
            + Many(3, i => Petal(0.34f).Roll(-25 - 28 * i)).At(0.16f, 0.3f, 0).Paint("#E0483A")
        ).Roll(6);

    /// <summary>
    /// Bend acts on the crown alone, since it runs before the brim is added. The rings along the
    /// profile give it corners to curve; a cone with only a foot and a tip would stay straight.
    /// </summary>
    public static Shape Pointed(Ink felt, Ink band) =>
        (
            Brim(0.52f, -0.1f)
            + Lathe([(0.29f, 0), (0.22f, 0.15f), (0.15f, 0.3f), (0.09f, 0.44f), (0.045f, 0.56f), (0, 0.68f)], 10)
                .Bend(42, 90)
        )
            .Paint(felt, felt.Lighter(0.2f))
            .Band(0.04f, 0.12f, band)
            .Turn(-8);

    /// <summary>
    /// Gores and Band finish before the flower is added, so its own colours survive. The last Turn
    /// tips hat and flower together.
    /// </summary>
    public static Shape StrawHat() =>
        (
            (Brim(0.58f, -0.15f) + Dome(0.3f, 0.24f)).Gores(14, "#F2CB5C", "#DDB047").Band(0.035f, 0.1f, "#3F8F45")
            + (Extrude(Outlines.Gear(6, 0.11f, 0.06f), 0.03f).Paint(CREAM) + Ball(0.045f, 5).Paint("#FF8A3D")).At(
                -0.2f,
                0.13f,
                0.24f
            )
        ).Turn(-12);

    /// <summary>
    /// The first Turn(-8) covers only brim and crown, because the + comes after it. The ring
    /// therefore repeats the same turn about the same origin to stay parallel; change both
    /// together.
    /// </summary>
    public static Shape Stetson() =>
        (Brim(0.54f, 0.75f) + Lathe([(0.27f, 0), (0.26f, 0.27f), (0.15f, 0.36f), (0, 0.29f)]))
            .Paint("#D9C08A", "#F6E9CC")
            .Turn(-8) + Torus(0.27f, 0.028f, 12, 4).At(0, 0.07f, 0).Turn(-8).Paint("#7A3A2A").Outline(0);

    public static Shape FoolsCap()
    {
        // The fourth number of each point is the tube's radius there, tapering from 0.17 to 0.02.
        // The thick end starts inside the dome, which hides the join.
        Shape Horn(Ink ink) =>
            Tube(
                    [(0.1f, 0.05f, 0, 0.17f), (0.3f, 0.3f, 0, 0.11f), (0.5f, 0.3f, 0, 0.06f), (0.58f, 0.12f, 0, 0.02f)],
                    7,
                    2
                )
                .Paint(ink) + Ball(0.06f, 6).At(0.59f, 0.07f, 0).Paint(GOLD);
        // Mirror gives only the other side, so each horn can have its own ink; Pair, as on the
        // horned helmet, would give both the same.
        return Horn("#E03A5A")
            + Horn("#2FAE9A").Mirror()
            + Torus(0.27f, 0.06f, 12, 5).Paint(GOLD)
            + Dome(0.27f, 0.2f).Paint("#E03A5A");
    }

    /// <summary>
    /// The horns begin at x 0.25, inside the dome, and stay out of the 0.13 circle that Assemble
    /// measures, so they don't lift the topknot. For Lupin the dome's top at 0.27 counts: 0.27 *
    /// 0.98 - 0.03, or about 0.235 above HatY.
    /// </summary>
    public static Shape HornedHelmet() =>
        Dome(0.32f, 0.29f).At(0, -0.02f, 0).Paint("#7F8E96", "#D5DEE2")
        + Torus(0.315f, 0.04f, 12, 4).Paint("#C98A28")
        + Tube(
                [
                    (0.25f, 0.1f, 0, 0.085f),
                    (0.46f, 0.17f, 0, 0.07f),
                    (0.53f, 0.36f, 0, 0.04f),
                    (0.47f, 0.52f, 0, 0.005f),
                ],
                6,
                2
            )
            .Pair()
            .Paint("#D9C08A", CREAM);

    public static Shape Bicorne()
    {
        var outline = Outlines.Symmetric([
            (0, 0),
            (0.3f, -0.03f),
            (0.56f, -0.03f),
            (0.42f, 0.11f),
            (0.25f, 0.3f),
            (0, 0.38f),
        ]);
        // The gold copy is thinner, 0.07 against 0.3, but scaled up, so it shows only as an
        // edging. The half width grows from 0.56 to about 0.6 and the height from 0.38 to about
        // 0.41.
        return Extrude(outline, 0.3f, 0.05f).Paint("#123F55", "#1C607A")
            + Extrude(outline, 0.07f).Scale(1.07f, 1.09f, 1).Paint(GOLD)
            + (Extrude(Outlines.Gear(6, 0.1f, 0.08f), 0.03f).Paint(CREAM) + Ball(0.045f, 5).Paint("#D23A3A"))
                .At(0, 0.17f, 0.16f)
                .Outline(0);
    }

    /// <summary>
    /// The feathers shorten as they lean further: 0.52, 0.45 and 0.38 long at rolls of 12, 36 and
    /// 60 degrees. The ball covers their shared root.
    /// </summary>
    public static Shape FeatherBand() =>
        Torus(0.29f, 0.04f, 12, 4).Turn(10).At(0, -0.02f, 0).Paint(GOLD)
        + Dome(0.2f, 0.11f).Paint("#26203A")
        + Many(3, i => Petal(0.52f - 0.07f * i).Roll(12 + 24 * i).Paint("#FF7FB0", "#FFF0F5")).At(-0.2f, -0.02f, 0.2f)
        + Ball(0.06f, 6).At(-0.2f, -0.02f, 0.24f).Paint("#3FC9E8");

    /// <summary>
    /// Visor and window are joined before Turn, so the window stays flat on the raised visor. Its z
    /// of 0.06 is half the visor's depth of 0.12.
    /// </summary>
    public static Shape WeldingMask() =>
        Dome(0.31f, 0.16f).At(0, -0.03f, 0).Paint("#8A5A32")
        + (
            Box(0.52f, 0.4f, 0.12f, 0.05f).Paint("#4A5560", "#7F8E96")
            + Box(0.32f, 0.11f, 0.03f).At(0, 0.03f, 0.06f).Paint("#6FF0C0").Glow().Outline(0)
        )
            .Turn(-38)
            .At(0, 0.16f, 0.19f);

    public static Shape Beret(Ink wool) =>
        (
            Ellipsoid(0.4f, 0.12f, 0.37f).At(-0.06f, 0.1f, 0).Paint(wool.Darker(0.2f), wool.Lighter(0.1f))
            + Torus(0.26f, 0.035f, 12, 4).Paint("#26203A")
        ).Roll(14);

    /// <summary>
    /// Pair comes after the goggle has been tilted and moved aside, so the second one gets a
    /// mirrored place and a mirrored tilt.
    /// </summary>
    public static Shape FlyingCap() =>
        (
            Dome(0.36f, 0.26f).At(0, -0.07f, -0.01f) + Ellipsoid(0.06f, 0.19f, 0.12f, 6).At(0.33f, -0.24f, 0.08f).Pair()
        ).Paint("#6A4026", "#9A6236")
        + (Torus(0.09f, 0.03f, 8, 4).Paint(GOLD) + Cylinder(0.085f, 0.02f, 8).Paint("#9FE6FF").Glow())
            .Turn(62, 14)
            .At(0.115f, 0.05f, 0.3f)
            .Pair();

    /// <summary>
    /// Spikes stand 30 degrees apart from -90 to 90, leaving the back bare. Heights run 0.25, 0.32,
    /// 0.39, 0.46 and down again; the shortest must stay above the profile's widest ring at 0.1. At
    /// pushes a spike out before Yaw swings it round the head.
    /// </summary>
    public static Shape IceCrown() =>
        Torus(0.25f, 0.035f, 12, 4).At(0, 0.02f, 0).Paint("#FFFFFF")
        + Dome(0.2f, 0.11f).Paint("#E9EEFF")
        + Many(
                7,
                i =>
                    Lathe([(0.035f, 0), (0.06f, 0.1f), (0, 0.46f - 0.07f * Math.Abs(i - 3))], 4)
                        .Faceted()
                        .Turn(16)
                        .At(0, 0.02f, 0.24f)
                        .Yaw(30 * (i - 3))
            )
            .Paint("#6FB8F5", "#FFFFFF");

    /// <summary>A leaf, a feather or the end of a ribbon, growing up from the origin.</summary>
    internal static Shape Petal(float length) =>
        Ellipsoid(length * 0.17f, length / 2, length * 0.07f, 6).At(0, length / 2, 0);

    /// <summary>
    /// A quarter circle of radius 1 is spun and then scaled, so one profile serves any radius and
    /// height. The leading point on the axis closes the underside.
    /// </summary>
    private static Shape Dome(float radius, float height) =>
        Lathe([(0, 0), .. Outlines.Arc(0, 0, 1, 0, 90, 4)]).Scale(radius, height, radius);

    /// <summary>Its sides curl up, or with a negative curl flop down.</summary>
    private static Shape Brim(float radius, float curl) =>
        Lathe(
                [
                    (0, -0.015f),
                    (radius * 0.6f, -0.015f),
                    (radius, -0.015f),
                    (radius, 0.015f),
                    (radius * 0.6f, 0.018f),
                    (0, 0.02f),
                ],
                14
            )
            .Warp(p => p with { Y = p.Y + curl * p.X * p.X });
}
