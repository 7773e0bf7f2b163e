/*
 * Registers three bare actors (minion, projectile and projectile weapon) and then fills the
 * LibraryGPMinionCommon library with looks. AddTo drives it all. The actors go through BuildActor,
 * which lays down the shared chain of Position, Orientation and Visual, while the four looks made
 * here start from BuildVisual and the three minion bodies come from MinionCast. Actors and looks
 * are separate prefabs: an actor's Visual node is left empty here, and a look carries no movement
 * modules.
 */
using Corvane.Pallor.Content.Packing;
using Corvane.Pallor.Content.Screens;
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>The minion and projectile actors, the minions' looks, the flyer's shot and the minions' effects.</summary>
public sealed class MinionPrefabs : IContentSource
{
    private static readonly Ink s_Violet = "#B565FF";

    public void AddTo(Catalogue catalogue)
    {
        // The actors go straight into the catalogue, whereas the looks below are named entries of
        // one library, so renaming a string there changes the key of that look.
        catalogue.AddPrefab(BuildMinionActor());
        catalogue.AddPrefab(BuildProjectileActor());
        catalogue.AddPrefab(BuildProjectileWeaponActor());
        catalogue
            .Library("LibraryGPMinionCommon")
            .Add("Visual_Minion_Walker.prefab", MinionCast.Build(MinionOptionsEnum.WALKER))
            .Add("Visual_Minion_Jumper.prefab", MinionCast.Build(MinionOptionsEnum.JUMPER))
            .Add("Visual_Minion_Flyer.prefab", MinionCast.Build(MinionOptionsEnum.FLYER))
            .Add("Visual_Projectile_FlyerShot.prefab", BuildFlyerShot())
            .Add("Visual_Effect_Minion_Spawner.prefab", BuildPortal())
            .Add("Visual_Effect_Minion_Telegraph.prefab", BuildMarker())
            .Add("Visual_Effect_Minion_Reward.prefab", BuildReward());
    }

    /// <summary>
    /// The detector and the collider share one child object, which alone gets the layer; the
    /// visual's own layer is untouched. The collider comes back unsized, so the caller sets its
    /// dimensions, as BuildFlyerShot does with a radius of 0.3.
    /// </summary>
    internal static T AddHitBox<T>(SceneObject visual, int layer)
        where T : Collider, new()
    {
        var box = new SceneObject("HitBox", visual.Transform) { Layer = layer };
        box.AddComponent<CollisionDetector>();
        return box.AddComponent<T>();
    }

    /// <summary>
    /// Builds the part the three actors share and names the template after the type, for example
    /// "Minion". It sets only Visual itself; the two joints go out as parameters, and each caller
    /// must store them on its concrete actor, or its Position and Orientation stay unassigned.
    /// </summary>
    private static T BuildActor<T>(out Transform position, out Transform orientation)
        where T : AbstractActor, new()
    {
        var root = SceneObject.CreateTemplate(typeof(T).Name);
        var actor = root.AddComponent<T>();
        position = new SceneObject("Position", root.Transform).Transform;
        orientation = new SceneObject("Orientation", position).Transform;
        actor.Visual = new SceneObject("Visual", orientation).Transform;
        root.AddComponent<Body>();
        root.AddComponent<CollisionModule>();
        root.AddComponent<LaneModule>();

        // The shadow hangs from Position, beside Orientation, so it travels with the actor but
        // does not turn or tilt with the body.
        var shadow = new SceneObject("Shadow", position);
        shadow.AddComponent<BlobShadow>().Size = new Vector2(1.4f);
        shadow.AddComponent<ShadowProjectorDistanceFade>();
        return actor;
    }

    private static Minion BuildMinionActor()
    {
        var minion = BuildActor<Minion>(out var position, out var orientation);
        (minion.Position, minion.Orientation) = (position, orientation);
        // Gravity, animation and colour are added for minions only; the projectile and the weapon
        // keep the bare set of modules from BuildActor.
        minion.SceneObject.AddComponent<GravityModule>();
        minion.SceneObject.AddComponent<AnimationModule>();
        minion.SceneObject.AddComponent<ColorAddModule>();

        // Hung from Position for the same reason as the shadow: the particles stay 1.4 above the
        // actor's position whichever way the body faces.
        RunEffects.AddStatusParticles(position, radius: 0.5f, size: 0.4f).Transform.LocalPosition = Vector3.Up * 1.4f;
        return minion;
    }

    private static Projectile BuildProjectileActor()
    {
        var projectile = BuildActor<Projectile>(out var position, out var orientation);
        (projectile.Position, projectile.Orientation) = (position, orientation);
        return projectile;
    }

    private static ProjectileWeapon BuildProjectileWeaponActor()
    {
        var weapon = BuildActor<ProjectileWeapon>(out var position, out var orientation);
        (weapon.Position, weapon.Orientation) = (position, orientation);
        return weapon;
    }

    private static SceneObject BuildVisual(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        root.AddComponent<ActorVisual>();
        return root;
    }

    private static SceneObject BuildFlyerShot()
    {
        var root = BuildVisual("FlyerShot");
        PaperMoth.BuildDart().Scale(1.45f).AddTo(root, "Dart", Materials.Toon("Minion_Dart"));
        // The sphere sits at the root and is much shorter than the dart: the paper nose reaches
        // 0.5 * 1.45 = 0.725 ahead, the sphere only 0.3. Scaling the dart does not change the hit
        // area.
        AddHitBox<SphereCollider>(root, RunLayers.PROJECTILE).Radius = 0.3f;
        return root;
    }

    private static SceneObject BuildPortal()
    {
        // Even points lie at radius 0.62 and odd ones at 0.5, which gives twelve spikes. The paint
        // threshold of 0.55 falls between the two, so tips turn yellow and notches red; keep it
        // between them if the radii change.
        Shape rim = Flat(Outlines.Polar(24, point => point % 2 == 0 ? 0.62f : 0.5f))
            .Paint(point => point.Length() > 0.55f ? "#FFC857" : "#E0306A");
        Shape pit = Flat(Outlines.Circle(0.475f, 28)).Paint("#120826").At(0, 0, 0.005f);
        // One spiral arm. At along = 1 the radius is 0.03 + 0.45 = 0.48, and the angle is 200
        // degrees for across = 0 but 158 for across = 1; at along = 0 both edges meet, so the arm
        // widens outwards. The violet is darkened by 1 - 2 * radius, which reaches zero at radius
        // 0.5 and leaves the centre nearly black.
        Shape arm = Sheet(
                1,
                8,
                (across, along) =>
                    Quaternion.AngleAxis(along * 200 - across * along * 42, Vector3.Forward)
                    * new Vector3(0, 0.03f + along * 0.45f, 0.01f)
            )
            .TwoSided()
            .Paint(point => s_Violet.Darker(1 - point.Length() * 2));
        // Each star is moved out first and rolled second, so the roll carries it round the centre.
        // Steps of 137.5 degrees keep the stars from lining up in spokes. The last one (i = 11)
        // sits at 0.408 with a radius of 0.056, so it ends at 0.464, still inside the pit's 0.475.
        Shape stars = Many(
                12,
                i =>
                    Flat(Outlines.Star(4, 0.012f + 0.004f * i, 0.004f + 0.0012f * i))
                        .At(0, 0.1f + 0.028f * i, 0.02f)
                        .Roll(137.5f * i)
            )
            .Paint("#FFE9A6");
        // Slightly wider than the pit and 0.002 behind it, so only a ring 0.02 wide shows. The
        // small depth steps between rim, hoop, pit, arms and stars keep flat layers from
        // flickering through each other.
        Shape hoop = Flat(Outlines.Circle(0.495f, 28)).Paint("#FFD9A0").At(0, 0, 0.003f);
        Shape swirl = rim + hoop + pit + Many(4, turn => arm.Roll(turn * 90)) + stars;

        var root = BuildVisual("Portal");
        var portal = root.AddComponent<MinionSpawnerEffect>();
        // The second copy, turned half round, shows the same drawing from behind. The outline is
        // switched off on both the shape and the material.
        portal.m_TheVoid = (swirl + swirl.Yaw(180))
            .Scale(1.05f)
            .Glow()
            .Outline(0)
            .AddTo(root, "Void", Materials.Toon("Minion_Portal", outline: 0))
            .Transform;
        // Behind the minion that grows in it, and clear of the ground.
        portal.m_TheVoid.LocalPosition = new Vector3(0, 0.6f, -1);
        return root;
    }

    private static SceneObject BuildMarker()
    {
        var root = BuildVisual("Marker");
        var target = AddSprite(root.Transform, Picture.Svg("minions/Target"));
        // Turns the upright sprite by a quarter about X so that it lies flat on the ground.
        target.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var marker = root.AddComponent<MinionTelegraphTargetEffect>();
        (marker.m_Target, marker.m_LaneGlow) = (target, BossEffects.AddLaneGlow(marker, length: 10, lead: 3.3f));
        return root;
    }

    private static SceneObject BuildReward()
    {
        var root = BuildVisual("Reward");
        var reward = root.AddComponent<MinionRewardEffect>();
        var elements = reward.m_VisualElements = new SceneObject("Elements", root.Transform).Transform;
        // Everything under Elements shrinks with it: the rows at -0.5 and -1.4 end up 0.21 and
        // 0.588 below the root.
        elements.LocalScale = new Vector3(0.42f);

        reward.m_TallowSoupRoot = BuildRewardRow(elements, Color.White, height: -0.5f);
        // Only the soup row is given an icon; the experience row's Icon is not set here. The icon
        // takes the same sorting order as the row's text, while the glow keeps its default.
        reward.m_TallowSoupRoot.Icon = AddSprite(
            reward.m_TallowSoupRoot.Transform,
            Picture.Compose("RewardSoup", 220, 220, Picture.Svg("kit/IconSoup"))
        );
        reward.m_TallowSoupRoot.Icon.SortingOrder = 1;
        reward.m_ExperienceRoot = BuildRewardRow(elements, Color.Hex("#7FE3FF"), height: -1.4f);

        // With a rate of 0, a burst of 10 and no looping, the system gives one puff of ten stars
        // instead of a stream. Each star shrinks from full size to nothing over its life.
        var stars = reward.m_StarParticleSystem = new SceneObject("Stars", elements).AddComponent<ParticleSystem>();
        stars.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        (stars.Texture, stars.Rate, stars.Burst, stars.Shape, stars.Radius, stars.Looping) = (
            Picture.Svg("kit/Sparkle").ToTexture(),
            0,
            10,
            ParticleShapeEnum.SPHERE,
            0.4f,
            false
        );
        (stars.Lifetime, stars.Speed, stars.Size, stars.SizeOverLife, stars.Colors) = (
            new(0.5f, 0.9f),
            new(1.5f, 2.5f),
            new(0.3f, 0.55f),
            [1, 0],
            [Color.Hex("#FFE27A")]
        );
        return root;
    }

    /// <summary>
    /// The height goes on Holder, so Row starts at local zero and can be moved or scaled without
    /// losing its place in the list. The text's string is not set here, only its style.
    /// </summary>
    private static MinionRewardRow BuildRewardRow(Transform parent, Color color, float height)
    {
        var holder = new SceneObject("Holder", parent).Transform;
        holder.LocalPosition = Vector3.Up * height;
        var row = new SceneObject("Row", holder).AddComponent<MinionRewardRow>();
        row.Glow = AddSprite(row.Transform, Picture.Compose("RewardGlow", 380, 380, Picture.Svg("kit/Glow")));
        row.Glow.Color = Color.Hex("#FF8A3D");
        row.Text = new SceneObject("Text", row.Transform).AddComponent<WorldText>();
        (
            row.Text.Font,
            row.Text.FontSize,
            row.Text.Color,
            row.Text.OutlineWidth,
            row.Text.OutlineColor,
            row.Text.SortingOrder
        ) = (Lettering.TextFont, 2.3f, color, 0.16f, Color.Hex("#1B1633"), 1);
        return row;
    }

    /// <summary>
    /// The new object takes the picture's name, so that name also shows up in the prefab's
    /// hierarchy.
    /// </summary>
    private static SpriteRenderer AddSprite(Transform parent, Picture picture)
    {
        var renderer = new SceneObject(picture.Name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = picture.Sprite;
        return renderer;
    }
}
