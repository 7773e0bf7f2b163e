/*
 * Builds the projectiles, effects, lane markers and barrel ids that boss attacks ask for.
 * Definitions, lane offsets and spawn ranges come from the current game session, and the objects
 * come from the asset pools. A projectile is placed by LaunchPoint, while a lane marker is made by
 * Effect and then given its lane and timing. The class holds no state of its own, so a game
 * session must exist before a call, and a character too for projectiles and markers.
 */
using System.Globalization;

namespace Corvane.Pallor.Bosses;

/// <summary>Takes the things that bosses throw and show from the run's pools, and places them.</summary>
internal static class BossSpawns
{
    public const string UNSUPPORTED_BOSS_MESSAGE =
        "Unsupported string found in GameDataManager.Instance.GameSessionVO.BossSession.Definition.ID ({0})";

    private static GameDataManager Registry => GameDataManager.Instance;
    private static GameAssetManager Pools => GameAssetManager.Instance;
    private static GameDefinitionVO Definition => Registry.GameSessionVO.Definition;

    public static float LaneOffset(LaneEnum lane) => Definition.InitialSetup.LaneOffsets[lane];

    /// <summary>Where a projectile starts: in a lane, at its own range behind the character.</summary>
    public static Vector3 LaunchPoint(string projectileID, LaneEnum lane, float height) =>
        new(
            LaneOffset(lane),
            height,
            Registry.Character.VirtualPositionZ - Definition.InitialSetup.SpawnRanges[projectileID]
        );

    /// <summary>
    /// With the character at z 100 and a spawn range of 30 for this id, the projectile starts at z
    /// 70. If no modifier is given, each call makes a new one, so two sessions don't share a
    /// default instance.
    /// </summary>
    public static Projectile Projectile(string id, LaneEnum lane, float height, ProjectileModifierVO? modifier = null)
    {
        var session = new ProjectileSessionVO(
            Definition.GetProjectileDefinitionByID(id),
            modifier ?? new ProjectileModifierVO()
        );
        var projectile = Pools.GetProjectile(session);
        projectile.VirtualPosition = LaunchPoint(id, lane, height);
        // The position alone doesn't tell the lane module which lane this is, so both are set from
        // the same argument.
        projectile.LaneModule.CurrentLane = lane;
        return projectile;
    }

    public static Effect Effect(string id, Vector3 position, float speed)
    {
        var effect = Pools.GetEffect(new EffectSessionVO(Definition.GetEffectDefinitionByID(id)) { Speed = speed });
        effect.VirtualPosition = position;
        return effect;
    }

    /// <summary>A lane marker that keeps pace with the character.</summary>
    public static Effect TelegraphTarget(LaneEnum lane, float duration, float relativeBlinkTimingThreshold)
    {
        var character = Registry.Character;
        // The character's speed is read once, here; a later change of speed doesn't reach the
        // marker through this method.
        var marker = Effect(
            EffectConstants.ID_BOSS_TELEGRAPH_TARGET,
            new Vector3(LaneOffset(lane), 0, character.VirtualPositionZ),
            character.SessionVO.Speed
        );
        marker.LaneModule.CurrentLane = lane;
        ((BossTelegraphTargetEffect)marker.EffectComponent).InitTelegraphTargetEffectParameters(
            duration,
            relativeBlinkTimingThreshold
        );
        return marker;
    }

    /// <summary>
    /// A new boss needs its own arm here, because an id without one throws, with that id in the
    /// message.
    /// </summary>
    public static string BarrelID(Boss boss) =>
        boss.BossSessionVO.Definition.ID switch
        {
            BossConstants.ID_TREASURE_CHEST => ProjectileConstants.ID_PIRATE_BARREL,
            BossConstants.ID_TAXI_CAB => ProjectileConstants.ID_CITY_BARREL,
            BossConstants.ID_SOUP_CAN => ProjectileConstants.ID_JUNKYARD_BARREL,
            BossConstants.ID_INKWELL => ProjectileConstants.ID_LIBRARY_BARREL,
            var id => throw new ArgumentException(
                string.Format(CultureInfo.InvariantCulture, UNSUPPORTED_BOSS_MESSAGE, id)
            ),
        };
}
