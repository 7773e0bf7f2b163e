/*
 * Checks the course of a duel up to its ending: the boss's entrance, its shadow, its exits at
 * health thresholds, the minion portal that fills its absence, and second chances. The tests run
 * through Duel.Play, and most bring the boss to a known state with a cued attack and exact damage,
 * then wait for InPlayState to change. Many conditions also act or assert while they are polled,
 * so a wait here is often part of the check. OpenPortal and TakeSecondChance hold the longer
 * sequences that tests share.
 */
using static Corvane.Pallor.WholeGame.Tests.Bosses.Duel;

namespace Corvane.Pallor.WholeGame.Tests.Bosses;

public sealed class FightTests
{
    private const double VIDEO_SECONDS = 20;

    [Fact]
    public void The_boss_drops_in_behind_the_runner_roars_backs_off_and_attacks_at_once() =>
        Play(
            EpisodeEnum.PIRATE,
            game =>
            {
                var boss = game.Boss;
                // The boss is first seen 35 units up and 5 behind the runner, then drops. The
                // second time runs from that sighting, as SecondsUntil starts its count when
                // called.
                AssertAbout(2.5, game.SecondsUntil(() => boss.VirtualPositionY == 35));
                Assert.Equal(5, boss.VirtualZDistanceToCharacter);
                AssertAbout(1.21, game.SecondsUntil(() => boss.VirtualPositionY == 0));
                game.Step(2);
                Assert.Equal("Angry_Small", game.BossClip);

                game.WaitUntil(() => boss.VirtualZDistanceToCharacter > 5);
                // Distance over speed: the boss backs off from 5 units to its projectile range at
                // 6 units a second, so a range of 17 would take 2 seconds.
                AssertAbout(
                    (boss.VirtualZDistanceProjectileRange - 5) / 6,
                    game.SecondsUntil(() => boss.ActiveAttack != null)
                );
                game.WaitUntil(() => boss.ActiveAttack!.ElapsedTelegraphTime > 0);
                Assert.Equal(boss.VirtualZDistanceProjectileRange + 6, boss.VirtualZDistanceToCharacter);
            }
        );

    [Fact]
    public void A_boss_s_shadow_is_whole_within_20_units_of_the_camera_fades_out_to_30_and_is_gone_beyond() =>
        Play(
            EpisodeEnum.JUNKYARD,
            game =>
            {
                var shadow = game.Boss.GetComponentInChildren<BlobShadow>()!;
                HashSet<string> seen = [];
                // Checks the shadow at one moment against the band for its distance and notes the
                // band. The wait conditions below call it, so the fight is sampled at each poll
                // and not just at its end.
                void Look()
                {
                    // Height over the track: the boss's world height less its virtual height gives
                    // the ground level, which is then taken from the shadow's.
                    float height =
                        shadow.Transform.Position.Y - (game.Boss.Transform.Position.Y - game.Boss.VirtualPositionY);
                    if ((!game.Boss.IsBossInPlay && game.PlayState != BossInPlayStateEnum.DYING) || height > 1.5f)
                        return;
                    float distance = Vector3.Distance(shadow.Transform.Position, game.Run.Camera.Transform.Position);
                    // The camera may move after the shadow's step in a frame, so the edges are left out.
                    string? band = distance switch
                    {
                        < 19.5f => "whole",
                        > 30.5f => "gone",
                        > 20.5f and < 29.5f => "fading",
                        _ => null,
                    };
                    if (band is null)
                        return;
                    Assert.True(
                        band switch
                        {
                            "whole" => !shadow.Skip && shadow.Opacity == 0.75f,
                            "gone" => shadow.Skip && shadow.Opacity == 0,
                            _ => !shadow.Skip && shadow.Opacity is > 0 and < 0.75f,
                        },
                        $"At {distance:F1} units the shadow is {(shadow.Skip ? "skipped" : "drawn")} at {shadow.Opacity}"
                    );
                    seen.Add(band);
                }

                game.WaitUntil(() =>
                {
                    Look();
                    return game.Boss.IsBossInPlay && game.Boss.ActiveAttack != null;
                });
                game.BeatBoss();
                game.WaitUntil(
                    () =>
                    {
                        Look();
                        return game.Run.CameraRig.ActiveMode == CameraModeEnum.BOSS_RESURRECT_FLOATING;
                    },
                    seconds: 60
                );
                // Sorted for comparison, so this is alphabetical and not the order seen. It fails
                // if a band never came up, as its check would then not have run.
                Assert.Equal(["fading", "gone", "whole"], seen.Order());
            },
            EpisodeStageEnum.DREAD
        );

    [Fact]
    public void The_boss_finishes_its_attack_and_leaves_at_two_thirds_and_one_third_and_returns_angrier() =>
        Play(
            EpisodeEnum.PIRATE,
            game =>
            {
                var (boss, session) = (game.Boss, game.Run.GameSessionVO);
                // The phase goes up by one on leaving and by one on returning: 2 then 3, and 4
                // then 5.
                foreach (var (threshold, phase, roar) in new[] { (66, 2, "Angry_Medium"), (33, 4, "Angry_Large") })
                {
                    var attack = game.CueAttack(BossBehaviourConstants.ID_PIRATE_ATTACK_TENTACLE);
                    var hasFinished = false;
                    attack.OnComplete += (_, _) => hasFinished = true;
                    // Brings the boss to one point above the threshold. From 100 points, 100 - 66
                    // - 1 = 33 leaves 67; the next point makes it 66 and due to leave, though it
                    // must still finish the attack.
                    boss.ApplyDamage(boss.BossSessionVO.CurrentHitPoints - threshold - 1);
                    Assert.False(boss.ShouldExitPlay);
                    boss.ApplyDamage(1);

                    game.WaitUntil(() => game.PlayState == BossInPlayStateEnum.BENCHED);
                    Assert.True(hasFinished);
                    Assert.Equal(phase, session.GamePhase);
                    game.WaitUntil(() =>
                    {
                        // Minions are removed as they appear, so that the obstacle phase can run
                        // out and the boss return.
                        game.ClearMinions();
                        return game.PlayState == BossInPlayStateEnum.TRANSITION_INTO_PLAY;
                    });
                    Assert.Equal(phase + 1, session.GamePhase);
                    game.WaitUntil(() => game.BossClip == roar, 5);
                }

                var report = Assert.Single(
                    File.ReadAllLines(Path.Combine(Device.PersistentDataPath, "analytics.log")),
                    line => line.Contains("EVENT_PERFORMANCE")
                );
                Assert.Contains("PIRATE-STAGE_3", report);
                // Splitting gives one piece more than there are separators, so ten properties make
                // eleven pieces.
                Assert.Equal(10, report.Split("PROP_").Length - 1);
            },
            EpisodeStageEnum.STAGE_3
        );

    [Theory]
    [InlineData(ObstacleModeEnum.WALKERS, true)]
    [InlineData(ObstacleModeEnum.FLYERS, false)]
    public void A_portal_releases_a_wave_a_second_apart_and_only_simple_modes_drop_barrels_on_an_idler(
        ObstacleModeEnum mode,
        bool dropsBarrels
    ) =>
        Play(
            EpisodeEnum.PIRATE,
            game =>
            {
                var portal = OpenPortal(game);
                Assert.Equal((4, 4), (portal.VirtualPositionY, ((MinionSpawnerEffect)portal.EffectComponent).Scale));
                game.WaitUntil(() => game.Minions.Count == 1);
                AssertAbout(1, game.SecondsUntil(() => game.Minions.Count == 2));
                AssertAbout(1, game.SecondsUntil(() => game.Minions.Count == 3));
                game.ClearMinions();

                // TryWaitUntil reports a timeout as false, so one wait serves both cases: a marker
                // within 8 seconds, or none in all that time. Clearing the minions keeps them off
                // the idle runner meanwhile.
                Assert.Equal(
                    dropsBarrels,
                    game.TryWaitUntil(
                        () =>
                        {
                            game.ClearMinions();
                            return game.Markers.Count > 0;
                        },
                        8
                    )
                );
                if (!dropsBarrels)
                    return;
                AssertAbout(1.2, game.SecondsUntil(() => game.Shots.Count > 0));
                Assert.InRange(game.Shots[0].VirtualPositionY, 12, 12.5);
                // OpenPortal has emptied the damage map, so anything above zero was dealt since
                // then.
                game.WaitUntil(() => game.DamageTaken > 0, 1);
            },
            EpisodeStageEnum.STAGE_5,
            stage =>
                stage.FirstObstacleModeData = new()
                {
                    WaveSize = 3,
                    WaveCount = 100,
                    TypeOptions = [mode],
                }
        );

    [Fact]
    public void A_second_chance_resumes_the_obstacle_mode_with_its_remaining_waves() =>
        Play(
            EpisodeEnum.PIRATE,
            game =>
            {
                var portal = OpenPortal(game);
                game.WaitUntil(() => game.Minions.Count == 1);
                // A hit of 1000 from the minion ends the run, which counts as a loss to an
                // obstacle and not to the boss.
                game.Run.Character.TakeHit(1000, game.Minions[0]);
                Assert.Equal(BossInPlayStateEnum.VICTORYFROMOBSTACLE, game.PlayState);

                TakeSecondChance(game);

                // Identifiers go into a set because a minion may be seen at more than one poll. Of
                // three waves of one, the first came out before the death, so two must follow.
                HashSet<uint> released = [];
                game.WaitUntil(() =>
                {
                    released.UnionWith(game.Minions.Select(minion => minion.SessionVO.UID));
                    game.ClearMinions();
                    return game.PlayState == BossInPlayStateEnum.TRANSITION_INTO_PLAY;
                });
                Assert.Equal(2, released.Count);
                game.WaitUntil(() => portal.IsCulled, 2);
                game.WaitUntil(() => game.Boss.ActiveAttack != null);
            },
            editStage: stage =>
                stage.FirstObstacleModeData = new()
                {
                    WaveSize = 1,
                    WaveCount = 3,
                    TypeOptions = [ObstacleModeEnum.WALKERS],
                }
        );

    [Fact]
    public void A_second_chance_in_mid_roll_finds_the_boss_behind_the_runner_again() =>
        Play(
            EpisodeEnum.JUNKYARD,
            game =>
            {
                var boss = game.Boss;
                // No second chance is offered in the first leg.
                boss.AngerState = BossAngerStateEnum.MEDIUM;
                game.CueAttack(BossBehaviourConstants.ID_JUNKYARD_ATTACK_ROLL);
                game.WaitUntil(() => boss.VirtualPositionX != 0);
                // Picks the lane on the side to which the boss has moved. A negative distance
                // behind then means that it has passed the runner and is ahead.
                game.SteerTo(boss.VirtualPositionX > 0 ? LaneEnum.RIGHT : LaneEnum.LEFT);
                game.WaitUntil(() => game.Behind(boss) < 0);
                game.LoseToTrack();
                game.WaitUntil(() => game.PlayState == BossInPlayStateEnum.VICTORYFROMOBSTACLE);
                Assert.True(game.Behind(boss) < 0);

                TakeSecondChance(game);

                game.WaitUntil(() =>
                {
                    Assert.Equal(boss.VirtualZDistanceProjectileRange, game.Behind(boss), 0.5f);
                    return boss.IsBossInPlay;
                });
            }
        );

    /// <summary>
    /// Expects a run that has just been lost. The order matters: accept the card, wait out the
    /// video, press on until the resume prompt shows, then start running again with the space key.
    /// </summary>
    private static void TakeSecondChance(GameDriver game)
    {
        var card = game.WaitFor<GameOverSecondChanceCard>();
        game.Tap(card.m_YesButton);
        game.Wait(VIDEO_SECONDS);
        game.PressOnUntil(
            () => game.Find<ViewGameContent>() is { SecondChanceResumePrompt.ActiveSelf: true },
            "the second chance"
        );
        game.Wait(1);
        game.Press(KeyEnum.SPACE);
    }

    /// <summary>
    /// Drives the boss out of play and returns the first portal. The 34 points take a boss of 100
    /// to 66, its first exit threshold. The damage map is cleared and the runner healed so that
    /// earlier hits do not count in later checks.
    /// </summary>
    private static Effect OpenPortal(GameDriver game)
    {
        game.CueAttack(BossBehaviourConstants.ID_PIRATE_ATTACK_SHOOTING);
        game.Boss.ApplyDamage(34);
        game.WaitUntil(() => game.Effects(EffectConstants.ID_MINION_SPAWNER).Count > 0);
        game.Run.GameSessionVO.DamageMap.Clear();
        game.HealRunner();
        return game.Effects(EffectConstants.ID_MINION_SPAWNER)[0];
    }
}
