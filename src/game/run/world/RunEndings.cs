/*
 * Runs the boss's closing scenes as commands and hands control on when they complete. A boss
 * defeat plays a death or a runaway; after that, the game-over cards start, or, on the DREAD
 * stage, a resurrection plays and the fight is set up again. A character defeat plays a victory
 * chosen by what caused it, and nothing here waits for that to finish. The commands and tweens are
 * kept in fields so that disposal can stop them.
 */
namespace Corvane.Pallor.Run;

/// <summary>Stages the ends of a run: the boss's runaway, death and resurrection, and its victories.</summary>
public sealed class RunEndings(GameDataManager registry, SpawnPatternManager spawnPatterns) : VAbstractDisposable
{
    /// <summary>After a resurrection the character regains its speed in one second for each this much of camera distance.</summary>
    private const float SPEED_RECOVERY_UNITS_PER_SECOND = 5;

    private BossBaseCommand? m_BossTransitionaryCommand;
    private BossBaseCommand? m_BossVictoryCommand;
    private PromptGameOverController? m_GameOverController;
    private Tween? m_SpeedSequence;
    private Tween? m_OrientTweener;

    private GameSessionVO Session => registry.GameSessionVO;
    private Boss Boss => registry.Boss;

    public void PlayBossDefeat()
    {
        // Also on the hardest stage, where the run goes on: it is what clears the track.
        Session.HandleGameOver();
        Session.AwardBossKill(Session.BossSession.Definition);

        var stage = Session.BossSession.Stage;
        if (stage != EpisodeStageEnum.DREAD)
        {
            // Shown now, but its cards wait for HandleOnEndingComplete. On DREAD no controller is
            // made, because the run continues.
            m_GameOverController = new PromptGameOverController(new GameOverVO { DidPlayerWin = true });
            Application.ContentManager.Show(m_GameOverController, false);
        }
        bool isFatal = stage is EpisodeStageEnum.STAGE_5 or EpisodeStageEnum.DREAD;
        PlayTransition(isFatal ? Boss.GetDeathCommand() : Boss.GetRunawayCommand(), HandleOnEndingComplete);
    }

    public void PlayCharacterDefeat(AbstractActor causee)
    {
        bool isBossInPlay = Session.BossSession.InPlayState == BossInPlayStateEnum.IN_PLAY;
        // The "or" belongs to the type pattern, so the boss itself always counts, while a minion
        // or a projectile counts only with the boss in play. Otherwise the cause gets the obstacle
        // victory if it is an ICharacterKiller, and no victory if it is not.
        if (causee is Boss || causee is Minion or Projectile && isBossInPlay)
        {
            Boss.CharacterPreDeathByBoss();
            PlayVictory(Boss.GetVictoryFromKillCommand());
        }
        else if (causee is ICharacterKiller killer)
        {
            Boss.CharacterPreDeathByObstacle();
            PlayVictory(new BossVictoryFromCharacterKillerCommand(killer));
        }
        Session.HandleGameOver();
    }

    protected override void DisposeSelf()
    {
        DeltaTimeManager.DisposeTweener(m_OrientTweener);
        DeltaTimeManager.DisposeTweener(m_SpeedSequence);
        m_BossVictoryCommand?.Dispose();
        m_BossTransitionaryCommand?.Dispose();
        base.DisposeSelf();
    }

    private void PlayVictory(BossBaseCommand command)
    {
        m_BossVictoryCommand?.Dispose();
        m_BossVictoryCommand = command;
        command.Execute();
    }

    private void PlayTransition(BossBaseCommand command, EventHandler onComplete)
    {
        m_BossTransitionaryCommand = command;
        // Subscribed before Execute, so that a command which completes at once is still heard.
        command.OnComplete += onComplete;
        command.Execute();
    }

    private void HandleOnEndingComplete(object? sender, EventArgs args)
    {
        // Only the death command reports here on DREAD; the resurrection has its own handler,
        // which keeps this from looping.
        if (Session.BossSession.Stage == EpisodeStageEnum.DREAD)
        {
            PlayTransition(Boss.GetResurrectionCommand(), (_, _) => ResetBossDreadMode());
            return;
        }
        m_GameOverController?.BeginShowingCards();
        m_GameOverController = null;
    }

    private void ResetBossDreadMode()
    {
        ResetCamera();
        Boss.ResetForDreadMode();
        Session.BossSession.ResetBossForDreadMode();
        spawnPatterns.Resume();
        OrientBoss(0, EaseEnum.IN_OUT_QUAD);
        Session.HandleDreadBossReset();
    }

    private void ResetCamera()
    {
        registry.CameraRig.TransitionToMode(CameraModeEnum.BOSS_FIGHT, registry.Character, false);
        // A camera distance of 20, ahead or behind, gives 4 seconds. The speed then runs from its
        // present value to the initial one.
        float seconds = Math.Abs(registry.CameraRig.VirtualZFromTargetActor) / SPEED_RECOVERY_UNITS_PER_SECOND;
        var character = Session.CharacterSession;
        DeltaTimeManager.DisposeTweener(m_SpeedSequence);
        m_SpeedSequence = Tween.To(
            () => character.Speed,
            speed => character.Speed = speed,
            registry.InitialSetup.InitialCharacterSpeed,
            seconds
        );
        DeltaTimeManager.RegisterTweener(m_SpeedSequence);
    }

    private void OrientBoss(float yaw, EaseEnum ease)
    {
        float degrees = Math.Abs(Maths.DeltaAngle(Boss.Orientation.LocalEulerAngles.Y, yaw));
        // Time follows from the angle, so the average turning rate stays the same: 180 degrees at
        // 90 per second take 2 seconds.
        float seconds = degrees / Session.BossSession.OrientationSpeedDegreesPerSecond;
        // The earlier turn has to stop first, or two tweens would drive the same rotation.
        DeltaTimeManager.DisposeTweener(m_OrientTweener);
        m_OrientTweener = Boss.Orientation.TweenLocalRotate(new Vector3(0, yaw, 0), seconds).SetEase(ease);
        DeltaTimeManager.RegisterTweener(m_OrientTweener);
    }
}
