using static Corvane.Pallor.UIGame.TutorialGrinwickController;

namespace Corvane.Pallor.Playtest;

/// <summary>The ways into a run and through its tutorial, and the staging of minions by themselves.</summary>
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

        public ViewGameContent Hud => game.WaitFor<ViewGameContent>();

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

        /// <summary>Owns and equips these abilities, in slot order.</summary>
        public void EquipAbilities(params AbilityTypeEnum[] abilities)
        {
            game.User.UnlockedAbilitySlotCount = AbilityConstants.SLOT_COUNT;
            foreach (var ability in abilities)
                game.User.UnlockAbility(ability);
            game.User.SetAbilityLoadout(abilities);
        }

        /// <summary>From the menu into a run on a bare track whose boss has had its only attack.</summary>
        public GameDriver StartCalmRun(
            EpisodeEnum episode = EpisodeEnum.PIRATE,
            EpisodeStageEnum stage = EpisodeStageEnum.STAGE_1
        )
        {
            game.StartDuel(episode, stage, attackInterval: float.MaxValue);
            game.WaitUntil(() => game.Boss.ActiveAttack is not null);
            game.WaitUntil(() => game.Boss.ActiveAttack is null && game.IsSteering);
            game.Wait(3);
            SpawnMinionManager.Instance.ActiveMinions().ForEach(minion => minion.Cull());
            game.Run.GameSessionVO.EpisodeSession.StageDefinition.MinionSpawnLimit = 6;
            game.HealRunner();
            game.Wait(2);
            return game;
        }

        /// <summary>Makes just the move that a page of the tutorial asks for.</summary>
        public void MakeTutorialMove(TutorialPages page)
        {
            var runner = game.WaitFor<TutorialGrinwickController>();
            KeyEnum[] StepsTo(Transform item)
            {
                int lanes = Maths.RoundToInt(
                    (item.LocalPosition.X - runner.GrinwickRT.LocalPosition.X) / LANE_DISTANCE
                );
                return [.. Enumerable.Repeat(lanes < 0 ? KeyEnum.LEFT : KeyEnum.RIGHT, Math.Abs(lanes))];
            }
            KeyEnum[] keys = page switch
            {
                CHANGE_LANE_PAGE => [KeyEnum.LEFT, KeyEnum.RIGHT],
                JUMP_PAGE => [KeyEnum.UP],
                DOUBLE_JUMP_PAGE => [KeyEnum.UP, KeyEnum.UP],
                STOMP_PAGE => [KeyEnum.UP, KeyEnum.DOWN],
                PICKUP_AXE_PAGE => StepsTo(runner.AxeRT),
                THROW_AXE_PAGE => [KeyEnum.SPACE],
                TALLOW_SOUP_PAGE => StepsTo(runner.TallowSoupRT),
                _ => StepsTo(runner.HealthRT),
            };
            foreach (var key in keys)
            {
                game.Press(key);
                game.Wait(0.2);
            }
        }

        public Minion Summon(MinionOptionsEnum kind) =>
            SpawnMinionManager.Instance.SpawnMinion(new MinionSpawnDefinitionVO(kind))
            ?? throw game.Failure($"No lane admits a {kind}.");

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
