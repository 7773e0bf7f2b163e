/*
 * Runs the roll as a chain of callbacks. The boss falls back, squares up and starts the
 * range-change clip, whose event picks a side and tweens him there; the end of that tween begins
 * the attack intro. The telegraph and attack loops then reshape his body collider, and the attack
 * loop hands his movement to a JunkyardRollController. When that reports completion, the end
 * trigger is set. Disposal can come at any step, so it undoes the collider, the event handler, the
 * roll and the tween.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Slurpen hops to one side, tips over and rolls through that lane and the middle one.</summary>
public sealed class JunkyardAttackRollCommand : BossBaseAttackCommand
{
    // The loop never runs out: the end of the roll ends it.
    private const float ATTACK_LOOP_DURATION = 1000;
    private const float ATTACK_COLLIDER_Y_SIZE = 2;
    private const float ATTACK_TELEGRAPH_COLLIDER_Y_CENTER = 3.5f;
    private const float ATTACK_RESOLVING_COLLIDER_Y_CENTER = 1;
    private const float JUMP_SPEED = 10;
    private const float SQUARE_UP_SPEED_MULTIPLIER = 3;

    private readonly JunkyardAttackRollIntensityVO m_IntensityVO;
    private readonly GameTween m_MoveToTargetLaneSequence = new();
    private readonly BoxCollider m_BossCollider;
    /// <summary>
    /// The collider belongs to the boss and outlives this command, so its first shape is kept for
    /// DisposeSelf to restore.
    /// </summary>
    private readonly Vector3 m_ColliderInitCenter;
    private readonly Vector3 m_ColliderInitSize;
    private JunkyardRollController? m_RollController;
    private LaneEnum m_Side;

    public JunkyardAttackRollCommand(AttackIntensityEnum intensity)
    {
        m_IntensityVO = new JunkyardAttackRollIntensityVO(intensity);
        TelegraphLoopDuration = m_IntensityVO.TelegraphLoopDuration;
        AttackLoopDuration = ATTACK_LOOP_DURATION;
        IntroStartAnimationTrigger = BossAnimationConstants.TRIGGER_JUNKYARD_ROLLER_START;
        AttackStartAnimationTrigger = BossAnimationConstants.TRIGGER_JUNKYARD_ROLLER_ENTER_ATTACK;
        m_BossCollider = Boss.BodyCollider;
        m_ColliderInitCenter = m_BossCollider.Center;
        m_ColliderInitSize = m_BossCollider.Size;
    }

    /// <summary>
    /// False while there is no roll controller, so he can still be dazed during the hop and
    /// telegraph.
    /// </summary>
    public override bool IsBossImmuneToDaze() => m_RollController?.HasMovedBeyondPlayer == true;

    protected override void ExecuteActual() =>
        FallBackToArtilleryRange(() =>
            Orient(0, SQUARE_UP_SPEED_MULTIPLIER, EaseEnum.IN_OUT_QUAD, MoveToRandomTargetLane)
        );

    protected override void HandleOnBossTelegraphLoopStart() => LayColliderAt(ATTACK_TELEGRAPH_COLLIDER_Y_CENTER);

    protected override void HandleOnBossAttackLoopStart()
    {
        LayColliderAt(ATTACK_RESOLVING_COLLIDER_Y_CENTER);
        m_RollController?.Dispose();
        // The middle lane is always hit; the second lane is the side chosen during the jump, so
        // m_Side must be set by now.
        m_RollController = new JunkyardRollController(
            Boss,
            m_IntensityVO.RollSpeed,
            [LaneTargetEnum.MIDDLE_GROUND, BossCollisionRig.GroundTargetOf(m_Side)]
        );
        m_RollController.OnAttackComplete += () => SetTrigger(EndStartAnimationTrigger);
    }

    protected override void HandleAttackComplete() => OnBossAttackLogicComplete();

    protected override void DisposeSelf()
    {
        m_BossCollider.Center = m_ColliderInitCenter;
        m_BossCollider.Size = m_ColliderInitSize;
        Boss.AnimationEvents.OnBossRangeChangeStart -= TargetLaneDuringJump;
        m_RollController?.Dispose();
        m_MoveToTargetLaneSequence.Stop();
        base.DisposeSelf();
    }

    private void MoveToRandomTargetLane()
    {
        // Subscribed before the trigger is set, so the clip's event can't be missed.
        Boss.AnimationEvents.OnBossRangeChangeStart += TargetLaneDuringJump;
        SetTrigger(BossAnimationConstants.TRIGGER_RANGE_CHANGE);
    }

    private void TargetLaneDuringJump()
    {
        // Handles one event only; a later range change would otherwise pick a new side.
        Boss.AnimationEvents.OnBossRangeChangeStart -= TargetLaneDuringJump;
        m_Side = RandomUtil.RandomTrueOrFalse() ? LaneEnum.LEFT : LaneEnum.RIGHT;
        var x = BossSpawns.LaneOffset(m_Side);
        // Keeps the hop's average speed the same for any distance: 3 units take 0.3 seconds.
        var duration = MathF.Abs(x - Boss.VirtualPositionX) / JUMP_SPEED;
        m_MoveToTargetLaneSequence.Play(
            Boss.TweenVirtualX(x, duration).SetEase(EaseEnum.IN_OUT_QUAD).OnComplete(BeginAttackIntro)
        );
    }

    /// <summary>
    /// Works from the initial shape, so repeated calls don't add up. With a height of 2, the box
    /// spans 2.5 to 4.5 in the telegraph and 0 to 2 in the roll.
    /// </summary>
    private void LayColliderAt(float height)
    {
        m_BossCollider.Center = m_ColliderInitCenter with { Y = height };
        m_BossCollider.Size = m_ColliderInitSize with { Y = ATTACK_COLLIDER_Y_SIZE };
    }
}
