/*
 * Checks the rounding of percentages on the game-over cards: 12.3% of a boss's health shows as 13,
 * but an exact 30% stays 30. A lane's 62.5% becomes 62 and 12.5% becomes 13, and an empty run
 * gives 0.
 */
namespace Corvane.Pallor.Tests.UIGame;

public sealed class CardFigureTests
{
    [Theory]
    [InlineData(30, 100, 30)]
    [InlineData(123, 1000, 13)]
    [InlineData(1, 1000, 1)]
    public void The_bosss_health_is_rounded_up_but_never_past_a_whole_percentage(int current, int total, int percent) =>
        Assert.Equal(percent, GameOverSecondChanceCard.GetPercentLeft(current, total));

    [Theory]
    [InlineData(25, 40, 62)]
    [InlineData(5, 40, 13)]
    [InlineData(20, 40, 50)]
    [InlineData(0, 0, 0)]
    public void A_lanes_share_is_rounded_towards_a_half(int seconds, int total, int percent) =>
        Assert.Equal(percent, GameOverStatsCard.GetLaneShare(seconds, total));
}
