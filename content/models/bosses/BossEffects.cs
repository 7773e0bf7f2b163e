/*
 * Assembles the effect prefabs of the boss fights and the attachments that a boss's model wears.
 * `AddTo` fills the common library with the hit and the target marker, gives three bosses a wave
 * in their own colours and adds the chest's coin spray. `AddEffect` makes and registers a root,
 * `AddSprite` hangs pictures below it and `AddTrail` lays one flat along the lane. The wave frames
 * are SVG drawn in code by `WaveFrame`, whereas `AddAttachments` works directly on a model that
 * its caller passes in.
 */
namespace Corvane.Pallor.Content.Models;

/// <summary>The markers, waves, bursts and particles of the boss fights.</summary>
public sealed class BossEffects : IContentSource
{
    /// <summary>
    /// The spouts' sine makes one full turn over this many frames, so the last leads back into the
    /// first. At 24 frames a second a cycle lasts a sixth of a second.
    /// </summary>
    private const int WAVE_FRAMES = 4;
    private const float WAVE_WIDTH = 230;
    private const float WAVE_HEIGHT = 250;

    /// <summary>Tall enough to show over the runner, who stands between it and the camera.</summary>
    private const float WAVE_STRETCH = 1.6f;

    /// <summary>Gives a boss's model its shadow, and the particles of its daze and its defeat.</summary>
    public static void AddAttachments(SceneObject boss, Vector3 size)
    {
        var shadow = new SceneObject("Shadow", boss.Transform);
        // Taken from the boss's width and depth, so the shadow is almost twice its footprint.
        shadow.AddComponent<BlobShadow>().Size = new Vector2(size.X, size.Z) * 1.9f;
        shadow.AddComponent<ShadowProjectorDistanceFade>();

        var crown = new SceneObject("Stars", boss.Transform);
        // Three quarters of the way up and half the depth forward, which puts the ring at the
        // boss's front.
        crown.Transform.LocalPosition = new Vector3(0, size.Y * 0.75f, size.Z / 2);
        var stars = crown.AddComponent<ParticleSystem>();
        (stars.Texture, stars.Shape, stars.Radius) = (
            Picture.Svg("bosses/Star").ToTexture(),
            ParticleShapeEnum.UPRIGHT_RING,
            1.6f
        );
        (stars.Rate, stars.MaxParticles, stars.Lifetime, stars.Speed, stars.Size) = (
            16,
            24,
            new(0.6f, 0.9f),
            new(3, 5),
            new(0.7f, 1.3f)
        );
        stars.SizeOverLife = [0.2f, 1, 1, 0.6f];
        crown.AddComponent<StarParticles>();

        var halo = new SceneObject("Daze", boss.Transform);
        halo.Transform.LocalPosition = Vector3.Up * (size.Y + 1);
        // Shares the texture of `stars`, which must therefore be set up first. The speed is 0, so
        // the movement comes from the orbit, and the size starts and ends at 0 so that stars do
        // not pop in or out.
        var daze = halo.AddComponent<ParticleSystem>();
        (daze.Texture, daze.Shape, daze.Radius, daze.Orbit) = (stars.Texture, ParticleShapeEnum.RING, 2.3f, 600);
        (daze.Rate, daze.MaxParticles, daze.Lifetime, daze.Speed, daze.Size) = (14, 12, new(0.6f), new(0), new(1.2f));
        daze.SizeOverLife = [0, 1, 1, 0];
        halo.AddComponent<StatusEffectParticles>();
    }

    public void AddTo(Catalogue catalogue)
    {
        var common = catalogue.Library("LibraryGPCommon");
        var hit = AddEffect<BossHitEffect>(common, "Boss_Hit");
        // The burst turns to the camera; the target below does not, and keeps the orientation of
        // its transform.
        hit.m_StarBurst = AddSprite(hit, "Burst", Picture.Svg("bosses/Burst").Sprite, isBillboard: true);
        var marker = AddEffect<BossTelegraphTargetEffect>(common, "Boss_Telegraph_Target");
        marker.m_Target = AddSprite(marker, "Target", Picture.Svg("bosses/Target").Sprite, isBillboard: false);
        marker.m_LaneGlow = AddLaneGlow(marker);

        // The colours run from the dark rim through the body to the foam. The taxi cab gets no
        // wave.
        AddWave(catalogue, BossEnum.TREASURE_CHEST, "#0F7F94", "#3FD0CF", "#F2FDFF");
        AddWave(catalogue, BossEnum.SOUP_CAN, "#B8341C", "#F5802E", "#FFE2A0");
        AddWave(catalogue, BossEnum.INKWELL, "#1C2A8F", "#4A6CF0", "#CFE0FF");

        var spray = AddEffect<GoldPillarParticleEffect>(
            catalogue.Library(BossCast.Of(BossEnum.TREASURE_CHEST).LibraryKey),
            "Gold_Pillar_Particles"
        );
        // The chained assignment also hands the system to the effect. At 50 coins a second, each
        // living 1.2 seconds or more, the steady flow alone reaches the limit of 60, so raising
        // the rate without the limit adds little.
        var coins = spray.m_ParticleSystem = spray.SceneObject.AddComponent<ParticleSystem>();
        (coins.Texture, coins.Shape, coins.Radius, coins.ConeAngle) = (
            Picture.Svg("bosses/Coin").ToTexture(),
            ParticleShapeEnum.CONE,
            0.7f,
            50
        );
        (coins.Burst, coins.Rate, coins.Duration, coins.MaxParticles) = (20, 50, 5, 60);
        (coins.Lifetime, coins.Speed, coins.Size, coins.Spin) = (
            new(1.2f, 1.9f),
            new(3, 6),
            new(0.4f, 0.75f),
            new(-300, 300)
        );
        coins.Acceleration = Vector3.Down * 5.5f;
    }

    /// <summary>The red carpet on a lane that is about to be struck. It leads, to show in front of a runner who is on it.</summary>
    public static SpriteRenderer AddLaneGlow(Component effect, float length = 15, float lead = 5) =>
        AddTrail(effect, "Lane Glow", Picture.Svg("bosses/LaneGlow"), length, lead);

    private static void AddWave(Catalogue catalogue, BossEnum boss, string deep, string bright, string foam)
    {
        // The episode name prefixes the prefab, the frames and the wake, which keeps the three
        // waves' names apart.
        var figure = BossCast.Of(boss);
        var wave = AddEffect<WaveEffect>(catalogue.Library(figure.LibraryKey), $"{figure.Episode}_Smash_Wave");
        wave.m_StartingScaleRatio = 1;
        wave.m_FramesPerSecond = 24;
        wave.m_SpriteList =
        [
            .. Enumerable
                .Range(0, WAVE_FRAMES)
                .Select(frame => WaveFrame($"{figure.Episode}Wave{frame}", frame, deep, bright, foam).Sprite),
        ];
        // Starts without a sprite, because the frames are in `m_SpriteList`.
        wave.m_Sprite = AddSprite(wave, "Crest", null, isBillboard: false);
        wave.m_Sprite.Transform.LocalScale = new Vector3(1.15f, WAVE_STRETCH, 1);
        // Half the stretched height lifts the crest from its middle onto its foot, and 0.15 sinks
        // the foot slightly below the origin. Using `WAVE_STRETCH` here keeps it there if the
        // stretch changes.
        wave.m_Sprite.Transform.LocalPosition =
            Vector3.Up * (WAVE_STRETCH * WAVE_HEIGHT / Sprite.DEFAULT_PIXELS_PER_UNIT / 2 - 0.15f);

        var wake = Picture.FromSvg(
            $"{figure.Episode}Wake",
            200,
            420,
            $"""
            <linearGradient id="fade" x1="0" y1="0" x2="0" y2="1"><stop stop-color="{bright}"/><stop offset="1" stop-color="{deep}" stop-opacity="0"/></linearGradient>
            <path d="M100 6Q196 6 194 60L150 260L132 190L104 416L72 210L52 290L6 60Q4 6 100 6Z" fill="url(#fade)"/>
            <path d="M14 56Q20 14 100 14Q180 14 186 56" fill="none" stroke="#E3263B" stroke-width="14"/>
            """
        );
        // The wake reaches from 0.55 ahead of the wave to 3.65 behind it.
        AddTrail(wave, "Wake", wake, length: 4.2f, lead: 0.55f);
    }

    /// <summary>Lays a picture along the lane, under the effect's other sprites, with its top edge leading.</summary>
    private static SpriteRenderer AddTrail(Component effect, string name, Picture picture, float length, float lead)
    {
        var trail = AddSprite(effect, name, picture.Sprite, isBillboard: false);
        // Puts the trail below the effect's sprites of order 0, whichever was added first.
        trail.SortingOrder = -1;
        // The position is the picture's middle, so the leading edge lands at `lead`: the lane
        // glow's 15 and 5 give a middle of -2.5 and a reach from -10 to 5. The small height keeps
        // it clear of the ground.
        trail.Transform.LocalPosition = new Vector3(0, 0.04f, lead - length / 2);
        trail.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        // Stretches only along the lane, to exactly `length`; the width remains the sprite's own.
        trail.Transform.LocalScale = new Vector3(1, length / picture.Sprite.Size.Y, 1);
        return trail;
    }

    /// <summary>A crown of spouts that rise and fall out of step, in three coats from the rim to the foam.</summary>
    private static Picture WaveFrame(string name, int frame, string deep, string bright, string foam)
    {
        const int SPOUTS = 5;
        // The 16 units below the floor line hold the crown's sagging base, which dips 8, and half
        // of its 13-unit stroke.
        const float FLOOR = WAVE_HEIGHT - 16;
        // Spouts stand at -90, -45, 0, 45 and 90, the middle one tallest. The first has heights of
        // 108, 132, 108 and 84 over the four frames; the step of 2.4 radians per spout puts the
        // others out of phase. The height cannot pass 192, so even the highest drop tops out near
        // 228 of the 234 units above the floor.
        var tips = Enumerable
            .Range(0, SPOUTS)
            .Select(i =>
                (
                    X: 45f * (i - 2),
                    Height: 168 - 30 * MathF.Abs(i - 2) + 24 * MathF.Sin(MathF.Tau * frame / WAVE_FRAMES + 2.4f * i)
                )
            )
            .ToArray();
        // One closed outline from the left foot to the right. Up is negative, and each spout is a
        // rising curve, a round cap and then a dip towards the next; the last curve comes down to
        // the right foot instead.
        var crown =
            "M-84 0"
            + string.Concat(
                tips.Select(
                    (tip, i) =>
                        $"Q{tip.X * 0.8f - 10} {-tip.Height * 0.55f} {tip.X - 10} {14 - tip.Height}A12 14 0 1 1 {tip.X + 10} {14 - tip.Height}"
                        + (
                            i < SPOUTS - 1
                                ? $"Q{tip.X * 0.9f + 8} {-tip.Height * 0.6f} {tip.X * 0.85f + 19} {-tip.Height * 0.45f}"
                                : $"Q{tip.X * 0.8f} {-tip.Height * 0.4f} 84 0"
                        )
                )
            )
            + "Q0 16 -84 0Z";
        var drops = string.Concat(
            tips.Select(
                (tip, i) =>
                    $"""<circle cx="{tip.X + 6 * (frame % 2)}" cy="{-tip.Height - 20 - 3 * ((frame + i) % 3)}" r="{5 + (frame + i) % 3 * 2}" fill="{foam}" stroke="{deep}" stroke-width="3"/>"""
            )
        );
        // The origin is the middle of the floor, so the scaled inner coats shrink towards it and
        // keep their feet on the ground. The wide red stroke is drawn first and the narrow foam
        // stroke over it, which leaves red on both sides of the foam line.
        return Picture.FromSvg(
            name,
            WAVE_WIDTH,
            WAVE_HEIGHT,
            $"""
            <g transform="translate({WAVE_WIDTH / 2} {FLOOR})">
            <path d="{crown}" fill="{deep}" stroke="#E3263B" stroke-width="13"/><path d="{crown}" fill="{deep}" stroke="{foam}" stroke-width="5"/>
            <path d="{crown}" fill="{bright}" transform="scale(.84 .74)"/><path d="{crown}" fill="{foam}" transform="scale(.62 .36)"/>{drops}</g>
            """
        );
    }

    private static T AddEffect<T>(Library library, string name)
        where T : AbstractEffect, new()
    {
        var root = SceneObject.CreateTemplate($"Visual_Effect_{name}");
        root.AddComponent<ActorVisual>();
        // The root is registered before the effect and the callers' sprites are added to it. Those
        // additions reach the library only as long as it holds this same object.
        library.Add($"{root.Name}.prefab", root);
        return root.AddComponent<T>();
    }

    private static SpriteRenderer AddSprite(Component effect, string name, Sprite? sprite, bool isBillboard)
    {
        var renderer = new SceneObject(name, effect.Transform).AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.Billboard) = (sprite, isBillboard);
        return renderer;
    }
}
