/*
 * Shows a daze on behalf of Boss, which decides when one may start. EstimateEnd has to precede
 * Begin, because the walk back to the centre is timed by the daze that remains. End undoes the
 * look and sound but does not stop that walk; disposal does.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The look and sound of a dazed boss, which staggers back to the middle lane.</summary>
internal sealed class BossDaze(Boss boss, StatusEffectParticles particles) : VAbstractDisposable
{
    private const float MOVE_BACK_TO_CENTRE_MIN_DURATION = 0.5f;
    private const float MOVE_BACK_TO_CENTRE_MAX_DURATION = 2;
    private const float DAZED_ANIMATION_SPEED = 0.7f;

    private readonly HeldSound m_DazeSFX = new();
    private readonly GameTween m_MoveBackToCentreLane = new();
    private double m_ApproximateDazeEnd;

    public bool IsActive { get; private set; }

    public void EstimateEnd(AbilityDefinitionVO daze)
    {
        var level = User.GetAbilityLevel(AbilityTypeEnum.DAZE);
        // Uses real time, so the estimate runs on even when game time is slowed or paused.
        m_ApproximateDazeEnd = Time.RealtimeSinceStartup + daze.GetDurationForLevel(level);
    }

    public void Begin()
    {
        m_DazeSFX.PlayLoop(BossAudio.DazedClipFor(boss.BossSessionVO.Definition.Type), AudioConstants.GROUP_BOSS);
        IsActive = true;
        particles.Play(StatusEffectEnum.DAZE);
        boss.Body.SetTrigger(BossAnimationConstants.TRIGGER_RUNNING);
        boss.FaceAnimation.ChangeFace(BossAnimationConstants.TRIGGER_FACE_FORCE_FACE);
        boss.Body.SetAnimationSpeed(DAZED_ANIMATION_SPEED);

        var remaining = (float)(m_ApproximateDazeEnd - Time.RealtimeSinceStartup);
        // With 5 seconds left the walk takes 2, and with 0.1 left it takes 0.5, so the boss
        // neither dawdles nor jumps.
        var duration = Math.Clamp(remaining, MOVE_BACK_TO_CENTRE_MIN_DURATION, MOVE_BACK_TO_CENTRE_MAX_DURATION);
        m_MoveBackToCentreLane.Play(boss.TweenVirtualX(0, duration).SetEase(EaseEnum.LINEAR));
    }

    public void End()
    {
        // Boss calls this on many paths without checking, and an idle boss must keep its face and
        // animation speed.
        if (!IsActive)
            return;
        m_DazeSFX.Stop();
        particles.Stop();
        boss.Body.ResetAnimationSpeed();
        boss.FaceAnimation.ChangeFace(BossAnimationConstants.TRIGGER_FACE_NORMAL_FACE);
        IsActive = false;
    }

    protected override void DisposeSelf()
    {
        m_MoveBackToCentreLane.Stop();
        m_DazeSFX.Stop();
        base.DisposeSelf();
    }
}
