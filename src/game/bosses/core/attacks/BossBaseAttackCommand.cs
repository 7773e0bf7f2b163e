/*
 * Runs an attack as a chain of animation events and timed loops, with empty hooks for subclasses
 * to fill. The boss first falls back, then the command subscribes to its animation events and the
 * game clock and sends the intro trigger. Events start the telegraph and attack loops, and Tick
 * ends each one when its duration is up and sends the next trigger. Completion needs two signals
 * in either order: the subclass calls OnBossAttackLogicComplete, and the animation raises its
 * complete event. Disposal undoes the subscriptions and lets go of the markers.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>
/// The rhythm of every attack: intro, timed telegraph loop, timed attack loop and finish, paced by the boss's
/// animation events. An attack is complete once both its own logic and its animation are.
/// </summary>
public abstract class BossBaseAttackCommand : BossBaseCommand
{
    /// <summary>
    /// Keyed by the marker's session UID, with one tween per marker so that its slide can be
    /// replaced or stopped alone.
    /// </summary>
    private readonly Dictionary<uint, (Effect Marker, GameTween Slide)> m_TelegraphEffects = [];
    private float m_ElapsedAttackTime;
    private bool m_IsInTelegraphLoop;
    private bool m_IsInAttackLoop;
    private bool m_IsAttackLogicComplete;
    private bool m_IsAttackAnimationComplete;

    /// <summary>
    /// Restarts at 0 with each telegraph loop and keeps its last value once the loop has ended.
    /// </summary>
    public float ElapsedTelegraphTime { get; private set; }
    public float TelegraphLoopDuration { get; protected init; }
    public float AttackLoopDuration { get; protected init; }

    protected string? IntroStartAnimationTrigger { get; init; }
    protected string AttackStartAnimationTrigger { get; init; } = BossAnimationConstants.TRIGGER_ATTACK_FINISH;
    /// <summary>
    /// With null, EndAttack sends no trigger, and the animation has to reach its complete event
    /// without one.
    /// </summary>
    protected string? EndStartAnimationTrigger { get; init; } = BossAnimationConstants.TRIGGER_ATTACK_FINISH;

    public virtual bool IsBossImmuneToDaze() => false;

    /// <summary>
    /// Listening starts only after the move, so animation events raised during the fall back do not
    /// reach this command.
    /// </summary>
    protected override void ExecuteActual() => FallBackToArtilleryRange(BeginAttackIntro);

    protected virtual void HandleOnBossTelegraphLoopStart() { }

    protected virtual void HandleTelegraphLoopComplete() { }

    protected virtual void HandleOnSpawnProjectile() { }

    protected virtual void HandleOnThrowProjectile() { }

    protected virtual void HandleOnBossAttackLoopStart() { }

    protected virtual void HandleAttackLoopComplete() { }

    protected virtual void HandleAttackComplete() { }

    protected virtual void HandleOnEnableAttackCollision() { }

    protected virtual void HandleOnDisableAttackCollision() { }

    protected void BeginAttackIntro()
    {
        var events = Boss.AnimationEvents;
        events.OnBossTelegraphLoopStart += StartTelegraphLoop;
        events.OnBossAttackLoopStart += StartAttackLoop;
        events.OnBossEnableAttackCollision += HandleOnEnableAttackCollision;
        events.OnBossDisableAttackCollision += HandleOnDisableAttackCollision;
        events.OnBossAttackComplete += FinishAnimation;
        events.OnBossSpawnProjectile += HandleOnSpawnProjectile;
        events.OnBossThrowProjectile += HandleOnThrowProjectile;
        // Subscribed before the intro trigger is set, so that no event which follows from the
        // trigger is missed.
        GameTimer.Instance.OnDeltaTime += Tick;
        ChangeFace(BossAnimationConstants.TRIGGER_FACE_ANGRY_FACE);
        SetTrigger(IntroStartAnimationTrigger);
    }

    /// <summary>Ends the attack loop and sends the animation to its finish.</summary>
    protected void EndAttack()
    {
        ChangeFace(BossAnimationConstants.TRIGGER_FACE_ANGRY_FACE);
        // The hook runs before the finish trigger, so a subclass can clean up its loop while the
        // loop animation still plays.
        HandleAttackLoopComplete();
        SetTrigger(EndStartAnimationTrigger);
    }

    /// <summary>
    /// A subclass must call this once its work is done, or the command does not complete by itself.
    /// </summary>
    protected void OnBossAttackLogicComplete()
    {
        m_IsAttackLogicComplete = true;
        CompleteIfDone();
    }

    /// <summary>Marks a lane at the character and returns the marker's id.</summary>
    protected uint SpawnTelegraphTarget(LaneEnum lane, float duration, float relativeBlinkTimingThreshold)
    {
        var marker = BossSpawns.TelegraphTarget(lane, duration, relativeBlinkTimingThreshold);
        marker.OnShouldBeCulled += RemoveTelegraphEffect;
        m_TelegraphEffects.Add(marker.SessionVO.UID, (marker, new GameTween()));
        AddActor(marker);
        return marker.SessionVO.UID;
    }

    protected void MoveTelegraphTarget(uint effectUID, LaneEnum lane, float motionDuration)
    {
        // A marker that was already culled is no longer in the table, so a late move is ignored.
        if (!m_TelegraphEffects.TryGetValue(effectUID, out var target))
            return;
        target.Marker.LaneModule.CurrentLane = lane;
        // The lane itself changes at once and only the visible position slides. A duration of zero
        // or less places the marker directly, at the character's depth.
        if (motionDuration > 0)
            target.Slide.Play(target.Marker.TweenVirtualX(BossSpawns.LaneOffset(lane), motionDuration));
        else
            target.Marker.SetVirtualPosition(BossSpawns.LaneOffset(lane), 0, Character.VirtualPositionZ);
    }

    protected override void DisposeSelf()
    {
        // The markers play on to their end by themselves.
        foreach (var (marker, slide) in m_TelegraphEffects.Values)
        {
            slide.Stop();
            marker.OnShouldBeCulled -= RemoveTelegraphEffect;
        }
        // Cleared after the handlers are detached, so markers that outlive the command no longer
        // call back into it.
        m_TelegraphEffects.Clear();
        StopListeningToAnimation();
        m_IsInTelegraphLoop = m_IsInAttackLoop = false;
        GameTimer.StopListening(Tick);
        Boss.SoundCues.SilenceAttack();
        base.DisposeSelf();
    }

    private void StartTelegraphLoop()
    {
        ElapsedTelegraphTime = 0;
        m_IsInTelegraphLoop = true;
        HandleOnBossTelegraphLoopStart();
    }

    private void StartAttackLoop()
    {
        ChangeFace(BossAnimationConstants.TRIGGER_FACE_FORCE_FACE);
        m_ElapsedAttackTime = 0;
        m_IsInAttackLoop = true;
        HandleOnBossAttackLoopStart();
    }

    private void Tick(float deltaTime)
    {
        // The time is added inside the condition, so it counts only while the loop runs. With a
        // duration of 0.25 and ticks of 0.1, the loop ends on the third tick, at 0.3.
        if (m_IsInTelegraphLoop && (ElapsedTelegraphTime += deltaTime) >= TelegraphLoopDuration)
        {
            m_IsInTelegraphLoop = false;
            HandleTelegraphLoopComplete();
            SetTrigger(AttackStartAnimationTrigger);
        }

        // The flag drops before EndAttack runs, so the loop ends once per start.
        if (m_IsInAttackLoop && (m_ElapsedAttackTime += deltaTime) >= AttackLoopDuration)
        {
            m_IsInAttackLoop = false;
            EndAttack();
        }
    }

    private void FinishAnimation()
    {
        ChangeFace(BossAnimationConstants.TRIGGER_FACE_NORMAL_FACE);
        // Detaching first means that a repeated complete event is not handled again. Disposal
        // detaches once more, which does nothing for handlers already removed.
        StopListeningToAnimation();
        HandleAttackComplete();
        m_IsAttackAnimationComplete = true;
        CompleteIfDone();
    }

    private void CompleteIfDone()
    {
        // Both signals call this, and the later one completes the command. The state check keeps a
        // signal that arrives outside execution from completing it.
        if (m_IsAttackLogicComplete && m_IsAttackAnimationComplete && State == CommandStateEnum.EXECUTING)
            CompleteCommand();
    }

    private void StopListeningToAnimation()
    {
        var events = Boss.AnimationEvents;
        events.OnBossTelegraphLoopStart -= StartTelegraphLoop;
        events.OnBossAttackLoopStart -= StartAttackLoop;
        events.OnBossEnableAttackCollision -= HandleOnEnableAttackCollision;
        events.OnBossDisableAttackCollision -= HandleOnDisableAttackCollision;
        events.OnBossAttackComplete -= FinishAnimation;
        events.OnBossSpawnProjectile -= HandleOnSpawnProjectile;
        events.OnBossThrowProjectile -= HandleOnThrowProjectile;
    }

    private void RemoveTelegraphEffect(AbstractActor marker)
    {
        marker.OnShouldBeCulled -= RemoveTelegraphEffect;
        // Stopping the slide keeps the tween from moving a marker that has been culled.
        if (m_TelegraphEffects.Remove(marker.SessionVO.UID, out var target))
            target.Slide.Stop();
    }
}
