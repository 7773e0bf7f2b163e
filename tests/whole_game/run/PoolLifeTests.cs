/*
 * Checks that a pooled actor starts its next life clean, and that an obstacle closes down after a
 * game over only when it was the killer.
 */
namespace Corvane.Pallor.WholeGame.Tests.Run;

public sealed class PoolLifeTests
{
    [Fact]
    public void A_reused_actor_is_placed_anew_at_rest_even_on_its_last_position() =>
        QuietRun.Play(game =>
        {
            // With game time stopped the runner stays put, so both effects get the same spot and
            // only the reuse can make a difference.
            GameTimer.Instance.DeltaTimeModifier = 0;
            var spot = game.Ahead(5, LaneEnum.LEFT);
            var first = game.Runner.SpawnEffect(EffectConstants.ID_POOF, spot);
            game.Step(2);
            var place = first.Transform.Position;
            // A leftover speed that a reused effect would show if it weren't reset.
            first.GravityModule.VelocityY = 9;
            first.Cull();
            game.Step(2);

            var second = game.Runner.SpawnEffect(EffectConstants.ID_POOF, spot);
            game.Step(2);

            Assert.Same(first, second);
            Assert.Equal((place, 0f), (second.Transform.Position, second.GravityModule.VelocityY));
        });

    [Fact]
    public void A_game_over_leaves_a_far_obstacle_but_one_that_has_killed_closes_and_reports() =>
        QuietRun.Play(game =>
        {
            // A standing runner never reaches the obstacle, so it stays 35 units ahead throughout
            // the game over.
            game.Runner.SessionVO.Speed = 0;
            game.Items.HandleOnSpawnObstacle(game.Ahead(35), ObstacleSizeEnum.SMALL);
            game.Session.HandleGameOver();
            game.Wait(1.5);
            var obstacle = (Obstacle)Assert.Single(game.Actors(ActorTypeEnum.OBSTACLE));
            Assert.Equal(ObstacleStateEnum.DISENGAGED, obstacle.State);

            bool hasReported = false;
            obstacle.OnHandleCharacterKilledComplete += (_, _) => hasReported = true;
            // Called directly, as if this obstacle had made the kill. The handler is attached
            // first, so the report can't be missed.
            obstacle.OnHandleCharacterKilled();

            game.WaitUntil(() => hasReported, 1);
        });
}
