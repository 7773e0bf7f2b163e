/*
 * Moves a minion through waiting, shivering, a high leap at the character, a rest and a hop back
 * to the distance it leapt from. UpdateState picks the work for the state: timed states wait on
 * AdvanceTimer, while the leap and the hop end when FollowArc finds that the gap to the character
 * has closed or opened far enough. EnterNextState chooses the successor and Enter does the set-up
 * for it. The leap relies on the place stored by StartCharging and the distance stored on entering
 * ATTACKING; the hop back reuses that distance and the stored height.
 */
namespace Corvane.Pallor.Minions;

/// <summary>The minion that shivers, leaps in a high arc onto the character's lane, and hops back.</summary>
public sealed class JumperMinionBehaviour(Minion minion) : BaseMinionBehaviour(minion)
{
    private const float TELEGRAPH_SHIVER_MOTION_RANGE = 0.15f;
    private const float TELEGRAPH_SHIVER_HALF_CYCLE_TIMING = 0.1f;
    private const float BEGIN_TELEGRAPH_THRESHOLD = 5;
    private const float BEGIN_ATTACK_THRESHOLD = 2;
    private const float BEGIN_RESET_FROM_WAITING_THRESHOLD = 2;
    private const float TELEGRAPH_TARGET_DURATION = 2.85f;
    private const float JUMP_APEX_HEIGHT = 10;
    private const float LEAP_SPEED_FACTOR = 3;

    private Sequence? m_TelegraphShiverSequence;
    private JumperState m_CurrentState;
    private JumperState m_PostDazedState;
    /// <summary>
    /// Set as soon as a daze begins, while m_CurrentState may stay ATTACKING, RESETTING or
    /// TAKING_HIT until that move ends. EnterNextState then sees the flag and enters DAZED.
    /// </summary>
    private bool m_IsDazed;
    private float m_IdlingVirtualX;
    private float m_IdlingVirtualY;
    private float m_EndOfTelegraphVirtualX;
    private float m_DistanceToTravel;
    private float m_DistanceToTravelReduction;
    private float m_RequiredSpeed;

    private enum JumperState
    {
        IDLING,
        TELEGRAPHING,
        ATTACKING,
        WAITING,
        TAKING_HIT,
        RESETTING,
        DAZED,
    }

    public override void Init()
    {
        base.Init();
        Enter(JumperState.IDLING);
    }

    public override void ReactToCharacterTakeHitFromMinion()
    {
        if (m_CurrentState == JumperState.DAZED)
            return;
        base.ReactToCharacterTakeHitFromMinion();
        RunSound.Play(AudioClipGroupEnum.MINION_ATTACK);
        Enter(JumperState.RESETTING);
    }

    protected override void UpdateState(float deltaTime)
    {
        switch (m_CurrentState)
        {
            // The timer advances only in these three states. TAKING_HIT has no case, because it
            // ends through the callback given to Stagger.
            case JumperState.IDLING or JumperState.TELEGRAPHING or JumperState.WAITING when AdvanceTimer(deltaTime):
                EnterNextState();
                break;
            case JumperState.ATTACKING:
                UpdateLeap();
                break;
            case JumperState.RESETTING:
                UpdateHopBack();
                break;
            case JumperState.DAZED:
                HoldDazedSpeed();
                break;
        }
    }

    protected override void InternalHandleEnterDazedState()
    {
        if (m_IsDazed)
            return;

        m_IsDazed = true;
        // Where to go once the daze is over: IDLING if the minion is at home or on its way there,
        // RESETTING if it has leapt or been hit and still has to hop back. A daze in mid-leap lets
        // it land, holds it in DAZED and then sends it home.
        m_PostDazedState = m_CurrentState is JumperState.IDLING or JumperState.TELEGRAPHING or JumperState.RESETTING
            ? JumperState.IDLING
            : JumperState.RESETTING;
        if (m_CurrentState == JumperState.TELEGRAPHING)
        {
            Telegraphs.Clear();
            Body.SetTrigger(MinionConstants.TRIGGER_END_LOOP);
        }
        // A leap, a hop or a stagger runs to its end first.
        if (m_CurrentState is JumperState.IDLING or JumperState.TELEGRAPHING or JumperState.WAITING)
            Enter(JumperState.DAZED);
        Face.ChangeFace(MinionConstants.TRIGGER_FACE_DAZE_FACE);
    }

    protected override void InternalHandleExitDazedState()
    {
        if (!m_IsDazed)
            return;
        m_IsDazed = false;
        Speed = m_UndazedSpeed;
        Body.SetTrigger(MinionConstants.TRIGGER_END_LOOP);
        Face.ChangeFace(MinionConstants.TRIGGER_FACE_NORMAL_FACE);
        Enter(m_PostDazedState);
    }

    protected override void ReactToCharacterHit()
    {
        if (m_CurrentState != JumperState.DAZED)
            Enter(JumperState.TAKING_HIT);
    }

    protected override void ReactToDeath()
    {
        DeltaTimeManager.DisposeSequence(m_TelegraphShiverSequence);
        base.ReactToDeath();
    }

    protected override void DisposeSelf()
    {
        Minion.GravityModule.IsEnabled = true;
        DeltaTimeManager.DisposeSequence(m_TelegraphShiverSequence);
        base.DisposeSelf();
    }

    private void EnterNextState()
    {
        // Stops a stagger callback that arrives in DAZED. Without this return the m_IsDazed arm
        // would enter DAZED again and call ApplyDazedSpeed a second time.
        if (m_CurrentState == JumperState.DAZED)
            return;
        // The m_IsDazed arm comes first so that a pending daze overrides the usual order. The last
        // arm serves WAITING and TAKING_HIT, which both lead to a hop back.
        Enter(
            m_CurrentState switch
            {
                _ when m_IsDazed => JumperState.DAZED,
                JumperState.IDLING => JumperState.TELEGRAPHING,
                JumperState.TELEGRAPHING => JumperState.ATTACKING,
                JumperState.ATTACKING => JumperState.WAITING,
                JumperState.RESETTING => JumperState.IDLING,
                _ => JumperState.RESETTING,
            }
        );
    }

    private void Enter(JumperState state)
    {
        // Must run before m_CurrentState is overwritten. It covers each way out of the charge, be
        // it the leap, a hit or a daze.
        if (m_CurrentState == JumperState.TELEGRAPHING)
            StopCharging();
        m_CurrentState = state;
        switch (state)
        {
            case JumperState.IDLING:
                m_DistanceToTravelReduction = 0;
                Land(BEGIN_TELEGRAPH_THRESHOLD);
                break;
            case JumperState.TELEGRAPHING:
                StartCharging();
                break;
            case JumperState.ATTACKING:
                RunSound.Play("JumperAttack.wav");
                m_EndOfTelegraphVirtualX = Minion.VirtualPositionX;
                m_DistanceToTravel = GapToCharacter;
                TakeOff(Speed * LEAP_SPEED_FACTOR);
                Face.ChangeFace(MinionConstants.TRIGGER_FACE_ATTACK_FACE);
                break;
            case JumperState.WAITING:
                Land(BEGIN_RESET_FROM_WAITING_THRESHOLD);
                Body.SetTrigger(MinionConstants.TRIGGER_ENTER_DAZE);
                Face.ChangeFace(MinionConstants.TRIGGER_FACE_DAZE_FACE);
                break;
            case JumperState.TAKING_HIT:
                Minion.GravityModule.IsEnabled = true;
                Stagger(EnterNextState);
                m_ElapsedTime = 0;
                Body.SetTrigger(MinionConstants.TRIGGER_GET_HIT_JUMP);
                ShowHurtFace();
                break;
            case JumperState.RESETTING:
                m_DistanceToTravelReduction = GapToCharacter;
                TakeOff(0);
                Body.SetTrigger(MinionConstants.TRIGGER_JUMP);
                Face.ChangeFace(MinionConstants.TRIGGER_FACE_NORMAL_FACE);
                break;
            case JumperState.DAZED:
                ApplyDazedSpeed();
                Body.SetTrigger(MinionConstants.TRIGGER_ENTER_DAZE);
                break;
        }
    }

    private void StartCharging()
    {
        RunSound.Play(AudioClipGroupEnum.JUMPER_ATTACK_WIND_UP);
        // Home for the coming leap: X is where UpdateLeap brings the minion down, Y is the base of
        // the arc. The shiver below moves only the local position, which StopCharging sets back to
        // zero.
        m_IdlingVirtualX = Minion.VirtualPositionX;
        m_IdlingVirtualY = Minion.VirtualPositionY;
        GameClock
            .Restart(ref m_TelegraphShiverSequence)
            .Append(
                Minion
                    .Position.TweenLocalMoveX(TELEGRAPH_SHIVER_MOTION_RANGE, TELEGRAPH_SHIVER_HALF_CYCLE_TIMING)
                    .SetEase(EaseEnum.IN_OUT_SINE)
            )
            .SetLoops(Tween.ENDLESS, LoopEnum.YOYO);
        Telegraphs.Spawn(TELEGRAPH_TARGET_DURATION);
        m_ActiveTimeThreshold = BEGIN_ATTACK_THRESHOLD;
        Body.SetTrigger(MinionConstants.TRIGGER_ATTACK_JUMP_INTRO);
        ShowChargeFace(true);
    }

    private void StopCharging()
    {
        DeltaTimeManager.DisposeSequence(m_TelegraphShiverSequence);
        Minion.Position.LocalPosition = Vector3.Zero;
        ShowChargeFace(false);
    }

    private void TakeOff(float speed)
    {
        // FollowArc sets the height in flight, and gravity would work against it. Land turns it on
        // again.
        Minion.GravityModule.IsEnabled = false;
        Speed = m_RequiredSpeed = speed;
        m_ElapsedTime = 0;
        Body.SetTrigger(MinionConstants.TRIGGER_END_LOOP);
    }

    private void Land(float restSeconds)
    {
        Minion.GravityModule.IsEnabled = true;
        Speed = OriginalSpeed;
        m_ActiveTimeThreshold = restSeconds;
    }

    private void UpdateLeap()
    {
        float progress = FollowArc(whenNoRoom: 1);
        Minion.VirtualPositionX = Maths.Lerp(m_EndOfTelegraphVirtualX, m_IdlingVirtualX, progress);
        if (progress >= 1)
            EnterNextState();
        else
            Speed = m_RequiredSpeed;
    }

    private void UpdateHopBack()
    {
        if (FollowArc(whenNoRoom: 0) <= 0)
            EnterNextState();
        else
            Speed = m_RequiredSpeed;
    }

    /// <summary>Sets the height for the place on the arc, and returns that place: 0 at home, 1 at the near end.</summary>
    private float FollowArc(float whenNoRoom)
    {
        // For a leap begun at a gap of 12 the span is 12, and gaps of 12, 6 and 0 give progress 0,
        // 0.5 and 1. A hop back from a gap of 2 has a span of 10, and runs from 1 at gap 2 down to
        // 0 at gap 12. A span of 0 or less, as when a hop starts beyond the stored distance, gives
        // whenNoRoom, which ends the move at its first update.
        float span = m_DistanceToTravel - m_DistanceToTravelReduction;
        float progress = span > 0 ? 1 - (GapToCharacter - m_DistanceToTravelReduction) / span : whenNoRoom;
        float ground = Minion.GameDataManager.GameplayDirector.GetGroundHeightAtVirtualZ(
            Minion.VirtualPositionZ,
            Minion.LaneModule.CurrentLane
        );
        // The sine is 0 at both ends and 1 halfway, so from a home height of 1 the minion passes
        // 1, 10 and 1 again, unless the ground is higher. Only the lift is clamped: progress is
        // returned as it is, and the callers test for 1 or more and 0 or less.
        float lift = MathF.Sin(Maths.Clamp01(progress) * MathF.PI);
        Minion.VirtualPositionY = Math.Max(ground, m_IdlingVirtualY + lift * (JUMP_APEX_HEIGHT - m_IdlingVirtualY));
        return progress;
    }
}
