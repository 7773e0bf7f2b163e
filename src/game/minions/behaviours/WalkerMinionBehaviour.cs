/*
 * Drives a minion that closes on the character from behind, keeps pace, lunges and drops back to
 * keep pace again. UpdateState decides when to move on, by the gap to the character where the
 * minion is changing its distance and by the timer where it holds it, and Enter sets the speed and
 * threshold that go with the new state. A daze can take over from the other states, and
 * m_PostDazedState remembers how to go on. Hits play their animation without changing
 * m_CurrentState.
 */
namespace Corvane.Pallor.Minions;

/// <summary>The minion that runs up behind the character, marks its lane and lunges.</summary>
public sealed class WalkerMinionBehaviour(Minion minion) : BaseMinionBehaviour(minion)
{
    public const float IDLING_RANGE_TO_CHARACTER = 4;

    private const float ATTACK_RANGE_TO_CHARACTER = 1;
    private const float BEGIN_TELEGRAPH_THRESHOLD = 4;
    private const float BEGIN_ATTACK_THRESHOLD = 2;
    private const float BEGIN_RESET_THRESHOLD = 1;
    private const float TELEGRAPH_TARGET_DURATION = 2.85f;
    private const float LUNGE_SPEED_FACTOR = 1.5f;
    private const float LUNGE_ANIMATION_SPEED = 2;

    private WalkerState m_CurrentState = WalkerState.APPROACHING;
    private WalkerState m_PostDazedState;

    private enum WalkerState
    {
        APPROACHING,
        IDLING,
        TELEGRAPHING,
        ATTACKING,
        WAITING,
        RESETTING,
        DAZED,
    }

    public override void ReactToCharacterTakeHitFromMinion()
    {
        base.ReactToCharacterTakeHitFromMinion();
        Body.SetTrigger(MinionConstants.TRIGGER_ATTACK_SWIPE);
        RunSound.Play(AudioClipGroupEnum.MINION_ATTACK);
    }

    protected override void UpdateState(float deltaTime)
    {
        switch (m_CurrentState)
        {
            // Two ways to the same distance: an approach is over once the gap has shrunk to 4, a
            // fall back once it has grown to 4.
            case WalkerState.APPROACHING when GapToCharacter <= IDLING_RANGE_TO_CHARACTER:
            case WalkerState.RESETTING when GapToCharacter >= IDLING_RANGE_TO_CHARACTER:
                Enter(WalkerState.IDLING);
                break;
            case WalkerState.IDLING when AdvanceTimer(deltaTime):
                Enter(WalkerState.TELEGRAPHING);
                break;
            case WalkerState.TELEGRAPHING when AdvanceTimer(deltaTime):
                Enter(WalkerState.ATTACKING);
                break;
            case WalkerState.ATTACKING when GapToCharacter <= ATTACK_RANGE_TO_CHARACTER:
                Enter(WalkerState.WAITING);
                break;
            case WalkerState.WAITING when AdvanceTimer(deltaTime):
                Enter(WalkerState.RESETTING);
                break;
            case WalkerState.DAZED:
                HoldDazedSpeed();
                break;
        }
    }

    protected override void InternalHandleEnterDazedState()
    {
        if (m_CurrentState == WalkerState.DAZED)
            return;
        // Any state but APPROACHING leads to RESETTING, because the gap may have changed during
        // the daze. If it is already 4 or more, the next update goes straight on to IDLING.
        m_PostDazedState = m_CurrentState == WalkerState.APPROACHING ? WalkerState.APPROACHING : WalkerState.RESETTING;
        Enter(WalkerState.DAZED);
    }

    protected override void InternalHandleExitDazedState()
    {
        if (m_CurrentState != WalkerState.DAZED)
            return;
        Face.ChangeFace(MinionConstants.TRIGGER_FACE_NORMAL_FACE);
        // This speed lasts only for APPROACHING, which has no case in Enter; RESETTING replaces it
        // with 0.
        Speed = m_UndazedSpeed;
        Enter(m_PostDazedState);
    }

    protected override void ReactToTrackHit()
    {
        Body.SetTrigger(MinionConstants.TRIGGER_JUMP);
        ShowHurtFace();
    }

    protected override void ReactToCharacterHit()
    {
        Body.SetTrigger(MinionConstants.TRIGGER_ENTER_DAZE);
        Face.ChangeFace(MinionConstants.TRIGGER_FACE_DAZE_FACE);
        Stagger(() =>
        {
            Body.SetTrigger(MinionConstants.TRIGGER_END_LOOP);
            Face.ChangeFace(MinionConstants.TRIGGER_FACE_NORMAL_FACE);
        });
    }

    private void Enter(WalkerState state)
    {
        m_CurrentState = state;
        switch (state)
        {
            case WalkerState.IDLING:
                Speed = CharacterSpeed;
                m_ActiveTimeThreshold = BEGIN_TELEGRAPH_THRESHOLD;
                break;
            case WalkerState.TELEGRAPHING:
                Telegraphs.Spawn(TELEGRAPH_TARGET_DURATION);
                // Shorter than the 2.85 seconds given to the marker, whose time therefore runs on
                // into the lunge.
                m_ActiveTimeThreshold = BEGIN_ATTACK_THRESHOLD;
                break;
            case WalkerState.ATTACKING:
                Speed = OriginalSpeed * LUNGE_SPEED_FACTOR;
                Body.SetAnimationSpeed(LUNGE_ANIMATION_SPEED);
                break;
            case WalkerState.WAITING:
                Speed = CharacterSpeed;
                Body.ResetAnimationSpeed();
                m_ActiveTimeThreshold = BEGIN_RESET_THRESHOLD;
                break;
            case WalkerState.RESETTING:
                // At speed 0 the minion falls behind while the character runs on.
                Speed = 0;
                // A daze during a lunge skips WAITING, so the faster animation has to be put back
                // here too.
                Body.ResetAnimationSpeed();
                break;
            case WalkerState.DAZED:
                Telegraphs.Clear();
                m_ElapsedTime = 0;
                Face.ChangeFace(MinionConstants.TRIGGER_FACE_DAZE_FACE);
                ApplyDazedSpeed();
                break;
        }
    }
}
