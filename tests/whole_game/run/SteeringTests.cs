/*
 * Steers the runner with swipes, jumps and stomps, and checks where it, the camera and the track
 * end up. The first test launches a device and goes through the menu, since it watches the opening
 * of a run; the others start from QuietRun.Play. Input goes in through game.Swipe and game.Press
 * or straight to the runner, and Wait, WaitUntil and Step then advance the game. The waits are
 * part of the checks, because many assertions hold only at a certain moment of a move.
 */
namespace Corvane.Pallor.WholeGame.Tests.Run;

public sealed class SteeringTests
{
    [Fact]
    public void The_run_opens_paused_and_glides_to_a_view_of_the_runner_with_the_boss_beyond()
    {
        using var device = new TestDevice();
        device.Launch(game =>
        {
            game.ReachMenu().App.GoToGame(EpisodeEnum.PIRATE, EpisodeStageEnum.STAGE_1, CharacterEnum.GRINWICK);
            // The run's setup and camera rig can be read only after the game data manager exists
            // and has its rig.
            game.WaitUntil(() => GameDataManager.Instance?.CameraRig is not null);
            var (setup, rig) = (game.Run.InitialSetup, game.Run.CameraRig);
            game.Wait(0.5);
            // Half a second in, the runner has not left its starting point, which shows that the
            // run is paused.
            Assert.Equal(setup.InitialCharacterVirtualZ, game.Runner.VirtualPositionZ);
            Assert.Equal(setup.CameraRigEpisodeIntroDefinition.VirtualPosition.Z, rig.VirtualZFromTargetActor);

            game.WaitUntil(() => game.Runner.VirtualPositionZ > setup.InitialCharacterVirtualZ);
            // Read as soon as the runner has moved, so the glide is timed from the end of the
            // pause.
            double resumedAt = game.Host.Clock.Seconds;
            // This swipe comes during the glide and must have no effect: the runner is still
            // expected in the middle lane below.
            game.Swipe(1, 0);
            game.WaitUntil(() => rig.VirtualZFromTargetActor == setup.CameraRigBossFightDefinition.Pivot.Z);
            // A higher speed shortens the glide: a transition time of 2 at speed 0.5 would take 4
            // seconds.
            Assert.Equal(
                setup.CameraRigTransitionTime / setup.CameraRigBossFightDefinition.TransitionSpeed,
                game.Host.Clock.Seconds - resumedAt,
                0.1
            );

            game.WaitUntil(() => game.IsSteering && game.Run.Boss.IsBossInPlay);
            Assert.Equal(LaneEnum.MIDDLE, game.Runner.LaneModule.CurrentLane);
            // The camera stands further along the track than the runner, which is why a swipe to
            // the right leads to the LEFT lane in the next test.
            Assert.True(rig.VirtualPositionZ > game.Runner.VirtualPositionZ);
            Assert.InRange(game.OnScreen(game.Run.Boss).Y, game.OnScreen(game.Runner).Y, 1);
        });
    }

    [Fact]
    public void A_swipe_moves_the_runner_that_way_on_the_screen_and_stops_at_the_edge() =>
        QuietRun.Play(game =>
        {
            foreach (var mode in new[] { CameraModeEnum.BOSS_FIGHT, CameraModeEnum.OBSTACLE })
            {
                game.Run.CameraRig.TransitionToMode(mode, immediate: true);
                game.Swipe(1, 0);
                // One swipe already reaches the edge lane, so the second has nowhere to go and
                // must change nothing.
                game.Swipe(1, 0);
                game.Wait(0.4);
                Assert.Equal(LaneEnum.LEFT, game.Runner.LaneModule.CurrentLane);
                Assert.InRange(game.OnScreen(game.Runner).X, 0.6, 0.9);

                // A single swipe back reaches the centre, which also leaves the runner in place
                // for the next camera mode.
                game.Swipe(-1, 0);
                game.Wait(0.4);
                Assert.Equal(0, game.Runner.VirtualPositionX);
            }
        });

    [Fact]
    public void A_third_jump_waits_for_the_landing_and_a_stomp_strikes_the_ground() =>
        QuietRun.Play(game =>
        {
            // Three swipes come before the fall, yet two jumps are counted, so the third is
            // refused in the air.
            for (int i = 0; i < 3; i++)
                game.Swipe(0, 1);
            game.WaitUntil(() => game.Runner.GravityModule.IsFallingDown);
            Assert.Equal(2, game.Session.JumpCount);

            game.Swipe(0, 1);
            Assert.Equal(2, game.Session.JumpCount);
            // No further swipe is made, so the count can reach 3 only if the one made during the
            // fall was kept until the landing.
            game.WaitUntil(() => game.Session.JumpCount == 3, 1);

            // Gives the new jump time to leave the ground, so that the stomp starts in the air.
            game.Wait(0.15);
            game.Swipe(0, -1);
            game.WaitUntil(() => game.Shows(EffectConstants.ID_GROUND_HIT), 0.5);
            Assert.Equal(0, game.Runner.VirtualPositionY);
        });

    [Fact]
    public void A_ramp_lifts_the_runner_and_a_platform_s_side_turns_it_back() =>
        QuietRun.Play(game =>
        {
            game.LayRaisedRoad(3, LaneEnum.MIDDLE);
            game.Wait(0.6);
            Assert.Equal(PlatformConstants.HEIGHT, game.Runner.VirtualPositionY);
            game.Wait(2);
            Assert.Equal(0, game.Runner.VirtualPositionY);

            game.LayRaisedRoad(1, LaneEnum.LEFT);
            game.Wait(0.4);
            // A right swipe heads for LEFT, where the raised road now runs alongside, so staying
            // in MIDDLE shows that its side blocked the move.
            game.Swipe(1, 0);
            Assert.Equal(LaneEnum.MIDDLE, game.Runner.LaneModule.CurrentLane);
        });

    [Fact]
    public void A_stomp_that_meets_a_platform_s_front_lands_on_top_and_can_jump_again() =>
        QuietRun.Play(game =>
        {
            var runner = game.Runner;
            runner.Jump();
            game.WaitUntil(() => runner.GravityModule.IsFallingDown);
            runner.Stomp();
            // The platform is laid only when the runner is already below its top; any sooner, the
            // runner could come down on it from above.
            game.WaitUntil(() => runner.VirtualPositionY < PlatformConstants.HEIGHT);
            game.LayRaisedRoad(-3.5f, LaneEnum.MIDDLE);

            game.Wait(0.1);
            Assert.Equal((false, PlatformConstants.HEIGHT), (runner.IsStomping, runner.VirtualPositionY));
            runner.Jump();
            // The second jump counts only if meeting the platform has ended the stomp and given
            // the runner footing.
            Assert.Equal(2, game.Session.JumpCount);
        });

    [Fact]
    public void Hiding_the_quit_dialog_resumes_only_a_run_that_it_paused() =>
        QuietRun.Play(game =>
        {
            void ShowAndHideQuitDialog()
            {
                Subscriber.Instance.Issue(SubscriberConstants.ANDROID_QUIT_DIALOG_SHOWING);
                Assert.Equal(0, GameTimer.Instance.DeltaTimeModifier);
                // Swiped while time stands still. The wait after hiding would let a kept swipe
                // move the runner, and X must still be 0.
                game.Swipe(1, 0);
                Subscriber.Instance.Issue(SubscriberConstants.ANDROID_QUIT_DIALOG_HIDING);
                game.Wait(0.3);
            }

            ShowAndHideQuitDialog();
            Assert.Equal(1, GameTimer.Instance.DeltaTimeModifier);
            Assert.Equal(0, game.Runner.VirtualPositionX);

            // The run is now paused before the dialog appears, so hiding the dialog must leave the
            // time modifier at 0.
            game.Press(KeyEnum.P);
            game.Wait(1);
            ShowAndHideQuitDialog();
            Assert.Equal(0, GameTimer.Instance.DeltaTimeModifier);
        });

    [Fact]
    public void Ten_minutes_of_curved_track_recentre_unseen_and_leave_nothing_behind() =>
        QuietRun.Play(game =>
        {
            const int SECONDS = 600;
            var setup = game.Run.InitialSetup;
            double startMeters = game.Session.MetersTravelled;
            // The distance covered in one frame: a speed of 30 at 60 frames a second would give
            // 0.5.
            float step = setup.InitialCharacterSpeed / Time.FRAMES_PER_SECOND;
            Segment? landmark = null;
            Vector3 lastSeen = default;
            for (int frame = 0; frame < SECONDS * Time.FRAMES_PER_SECOND; frame++)
            {
                game.Step();
                // The runner's own position must stay within one spline part of its start, however
                // far it has travelled, with 0.5 of slack at both ends.
                Assert.InRange(
                    game.Runner.VirtualPositionZ - setup.InitialCharacterVirtualZ,
                    -0.5,
                    setup.SplineVirtualZLengthPerPart + 0.5
                );

                // Seen from the runner, the ground only ever slides by one frame's travel.
                if (landmark is not null)
                    Assert.Equal(
                        step,
                        Vector3.Distance(lastSeen, landmark.Transform.Position - game.Runner.Transform.Position),
                        0.02
                    );
                // Chosen anew after each check, so a segment is compared over one frame and may
                // then leave the track. The first frame has no landmark and skips the comparison.
                landmark = game.Actors(ActorTypeEnum.SEGMENT)
                    .Cast<Segment>()
                    .First(segment => segment.VirtualPositionZ > setup.InitialCharacterVirtualZ - 30);
                // Kept relative to the runner, so a recentring that shifts both alike cancels out.
                lastSeen = landmark.Transform.Position - game.Runner.Transform.Position;
            }

            Assert.Equal(
                SECONDS * setup.InitialCharacterSpeed,
                game.Session.MetersTravelled - startMeters,
                SECONDS * setup.InitialCharacterSpeed * 0.005
            );
            // Actors that were not removed would pile up over ten minutes and pass 20, while fewer
            // than 8 would mean that the track had run out.
            Assert.InRange(Enum.GetValues<ActorTypeEnum>().Sum(type => game.Actors(type).Count), 8, 20);
        });
}
