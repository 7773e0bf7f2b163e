/*
 * Checks how a duel ends: the boss flees, dies or rises again, or the runner is killed by the boss
 * or by the track. The tests run through Duel.Play, cue an attack, force the outcome, then wait
 * for the steps of the ending in order and measure the gaps. Because a timing starts where the
 * wait before it stopped, moving a line changes what is measured. The helpers at the end stage a
 * defeat in mid-attack and watch that the runner stays in the picture.
 */
using static Corvane.Pallor.WholeGame.Tests.Bosses.Duel;

namespace Corvane.Pallor.WholeGame.Tests.Bosses;

public sealed class EndingTests
{
    public static TheoryData<EpisodeEnum> Episodes => AttackTests.Episodes;

    [Theory]
    [MemberData(nameof(Episodes))]
    public void A_boss_beaten_in_mid_attack_on_an_early_stage_pulls_up_turns_about_and_flees(EpisodeEnum episode) =>
        Play(
            episode,
            game =>
            {
                BeatInMidAttack(game, episode);
                // A hit after the defeat must not count as a second kill.
                game.Boss.ApplyDamage(1);
                Assert.Equal(1, game.Run.GameSessionVO.BossKillCounter);

                WatchRunnerUntil(game, () => game.Run.Character.SessionVO.Speed == 0);
                Assert.Equal(15, game.Behind(game.Boss), 0.3f);
                WatchRunnerUntil(game, () => MathF.Abs(game.BossYaw) > 179);
                AssertAbout(5, game.SecondsUntil(() => game.ShowsCards));
                Assert.Equal(100, game.Boss.VirtualZDistanceToCharacter);
            }
        );

    [Theory]
    [InlineData(EpisodeEnum.PIRATE, 1.5)]
    [InlineData(EpisodeEnum.CITY, 3)]
    [InlineData(EpisodeEnum.JUNKYARD, 2)]
    [InlineData(EpisodeEnum.LIBRARY, 2)]
    public void A_boss_beaten_on_the_fifth_stage_dies_and_the_runner_stops_before_the_cards(
        EpisodeEnum episode,
        double secondsToCards
    ) =>
        Play(
            episode,
            game =>
            {
                double Now() => game.Host.Clock.Seconds;
                var (slowedAt, diedAt) = (0.0, 0.0);
                // Subscribed before the boss is beaten, so that neither event is missed. The
                // handlers note the clock and the later checks subtract: a slow-down at 10 s and a
                // halt at 12.5 s give the expected 2.5.
                game.Boss.AnimationEvents.OnBossDeathSlowDown += () => slowedAt = Now();
                game.Boss.AnimationEvents.OnBossDeathComplete += () => diedAt = Now();
                BeatInMidAttack(game, episode);

                game.WaitUntil(() => game.Run.Character.SessionVO.Speed == 0);
                AssertAbout(2.5, Now() - slowedAt);
                game.WaitUntil(() => game.ShowsCards);
                AssertAbout(secondsToCards, Now() - diedAt);
            },
            EpisodeStageEnum.STAGE_5
        );

    [Theory]
    [MemberData(nameof(Episodes))]
    public void On_the_dread_stage_the_boss_rises_stronger_and_stays_in_play(EpisodeEnum episode) =>
        Play(
            episode,
            game =>
            {
                var (boss, rig) = (game.Boss, game.Run.CameraRig);
                // Set before the defeat, as the revival depends on it: a boss of 100 hit points
                // returns with the 150 checked below.
                boss.BossSessionVO.Definition.DreadModeHitPointsMultiplier = 1.5f;
                game.CueAttack(BossJourneys.EPISODE_ATTACKS[episode][1]);
                // Over the threshold of its exit and killed within one attack.
                boss.ApplyDamage(50);
                game.BeatBoss();
                // The element is picked out while it plays, since a search by IsPlaying would not
                // find it once the resurrection has stopped it.
                var music = game.FindAll<AudioElement>()
                    .Single(sound => sound.IsPlaying && sound.ClipKey == game.App.MusicManager.CurrentTrackKey);

                // Steps through the enum by value, so the modes must be declared in the order in
                // which the camera takes them; each gets up to 20 seconds.
                for (
                    var mode = CameraModeEnum.BOSS_RESURRECT_PRE_START;
                    mode <= CameraModeEnum.BOSS_RESURRECT_REVIVING;
                    mode++
                )
                    game.WaitUntil(() => rig.ActiveMode == mode, 20);
                Assert.Equal((false, 0), (music.IsPlaying, music.Volume));
                game.WaitUntil(() => game.PlayState == BossInPlayStateEnum.RESSURECT_BACK_INTO_PLAY);
                AssertAbout(3, game.SecondsUntil(() => boss.IsBossInPlay));
                AssertAbout(0.6, music.Volume);
                Assert.True(music.IsPlaying);
                Assert.Equal((150, 1), (boss.BossSessionVO.CurrentHitPoints, game.Run.GameSessionVO.GamePhase));

                var attack = game.CueAttack(BossJourneys.EPISODE_ATTACKS[episode][1]);
                game.WaitUntil(() => attack.IsDisposed);
                // Takes 83 of the 150 points and leaves 67. One more leaves 66, where the boss
                // exits: the threshold stays at 66 points and does not grow to 100, two thirds of
                // the new total.
                boss.ApplyDamage(150 - 67);
                Assert.False(boss.ShouldExitPlay);
                boss.ApplyDamage(1);
                game.WaitUntil(() => game.PlayState == BossInPlayStateEnum.BENCHED);
            },
            EpisodeStageEnum.DREAD
        );

    [Theory]
    [InlineData(EpisodeEnum.PIRATE, 8.206f)]
    [InlineData(EpisodeEnum.CITY, 4.5f)]
    [InlineData(EpisodeEnum.JUNKYARD, 5.748f)]
    [InlineData(EpisodeEnum.LIBRARY, 3.5f)]
    public void A_runner_killed_by_the_boss_is_lined_up_for_their_paired_animation_and_revives_in_its_lane(
        EpisodeEnum episode,
        float distance
    ) =>
        Play(
            episode,
            game =>
            {
                var runner = game.Run.Character;
                var attack = game.CueAttack(BossJourneys.EPISODE_ATTACKS[episode][0]);
                game.SteerTo(LaneEnum.RIGHT);
                game.WaitUntil(() => attack.ElapsedTelegraphTime > 0.5f);
                var isDead = false;
                runner.OnDeathByBossComplete += () => isDead = true;
                game.LoseToBoss();

                WatchRunnerUntil(game, () => isDead);
                // Both stand at the centre, although the runner was steered to the right lane,
                // because the paired animation needs them in line.
                Assert.Equal(
                    ("Win", 0, 0, 0),
                    (game.BossClip, runner.VirtualPositionX, game.Boss.VirtualPositionX, runner.SessionVO.Speed)
                );
                Assert.Equal(distance, game.Behind(game.Boss), 0.01f);
                AssertAbout(0.5, game.SecondsUntil(() => game.ShowsCards));

                runner.Revive();
                // Read with no wait after Revive, which must therefore put the runner back on its
                // lane's offset at once.
                Assert.Equal(game.Run.InitialSetup.LaneOffsets[runner.LaneModule.CurrentLane], runner.VirtualPositionX);
            }
        );

    // Before and after the cue that starts Quillan's pressure loop; his clip plays on either way.
    [Theory]
    [InlineData(1.6)]
    [InlineData(2.4)]
    public void A_runner_killed_by_the_track_falls_without_the_boss_s_victory_or_its_attack_s_sounds(
        double secondsIntoAttack
    ) =>
        Play(
            EpisodeEnum.LIBRARY,
            game =>
            {
                game.CueAttack(BossBehaviourConstants.ID_LIBRARY_ATTACK_ARTILLERY);
                game.Wait(secondsIntoAttack);
                game.LoseToTrack();

                game.WaitUntil(() => game.ShowsCards);
                Assert.Equal(BossInPlayStateEnum.VICTORYFROMOBSTACLE, game.PlayState);
                Assert.NotEqual("Win", game.BossClip);
                game.AssertNothingLeftBehind();
            }
        );

    /// <summary>
    /// Checks the runner at each poll before the condition, so the last frame is covered too.
    /// Viewport coordinates run from 0 to 1 across the picture, and its edges count as outside.
    /// </summary>
    private static void WatchRunnerUntil(GameDriver game, Func<bool> condition) =>
        game.WaitUntil(() =>
        {
            var feet = game.Run.Camera.WorldToViewportPoint(game.Run.Character.Transform.Position);
            Assert.True(feet is { X: > 0 and < 1, Y: > 0 and < 1 }, $"The runner has left the picture: {feet}");
            return condition();
        });

    /// <summary>
    /// Half a second of telegraph shows that the attack is under way before the boss is beaten.
    /// </summary>
    private static void BeatInMidAttack(GameDriver game, EpisodeEnum episode)
    {
        var attack = game.CueAttack(BossJourneys.EPISODE_ATTACKS[episode][2]);
        game.WaitUntil(() => attack.ElapsedTelegraphTime > 0.5f);
        game.BeatBoss();
    }
}
