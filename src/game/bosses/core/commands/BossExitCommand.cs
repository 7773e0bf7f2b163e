/*
 * Takes the boss out in three steps, each started by a callback from the one before: an angry fit
 * while falling back, a crouch, and a jump to height 35 that completes the command. The jump waits
 * for the range-change animation event, which Crouch subscribes to and Leap or DisposeSelf lets
 * go.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The boss throws a fit, falls back and leaps out of play.</summary>
public sealed class BossExitCommand : BossBaseCommand
{
    private const float BOSS_Y_POSITION_JUMP_APEX = 35;
    private const float JUMP_DURATION = 0.8f;

    private readonly GameTween m_BossJumpSequence = new();

    /// <summary>Raised when the boss is done fighting, just before its leap.</summary>
    public event Action? OnBossPlayOutComplete;

    protected override void ExecuteActual()
    {
        Orient(0, EaseEnum.IN_OUT_QUAD);
        // The fit shows the next anger level and leaves Boss.AngerState as it is: LIGHT gives
        // MEDIUM, any other state gives HEAVY.
        var nextAnger =
            Boss.AngerState == BossAngerStateEnum.LIGHT ? BossAngerStateEnum.MEDIUM : BossAngerStateEnum.HEAVY;
        SetTrigger(BossAnimationConstants.AngryTriggerFor(nextAnger));
        FallBackToArtilleryRange(Crouch);
    }

    protected override void DisposeSelf()
    {
        m_BossJumpSequence.Stop();
        Boss.AnimationEvents.OnBossRangeChangeStart -= Leap;
        OnBossPlayOutComplete = null;
        base.DisposeSelf();
    }

    private void Crouch()
    {
        CameraRig.TransitionToMode(CameraModeEnum.OBSTACLE, null, false);
        Boss.AnimationEvents.OnBossRangeChangeStart += Leap;
        SetTrigger(BossAnimationConstants.TRIGGER_RANGE_CHANGE);
        OnBossPlayOutComplete?.Invoke();
    }

    private void Leap()
    {
        // Dropped first so that a repeated event cannot restart the jump.
        Boss.AnimationEvents.OnBossRangeChangeStart -= Leap;
        m_BossJumpSequence.Play(
            Boss.TweenVirtualY(BOSS_Y_POSITION_JUMP_APEX, JUMP_DURATION)
                .SetEase(EaseEnum.IN_EXPO)
                .OnComplete(CompleteCommand)
        );
    }
}
