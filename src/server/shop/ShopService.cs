/*
 * Answers requests for collections and products, records orders, and has the product pictures
 * served beside them. Map binds the handlers. A request passes first through Enter, which checks
 * access and ids and hands back the catalogue; the handlers work from that and hold nothing
 * between calls. Reading leaves out ids that the catalogue lacks, whereas an order with such an id
 * is refused whole.
 */
using System.Globalization;
using System.Text.Json;

namespace Corvane.Pallor.Server;

/// <summary>
/// The merchandise shop: its catalogue, and demonstration orders that are recorded but never charged or shipped. Only
/// the newest orders are kept.
/// </summary>
internal sealed class ShopService(Database database, ServedContent content, TimeProvider time)
{
    private const int PAGE_SIZE = 250;
    private const int MAX_QUANTITY = 100_000;

    private readonly ProductPictures m_Pictures = new(content, time);

    public void Map(Api api)
    {
        api.Open(Operations.GetCollections, GetCollections, ClientLimits.SHOP_WORK);
        api.Open(Operations.GetProducts, GetProducts, ClientLimits.SHOP_WORK);
        api.Open(Operations.PlaceOrder, PlaceOrder, ClientLimits.ORDER);
        m_Pictures.Map(api);
    }

    /// <summary>
    /// Access is judged first, so a wrong token is refused whatever the ids. An id that the
    /// catalogue lacks passes here and is left to the caller.
    /// </summary>
    private ShopCatalogue Enter(ShopAccess access, IEnumerable<string> ids)
    {
        Refusal.Unless(
            access == content.ReadJson<ShopAccess>("shop/access.json"),
            FailureEnum.ACCESS_DENIED,
            "The shop's token or domain is wrong."
        );
        Refusal.UnlessNames(ids, PAGE_SIZE, "An id");
        return content.ReadJson<ShopCatalogue>("shop/catalogue.json");
    }

    /// <summary>
    /// The join keeps the order asked for: b, x, b, a with x unknown gives b, a. Unknown products
    /// are dropped before the cut, so they take none of its places.
    /// </summary>
    private CollectionsAnswer GetCollections(CollectionsRequest request)
    {
        var catalogue = Enter(request.Access, request.IDs);
        return new([
            .. from id in request.IDs.Distinct(StringComparer.Ordinal)
            join collection in catalogue.Collections on id equals collection.ID
            let products = collection.Products.Select(catalogue.FindProduct).OfType<CatalogueProduct>().Take(PAGE_SIZE)
            select new Collection(
                id,
                [.. products.Select(product => new ProductSummary(product.ID, product.IsForSale))]
            ),
        ]);
    }

    private ProductsAnswer GetProducts(ProductsRequest request)
    {
        var catalogue = Enter(request.Access, request.IDs);
        // Widened before multiplying, so that a large size and scale cannot wrap round. 300 at
        // scale 2 makes 600 and is served as 512; 5 at scale 1 is served as 16.
        int side = ProductPictures.RequireSide((long)request.ImageSize * request.ImageScale);
        // Each product is described once, however often a list names it: its description is the dearest answer.
        return new([
            .. request
                .IDs.Distinct(StringComparer.Ordinal)
                .Select(catalogue.FindProduct)
                .OfType<CatalogueProduct>()
                .Select(product => Describe(product, side)),
        ]);
    }

    /// <summary>
    /// Options pair with a variant's values by position, so a variant with fewer values than the
    /// product has options makes the index throw.
    /// </summary>
    private Product Describe(CatalogueProduct product, int side) =>
        new(
            product.ID,
            product.IsForSale,
            product.Title,
            product.Description,
            product.Tags,
            [
                .. product.Options.Select(
                    (name, i) =>
                        new ProductOption(name, [.. product.Variants.Select(variant => variant.Options[i]).Distinct()])
                ),
            ],
            [.. product.Variants.Take(PAGE_SIZE).Select(variant => Describe(product, variant, side))],
            [.. product.Images.Take(PAGE_SIZE).Select(file => m_Pictures.Describe(file, side))]
        );

    /// <summary>
    /// Variant M, Red of product tee, titled Tee, gets the id tee/M/Red and the title Tee (M, Red).
    /// Option names become dictionary keys, so they must differ within a product.
    /// </summary>
    private Variant Describe(CatalogueProduct product, CatalogueVariant variant, int side) =>
        new(
            product.IDOf(variant),
            variant.Options.Count == 0 ? product.Title : $"{product.Title} ({string.Join(", ", variant.Options)})",
            !variant.SoldOut,
            variant.Price,
            product.Options.Zip(variant.Options).ToDictionary(),
            variant.CompareAtPrice,
            variant.Image == null ? null : m_Pictures.Describe(variant.Image, side)
        );

    private Done PlaceOrder(OrderRequest order)
    {
        var catalogue = Enter(order.Access, order.Lines.Select(line => line.VariantID));
        Refusal.UnlessName(order.CartID, "A cart id");
        Refusal.Unless(order.Lines.Count > 0, FailureEnum.ORDER_REFUSED, "The cart is empty.");
        // A cart has one line for each variant, so an order is never larger than the catalogue.
        Refusal.Unless(
            order.Lines.DistinctBy(line => line.VariantID).Count() == order.Lines.Count,
            FailureEnum.ORDER_REFUSED,
            "An order names each variant once."
        );
        decimal total = 0;
        foreach (var line in order.Lines)
        {
            // An unknown variant is null and fails the pattern just as a sold-out one does. One
            // bad line refuses the whole order, since nothing is written before the loop ends.
            if (
                catalogue.FindVariant(line.VariantID) is not { SoldOut: false } variant
                || line.Quantity is < 1 or > MAX_QUANTITY
            )
            {
                throw new Refusal(FailureEnum.ORDER_REFUSED, $"{line.Quantity} of {line.VariantID} cannot be ordered.");
            }

            total += variant.Price * line.Quantity;
        }

        // The invariant culture writes the total with a point, whatever the server's language.
        database.Execute(
            "INSERT INTO orders (time, cart, lines, total) VALUES ($1, $2, $3, $4)",
            time.GetUtcNow().ToUnixTimeSeconds(),
            order.CartID,
            JsonSerializer.Serialize(order.Lines),
            total.ToString(CultureInfo.InvariantCulture)
        );
        return Done.OK;
    }
}
