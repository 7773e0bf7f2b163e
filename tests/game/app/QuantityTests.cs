/*
 * Checks the arithmetic behind displayed amounts, prices and values that approach a limit.
 */
using System.Globalization;

namespace Corvane.Pallor.Tests.App;

public sealed class QuantityTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-4000, "-4000")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1250, "1.2K")]
    [InlineData(1350, "1.4K")]
    [InlineData(9999, "10K")]
    [InlineData(999_999, "1000K")]
    [InlineData(123_456_789, "123.5M")]
    [InlineData(999_999_999, "1B")]
    [InlineData(1_000_000_000_000, "1000B")]
    public void Short_amounts_keep_one_decimal(long quantity, string text) =>
        Assert.Equal(
            text.Replace(".", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator),
            QuantityUtil.FormatQuantityShortForm(quantity)
        );

    [Fact]
    public void Prices_double_every_interval_and_stay_tidy() =>
        Assert.Equal(
            [100, 110, 130, 150, 170, 200, 230, 260, 300, 350, 400],
            Enumerable.Range(0, 11).Select(level => QuantityUtil.GetScaledQuantity(100, 2, 5, level))
        );

    [Fact]
    public void A_value_closes_its_share_of_the_gap_to_the_limit()
    {
        // What remains of the gap is 0.9^2 = 0.81 of it.
        Assert.Equal(0.81, QuantityUtil.GetScaledValue(1, 0, 0.1f, 2f), 0.0001);
        // After 6 / 3 = 2 intervals a quarter of the gap of 10 remains, so the value is 20 - 2.5.
        Assert.Equal(17.5, QuantityUtil.GetScaledValue(10, 20, 0.5f, 3, 6), 0.0001);
    }
}
