/*
 * Beats the boss of each episode but the first, at stages 1 and 5, and takes the result picture 6
 * seconds after the win card appears. One more run is then paused, to show the dialogs that can be
 * opened over it.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>The result pictures of the later episodes, and the dialogs that can interrupt a run.</summary>
internal sealed class EndingShots : IShotList
{
    public void Take(GameDriver game, Action<string> shoot)
    {
        foreach (var episode in EpisodeConstants.EPISODE_ORDER.Skip(1))
        foreach (var (stage, name) in new[] { (EpisodeStageEnum.STAGE_1, "win"), (EpisodeStageEnum.STAGE_5, "finale") })
        {
            game.ReachMenu().StartDuel(episode, stage).Wait(9);
            game.BeatBoss();
            game.WaitFor<GameOverWinCard>(60);
            ShootAfter(6, $"{episode.ToString().ToLowerInvariant()}_{name}");
        }

        game.ReachMenu().StartDuel(EpisodeEnum.CITY).WaitUntil(() => game.IsSteering);
        game.Wait(3);
        game.Press(KeyEnum.P);
        var pause = game.WaitForPlayIn<ModalPauseContent>();
        foreach (var (button, name) in new[] { (pause.RestartButton, "restart"), (pause.QuitButton, "quit") })
        {
            game.Tap(button);
            ShootAfter(1, $"pause_{name}");
            // Cancelling returns to the pause dialog, which the next button and the resume below
            // both need.
            game.Answer("CANCEL");
        }
        game.Dismiss(pause.ResumeButton);
        game.App.ContentManager.Show(new ModalCheatController([new(true, "Invincible"), new(false, "Win the act")]));
        ShootAfter(1, "cheats");

        void ShootAfter(double seconds, string name)
        {
            game.Wait(seconds);
            shoot(name);
        }
    }
}
