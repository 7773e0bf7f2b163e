/*
 * Moves the boss back and to the centre at the same time, and lets him die when the backward move
 * ends. The base class drives the later death events, to which this command adds a camera shake.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Slurpen staggers back to the middle of the track and crumples.</summary>
public sealed class JunkyardDeathCommand : BossBaseDeathCommand
{
    private const float CENTRE_DURATION = 0.5f;
    private const float LOSE_ANIMATION_SPEED = 0.6f;
    private const float CRASH_SHAKE_DURATION = 1;

    private readonly GameTween m_XTween = new();

    protected override float SlowDownDuration => 0.5f;
    protected override float EndWaitDuration => 2;

    protected override void ExecuteActual()
    {
        base.ExecuteActual();
        ChangeFace(BossAnimationConstants.TRIGGER_FACE_HURT_FACE);
        Move(DEATH_DISTANCE, DEATH_MOVE_SPEED, EaseEnum.IN_OUT_QUAD, Die);
        // Runs on its own tween beside the backward move, so the two can differ in length;
        // DisposeSelf must stop it separately.
        m_XTween.Play(Boss.TweenVirtualX(0, CENTRE_DURATION));
    }

    protected override void HandleOnDeathStart() => WatchBoss();

    protected override void HandleOnDeathSlowDown()
    {
        CameraRig.ShakeForDuration(CameraRig.ShakeIntensity.MODERATE, CRASH_SHAKE_DURATION, 1);
        base.HandleOnDeathSlowDown();
    }

    protected override void DisposeSelf()
    {
        m_XTween.Stop();
        base.DisposeSelf();
    }

    /// <summary>
    /// Called on arrival, so the death is registered before the collapse starts at 0.6 speed.
    /// </summary>
    private void Die()
    {
        Boss.DeathByCharacter();
        Collapse(LOSE_ANIMATION_SPEED);
    }
}
