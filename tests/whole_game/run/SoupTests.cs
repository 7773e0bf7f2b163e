/*
 * Scripts short runs to check how soup cans are gathered, valued, shown and reused. Each test
 * passes QuietRun.Play a script that spawns its own pickups through game.Items or, after
 * QuietRun.Repeat, meets those of a repeated pattern. The prepare callbacks change the user's
 * equipment and upgrades, while the scripts let game time pass before they read totals from
 * game.Session and live cans from game.Actors.
 */
namespace Corvane.Pallor.WholeGame.Tests.Run;

public sealed class SoupTests
{
    [Fact]
    public void The_magnet_gathers_soup_from_every_lane_but_leaves_health() =>
        QuietRun.Play(
            game =>
            {
                game.Press(KeyEnum.DIGIT_1);
                // The runner never changes lane here, so a total of 3, one can per lane, needs the
                // magnet's pull.
                foreach (var lane in Enum.GetValues<LaneEnum>())
                    game.Items.HandleOnSpawnTallowSoupPickup(game.Ahead(15, lane), TallowSoupTypeEnum.X1, false);
                game.Items.HandleOnSpawnHealthPickup(game.Ahead(15, LaneEnum.LEFT));

                game.Wait(1.5);

                Assert.Equal(3, game.Session.TallowSoupFromPickups);
                // One pickup left means that the three cans are gone and the health is still on
                // the track.
                Assert.Single(game.Actors(ActorTypeEnum.PICKUP));
            },
            prepare: QuietRun.Equip(AbilityTypeEnum.MAGNET)
        );

    [Fact]
    public void Fortune_gilds_soup_and_doubles_it_on_top_of_the_upgrade_and_the_pool_gets_it_back_plain() =>
        QuietRun.Play(
            game =>
            {
                game.Items.HandleOnSpawnTallowSoupPickup(game.Ahead(10), TallowSoupTypeEnum.X2, false);
                // Held from before the pickup, so that the same renderer can be examined again
                // once its can has gone back to the pool.
                var can = game.Actors(ActorTypeEnum.PICKUP)[0].GetComponentInChildren<MeshRenderer>()!;
                var plain = can.SharedMaterial;
                game.Press(KeyEnum.DIGIT_1);
                game.Wait(0.2);
                Assert.Same(game.Session.GoldTallowSoupMaterial, can.SharedMaterial);

                game.Wait(1.5);
                // The X2 can gives 2, doubled by the upgrade to 4 and by Fortune to 8.
                Assert.Equal(8, game.Session.TallowSoupFromPickups);
                Assert.Same(plain, can.SharedMaterial);
            },
            prepare: user =>
            {
                QuietRun.Equip(AbilityTypeEnum.FORTUNE)(user);
                user.DoesOwnDoubleTallowSoupUpgrade = true;
            }
        );

    [Fact]
    public void Lucky_soup_shows_itself_close_up_and_lets_go_of_cans_that_a_game_over_took() =>
        QuietRun.Play(game =>
        {
            game.Items.HandleOnSpawnTallowSoupPickup(game.Ahead(20), TallowSoupTypeEnum.X4, true);
            var lucky = game.Actors(ActorTypeEnum.PICKUP)[0];
            game.WaitUntil(() => lucky.Visual.LocalScale == Vector3.One, 2);
            // The can starts 20 ahead, so reaching full size any earlier than this would leave a
            // larger distance and fail.
            Assert.InRange(lucky.VirtualPositionZ - game.Runner.VirtualPositionZ, 6.7, 7);
            game.Wait(0.7);
            Assert.Equal(4, game.Session.TallowSoupFromPickups);

            game.Items.HandleOnSpawnTallowSoupPickup(game.Ahead(20), TallowSoupTypeEnum.X4, true);
            // The run ends while the can is still too far off to have shown itself. The four plain
            // cans spawned next must not inherit its hidden renderer.
            game.Session.HandleGameOver();
            game.Step(2);
            for (int i = 0; i < 4; i++)
                game.Items.HandleOnSpawnTallowSoupPickup(game.Ahead(10 + i), TallowSoupTypeEnum.X1, false);
            game.Wait(0.5);
            Assert.All(
                game.Actors(ActorTypeEnum.PICKUP),
                soup => Assert.True(soup.GetComponentInChildren<MeshRenderer>()!.Enabled)
            );
        });

    [Fact]
    public void A_revive_is_followed_by_ten_rows_of_empty_track() =>
        QuietRun.Play(
            game =>
            {
                // Stays the same for a can at rest while the runner moves: 100 metres travelled
                // and 30 ahead give 130, as do 110 and 20.
                double Milestone(AbstractActor soup) =>
                    game.Session.MetersTravelled + soup.VirtualPositionZ - game.Runner.VirtualPositionZ;
                var last = game.Actors(ActorTypeEnum.PICKUP)[^1];
                // Copied before the revive, because the actor itself may be taken off the track or
                // reused. A higher UID then marks a newer can.
                var (lastID, lastMilestone) = (last.SessionVO.UID, Milestone(last));

                game.Runner.Revive();
                AbstractActor? Next() => game.Actors(ActorTypeEnum.PICKUP).Find(soup => soup.SessionVO.UID > lastID);
                game.WaitUntil(() => Next() is not null, 10);
                // Divided by the row length below, this must be at least 4 + 10 = 14 rows and at
                // most 3 more, with 0.1 to spare.
                double gap = Milestone(Next()!) - lastMilestone;

                // The pattern gap is 4 rows, and the break starts from the spawn line, which moves 3 rows at a time.
                Assert.InRange(gap / SpawnPatternManager.GetGridCellSize(game.Run.InitialSetup).Z, 14, 17.1);
            },
            edit: game => QuietRun.Repeat(game, "TALLOW_SOUP")
        );

    [Theory]
    [InlineData(CharacterEnum.GRINWICK, false)]
    [InlineData(CharacterEnum.CELESTA, true)]
    public void Only_Celesta_finds_lucky_soup(CharacterEnum character, bool isLucky) =>
        QuietRun.Play(
            game =>
            {
                bool IsBigCan(AbstractActor soup) => ((Pickup)soup).PickupSessionVO.Quantity > 1;
                // A timeout gives false instead of a failure, so Grinwick's case has to last the
                // full 20 seconds without a big can.
                Assert.Equal(isLucky, game.TryWaitUntil(() => game.Actors(ActorTypeEnum.PICKUP).Exists(IsBigCan), 20));
            },
            character,
            edit: game => QuietRun.Repeat(game, "TALLOW_SOUP")
        );
}
