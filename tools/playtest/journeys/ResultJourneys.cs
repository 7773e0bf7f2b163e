using static Corvane.Pallor.UIGame.TutorialGrinwickController;

namespace Corvane.Pallor.Playtest;

/// <summary>Stages minions by themselves, and leads through the pause dialog and the cards that follow a run.</summary>
public static class ResultJourneys
{
    extension(GameDriver game)
    {
        public ViewGameContent Hud => game.WaitFor<ViewGameContent>();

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

        /// <summary>Presses the next button until a card of this kind has been dealt.</summary>
        public T DealUntil<T>()
            where T : AbstractGameOverCard
        {
            game.WaitFor<AbstractGameOverCard>();
            while (game.Find<T>() is null)
            {
                game.Tap("NEXT");
                game.Wait(0.5);
            }
            return game.Find<T>()!;
        }
    }
}
