/*
 * Describes one runner: her face, costumes and body measures, and the shapes that Dress hangs on
 * the named parts of a puppet. Dress takes its colours from the costume it is given and its
 * joints, such as Shoulder and Knee, from the Runner base. The same head shape serves both Dress
 * and FacePatch, so the face follows the head. Whether the costume has a hat decides on the tiara
 * and on the size and place of the star from Topknot.
 */
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>A porcelain music-box dancer with a star tiara, and a key that turns in her back.</summary>
public sealed class Celesta : Runner
{
    private const string PORCELAIN = "#FFF3EE";
    private const string HAIR = "#2F3C9E";

    /// <summary>
    /// Many numbers in Dress and Size are set against this centre and these radii; the hair, buns
    /// and hat height have to move with it.
    /// </summary>
    private static readonly Shape s_Head = Ellipsoid(0.325f, 0.3f, 0.3f, 14).At(0, 1.14f, 0);

    public override CharacterEnum Type => CharacterEnum.CELESTA;
    public override RunnerFace Face { get; } =
        new("#1E2250", "#3F8FE8", "#FF8FA3") { HasLashes = true, Lips = "#D8345A" };

    /// <summary>
    /// The four inks are coat, trim, legs and shoes, in that order. Only the first costume has
    /// neither hat nor dye, so it alone shows the tiara and the usual hair colour.
    /// </summary>
    public override Costume[] Costumes { get; } =
    [
        new("#2F45B8", "#FFD75E", "#8FB4FF", "#F58FB0"),
        new("#17707E", "#FFD75E", "#F4EEDD", "#3A2A22")
        {
            Hat = Hats.Bicorne(),
            Prop = Props.Spyglass(),
            Cape = "#12505E",
            Dye = "#B5502A",
        },
        new("#E83F7E", "#FFE9A8", "#2A2440", "#FFD75E")
        {
            Hat = Hats.FeatherBand(),
            Prop = Props.Microphone(),
            Dye = "#26203A",
        },
        new("#D9742B", "#4A5560", "#8A5A32", "#4A5560")
        {
            Hat = Hats.WeldingMask(),
            Prop = Props.Blowtorch(),
            Dye = "#6A3A26",
        },
        new("#1F6A50", "#EFE3C2", "#EFE3C2", "#6A2E23")
        {
            Hat = Hats.Beret("#B5283A"),
            Prop = Props.Quill(),
            Dye = "#7A4A2A",
        },
        new("#4A2A7A", "#8FE04A", "#FF8A3D", "#26203A")
        {
            Hat = Hats.Pointed("#32254F", "#FF8A3D"),
            Prop = Props.Broom(),
            Cape = "#32254F",
            Dye = "#4FAE5A",
        },
        new("#9A6236", "#FAF3DC", "#D9C08A", "#4A3022")
        {
            Hat = Hats.FlyingCap(),
            Prop = Props.Pinwheel(),
            Dye = "#F2C14E",
        },
        new("#D8283A", "#FFD75E", "#FAF3DC", "#26203A")
        {
            Hat = Hats.TopHat("#D8283A", "#FFD75E").Scale(0.8f).Roll(-10),
            Prop = Props.Hoop(),
            Stripe = "#FAF3DC",
            Dye = "#3A2420",
        },
        new("#A8E0FA", "#FFFFFF", "#E6F6FF", "#7FB8F0")
        {
            Hat = Hats.IceCrown(),
            Prop = Props.Snowflake(),
            Cape = "#7FB8F0",
            Dye = "#E9EEFF",
        },
    ];

    /// <summary>
    /// HatY lies a little below the crown of the head, which is at 1.14 + 0.3 = 1.44, so that a hat
    /// sits on the head and not above it.
    /// </summary>
    protected override Measures Size =>
        new(HipX: 0.075f, HipY: 0.52f, NeckY: 0.86f, ShoulderX: 0.15f, Arm: 0.38f, HatY: 1.37f, HatScale: 1.02f);
    protected override Shape FacePatch => s_Head.Decal(0, 1.085f, 0.55f, 0.47f, 0.006f);

    protected override void Dress(Puppet puppet, Costume costume)
    {
        Ink hair = costume.Dye ?? HAIR;
        // A shell 0.025 larger than the head, cut by a slanted plane. The plane's normal points up
        // and back, so keeping Above leaves hair on the crown and the back and bares the face. The
        // cut is made round the shell's own centre, before it is raised.
        var cap = Ellipsoid(0.35f, 0.325f, 0.325f, 12)
            .Split(new Vector3(0, 0.62f, -0.78f), -0.02f)
            .Above.At(0, 1.15f, -0.01f);
        var fringe = Ellipsoid(0.2f, 0.095f, 0.13f, 8).Turn(0, 28, -30).At(0.145f, 1.335f, 0.16f).Pair();
        var buns = Ball(0.125f, 8).At(0.37f, 1.29f, -0.06f).Pair();
        // The ring is tilted so that its axis points outwards from head to bun, and it sits where
        // the two meet.
        var ribbons = Torus(0.085f, 0.022f, 8, 3).Roll(-62).At(0.305f, 1.26f, -0.05f).Pair();
        puppet.Add(
            "Head",
            s_Head.Paint("#F6D9DA", PORCELAIN),
            (cap + fringe + buns).Paint(hair.Darker(0.25f), hair.Lighter(0.15f)),
            ribbons.Paint(costume.Trim).Outline(0)
        );
        // Fills the "Hat" part only for a costume without a hat, so a tiara never shows through
        // one.
        if (!costume.HasHat)
            puppet.Add("Hat", Tiara(costume.Trim));

        // Flattened to 85% in depth, so the chest's widest front is at 0.145 × 0.85, about 0.123.
        // The star at z 0.122 depends on this.
        var bodice = Lathe(
                [(0, 0.56f), (0.105f, 0.56f), (0.1f, 0.63f), (0.145f, 0.74f), (0.11f, 0.81f), (0, 0.84f)],
                10,
                70
            )
            .Scale(1, 1, 0.85f);
        puppet.Add(
            "Chest",
            costume.Cloth(bodice),
            Frill(0.13f, 0.03f, 6).At(0, 0.835f, 0).Paint("#FFFFFF").Outline(0.5f),
            Extrude(Outlines.Star(5, 0.055f, 0.025f), 0.02f).At(0, 0.72f, 0.122f).Paint(costume.Trim).Glow().Outline(0)
        );
        // Ten pleats are 36 degrees apart, so the yaw of 18 puts the lower frill's ridges under
        // the upper one's hollows. Frill uses two sides per pleat, just enough to hit ridge and
        // hollow in turn. Its wave grows with the distance from the middle: at radius 0.43 it is
        // about 0.03 outwards and 0.023 up or down.
        puppet.Add(
            "Skirt",
            Frill(0.43f, 0.1f, 10).Yaw(18).At(0, 0.5f, 0).Paint(costume.Legs),
            Frill(0.36f, 0.11f, 10).At(0, 0.555f, 0).Paint(costume.Coat, costume.Coat.Lighter(0.15f)),
            Torus(0.105f, 0.022f, 8, 3).At(0, 0.615f, 0).Paint(costume.Trim).Outline(0)
        );

        var bow = Torus(0.095f, 0.032f, 8, 4).Turn(90).At(0.14f, 0, -0.2f).Pair();
        // The key is modelled round its own stem and moved to the part's position last, so that it
        // can turn about that stem. The scale widens the bow but keeps the stem's length.
        puppet.Add(
            "Key",
            (bow + Capsule(Vector3.Zero, new(0, 0, -0.2f), 0.032f, null, 5))
                .Scale(1.35f, 1.35f, 1)
                .At(puppet.PositionOf("Key"))
                .Paint("#C98A28", "#FFD75E")
        );

        // One side is modelled here, and AddPair supplies both. The ball in the coat's colour
        // covers the top of the arm as a sleeve.
        puppet.AddPair(
            "Arm",
            Limb(Shoulder, Elbow, 0.036f, 0.034f).Paint(PORCELAIN),
            Ball(0.072f, 7).At(Shoulder).Paint(costume.Coat.Lighter(0.15f))
        );
        puppet.AddPair("Fore", (Limb(Elbow, Hand, 0.036f, 0.03f) + Ball(0.056f, 6).At(Hand)).Paint(PORCELAIN));
        puppet.AddPair("Leg", Limb(Hip, Knee, 0.058f, 0.045f).Paint(PORCELAIN));
        // The thin band just above the foot takes the shoe's colour and reads as a strap.
        puppet.AddPair(
            "Shin",
            Limb(Knee, Ankle, 0.046f, 0.034f).Paint(PORCELAIN).Band(0.13f, 0.16f, costume.Shoes),
            Ellipsoid(0.052f, 0.055f, 0.11f, 7).Turn(22, 18).At(Ankle.X + 0.01f, 0.06f, 0.04f).Paint(costume.Shoes)
        );
    }

    /// <summary>
    /// A hat shrinks the star to 0.7 and centres it low; without one it stands higher and further
    /// forward, near the tiara. Scaling comes before At, so the offsets stay as written.
    /// </summary>
    protected override Shape Topknot(Costume costume) =>
        Extrude(Outlines.Star(5, 0.13f, 0.062f), 0.06f, 0.018f)
            .Paint("#FFC23D", "#FFF3A8")
            .Glow()
            .Outline(0.7f)
            .Scale(costume.HasHat ? 0.7f : 1)
            .At(0, costume.HasHat ? 0.09f : 0.27f, costume.HasHat ? 0 : 0.12f);

    /// <summary>
    /// Only the right half of the outline is listed; Symmetric adds the other. Warp bends the flat
    /// band round the forehead: the middle stays put, while the ends at x 0.21 go back by 2 ×
    /// 0.21², about 0.09. It must run before At, while x and z are still the band's own.
    /// </summary>
    private static Shape Tiara(Ink metal) =>
        Extrude(
                Outlines.Symmetric([
                    (0, 0.03f),
                    (0.19f, -0.02f),
                    (0.21f, 0.11f),
                    (0.13f, 0.07f),
                    (0.1f, 0.16f),
                    (0.045f, 0.1f),
                    (0, 0.2f),
                ]),
                0.035f
            )
            .Warp(p => p with { Z = p.Z - 2 * p.X * p.X })
            .At(0, 1.39f, 0.14f)
            .Paint(metal.Darker(0.15f), metal)
            .Outline(0.7f);

    /// <summary>A pleated disc that droops from its middle.</summary>
    private static Shape Frill(float radius, float droop, int pleats) =>
        Lathe(
                [(0, -droop * 0.5f), (radius, -droop * 0.4f), (radius * 0.7f, droop * 0.25f), (0, droop * 0.8f)],
                2 * pleats,
                60
            )
            .Map(c =>
                c with
                {
                    Position =
                        c.Position
                        + (c.Position with { Y = 0.25f * (c.Position with { Y = 0 }).Length() })
                            * 0.07f
                            * MathF.Cos(pleats * MathF.Atan2(c.Position.X, c.Position.Z))
                            * new Vector3(1, 3, 1),
                }
            );
}
