/*
 * Builds the run's effects from sprites and particle systems. AddTo makes four whole effect
 * prefabs and puts them in the common library. The public static methods instead hang a small
 * effect on a parent that the caller already owns. Both routes go through the private helpers
 * Sprite, Particles and Burst, which set shared defaults that a caller may then override, so its
 * own settings have to come after the helper call.
 */
using Corvane.Pallor.Content.Packing;

namespace Corvane.Pallor.Content.Models;

/// <summary>The run's own effects, and the small particle systems that its actors wear.</summary>
public sealed class RunEffects : IContentSource
{
    public void AddTo(Catalogue catalogue)
    {
        // The key is the root object's Name plus ".prefab", so renaming a root moves its prefab to
        // another key.
        foreach (var effect in new[] { Poof(), ShieldFlash(), GroundHit(), Explosion() })
            catalogue.Library(ItemVisuals.COMMON_LIBRARY).Add($"{effect.Name}.prefab", effect);
    }

    /// <summary>The signs of an active status effect, rising round an actor of that radius.</summary>
    public static ParticleSystem AddStatusParticles(Transform parent, float radius, float size)
    {
        // The signs start at rest and live for 1, so an upward acceleration of 4 × radius lifts
        // them by about 2 × radius: half of 4 × radius × 1². A wider actor thus gets a taller
        // column. The sheet has two rows, so FRAME_COUNT should stay even.
        var signs = Particles(parent, "StatusEffectParticles", EffectSprites.StatusSheet);
        (signs.SheetColumns, signs.SheetRows) = (StatusEffectParticles.FRAME_COUNT / 2, 2);
        (signs.Shape, signs.Radius, signs.Orbit, signs.Rate) = (ParticleShapeEnum.RING, radius, 300, 9);
        (signs.Speed, signs.Acceleration, signs.Size) = (Vector2.Zero, Vector3.Up * 4 * radius, new Vector2(size));
        (signs.Lifetime, signs.SizeOverLife) = (Vector2.One, [0.3f, 1, 1, 0.7f]);
        signs.SceneObject.AddComponent<StatusEffectParticles>();
        return signs;
    }

    /// <summary>
    /// The five stars start at the same spot; nothing here spreads them, and only the radius is
    /// handed on to StarSwirl.
    /// </summary>
    public static Transform AddStarSwirl(Transform parent)
    {
        var swirl = new SceneObject("StarSwirl", parent);
        for (int i = 0; i < 5; i++)
            Sprite(swirl.Transform, EffectSprites.Star, 0.42f);
        swirl.AddComponent<StarSwirl>().Radius = 0.75f;
        return swirl.Transform;
    }

    public static Transform AddHalo(Transform parent, Ink color, float size)
    {
        var halo = Sprite(parent, EffectSprites.Halo, size);
        halo.Color = color;
        return halo.Transform;
    }

    public static void AddLuckPuff(Transform parent)
    {
        var puff = Burst(parent, "LuckPoof", EffectSprites.Star, count: 14, seconds: 0.5f);
        (puff.Speed, puff.Drag, puff.Size) = (new(4, 7), 5, new(0.3f, 0.55f));
    }

    /// <summary>
    /// At 30 sparks a second living 0.15 to 0.3, about seven are alive at a time.
    /// </summary>
    public static Transform AddFuseSparks(Transform parent)
    {
        var sparks = Particles(parent, "Fuse", EffectSprites.Star);
        (sparks.PlayOnAwake, sparks.Rate, sparks.Lifetime, sparks.Speed) = (true, 30, new(0.15f, 0.3f), new(1, 2.5f));
        (sparks.Size, sparks.SizeOverLife) = (new(0.2f, 0.4f), [1, 0]);
        return sparks.Transform;
    }

    private static SpriteRenderer Sprite(Transform parent, Picture picture, float width)
    {
        var sprite = new SceneObject(picture.Name, parent).AddComponent<SpriteRenderer>();
        (sprite.Sprite, sprite.Billboard) = (picture.Sprite, true);
        // One factor for all axes keeps the picture's proportions: a sprite 2 units wide asked for
        // at 0.42 is scaled by 0.21. The sprite's width must not be zero.
        sprite.Transform.LocalScale = Vector3.One * width / picture.Sprite.Size.X;
        return sprite;
    }

    private static ParticleSystem Particles(Transform parent, string name, Picture picture)
    {
        var particles = new SceneObject(name, parent).AddComponent<ParticleSystem>();
        particles.Texture = picture.ToTexture();
        return particles;
    }

    /// <summary>
    /// Emits count particles at once and no more, since Rate is 0 and Looping is off. Lifetimes run
    /// from 70% to 100% of seconds, so 0.5 gives 0.35 to 0.5.
    /// </summary>
    private static ParticleSystem Burst(Transform parent, string name, Picture picture, int count, float seconds)
    {
        var burst = Particles(parent, name, picture);
        (burst.Looping, burst.Rate, burst.Burst, burst.Duration) = (false, 0, count, seconds);
        (burst.Lifetime, burst.Rotation, burst.Spin) = (new(seconds * 0.7f, seconds), new(0, 360), new(-120, 120));
        burst.SizeOverLife = [0.5f, 1, 0.9f, 0.3f];
        return burst;
    }

    private static SceneObject Poof()
    {
        var visual = ItemVisuals.Visual<ActorVisual>("Visual_Effect_Poof");
        // PoofEffect sits on a child, while the other three effects have their component on the
        // root.
        var poof = new SceneObject("Poof", visual.Transform).AddComponent<PoofEffect>();
        // The scale comes from frame 0 alone, so the other frames should have the same sprite
        // width.
        poof.m_Sprite = Sprite(poof.Transform, EffectSprites.Poof[0], 5.5f);
        poof.m_Sprite.Transform.LocalPosition = Vector3.Up * 2;
        poof.m_SpriteList = [.. EffectSprites.Poof.Select(frame => frame.Sprite)];
        return visual;
    }

    private static SceneObject ShieldFlash()
    {
        var visual = ItemVisuals.Visual<ActorVisual>("Visual_Effect_Shield_Flash");
        // A single motionless bubble. Its own size curve replaces the one from Burst and ends at
        // 3.6 × 1.12, about 4.03, as its alpha reaches 0.
        var bubble = Burst(visual.Transform, "Bubble", EffectSprites.Bubble, count: 1, seconds: 0.4f);
        (bubble.Speed, bubble.Size, bubble.SizeOverLife, bubble.AlphaOverLife) = (
            Vector2.Zero,
            new(3.6f),
            [0.7f, 1, 1.08f, 1.12f],
            [1, 1, 0.6f, 0]
        );
        var flash = visual.AddComponent<ShieldFlashEffect>();
        (flash.m_VisualRoot, flash.m_ShieldFlashParticleSystem) = (bubble.Transform, bubble);
        return visual;
    }

    private static SceneObject GroundHit()
    {
        var visual = ItemVisuals.Visual<ActorVisual>("Visual_Effect_Ground_Hit");
        var burst = Sprite(visual.Transform, EffectSprites.Impact, 3.4f);
        burst.Transform.LocalPosition = new Vector3(0, 0.62f, -0.2f);
        visual.AddComponent<GroundHitEffect>().m_Burst = burst.SceneObject;
        return visual;
    }

    private static SceneObject Explosion()
    {
        var visual = ItemVisuals.Visual<ActorVisual>("Visual_Effect_Bomb_Explosion");
        // Takes the second Poof frame, so that list needs at least two entries.
        var blast = Burst(visual.Transform, "Blast", EffectSprites.Poof[1], count: 26, seconds: 0.7f);
        blast.Transform.LocalPosition = new Vector3(0, 1.2f, 1);
        (blast.Radius, blast.Speed, blast.Drag, blast.Size, blast.Acceleration) = (
            0.6f,
            new(5, 14),
            4.5f,
            new(1.8f, 3.2f),
            Vector3.Up * 6
        );
        blast.Colors =
        [
            Color.Hex("#FFF3A8"),
            Color.Hex("#FFC23D"),
            Color.Hex("#FF8A3D"),
            Color.Hex("#FF5A2B"),
            Color.Hex("#6A5A80"),
        ];
        visual.AddComponent<BombExplosionEffect>().m_ExplosionParticleSystem = blast;
        return visual;
    }
}
