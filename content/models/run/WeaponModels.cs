/*
 * Models each weapon in code from simple solids, joined with + and coloured part by part. Of finds
 * the maker for a weapon ID in s_Makers and runs it, so a shape is built anew on each call. The
 * makers place the grip round the origin, and WeaponVisuals relies on that for the held version
 * before centring the shape for the others. A call chained to one part binds tighter than +, so a
 * Paint or Band colours only that part unless brackets enclose more.
 */
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>The fifteen weapons, upright and gripped at the origin, with their best side towards +Z.</summary>
public static class WeaponModels
{
    /// <summary>
    /// These can be const because they are plain strings; Ink converts from a string where one is
    /// needed.
    /// </summary>
    private const string WOOD = "#A86A38";
    private const string BRASS = "#F2BE4A";
    private const string IRON = "#59627A";
    private const string STEEL = "#93A4B5";
    private const string SHINE = "#F2F8FF";
    private const string DARK = "#2A2440";
    private const string CREAM = "#FAF3DC";

    /// <summary>
    /// Holds the makers and not their shapes, so filling the table builds no geometry. A new weapon
    /// needs an entry here as well as its definition in the app data.
    /// </summary>
    private static readonly Dictionary<string, Func<Shape>> s_Makers = new()
    {
        [WeaponConstants.ID_BRICK] = Brick,
        [WeaponConstants.ID_AXE] = Axe,
        [WeaponConstants.ID_ANVIL] = Anvil,
        [WeaponConstants.ID_RUM_BOTTLE] = RumBottle,
        [WeaponConstants.ID_SWORD] = Sword,
        [WeaponConstants.ID_EXPLOSIVE_BARREL] = PowderKeg,
        [WeaponConstants.ID_SWITCHBLADE] = Switchblade,
        [WeaponConstants.ID_CROWBAR] = Crowbar,
        [WeaponConstants.ID_FIRE_HYDRANT] = Hydrant,
        [WeaponConstants.ID_WRENCH] = Wrench,
        [WeaponConstants.ID_TOASTER] = Toaster,
        [WeaponConstants.ID_CAR_RIM] = CarRim,
        [WeaponConstants.ID_SKULL] = Skull,
        [WeaponConstants.ID_FIRE_POKER] = FirePoker,
        [WeaponConstants.ID_GLOBE] = Globe,
    };

    /// <summary>
    /// An ID without an entry throws KeyNotFoundException, which ends the loop in
    /// WeaponVisuals.AddTo.
    /// </summary>
    public static Shape Of(string weaponID) => s_Makers[weaponID]();

    /// <summary>
    /// A straight grip along the Y axis, so from and to are heights.
    /// </summary>
    private static Shape Handle(float from, float to, float radius, Ink ink) =>
        Capsule(new(0, from, 0), new(0, to, 0), radius, null, 6).Paint(ink);

    /// <summary>
    /// The dimples lie at z 0.14, just in front of the box's face at 0.13, and Around(2) repeats
    /// them on the back. The lift of 0.16 then sets the underside close to y 0.
    /// </summary>
    private static Shape Brick() =>
        (
            Box(0.56f, 0.3f, 0.26f, 0.03f).Lumpy(0.008f, 0.25f).Paint("#D9602F", "#F59A5A")
            + Flat(Outlines.Circle(0.052f, 8)).Row(3, 0.16f, 0, 0).At(0, 0, 0.14f).Around(2).Paint("#7A2E1E")
        ).At(0, 0.16f, 0);

    /// <summary>
    /// The last Band runs along X, not up: from x 0.31 it catches the cutting edge and leaves the
    /// rest of the head steel.
    /// </summary>
    private static Shape Axe() =>
        Tube([(0.03f, -0.16f, 0, 0.05f), (0, 0.1f, 0, 0.038f), (-0.01f, 0.5f, 0, 0.04f), (0, 0.8f, 0, 0.045f)])
            .Paint(WOOD)
            .Band(-0.06f, 0.14f, CREAM)
        + Extrude(
                [
                    (-0.12f, 0.55f),
                    (0.1f, 0.55f),
                    (0.22f, 0.48f),
                    (0.3f, 0.36f),
                    (0.41f, 0.5f),
                    (0.43f, 0.68f),
                    (0.37f, 0.87f),
                    (0.24f, 0.76f),
                    (0.1f, 0.73f),
                    (-0.12f, 0.73f),
                ],
                0.11f,
                0.025f
            )
            .Paint(STEEL)
            .Band(0.31f, 1, SHINE, Vector3.Right);

    /// <summary>
    /// The horn is a cone tipped over by 82 degrees. Its base at x 0.29 is sunk 0.01 into the body,
    /// whose side is at 0.3, so no gap shows. It is joined after the Band, which therefore
    /// brightens only the top of the body.
    /// </summary>
    private static Shape Anvil() =>
        Extrude(
                [
                    (-0.3f, 0),
                    (0.3f, 0),
                    (0.3f, 0.08f),
                    (0.13f, 0.17f),
                    (0.13f, 0.29f),
                    (0.3f, 0.38f),
                    (0.3f, 0.56f),
                    (-0.44f, 0.56f),
                    (-0.44f, 0.45f),
                    (-0.15f, 0.31f),
                    (-0.15f, 0.17f),
                    (-0.3f, 0.08f),
                ],
                0.36f,
                0.03f
            )
            .Paint(IRON, STEEL)
            .Band(0.5f, 1, SHINE) + Cone(0.105f, 0.34f, 0.01f, 8).Roll(-82).At(0.29f, 0.45f, 0).Paint(STEEL);

    /// <summary>
    /// The profile is drawn neck down, then flipped: shifting by -0.23, turning and shifting by
    /// 0.25 maps a height y to 0.48 - y. The bands are given in heights from before the flip, so
    /// they must stay ahead of it. The label at 0.28 to 0.45 ends up at 0.03 to 0.2, and the cross
    /// at 0.115, placed in final heights, is at its middle.
    /// </summary>
    private static Shape RumBottle() =>
        Lathe(
                [
                    (0, -0.1f),
                    (0.04f, -0.1f),
                    (0.04f, -0.03f),
                    (0.065f, -0.03f),
                    (0.05f, 0.12f),
                    (0.15f, 0.22f),
                    (0.16f, 0.52f),
                    (0.13f, 0.56f),
                    (0, 0.55f),
                ],
                10
            )
            .Paint("#2F9A5A", "#6FD68A")
            .Band(0.28f, 0.45f, CREAM)
            .Band(-1, -0.035f, WOOD)
            .At(0, -0.23f, 0)
            .Turn(180)
            .At(0, 0.25f, 0)
        + (Card(0.11f, 0.025f).Roll(45) + Card(0.11f, 0.025f).Roll(-45)).At(0, 0.115f, 0.162f).Paint(DARK);

    /// <summary>
    /// The tube runs from one end of the crossguard down to the ball under the grip, so moving any
    /// of the three means moving the tube's points too.
    /// </summary>
    private static Shape Sword() =>
        Extrude(
                [
                    (-0.055f, 0.14f),
                    (0.06f, 0.14f),
                    (0.09f, 0.5f),
                    (0.17f, 0.78f),
                    (0.13f, 0.84f),
                    (0.17f, 1),
                    (0.02f, 0.86f),
                    (-0.05f, 0.55f),
                ],
                0.05f,
                0.02f
            )
            .Paint(STEEL, SHINE)
        + Handle(-0.1f, 0.12f, 0.04f, "#6A2E23")
        + (
            Capsule(new(-0.16f, 0.14f, 0), new(0.16f, 0.14f, 0), 0.04f, null, 6)
            + Tube([(-0.16f, 0.14f, 0), (-0.16f, -0.03f, 0), (0, -0.14f, 0)], 0.025f, 5, 2)
            + Ball(0.06f, 6).At(0, -0.14f, 0)
        ).Paint(BRASS);

    /// <summary>
    /// Gores and Lathe both take 10, so that a colour can fill a whole stave; change them together.
    /// The spark star at (0.17, 0.88) sits just past the fuse's last point and has to follow it.
    /// </summary>
    private static Shape PowderKeg() =>
        Lathe([(0, 0), (0.27f, 0), (0.35f, 0.2f), (0.35f, 0.48f), (0.27f, 0.68f), (0, 0.66f)], 10)
            .Gores(10, WOOD, "#C4854A")
            .Band(0.07f, 0.14f, IRON)
            .Band(0.54f, 0.61f, IRON)
        + Extrude(Outlines.Star(8, 0.16f, 0.09f), 0.04f).At(0, 0.34f, 0.335f).Paint("#FFE066").Outline(0)
        + Tube([(0, 0.66f, 0), (0.02f, 0.8f, 0), (0.13f, 0.86f, 0)], 0.022f, 4).Paint(CREAM)
        + Extrude(Outlines.Star(5, 0.09f, 0.04f), 0.03f).At(0.17f, 0.88f, 0).Paint("#FFB02E").Glow().Outline(0);

    /// <summary>
    /// The handle spans y -0.14 to 0.2. The crosspiece at 0.2 hides the seam where the blade
    /// begins.
    /// </summary>
    private static Shape Switchblade() =>
        Box(0.13f, 0.34f, 0.08f, 0.035f).At(0, 0.03f, 0).Paint("#C43F8F").Band(0.13f, 1, BRASS).Band(-1, -0.08f, BRASS)
        + Box(0.22f, 0.04f, 0.07f).At(0, 0.2f, 0).Paint(BRASS)
        + Extrude([(-0.05f, 0.2f), (0.06f, 0.2f), (0.065f, 0.44f), (-0.03f, 0.64f), (-0.05f, 0.48f)], 0.035f, 0.015f)
            .Paint(STEEL, SHINE);

    /// <summary>
    /// The hook's tip comes back down to y 0.6, below the upper band's start at 0.66. The band
    /// along X from 0.2 is what paints that tip.
    /// </summary>
    private static Shape Crowbar() =>
        Tube(
                [
                    (-0.07f, -0.26f, 0, 0.02f),
                    (0, -0.12f, 0, 0.048f),
                    (0, 0.3f, 0, 0.048f),
                    (0, 0.66f, 0, 0.048f),
                    (0.1f, 0.83f, 0, 0.05f),
                    (0.26f, 0.8f, 0, 0.048f),
                    (0.33f, 0.6f, 0, 0.018f),
                ],
                6,
                2
            )
            .Paint("#3F9FE8")
            .Band(0.66f, 1, SHINE)
            .Band(-1, -0.12f, SHINE)
            .Band(0.2f, 1, SHINE, Vector3.Right);

    /// <summary>
    /// A cylinder grows upwards from its base. The first is lowered by half its length before the
    /// roll, so it sticks out on both sides to x ±0.34; the second is not, so it shows on one side
    /// only.
    /// </summary>
    private static Shape Hydrant() =>
        Lathe(
                [
                    (0, 0),
                    (0.29f, 0),
                    (0.29f, 0.08f),
                    (0.2f, 0.1f),
                    (0.2f, 0.56f),
                    (0.27f, 0.58f),
                    (0.27f, 0.65f),
                    (0.2f, 0.67f),
                    (0.13f, 0.8f),
                    (0.05f, 0.83f),
                    (0.05f, 0.91f),
                    (0, 0.91f),
                ],
                10
            )
            .Paint("#F2A02E", "#FFD34D")
        + (Cylinder(0.1f, 0.68f, 6).At(0, -0.34f, 0).Roll(90) + Cylinder(0.12f, 0.28f, 6).Turn(90))
            .At(0, 0.4f, 0)
            .Paint(SHINE);

    /// <summary>
    /// The jaw is the notch between the two points at y 0.42 and the tips at 0.58, 0.14 wide and
    /// 0.16 deep. Both halves are written out, so a change on one side needs its mirror on the
    /// other.
    /// </summary>
    private static Shape Wrench() =>
        Extrude(
                [
                    (-0.06f, -0.14f),
                    (0, -0.18f),
                    (0.06f, -0.14f),
                    (0.05f, 0.26f),
                    (0.16f, 0.35f),
                    (0.17f, 0.48f),
                    (0.08f, 0.58f),
                    (0.07f, 0.42f),
                    (-0.07f, 0.42f),
                    (-0.08f, 0.58f),
                    (-0.17f, 0.48f),
                    (-0.16f, 0.35f),
                    (-0.05f, 0.26f),
                ],
                0.08f,
                0.018f
            )
            .Paint(STEEL, SHINE)
            .Band(-0.1f, 0.16f, "#F28A2E");

    /// <summary>
    /// The two slices lean apart: i = 0 gives a roll of -8 at height 0.5 and z 0.08, i = 1 a roll
    /// of 8 at 0.56 and z -0.08. Their lower parts stay inside the box, whose top is at 0.46.
    /// </summary>
    private static Shape Toaster() =>
        Box(0.62f, 0.42f, 0.36f, 0.1f, 2).At(0, 0.25f, 0).Paint("#4FC4B8", "#B5F2E6")
        + (Box(0.6f, 0.06f, 0.34f).At(0, 0.03f, 0) + Box(0.1f, 0.05f, 0.12f).At(0.35f, 0.3f, 0)).Paint(DARK)
        + Many(
                2,
                i =>
                    Extrude(Outlines.RoundedRect(0.34f, 0.3f, 0.09f, 2), 0.06f)
                        .Roll(16 * i - 8)
                        .At(0, 0.5f + 0.06f * i, 0.08f - 0.16f * i)
            )
            .Paint("#F6DCA0", "#C9853F")
        + Flat(Outlines.Circle(0.06f, 8)).At(0, 0.23f, 0.183f).Paint(CREAM);

    /// <summary>
    /// Modelled lying flat, because Around spaces the spokes about the Y axis, 72 degrees apart.
    /// Only then is it stood up and raised, so Turn and At must stay last. The ring's profile ends
    /// on its first point, which closes it into a tube with an open middle.
    /// </summary>
    private static Shape CarRim() =>
        (
            Lathe([(0.32f, -0.12f), (0.45f, -0.14f), (0.4f, 0), (0.45f, 0.14f), (0.32f, 0.12f), (0.32f, -0.12f)])
                .Paint(SHINE)
            + Box(0.11f, 0.1f, 0.3f).At(0, 0, 0.19f).Around(5).Paint(STEEL)
            + Cylinder(0.13f, 0.2f, 8, 0.03f).At(0, -0.1f, 0).Paint(BRASS)
        )
            .Turn(90)
            .At(0, 0.42f, 0);

    /// <summary>
    /// The eye is turned about its own centre before it is moved, and Pair then mirrors it to x
    /// -0.095. The teeth at z 0.183 lie just in front of the jaw's face at 0.18.
    /// </summary>
    private static Shape Skull() =>
        (Ellipsoid(0.25f, 0.23f, 0.23f, 10).At(0, 0.33f, 0) + Box(0.27f, 0.18f, 0.24f, 0.04f).At(0, 0.1f, 0.06f)).Paint(
            "#D9C9A0",
            CREAM
        )
        + (
            Ellipsoid(0.07f, 0.08f, 0.04f, 6).Yaw(24).At(0.095f, 0.3f, 0.195f).Pair()
            + Extrude([(-0.03f, 0), (0.03f, 0), (0, 0.06f)], 0.04f).At(0, 0.19f, 0.195f)
            + Card(0.014f, 0.09f).Row(3, 0.06f, 0, 0).At(0, 0.09f, 0.183f)
        )
            .Paint(DARK)
            .Outline(0);

    /// <summary>
    /// The colour depends on height, so the rod and the side hook turn from iron to glowing orange
    /// together at 0.6. The closing Paint covers both the grip and the ring.
    /// </summary>
    private static Shape FirePoker() =>
        (
            Tube([(0, 0.1f, 0, 0.035f), (0, 0.8f, 0, 0.035f), (0, 0.84f, 0, 0.06f), (0, 1.04f, 0, 0.005f)])
            + Tube([(0, 0.66f, 0, 0.035f), (0.15f, 0.74f, 0, 0.035f), (0.24f, 0.58f, 0, 0.008f)], 5, 2)
        ).Paint(p => p.Y > 0.6f ? "#FFB02E" : IRON)
        + (Handle(-0.08f, 0.14f, 0.052f, BRASS) + Torus(0.08f, 0.025f, 8, 4).Turn(90).At(0, -0.19f, 0)).Paint(BRASS);

    /// <summary>
    /// The land is painted before the roll, so it tilts with the ball. The two sines add up to
    /// between -2 and 2, and a higher threshold than 0.45 means less land. At (0, 0, 0.35) the sum
    /// is about 0.84 + 0.86, which is land. The brass arc shares the ball's centre at height 0.55
    /// and clears its surface by 0.06.
    /// </summary>
    private static Shape Globe() =>
        Ball(0.35f, 14)
            .PaintFaces(p => MathF.Sin(9 * p.X + 1) + MathF.Sin(8 * p.Y + 6 * p.Z) > 0.45f ? "#8FD65A" : "#3F9FE8")
            .Roll(-20)
            .At(0, 0.55f, 0)
        + Tube([.. Outlines.Arc(0, 0.55f, 0.41f, 70, 250, 7).Select(p => (p.X, p.Y, 0f))], 0.028f, 4).Paint(BRASS)
        + Lathe([(0, 0), (0.22f, 0), (0.2f, 0.05f), (0.05f, 0.09f), (0.04f, 0.17f)], 8).Paint(WOOD);
}
