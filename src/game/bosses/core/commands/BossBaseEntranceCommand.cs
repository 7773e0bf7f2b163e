/*
 * Runs the boss's arrival as a chain in which each step starts the next: a wait, placement high
 * above the track, a timed fall, a landing with an angry animation, and a retreat that completes
 * the command. The fall lives in a GameTween while the retreat hangs on an animation event, so
 * DisposeSelf has to release both if the command ends early.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The boss drops out of the sky close behind the runner, roars and backs off to its fighting distance.</summary>
public sealed class BossBaseEntranceCommand : BossBaseCommand
{
    private const float DELAY_TO_APPEAR = 2.5f;
    private const float PLACEMENT_DELAY = 0.01f;
    private const float START_POS_Y = 35;
    private const float TRIGGER_HEIGHT = 9;
    /// <summary>
    /// Share of the drop that lies below the trigger height: 9 / 35, about 0.26.
    /// </summary>
    private const float NORMALIZED_TRIGGER_HEIGHT = TRIGGER_HEIGHT / START_POS_Y;
    private const float FALL_DELAY = 0.6f;
    private const float FALL_DURATION = 0.6f;
    private const float BOSS_Z_MOVE_SPEED = 6;
    private const float BOSS_DROP_Z_OFFSET_FROM_CHARACTER = 5;

    private readonly GameTween m_BossFallSequence = new();

    protected override void ExecuteActual() => Wait(DELAY_TO_APPEAR, Appear);

    protected override void DisposeSelf()
    {
        Boss.AnimationEvents.OnBossGetAngryComplete -= BackOff;
        m_BossFallSequence.Stop();
        base.DisposeSelf();
    }

    private void Appear()
    {
        Boss.VirtualPositionY = START_POS_Y;
        Boss.VirtualZDistanceToCharacter = BOSS_DROP_Z_OFFSET_FROM_CHARACTER;
        Wait(PLACEMENT_DELAY, Fall);
    }

    private void Fall()
    {
        CameraRig.TransitionToMode(CameraModeEnum.BOSS_FIGHT, null, false);
        ChangeFace(BossAnimationConstants.TRIGGER_FACE_ANGRY_FACE);
        // Both legs are linear and split FALL_DURATION by height, so the boss keeps one speed: 26
        // units in about 0.45 s, then 9 units in about 0.15 s. The break between them lets Brace
        // run just before impact.
        m_BossFallSequence.Play(
            Tween
                .Sequence()
                .AppendInterval(FALL_DELAY)
                .Append(
                    Boss.TweenVirtualY(TRIGGER_HEIGHT, FALL_DURATION * (1 - NORMALIZED_TRIGGER_HEIGHT))
                        .SetEase(EaseEnum.LINEAR)
                )
                .AppendCallback(Brace)
                .Append(Boss.TweenVirtualY(0, FALL_DURATION * NORMALIZED_TRIGGER_HEIGHT).SetEase(EaseEnum.LINEAR))
                .OnComplete(Land)
        );
    }

    private void Brace()
    {
        ChangeFace(BossAnimationConstants.TRIGGER_FACE_FORCE_FACE);
        CameraRig.ShakeOnce(CameraRig.ShakeIntensity.STRONG, 1);
    }

    private void Land()
    {
        BossAudio.PlayVoice(BossAudio.LandClipFor(Boss.BossSessionVO.Definition.Type));
        ChangeFace(BossAnimationConstants.TRIGGER_FACE_NORMAL_FACE);
        // Subscribed before the trigger is set, so that the end of this animation starts the
        // retreat.
        Boss.AnimationEvents.OnBossGetAngryComplete += BackOff;
        SetTrigger(BossAnimationConstants.AngryTriggerFor(Boss.AngerState));
    }

    private void BackOff() =>
        Move(Boss.VirtualZDistanceProjectileRange, BOSS_Z_MOVE_SPEED, EaseEnum.IN_OUT_QUAD, CompleteCommand);
}
