/*
 * Runs a hovering minion through a cycle of waiting, winding up and firing a burst of three shots
 * down its lane. UpdateState drives the cycle: m_CurrentState says what comes next, and
 * m_ActiveTimeThreshold, set by the step before, says how long to wait for it. StartIdling closes
 * the cycle, and is also how the minion starts out and comes back from a daze. The bob, spin and
 * flinch are sequences laid over the state and run apart from it, so DisposeSelf has to end them.
 */
namespace Corvane.Pallor.Minions;

/// <summary>The minion that hovers behind the character and drops bursts of shots onto its lane.</summary>
public sealed class FlyerMinionBehaviour(Minion minion) : BaseMinionBehaviour(minion)
{
    private const int PROJECTILES_PER_ATTACK = 3;
    private const float VERTICAL_BOBBING_MOTION_RANGE = 0.3f;
    private const float VERTICAL_BOBBING_HALF_CYCLE_TIMING = 0.3f;
    private const float VERTICAL_BOBBING_INITIAL_VERTICAL_OFFSET = 0.15f;
    private const float ADDITIONAL_PROJECTILE_Y_OFFSET = 0.5f;
    private const float ADDITIONAL_PROJECTILE_Z_OFFSET = 1.5f;
    private const float GENERATE_TELEGRAPH_THRESHOLD_LOWER_BOUND = 6;
    private const float GENERATE_TELEGRAPH_THRESHOLD_UPPER_BOUND = 8;
    private const float GENERATE_PROJECTILE_THRESHOLD = 2;
    private const float GENERATE_PROJECTILE_MIN_INTERVAL = 0.05f;
    private const float GENERATE_PROJECTILE_MAX_INTERVAL = 0.1f;
    /// <summary>
    /// Longer than the 2 seconds of GENERATE_PROJECTILE_THRESHOLD, so the time given to the marker
    /// runs half a second past the first shot.
    /// </summary>
    private const float TELEGRAPH_TARGET_DURATION = 2.5f;
    private const float SPIN_TIME = 0.8f;
    private const float FLINCH_HEIGHT = -1;
    private const float FLINCH_DEGREES = -15;
    private const float FLINCH_DIP_TIME = 0.8f;
    private const float FLINCH_RISE_TIME = 1.2f;
    private const float FLINCH_LEVEL_TIME = 1;

    private Sequence? m_BobIdleSequence;
    private Sequence? m_HitCharacterReactionSequence;
    private Sequence? m_TakeDamageWhileFlyingSequence;
    private FlyerState m_CurrentState;
    /// <summary>
    /// Shots fired in the current burst. StartIdling puts it back to 0, so a burst broken off by a
    /// daze is dropped, not resumed.
    /// </summary>
    private int m_ProjectilesGenerated;

    private enum FlyerState
    {
        IDLING,
        TELEGRAPHING,
        ATTACKING,
        DAZED,
    }

    protected override AudioClipGroupEnum IdleSounds => AudioClipGroupEnum.FLYER_IDLE;

    public override void Init()
    {
        // Gravity would pull the minion down from the height set below; DisposeSelf turns it on
        // again.
        Minion.GravityModule.IsEnabled = false;
        base.Init();
        StartIdling();
        // Starts 0.15 below the character's jump height because the bob only adds to it: from a
        // local offset of 0 it swings up to 0.3 and back, which puts the middle of the swing at
        // jump height.
        Minion.VirtualPositionY = InitialSetup.CharacterJumpHeight - VERTICAL_BOBBING_INITIAL_VERTICAL_OFFSET;
        GameClock
            .Restart(ref m_BobIdleSequence)
            .Append(
                Minion
                    .Position.TweenLocalMoveY(VERTICAL_BOBBING_MOTION_RANGE, VERTICAL_BOBBING_HALF_CYCLE_TIMING)
                    .SetEase(EaseEnum.IN_OUT_SINE)
            )
            .SetLoops(Tween.ENDLESS, LoopEnum.YOYO);
    }

    public override void ReactToCharacterTakeHitFromMinion()
    {
        base.ReactToCharacterTakeHitFromMinion();
        GameClock
            .Restart(ref m_HitCharacterReactionSequence)
            .Append(
                Minion
                    .Orientation.TweenLocalRotate(new Vector3(0, 0, 360), SPIN_TIME, RotateModeEnum.ADDITIVE)
                    .SetEase(EaseEnum.IN_OUT_BACK)
            );
    }

    protected override void UpdateState(float deltaTime)
    {
        // Returns before AdvanceTimer, so a daze does not count towards the next step.
        if (m_CurrentState == FlyerState.DAZED)
        {
            HoldDazedSpeed();
            return;
        }
        if (!AdvanceTimer(deltaTime))
            return;

        switch (m_CurrentState)
        {
            case FlyerState.IDLING:
                RunSound.Play(AudioClipGroupEnum.FLYER_ATTACK_WIND_UP);
                Telegraphs.Spawn(TELEGRAPH_TARGET_DURATION);
                Body.SetTrigger(MinionConstants.TRIGGER_ATTACK_SHOOTING_INTRO);
                ShowChargeFace(true);
                m_CurrentState = FlyerState.TELEGRAPHING;
                m_ActiveTimeThreshold = GENERATE_PROJECTILE_THRESHOLD;
                break;
            case FlyerState.TELEGRAPHING:
                Shoot();
                Body.SetTrigger(MinionConstants.TRIGGER_ATTACK_SHOOTING_ATTACK);
                Face.ChangeFace(MinionConstants.TRIGGER_FACE_ATTACK_FACE);
                ShowChargeFace(false);
                m_CurrentState = FlyerState.ATTACKING;
                break;
            // Shoot has already counted the first shot in the TELEGRAPHING step, so this case runs
            // at counts 1 and 2. At 3 the default case ends the loop, one short interval after the
            // last shot.
            case FlyerState.ATTACKING when m_ProjectilesGenerated < PROJECTILES_PER_ATTACK:
                Shoot();
                break;
            default:
                Body.SetTrigger(MinionConstants.TRIGGER_END_LOOP);
                StartIdling();
                break;
        }
    }

    protected override void InternalHandleEnterDazedState()
    {
        if (m_CurrentState == FlyerState.DAZED)
            return;

        ApplyDazedSpeed();
        // A wind-up is broken off with the attack trigger and then, through the next check, the
        // end-of-loop trigger. Its marker goes too, since no shots will follow it.
        if (m_CurrentState == FlyerState.TELEGRAPHING)
        {
            Body.SetTrigger(MinionConstants.TRIGGER_ATTACK_SHOOTING_ATTACK);
            ShowChargeFace(false);
            Telegraphs.Clear();
        }
        if (m_CurrentState != FlyerState.IDLING)
            Body.SetTrigger(MinionConstants.TRIGGER_END_LOOP);
        m_CurrentState = FlyerState.DAZED;
        Face.ChangeFace(MinionConstants.TRIGGER_FACE_DEAD_FACE);
    }

    protected override void InternalHandleExitDazedState()
    {
        if (m_CurrentState != FlyerState.DAZED)
            return;
        Speed = m_UndazedSpeed;
        // Drops the time counted before the daze, so the new idle wait runs its full 6 to 8
        // seconds.
        m_ElapsedTime = 0;
        StartIdling();
    }

    protected override void ReactToWeaponHit()
    {
        // Dips to -1 while tilting for 0.8 seconds, then climbs back to 0 in 1.2 while levelling
        // in 1. Each Join starts together with the Append before it, so the whole flinch takes 2
        // seconds. m_CurrentState is not touched: a hit does not hold up the attack.
        GameClock
            .Restart(ref m_TakeDamageWhileFlyingSequence)
            .Append(Minion.Position.TweenLocalMoveY(FLINCH_HEIGHT, FLINCH_DIP_TIME).SetEase(EaseEnum.IN_BACK))
            .Join(
                Minion
                    .Orientation.TweenLocalRotate(new Vector3(FLINCH_DEGREES), FLINCH_DIP_TIME, RotateModeEnum.ADDITIVE)
                    .SetEase(EaseEnum.IN_BACK)
            )
            .Append(Minion.Position.TweenLocalMoveY(0, FLINCH_RISE_TIME).SetEase(EaseEnum.IN_OUT_QUAD))
            .Join(Minion.Orientation.TweenLocalRotate(Vector3.Zero, FLINCH_LEVEL_TIME).SetEase(EaseEnum.IN_OUT_BACK));
        Body.SetTrigger(MinionConstants.TRIGGER_GET_HIT);
        ShowHurtFace();
    }

    protected override void DisposeSelf()
    {
        Minion.GravityModule.IsEnabled = true;
        DeltaTimeManager.DisposeSequence(m_BobIdleSequence);
        DeltaTimeManager.DisposeSequence(m_HitCharacterReactionSequence);
        DeltaTimeManager.DisposeSequence(m_TakeDamageWhileFlyingSequence);
        base.DisposeSelf();
    }

    private void StartIdling()
    {
        m_CurrentState = FlyerState.IDLING;
        m_ActiveTimeThreshold = Rng.Range(
            GENERATE_TELEGRAPH_THRESHOLD_LOWER_BOUND,
            GENERATE_TELEGRAPH_THRESHOLD_UPPER_BOUND
        );
        m_ProjectilesGenerated = 0;
        Face.ChangeFace(MinionConstants.TRIGGER_FACE_NORMAL_FACE);
    }

    private void Shoot()
    {
        RunSound.Play(AudioClipGroupEnum.FLYER_ATTACK);
        var definition = Minion.GameDataManager.GameSessionVO.Definition.GetProjectileDefinitionByID(
            ProjectileConstants.ID_FLYER_MINION_SHOT
        );
        var shot = Minion.GameAssetManager.GetProjectile(new ProjectileSessionVO(definition));
        // The shot takes its X from the lane and not from the minion, whose own position gives
        // only the height and depth.
        var lane = Minion.LaneModule.CurrentLane;
        shot.SetVirtualPosition(
            InitialSetup.LaneOffsets[lane],
            Minion.VirtualPositionY + ADDITIONAL_PROJECTILE_Y_OFFSET,
            Minion.VirtualPositionZ + ADDITIONAL_PROJECTILE_Z_OFFSET
        );
        shot.LaneModule.CurrentLane = lane;
        // The projectile's update hook keeps its controller alive.
        _ = new FlyerProjectileController(shot, Minion, Character);
        Minion.AddToWorld(shot);

        m_ProjectilesGenerated++;
        // Also sets the wait after the first shot, which is why the TELEGRAPHING case sets no
        // threshold itself.
        m_ActiveTimeThreshold = Rng.Range(GENERATE_PROJECTILE_MIN_INTERVAL, GENERATE_PROJECTILE_MAX_INTERVAL);
    }
}
