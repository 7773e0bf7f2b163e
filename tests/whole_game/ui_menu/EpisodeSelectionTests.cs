/*
 * Plays the episode menu from end to end: unlocking and opening episodes, the stage cards, the
 * pre-run boost, the details screen and the carousel that carries the cards. Each test passes a
 * script to m_Device.Launch, and the script drives the running game through a GameDriver by
 * tapping, dragging and waiting on the game's clock. Launches made by one test share the same
 * device, so what one saves the next can find. xUnit builds a new instance of the class for every
 * test case, which gives each case its own device and disposes of it afterwards.
 */
using Corvane.Pallor.Online;

namespace Corvane.Pallor.WholeGame.Tests.UIMenu;

public sealed class EpisodeSelectionTests : IDisposable
{
    private readonly TestDevice m_Device = new();

    public void Dispose() => m_Device.Dispose();

    [Fact]
    public void A_locked_episode_is_centred_then_bought_then_opened() =>
        m_Device.Launch(
            game =>
            {
                var select = game.ReachMenu().EpisodeSelect;
                var city = game.FindAll<EpisodeCard>()[1];
                // One short of the price, so the first real attempt to buy has to be refused. The
                // balance is later raised to the exact price, which is why it must end at 0.
                game.SetSoup(city.Episode.Cost - 1);
                // A wide window shows the near end of the neighbour's button.
                game.TapAt(
                    new Vector2(
                        city.m_UnlockButton.RectTransform.ScreenRect.X + 10,
                        city.m_UnlockButton.RectTransform.ScreenCenter.Y
                    )
                );
                // Gives the carousel time to settle. A tap on a card that is not centred may only
                // centre it: had it also counted as a purchase, the short balance would have
                // raised an error dialog by now.
                game.Wait(2);
                Assert.Equal(1, select.m_EpisodeCardScrollRect.FocusedIndex);
                Assert.Null(game.Find<ErrorGenericContent>());

                game.Tap(city.m_UnlockButton);
                game.WaitForText("OOPS!");
                game.Answer("CANCEL");
                game.SetSoup(city.Episode.Cost);
                game.Tap(city.m_UnlockButton);
                game.WaitForText("UNLOCK EPISODE");
                game.Answer("YES");
                // WaitForMenuInput gives back the seconds that passed until the menu took input
                // again, so this checks the length of the unlock animation, 1.9 seconds within a
                // tenth.
                Assert.Equal(1.9, game.WaitForMenuInput(), 0.1);
                Assert.Equal((0, true), (game.User.TallowSoup, game.User.IsEpisodeUnlocked(EpisodeEnum.CITY)));

                game.Tap(city.m_CardButton);
                Assert.Equal(1, game.WaitForMenuInput(), 0.1);
                Assert.Equal(5, game.StageCards.Count);
                game.Tap("BACK");
                // The stage cards are gone only once the menu takes input again, so the wait has
                // to come before the check for an empty list.
                game.WaitForMenuInput();
                Assert.Empty(game.StageCards);
                Assert.Equal(Screen.Width / 2f, city.m_Root.ScreenCenter.X, 1f);
            },
            new LaunchSetup { Width = 768, Height = 1024 }
        );

    [Fact]
    public void The_stages_open_on_the_next_one_to_win_and_BACK_returns_the_arrows() =>
        m_Device.Launch(game =>
        {
            // Two wins leave the first two stages to replay, the third as the next to play and the
            // last two locked.
            game.ReachTitle().RecordWins(EpisodeEnum.PIRATE, 2);
            game.Tap(game.ReachMenu().FocusEpisode(EpisodeEnum.PIRATE).m_CardButton);
            game.WaitForMenuInput();
            var cards = game.StageCards;

            // A locked card is reported as null instead of by its text, so the expected list tells
            // locked and playable cards apart in one comparison.
            Assert.Equal(
                ["REPLAY", "REPLAY", "PLAY NOW", null, null],
                cards.Select(card => card.IsLocked ? null : card.m_PlayText.Text)
            );
            Assert.Equal([3, 3, 3, 0, 0], cards.Select(card => card.m_GoalsRoot.ChildCount));
            // Index 2 is the first stage not yet won, and the carousel must have opened with it in
            // the middle, to within one pixel.
            Assert.Equal(Screen.Width / 2f, cards[2].m_Root.ScreenCenter.X, 1f);

            game.Tap(cards[2].m_PlayButton);
            game.Tap("BACK");
            // The arrow becomes tappable again some time after BACK, so it is polled and not
            // checked at once.
            game.WaitUntil(() => game.CanTap(game.EpisodeSelect.m_ScrollIndicatorRight));
        });

    [Fact]
    public void A_boost_bought_with_soup_adds_health_to_one_run() =>
        m_Device.Launch(game =>
        {
            game.ReachMenu().User.HasSeenTutorialPrompt = true;
            var item = game.App.AppDataVO.Store.GetAdStoreItemByID("pre_game_boost");
            // With the rewarded ad for this item's context switched off, the boost is sold for
            // soup. The balance is set to exactly that price, so a successful purchase leaves 0.
            game.App.AppDataVO.Ads!.RewardedAds[item.Context].Enabled = false;
            game.SetSoup(item.TallowSoupCostIfNotAvailable);
            var grinwick = game.App.AppDataVO.GameDefinition.GetCharacterDefinitionByType(CharacterEnum.GRINWICK);
            var details = game.OpenStage(EpisodeEnum.PIRATE, EpisodeStageEnum.STAGE_1);

            game.Tap(details.m_BoostHealthButton);
            game.Answer("YES");
            Assert.Contains($" +{grinwick.PreGameBoostHealthBonus}", details.m_CharacterStatsText.Text);
            Assert.Equal((0, "BOOSTED!"), (game.User.TallowSoup, details.m_BoostHealthText.Text));
            game.Answer("RUN!");
            game.WaitUntil(() => game.IsSteering);

            // The expected total is worked out from the character's definition and not written as
            // a number, so the test holds when the character is rebalanced.
            Assert.Equal(
                grinwick.GetHitPoints(1) + grinwick.PreGameBoostHealthBonus,
                game.Run.Character.CharacterSessionVO.TotalHitPoints
            );
            // The run has used up the boost by the time the player can steer, so a second run
            // would not get it again.
            Assert.False(game.User.HasPreGameBoost);
        });

    /// <summary>
    /// Here the ad stays enabled and no soup is set, so the same button opens an ad sheet instead
    /// of selling the boost.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_boost_ad_leads_into_the_run_and_adds_health_only_when_watched_to_its_end(bool watches) =>
        m_Device.Launch(game =>
        {
            game.ReachMenu().User.HasSeenTutorialPrompt = true;
            var grinwick = game.App.AppDataVO.GameDefinition.GetCharacterDefinitionByType(CharacterEnum.GRINWICK);
            game.Tap(game.OpenStage(EpisodeEnum.PIRATE, EpisodeStageEnum.STAGE_1).m_BoostHealthButton);
            var ad = game.WaitFor<AdSheetContent>();
            // Waiting for the reward text is what makes the ad count as watched. Without the wait
            // the sheet is closed early and the bonus must be 0.
            if (watches)
                game.WaitForText("collect your reward");
            game.TapUntil(ad.CloseButton, () => ad.IsDestroyed);
            // Only the watched ad comes back to a RUN! question. After an abandoned one the run
            // starts without an answer, and waiting for it here would hang the case on a button
            // that never appears.
            if (watches)
                game.Answer("RUN!");

            game.WaitUntil(() => game.IsSteering);
            Assert.Equal(
                grinwick.GetHitPoints(1) + (watches ? grinwick.PreGameBoostHealthBonus : 0),
                game.Run.Character.CharacterSessionVO.TotalHitPoints
            );
        });

    [Fact]
    public void The_details_slide_in_one_after_another_and_then_drift() =>
        m_Device.Launch(game =>
        {
            var details = game.ReachMenu().OpenStage(EpisodeEnum.PIRATE, EpisodeStageEnum.STAGE_1);
            // Listed in the order in which they are expected to start moving, as the loop below
            // depends on it.
            RectTransform[] parts = [details.m_BossContainer, details.m_VSContainer, details.m_CharacterContainer];
            float[] starts = [.. parts.Select(part => part.AnchoredPosition.X)];
            // Measures each part against its position when the screen opened. Rounding to whole
            // units lets a part that has moved by less than half a unit count as still at rest.
            float[] Travelled() => [.. parts.Select((part, i) => MathF.Round(part.AnchoredPosition.X - starts[i]))];

            game.Wait(0.6);
            for (int moving = 0; moving < parts.Length; moving++)
            {
                // IndexOf finds the first part that has not moved. At 0.6 seconds that is part 0,
                // at 0.8 part 1 and at 1.0 part 2, so each part starts within 0.2 seconds of the
                // one before it.
                Assert.Equal(moving, Array.IndexOf(Travelled(), 0));
                game.Wait(0.2);
            }
            game.Wait(0.4);
            // By now 1.6 seconds have passed and the last part has finished its slide of 800
            // units.
            Assert.Equal(800, Travelled()[2], 1f);
            game.Wait(10);
            // Ten seconds later the outer two have drifted 33 units beyond their 800, while the
            // middle one has stayed where its slide ended.
            Assert.Equal([-833, -800, 833], Travelled());
        });

    [Fact]
    public void The_hardest_stage_reveals_itself_once_whatever_the_player_drags()
    {
        // The change is made on the server, which outlives the single launches, so it holds for
        // all three.
        m_Device.Server.EditAppData(data => data["Config"]!["CrossPromoKillSwitch"] = true);
        m_Device.Launch(game =>
        {
            // Five wins and the pending reveal are saved by this launch. The reveal itself has to
            // play in the next one, when the menu opens.
            game.ReachMenu().RecordWins(EpisodeEnum.CITY, 5);
            game.User.DreadRevealEpisode = EpisodeEnum.CITY;
            game.CloseWindow();
        });

        m_Device.Launch(game =>
        {
            // Stops as soon as the menu's control exists, because the dragging has to begin before
            // the reveal has run its course.
            game.PressOnUntil(() => game.Find<EpisodeSelectControl>() is not null, "the menu");
            // Keeps swiping while the game opens the episode by itself. The limit of 60 seconds
            // ends the loop if no stage card ever appears, and the indexing below then throws.
            while (game.StageCards.Count == 0 && game.Host.Clock.Seconds < 60)
                game.Drag(new Vector2(450, 560), new Vector2(100, 560));
            var carousel = game.EpisodeSelect.m_StageCardScrollRect;
            // The DREAD card is accepted at either end of the list, so the test does not depend on
            // the order in which FindAll-style lookups return the cards.
            var dread = game.StageCards[0].Stage == EpisodeStageEnum.DREAD ? game.StageCards[0] : game.StageCards[^1];
            // Before the reveal the carousel rests on index 4, the last ordinary stage, and the
            // DREAD card is already present but fully transparent.
            Assert.Equal(
                (4, 0, EpisodeEnum.CITY),
                (carousel.FocusedIndex, dread.m_RootGroup.Alpha, dread.EpisodeDefinitionVO.Type)
            );

            game.WaitUntil(() => dread.m_RootGroup.Alpha > 0);
            // Timed from the first frame in which the card is visible. The player's drags must
            // have neither shortened the reveal nor moved the carousel off index 5.
            Assert.Equal(2.9, game.WaitForMenuInput(), 0.1);
            Assert.Equal((5, 1), (carousel.FocusedIndex, dread.m_RootGroup.Alpha));
            game.CloseWindow();
        });

        // The reveal is spent: a third launch stays on the episodes and opens no stages by itself.
        m_Device.Launch(game => Assert.Empty(game.ReachMenu().StageCards));
    }

    [Fact]
    public void Offline_an_episode_whose_pictures_never_arrived_still_opens()
    {
        m_Device.Launch(game =>
        {
            // The episode is unlocked while online but its stages are never opened, so the offline
            // launch has to manage without its pictures.
            game.ReachMenu().User.UnlockEpisode(EpisodeEnum.LIBRARY);
            game.CloseWindow();
        });

        m_Device.Launch(
            game =>
            {
                game.ReachMenu().FocusEpisode(EpisodeEnum.LIBRARY);
                Assert.True(game.Sees("NETWORK CONNECTION REQUIRED"));
                game.OpenStage(EpisodeEnum.LIBRARY, EpisodeStageEnum.STAGE_1);
                // The text comes from the stage's details, which proves that the screen opened in
                // spite of the network notice on the card.
                game.WaitForText("Quillan");
            },
            new LaunchSetup { IsOffline = true }
        );
    }

    [Fact]
    public void The_carousel_always_rests_on_the_card_that_it_reports() =>
        m_Device.Launch(game =>
        {
            var select = game.ReachMenu().EpisodeSelect;
            var carousel = select.m_EpisodeCardScrollRect;
            var (left, right) = (new Vector2(150, 560), new Vector2(390, 560));

            // Both drags cover the same 240 pixels and only their speed differs. At 0.6 seconds
            // the carousel moves on by one card, while at 0.05 seconds the flick carries it from 1
            // to 3.
            game.Drag(right, left, seconds: 0.6);
            AssertRestsOn(1);
            game.Drag(right, left, seconds: 0.05);
            AssertRestsOn(3);

            // Caught by a press on its way past the other end.
            game.Drag(left, right, seconds: 0.05);
            // The press must land while the cards are still moving, so the test waits for the
            // index to fall below 2 before it taps. The carousel then has to settle on 1 instead
            // of running on to 0.
            game.WaitUntil(() => carousel.FocusedIndex < 2);
            game.TapAt(new Vector2(20, 560));
            AssertRestsOn(1);
            // Jumps back to the far end without an animation, so that the next drag pulls beyond
            // it.
            carousel.FocusOnIndexImmediate(3);

            // Led away while it springs back from beyond the end.
            game.Drag(right, left);
            carousel.FocusOnIndex(1);
            AssertRestsOn(1);

            game.Wait(1);
            game.Tap(select.m_ScrollIndicatorRight);
            // The second tap follows the first without a wait for the cards to come to rest, and
            // both must count: from 1 to 3.
            game.Tap(select.m_ScrollIndicatorRight);
            AssertRestsOn(3);

            // Checks that the reported index, the position of the content and the loading of the
            // cards agree. The content moves left by one spacing per card, and only cards more
            // than two places away are unloaded: at index 3 card 0 must be unloaded and card 1
            // must not.
            void AssertRestsOn(int index)
            {
                game.WaitUntil(() => carousel.IsAnElementCurrentlyCentered);
                Assert.Equal(index, carousel.FocusedIndex);
                Assert.Equal(-index * carousel.ElementSpacing, carousel.Content.AnchoredPosition.X, 1f);
                Assert.All(
                    game.FindAll<EpisodeCard>(),
                    card =>
                        Assert.Equal(
                            Math.Abs(card.Index - index) > 2,
                            card.LoadState == EpisodeCardLoadStateEnum.UNLOADED
                        )
                );
            }
        });
}
