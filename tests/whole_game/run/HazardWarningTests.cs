/*
 * Measures how long spikes stay visible before they reach the runner, on three portrait screen
 * shapes and in each episode. For each shape a fresh device is launched, and each episode's duel
 * is started from the menu and left again. WarningOfSpikes lays one set of spikes, steps the game
 * until contact and returns the warning in seconds, and the worst of nine results must reach the
 * limit.
 */
namespace Corvane.Pallor.WholeGame.Tests.Run;

public sealed class HazardWarningTests
{
    private const float FAIR_WARNING_SECONDS = 0.7f;
    private const float SPAWN_DISTANCE = 20;
    private const int ROUNDS = 3;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(432, 960)]
    public void Spikes_in_any_lane_are_in_the_picture_and_clear_of_the_buttons_in_time_to_dodge(int width, int height)
    {
        using var device = new TestDevice();
        device.Launch(
            game =>
            {
                game.ReachMenu();
                foreach (var episode in Enum.GetValues<EpisodeEnum>())
                {
                    // The fight's framing is the closest, and spikes are the lowest hazard.
                    game.StartDuel(episode, attackInterval: 1000);
                    game.WaitUntil(() => game.IsSteering && game.Boss.IsBossInPlay);
                    // The expression i % 3 * 2 - 2 yields -2, 0 and 2, so each of the three lanes
                    // is tried in each of the three rounds.
                    float least = Enumerable.Range(0, ROUNDS * 3).Min(i => WarningOfSpikes(game, i % 3 * 2 - 2));
                    Assert.True(least >= FAIR_WARNING_SECONDS, $"{episode} gives only {least:0.00} s.");
                    game.App.ExitGameToMainMenu();
                    game.ReachMenu();
                }
            },
            new LaunchSetup { Width = width, Height = height }
        );
    }

    /// <summary>For how long before they would touch the runner the spikes' points have been in plain view.</summary>
    private static float WarningOfSpikes(GameDriver game, float laneX)
    {
        var runner = game.Run.Character;
        game.Run.GameplayDirector.Items.HandleOnSpawnDanger(new(laneX, 0, runner.VirtualPositionZ + SPAWN_DISTANCE));
        // Earlier spikes may still exist, but the new ones are the farthest along the track.
        var spikes = game.Actors<Danger>(ActorTypeEnum.DANGER).MaxBy(danger => danger.VirtualPositionZ)!;
        var size = spikes.GetComponentInChildren<BoxCollider>()!.Size;
        // Half of each box's depth: the distance between the centres at which the two boxes touch.
        float reach = (size.Z + runner.GetComponentInChildren<BoxCollider>()!.Size.Z) / 2;
        var buttons = game.Hud.Footer.GetComponentsInChildren<Button>();

        float warning = 0;
        for (float gap; (gap = spikes.VirtualPositionZ - runner.VirtualPositionZ - reach) > 0; game.Step())
        {
            var point = game.Run.Camera.WorldToScreenPoint(spikes.Transform.Position + Vector3.Up * size.Y).AsVector2();
            bool isSeen =
                Screen.SafeArea.Contains(point)
                && !buttons.Exists(button => button.RectTransform.ScreenRect.Contains(point));
            // Losing sight of the spikes resets the warning. At a speed of 10, spikes first seen
            // at a gap of 9 give 0.9 s, but if they are hidden at 5 and return at 4, only 0.4 s
            // counts.
            warning = isSeen ? Math.Max(warning, gap / runner.SessionVO.Speed) : 0;
        }

        // Undoes any damage from the spikes, so that the runner lasts through the remaining
        // rounds.
        game.HealRunner();
        return warning;
    }
}
