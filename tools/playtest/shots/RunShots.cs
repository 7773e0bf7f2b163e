/*
 * Lets a flawless scripted player run stage 2 of each episode, shooting the fight at 4, 8 and 12
 * seconds of play, then two looks at what follows once the boss is benched. It goes back to the
 * menu after each episode, so that the next jump starts from there.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>Each episode's fight and obstacle mode, as the scripted player meets them.</summary>
internal sealed class RunShots : IShotList
{
    public void Take(GameDriver game, Action<string> shoot)
    {
        game.ReachMenu();
        foreach (var episode in Enum.GetValues<EpisodeEnum>())
        {
            string name = episode.ToString().ToLowerInvariant();
            var pilot = new Pilot(game.JumpToRun(episode, EpisodeStageEnum.STAGE_2), Skill.Flawless);
            for (int shot = 1; shot <= 3; shot++)
            {
                pilot.Play(seconds: 4);
                shoot($"{name}_fight_{shot}");
            }

            // Stops at the benching or at the end of the run, whichever comes first, with 120
            // seconds as the limit.
            pilot.PlayUntil(
                () => game.Run.Boss.BossSessionVO.InPlayState == BossInPlayStateEnum.BENCHED || game.IsRunOver,
                seconds: 120
            );
            for (int shot = 1; shot <= 2; shot++)
            {
                pilot.Play(seconds: 4);
                shoot($"{name}_obstacles_{shot}");
            }

            game.App.ExitGameToMainMenu();
            game.ReachMenu();
        }
    }
}
