/*
 * Provides the common course of a boss's death: subclasses set the durations and can stage the
 * opening with WatchBoss, Rage, RageAndFallBack and Collapse, while animation events drive the
 * rest. The eyes event ends the star shower, the slow-down event brakes boss and character, and
 * the complete event starts the final wait that completes the command. The constructor subscribes
 * to these events and DisposeSelf releases them, so an instance listens even before it is
 * executed.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The boss's collapse, paced by the four events of its losing animation, while the run slows to a halt.</summary>
public abstract class BossBaseDeathCommand : BossBaseCommand
{
    public const float CHARACTER_STOP_DELAY = 2.5f;

    protected const float DEATH_DISTANCE = 15;
    protected const float DEATH_MOVE_SPEED = 5;

    private readonly GameTween m_SpeedSequence = new();
    private Action? m_OnAngryComplete;

    protected BossBaseDeathCommand()
    {
        var events = Boss.AnimationEvents;
        events.OnBossDeathStart += HandleOnDeathStart;
        events.OnBossDeathEyes += HandleOnDeathEyes;
        events.OnBossDeathSlowDown += HandleOnDeathSlowDown;
        events.OnBossDeathComplete += HandleOnDeathComplete;
    }

    /// <summary>How long the boss slides before it lies still.</summary>
    protected abstract float SlowDownDuration { get; }

    /// <summary>How long the fallen boss is shown before the command completes.</summary>
    protected abstract float EndWaitDuration { get; }

    protected virtual EaseEnum SlowDownEase => EaseEnum.LINEAR;

    protected override void ExecuteActual()
    {
        // A dying boss no longer follows the character, and moves on by its own speed.
        Boss.BossSessionVO.Speed = InitialSetup.InitialCharacterSpeed;
        Character.Victory();
        Boss.PreDeathByCharacter();
        Boss.StarParticles.ParticleSystem.Play();
    }

    protected virtual void HandleOnDeathStart() { }

    /// <summary>
    /// The boss starts braking at once and takes SlowDownDuration to stop, whereas the character
    /// keeps its speed until the callback placed at 2.5 s and then stops in one step.
    /// </summary>
    protected virtual void HandleOnDeathSlowDown() =>
        m_SpeedSequence.Play(
            Tween
                .Sequence()
                .Insert(0, Boss.TweenSpeed(0, SlowDownDuration))
                .InsertCallback(CHARACTER_STOP_DELAY, () => Character.SessionVO.Speed = 0)
                .SetEase(SlowDownEase)
        );

    protected void WatchBoss() => CameraRig.TransitionToMode(CameraModeEnum.BOSS_DEATH, Boss, false);

    protected void Rage(Action onComplete)
    {
        // Holds one callback at a time; a second call to Rage replaces it.
        m_OnAngryComplete = onComplete;
        Boss.AnimationEvents.OnBossGetAngryComplete += HandleOnGetAngryComplete;
        SetTrigger(BossAnimationConstants.TRIGGER_ANGRY_LARGE);
    }

    /// <summary>One last fit while falling back; calls back when both are over.</summary>
    protected void RageAndFallBack(Action onComplete)
    {
        // The animation and the move may end in either order: the first brings the count to 1, the
        // second to 0, and only then is onComplete called.
        var remaining = 2;
        Rage(CheckIfIntroComplete);
        Move(DEATH_DISTANCE, DEATH_MOVE_SPEED, EaseEnum.IN_OUT_QUAD, CheckIfIntroComplete);

        void CheckIfIntroComplete()
        {
            if (--remaining == 0)
                onComplete();
        }
    }

    protected void Collapse(float animationSpeed)
    {
        SetTrigger(BossAnimationConstants.TRIGGER_LOSE);
        Boss.Body.SetAnimationSpeed(animationSpeed);
    }

    protected override void DisposeSelf()
    {
        // The body is touched only while the boss is not disposed; the subscriptions are released
        // either way.
        if (!Boss.IsDisposed)
            Boss.Body.ResetAnimationSpeed();
        m_SpeedSequence.Stop();
        var events = Boss.AnimationEvents;
        events.OnBossGetAngryComplete -= HandleOnGetAngryComplete;
        events.OnBossDeathStart -= HandleOnDeathStart;
        events.OnBossDeathEyes -= HandleOnDeathEyes;
        events.OnBossDeathSlowDown -= HandleOnDeathSlowDown;
        events.OnBossDeathComplete -= HandleOnDeathComplete;
        base.DisposeSelf();
    }

    private void HandleOnGetAngryComplete()
    {
        // Unsubscribing first makes each Rage answer one event and lets the callback start
        // another.
        Boss.AnimationEvents.OnBossGetAngryComplete -= HandleOnGetAngryComplete;
        m_OnAngryComplete?.Invoke();
    }

    private void HandleOnDeathEyes()
    {
        Boss.StarParticles.ParticleSystem.Stop();
        ChangeFace(BossAnimationConstants.TRIGGER_FACE_DEAD_FACE);
    }

    private void HandleOnDeathComplete()
    {
        Boss.Body.ResetAnimationSpeed();
        Boss.Death();
        Wait(EndWaitDuration, CompleteCommand);
    }
}
