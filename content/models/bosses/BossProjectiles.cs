/*
 * Models the bosses' shots, held utensils and beam pieces from simple shapes and files them as
 * prefab templates in the bosses' libraries. AddTo finds each library through BossCast and hands
 * it to that boss's own method. A shot starts in Visual, which makes and files its root, may get a
 * glow from Haloed, and ends in HurtWith, which adds the collider and returns it for the caller to
 * size. Beam pieces go through AddBeam instead, which gives them no collider.
 */
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>Everything that the bosses throw, hold and fire, and the pieces of their pillars.</summary>
public sealed class BossProjectiles : IContentSource
{
    /// <summary>The app data gives every piece of a beam this length.</summary>
    public const float BEAM_PART_LENGTH = 2;

    private static readonly Ink s_Red = "#D62C42";
    private static readonly Ink s_Tin = "#D5DEE2";
    private static readonly Ink s_Steel = "#6F7F9E";
    private static readonly Ink s_Gold = "#FFD04A";
    private static readonly Ink s_Ink = "#2B4BC9";
    private static readonly Ink s_WetInk = "#4A78FF";

    /// <summary>
    /// Colours are painted on the shapes themselves, so projectiles and beam pieces can share this
    /// one material.
    /// </summary>
    public static Material Paintwork { get; } = Materials.Toon("Boss_Projectile", 0.04f);

    // The utensils are centred on the origin, with the business end along +Y.
    public static Shape Spoon =>
        Handle
        + (
            Lathe([(0, -0.3f), (0.45f, -0.24f), (0.7f, -0.04f), (0.72f, 0.04f), (0.62f, 0.04f)], 14).Paint(s_Tin)
            + Lathe([(0.62f, 0.04f), (0.42f, -0.13f), (0, -0.2f)], 14)
                .Paint(p => s_Steel.Mix(s_Tin, 0.5f + p.Z))
                .Outline(0)
            + Flat(Outlines.Circle(0.4f, 10)).Turn(-90).At(0, -0.06f, 0.1f).Paint("#F0662B").Outline(0)
            + Many(3, i => Ball(0.09f, 4).At(0.2f, -0.05f, 0).Yaw(20 + 120 * i).At(0, 0, 0.1f))
                .Paint("#8FC24A")
                .Outline(0)
        )
            .Turn(90)
            .Scale(1, 1.32f, 1)
            .At(0, 1.3f, 0);

    /// <summary>A feather with its nib along +Y.</summary>
    public static Shape Feather =>
        Join(
            Extrude(
                    Outlines.Symmetric([
                        (0, -1.3f),
                        (0.3f, -0.95f),
                        (0.2f, -0.7f),
                        (0.42f, -0.62f),
                        (0.38f, -0.1f),
                        (0.22f, 0.02f),
                        (0.3f, 0.2f),
                        (0, 0.55f),
                    ]),
                    0.08f
                )
                .Paint("#FFFFFF")
                .Band(-2, -0.62f, s_Red),
            Cone(0.11f, 0.9f, sides: 4).At(0, 0.45f, 0).Paint(s_Gold, s_Ink)
        );

    /// <summary>
    /// Reaches up to 0.5, so that the utensils' heads overlap its neck and leave no gap. The band
    /// starts at -3, past the end at -2.2, to cover the whole grip.
    /// </summary>
    private static Shape Handle =>
        Lathe([(0, -2.2f), (0.26f, -2.05f), (0.3f, -1.4f), (0.2f, -0.5f), (0.12f, -0.4f), (0.12f, 0.5f)], 6)
            .Paint(s_Tin)
            .Band(-3, -0.55f, s_Red);

    /// <summary>
    /// Only half the outline is given: its point at 2.15 is mirrored into the two outer prongs, and
    /// the one on the axis at 2.25 makes the middle prong.
    /// </summary>
    private static Shape Fork =>
        Handle
        + Extrude(
                Outlines.Symmetric([
                    (0, 0.35f),
                    (0.5f, 0.6f),
                    (0.68f, 1.1f),
                    (0.58f, 2.15f),
                    (0.36f, 1.15f),
                    (0.16f, 1.15f),
                    (0, 2.25f),
                ]),
                0.2f,
                0.04f
            )
            .Paint(s_Tin, "#FFFFFF");

    /// <summary>
    /// This band is measured along X, so it whitens one side of the blade from 0.28 outwards; its
    /// limit of 1 lies past the widest point, 0.62.
    /// </summary>
    private static Shape Knife =>
        Handle
        + Extrude([(-0.3f, -0.3f), (0.5f, -0.3f), (0.62f, 0.7f), (0.36f, 1.65f), (-0.3f, 2.3f)], 0.18f, 0.05f)
            .Paint(s_Tin, "#FFFFFF")
            .Band(0.28f, 1, "#FFFFFF", Vector3.Right);

    /// <summary>A utensil made larger and held by its handle, as for a smash.</summary>
    public static Shape Gripped(Shape utensil) => utensil.At(0, 1.3f, 0).Scale(1.8f, 1.4f, 1.8f);

    public void AddTo(Catalogue catalogue)
    {
        AddPirate(LibraryOf(BossEnum.TREASURE_CHEST));
        AddCity(LibraryOf(BossEnum.TAXI_CAB));
        AddJunkyard(LibraryOf(BossEnum.SOUP_CAN));
        AddLibrary(LibraryOf(BossEnum.INKWELL));

        // The three waves are shown by their effects; the projectile is only what hurts.
        var wave = Visual(catalogue.Library("LibraryGPCommon"), "Wave", null);
        // A centre of 0.55 and a height of 1.1 make the box stand on y 0.
        HurtWith<BoxCollider>(wave, Vector3.Up * 0.55f).Size = new Vector3(1.5f, 1.1f, 0.9f);

        Library LibraryOf(BossEnum boss) => catalogue.Library(BossCast.Of(boss).LibraryKey);
    }

    private static void AddPirate(Library library)
    {
        // Pairs of radius and height, from bottom to top. The flat ends at 0.85 lie 0.1 inside the
        // rims at 0.95, and the side bulges to 1.1 halfway.
        var keg = Lathe(
            [
                (0, -0.85f),
                (0.75f, -0.85f),
                (0.85f, -0.95f),
                (1.05f, -0.45f),
                (1.1f, 0),
                (1.05f, 0.45f),
                (0.85f, 0.95f),
                (0.75f, 0.85f),
                (0, 0.85f),
            ],
            12
        );
        AddBarrel(
            library,
            "Pirate",
            keg.Gores(6, "#B9783F", "#96592C")
                .Band(-0.72f, -0.48f, "#3B4263")
                .Band(0.48f, 0.72f, "#3B4263")
                .Band(-0.2f, 0.2f, s_Red)
        );

        // Six coins trail behind the lump, from -0.8 to -2.6, shrinking from 0.4 to 0.25. Steps of
        // 137 degrees put them at 0, 137, 274, 51, 188 and 325, so no two line up.
        var lump =
            Ball(0.8f, 8).Lumpy(0.16f, 0.7f).Faceted().Paint("#F29B2E", s_Gold)
            + Many(5, i => Ball(0.22f, 4).Faceted().At(0, 0.6f, 0.5f).Roll(72 * i).Paint(s_Red))
            + Many(
                6,
                i =>
                    Marlow
                        .Coin(0.4f - 0.03f * i)
                        .Turn(50 * i, 40)
                        .At(0, 0.5f - 0.05f * i, -0.8f - 0.36f * i)
                        .Roll(137 * i)
            );
        // Ringed in red to stand out from his gold. Its flight ends short of the runner, so it leads with its head.
        var flames =
            Extrude(Outlines.Star(8, 1.45f, 0.85f), 0.12f).Paint(s_Red).Glow()
            + Extrude(Outlines.Star(8, 1.1f, 0.75f), 0.2f).Paint("#FF8A3D").Glow().Outline(0);
        // The whole shape is moved 1 forward; the sphere at 1.35 then spans 0.4 to 2.3 and covers
        // the lump's front rather than its tail of coins.
        HurtWith<SphereCollider>(
            Visual(library, "Gold_Shot", (lump + flames).At(0, 0, 1)),
            Vector3.Forward * 1.35f
        ).Radius = 0.95f;

        // Five steps of 0.4 make 2, which is BEAM_PART_LENGTH, so the spacing runs on evenly from
        // piece to piece. The offset of 0.12, turned 137 degrees a coin, makes the pile uneven.
        var stack = Many(
            5,
            i =>
                Cylinder(0.85f, 0.36f, 12)
                    .At(0.12f, 0.4f * i, 0)
                    .Yaw(137 * i)
                    .Paint(i % 2 == 0 ? s_Gold : s_Gold.Mix("#F29B2E", 0.6f))
        );
        var spill = Many(3, i => Marlow.Coin(0.34f).Roll(60).At(1.15f, 0.3f + 0.6f * i, 0).Yaw(120 * i));
        // In the tail the warp scales the width by 0.35 + 0.32y and keeps the height: 0.35 at the
        // bottom and 0.99 at 2, where the next piece's full stack begins.
        AddBeam(
            library,
            "Gold",
            stack.Below(1.2f) + Lathe([(0, 1.2f), (0.95f, 1.2f), (1, 1.5f), (0, 2.3f)], 6).Faceted().Paint(s_Red),
            stack + spill,
            stack.Warp(p => (p * (0.35f + 0.32f * p.Y)) with { Y = p.Y }) + spill
        );
    }

    private static void AddCity(Library library)
    {
        AddBarrel(
            library,
            "City",
            Drum.Paint("#FF7A2E").Band(-0.62f, -0.3f, "#FFFFFF").Band(0.3f, 0.62f, "#FFFFFF").Band(-0.14f, 0.14f, s_Red)
                + Ball(0.2f, 5).At(0, 0, 1.04f).Around(3).Paint("#FFE066").Glow().Outline(0)
        );
        // The shapes come from Rattler, so a change there alters these shots too, while the radii
        // here stay as they are.
        HurtWith<SphereCollider>(Haloed(Visual(library, "Engine", Rattler.Engine), 3.4f), Vector3.Zero).Radius = 0.85f;
        HurtWith<SphereCollider>(Haloed(Visual(library, "Tire", Rattler.Wheel), 3.4f), Vector3.Zero).Radius = 0.9f;
    }

    private static void AddJunkyard(Library library)
    {
        // The outer bands run to 2 and -2, past the ends at 0.95, to cover the rims wholly. The
        // yellow spots are added after Lumpy, which therefore does not bend them.
        AddBarrel(
            library,
            "Junkyard",
            Drum.Lumpy(0.07f, 0.8f)
                .Gores(4, "#8A9A3C", "#74832F")
                .Band(-0.3f, 0.3f, s_Red)
                .Band(0.8f, 2, "#B5532A")
                .Band(-2, -0.8f, "#B5532A")
                + Ellipsoid(0.3f, 0.22f, 0.1f, 6).At(0, 0, 1.02f).Around(4).Paint("#FFE066").Outline(0)
        );
        foreach (var (name, utensil) in new[] { ("Spoon", Spoon), ("Fork", Fork), ("Knife", Knife) })
        {
            // The scaling widens a utensil but leaves its length of about 4.4, which the box
            // matches.
            HurtWith<BoxCollider>(
                Haloed(Visual(library, name, utensil.Scale(1.45f, 1, 1.45f).Yaw(70)), 2.6f),
                Vector3.Zero
            ).Size = new Vector3(0.8f, 4.4f, 0.8f);
            // The held twin gets no halo or collider. Gripped brings y -1.3, a point on the grip,
            // to the origin.
            Visual(library, $"Held_{name}", Gripped(utensil));
        }
    }

    private static void AddLibrary(Library library)
    {
        // Half an hourglass, from its waist at 0 up to an end plate. Rolled by 180 degrees it
        // gives the other half, and four posts at radius 0.92 join the plates.
        var half =
            Cylinder(1.1f, 0.24f, 8, 0.06f).At(0, 0.72f, 0).Paint("#8A3A2A", s_Red)
            + Lathe([(0.12f, 0), (0.6f, 0.25f), (0.78f, 0.72f)], 8).Paint("#BFE3F2").Band(0.3f, 0.62f, s_Gold);
        AddBarrel(
            library,
            "Library",
            half + half.Roll(180) + Cylinder(0.1f, 1.5f, 4).At(0, -0.75f, 0.92f).Around(4).Paint("#E0A93B")
        );

        // A quill passes just over the runner's head, so it hurts a little below itself.
        var quill = (Feather + Feather.Yaw(90)).Scale(1.35f).Turn(90);
        // The sphere reaches 0.8 below the quill's axis but only 0.5 above it.
        HurtWith<SphereCollider>(Haloed(Visual(library, "Quill", quill), 2), Vector3.Down * 0.15f).Radius = 0.65f;

        var drop = Lathe([(0, -0.55f), (0.17f, 0), (0.2f, 0.14f), (0.13f, 0.28f), (0, 0.33f)], 6)
            .Paint(s_WetInk)
            .Outline(0.6f);
        var drops = Many(3, i => drop.Roll(12).At(1.05f, 0.3f + 0.6f * i, 0).Yaw(120 * i));
        var splash = drop.Scale(1.5f).Roll(-140).At(1, 0.75f, 0).Around(7);
        // Radii must meet at the joints: the middle and end pieces finish 0.7 wide at 2.02, just
        // inside the next piece, which starts at 0.7. Six colours on twelve gores repeat every
        // half turn, which is Jet's twist over one piece.
        AddBeam(
            library,
            "Ink",
            Jet((0.7f, 0), (0.78f, 0.5f), (1, 1), (1, 1.4f), (0.72f, 1.9f), (0, 2.2f)) + splash,
            Jet((0.7f, 0), (0.8f, 0.5f), (0.7f, 1), (0.6f, 1.5f), (0.7f, 2.02f)) + drops,
            Jet((0, -0.3f), (0.3f, 0.5f), (0.5f, 1.2f), (0.7f, 2.02f)) + drops
        );

        // Half a turn to a piece, so that the streaks run on across the joints.
        static Shape Jet(params (float, float)[] profile) =>
            Lathe(profile, 12)
                .Gores(12, s_WetInk, s_Ink, s_Ink, s_WetInk, s_WetInk, "#CFE0FF")
                .Twist(180 / BEAM_PART_LENGTH);
    }

    /// <summary>
    /// Mirrored about 0, so either end may be up. The side's radius of 1 fixes where AddCity and
    /// AddJunkyard set their lights, at 1.04 and 1.02; a wider drum would swallow them.
    /// </summary>
    private static Shape Drum =>
        Lathe(
            [
                (0, -0.88f),
                (0.92f, -0.88f),
                (1.08f, -0.95f),
                (1.08f, -0.8f),
                (1, -0.75f),
                (1, -0.36f),
                (1.1f, -0.3f),
                (1, -0.24f),
                (1, 0.24f),
                (1.1f, 0.3f),
                (1, 0.36f),
                (1, 0.75f),
                (1.08f, 0.8f),
                (1.08f, 0.95f),
                (0.92f, 0.88f),
                (0, 0.88f),
            ],
            12
        );

    /// <param name="upright">The barrel standing on the up axis, centred on the origin.</param>
    private static void AddBarrel(Library library, string episode, Shape upright) =>
        HurtWith<SphereCollider>(
            Haloed(Visual(library, $"{episode}_Barrel", upright.Roll(90)), 3.9f),
            Vector3.Zero
        ).Radius = 0.9f;

    /// <summary>Each piece is given upright, with its head at the top.</summary>
    private static void AddBeam(Library library, string name, Shape start, Shape middle, Shape end)
    {
        // The turn lays a piece from Y along Z, so the head's halo is moved 1.3 forward. It is
        // found by the name that Haloed gives it, and the two must match.
        foreach (var (part, shape) in new[] { ("Start", start), ("Middle", middle), ("End", end) })
        {
            var root = SceneObject.CreateTemplate($"Visual_Beam_{name}_{part}");
            root.AddComponent<BeamWeaponPartVisual>();
            shape.Turn(90).AddTo(root, "Model", Paintwork);
            if (shape == start)
                Haloed(root, 4.2f).Transform.Find("Halo")!.LocalPosition = Vector3.Forward * BEAM_PART_LENGTH * 0.65f;
            library.Add($"{root.Name}.prefab", root);
        }
    }

    private static SceneObject Visual(Library library, string name, Shape? shape)
    {
        // The root is filed at once, and callers hang the halo and collider on it afterwards. A
        // null shape leaves out the model, as for the wave.
        var root = SceneObject.CreateTemplate($"Visual_Projectile_{name}");
        root.AddComponent<ActorVisual>();
        shape?.AddTo(root, "Model", Paintwork);
        library.Add($"{root.Name}.prefab", root);
        return root;
    }

    /// <summary>A red glow that picks a shot out against the boss behind it and the runner before it.</summary>
    private static SceneObject Haloed(SceneObject visual, float size)
    {
        var halo = new SceneObject("Halo", visual.Transform).AddComponent<SpriteRenderer>();
        (halo.Sprite, halo.Billboard) = (Picture.Svg("bosses/Halo").Sprite, true);
        halo.Transform.LocalScale = new Vector3(size);
        // Returns the shot, not the halo, so that the call can be nested in HurtWith.
        return visual;
    }

    /// <summary>
    /// The collider comes back with its default size, so each caller must set Radius or Size to fit
    /// the model.
    /// </summary>
    private static T HurtWith<T>(SceneObject visual, Vector3 centre)
        where T : Collider, new()
    {
        // A child of its own keeps the PROJECTILE layer off the root and the model. It is not
        // moved, so the centre is measured from the root's origin.
        var holder = new SceneObject("Collider", visual.Transform) { Layer = RunLayers.PROJECTILE };
        var collider = holder.AddComponent<T>();
        collider.Center = centre;
        holder.AddComponent<CollisionDetector>();
        return collider;
    }
}
