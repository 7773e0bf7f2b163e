using System.Globalization;

namespace Corvane.Pallor.Services;

/// <summary>What the screens say about the prices of a set of variants.</summary>
public sealed class MerchPricingVO : VAbstractDataVO
{
    /// <summary>False without a variant: there is then no price to show and nothing to buy.</summary>
    public bool HasPrice { get; private set; }
    public bool IsSingleResolvedVariant { get; private set; }
    public bool HasPriceRanges { get; private set; }
    public bool IsLowestVariantOnSale { get; private set; }
    public bool IsAnyVariantOnSale { get; private set; }
    public float MaxSavings { get; private set; }

    /// <summary>The largest saving as a whole percentage, rounded down.</summary>
    public int MaxSavingsPercent { get; private set; }

    /// <summary>The lowest price.</summary>
    public decimal Price { get; private set; }
    public string PriceString { get; private set; } = "";

    /// <summary>Meaningful only while the cheapest variant is on sale.</summary>
    public decimal OriginalPrice { get; private set; }
    public string OriginalPriceString { get; private set; } = "";

    /// <summary>Prices are US dollars whatever the device's culture.</summary>
    public static string FormatPrice(decimal dollars) => "$" + dollars.ToString("N2", CultureInfo.InvariantCulture);

    public void UpdatePricing(IReadOnlyList<StorefrontVariant> variants)
    {
        var pricings = variants.Select(variant => new ProductVariantPricingVO(variant)).ToList();
        var onSale = pricings.FindAll(pricing => pricing.IsOnSale);
        var lowest = pricings.MinBy(pricing => pricing.Price);

        HasPrice = lowest != null;
        Price = lowest?.Price ?? 0;
        PriceString = HasPrice ? FormatPrice(Price) : "";
        IsSingleResolvedVariant = pricings.Count == 1;
        HasPriceRanges = pricings.Exists(pricing => pricing.Price != Price);
        IsAnyVariantOnSale = onSale.Count > 0;
        MaxSavings = IsAnyVariantOnSale ? onSale.Max(pricing => pricing.Savings) : 0;
        MaxSavingsPercent = IsAnyVariantOnSale ? onSale.Max(pricing => pricing.SavingsPercent) : 0;
        IsLowestVariantOnSale = lowest is { IsOnSale: true };
        if (IsLowestVariantOnSale)
        {
            OriginalPrice = lowest!.OriginalPrice;
            OriginalPriceString = FormatPrice(OriginalPrice);
        }
    }
}
