/*
 * Checks the shop's price summary, its option choices and the bonus for an order. Prices are
 * written as short texts that Priced turns into variants, and Shirt builds variants with a size
 * and a colour. The option test walks one selection through several steps, so its order matters:
 * what Colour offers depends on the Size chosen before it.
 */
using System.Globalization;

namespace Corvane.Pallor.Tests.Services;

public sealed class MerchandiseTests
{
    /// <summary>
    /// The saving is the largest of any variant, while the struck-out price belongs to the lowest
    /// one. In "10 12/16" the saving is 4/16 = 25%, but the lowest price of 10 has no former price
    /// to strike out. A former price below the current one, as in 1234.5/1000, counts as no sale.
    /// </summary>
    [Theory]
    [InlineData("8/10", "$8.00", false, "$10.00", 20)]
    [InlineData("10/20 12", "$10.00", true, "$20.00", 50)]
    [InlineData("10 12/16", "$10.00", true, null, 25)]
    [InlineData("10 10/40", "$10.00", false, null, 75)]
    [InlineData("1234.5/1000", "$1,234.50", false, null, 0)]
    [InlineData("", "", false, null, 0)]
    public void Prices_are_summed_up_in_dollars_whatever_the_culture(
        string prices,
        string lowest,
        bool isRange,
        string? struckOut,
        int savePercent
    )
    {
        // German formatting would give 1.234,50, so the expected strings show that the current
        // culture is not used.
        CultureInfo.CurrentCulture = new("de-DE");
        var pricing = new MerchPricingVO();

        pricing.UpdatePricing([.. prices.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Priced)]);

        Assert.Equal(
            (lowest != "", lowest, isRange, struckOut, savePercent),
            (
                pricing.HasPrice,
                pricing.PriceString,
                pricing.HasPriceRanges,
                pricing.IsLowestVariantOnSale ? pricing.OriginalPriceString : null,
                pricing.MaxSavingsPercent
            )
        );
    }

    [Fact]
    public void An_option_offers_only_what_the_options_before_it_leave_in_stock()
    {
        var product = new StorefrontProduct("shirt", true)
        {
            Options = [new("Size", ["S", "M"]), new("Colour", ["Red", "Blue"])],
            Variants = [Shirt("S", "Red", true), Shirt("S", "Blue", false), Shirt("M", "Blue", true)],
        };
        var item = new MerchStoreItemVO(product);
        item.UpdateWithDetailedProduct(product);
        var choice = new SelectedMerchItemVO(item);
        Assert.Empty(choice.GetValidOptionValues("Colour"));

        choice.SelectOption("Size", "S");
        Assert.Equal(["Red"], choice.GetValidOptionValues("Colour"));
        choice.SelectOption("Colour", "Red");
        Assert.Equal("S Red", choice.ResolveProductVariantBySelectedOptions().ID);
        // Red is chosen by now, yet M is still offered although it has no Red: a later option does
        // not narrow an earlier one.
        Assert.Equal(["S", "M"], choice.GetValidOptionValues("Size"));

        choice.SelectOption("Size", "M");
        Assert.False(choice.IsSelectedOptionValid("Colour"));
    }

    /// <summary>
    /// The expected values fit a factor of 1.4 on top of the rate: 19.99 × 1.4 × 100 = 2798.6
    /// becomes 2800, and 9.99 × 1.4 × 50 × 1.5 = 1048.95 becomes 1000. A negative multiplier gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(19.99, 100, 1, 2800)]
    [InlineData(9.99, 50, 1.5, 1000)]
    [InlineData(2.5, 1, 1, 4)]
    [InlineData(0.25, 1, 1, 0)]
    [InlineData(10, 100, -1, 0)]
    public void The_bonus_for_an_order_has_two_significant_digits(
        decimal dollars,
        float rate,
        float multiplier,
        long soup
    ) =>
        Assert.Equal(
            soup,
            new StoreVO { CADToTSC = rate, MerchRewardValueMultiplier = multiplier }.MerchUSDToTallowSoup(dollars)
        );

    // "8/10" is a price of 8 that used to be 10.
    private static StorefrontVariant Priced(string text)
    {
        // The invariant culture is needed because the pricing test has set a German one, which
        // reads the point as a group separator.
        decimal[] prices = Array.ConvertAll(text.Split('/'), part => decimal.Parse(part, CultureInfo.InvariantCulture));
        return new(
            text,
            "",
            true,
            prices[0],
            prices.Length > 1 ? prices[1] : null,
            null,
            new Dictionary<string, string>()
        );
    }

    private static StorefrontVariant Shirt(string size, string colour, bool isInStock) =>
        new(
            $"{size} {colour}",
            "",
            isInStock,
            10,
            null,
            null,
            new Dictionary<string, string> { ["Size"] = size, ["Colour"] = colour }
        );
}
