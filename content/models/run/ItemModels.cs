using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>The things that lie on the track in every episode. Those to collect are centred on the origin.</summary>
public static class ItemModels
{
    private const string TIN = "#D5E0E8";

    public static Shape SoupCan { get; } = Can("#FF7A1A");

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
        Box(1.6f, 0.1f, 1.4f).At(0, 0.05f, 0).Paint("#8A1F2E")
        + Join(
            new (float X, float Z, float Height)[]
            {
                (-0.52f, 0.4f, 0.55f),
                (0, 0.42f, 0.62f),
                (0.52f, 0.4f, 0.55f),
                (-0.28f, -0.3f, 0.78f),
                (0.28f, -0.3f, 0.78f),
            }.Select(pin =>
                Lathe([(0.24f, 0.08f), (0.11f, pin.Height * 0.55f), (0, pin.Height)], 5)
                    .PaintFaces(p => p.Y > pin.Height * 0.55f ? "#FF3B4A" : "#D5DEE2")
                    .Lean(pin.X * 0.25f)
                    .At(pin.X, 0, pin.Z)
            )
        );

    /// <summary>The whirl in the ground that an obstacle rises from.</summary>
    public static Shape Portal { get; } =
        Lathe([(0.68f, 0.01f), (0.62f, 0.035f), (0.52f, 0.035f), (0, 0.02f)])
            .PaintFaces(p => (p with { Y = 0 }).Length() > 0.52f ? "#FF3B4A" : "#2A0F2E")
            .Glow();

    /// <summary>A tin of soup, with a coloured label and a flame on a cream ground on both sides.</summary>
    public static Shape Can(Ink label)
    {
        var tin = Lathe([(0, -0.3f), (0.27f, -0.3f), (0.27f, -0.22f), (0.27f, 0.22f), (0.27f, 0.3f), (0, 0.3f)], 8)
            .Yaw(22.5f)
            .PaintFaces(p => Math.Abs(p.Y) < 0.22f ? label : TIN);
        var lid = Flat(Outlines.Circle(0.21f, 8))
            .Roll(22.5f)
            .Turn(-90)
            .At(0, 0.305f, 0)
            .Paint(label.Mix("#FFE08A", 0.55f));
        var ground = Flat(Outlines.Circle(0.16f, 6, 0.19f)).At(0, 0, 0.253f).Paint("#FFF8E4");
        var flame = Flat([(0, -0.11f), (0.075f, -0.04f), (0.01f, 0.13f), (-0.075f, -0.04f)])
            .At(0, 0, 0.258f)
            .Paint("#F2702A");
        return (tin + (lid + (ground + flame).Around(2)).Glow()).Scale(1.1f, 1.05f, 1.1f);
    }
}
