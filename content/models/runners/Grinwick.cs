/*
 * Describes one runner whose head is a candle: face, costumes, measures and the shapes that Dress
 * adds to the named puppet parts. Dress colours them from the costume and places the limbs by the
 * joints of the Runner base. The candle shape is shared with FacePatch, so the face follows its
 * surface. A hat matters in two ways: a deep one replaces the melted rim in Dress, and any hat
 * shrinks the flame from Topknot.
 */
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>A stub of candle with a fringe of drips, a live flame, a waistcoat and a candle-holder for a collar.</summary>
public sealed class Grinwick : Runner
{
    private const string WAX = "#FBEBC6";
    private const float RADIUS = 0.345f;

    /// <summary>
    /// The profile does not return to the axis at 1.42, so the top is open. The melted rim or a
    /// wide hat has to cover it.
    /// </summary>
    private static readonly Shape s_Candle = Lathe(
        [(0, 0.8f), (0.3f, 0.8f), (0.335f, 0.87f), (RADIUS, 1.1f), (0.335f, 1.42f)],
        16,
        70
    );

    public override CharacterEnum Type => CharacterEnum.GRINWICK;
    public override RunnerFace Face { get; } = new("#3A1E1A", "#D9772B", "#F79A78") { HasTooth = true };

    /// <summary>
    /// Only the first costume has no hat. Where Dye is not set, Dress falls back to WAX.
    /// </summary>
    public override Costume[] Costumes { get; } =
    [
        new("#D22F3F", BRASS, "#3B2F66", "#7A4326"),
        new("#F4EEDD", "#C93A3A", "#2B5C8F", "#4A3426")
        {
            Stripe = "#2B5C8F",
            Hat = Hats.Bandana("#D23A3A"),
            Prop = Props.Mop(),
        },
        new("#9A6A3A", "#F2D27A", "#4E5A70", "#33261F") { Hat = Hats.FlatCap("#6F7F96"), Prop = Props.Newspaper() },
        new("#5F7A3A", "#C9793A", "#8A5A32", "#3B3B44")
        {
            Hat = Hats.Funnel(),
            Prop = Props.Hammer(),
            Dye = "#EADDB8",
        },
        new("#2C2A4D", "#E8C64F", "#2C2A4D", "#6A2E23")
        {
            Hat = Hats.Mortarboard(),
            Prop = Props.Book(),
            Cape = "#1F6A50",
        },
        new("#35B6D9", "#FFE066", "#F0609A", "#FFE066")
        {
            Hat = Hats.PartyCone(),
            Prop = Props.Balloon(),
            Dye = "#FFC9DA",
        },
        new("#FAF6EC", "#D23A3A", "#59627A", "#2E2A33") { Hat = Hats.Toque(), Prop = Props.Ladle() },
        new("#2A2440", "#F4EEDD", "#2A2440", "#F4EEDD")
        {
            Hat = Hats.TopHat("#2A2440", "#C4304A"),
            Prop = Props.Wand(),
            Cape = "#B0243E",
            Dye = "#E6DCFA",
        },
        new("#6B35B5", "#FFD34D", "#F4EEDD", "#C4304A")
        {
            Hat = Hats.Crown(),
            Prop = Props.Sceptre(),
            Cape = "#C4304A",
        },
    ];

    protected override Measures Size =>
        new(HipX: 0.115f, HipY: 0.42f, NeckY: 0.8f, ShoulderX: 0.22f, Arm: 0.36f, HatY: 1.45f, HatScale: 1.14f);
    protected override Shape FacePatch => s_Candle.Decal(0, 1.1f, 0.6f, 0.54f, 0.006f);

    protected override void Dress(Puppet puppet, Costume costume)
    {
        Ink wax = costume.Dye ?? WAX;
        // Starts at 1.37, below the candle's rim at 1.42, and bulges out to 0.372, so it overlaps
        // the wall and closes the top with a shallow pool.
        var melt = Lathe(
            [(0.335f, 1.37f), (0.372f, 1.41f), (0.365f, 1.47f), (0.3f, 1.5f), (0.22f, 1.465f), (0, 1.45f)],
            16,
            180
        );
        (float Yaw, float Length)[] drips =
        [
            (-14, 0.05f),
            (17, 0.085f),
            (-47, 0.12f),
            (58, 0.22f),
            (-80, 0.33f),
            (100, 0.17f),
            (-130, 0.2f),
            (150, 0.36f),
            (-170, 0.15f),
        ];
        // Each drip is modelled at the front and then swung round the candle's axis, so Yaw must
        // follow the placing. A length of 0.22 ends at height 1.2. The two nearest the front are
        // the shortest, which keeps wax off most of the face.
        var fringe = Join(
            drips.Select(drip =>
                Capsule(new(0, 1.42f, 0.328f), new(0, 1.42f - drip.Length, 0.338f), 0.05f, 0.043f, 6).Yaw(drip.Yaw)
            )
        );
        // A hat deeper than 0.6 counts as covering the top: the melted rim is then left out and
        // the drips are cut at 1.43, just under the hat's height of 1.45, so that no wax pokes
        // through.
        bool hatCovers = costume.Hat.Bounds.Size.Z > 2 * 0.3f;
        var dish = Lathe(
            [(0, 0.74f), (0.24f, 0.75f), (0.42f, 0.81f), (0.43f, 0.85f), (0.39f, 0.845f), (0.3f, 0.82f)],
            16,
            70
        );
        // The yaw comes after the move, so it carries the ring round the candle instead of turning
        // it on the spot.
        var handle = Torus(0.085f, 0.026f, 8, 4).Turn(90).At(-0.49f, 0.9f, 0).Yaw(-25);
        puppet.Add(
            "Head",
            s_Candle.Paint(wax.Mix("#E8A765", 0.3f), wax),
            (hatCovers ? fringe.Outline(0.6f).Below(1.43f) : melt + fringe.Outline(0.6f)).Paint(wax.Lighter(0.7f)),
            (dish + handle).Paint("#B87A22", "#F6CB5A")
        );

        var waistcoat = Lathe([(0, 0.44f), (0.235f, 0.44f), (0.26f, 0.54f), (0.235f, 0.68f), (0.15f, 0.78f)], 12, 70)
            .Scale(1, 1, 0.85f);
        // Moving down by 0.6, turning and moving back up tilts the shirt about its lower tip. It
        // leans back with the waistcoat, which narrows towards the neck.
        var shirt = Extrude([(0, 0.6f), (0.09f, 0.75f), (-0.09f, 0.75f)], 0.03f)
            .At(0, -0.6f, 0)
            .Turn(-20)
            .At(0, 0.6f, 0.208f);
        // The waistcoat's front is at most 0.26 × 0.85, about 0.221, so buttons at z 0.218 are
        // half sunk into the cloth.
        var buttons = Ball(0.027f, 5).Row(2, 0, 0.075f, 0).At(0, 0.52f, 0.218f);
        puppet.Add(
            "Chest",
            costume.Cloth(waistcoat),
            shirt.Paint("#FFF8E6").Outline(0),
            buttons.Paint(costume.Trim).Outline(0)
        );
        // Cut off at 0.46, just above the waistcoat's lower edge at 0.44, so the two overlap
        // without the hips bulging through.
        puppet.Add("Hips", Ellipsoid(0.22f, 0.13f, 0.18f, 10).At(0, 0.44f, 0).Below(0.46f).Paint(costume.Legs));

        puppet.AddPair("Arm", Limb(Shoulder, Elbow, 0.068f, 0.056f).Paint("#FFF8E6"));
        // The small ball is a thumb, set relative to the hand's centre; both are joined before
        // they move to Hand.
        puppet.AddPair(
            "Fore",
            Limb(Elbow, Hand, 0.052f, 0.046f).Paint("#FFF8E6"),
            (Ball(0.088f, 8) + Ball(0.04f, 5).At(-0.05f, 0.02f, 0.06f)).At(Hand).Paint(wax)
        );
        puppet.AddPair("Leg", Limb(Hip, Knee, 0.092f, 0.078f).Paint(costume.Legs));
        puppet.AddPair(
            "Shin",
            Limb(Knee, Ankle, 0.052f, 0.046f).Paint("#F4EEDD"),
            Ellipsoid(0.1f, 0.085f, 0.16f, 8)
                .Yaw(12)
                .At(Ankle.X + 0.01f, 0.075f, 0.055f)
                .Paint(costume.Shoes.Darker(), costume.Shoes.Lighter(0.15f))
        );
    }

    protected override Shape Topknot(Costume costume)
    {
        // Left unpainted, because the core and the outer flame are both made from it in different
        // colours.
        var flame = Lathe(
                [(0, 0), (0.085f, 0.035f), (0.13f, 0.12f), (0.11f, 0.22f), (0.05f, 0.33f), (0, 0.44f)],
                8,
                180
            )
            .Bend(18, 90);
        // A smaller copy pushed forward by 0.075, since it would otherwise be hidden inside the
        // outer flame.
        var core = flame.Scale(0.58f, 0.55f, 0.58f).At(0, 0.02f, 0.075f).Paint("#FFFBE0", "#FFE66B");
        var fire = (flame.Paint("#FFC23D", "#FF5A2B").Outline(0.5f) + core.Outline(0)).Glow().At(0, 0.07f, 0);
        // The flame starts at 0.07 and the wick reaches 0.12, so they overlap. Both shrink
        // together under the scale and stay joined.
        return (Cylinder(0.018f, 0.12f, 5).Paint("#3A1E1A").Outline(0) + fire).Scale(costume.HasHat ? 0.7f : 1);
    }
}
