/*
 * Checks what happens when weapons, hazards, obstacles, bombs and minions meet the runner or the
 * boss. Each test runs in QuietRun.Play, on an empty track with an idle boss, and places its own
 * objects through the extension members declared there. Where a test needs special rules it passes
 * an edit that changes the game definition, and where it needs an ability or a costume it passes a
 * prepare step for the profile. Because nothing else happens on the track, hit points can be
 * compared exactly.
 */
namespace Corvane.Pallor.WholeGame.Tests.Run;

public sealed class FightingTests
{
    [Fact]
    public void A_weapon_is_held_until_a_tap_and_then_hurts_the_boss_by_its_size() =>
        QuietRun.Play(game =>
        {
            foreach (var size in Enum.GetValues<WeaponSizeEnum>())
            {
                // Read anew for each size, since the boss keeps the damage of the earlier throws.
                int before = game.Session.BossSession.CurrentHitPoints;
                game.Arm(size);
                // A second pickup while a weapon is in hand must not replace it. Had it done so,
                // the damage below would be that of the small weapon for each size.
                game.Arm(WeaponSizeEnum.SMALL);
                Assert.NotNull(game.Runner.GetComponentInChildren<TertiaryVisual>());

                // In mid-jump, where a throw that shared the body's layer would lose its release.
                game.Swipe(0, 1);
                game.TapAt(new Vector2(Screen.Width, Screen.Height) / 2);
                game.Wait(2);

                // The damage follows the enum's value: a size with the value 2 takes 3 hit points.
                Assert.Equal((int)size + 1, before - game.Session.BossSession.CurrentHitPoints);
                Assert.Null(game.Session.CharacterSession.EquippedWeaponSession);
                Assert.Null(game.Runner.GetComponentInChildren<TertiaryVisual>());
            }
        });

    [Fact]
    public void A_weapon_thrown_below_a_platform_s_top_breaks_on_it() =>
        QuietRun.Play(game =>
        {
            game.Arm(WeaponSizeEnum.LARGE);
            // Four pieces of 3.25 make 13 units, so the road runs from 14 to 1 behind the runner
            // and stands in the way of a weapon thrown back from the ground.
            game.LayRaisedRoad(-14, LaneEnum.MIDDLE);
            game.Press(KeyEnum.SPACE);

            game.WaitUntil(() => game.Shows(EffectConstants.ID_GROUND_HIT), 1);
            // Leaves time for a weapon that had passed the platform to reach the boss, so that the
            // zero below means something.
            game.Wait(1);
            Assert.Equal(0, game.Session.DamageDealt);
        });

    [Fact]
    public void Lupin_loses_one_more_than_is_recorded_is_then_invincible_and_loses_nothing_under_a_shield() =>
        QuietRun.Play(
            game =>
            {
                var (session, lupin) = (game.Session, game.Session.CharacterSession);
                // Lays spikes at the given distances and returns the hit points lost in the next
                // 0.8 s. The distances count from the runner's position at the call.
                int HitPointsLostOn(params float[] spikes)
                {
                    int before = lupin.CurrentHitPoints;
                    foreach (float distance in spikes)
                        game.Items.HandleOnSpawnDanger(game.Ahead(distance));
                    game.Wait(0.8);
                    return before - lupin.CurrentHitPoints;
                }

                // The definition's damage of 2 costs Lupin 2 + 1 = 3. The second spikes meet a
                // runner who is still invincible and add nothing, or 6 would be gone.
                Assert.Equal(3, HitPointsLostOn(3, 8));
                // The map holds 4, twice the defined damage of 2, while 3 hit points were lost, so
                // the recorded figure can't be used to work out Lupin's health.
                Assert.Equal(4, session.DamageMap[DamageEnum.DANGER]);
                Assert.Equal(1, game.Runner.GetComponentInChildren<StarSwirl>()!.Alpha);

                // Lets the invincibility run out first, so that the shield alone can account for
                // the lack of damage.
                game.Wait(2);
                game.Press(KeyEnum.DIGIT_1);
                Assert.Equal(0, HitPointsLostOn(8));
                // The blocked amount includes Lupin's extra point: 2 + 1 = 3.
                Assert.Equal(3, session.DamageBlocked);
                Assert.True(game.Shows(EffectConstants.ID_SHIELD_FLASH));
            },
            CharacterEnum.LUPIN,
            prepare: QuietRun.Equip(AbilityTypeEnum.SHIELD),
            edit: game => game["DangerDefinitions"]![0]!["Damage"] = 2
        );

    [Fact]
    public void A_lethal_obstacle_closes_the_track_clears_and_a_second_chance_runs_on() =>
        QuietRun.Play(
            game =>
            {
                var runner = game.Session.CharacterSession;
                // One hit point left makes the obstacle lethal, and the soup behind it shows
                // whether the track is cleared.
                runner.CurrentHitPoints = 1;
                game.Items.HandleOnSpawnTallowSoupPickup(game.Ahead(8), TallowSoupTypeEnum.X1, false);
                game.Items.HandleOnSpawnObstacle(game.Ahead(3), ObstacleSizeEnum.LARGE);

                game.WaitUntil(() => runner.CurrentHitPoints == 0, 1);
                game.Wait(0.1);
                Assert.Empty(game.Actors(ActorTypeEnum.PICKUP));
                Assert.True(game.Shows(EffectConstants.ID_POOF));
                game.Wait(0.7);
                // The obstacle outlasts the other things on the track: it is still there about 0.8
                // s after the death and gone by about 1 s.
                Assert.Single(game.Actors(ActorTypeEnum.OBSTACLE));
                game.Wait(0.2);
                Assert.Empty(game.Actors(ActorTypeEnum.OBSTACLE));

                // The revival waits until the run has ended and game time stands still, so it
                // starts from the finished game-over state.
                game.WaitUntil(() => game.IsRunOver && GameTimer.Instance.DeltaTimeModifier == 0, 10);
                game.Runner.Revive();
                // A quarter of the 10 base hit points is 2.5, which comes out as 2. The speed
                // returns to its initial value.
                Assert.Equal((2, game.Run.InitialSetup.InitialCharacterSpeed), (runner.CurrentHitPoints, runner.Speed));
                Assert.False(game.Run.GameplayDirector.IsCharacterDead);
            },
            edit: game =>
            {
                game["CharacterDefinitions"]![0]!["BaseHitPoints"] = 10;
                game["InitialSetup"]!["CharacterSecondChanceHealthPercent"] = 0.25;
            }
        );

    [Fact]
    public void A_bomb_spares_its_dropper_and_hits_the_boss_once_without_splash() =>
        QuietRun.Play(
            game =>
            {
                game.Press(KeyEnum.DIGIT_1);
                game.Wait(0.2);
                // The bomb is still there 0.2 s after it was dropped at the runner's feet, so
                // touching its dropper hasn't set it off.
                var bomb = (Bomb)Assert.Single(game.Actors(ActorTypeEnum.BOMB));
                int damage = bomb.GetDamage();

                game.WaitUntil(() => game.Shows(EffectConstants.ID_BOMB_EXPLOSION), 1.5);
                // Waits well past the explosion, so that a second hit or a splash on the boss
                // would show up as more than the bomb's own damage.
                game.Wait(3);
                Assert.Equal(damage, game.Session.DamageDealt);
            },
            prepare: QuietRun.Equip(AbilityTypeEnum.BOMB)
        );

    [Fact]
    public void A_minion_that_runs_into_a_bomb_takes_the_hit_and_only_the_boss_the_splash() =>
        QuietRun.Play(
            game =>
            {
                var walker = game.Run.GameplayDirector.SpawnMinion(new(MinionOptionsEnum.WALKER))!;
                // The walker must be out of its portal and close behind, so that it runs into the
                // bomb soon after the drop.
                game.WaitUntil(() =>
                    walker.CollisionModule.IsCollidable && game.Runner.VirtualPositionZ - walker.VirtualPositionZ <= 5
                );
                int hitPoints = walker.MinionSessionVO.CurrentHitPoints;

                game.Press(KeyEnum.DIGIT_1);
                game.WaitUntil(() => game.Actors(ActorTypeEnum.BOMB).Count == 1, 1);
                var bomb = (Bomb)game.Actors(ActorTypeEnum.BOMB)[0];
                // Moves the bomb into the walker's path, whichever lane the walker took.
                bomb.VirtualPositionX = walker.VirtualPositionX;
                int damage = bomb.GetDamage();
                game.Wait(1);

                // The loss is exactly the bomb's damage. With the splash added it would be one
                // more, although the walker is well within the radius of 30.
                Assert.Equal(hitPoints - damage, walker.MinionSessionVO.CurrentHitPoints);
                Assert.Equal(1, game.Session.BossSession.TotalHitPoints - game.Session.BossSession.CurrentHitPoints);
            },
            prepare: QuietRun.Equip(AbilityTypeEnum.BOMB),
            edit: game =>
            {
                game["InitialSetup"]!["BombRadius"] = 30;
                game["InitialSetup"]!["BombSplashDamage"] = 1;
                // QuietRun sets this limit to 0, so a test that spawns minions has to raise it.
                game["StageDefinitions"]![0]!["MinionSpawnLimit"] = 2;
                // Enough hit points for the walker to survive, as a kill would cut the loss short
                // at zero.
                foreach (var minion in game["MinionDefinitions"]!.AsArray())
                    minion!["TotalHitPoints"] = 50;
            }
        );

    [Fact]
    public void Soup_on_a_platform_casts_its_shadow_on_the_platform() =>
        QuietRun.Play(game =>
        {
            game.LayRaisedRoad(10, LaneEnum.LEFT);
            // The road covers 10 to 23 ahead in the left lane, with its ramp ending at 13.25, so
            // the soup at 18 hangs over a flat platform. The other one hangs at the same height
            // over bare ground.
            foreach (var place in new[] { game.Ahead(18, LaneEnum.LEFT), game.Ahead(18) })
                game.Items.HandleOnSpawnTallowSoupPickup(
                    place with
                    {
                        Y = PlatformConstants.HEIGHT,
                    },
                    TallowSoupTypeEnum.X1,
                    false
                );
            game.Wait(0.1);

            // The order matters: the soup over the platform was spawned first and is expected
            // first.
            Assert.Equal(
                [PlatformConstants.HEIGHT, 0],
                game.Actors(ActorTypeEnum.PICKUP)
                    .Select(soup => soup.GetComponentInChildren<BlobShadow>()!.GroundHeight)
            );
        });

    [Fact]
    public void A_bomb_that_burns_down_splashes_what_is_in_range() =>
        QuietRun.Play(
            game =>
            {
                var order = new MinionSpawnDefinitionVO(MinionOptionsEnum.FLYER);
                var flyer = game.Run.GameplayDirector.SpawnMinion(order)!.MinionSessionVO;
                // Lets the flyer come out of its portal, which takes about a second, before its
                // hit points are read.
                game.Wait(1.5);
                int flyerHitPoints = flyer.CurrentHitPoints;

                game.Press(KeyEnum.DIGIT_1);
                game.Wait(1);

                // The fuse of 0.1 s ends before anything touches the bomb, so the boss and the
                // flyer each lose just the splash of 1.
                Assert.Equal(1, game.Session.BossSession.TotalHitPoints - game.Session.BossSession.CurrentHitPoints);
                Assert.Equal(flyerHitPoints - 1, flyer.CurrentHitPoints);
            },
            prepare: QuietRun.Equip(AbilityTypeEnum.BOMB),
            edit: game =>
            {
                game["InitialSetup"]!["BombDuration"] = 0.1;
                game["InitialSetup"]!["BombRadius"] = 30;
                game["InitialSetup"]!["BombSplashDamage"] = 1;
                game["StageDefinitions"]![0]!["MinionSpawnLimit"] = 2;
            }
        );

    [Fact]
    public void A_hit_flashes_the_runner_six_times() =>
        QuietRun.Play(game =>
        {
            var body = game.Runner.GetComponentInChildren<SkinnedMeshRenderer>()!;
            game.Items.HandleOnSpawnDanger(game.Ahead(2));
            int flashes = 0;
            (float last, bool wasRising) = (0, false);
            for (int frame = 0; frame < 150; frame++)
            {
                game.Step();
                // A flash is counted on the first rising frame after one that wasn't rising.
                // Strengths of 0, 0.5, 1, 0.5, 0, 0.5 give two flashes, since the step from 0.5 to
                // 1 continues the first.
                bool isRising = body.ColorAdd.A > last;
                if (isRising && !wasRising)
                    flashes++;
                (last, wasRising) = (body.ColorAdd.A, isRising);
            }

            // The last strength must be 0, so the flashing has also ended within the 150 frames.
            Assert.Equal((6, 0f), (flashes, last));
        });

    [Theory]
    [InlineData("grinwick_bonus_4")]
    [InlineData("grinwick_gold")]
    public void A_runner_in_costume_still_moves_holds_weapons_and_pulls_faces(string skinID) =>
        QuietRun.Play(
            game =>
            {
                // Single throws unless the costume has exactly one skinned part named Face, so a
                // costume without a face fails here.
                var face = game
                    .Runner.GetComponentsInChildren<SkinnedMeshRenderer>()
                    .Single(renderer => renderer.Name == "Face");
                // Both values are taken before the pickup: the texture offset shows a change of
                // expression, the bone's rotation shows that the animation drives the costume's
                // skeleton.
                var (calm, stance) = (face.SharedMaterial!.MainTextureOffset, face.Bones[0].LocalRotation);

                game.Arm(WeaponSizeEnum.MEDIUM);

                Assert.NotEqual(calm, face.SharedMaterial!.MainTextureOffset);
                Assert.NotEqual(stance, face.Bones[0].LocalRotation);
                Assert.Equal(
                    "Grip",
                    game.Runner.GetComponentInChildren<TertiaryVisual>()!.Transform.Parent!.Parent!.Name
                );
            },
            prepare: user =>
            {
                user.GiveCharacterSkin(skinID);
                user.SetActiveCharacterSkin(CharacterEnum.GRINWICK, skinID);
            }
        );
}
