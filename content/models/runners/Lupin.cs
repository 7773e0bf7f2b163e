/*
 * Describes one Runner: its measures, its costumes and the shapes hung on its bones.
 * Runner.Assemble first makes the bones from Size, then calls Dress for the body and Topknot for
 * what stands on the head, and adds hat, prop and cape itself. Shapes in Dress are placed in
 * whole-body coordinates, not relative to their bone, while Topknot builds on the origin and is
 * moved afterwards. A costume's Dye, if set, replaces the blossom colour in both methods.
 */
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>A lanky scarecrow whose head is a spike of blossom, with leaves for hands and patched trousers.</summary>
public sealed class Lupin : Runner
{
    private const string BLOSSOM = "#8F55E0";
    private const string STRAW = "#F2CB5C";
    private const string LEAF = "#5FBF4F";

    /// <summary>
    /// Dress puts this bud on the head and FacePatch cuts the face from it, so the face keeps to
    /// the curve of the head. Reshape it here and both follow.
    /// </summary>
    private static readonly Shape s_Bud = Ellipsoid(0.3f, 0.285f, 0.28f, 14).At(0, 1.25f, 0);

    public override CharacterEnum Type => CharacterEnum.LUPIN;
    public override RunnerFace Face { get; } =
        new("#2D1B4A", "#3FA34D", "#E88BD0") { IsStitched = true, Droop = 0.12f };

    /// <summary>
    /// The order follows the rule on Runner.Costumes: one everyday look, then four and four. The
    /// list is built once for each Lupin, hats and props included.
    /// </summary>
    public override Costume[] Costumes { get; } =
    [
        new("#E8B36A", "#D8503A", "#3F8F45", "#7A4A2A"),
        new("#B5283A", "#FFD34D", "#2E2A44", "#3A2A22") { Hat = Hats.Tricorn(), Prop = Props.Cutlass() },
        new("#C7A46A", "#7A3A2A", "#5A5F73", "#33261F")
        {
            Hat = Hats.Fedora("#8A6A42", "#3A2A22"),
            Prop = Props.Magnifier(),
            Cape = "#A8854F",
        },
        new("#A9B6BC", "#C25A2A", "#6F7C84", "#C25A2A")
        {
            Hat = Hats.Bucket(),
            Prop = Props.Shield("#A9B6BC", "#8795A0"),
        },
        new("#3050C8", "#FFD34D", "#25358A", "#FFD34D")
        {
            Hat = Hats.Pointed("#3050C8", "#FFD34D"),
            Prop = Props.Staff(),
            Cape = "#25358A",
            Dye = "#6FA8F5",
        },
        new("#FAF3DC", "#F06A8A", "#4A7FC4", "#3F8F45")
        {
            Hat = Hats.StrawHat(),
            Prop = Props.WateringCan(),
            Dye = "#F272B0",
        },
        new("#D9603A", "#2B8FC4", "#6A4A32", "#3A2A22")
        {
            Hat = Hats.Stetson(),
            Prop = Props.Lasso(),
            Stripe = "#F2D9A8",
        },
        new("#E03A5A", "#FFD34D", "#2FAE9A", "#FFD34D")
        {
            Hat = Hats.FoolsCap(),
            Prop = Props.Rattle(),
            Stripe = "#FFD34D",
        },
        new("#7A5A40", "#EFE3C2", "#4A5560", "#EFE3C2")
        {
            Hat = Hats.HornedHelmet(),
            Prop = Props.Shield("#C4403A", "#EFE3C2"),
            Cape = "#5A4636",
            Dye = "#F08A3A",
        },
    ];

    /// <summary>
    /// These numbers also fix the joints. The shoulder lies at y 0.99 - 0.1 = 0.89, the knee at 0.6
    /// * 0.55 = 0.33. HatY is below the bud's top of 1.25 + 0.285 = 1.535, so a hat sits down over
    /// the head.
    /// </summary>
    protected override Measures Size =>
        new(HipX: 0.085f, HipY: 0.6f, NeckY: 0.99f, ShoulderX: 0.17f, Arm: 0.46f, HatY: 1.47f, HatScale: 0.98f);
    protected override Shape FacePatch => s_Bud.Decal(0, 1.225f, 0.52f, 0.47f, 0.006f);

    protected override void Dress(Puppet puppet, Costume costume)
    {
        Ink blossom = costume.Dye ?? BLOSSOM;
        // Each floret is pushed out to the front and then swung round by its yaw. The list skips
        // everything between -78 and 78 degrees, which keeps the face clear.
        var locks = Join(
            new[] { 78f, 125, 180, -125, -78 }.Select(yaw => Floret(0.115f, blossom).At(0, 1.33f, 0.26f).Yaw(yaw))
        );
        // Under a hat the ring is smaller and sits just below the rim at 1.47. Ten florets are 36
        // degrees apart, so Yaw(18) puts a gap at the front. Bareheaded, seven larger ones cover
        // the crown.
        var wreath = costume.HasHat
            ? Floret(0.075f, blossom).At(0, 1.445f, 0.215f).Around(10).Yaw(18)
            : Floret(0.105f, blossom).At(0, 1.5f, 0.19f).Around(7);
        puppet.Add("Head", s_Bud.Paint("#D9BFF5", "#F3E6FF"), locks, wreath);

        // The last point stops at radius 0.07 at neck height, where the kerchief's ring goes round
        // it. Scaling z by 0.8 makes the chest flatter than it is wide.
        var shirt = Lathe([(0, 0.6f), (0.19f, 0.58f), (0.145f, 0.7f), (0.17f, 0.88f), (0.07f, 0.99f)], 10, 70)
            .Scale(1, 1, 0.8f);
        var kerchief =
            Torus(0.1f, 0.045f, 8, 4).At(0, 0.97f, 0)
            + Extrude([(0, 0.8f), (0.1f, 0.96f), (-0.1f, 0.96f)], 0.03f).At(0, 0, 0.14f);
        puppet.Add(
            "Chest",
            costume.Cloth(shirt),
            kerchief.Paint(costume.Trim),
            Torus(0.14f, 0.022f, 10, 4).Scale(1.05f, 1, 0.85f).At(0, 0.69f, 0).Paint("#7A4A2A").Outline(0)
        );
        puppet.Add("Hips", Ellipsoid(0.16f, 0.1f, 0.12f, 8).At(0, 0.58f, 0).Paint(costume.Legs));

        // The leaf hangs from the origin down to -0.19, so Roll fans the three copies from the
        // stem, at -30, 12 and 54 degrees.
        var leaf = Extrude(Outlines.Symmetric([(0, -0.19f), (0.04f, -0.12f), (0.035f, -0.05f), (0, 0)]), 0.025f)
            .Paint("#9BE06A", LEAF);
        // The straw at the elbow belongs to the Arm, not the Fore, so it stays with the sleeve
        // when the elbow bends.
        puppet.AddPair("Arm", Limb(Shoulder, Elbow, 0.052f, 0.066f).Paint(costume.Coat), Straw(Elbow, Hand - Elbow));
        puppet.AddPair(
            "Fore",
            Limb(Elbow, Hand, 0.026f, 0.026f).Paint(LEAF),
            Many(3, i => leaf.Roll(42 * i - 30)).Yaw(-15).At(Hand + new Vector3(0, 0.04f, 0))
        );

        // Halfway between knee at 0.33 and ankle at 0.09, so the trousers end at y 0.21 and bare
        // stem shows below.
        var cuff = Vector3.Lerp(Knee, Ankle, 0.5f);
        puppet.AddPair("Leg", Limb(Hip, Knee, 0.072f, 0.066f).Paint(costume.Legs));
        puppet.AddPair(
            "Shin",
            Limb(Knee, cuff, 0.064f, 0.074f).Paint(costume.Legs),
            Straw(cuff, Vector3.Down),
            Limb(cuff, Ankle, 0.026f, 0.026f).Paint(LEAF),
            Ellipsoid(0.08f, 0.065f, 0.17f, 8)
                .Yaw(16)
                .At(Ankle.X + 0.02f, 0.06f, 0.07f)
                .Paint(costume.Shoes.Darker(), costume.Shoes.Lighter(0.15f))
        );
        // The patches go on single bones to avoid a mirrored twin. The right side has positive x,
        // so the one on ShinL needs -Knee.X.
        puppet.Add(
            "LegR",
            Box(0.085f, 0.095f, 0.03f).Roll(12).At(Knee + new Vector3(0, 0.08f, 0.055f)).Paint(costume.Trim).Outline(0)
        );
        puppet.Add(
            "ShinL",
            Box(0.08f, 0.07f, 0.03f).Roll(-10).At(-Knee.X, Knee.Y - 0.06f, 0.07f).Paint(STRAW).Outline(0)
        );
    }

    protected override Shape Topknot(Costume costume)
    {
        Ink blossom = costume.Dye ?? BLOSSOM;
        // With a hat on, the origin is moved to just under the hat's top, so a short shoot is
        // enough. Without one it is moved to HatY, inside the bud.
        if (costume.HasHat)
            return Sprig(blossom);
        var tip =
            Floret(0.062f, blossom.Lighter(0.3f)).At(0, 0.03f, 0.055f).Around(4)
            + Ellipsoid(0.05f, 0.1f, 0.05f, 6).At(0.01f, 0.14f, 0).Paint(blossom.Lighter(0.55f), "#CFF0A0");
        // Six florets stand 60 degrees apart, so Yaw(30) sets this ring off from the front. Going
        // up, the rings get smaller and paler.
        var lower = Floret(0.092f, blossom.Lighter(0.08f)).At(0, 0.17f, 0.14f).Around(6).Yaw(30);
        var upper = Floret(0.076f, blossom.Lighter(0.18f)).At(0, 0.29f, 0.095f).Around(5);
        // Bend comes last so that the florets curve along with the core; bending the cone alone
        // would leave them behind.
        return (
            Cone(0.15f, 0.42f, 0, 6).Paint(blossom.Darker(0.4f)).Outline(0) + lower + upper + tip.At(0, 0.37f, 0)
        ).Bend(16, 90);
    }

    /// <summary>The shoot that has pushed its way through a hat.</summary>
    private static Shape Sprig(Ink blossom) =>
        (
            Cylinder(0.018f, 0.14f, 4).Paint(LEAF)
            + Hats.Petal(0.2f).Roll(65).At(0, 0.04f, 0).Paint(LEAF)
            + Many(
                5,
                i =>
                    Floret(0.062f - 0.007f * i, blossom.Lighter(0.1f * i))
                        .At(i % 2 == 0 ? 0.03f : -0.03f, 0.13f + 0.048f * i, 0)
            )
        ).Roll(-14);

    /// <summary>
    /// The tilt is given at the origin, before callers use At and Around, so each floret in a ring
    /// leans the same way relative to the middle.
    /// </summary>
    private static Shape Floret(float radius, Ink ink) =>
        Ellipsoid(radius, radius * 0.85f, radius, 6).Turn(25).Paint(ink.Darker(0.2f), ink.Lighter(0.25f)).Outline(0.7f);

    /// <summary>
    /// Around must run while the wisps still stand at the origin, for it spreads them about the
    /// upright axis. Only then does Along aim the tuft and At carry it to the cuff.
    /// </summary>
    private static Shape Straw(Vector3 at, Vector3 direction) =>
        Cone(0.028f, 0.17f, 0, 3).Turn(32).At(0, 0, 0.02f).Around(5).Along(direction).At(at).Paint(STRAW).Outline(0);
}
