namespace Corvane.Pallor.Contract;

/// <summary>What lets a client into the shop.</summary>
public sealed record ShopAccess(string Token, string Domain);

/// <summary>Asks for collections by id; unknown ones are left out.</summary>
public sealed record CollectionsRequest(ShopAccess Access, IReadOnlyList<string> IDs);

/// <summary>The collections that were found.</summary>
public sealed record CollectionsAnswer(IReadOnlyList<Collection> Collections);

/// <summary>A list of products in the shop's order.</summary>
public sealed record Collection(string ID, IReadOnlyList<ProductSummary> Products);

/// <summary>What a collection says about a product.</summary>
public sealed record ProductSummary(string ID, bool IsForSale);

/// <summary>Asks for products by id, with pictures whose side is the size times the scale.</summary>
public sealed record ProductsRequest(ShopAccess Access, IReadOnlyList<string> IDs, int ImageSize, int ImageScale);

/// <summary>The products that were found.</summary>
public sealed record ProductsAnswer(IReadOnlyList<Product> Products);

/// <summary>A product in full.</summary>
public sealed record Product(
    string ID,
    bool IsForSale,
    string Title,
    string Description,
    IReadOnlyList<string> Tags,
    IReadOnlyList<ProductOption> Options,
    IReadOnlyList<Variant> Variants,
    IReadOnlyList<ProductImage> Images
);

/// <summary>Something to choose about a product.</summary>
public sealed record ProductOption(string Name, IReadOnlyList<string> Values);

/// <summary>One buyable form of a product. Prices are US dollars.</summary>
public sealed record Variant(
    string ID,
    string Title,
    bool IsForSale,
    decimal Price,
    IReadOnlyDictionary<string, string> SelectedOptions,
    decimal? CompareAtPrice = null,
    ProductImage? Image = null
);

/// <summary>A picture, and the path on the server of its JPEG.</summary>
public sealed record ProductImage(string ID, string Path);

/// <summary>Places a demonstration order, which takes no payment and ships nothing.</summary>
public sealed record OrderRequest(ShopAccess Access, string CartID, IReadOnlyList<OrderLine> Lines);

/// <summary>So many of one variant.</summary>
public sealed record OrderLine(string VariantID, long Quantity);
