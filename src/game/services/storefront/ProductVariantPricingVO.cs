namespace Corvane.Pallor.Services;

/// <summary>One variant's price against what it cost before.</summary>
public sealed class ProductVariantPricingVO(StorefrontVariant variant) : VAbstractDataVO
{
    public decimal Price { get; } = variant.Price;
    public decimal OriginalPrice { get; } = variant.CompareAtPrice ?? variant.Price;

    public bool IsOnSale => Price < OriginalPrice;

    public float Savings => 1 - (float)Price / (float)OriginalPrice;

    /// <summary>Worked out in decimal: in single precision 8 against 10 falls just short of 20.</summary>
    public int SavingsPercent => IsOnSale ? (int)((OriginalPrice - Price) * 100 / OriginalPrice) : 0;
}
