/*
 * Plays out the bosses' attacks in a duel that Play sets up for an episode. The tests cue attack
 * commands, let the game run until a condition holds, and check damage, timing, positions and
 * sounds. The theories cover the attacks of each episode; the facts pin down single attacks of the
 * pirate and junkyard bosses. For the dodging test, StruckLanes tells which lanes are in danger
 * and IsHarmful whether a lane can hurt at that moment. AssertNothingLeftBehind, called between
 * attacks, keeps one from colouring the next.
 */
using static Corvane.Pallor.ContentModel.BossBehaviourConstants;
using static Corvane.Pallor.WholeGame.Tests.Bosses.Duel;

namespace Corvane.Pallor.WholeGame.Tests.Bosses;

public sealed class AttackTests
{
    private static readonly bool[] s_Dodges = [false, true];

    /// <summary>
    /// Built from the enum, so a new episode is tested without a change here, but it needs an entry
    /// in EPISODE_ATTACKS.
    /// </summary>
    public static TheoryData<EpisodeEnum> Episodes => [.. Enum.GetValues<EpisodeEnum>()];

    [Theory]
    [MemberData(nameof(Episodes))]
    public void Each_attack_hurts_a_runner_in_the_struck_lane_and_spares_one_who_dodges_at_every_intensity(
        EpisodeEnum episode
    ) =>
        Play(
            episode,
            game =>
            {
                // Each attack, with the thrown obstacle added to the episode's own, meets each
                // intensity twice in the same duel: first with a runner who steps into the danger,
                // then with one who avoids it.
                foreach (var id in BossJourneys.EPISODE_ATTACKS[episode].Append(ID_ATTACK_THROWN_OBSTACLE))
                foreach (var intensity in Enum.GetValues<AttackIntensityEnum>())
                foreach (var dodges in s_Dodges)
                {
                    var attack = game.CueAttack(id, intensity);
                    // Damage adds up over the whole duel, so only the growth since the cue tells
                    // whether this attack hurt.
                    var before = game.DamageTaken;
                    LaneEnum? firstPillar = null;

                    // An aim may follow the runner during the warning, as the tentacle's does for
                    // a while, so a dodge made too early could draw the strike along.
                    game.WaitUntil(() => attack.ElapsedTelegraphTime >= attack.TelegraphLoopDuration);
                    game.WaitUntil(() =>
                    {
                        // Read anew at each step, because shots and markers move. A rolling boss
                        // threatens its own side and the middle, a barrel the lane it is in, and
                        // other attacks the lane of their first marker.
                        var struck = StruckLanes(game, attack);
                        // Pillars come down on every lane; the way through is into the lane that the first has just left.
                        if (
                            attack is BossArtilleryAttackCommand
                            && firstPillar == null
                            && struck is [var marked]
                            && IsHarmful(game, marked)
                        )
                            firstPillar = marked;
                        // While the first pillar still harms its lane, nothing counts as struck
                        // and the runner holds still. Afterwards the other two lanes do: with the
                        // first pillar on LEFT, a dodger moves to LEFT and the other runner into
                        // MIDDLE or RIGHT.
                        if (firstPillar is { } safe)
                            struck = IsHarmful(game, safe) ? [] : [.. Enum.GetValues<LaneEnum>().Except([safe])];
                        // The dodger takes the nearest free lane: with LEFT and MIDDLE struck,
                        // that is RIGHT. One lane has to be free, since MinBy throws on an empty
                        // sequence of enum values.
                        if (struck is [var first, ..])
                            game.SteerTo(
                                dodges
                                    ? Enum.GetValues<LaneEnum>().Except(struck).MinBy(lane => Math.Abs(lane - first))
                                    : first
                            );
                        // Markers and live shots can outlast the command and still hurt, so damage
                        // is judged only when all three are gone.
                        return attack.IsDisposed && game.Markers.Count == 0 && !game.HasLiveShot;
                    });

                    // A bouncing barrel may sail over a runner who stands still.
                    var mayMiss = id == ID_ATTACK_THROWN_OBSTACLE && intensity != AttackIntensityEnum.EASY;
                    // The comparison demands that being hurt and dodging differ: a dodger must be
                    // unhurt, the other runner hurt. Where a barrel may miss, only the dodger is
                    // judged.
                    if (dodges || !mayMiss)
                        Assert.True(game.DamageTaken > before != dodges, $"{id} at {intensity}, dodging: {dodges}");
                    game.AssertNothingLeftBehind();
                }

                // Summoning is checked apart, by its minion and not by damage. Exactly one must
                // come at each intensity, and it is cleared away so that the next count starts
                // from none.
                foreach (var intensity in Enum.GetValues<AttackIntensityEnum>())
                {
                    var summons = game.CueAttack(ID_ATTACK_SPAWN_MINIONS, intensity);
                    game.WaitUntil(() => summons.IsDisposed);
                    Assert.Single(game.Minions);
                    game.Wait(1);
                    game.ClearMinions();
                }
            }
        );

    [Theory]
    [MemberData(nameof(Episodes))]
    public void A_long_pause_or_a_daze_at_any_moment_of_an_attack_leaves_nothing_stuck(EpisodeEnum episode) =>
        Play(
            episode,
            game =>
            {
                foreach (var id in BossJourneys.EPISODE_ATTACKS[episode].Append(ID_ATTACK_THROWN_OBSTACLE))
                {
                    var attack = game.CueAttack(id, AttackIntensityEnum.HARD);
                    // The length adds up the attack's running time in steps of 0.1 seconds,
                    // leaving out the pauses, and later sets how far the dazes reach.
                    var (length, hasHadLongPause) = (0.0, false);
                    for (; !attack.IsDisposed; length += 0.1)
                    {
                        // An attack that got stuck fails here after 15 seconds of play and does
                        // not loop for ever.
                        Assert.InRange(length, 0, 15);
                        game.Wait(0.1);
                        // Sampled just before the pause and compared just after it: a pause may
                        // neither change the boss's clip nor switch a striking volume on or off.
                        var (clip, isStriking) = (game.BossClip, game.IsAnyVolumeOn);
                        // Long enough for a landed pillar that ignored the pause to drift off the track.
                        var isLong =
                            !hasHadLongPause
                            && game.FindAll<AudioElement>()
                                .Exists(sound =>
                                    sound is { IsPlaying: true, ClipKey: { } key }
                                    && key.EndsWith("Impact.wav", StringComparison.Ordinal)
                                );
                        // At most one pause per attack is long, at the first step that finds an
                        // impact sound playing; the others last a quarter of a second.
                        game.PauseFor(isLong ? 15 : 0.25);
                        hasHadLongPause |= isLong;
                        Assert.Equal((clip, isStriking), (game.BossClip, game.IsAnyVolumeOn));
                        // Hits would otherwise add up from attack to attack and could end the run
                        // before the test is done.
                        game.HealRunner();
                    }
                    game.AssertNothingLeftBehind();

                    // A fresh attack is dazed at 0.4 seconds, the next at 1.2, then 2.0 and so on,
                    // below the measured length: an attack of 3 seconds is dazed four times.
                    for (var moment = 0.4; moment < length; moment += 0.8)
                    {
                        game.CueAttack(id, AttackIntensityEnum.HARD);
                        game.Wait(moment);
                        game.Daze();
                        // A daze may take hold late, as it does when a rolling boss is close, so
                        // its start has to be awaited before its end.
                        game.WaitUntil(() => game.Boss.IsDazed);
                        game.AssertNothingLeftBehind();
                        game.WaitUntil(() => !game.Boss.IsDazed);
                    }

                    // After all the interruptions, an undisturbed attack must still run to its
                    // end.
                    var next = game.CueAttack(id, AttackIntensityEnum.HARD);
                    game.WaitUntil(() => next.IsDisposed);
                }
            }
        );

    [Theory]
    [MemberData(nameof(Episodes))]
    public void Leaving_a_run_in_the_middle_of_a_strike_logs_no_error_and_leaves_the_boss_silent(EpisodeEnum episode) =>
        Play(
            episode,
            game =>
            {
                foreach (var id in BossJourneys.EPISODE_ATTACKS[episode])
                {
                    game.CueAttack(id, AttackIntensityEnum.DREAD);
                    // The run is left while a striking volume is on or, for attacks that work by
                    // shots, when a shot has come close.
                    game.WaitUntil(() => game.IsAnyVolumeOn || game.Shots.Exists(shot => game.Behind(shot) < 6));
                    game.App.ExitGameToMainMenu();
                    game.ReachMenu().Wait(3);

                    // One endless sound may remain at the menu; a loop left over from the boss
                    // would make it two.
                    Assert.Single(
                        game.FindAll<AudioElement>(),
                        sound => sound is { IsPlaying: true, Loops: AudioElement.INFINITE_LOOPS }
                    );
                    // The round has ended at the menu, so the next attack needs a new duel.
                    game.StartDuel(episode);
                }
            }
        );

    [Fact]
    public void The_tentacle_follows_the_runner_until_its_aim_locks_and_its_wave_grows() =>
        Play(
            EpisodeEnum.PIRATE,
            game =>
            {
                var attack = game.CueAttack(ID_PIRATE_ATTACK_TENTACLE);
                game.WaitUntil(() => attack.ElapsedTelegraphTime >= 1.4f);
                var marker = Assert.Single(game.Markers);
                // At 1.4 seconds the marker still follows. The runner goes to the lane at x = 2,
                // and by 1.6 the marker must be on its way there without having arrived.
                game.SteerTo(LaneEnum.LEFT);
                game.WaitUntil(() => attack.ElapsedTelegraphTime >= 1.6f);
                Assert.InRange(marker.VirtualPositionX, 0.5f, 1.9f);
                // The aim has locked by now, so stepping back to the middle may not draw the
                // marker along: it still ends at 2.
                game.SteerTo(LaneEnum.MIDDLE);
                game.WaitUntil(() => attack.ElapsedTelegraphTime >= 1.98f);

                Assert.Equal(2, marker.VirtualPositionX, 0.01f);
                Assert.Equal(-25, game.BossYaw, 0.1f);
                var toMarker = marker.Transform.Position - game.Boss.Transform.Position;
                // Each product factor is a sideways part measured along the boss's right axis. The
                // product is positive only if the boss faces the same side as the marker lies on,
                // whatever the sign of its yaw means.
                Assert.True(
                    Vector3.Dot(game.Boss.Orientation.Forward, game.Boss.Transform.Right)
                        * Vector3.Dot(toMarker, game.Boss.Transform.Right)
                        > 0
                );

                AssertAbout(1.25, game.SecondsUntil(() => marker.IsCulled));
                game.WaitUntil(() => game.Behind(game.Shots[0]) <= 0);
                // The wave is measured at the moment the first shot draws level with the runner.
                AssertAbout(1.1, game.Effects(EffectConstants.ID_PIRATE_SMASH_WAVE)[0].Transform.LocalScale.X);
            }
        );

    [Fact]
    public void Three_gold_pillars_rise_and_then_one_falls_on_each_lane_a_second_apart() =>
        Play(
            EpisodeEnum.PIRATE,
            game =>
            {
                var attack = game.CueAttack(ID_PIRATE_ATTACK_ARTILLERY);
                Dictionary<uint, double> beams = [];
                Dictionary<uint, (double At, float X)> sprays = [];
                game.WaitUntil(() =>
                {
                    // TryAdd keeps the first entry for each UID, so each beam and spray is timed
                    // at the step where it is first seen, although the search repeats.
                    game.Actors<BeamWeapon>(ActorTypeEnum.BOSS_BEAM_WEAPON)
                        .ForEach(beam => beams.TryAdd(beam.SessionVO.UID, game.Host.Clock.Seconds));
                    game.Effects(EffectConstants.ID_GOLD_PILLAR_PARTICLES)
                        .ForEach(spray =>
                            sprays.TryAdd(spray.SessionVO.UID, (game.Host.Clock.Seconds, spray.VirtualPositionX))
                        );
                    return attack.IsDisposed;
                });

                var fired = beams.Values.Order().ToArray();
                Assert.Equal(6, fired.Length);
                // Six beams in order of time: the first three rise a third of a second apart, the
                // last three fall one second apart, and each spray appears two seconds after its
                // falling beam. If that beam is fired at 5 seconds, the spray is due at 7.
                foreach (var (i, landing) in sprays.Values.Order().Index())
                {
                    AssertAbout(i / 3.0, fired[i] - fired[0]);
                    AssertAbout(i, fired[3 + i] - fired[3]);
                    AssertAbout(2, landing.At - fired[3 + i]);
                }
                // One spray for each lane, in whatever order they fell.
                Assert.Equal([-2, 0, 2], sprays.Values.Select(spray => spray.X).Order());
            }
        );

    [Fact]
    public void A_rolling_boss_cannot_be_dazed_up_close_and_one_dazed_in_its_drop_reaches_the_ground() =>
        Play(
            EpisodeEnum.JUNKYARD,
            game =>
            {
                game.CueAttack(ID_JUNKYARD_ATTACK_ROLL);
                game.WaitUntil(() => game.Behind(game.Boss) < 2.3f);
                // This close, the daze is put off and not lost: it is refused here, yet takes hold
                // further down without a second call, once the boss has dropped back into place.
                game.Daze();
                Assert.False(game.Boss.IsDazed);
                game.WaitUntil(() => game.Boss.VirtualPositionZ > game.Run.CameraRig.VirtualPositionZ - 1);
                game.WaitUntil(() => game.Boss.VirtualPositionY > 0);
                // Timed from the first step that finds the boss in the air. It then has to stand
                // in the middle, at its projectile distance from the runner.
                AssertAbout(0.2, game.SecondsUntil(() => game.Boss.VirtualPositionY == 0), 0.04);
                Assert.Equal(
                    (0, game.Boss.VirtualZDistanceProjectileRange),
                    (game.Boss.VirtualPositionX, game.Boss.VirtualZDistanceToCharacter)
                );
                game.WaitUntil(() => game.Boss.IsDazed);

                game.CueAttack(ID_JUNKYARD_ATTACK_ROLL);
                // The second daze comes in the middle of the drop and, unlike the first, takes
                // hold at once.
                game.WaitUntil(() => game.Boss.VirtualPositionY is > 0 and < 7);
                game.Daze();
                Assert.True(game.Boss.IsDazed);
                game.AssertNothingLeftBehind();
            }
        );

    [Fact]
    public void A_daze_drops_the_attack_slows_the_boss_and_slides_it_to_the_middle() =>
        Play(
            EpisodeEnum.JUNKYARD,
            game =>
            {
                var roll = game.CueAttack(ID_JUNKYARD_ATTACK_ROLL);
                game.WaitUntil(() => roll.ElapsedTelegraphTime > 0.3f);
                game.Daze();

                Assert.True(roll.IsDisposed);
                Assert.Equal(0.7f, game.BossBody.Speed);
                Assert.Contains(
                    game.FindAll<AudioElement>(),
                    sound => sound is { IsPlaying: true, ClipKey: "SlurpenDazedLoop.wav" }
                );
                // The roll's warning has moved the boss aside. It has to slide back, not jump, so
                // the way must take at least half a second.
                Assert.InRange(game.SecondsUntil(() => game.Boss.VirtualPositionX == 0), 0.5, 2.05);
                // The boss's next attack shows that the daze is over; by then no ability may be
                // active and the body must have its normal speed again.
                game.WaitUntil(() => game.Boss.ActiveAttack != null);
                Assert.Null(game.Run.GameSessionVO.ActiveAbilityDefinition);
                Assert.Equal(1, game.BossBody.Speed);
            }
        );

    [Fact]
    public void A_touch_knocks_a_landed_utensil_away_once_however_often_it_is_repeated() =>
        Play(
            EpisodeEnum.JUNKYARD,
            game =>
            {
                game.CueAttack(ID_JUNKYARD_ATTACK_THROW);
                // Shots are there but none is live any more, so the utensil touched below has
                // already landed.
                game.WaitUntil(() => game.Shots.Count > 0 && !game.HasLiveShot);
                var utensil = game.Shots[0];

                // The touch is repeated at each step. If each one started the flight afresh, it
                // would never end; it has to be over about a second after the first.
                var flight = game.SecondsUntil(() =>
                {
                    utensil.NonDamagingCollisionDetected();
                    return utensil.IsCulled;
                });

                AssertAbout(1, flight);
            }
        );

    /// <summary>
    /// Asks the boss's ground collider for the lane, since a marker already shows while the lane is
    /// still harmless.
    /// </summary>
    private static bool IsHarmful(GameDriver game, LaneEnum lane) =>
        game.Boss.BossCollisionRig.GetCollider(BossCollisionRig.GroundTargetOf(lane)).SceneObject.ActiveSelf;

    /// <summary>What a player who reads the warnings would take to be in danger next.</summary>
    private static LaneEnum[] StruckLanes(GameDriver game, BossBaseAttackCommand attack) =>
        attack switch
        {
            JunkyardAttackRollCommand when game.Boss.VirtualPositionX != 0 =>
            [
                game.Boss.VirtualPositionX > 0 ? LaneEnum.LEFT : LaneEnum.RIGHT,
                LaneEnum.MIDDLE,
            ],
            BossAttackThrownObstacleCommand => [.. game.Shots.Select(barrel => barrel.LaneModule.CurrentLane)],
            _ => [.. game.Markers.Take(1).Select(marker => marker.LaneModule.CurrentLane)],
        };
}
