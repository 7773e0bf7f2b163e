/*
 * Checks the daily reward card: what collecting and the ad pay, and how a long streak is shown and
 * paid offline. Each test arranges the server's data or clock first, then launches the game and
 * reaches the card through OpenCard.
 */
namespace Corvane.Pallor.WholeGame.Tests.UIMenu;

public sealed class DailyRewardTests : IDisposable
{
    private readonly TestDevice m_Device = new();

    public void Dispose() => m_Device.Dispose();

    [Fact]
    public void Collecting_and_watching_the_ad_each_pay_once()
    {
        // Edited before the launch, so that the game starts with these amounts.
        m_Device.Server.EditAppData(data =>
        {
            data["DailyRewards"]!["StreakDayReward"]![0]!["Quantity"] = 45;
            data["DailyRewards"]!["StreakDayReward"]![1]!["Quantity"] = 61;
            data["DailyRewards"]!["AdRewardMultiplier"] = 1.5;
        });
        m_Device.Launch(game =>
        {
            var card = OpenCard(game);
            long before = game.User.TallowSoup;
            Assert.Equal("DAY 1", card.m_StepOneDayText.Text);
            Assert.False(game.WaitFor<ViewMainContent>().SettingsButton.IsInteractable());

            game.Tap(card.m_StepOneCollectBtn);
            // The second tap must pay nothing more.
            game.Tap(card.m_StepOneCollectBtn);
            Assert.Equal(before + 45, game.User.TallowSoup);

            game.Tap(card.m_StepTwoWatchAdBtn);
            game.Wait(20);
            game.PressOnUntil(() => game.User.TallowSoup > before + 45, "the end of the ad");
            game.WaitForText("AD BONUS COLLECTED!");
            game.WaitForText("61");
            // 45 × 1.5 = 67.5, so the ad adds the missing 22.5, paid as 23. The 61 seen above is
            // the next day's reward and is not paid yet.
            Assert.Equal(before + 45 + 23, game.ReachMenu().User.TallowSoup);
        });
    }

    [Fact]
    public void Offline_a_long_streak_pays_as_the_last_day_and_offers_no_ad()
    {
        m_Device.Launch(game =>
        {
            game.ReachMenu();
            // Records eight collections directly, which takes the streak past the seven days that
            // have labels of their own.
            for (int day = 2; day <= 9; day++)
                game.User.DailyRewardTracking.SetDailyRewardCollected(game.App.ServerTimeUTC);
            game.CloseWindow();
        });
        // More than a full day, so that the next reward is due.
        m_Device.Server.ClockOffset = TimeSpan.FromHours(25);

        m_Device.Launch(
            game =>
            {
                var card = OpenCard(game);
                long before = game.User.TallowSoup;
                Assert.Equal("DAY 7+", card.m_StepOneDayText.Text);
                game.Tap(card.m_StepOneCollectBtn);
                // Done follows collecting directly, with no ad step between them.
                game.Tap(card.m_StepThreeDoneBtn);
                Assert.Equal(
                    before + game.App.AppDataVO.DailyRewards.StreakDayReward[^1].Quantity,
                    game.User.TallowSoup
                );
            },
            new LaunchSetup { IsOffline = true }
        );
    }

    /// <summary>
    /// Presses on through whatever comes before the card, so the tests need not know those screens.
    /// </summary>
    private static DailyRewardCard OpenCard(GameDriver game) =>
        game.PressOnUntil(() => game.Find<DailyRewardCard>() is not null, "the daily reward")
            .WaitFor<DailyRewardCard>();
}
