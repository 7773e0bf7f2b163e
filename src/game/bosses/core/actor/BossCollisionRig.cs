/*
 * Maps each lane and height to one collision volume, so callers name a target and need not handle
 * scene objects. InitFromPool has to run first, since it places the volumes and fills the shared
 * dictionary through AddLane. Attacks then enable and disable single targets, while Boss.Reset
 * turns the whole set off. Each update copies the character's speed to keep the rig level with the
 * runner.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Six trigger volumes that travel with the character, which attacks switch on to strike a lane.</summary>
public sealed class BossCollisionRig : AbstractActor
{
    public SceneObject CollisionLeftLaneGround = null!;
    public SceneObject CollisionMiddleLaneGround = null!;
    public SceneObject CollisionRightLaneGround = null!;
    public SceneObject CollisionLeftLaneAir = null!;
    public SceneObject CollisionMiddleLaneAir = null!;
    public SceneObject CollisionRightLaneAir = null!;

    /// <summary>
    /// Empty before InitFromPool and after disposal; enabling or disabling a target then does
    /// nothing, whereas GetCollider throws.
    /// </summary>
    private readonly Dictionary<LaneTargetEnum, CollisionVolume> m_CollisionVolumes = [];
    private CharacterSessionVO m_CharacterSessionVO = null!;

    public override ActorTypeEnum Type => ActorTypeEnum.BOSS_COLLISION_RIG;
    public override Transform Root => GameDataManager.EnvironmentRoot;

    /// <summary>
    /// Any lane other than left or right falls to the middle, so a lane added to the enum would
    /// silently strike there.
    /// </summary>
    public static LaneTargetEnum GroundTargetOf(LaneEnum lane) =>
        lane switch
        {
            LaneEnum.LEFT => LaneTargetEnum.LEFT_GROUND,
            LaneEnum.RIGHT => LaneTargetEnum.RIGHT_GROUND,
            _ => LaneTargetEnum.MIDDLE_GROUND,
        };

    public static LaneTargetEnum AirTargetOf(LaneEnum lane) =>
        lane switch
        {
            LaneEnum.LEFT => LaneTargetEnum.LEFT_AIR,
            LaneEnum.RIGHT => LaneTargetEnum.RIGHT_AIR,
            _ => LaneTargetEnum.MIDDLE_AIR,
        };

    public override void InitFromPool(AbstractActorSessionVO sessionVO)
    {
        base.InitFromPool(sessionVO);
        m_CharacterSessionVO = GameDataManager.GameSessionVO.CharacterSession;
        AddLane(LaneEnum.LEFT, CollisionLeftLaneGround, CollisionLeftLaneAir);
        AddLane(LaneEnum.MIDDLE, CollisionMiddleLaneGround, CollisionMiddleLaneAir);
        AddLane(LaneEnum.RIGHT, CollisionRightLaneGround, CollisionRightLaneAir);
    }

    public override void UpdateSelf(float deltaTime)
    {
        // Copied before the base update, so that the update works with this frame's speed; the
        // other order would leave the rig a frame behind whenever the character changes pace.
        SessionVO.Speed = m_CharacterSessionVO.Speed;
        base.UpdateSelf(deltaTime);
    }

    public void EnableAttackCollision(LaneTargetEnum target) =>
        m_CollisionVolumes.GetValueOrDefault(target)?.EnableCollision();

    public void DisableAttackCollision(LaneTargetEnum target) =>
        m_CollisionVolumes.GetValueOrDefault(target)?.DisableCollision();

    public void DisableAllAttackCollisions()
    {
        foreach (var volume in m_CollisionVolumes.Values)
            volume.DisableCollision();
    }

    public BoxCollider GetCollider(LaneTargetEnum target) => m_CollisionVolumes[target].Collider;

    protected override void DisposeSelf()
    {
        foreach (var volume in m_CollisionVolumes.Values)
            volume.Dispose();
        m_CollisionVolumes.Clear();
        base.DisposeSelf();
    }

    private void AddLane(LaneEnum lane, SceneObject ground, SceneObject air)
    {
        var setup = GameDataManager.GameSessionVO.Definition.InitialSetup;
        // The track's lateral axis runs against the rig's own.
        var x = -setup.LaneOffsets[lane];
        m_CollisionVolumes[GroundTargetOf(lane)] = new CollisionVolume(ground);
        m_CollisionVolumes[AirTargetOf(lane)] = new CollisionVolume(air);
        ground.Transform.LocalPosition = new Vector3(x, setup.BossGroundCollisionHeight, 0);
        air.Transform.LocalPosition = new Vector3(x, setup.BossAirCollisionHeight, 0);
    }
}
