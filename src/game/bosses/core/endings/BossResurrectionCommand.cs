/*
 * Lets the camera lead into the scene and the animation pace it from there: the music pauses, the
 * camera moves in, and its arrival sets the resurrection trigger. Each animation event before the
 * last then moves the camera to a new view, the reviving one adding a shake and an angry face, and
 * the last event resumes the music and completes the command. The animation subscriptions span the
 * life of the command, the camera one only its first transition.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>On the hardest stage the fallen boss twitches, floats up and comes back to life.</summary>
public sealed class BossResurrectionCommand : BossBaseCommand
{
    private const float REVIVING_SHAKE_DURATION = 1;

    public BossResurrectionCommand()
    {
        var events = Boss.AnimationEvents;
        events.OnBossResurrectionStart += HandleStart;
        events.OnBossResurrectionTwitching += HandleTwitching;
        events.OnBossResurrectionAnticipate += HandleAnticipate;
        events.OnBossResurrectionFloating += HandleFloating;
        events.OnBossResurrectionReviving += HandleReviving;
        events.OnBossResurrectionComplete += HandleComplete;
    }

    protected override void ExecuteActual()
    {
        Application.MusicManager.PauseTrack(MusicManager.PlayMode.SHORT_FADE_IN);
        Watch(CameraModeEnum.BOSS_RESURRECT_PRE_START);
        // Only the arrival of this first camera move may start the animation.
        CameraRig.OnTransitionComplete += HandleCameraInPlace;
    }

    protected override void DisposeSelf()
    {
        // Needed when the command ends before the camera has arrived; otherwise the handler has
        // already removed itself.
        CameraRig.OnTransitionComplete -= HandleCameraInPlace;
        var events = Boss.AnimationEvents;
        events.OnBossResurrectionStart -= HandleStart;
        events.OnBossResurrectionTwitching -= HandleTwitching;
        events.OnBossResurrectionAnticipate -= HandleAnticipate;
        events.OnBossResurrectionFloating -= HandleFloating;
        events.OnBossResurrectionReviving -= HandleReviving;
        events.OnBossResurrectionComplete -= HandleComplete;
        base.DisposeSelf();
    }

    private void Watch(CameraModeEnum mode) => CameraRig.TransitionToMode(mode, Boss, false);

    private void HandleCameraInPlace()
    {
        RunSound.Play("BossResurrectionIntro.wav");
        // Released at once because the later Watch calls start transitions of their own, whose
        // ends would otherwise set the resurrection trigger again.
        CameraRig.OnTransitionComplete -= HandleCameraInPlace;
        SetTrigger(BossAnimationConstants.TRIGGER_RESURRECTION);
    }

    private void HandleStart()
    {
        RunSound.Play("BossResurrectionMiddle.wav");
        Watch(CameraModeEnum.BOSS_RESURRECT_START);
    }

    private void HandleTwitching() => Watch(CameraModeEnum.BOSS_RESURRECT_TWITCH);

    private void HandleAnticipate() => Watch(CameraModeEnum.BOSS_RESURRECT_ANTICIPATE);

    private void HandleFloating() => Watch(CameraModeEnum.BOSS_RESURRECT_FLOATING);

    private void HandleReviving()
    {
        Watch(CameraModeEnum.BOSS_RESURRECT_REVIVING);
        CameraRig.ShakeForDuration(CameraRig.ShakeIntensity.STRONG, REVIVING_SHAKE_DURATION, 1);
        ChangeFace(BossAnimationConstants.TRIGGER_FACE_ANGRY_FACE);
    }

    private void HandleComplete()
    {
        Application.MusicManager.ResumeTrack(MusicManager.PlayMode.LONG_FADE_IN);
        CompleteCommand();
    }
}
