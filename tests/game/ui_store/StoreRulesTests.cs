/*
 * Checks the email rule of the account forms and the caption of the ad countdown, both pure static
 * functions.
 */
namespace Corvane.Pallor.Tests.UIStore;

public sealed class StoreRulesTests
{
    [Theory]
    [InlineData("Grin.Wick+soup@Example.ORG", true)]
    [InlineData("a@-.b", true)]
    [InlineData("a@example", false)]
    [InlineData("a@example.org.", false)]
    [InlineData(" a@example.org", false)]
    [InlineData("a@example.org\n", false)]
    public void An_address_needs_a_dotted_domain_and_is_not_trimmed(string email, bool isValid) =>
        Assert.Equal(isValid, AccountRules.IsValidEmail(email));

    /// <summary>
    /// Only leading zero parts go, so the minutes stay in 01h:00m:00s. 90000 seconds are 25 hours,
    /// of which the whole day is dropped.
    /// </summary>
    [Theory]
    [InlineData(3725, "01h:02m:05s")]
    [InlineData(65, "01m:05s")]
    [InlineData(0, "00s")]
    [InlineData(90000, "01h:00m:00s")]
    public void The_countdown_drops_leading_zero_parts_and_whole_days(long seconds, string caption) =>
        Assert.Equal(caption, RewardedAdStoreItemCellController.FormatCountdown(seconds));
}
