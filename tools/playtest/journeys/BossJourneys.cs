/*
 * Reduces the game to a bare boss fight and gives a test direct control of it. StartDuel comes
 * first: it rewrites the loaded spawn, stage and boss definitions, enters the run, and returns
 * while the boss is still entering. CueAttack then narrows the boss's attack lists to one entry
 * and hands back the attack once it begins. The remaining members heal, steer, end the fight or
 * look up actors in the current run. StartDuel edits the app's own definitions, and nothing here
 * puts the old values back.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>Stages a boss fight on a bare track, so that one attack or ending can be watched by itself.</summary>
public static class BossJourneys
{
    /// <summary>Each episode's own three attacks.</summary>
    public static readonly Dictionary<EpisodeEnum, string[]> EPISODE_ATTACKS = new()
    {
        [EpisodeEnum.PIRATE] =
        [
            BossBehaviourConstants.ID_PIRATE_ATTACK_TENTACLE,
            BossBehaviourConstants.ID_PIRATE_ATTACK_SHOOTING,
            BossBehaviourConstants.ID_PIRATE_ATTACK_ARTILLERY,
        ],
        [EpisodeEnum.CITY] =
        [
            BossBehaviourConstants.ID_CITY_ATTACK_ENGINE,
            BossBehaviourConstants.ID_CITY_ATTACK_TIRE,
            BossBehaviourConstants.ID_CITY_ATTACK_EYEBEAM,
        ],
        [EpisodeEnum.JUNKYARD] =
        [
            BossBehaviourConstants.ID_JUNKYARD_ATTACK_ROLL,
            BossBehaviourConstants.ID_JUNKYARD_ATTACK_SMASH,
            BossBehaviourConstants.ID_JUNKYARD_ATTACK_THROW,
        ],
        [EpisodeEnum.LIBRARY] =
        [
            BossBehaviourConstants.ID_LIBRARY_ATTACK_PEN,
            BossBehaviourConstants.ID_LIBRARY_ATTACK_GUN,
            BossBehaviourConstants.ID_LIBRARY_ATTACK_ARTILLERY,
        ],
    };

    /// <summary>
    /// Used when a caller of StartDuel names no interval; StartCalmRun passes float.MaxValue
    /// instead, so that no second attack follows the first.
    /// </summary>
    private const float ATTACK_INTERVAL = 3;

    extension(GameDriver game)
    {
        // Read afresh from the current run at each use, so it needs a run to have been entered.
        public Boss Boss => game.Run.Boss;

        /// <summary>From the menu into a run whose track holds only soup, and whose boss has these hit points.</summary>
        public GameDriver StartDuel(
            EpisodeEnum episode,
            EpisodeStageEnum stage = EpisodeStageEnum.STAGE_1,
            int hitPoints = 100,
            float attackInterval = ATTACK_INTERVAL
        )
        {
            var definition = game.App.AppDataVO.GameDefinition;
            var spawns = definition.SpawnDefinition;
            // The default spawn data is kept outside the mode map, so it is appended; otherwise
            // its patterns would keep their obstacles.
            foreach (
                var pattern in spawns
                    .ObstacleModeDataMap.Values.Append(spawns.DefaultSpawnData)
                    .SelectMany(mode => mode.Patterns)
            )
                pattern.Items.ForEach(item => item.ItemType = SpawnPatternItemTypeEnum.TALLOW_SOUP);
            // With both health multipliers at 1, the boss's total is the number asked for, not a
            // scaled one.
            definition.InitialSetup.NewPlayerBossHealthMultiplier = 1;
            definition.StageDefinitions.ForEach(each =>
                (each.BossHealthMultiplier, each.BossAttackInterval) = (1, attackInterval)
            );
            definition.BossDefinitions.ForEach(boss => boss.TotalHitPoints = hitPoints);

            game.App.GoToGame(episode, stage, CharacterEnum.GRINWICK);
            // The run may not exist yet, hence the null-conditional access. Returning during the
            // entrance lets CueAttack change the attack lists early.
            game.WaitUntil(() =>
                GameDataManager.Instance?.Boss is { BehaviourState: BossBehaviourStateEnum.ENTERING }
                && GameTimer.Instance.DeltaTimeModifier > 0
            );
            return game;
        }

        /// <summary>Leaves the boss only this attack, and waits until it begins.</summary>
        public BossBaseAttackCommand CueAttack(string id, AttackIntensityEnum intensity = AttackIntensityEnum.EASY)
        {
            var session = game.Boss.BossSessionVO;
            foreach (
                var leg in new[]
                {
                    session.SecondaryAttacksFirstLeg,
                    session.SecondaryAttacksSecondLeg,
                    session.SecondaryAttacksThirdLeg,
                }
            )
                leg.Clear();
            // The same attack goes into all three legs, so it is the one on offer whichever leg
            // the fight has reached.
            foreach (
                var leg in new[]
                {
                    session.PrimaryAttacksFirstLeg,
                    session.PrimaryAttacksSecondLeg,
                    session.PrimaryAttacksThirdLeg,
                }
            )
            {
                leg.Clear();
                leg.Add(new BossBehaviourPatternDefinitionVO(id, intensity));
            }

            // An attack already under way was chosen from the old lists, so the wait passes over
            // it and ends at a different, non-null one.
            var earlier = game.Boss.ActiveAttack;
            game.WaitUntil(() => game.Boss.ActiveAttack is { } attack && attack != earlier);
            // Undoes any damage taken during the wait, so the cued attack meets a runner at full
            // hit points.
            game.HealRunner();
            return game.Boss.ActiveAttack!;
        }

        public void HealRunner()
        {
            var runner = game.Run.Character.CharacterSessionVO;
            runner.CurrentHitPoints = runner.TotalHitPoints;
        }

        /// <summary>Has the runner beaten by the boss's own blow.</summary>
        public void LoseToBoss() =>
            game.Run.Character.TakeHit(game.Run.Character.CharacterSessionVO.CurrentHitPoints, game.Boss);

        // Deals exactly the hit points left at the moment of the call, whatever total StartDuel
        // set.
        public void BeatBoss() => game.Boss.ApplyDamage(game.Boss.BossSessionVO.CurrentHitPoints);

        /// <summary>Steers by the arrow keys; the right key leads to the runner's own left.</summary>
        public void SteerTo(LaneEnum lane)
        {
            // The lane is read again after each press. A lower lane value takes the right key, and
            // a press that leaves the lane unchanged throws instead of looping forever.
            while (game.Run.Character.LaneModule.CurrentLane is var current && current != lane)
            {
                game.Press(lane < current ? KeyEnum.RIGHT : KeyEnum.LEFT);
                if (game.Run.Character.LaneModule.CurrentLane == current)
                    throw game.Failure($"The runner will not leave the {current} lane.");
            }
        }

        // Builds a new list at each call, so it does not follow later spawns; culled actors and
        // those not of type T are left out.
        public List<T> Actors<T>(ActorTypeEnum type)
            where T : AbstractActor =>
            [.. game.Run.GameplayDirector.GetActorsOfType(type).OfType<T>().Where(actor => !actor.IsCulled)];

        public List<Effect> Effects(string id) =>
            game.Actors<Effect>(ActorTypeEnum.EFFECT).FindAll(effect => effect.CurrentEffectID == id);

        /// <summary>How far behind the runner an actor is.</summary>
        public float Behind(AbstractActor actor) => game.Run.Character.VirtualPositionZ - actor.VirtualPositionZ;
    }
}
