/*
 * Checks the timing, movement, damage, rewards and pooling of minions by playing a real game and
 * reading its state as the clock runs. Play starts a calm run from the menu and hands the driver
 * to the test's script, while the barrel test enters through Duel.Play because it needs a boss
 * attack. Most scripts summon a minion with SummonAside, then chain waits, so each duration is
 * measured from the moment the previous wait ended. SendBossAway must come before a hit that slows
 * a minion down, or the boss may reach it first.
 */
using Corvane.Pallor.WholeGame.Tests.Bosses;

namespace Corvane.Pallor.WholeGame.Tests.Minions;

public sealed class MinionTests
{
    /// <summary>
    /// Walkers, jumpers and flyers share this effect, so a count of one points to the summoned
    /// minion only while no other minion is marking.
    /// </summary>
    private const string MARKER = EffectConstants.ID_MINION_TELEGRAPH_TARGET;

    [Fact]
    public void A_walker_grows_out_of_its_portal_closes_in_marks_its_lane_lunges_and_drops_back() =>
        Play(game =>
        {
            // The timings below run on from this call: half a second of waiting plus about half a
            // second measured puts the portal's opening about 1 s after the summons.
            var walker = SummonAside(game, MinionOptionsEnum.WALKER);
            game.Wait(0.5);
            Assert.Equal(Vector3.Zero, walker.Transform.LocalScale);
            Assert.False(walker.CollisionModule.IsCollidable);
            Duel.AssertAbout(0.5, game.SecondsUntil(() => walker.Transform.LocalScale.X > 0));

            // The 4 s to the marker count from the moment the walker has closed to within 4 units,
            // not from its summons.
            game.WaitUntil(() => game.Behind(walker) <= 4);
            Duel.AssertAbout(4, game.SecondsUntil(() => game.Effects(MARKER).Count == 1));
            Assert.Equal(game.Run.InitialSetup.MinionScaling[MinionConstants.ID_WALKER], walker.Transform.LocalScale.X);
            // Passing 3.7 shows that the walker has left its place about 4 units behind, which
            // dates the start of the lunge to about 2 s after the marker.
            Duel.AssertAbout(2, game.SecondsUntil(() => game.Behind(walker) < 3.7));
            // The marker lies level with the runner, at a gap of about 0, and not where the walker
            // is.
            Duel.AssertAbout(0, game.Behind(game.Effects(MARKER).Single()), 0.3);
            game.WaitUntil(() => game.Behind(walker) <= 1, 1);
            // The walker stays close for about a second. The threshold of 1.2 lies above the 1 it
            // had to reach, so small movements around 1 don't count as dropping back.
            Duel.AssertAbout(1, game.SecondsUntil(() => game.Behind(walker) > 1.2));
            game.Wait(1);
            Duel.AssertAbout(4, game.Behind(walker), 0.5);
        });

    [Fact]
    public void A_jumper_leaps_ten_high_lands_level_with_the_runner_and_hops_home() =>
        Play(game =>
        {
            var jumper = SummonAside(game, MinionOptionsEnum.JUMPER);
            // Taken before the jumper moves to attack, as the distance it must return to at the
            // end.
            float home = game.Behind(jumper);
            Duel.AssertAbout(5, game.SecondsUntil(() => game.Effects(MARKER).Count == 1));
            Duel.AssertAbout(2, game.SecondsUntil(() => jumper.VirtualPositionY > 0));
            // The peak and the landing each get at most a second, so a leap that is too low or
            // hangs in the air fails here.
            game.WaitUntil(() => jumper.VirtualPositionY > 9.8, 1);
            game.WaitUntil(() => jumper.VirtualPositionY < 0.01, 1);
            Duel.AssertAbout(0, game.Behind(jumper), 1);
            // The second rise from the ground is the hop home, after about 2 s spent beside the
            // runner.
            Duel.AssertAbout(2, game.SecondsUntil(() => jumper.VirtualPositionY > 0.1));
            game.Wait(1);
            Duel.AssertAbout(home, game.Behind(jumper), 0.6);
        });

    /// <summary>
    /// The hit comes 3 s after the summons, ahead of the marker that an undisturbed jumper shows at
    /// about 5 s. The leap may then come late, within 10 s, but it must still reach a height of 9.
    /// </summary>
    [Fact]
    public void A_jumper_that_is_hit_before_its_first_leap_goes_on_to_attack() =>
        Play(game =>
        {
            SendBossAway(game);
            var jumper = SummonAside(game, MinionOptionsEnum.JUMPER);
            game.Wait(3);
            jumper.TakeHitFromCharacterJump(game.Run.Character);

            game.WaitUntil(() => jumper.VirtualPositionY > 9, 10);
        });

    [Fact]
    public void A_flyer_fires_three_shots_that_hurt_a_runner_who_stays_in_its_lane() =>
        Play(game =>
        {
            var flyer = game.Summon(MinionOptionsEnum.FLYER);
            // The runner moves into the flyer's lane, unlike in the tests that use SummonAside,
            // since the shots have to hit for the damage type to be recorded.
            game.SteerTo(flyer.LaneModule.CurrentLane);
            Duel.AssertAbout(7, game.SecondsUntil(() => game.Effects(MARKER).Count == 1), 1.1);
            Duel.AssertAbout(2, game.SecondsUntil(() => game.Shots.Count > 0));

            // Shots come and go at different moments, so no single frame need hold all three.
            // Gathering their UIDs in a set counts each shot once, however many frames it lasts.
            HashSet<uint> shots = [];
            // The condition returns false every time, so the wait runs its full 2 s and serves
            // only to look at the shots repeatedly. TryWaitUntil is used because running out of
            // time is expected here.
            game.TryWaitUntil(
                () =>
                {
                    shots.UnionWith(game.Shots.Select(shot => shot.SessionVO.UID));
                    return false;
                },
                2
            );
            Assert.Equal(3, shots.Count);
            // With no shot left in the air, the last damage type below is read after the whole
            // volley has ended.
            Assert.Empty(game.Shots);
            Assert.Equal(DamageEnum.FLYER, game.Run.GameSessionVO.LastDamageType);
        });

    [Theory]
    [InlineData(MinionOptionsEnum.WALKER)]
    [InlineData(MinionOptionsEnum.JUMPER)]
    [InlineData(MinionOptionsEnum.FLYER)]
    public void A_daze_cancels_the_attack_that_a_minion_is_marking_until_it_wears_off(MinionOptionsEnum kind) =>
        Play(game =>
        {
            var minion = SummonAside(game, kind);
            game.WaitUntil(() => game.Effects(MARKER).Count == 1);
            // One second into the marking, which lasts about 2 s before a walker lunges, a jumper
            // leaps or a flyer fires. Without the daze the attack would fall well inside the 3 s
            // watched below.
            game.Wait(1);
            float gap = game.Behind(minion);

            game.Daze();
            Assert.Empty(game.Effects(MARKER));
            // One condition covers the three kinds: a flyer would add a shot, while a walker or a
            // jumper would change its gap by more than 0.5.
            Assert.False(game.TryWaitUntil(() => game.Shots.Count > 0 || Math.Abs(game.Behind(minion) - gap) > 0.5, 3));
            game.WaitUntil(() => game.Effects(MARKER).Count == 1, 12);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_slain_minion_vanishes_in_a_poof_and_pays_only_the_player(bool isPlayersKill) =>
        Play(game =>
        {
            SendBossAway(game);
            var run = game.Run.GameSessionVO;
            var walker = SummonAside(game, MinionOptionsEnum.WALKER);
            var reward = walker.MinionSessionVO.Definition;
            // Gives the walker time to come out of its portal, which opens about 1 s after the
            // summons, before it is hit.
            game.Wait(3);

            // The same death is reached by two routes: a bomb splash counts as the player's kill,
            // a jumper minion's hit does not.
            if (isPlayersKill)
                walker.TakeHitFromBombSplash(99);
            else
                walker.TakeHitFromJumperMinion();
            // The damage credited is the minion's total hit points and not the 99 passed in, so
            // the surplus of a hit that is larger than needed isn't counted.
            Assert.Equal(
                isPlayersKill
                    ? (reward.RewardedExperiencePoints, reward.RewardedTallowSoup, reward.TotalHitPoints)
                    : (0, 0, 0),
                (run.ExperiencePointsCollected, run.TallowSoupFromKills, run.DamageDealt)
            );
            // The closing bracket of the label's markup is part of the match, so the whole number
            // is compared: an expected 0 would not pass on a label that ends in 10.
            Assert.EndsWith($">{run.ExperiencePointsCollected}", game.Hud.ExperienceLbl.Text);
            Duel.AssertAbout(0.75, game.SecondsUntil(() => walker.IsCulled));
            Assert.NotEmpty(game.Effects(EffectConstants.ID_POOF));
            // Counted from the moment the walker is culled, so the reward outlives the hit by
            // about 0.75 + 2.13 = 2.88 s. For a kill without credit the expected 0 means that no
            // indicator is there at all.
            Duel.AssertAbout(
                isPlayersKill ? 2.13 : 0,
                game.SecondsUntil(() => game.Effects(EffectConstants.ID_MINION_REWARD_INDICATOR).Count == 0)
            );
            Assert.Equal(isPlayersKill ? 1 : 0, run.GetMinionKillCount(MinionOptionsEnum.WALKER));
        });

    [Fact]
    public void A_reward_spins_but_its_figures_never_read_mirrored() =>
        Play(game =>
        {
            SendBossAway(game);
            var walker = SummonAside(game, MinionOptionsEnum.WALKER);
            game.Wait(3);
            walker.TakeHitFromBombSplash(99);
            game.WaitUntil(() => game.Effects(EffectConstants.ID_MINION_REWARD_INDICATOR).Count > 0);
            var reward = game.Effects(EffectConstants.ID_MINION_REWARD_INDICATOR)[0]
                .SceneObject.GetComponentInChildren<MinionRewardEffect>()!;
            var camera = GameDataManager.Instance.Camera;

            int backViews = 0;
            // Steps frame by frame until the indicator is gone, so that each stage of the spin is
            // examined.
            while (game.Effects(EffectConstants.ID_MINION_REWARD_INDICATOR).Count > 0)
            {
                game.Step();
                foreach (var row in new[] { reward.m_TallowSoupRoot, reward.m_ExperienceRoot })
                {
                    // Skips rows that can't be seen. A row scaled to zero width has no direction
                    // to judge either.
                    if (!row.SceneObject.ActiveInHierarchy || row.Text.Color.A <= 0 || row.Transform.LossyScale.X == 0)
                        continue;
                    // Text is read from the side its forward axis points away from, so a positive
                    // dot product means that the camera is looking at the row's back.
                    if (Vector3.Dot(row.Transform.Forward, camera.Transform.Position - row.Transform.Position) > 0)
                        backViews++;
                    Assert.True(
                        ReadsForwards(camera, row.Text.Transform),
                        $"\"{row.Text.Text}\" reads mirrored at {game.Host.Clock.Seconds:F2} s"
                    );
                }
            }
            // Keeps the test from passing for nothing: had the reward never turned its back, the
            // check for mirrored text would have met only the easy case.
            Assert.True(backViews > 0, "no frame caught a line of the reward with its back to the camera");
        });

    [Fact]
    public void The_bosses_barrel_kills_a_minion_in_its_way_without_credit() =>
        Duel.Play(
            EpisodeEnum.CITY,
            game =>
            {
                game.CueAttack(BossBehaviourConstants.ID_ATTACK_THROWN_OBSTACLE);
                // The barrel has to exist before its lane can be read and a walker matched to it.
                game.WaitUntil(() => game.Shots.Count > 0);
                var lane = game.Shots[0].LaneModule.CurrentLane;
                // Makes room for the three walkers that may be summoned below.
                game.Run.GameSessionVO.EpisodeSession.StageDefinition.MinionSpawnLimit = 3;
                // The sequence is lazy, so summoning stops at the first walker in the barrel's
                // lane. If none of the three lands there, First throws and the test fails.
                var walker = Enumerable
                    .Range(0, 3)
                    .Select(_ => game.Summon(MinionOptionsEnum.WALKER))
                    .First(minion => minion.LaneModule.CurrentLane == lane);

                game.WaitUntil(() => walker.IsCulled, 5);
                Assert.Equal(0, walker.MinionSessionVO.CurrentHitPoints);
                Assert.NotEmpty(game.Effects(EffectConstants.ID_POOF));
                Assert.Empty(game.Effects(EffectConstants.ID_MINION_REWARD_INDICATOR));
                Assert.Equal(0, game.Run.GameSessionVO.TallowSoupFromKills);
            }
        );

    [Fact]
    public void A_minion_that_the_boss_runs_into_spins_away_and_cannot_be_killed_again() =>
        Play(game =>
        {
            var walker = SummonAside(game, MinionOptionsEnum.WALKER);
            game.Wait(3);
            // Puts the walker at the boss's depth to force the collision. The boss must keep its
            // colliders here, so SendBossAway is not called.
            walker.VirtualPositionZ = game.Boss.VirtualPositionZ;
            game.WaitUntil(() => walker.IsMinionDead, 1);

            game.Wait(0.1);
            // Hits a minion that is already dead, to show that a late bomb can't claim the kill
            // for the player.
            walker.TakeHitFromBombSplash(99);
            Assert.NotEqual(Quaternion.Identity, walker.Orientation.LocalRotation);
            Assert.False(walker.WasKilledByPlayer);
            // About 3 s after the death, counting the 0.1 s waited above. A slain minion that ends
            // in a poof is culled after about 0.75 s.
            Duel.AssertAbout(2.9, game.SecondsUntil(() => walker.IsCulled));
            Assert.Empty(game.Effects(EffectConstants.ID_POOF));
        });

    [Fact]
    public void A_reused_actor_keeps_nothing_of_its_last_life() =>
        Play(game =>
        {
            var leader = SummonAside(game, MinionOptionsEnum.WALKER);
            var flyer = game.Summon(MinionOptionsEnum.FLYER);
            // The link is made by hand in both directions, as the culled flyer has to be dropped
            // from its leader's list too.
            flyer.MatchSpeedToMinion = leader;
            leader.MinionsMatchingMySpeed.Add(flyer);
            game.Wait(0.5);
            flyer.Cull();
            // Gives the culled flyer two frames to leave the game and return to the pool before
            // the next summons.
            game.Step(2);
            Assert.Empty(leader.MinionsMatchingMySpeed);

            // The flyer's portal would have opened half a second from now.
            var walker = game.Summon(MinionOptionsEnum.WALKER);
            // The checks that follow mean something only if the pool has handed out the very same
            // object, here as a different kind of minion.
            Assert.Same(flyer, walker);
            Assert.Equal(0, walker.VirtualPositionY);
            // A full second shows that the portal's delay began afresh. A delay kept from the
            // flyer would have run out after about 0.5 s.
            Duel.AssertAbout(1, game.SecondsUntil(() => walker.Transform.LocalScale.X > 0));
        });

    /// <summary>Whether the text's own right and up lie to the right and above on the screen, and not swapped.</summary>
    private static bool ReadsForwards(Camera camera, Transform text)
    {
        var toWorld = text.LocalToWorld;
        Vector3 origin = camera.WorldToScreenPoint(toWorld.Translation);
        // The steps along the text's axes are tiny, so perspective hardly bends them and their
        // screen directions hold at the text's origin.
        Vector3 right = camera.WorldToScreenPoint(Vector3.Transform(Vector3.UnitX * 0.01f, toWorld)) - origin;
        Vector3 up = camera.WorldToScreenPoint(Vector3.Transform(Vector3.UnitY * 0.01f, toWorld)) - origin;
        // The sign of the 2D cross product tells the handedness: right (1, 0) and up (0, 1) give
        // 1, a mirrored right of (-1, 0) gives -1. Text that is turned without being mirrored
        // stays positive, and text seen exactly edge-on gives 0 and passes.
        return right.X * up.Y - right.Y * up.X >= 0;
    }

    private static void Play(Action<GameDriver> script) => TestDevice.PlayFromMenu(game => script(game.StartCalmRun()));

    /// <summary>Summons a minion and steps out of its lane.</summary>
    private static Minion SummonAside(GameDriver game, MinionOptionsEnum kind)
    {
        var minion = game.Summon(kind);
        // The runner is taken to be in the middle lane, so it needs to move only when the minion
        // has landed there too.
        if (minion.LaneModule.CurrentLane == LaneEnum.MIDDLE)
            game.SteerTo(LaneEnum.LEFT);
        return minion;
    }

    /// <summary>Takes the boss's body off the track, as it would run into any minion that slows down.</summary>
    private static void SendBossAway(GameDriver game)
    {
        // Only the colliders are switched off. The boss itself stays in the game, so its position
        // can still be read.
        foreach (var collider in game.Boss.GetComponentsInChildren<Collider>())
            collider.Enabled = false;
    }
}
