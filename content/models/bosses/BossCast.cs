/*
 * Builds the boss models and the bare actor prefabs that the fights use, and registers them.
 * `s_Acts` ties each boss to its figure and clips, made on first use and then kept, and both `Of`
 * and `Build` read from it. `AddTo` puts each model, with fading versions of its materials, into
 * that boss's library, then adds the three actors to the catalogue. The actors are assembled in
 * code: a template root, its components, and child objects wired into the components' fields.
 */
using Corvane.Pallor.Content.Animations;

namespace Corvane.Pallor.Content.Models;

/// <summary>The four bosses, and the actors that carry them and their attacks.</summary>
public sealed class BossCast : IContentSource
{
    /// <summary>
    /// `Lazy` puts off building a figure until it is asked for and then returns the same one. A
    /// boss without an entry here makes `Of` and `Build` throw, and `AddTo` covers just the bosses
    /// listed.
    /// </summary>
    private static readonly Dictionary<BossEnum, Lazy<BossClips>> s_Acts = new()
    {
        [BossEnum.TREASURE_CHEST] = new(() => new MarlowClips(new Marlow())),
        [BossEnum.TAXI_CAB] = new(() => new RattlerClips(new Rattler())),
        [BossEnum.SOUP_CAN] = new(() => new SlurpenClips(new Slurpen())),
        [BossEnum.INKWELL] = new(() => new QuillanClips(new Quillan())),
    };

    public static BossFigure Of(BossEnum boss) => s_Acts[boss].Value.Figure;

    /// <summary>A boss's model with its animators, wearing the given face until it is animated.</summary>
    public static SceneObject Build(BossEnum boss, BossFaceEnum face = BossFaceEnum.NORMAL) =>
        Of(boss).Build(s_Acts[boss].Value.Controller, face);

    public void AddTo(Catalogue catalogue)
    {
        foreach (var boss in s_Acts.Keys)
        {
            var model = Build(boss);
            var library = catalogue.Library(Of(boss).LibraryKey).Add($"{model.Name}.prefab", model);
            // Each skinned renderer gets a fading counterpart of its material, stored beside the
            // model under the fading material's own name.
            foreach (var renderer in model.GetComponentsInChildren<SkinnedMeshRenderer>())
            {
                var fading = Materials.Fading(renderer.SharedMaterial!);
                library.Add($"{fading.Name}.mat", fading);
            }
        }

        catalogue.AddPrefab(BossActor());
        catalogue.AddPrefab(CollisionRig());
        catalogue.AddPrefab(BeamActor());
    }

    private static Boss BossActor()
    {
        var root = SceneObject.CreateTemplate("Boss");
        var boss = root.AddComponent<Boss>();
        // The visual hangs below the orientation, so turning the orientation turns what is seen
        // while the root keeps its own rotation.
        boss.Orientation = new SceneObject("Orientation", root.Transform).Transform;
        boss.Visual = new SceneObject("Visual", boss.Orientation).Transform;
        root.AddComponent<Body>();
        root.AddComponent<AnimationModule>();
        root.AddComponent<ColorAddModule>();
        return boss;
    }

    private static BossCollisionRig CollisionRig()
    {
        // The two volumes of a lane meet, and a jump clears the lower one.
        var ground = new Vector3(1.5f, 1.2f, 1.6f);
        // Keeps the ground volume's width and depth and changes only the height, from 1.2 to 4.
        var air = ground with { Y = 4 };

        var root = SceneObject.CreateTemplate("BossCollisionRig");
        var rig = root.AddComponent<BossCollisionRig>();
        rig.Visual = new SceneObject("Visual", root.Transform).Transform;
        root.AddComponent<Body>();
        root.AddComponent<CollisionModule>();
        // The six volumes are siblings directly under the root and differ only in name and size.
        // No position is set here, so the fields they are assigned to are what tells the lanes
        // apart.
        rig.CollisionLeftLaneGround = Volume("Left Ground", ground);
        rig.CollisionMiddleLaneGround = Volume("Middle Ground", ground);
        rig.CollisionRightLaneGround = Volume("Right Ground", ground);
        rig.CollisionLeftLaneAir = Volume("Left Air", air);
        rig.CollisionMiddleLaneAir = Volume("Middle Air", air);
        rig.CollisionRightLaneAir = Volume("Right Air", air);
        return rig;

        // Left active: the collision module hears only the detectors that it finds switched on.
        SceneObject Volume(string name, Vector3 size)
        {
            var volume = new SceneObject(name, root.Transform) { Layer = RunLayers.BOSS_COLLISION_RIG };
            volume.AddComponent<BoxCollider>().Size = size;
            volume.AddComponent<CollisionDetector>();
            return volume;
        }
    }

    private static BeamWeapon BeamActor()
    {
        var root = SceneObject.CreateTemplate("BeamWeapon");
        var beam = root.AddComponent<BeamWeapon>();
        // The three transforms form a chain: moving the position carries the rest along, while
        // turning the orientation leaves the position where it is.
        beam.Position = new SceneObject("Position", root.Transform).Transform;
        beam.Orientation = new SceneObject("Orientation", beam.Position).Transform;
        beam.Visual = new SceneObject("Visual", beam.Orientation).Transform;
        return beam;
    }
}
