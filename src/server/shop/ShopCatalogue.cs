namespace Corvane.Pallor.Server;

/// <summary>The content's shop/catalogue.json. Pictures are named by their files in shop/images.</summary>
internal sealed record ShopCatalogue(List<CatalogueCollection> Collections, List<CatalogueProduct> Products)
{
    public CatalogueProduct? FindProduct(string id) => Products.Find(product => product.ID == id);

    public CatalogueVariant? FindVariant(string id) =>
        Products.SelectMany(product => product.Variants.Where(variant => product.IDOf(variant) == id)).FirstOrDefault();
}

/// <summary>Product ids in the order in which they are listed.</summary>
internal sealed record CatalogueCollection(string ID, List<string> Products);

/// <summary>A product. It lists only the names of its options; their values are those of its variants.</summary>
internal sealed record CatalogueProduct(string ID, string Title, string Description, List<CatalogueVariant> Variants)
{
    public List<string> Tags { get; init; } = [];
    public List<string> Options { get; init; } = [];
    public List<string> Images { get; init; } = [];

    public bool IsForSale => Variants.Exists(variant => !variant.SoldOut);

    public string IDOf(CatalogueVariant variant) => string.Join('/', [ID, .. variant.Options]);
}

/// <summary>A variant, with one value for each of its product's options.</summary>
internal sealed record CatalogueVariant(decimal Price, decimal? CompareAtPrice, bool SoldOut, string? Image)
{
    public List<string> Options { get; init; } = [];
}
