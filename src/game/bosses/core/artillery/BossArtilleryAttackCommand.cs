/*
 * Runs an artillery attack in two waves, counted by the completions of their beams. Subclasses
 * fire the intro shots through FireIntroArtilleryShot; when IntroShots of them have finished,
 * three falling pillars are scheduled, one after another. The attack's logic is complete once all
 * three pillars have finished. A shot or pillar stopped by game over reports no completion, so it
 * doesn't move the attack on.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The boss fires into the sky, and three pillars come down, one on each lane in a random order.</summary>
public abstract class BossArtilleryAttackCommand : BossBaseAttackCommand
{
    protected const int LANE_COUNT = 3;

    private const float BEAM_ROTATION_Z_SPEED = 360;
    /// <summary>
    /// Both lengths serve as a beam's visible length and as the distance at which its pieces are
    /// removed.
    /// </summary>
    private const float BEAM_INTRO_LENGTH_TARGET = 20;
    private const float BEAM_OUTRO_LENGTH_TARGET = 60;

    private readonly ArtilleryIntensityVO m_IntensityVO;
    private readonly string m_BeamID;
    private readonly string m_WeaponSpawnID;
    private int m_IntroShotCount;
    private int m_OutroShotCount;

    protected BossArtilleryAttackCommand(AttackIntensityEnum intensity, string beamID, string weaponSpawnID)
    {
        m_IntensityVO = new ArtilleryIntensityVO(intensity);
        m_BeamID = beamID;
        m_WeaponSpawnID = weaponSpawnID;
        TelegraphLoopDuration = m_IntensityVO.TelegraphLoopDuration;
        AttackLoopDuration = ArtilleryIntensityVO.ATTACK_LOOP_DURATION;
    }

    /// <summary>How many shots go up before any comes down.</summary>
    protected abstract int IntroShots { get; }

    /// <summary>The length of a falling pillar.</summary>
    protected abstract float PillarLength { get; }

    protected abstract string ImpactClip { get; }

    protected abstract OutroArtilleryBeamWeaponController ScheduleOutroArtilleryShot(
        OutroArtilleryBeamWeaponVO outro,
        BeamWeaponSessionVO beam,
        float delay
    );

    /// <summary>
    /// Subclasses must call this exactly IntroShots times in an attack. With fewer calls the
    /// pillars never come, and each extra shot that finishes would schedule three more.
    /// </summary>
    protected void FireIntroArtilleryShot(float length, bool followsSlotAxis)
    {
        var shot = new IntroArtilleryBeamWeaponController(
            CreateBeam(length, BEAM_INTRO_LENGTH_TARGET),
            Boss,
            followsSlotAxis
        );
        shot.OnBeamComplete += HandleOnBeamIntroComplete;
    }

    private BeamWeaponSessionVO CreateBeam(float length, float range) =>
        new(GameDataManager.GameSessionVO.Definition.GetBeamWeaponDefinitionByID(m_BeamID), null, null, null)
        {
            LifetimeLengthTarget = length,
            VisibleLengthTarget = range,
            CullingLengthTarget = range,
            BeamSpeed = m_IntensityVO.BeamSpeed,
            WeaponSpawnID = m_WeaponSpawnID,
            RotationZSpeedDegreesPerSecond = BEAM_ROTATION_Z_SPEED,
        };

    private void HandleOnBeamIntroComplete(BaseArtilleryBeamWeaponController shot)
    {
        // A shot can finish after the command has been disposed, and must not start pillars then.
        // The check comes first, so such a shot isn't counted either.
        if (IsDisposed || ++m_IntroShotCount < IntroShots)
            return;

        List<LaneEnum> lanes = [LaneEnum.LEFT, LaneEnum.MIDDLE, LaneEnum.RIGHT];
        for (var i = 0; i < LANE_COUNT; i++)
        {
            var lane = lanes.GetAtRandom();
            // Taking the drawn lane out of the list makes each lane come up once. The list must
            // hold at least LANE_COUNT lanes for the loop to have one to draw.
            lanes.Remove(lane);
            // The telegraph time goes to each pillar's controller, separately from the delay
            // below. With an OutroSpawnDelay of 0.5 the delays are 0, 0.5 and 1 second.
            var outro = new OutroArtilleryBeamWeaponVO(lane, m_IntensityVO.TelegraphTargetLocationDuration, ImpactClip);
            var pillar = ScheduleOutroArtilleryShot(
                outro,
                CreateBeam(PillarLength, BEAM_OUTRO_LENGTH_TARGET),
                i * m_IntensityVO.OutroSpawnDelay
            );
            pillar.OnBeamComplete += HandleOnOutroBeamComplete;
        }
    }

    private void HandleOnOutroBeamComplete(BaseArtilleryBeamWeaponController pillar)
    {
        // The pillars may finish in any order; only their number counts.
        if (++m_OutroShotCount >= LANE_COUNT)
            OnBossAttackLogicComplete();
    }
}
