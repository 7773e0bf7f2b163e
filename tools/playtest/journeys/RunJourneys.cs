namespace Corvane.Pallor.Playtest;

/// <summary>The ways into a run and through its tutorial.</summary>
public static class RunJourneys
{
    private const double TUTORIAL_SECONDS = 180;

    /// <summary>Every move that any page asks for, each with the seconds to wait after it.</summary>
    private static readonly (KeyEnum Key, double Pause)[] s_TutorialMoves =
    [
        (KeyEnum.LEFT, 0.5),
        (KeyEnum.LEFT, 0.5),
        (KeyEnum.RIGHT, 0.5),
        (KeyEnum.RIGHT, 0.5),
        (KeyEnum.UP, 0.2),
        (KeyEnum.UP, 0.2),
        (KeyEnum.DOWN, 1),
        (KeyEnum.SPACE, 0.5),
    ];

    extension(GameDriver game)
    {
        /// <summary>The present run's actors and session.</summary>
        public GameDataManager Run => GameDataManager.Instance;

        /// <summary>The countdown is over and swipes count.</summary>
        public bool IsSteering =>
            game.Find<ViewGameContent>() is { } hud
            && game.CanTap(hud.InputControl)
            && Pilot.IsRunning
            && GameTimer.Instance.DeltaTimeModifier > 0;

        /// <summary>The run's ending has begun; its cards follow.</summary>
        public bool IsRunOver =>
            game.App.ContentManager.GetContentGroup(ContentGroupConstants.UGUI_PROMPT)!.ActiveController
            is PromptGameOverController;

        /// <summary>From the menu into a run by taps, through the tutorial if it shows, until the countdown is over.</summary>
        public GameDriver PlayStage(EpisodeEnum episode, EpisodeStageEnum stage)
        {
            var details = game.OpenStage(episode, stage);
            game.TapUntil(
                details.m_DetailsPlayNowButton,
                () => details.IsDestroyed || game.Find<PromptTutorialContent>() is not null
            );
            game.FinishTutorial();
            game.WaitUntil(() => game.IsSteering);
            return game;
        }

        /// <summary>From the menu straight into any run, unlocked or not, until the countdown is over.</summary>
        public GameDriver JumpToRun(
            EpisodeEnum episode,
            EpisodeStageEnum stage = EpisodeStageEnum.STAGE_1,
            CharacterEnum character = CharacterEnum.GRINWICK
        )
        {
            game.App.GoToGame(episode, stage, character);
            game.WaitUntil(() => game.IsSteering);
            return game;
        }

        /// <summary>Makes all the moves, over and over, for as long as the tutorial shows.</summary>
        public void FinishTutorial()
        {
            double limit = game.Host.Clock.Seconds + TUTORIAL_SECONDS;
            for (int move = 0; game.Find<PromptTutorialContent>() is not null; move++)
            {
                if (game.Host.Clock.Seconds > limit)
                    throw game.Failure("The tutorial does not end.");
                var (key, pause) = s_TutorialMoves[move % s_TutorialMoves.Length];
                game.Press(key);
                game.Wait(pause);
            }
        }
    }
}
