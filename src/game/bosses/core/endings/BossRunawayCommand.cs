/*
 * Moves the beaten boss back to a set distance, plays its runaway animation and lets two events of
 * that animation do the rest: one brakes boss and character, the other turns the boss round and
 * sends it off. The command completes when that last move is done. DisposeSelf releases both
 * events and the speed tween.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The beaten boss pulls up, has its say and flees down the track.</summary>
public sealed class BossRunawayCommand : BossBaseCommand
{
    public const float MOVE_AWAY_Z_TARGET = 100;

    private const float STOP_DISTANCE = 15;
    private const float FALL_BACK_SPEED = 5;
    private const float SLOW_DOWN_DURATION = 0.5f;
    private const float TURN_AROUND_DEGREES = 180;
    private const float MOVE_AWAY_DURATION = 5;

    private readonly GameTween m_SpeedSequence = new();

    public BossRunawayCommand()
    {
        Boss.AnimationEvents.OnBossRunawaySlowDown += SlowDown;
        Boss.AnimationEvents.OnBossRunawayComplete += Flee;
    }

    protected override void ExecuteActual()
    {
        Character.DropWeapon();
        Boss.PreDeathByCharacter();
        if (Boss.BossSessionVO.Definition.Type == BossEnum.TAXI_CAB)
            RunSound.Play("RattlerRunAwayRev.wav");
        Orient(0, EaseEnum.IN_OUT_QUAD);
        Move(STOP_DISTANCE, FALL_BACK_SPEED, EaseEnum.IN_OUT_QUAD, GiveUp);
    }

    protected override void DisposeSelf()
    {
        m_SpeedSequence.Stop();
        Boss.AnimationEvents.OnBossRunawaySlowDown -= SlowDown;
        Boss.AnimationEvents.OnBossRunawayComplete -= Flee;
        base.DisposeSelf();
    }

    private void GiveUp()
    {
        ChangeFace(BossAnimationConstants.TRIGGER_FACE_ANGRY_FACE);
        SetTrigger(BossAnimationConstants.TRIGGER_RUN_AWAY);
        CameraRig.TransitionToMode(CameraModeEnum.BOSS_PRE_RUNAWAY, Boss, false);
    }

    /// <summary>
    /// The boss brakes over 0.5 s, and only then does the character's speed drop to 0 in one step.
    /// </summary>
    private void SlowDown() =>
        m_SpeedSequence.Play(Boss.TweenSpeed(0, SLOW_DOWN_DURATION).OnComplete(() => Character.SessionVO.Speed = 0));

    private void Flee()
    {
        CameraRig.TransitionToMode(CameraModeEnum.BOSS_RUNAWAY, Boss, false);
        OrientImmediate(TURN_AROUND_DEGREES);
        SetTrigger(BossAnimationConstants.TRIGGER_RUNNING);
        // IN_QUAD gathers speed from a slow start, so only a quarter of the way is covered in the
        // first half of the 5 s.
        MoveOverTime(MOVE_AWAY_Z_TARGET, MOVE_AWAY_DURATION, EaseEnum.IN_QUAD, CompleteCommand);
    }
}
