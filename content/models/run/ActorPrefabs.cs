/*
 * Builds the run's actors without their looks and adds each one to the catalogue. Plain makes the
 * root and an empty Visual, Sensing adds what an actor needs to report contacts, and Joint slips
 * Position and Orientation in between root and Visual. The Make methods combine these and then
 * attach colliders, shadows and modules. The order matters: Joint needs the Visual from Plain, and
 * whatever hangs from Position must come after Joint.
 */
namespace Corvane.Pallor.Content.Models;

/// <summary>The bare actors of the run: their modules, colliders and the children that their code moves.</summary>
public sealed class ActorPrefabs : IContentSource
{
    public void AddTo(Catalogue catalogue)
    {
        AbstractActor[] actors =
        [
            MakeCharacter(),
            MakePickup(),
            MakeObstacle(),
            MakeDanger(),
            MakeWeapon(),
            MakeBomb(),
            MakeEffect(),
            MakeSegment(),
            MakeCameraRig(),
            Plain<Platform>(),
            Plain<GameActor>(),
        ];
        foreach (var actor in actors)
            catalogue.AddPrefab(actor.SceneObject);
    }

    private static Transform Child(Transform parent, string name) => new SceneObject(name, parent).Transform;

    /// <summary>
    /// The template is named after the type, and its Visual child starts empty. Platform and
    /// GameActor need no more than this.
    /// </summary>
    private static T Plain<T>()
        where T : AbstractActor, new()
    {
        var actor = SceneObject.CreateTemplate(typeof(T).Name).AddComponent<T>();
        actor.Visual = Child(actor.Transform, "Visual");
        return actor;
    }

    /// <summary>Puts a position and an orientation between the actor and its visual.</summary>
    private static (Transform Position, Transform Orientation) Joint(AbstractActor actor)
    {
        var position = Child(actor.Transform, "Position");
        var orientation = Child(position, "Orientation");
        // Passing false keeps the Visual's local pose, so it sits exactly on the orientation. The
        // chain is then actor, Position, Orientation, Visual.
        actor.Visual.SetParent(orientation, false);
        return (position, orientation);
    }

    /// <summary>An actor that reports its contacts.</summary>
    private static T Sensing<T>()
        where T : AbstractActor, new()
    {
        var actor = Plain<T>();
        actor.SceneObject.AddComponent<Body>();
        actor.SceneObject.AddComponent<CollisionModule>();
        return actor;
    }

    /// <summary>
    /// The box is placed by its centre height, relative to the parent. The collider sits on a child
    /// object so that it can have its own layer, whatever the layer of the actor.
    /// </summary>
    private static SceneObject Volume(
        Transform parent,
        int layer,
        Vector3 size,
        float centreY,
        string name = "Collider"
    )
    {
        var volume = new SceneObject(name, parent) { Layer = layer };
        var box = volume.AddComponent<BoxCollider>();
        (box.Size, box.Center) = (size, Vector3.Up * centreY);
        // The character's volume gets no detector; those on other layers do, so contacts with the
        // character are noticed from the other side.
        if (layer != RunLayers.CHARACTER)
            volume.AddComponent<CollisionDetector>();
        return volume;
    }

    /// <summary>
    /// Half the height as centre puts the base on the parent's origin: a box 1.6 tall is centred at
    /// 0.8 and spans 0 to 1.6.
    /// </summary>
    private static SceneObject StandingVolume(Transform parent, int layer, Vector3 size, string name = "Collider") =>
        Volume(parent, layer, size, size.Y / 2, name);

    private static BlobShadow Shadow(Transform parent, float size)
    {
        var shadow = Child(parent, "Shadow").SceneObject.AddComponent<BlobShadow>();
        shadow.Size = new Vector2(size);
        return shadow;
    }

    /// <summary>
    /// ItemShadow needs both the item and the shadow it controls, so they are wired here. The
    /// shadow is returned for callers that want another opacity; the bomb keeps the default.
    /// </summary>
    private static BlobShadow AddItemShadow(AbstractActor item, Transform parent, float size)
    {
        var shadow = Shadow(parent, size);
        var grounding = shadow.SceneObject.AddComponent<ItemShadow>();
        (grounding.m_Actor, grounding.m_Shadow) = (item, shadow);
        return shadow;
    }

    private static Character MakeCharacter()
    {
        // Starts from Plain, not Sensing: the character has a Body but no CollisionModule.
        var character = Plain<Character>();
        var root = character.SceneObject;
        root.AddComponent<Body>();
        root.AddComponent<AnimationModule>();
        root.AddComponent<ColorAddModule>();
        root.AddComponent<GravityModule>();
        root.AddComponent<LaneModule>();
        (character.Position, character.Orientation) = Joint(character);
        // The scale sits on Orientation, so it enlarges the model below it but not the collider,
        // shadow and effects, which hang from Position and keep the sizes written here.
        character.Orientation.LocalScale = Vector3.One * Runners.TRACK_SCALE;

        // Slimmer than the model, so that a near miss is a miss.
        StandingVolume(character.Position, RunLayers.CHARACTER, new(0.7f, 1.6f, 0.6f));
        Shadow(character.Position, 1.7f).SceneObject.AddComponent<ShadowProjectorDistanceFade>();
        RunEffects.AddStarSwirl(character.Position).LocalPosition = Vector3.Up * 2.1f;
        RunEffects.AddStatusParticles(character.Position, radius: 0.95f, size: 0.65f).Transform.LocalPosition =
            Vector3.Up * 0.3f;
        return character;
    }

    private static Pickup MakePickup()
    {
        var pickup = Sensing<Pickup>();
        pickup.SceneObject.AddComponent<ColorAddModule>();
        (pickup.Position, pickup.Orientation) = Joint(pickup);
        // Centred on the position, not standing on it: the box spans -0.5 to 0.5, which suits
        // models built round their origin.
        Volume(pickup.Position, RunLayers.PICKUP, new(1.2f, 1, 0.8f), 0);
        AddItemShadow(pickup, pickup.Position, 0.8f).Opacity = 0.45f;
        return pickup;
    }

    private static Obstacle MakeObstacle()
    {
        var obstacle = Sensing<Obstacle>();
        // The obstacle has no Position or Orientation, so the portal and the blocks hang straight
        // from its root.
        obstacle.m_GroundPortal = ItemModels
            .Portal.AddTo(obstacle.SceneObject, "GroundPortal", Materials.Toon("obstacle_portal", 0))
            .Transform;
        // The three blocks share one footprint, all start at the ground and overlap. They are
        // separate objects, so each can be switched without touching the others.
        SceneObject Block(string name, float height) =>
            StandingVolume(obstacle.Transform, RunLayers.OBSTACLE, new(1.1f, height, 0.8f), name);

        // One jump clears the small and the medium one; the large one takes two.
        obstacle.m_ColliderSmall = Block("ColliderSmall", 0.8f);
        obstacle.m_ColliderMedium = Block("ColliderMedium", 1.4f);
        obstacle.m_ColliderLarge = Block("ColliderLarge", 2.6f);
        return obstacle;
    }

    private static Danger MakeDanger()
    {
        var danger = Sensing<Danger>();
        (danger.Position, danger.Orientation) = Joint(danger);
        // Only 0.5 high and standing on the ground, so a modest jump height is enough to pass over
        // it.
        StandingVolume(danger.Position, RunLayers.DANGER, new(1.2f, 0.5f, 1));
        return danger;
    }

    private static Weapon MakeWeapon()
    {
        var weapon = Sensing<Weapon>();
        (weapon.Position, weapon.Orientation) = Joint(weapon);
        Volume(weapon.Position, RunLayers.WEAPON, new(1.1f, 1.3f, 0.8f), 0);
        AddItemShadow(weapon, weapon.Position, 0.9f).Opacity = 0.45f;
        return weapon;
    }

    private static Bomb MakeBomb()
    {
        var bomb = Sensing<Bomb>();
        bomb.SceneObject.AddComponent<ColorAddModule>();
        // The bomb has no joints either, so its volume and shadow hang from the root. The box
        // stands on the ground, as the bomb model does.
        StandingVolume(bomb.Transform, RunLayers.BOMB, new(1.2f, 1.2f, 1));
        AddItemShadow(bomb, bomb.Transform, 1.3f);
        return bomb;
    }

    private static Effect MakeEffect()
    {
        var effect = Plain<Effect>();
        effect.SceneObject.AddComponent<GravityModule>();
        effect.SceneObject.AddComponent<LaneModule>();
        (effect.Position, effect.Orientation) = Joint(effect);
        return effect;
    }

    private static Segment MakeSegment()
    {
        var segment = Plain<Segment>();
        segment.SceneObject.AddComponent<BendGeometryModule>();
        return segment;
    }

    private static CameraRig MakeCameraRig()
    {
        var rig = Plain<CameraRig>();
        (rig.Position, rig.Orientation) = Joint(rig);
        // Shake is a child of Orientation beside Visual, so an offset put on it is added to the
        // rig's own position and turn and does not overwrite them.
        rig.Shake = Child(rig.Orientation, "Shake");
        return rig;
    }
}
