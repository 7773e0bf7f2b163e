namespace Corvane.Pallor.Services;

/// <summary>
/// A product of the shop. Until its details are fetched, only the id and the for-sale flag are filled.
/// </summary>
public sealed record StorefrontProduct(string ID, bool IsAvailableForSale)
{
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public IReadOnlyList<string> Tags { get; init; } = [];
    public IReadOnlyList<StorefrontOption> Options { get; init; } = [];
    public IReadOnlyList<StorefrontVariant> Variants { get; init; } = [];
    public IReadOnlyList<StorefrontImage> Images { get; init; } = [];

    /// <summary>False for a product with no option, or with one that has a single value.</summary>
    public bool OffersChoice => Options is not ([] or [{ Values.Count: <= 1 }]);
}

/// <summary>A list of products in the shop's order.</summary>
public sealed record StorefrontCollection(string ID, IReadOnlyList<StorefrontProduct> Products);

/// <summary>Something to choose about a product, such as its size.</summary>
public sealed record StorefrontOption(string Name, IReadOnlyList<string> Values);

/// <summary>One buyable form of a product, with its value for each option. Prices are US dollars.</summary>
public sealed record StorefrontVariant(
    string ID,
    string Title,
    bool IsAvailableForSale,
    decimal Price,
    decimal? CompareAtPrice,
    StorefrontImage? Image,
    IReadOnlyDictionary<string, string> SelectedOptions
);

/// <summary>A product picture and the address of its resized copy.</summary>
public sealed record StorefrontImage(string ID, string URL);
