/*
 * Plays the death as a chain in which each step starts the next from its completion callback.
 * Raging, moving and watching the boss begin together; the end of the rage leads to the hurt face
 * and a first swerve, then to the actual death, two more swerves and the collapse. A step that
 * drops its callback would stop everything after it.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Rattler rages, swerves from side to side and falls apart.</summary>
public sealed class CityDeathCommand : BossBaseDeathCommand
{
    private const float CRASH_DISTANCE = 20;
    private const float CRASH_MOVE_SPEED = 7;
    private const float SWERVE_DEGREES = 20;
    private const float SWERVE_SPEED_MULTIPLIER = 2;
    private const float LOSE_ANIMATION_SPEED = 0.6f;

    protected override float SlowDownDuration => 0.3f;
    protected override float EndWaitDuration => 3;
    protected override EaseEnum SlowDownEase => EaseEnum.IN_OUT_QUAD;

    protected override void ExecuteActual()
    {
        base.ExecuteActual();
        Rage(LoseControl);
        Move(CRASH_DISTANCE, CRASH_MOVE_SPEED, EaseEnum.IN_OUT_QUAD);
        WatchBoss();
    }

    protected override void HandleOnDeathSlowDown()
    {
        CameraRig.ShakeOnce(CameraRig.ShakeIntensity.MODERATE, 1);
        base.HandleOnDeathSlowDown();
    }

    private void LoseControl()
    {
        ChangeFace(BossAnimationConstants.TRIGGER_FACE_HURT_FACE);
        RunSound.Play("RattlerDeath.wav");
        Swerve(SWERVE_DEGREES, EaseEnum.OUT_QUINT, Die);
    }

    private void Die()
    {
        // The boss dies only after the first swerve, so the hurt face and death sound come before
        // it.
        Boss.DeathByCharacter();
        // The yaw goes from 20 to -20 and back to 20 before the crash.
        Swerve(-SWERVE_DEGREES, EaseEnum.IN_OUT_QUINT, () => Swerve(SWERVE_DEGREES, EaseEnum.IN_OUT_QUINT, Crash));
    }

    private void Crash()
    {
        // Nothing waits for this last turn to 0, so the collapse starts alongside it.
        Swerve(0, EaseEnum.IN_QUINT, null);
        Collapse(LOSE_ANIMATION_SPEED);
    }

    private void Swerve(float yaw, EaseEnum ease, Action? onComplete) =>
        Orient(yaw, SWERVE_SPEED_MULTIPLIER, ease, onComplete);
}
