/*
 * Plays runs through the real menus and measures how intro, countdown, pause, tutorial and
 * counters behave over time. TestDevice.PlayFromMenu serves the tests that need one launch, while
 * those about what is remembered create a TestDevice and launch it twice. Two signals tell the
 * phases of a run apart: GameTimer's DeltaTimeModifier is 0 while the run is frozen, and
 * IsSteering turns true once the player has control. SecondsUntil measures how long a change
 * takes, and Duel.AssertAbout allows for some tolerance.
 */
using Corvane.Pallor.WholeGame.Tests.Bosses;

namespace Corvane.Pallor.WholeGame.Tests.UIGame;

public sealed class DisplayTests
{
    [Fact]
    public void A_run_opens_frozen_under_its_intro_and_counts_down_before_it_can_be_steered() =>
        TestDevice.PlayFromMenu(game =>
        {
            game.App.GoToGame(EpisodeEnum.PIRATE, EpisodeStageEnum.STAGE_1, CharacterEnum.GRINWICK);
            var goals = game.WaitFor<EpisodeIntroControl>().m_GoalsRoot;
            // The measurement below starts when the third goal has appeared, so the 5.26 s do not
            // include laying them out.
            game.WaitUntil(() => goals.ChildCount == 3);
            Duel.AssertAbout(5.26, game.SecondsUntil(() => GameTimer.Instance.DeltaTimeModifier > 0));

            // Pressed during the countdown. The character must still be in the middle lane when
            // steering begins, so the key is dropped and not saved up.
            game.Press(KeyEnum.LEFT);
            Duel.AssertAbout(3.2, game.SecondsUntil(() => game.IsSteering));
            Assert.Equal(LaneEnum.MIDDLE, game.Run.Character.LaneModule.CurrentLane);
            Duel.AssertAbout(1, game.SecondsUntil(() => game.Hud.Header.AnchoredPosition.Y == 0));
        });

    [Fact]
    public void A_skipped_intro_ends_soon_and_the_run_then_waits_for_an_open_quit_dialog() =>
        TestDevice.PlayFromMenu(game =>
        {
            game.App.GoToGame(EpisodeEnum.PIRATE, EpisodeStageEnum.DREAD, CharacterEnum.GRINWICK);
            game.Tap(game.Hud.IntroSkipButton);
            var intro = game.WaitFor<EpisodeIntroControl>();
            Assert.Empty(game.FindAll<GoalControl>());
            // Asks to quit while the skipped intro is still on its way out, so the dialog is open
            // when the run would start.
            game.Press(KeyEnum.ESCAPE);
            Duel.AssertAbout(1.5, game.SecondsUntil(() => intro.IsDisposed));

            // Longer than the 3.2 s of a countdown, so a run that ignored the dialog would be
            // moving by now.
            game.Wait(5);
            Assert.Equal(0, GameTimer.Instance.DeltaTimeModifier);
            game.Answer("NO");
            // The limit of 2 s is shorter than a full countdown, so none may start after the
            // answer.
            game.WaitUntil(() => game.IsSteering, 2);
        });

    [Fact]
    public void An_ability_stands_still_through_a_pause_and_keeps_the_others_waiting() =>
        TestDevice.PlayFromMenu(game =>
        {
            game.EquipAbilities(AbilityTypeEnum.MAGNET, AbilityTypeEnum.SHIELD);
            game.StartCalmRun();
            var run = game.Run.GameSessionVO;
            // The first control belongs to the ability equipped first, the magnet.
            var meter = game.Hud.AbilityControls[0].m_ActivationMeter;
            game.Press(KeyEnum.DIGIT_1);
            game.Wait(1);
            game.Press(KeyEnum.DIGIT_2);
            // While the magnet is active, the second key must neither start the shield nor use it
            // up.
            Assert.Equal(0, run.GetAbilityUseCount(AbilityTypeEnum.SHIELD));

            game.Press(KeyEnum.P);
            // Read right after the key. The long wait and the countdown that follow must leave the
            // meter within 0.01 of this.
            float left = meter.FillAmount;
            game.WaitForPlayIn<ModalPauseContent>();
            game.Wait(20);
            // The key that paused the run takes it back.
            game.Press(KeyEnum.P);
            Duel.AssertAbout(3.2, game.SecondsUntil(() => GameTimer.Instance.DeltaTimeModifier > 0));
            Duel.AssertAbout(left, meter.FillAmount, 0.01);
            // One second of the duration had passed before the pause, so all of the rest must
            // still be left.
            Duel.AssertAbout(
                run.ActiveAbilityDefinition!.GetDurationForLevel(1) - 1,
                game.SecondsUntil(() => run.ActiveAbilityDefinition is null),
                0.2
            );

            game.Wait(0.2);
            game.Press(KeyEnum.DIGIT_1);
            game.Press(KeyEnum.DIGIT_2);
            // The shield can start now that the magnet has ended. The magnet's count stays at 1,
            // so its key did not start it a second time.
            Assert.Equal(
                (1, 1),
                (run.GetAbilityUseCount(AbilityTypeEnum.MAGNET), run.GetAbilityUseCount(AbilityTypeEnum.SHIELD))
            );
        });

    [Fact]
    public void A_marker_and_a_draining_health_bar_stand_still_through_a_pause_and_its_countdown() =>
        TestDevice.PlayFromMenu(game =>
        {
            var walker = game.StartCalmRun(EpisodeEnum.JUNKYARD).Summon(MinionOptionsEnum.WALKER);
            var marker = game.WaitFor<MinionTelegraphTargetEffect>().m_Target;
            var hud = game.Hud;
            // Gathers everything that must stand still in one tuple, which compares by value, so a
            // single assertion covers the marker, the walker and the health bar.
            object Look() =>
                (
                    marker.Color,
                    marker.Transform.LocalScale,
                    game.Behind(walker),
                    hud.BossHealthFillAnim.SizeDelta,
                    hud.BossHealthFillGlow.Alpha
                );
            game.Boss.ApplyDamage(20);
            game.Wait(0.1);

            game.Press(KeyEnum.P);
            var paused = Look();
            // Makes sure that the bar is still draining when the run is paused. Otherwise standing
            // still would prove nothing.
            Assert.True(hud.BossHealthFillAnim.SizeDelta.X > hud.BossHealthFill.SizeDelta.X);
            game.Tap("BACK TO GAME");
            // Three seconds end just before the 3.2 s countdown does, so the comparison also
            // covers that.
            game.Wait(3);
            Assert.Equal(paused, Look());

            // Both animations must then run to their end, which shows that they were held and not
            // broken off.
            game.WaitUntil(() => hud.BossHealthFillAnim.SizeDelta == hud.BossHealthFill.SizeDelta, 2);
            game.WaitUntil(() => !marker.SceneObject.ActiveInHierarchy, 2);
        });

    [Fact]
    public void Restarting_forfeits_the_run_and_a_mute_outlasts_the_launch()
    {
        using var device = new TestDevice();
        device.Launch(game =>
        {
            game.ReachMenu().StartCalmRun();
            var (first, balance) = (game.Run.GameSessionVO, game.User.TallowSoup);
            // Soup that the run has collected but not yet paid into the balance, so the restart
            // must lose it.
            first.TallowSoupFromPickups += 50;
            game.Press(KeyEnum.P);
            game.Tap(game.WaitForPlayIn<ModalPauseContent>().MusicToggleButton);
            game.Tap("RESTART ACT");
            game.Answer("Ok");

            // The old run could still count as steered for a moment, so the wait also asks for
            // another session.
            game.WaitUntil(() => game.IsSteering && game.Run.GameSessionVO != first);
            // The 50 are gone, but giving up a run this way does not count as a loss.
            Assert.Equal((balance, 0), (game.User.TallowSoup, game.User.StatsVO.GetLosses()));
        });

        // A second launch on the same device, so the setting must have been stored and not just
        // held in memory.
        Assert.True(device.Launch(game => game.ReachTitle().App.LocalSettingsVO.IsMusicMuted));
    }

    [Fact]
    public void The_first_run_waits_for_a_tutorial_whose_pages_each_wait_for_their_move()
    {
        using var device = new TestDevice();
        device.Launch(game =>
        {
            game.ReachMenu();
            game.TapUntil(
                game.OpenStage(EpisodeEnum.PIRATE, EpisodeStageEnum.STAGE_1).m_DetailsPlayNowButton,
                () => game.Find<PromptTutorialContent>() is not null
            );
            var tutorial = game.WaitForPlayIn<PromptTutorialContent>();
            Assert.False(tutorial.SkipButton.SceneObject.ActiveSelf);
            // Walks the pages in the order of the enum, whose values serve as indices into
            // TutorialPages, so the two orders must agree. The fully opaque page is the current
            // one, and after 8 s without a move it must still be the same.
            foreach (var page in Enum.GetValues<TutorialPages>())
            {
                game.Wait(8);
                Assert.Equal((int)page, tutorial.TutorialPages.FindIndex(each => each.Alpha == 1));
                game.MakeTutorialMove(page);
            }
            game.WaitUntil(() => game.IsSteering);
            game.CloseWindow();
        });

        device.Launch(game =>
        {
            game.ReachMenu();
            // After the first launch has completed the tutorial, the command finishes at once
            // instead of showing it again.
            var guard = new ShowTutorialPromptCommand();
            guard.Execute();
            Assert.True(guard.IsDisposed);

            // A replay asked for in the settings still works and, unlike the first showing, can be
            // skipped.
            game.Tap(game.OpenSettings().ReplayTutorialButton);
            var tutorial = game.WaitForPlayIn<PromptTutorialContent>();
            game.Tap("SKIP");
            game.Answer("Yes");
            game.Answer("OK");
            game.WaitUntil(() => tutorial.IsDestroyed);
        });
    }

    [Fact]
    public void The_soup_counter_jumps_to_a_new_total_half_a_second_late() =>
        TestDevice.PlayFromMenu(game =>
        {
            game.StartCalmRun();
            var (label, counter) = (game.Hud.TallowSoupLbl, game.Hud.TallowSoupAnimRoot);
            game.Run.GameSessionVO.TallowSoupFromKills += 1000;

            // The new total shows as "1,0" and more digits, which holds as long as the calm run
            // itself has brought in fewer than 100.
            Duel.AssertAbout(0.5, game.SecondsUntil(() => label.Text.StartsWith("1,0", StringComparison.Ordinal)));
            // The counter's hop starts together with the new text, so it must pass 16 within 0.2
            // s.
            game.WaitUntil(() => counter.LocalPosition.Y > 16, 0.2);
        });
}
