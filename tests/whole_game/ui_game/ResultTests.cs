/*
 * Plays duels to their end through a game driver and checks what follows: the result cards, the
 * second chance, the ad between cards, and what reaches the user's account. A test gets its driver
 * from TestDevice, ends a run through Win, LoseLate or direct driver calls, then compares the
 * user's soup, experience and win or loss counts with the run's own totals. The balance has to be
 * read before the run is settled, since the expected sums build on it. Tests that launch one
 * device twice rely on the user's data carrying over between launches.
 */
using Corvane.Pallor.Online;
using Corvane.Pallor.WholeGame.Tests.Bosses;

namespace Corvane.Pallor.WholeGame.Tests.UIGame;

public sealed class ResultTests
{
    /// <summary>
    /// Win, LoseLate and the reward sums share this episode; if they named different ones, the
    /// expected goal rewards would not belong to the stage that was played.
    /// </summary>
    private const EpisodeEnum EPISODE = EpisodeEnum.PIRATE;

    /// <summary>
    /// Both wins are on the same stage. The first adds the run's soup plus the goal rewards, the
    /// second the run's soup alone, because goals already met are not paid again.
    /// </summary>
    [Fact]
    public void A_first_flawless_win_pays_its_three_goals_and_a_second_pays_none() =>
        TestDevice.PlayFromMenu(game =>
        {
            int rewards = EpisodeConstants.GOAL_ORDER.Sum(goal =>
                GoalUtil.GetRewardForEpisodeStage(EPISODE, EpisodeStageEnum.STAGE_1, goal)
            );
            long balance = game.User.TallowSoup;
            var run = Win(game, EpisodeStageEnum.STAGE_1);
            // Has to follow Win directly: OffersSkip watches the ending up to the first card, and
            // a later call would miss the button.
            Assert.False(OffersSkip(game));
            game.WaitForText("Act I\nCOMPLETED!");
            var prompt = game.WaitFor<PromptGameOverContent>();
            // The prompt counts up in steps. At the win card it shows the old balance plus the
            // goal rewards, while the account checked next already holds the run's own soup as
            // well.
            game.WaitUntil(() => prompt.TallowSoupText.Text == $"{balance + rewards:N0}");
            Assert.Equal(balance + run.TotalTallowSoupObtained + rewards, game.User.TallowSoup);

            game.DealUntil<GameOverStatsCard>();
            // The comparison is ordered and complete, so an extra card, such as an unlock card,
            // would fail it too.
            Assert.Equal(
                [
                    typeof(GameOverWinCard),
                    typeof(GameOverKillsCard),
                    typeof(GameOverProgressCard),
                    typeof(GameOverStatsCard),
                ],
                game.FindAll<AbstractGameOverCard>().Select(card => card.GetType())
            );
            game.Tap("NEXT ACT");
            game.WaitUntil(() => game.IsSteering);
            Assert.Equal(EpisodeStageEnum.STAGE_2, game.Run.GameSessionVO.EpisodeSession.StageDefinition.Stage);

            game.App.ExitGameToMainMenu();
            game.ReachMenu();
            // Read afresh, because the first win has already been paid into the account.
            balance = game.User.TallowSoup;
            run = Win(game, EpisodeStageEnum.STAGE_1);
            Assert.True(OffersSkip(game));
            Assert.Equal(balance + run.TotalTallowSoupObtained, game.User.TallowSoup);
        });

    [Fact]
    public void The_first_final_act_reveals_the_hardest_stage_and_hurried_cards_still_end_up_complete() =>
        TestDevice.PlayFromMenu(game =>
        {
            var curve = game.App.AppDataVO.GameDefinition.XPDefinition;
            int costumeLevel = game.App.AppDataVO.GameDefinition.SkinDataDefinition.CharacterBonusSkinUnlockLevels[0];
            // One point short of the level that unlocks the first bonus costume, so the win
            // crosses it. One collected point completes that level and the rest count toward the
            // next, hence the collected points minus one on the progress card below.
            game.User.SetCharacterXP(CharacterEnum.GRINWICK, curve.GetTotalXPForLevel(costumeLevel) - 1);
            var run = Win(game, EpisodeStageEnum.STAGE_5);
            game.WaitFor<GameOverWinCard>(60);

            // Faster than a card fades in.
            var next = game.WaitFor<PromptGameOverContent>().NextCardButton;
            game.PressOnUntil(() => game.CanTap(next), "the next button");
            // Taps the button's position about every 0.1 seconds until the last card is dealt, so
            // each card is hurried along before it has finished appearing.
            while (game.Find<GameOverStatsCard>() is null)
            {
                game.PressOnUntil(() => game.CanTap(next), "the next button");
                game.TapAt(next.RectTransform.ScreenCenter);
                game.Wait(0.1);
            }
            game.Wait(0.7);

            // A hurried card must still end in its final state: goals ticked and totals counted to
            // the end, not stopped at the figure they had when the next card came.
            Assert.All(game.FindAll<GoalControl>(), goal => Assert.True(goal.m_CompleteRoot.ActiveSelf));
            Assert.Equal(
                $"{run.TotalTallowSoupObtained:N0}",
                game.Find<GameOverKillsCard>()!.m_TotalTallowSoupText.Text
            );
            var progress = game.Find<GameOverProgressCard>()!;
            Assert.Equal(
                (
                    $"{costumeLevel}",
                    $"{run.ExperiencePointsCollected - 1}",
                    $"/{curve.GetXPForLevel(costumeLevel + 1)}"
                ),
                (progress.m_LevelText.Text, progress.m_XPText.Text, progress.m_NextLevelXPText.Text)
            );
            Assert.Equal(
                ["Cabin Boy Costume", "Birthday Boy Costume"],
                game.FindAll<GameOverUnlockCard>().Select(card => card.m_UnlockNameText.Text)
            );

            Assert.Equal(EPISODE, game.User.DreadRevealEpisode);
            Assert.False(game.WaitFor<PromptGameOverContent>().ReplayButton.SceneObject.ActiveSelf);
            game.Tap("MENU");
            game.ReachMenu();
            // Leaving for the menu has to take the result models away with it, or they would pile
            // up from run to run.
            Assert.Empty(game.FindAll<GameOverUIModel>());
        });

    /// <summary>
    /// One boss is killed before the loss, so the score is 1. Against a record of 0 that is a new
    /// best and the badge shows with alpha 1; against a record of 1 it only ties, and the badge
    /// stays at alpha 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_hardest_stage_pays_a_bonus_and_is_neither_won_nor_lost(int record, float badgeAlpha) =>
        TestDevice.PlayFromMenu(game =>
        {
            // The record is set for LUPIN although the run is played, and its experience earned,
            // by GRINWICK. The badge must therefore compare with the episode's best over the
            // characters, not with the runner's own.
            game.User.StatsVO.SetBestDreadScore(CharacterEnum.LUPIN, EPISODE, record);
            long balance = game.User.TallowSoup;
            var run = game.StartDuel(EPISODE, EpisodeStageEnum.DREAD).Run.GameSessionVO;
            // Has to be set before AwardBossKill below, which takes this definition. Round figures
            // here make the sums at the end easy to follow.
            var boss = run.BossSession.Definition;
            (boss.RewardedTallowSoup, boss.RewardedExperiencePoints, boss.DreadBonusMultiplierPerKill) = (
                35,
                50,
                0.25f
            );
            game.WaitUntil(() => game.IsSteering);
            run.AwardBossKill(boss);
            game.LoseToBoss();
            game.WaitUntil(() => game.IsRunOver);
            // Assigned, not added, once the run is over, so that soup picked up during play cannot
            // shift the sum. It also means that the payment has to be worked out after this point.
            run.TallowSoupFromPickups = 120;

            var card = game.WaitFor<GameOverDreadCard>(60);
            game.Wait(8);
            Assert.Equal(("+25%", badgeAlpha), (card.m_BonusText.Text, card.m_NewRecordBadge.Alpha));
            // Soup is (120 + 35) × 1.25 = 193.75, paid as 194. Experience is 50 × 1.25 = 62.5,
            // paid as 62.
            Assert.Equal((balance + 194, 62), (game.User.TallowSoup, game.User.GetCharacterXP(CharacterEnum.GRINWICK)));
            Assert.Equal((0, 0), (game.User.StatsVO.GetWins(), game.User.StatsVO.GetLosses()));
            var kills = game.DealUntil<GameOverKillsCard>();
            game.Wait(8);
            Assert.Equal(("194", "62"), (kills.m_TotalTallowSoupText.Text, kills.m_TotalXPText.Text));
        });

    [Fact]
    public void The_kills_card_brings_an_interstitial_after_which_the_cards_go_on() =>
        TestDevice.PlayFromMenu(game =>
        {
            // With no minimum time since the start, the short test session cannot hold the ad
            // back.
            game.App.AppDataVO.Ads!.VideoAds["post_game_ad"].MinSecondsSinceStart = 0;
            game.StartDuel(EpisodeEnum.LIBRARY).WaitUntil(() => game.IsSteering);
            game.BeatBoss();
            game.WaitFor<GameOverWinCard>(60);
            // The win card alone must not bring the ad, so it gets two seconds in which to do so
            // wrongly before the kills card is dealt.
            game.Wait(2);
            Assert.Null(game.Find<AdSheetContent>());

            game.DealUntil<GameOverKillsCard>();
            var ad = game.WaitForPlayIn<AdSheetContent>();
            game.Wait(30);
            game.Dismiss(ad.CloseButton);
            game.DealUntil<GameOverStatsCard>();
        });

    [Fact]
    public void A_second_chance_is_bought_once_and_the_whole_run_is_settled_once()
    {
        using var device = new TestDevice();
        // An online launch starts the episode once on this device before the offline launch plays
        // it.
        device.Launch(game =>
        {
            game.ReachMenu().StartDuel(EPISODE);
            game.CloseWindow();
        });
        device.Launch(
            game =>
            {
                game.ReachMenu();
                game.EquipAbilities(AbilityTypeEnum.MAGNET);
                game.SetSoup(5000);
                var (run, card) = LoseLate(game);
                // With the game offline the second chance is paid for in soup, at the price the
                // store item gives for when no ad is available.
                long price = game
                    .App.AppDataVO.Store.GetAdStoreItemByID(GameOverSecondChanceCard.STORE_ITEM_ID)
                    .TallowSoupCostIfNotAvailable;
                game.WaitForText("5,000");
                game.Tap(card.m_YesButton);
                game.Answer("YES");
                game.WaitUntil(() =>
                    game.Hud.SecondChanceResumePrompt.ActiveSelf && game.CanTap(game.Hud.InputControl)
                );
                game.Press(KeyEnum.SPACE);
                // Steering comes back only after a countdown of about 3.2 seconds from the key
                // press, not at once.
                Duel.AssertAbout(3.2, game.SecondsUntil(() => game.IsSteering));

                // Checks that the equipped ability works in the revived run and that its use is
                // counted once.
                game.Press(KeyEnum.DIGIT_1);
                Assert.Equal(1, run.GetAbilityUseCount(AbilityTypeEnum.MAGNET));
                // A revived runner cannot be hurt at first, so losing again has to wait until that
                // has passed.
                game.Wait(4);
                game.LoseToBoss();
                game.WaitFor<GameOverLoseCard>(60);
                // The runner fell twice but only one loss is counted, and the run's soup is paid
                // once on top of what the price left of the 5,000.
                Assert.Equal(
                    (5000 - price + run.TotalTallowSoupObtained, 1),
                    (game.User.TallowSoup, game.User.StatsVO.GetLosses())
                );
            },
            new LaunchSetup { IsOffline = true }
        );
    }

    [Fact]
    public void Refusing_a_second_chance_twice_settles_the_run_once() =>
        TestDevice.PlayFromMenu(game =>
        {
            long balance = game.User.TallowSoup;
            var (run, card) = LoseLate(game);
            game.Tap(card.m_NoButton);
            // Aims at the place on the screen instead of the control, so the second touch is made
            // even if the button has stopped taking taps.
            game.TapAt(card.m_NoButton.RectTransform.ScreenCenter);
            game.Wait(2);

            Assert.Single(game.FindAll<GameOverLoseCard>());
            Assert.Equal(
                (balance + run.TotalTallowSoupObtained, 1),
                (game.User.TallowSoup, game.User.StatsVO.GetLosses())
            );
        });

    /// <summary>
    /// Closing the ad at once counts as a refusal: the run gets no second chance and the lose card
    /// follows. After 30 seconds the same button leads to the revival instead.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_revives_the_runner_only_if_it_is_watched_to_the_end(bool isWatched) =>
        TestDevice.PlayFromMenu(game =>
        {
            var (run, _) = LoseLate(game);
            game.Tap("WATCH AD");
            var video = game.WaitForPlayIn<AdSheetContent>();
            if (isWatched)
                game.Wait(30);
            game.Dismiss(video.CloseButton);
            game.Wait(2);

            Assert.Equal((isWatched, !isWatched), (run.IsSecondChance, game.Find<GameOverLoseCard>() is not null));
        });

    /// <summary>The moments after a run's end at which a player may close the window.</summary>
    public enum Closing
    {
        /// <summary>
        /// Closed one second after the winning blow, without waiting for a card.
        /// </summary>
        DURING_THE_ENDING,
        /// <summary>
        /// Closed while the offer is still open, neither taken nor refused; this must count as a
        /// loss.
        /// </summary>
        AT_THE_SECOND_CHANCE,
        /// <summary>
        /// Closed one second after the revived runner has been beaten again.
        /// </summary>
        AFTER_A_SECOND_CHANCE,
        /// <summary>
        /// Closed with the win card already up, so what was paid by then must not be paid again at
        /// the next start.
        /// </summary>
        AMONG_THE_CARDS,
    }

    [Theory]
    [InlineData(true, Closing.DURING_THE_ENDING, false)]
    [InlineData(false, Closing.AT_THE_SECOND_CHANCE, true)]
    [InlineData(false, Closing.AFTER_A_SECOND_CHANCE, false)]
    [InlineData(true, Closing.AMONG_THE_CARDS, true)]
    public void A_run_that_is_over_is_paid_once_however_soon_the_window_closes(
        bool isWin,
        Closing closing,
        bool byEscape
    )
    {
        using var device = new TestDevice();
        // The first launch returns what the account should hold, worked out from the run and the
        // old balance and not read from the account, so that the second launch checks the stored
        // result independently.
        var expected = device.Launch(game =>
        {
            game.ReachMenu();
            long balance = game.User.TallowSoup;
            GameSessionVO run;
            if (isWin)
            {
                run = Win(game, EpisodeStageEnum.STAGE_1);
                if (closing == Closing.AMONG_THE_CARDS)
                    game.WaitFor<GameOverWinCard>(60);
                else
                    game.Wait(1);
            }
            else
            {
                (run, _) = LoseLate(game);
                // Awarded after the fall, while the offer is open. The run's totals are read only
                // after the window closes, so they include whatever this kill adds.
                run.AwardMinionKill(
                    run.Definition.GetMinionDefinitionByID(
                        MinionConstants.ConvertMinionEnumToConstant(MinionOptionsEnum.WALKER)
                    )
                );
                if (closing == Closing.AFTER_A_SECOND_CHANCE)
                {
                    game.Tap("WATCH AD");
                    var video = game.WaitForPlayIn<AdSheetContent>();
                    game.Wait(30);
                    game.Dismiss(video.CloseButton);
                    game.WaitUntil(() =>
                        game.Hud.SecondChanceResumePrompt.ActiveSelf && game.CanTap(game.Hud.InputControl)
                    );
                    game.Press(KeyEnum.SPACE);
                    game.WaitUntil(() => game.IsSteering);
                    // Past the blink of a revived runner, in which nothing hurts.
                    game.Wait(4);
                    game.LoseToBoss();
                    game.WaitUntil(() => game.IsRunOver);
                    game.Wait(1);
                }
            }
            Close(game, byEscape);

            int rewards = isWin
                ? EpisodeConstants.GOAL_ORDER.Sum(goal =>
                    GoalUtil.GetRewardForEpisodeStage(EPISODE, EpisodeStageEnum.STAGE_1, goal)
                )
                : 0;
            return (
                balance + run.TotalTallowSoupObtained + rewards,
                run.ExperiencePointsCollected,
                isWin ? 1 : 0,
                isWin ? 0 : 1
            );
        });

        Assert.Equal(
            expected,
            device.Launch(game =>
            {
                // The title is enough: the settled run must be in the account before the menu is
                // reached. The tuple is evaluated from left to right, so ReachTitle runs before
                // the statistics are read.
                var (user, stats) = (game.ReachTitle().User, game.User.StatsVO);
                return (
                    user.TallowSoup,
                    user.GetCharacterXP(CharacterEnum.GRINWICK),
                    (int)stats.GetWins(),
                    (int)stats.GetLosses()
                );
            })
        );
    }

    /// <summary>Closes the window, or asks to quit by Escape and answers YES.</summary>
    private static void Close(GameDriver game, bool byEscape)
    {
        if (!byEscape)
        {
            game.CloseWindow();
            return;
        }
        game.Press(KeyEnum.ESCAPE);
        game.Answer("YES");
        // Quitting by Escape is not immediate, so the game gets up to one second to do it after
        // the answer.
        game.WaitUntil(() => Runtime.HasQuit, seconds: 1);
    }

    /// <summary>
    /// Adds the stage's full soup requirement to the pickups so that the soup goal is met however
    /// little was collected. Returns as soon as the boss is beaten, before the ending has played.
    /// </summary>
    private static GameSessionVO Win(GameDriver game, EpisodeStageEnum stage)
    {
        var run = game.StartDuel(EPISODE, stage).Run.GameSessionVO;
        game.WaitUntil(() => game.IsSteering);
        run.TallowSoupFromPickups += run.EpisodeSession.StageDefinition.TallowSoupGoalRequirement;
        game.BeatBoss();
        return run;
    }

    /// <summary>Watches the ending until the cards begin.</summary>
    private static bool OffersSkip(GameDriver game)
    {
        bool wasOffered = false;
        game.WaitUntil(
            () =>
            {
                // The button may be gone again by the time the first card appears, so one sighting
                // at any step is remembered.
                wasOffered |= game.FindControl("SKIP") is not null;
                return game.Find<AbstractGameOverCard>() is not null;
            },
            60
        );
        return wasOffered;
    }

    /// <summary>
    /// Loses with the boss at 123 of 1000 hit points. That is 12.3%, which the card shows as 13%,
    /// so the share is rounded up. Returns with the offer open and unanswered, and with 40 soup
    /// added so that the run has something to pay.
    /// </summary>
    private static (GameSessionVO, GameOverSecondChanceCard) LoseLate(GameDriver game)
    {
        var run = game.StartDuel(EPISODE, hitPoints: 1000).Run.GameSessionVO;
        game.WaitUntil(() => game.IsSteering && game.PlayState == BossInPlayStateEnum.IN_PLAY);
        game.Boss.AngerState = BossAngerStateEnum.HEAVY;
        run.BossSession.CurrentHitPoints = 123;
        run.TallowSoupFromPickups += 40;
        game.LoseToBoss();
        var card = game.WaitFor<GameOverSecondChanceCard>(60);
        game.WaitForText("Marlow HAS 13% HEALTH LEFT");
        return (run, card);
    }
}
