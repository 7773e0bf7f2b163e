/*
 * Launches the game once on a test device and plays the chosen stage over and over in that launch,
 * printing each run's record and then a tally of the wins. Each pass sets the level, jumps into
 * the stage, plays it and returns to the menu, where the next pass begins.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>Plays one stage many times at a fixed level, for tuning.</summary>
internal static class BalanceCommand
{
    /// <param name="isIdle">Measures a player who does nothing.</param>
    public static void Run(EpisodeEnum episode, EpisodeStageEnum stage, int level, int runs, bool isIdle, int seed)
    {
        using var device = new TestDevice();
        device.Launch(
            game =>
            {
                game.ReachMenu();
                // Only the very first stage is played with nothing given; any other gets the first
                // stage's win and an equipped shield, once for all runs.
                if (episode != EpisodeEnum.PIRATE || stage != EpisodeStageEnum.STAGE_1)
                    GiveWhatAPlayerHasByThen(game.User);

                List<RunRecord> records = [];
                for (int run = 0; run < runs; run++)
                {
                    // Set before each jump, so a level changed during one run cannot carry into
                    // the next.
                    game.User.SetCharacterLevel(game.User.ActiveCharacter, level);
                    game.JumpToRun(episode, stage);
                    // Seed 2 gives the pilots 2000, 2001 and so on, so neighbouring seeds share no
                    // pilot's number up to 1000 runs.
                    records.Add(
                        RunRecord.Play(
                            game,
                            isIdle ? null : new Pilot(game, Skill.Ordinary, seed * 1000 + run),
                            episode,
                            stage
                        )
                    );
                    Console.WriteLine(records[^1]);

                    // Leaving before the cards settles nothing, so that every run starts alike.
                    game.WaitFor<PromptGameOverContent>();
                    game.App.ExitGameToMainMenu();
                    game.App.ContentManager.Clear(ContentGroupConstants.UGUI_PROMPT);
                    game.WaitFor<ViewMainContent>();
                    game.ReachMenu();
                }

                var wins = records.FindAll(record => record.IsWon);
                // Min and Max throw on an empty list of numbers, so without wins the times are
                // left out.
                string times =
                    wins.Count > 0
                        ? $", in {wins.Min(win => win.Seconds):F0} to {wins.Max(win => win.Seconds):F0} s"
                        : "";
                Console.WriteLine($"{episode} {stage} at level {level}: won {wins.Count} of {runs}{times}");
            },
            new LaunchSetup { Seed = seed }
        );
    }

    private static void GiveWhatAPlayerHasByThen(UserVO user)
    {
        user.SetGoalCompleteForEpisodeStage(EpisodeEnum.PIRATE, EpisodeStageEnum.STAGE_1, EpisodeGoalEnum.WIN);
        user.UnlockAbility(AbilityTypeEnum.SHIELD);
        user.SetAbilityLoadout([AbilityTypeEnum.SHIELD]);
    }
}
