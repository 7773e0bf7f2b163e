/*
 * Turns shop queries into operations on the server connection and converts the contract's answers
 * into storefront types. Init sets the access that later requests and new carts carry, so it comes
 * before them. A query answers through its callback with either a result or an error from ToError,
 * the other argument being null.
 */
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Online;

/// <summary>The merchandise shop, on our own server.</summary>
internal sealed class StorefrontClient(ServerConnection server) : IStorefrontClient
{
    private readonly Dictionary<string, StorefrontCart> m_Carts = [];
    private ShopAccess m_Access = new("", "");

    /// <summary>
    /// A refused order becomes a user error, bad parameters or denied access a GraphQL one; any
    /// other code, such as SERVER_BUSY, falls to HTTP.
    /// </summary>
    public static StorefrontError ToError(Failure failure) =>
        new(
            failure.Code switch
            {
                FailureEnum.ORDER_REFUSED => StorefrontErrorEnum.UserError,
                FailureEnum.INVALID_PARAMS or FailureEnum.ACCESS_DENIED => StorefrontErrorEnum.GraphQL,
                _ => StorefrontErrorEnum.HTTP,
            },
            failure.Message
        );

    public void Init(string accessToken, string domain)
    {
        m_Access = new(accessToken, domain);
        // A cart is given the access when it is made, so carts made under the old one are dropped
        // and GetCart makes new ones.
        m_Carts.Clear();
    }

    public void GetCollections(
        IReadOnlyList<string> ids,
        Action<IReadOnlyList<StorefrontCollection>?, StorefrontError?> onAnswer
    ) =>
        server.Send(
            Operations.GetCollections,
            new(m_Access, ids),
            answer => onAnswer([.. answer.Collections.Select(Convert)], null),
            failure => onAnswer(null, ToError(failure))
        );

    public void GetProducts(
        IReadOnlyList<string> ids,
        int imageSize,
        int imageScale,
        Action<IReadOnlyList<StorefrontProduct>?, StorefrontError?> onAnswer
    ) =>
        server.Send(
            Operations.GetProducts,
            new(m_Access, ids, imageSize, imageScale),
            answer => onAnswer([.. answer.Products.Select(Convert)], null),
            failure => onAnswer(null, ToError(failure))
        );

    /// <summary>
    /// The same id gives the same cart object until Init is called again.
    /// </summary>
    public IStorefrontCart GetCart(string id) =>
        m_Carts.GetValueOrDefault(id) ?? (m_Carts[id] = new StorefrontCart(id, server, m_Access));

    /// <summary>
    /// Products here carry only their id and whether they are for sale; GetProducts fills in the
    /// rest.
    /// </summary>
    private static StorefrontCollection Convert(Collection collection) =>
        new(
            collection.ID,
            [.. collection.Products.Select(product => new StorefrontProduct(product.ID, product.IsForSale))]
        );

    private StorefrontProduct Convert(Product product) =>
        new(product.ID, product.IsForSale)
        {
            Title = product.Title,
            Description = product.Description,
            Tags = product.Tags,
            Options = [.. product.Options.Select(option => new StorefrontOption(option.Name, option.Values))],
            Variants = [.. product.Variants.Select(Convert)],
            Images = [.. product.Images.Select(Convert)],
        };

    private StorefrontVariant Convert(Variant variant) =>
        new(
            variant.ID,
            variant.Title,
            variant.IsForSale,
            variant.Price,
            variant.CompareAtPrice,
            variant.Image == null ? null : Convert(variant.Image),
            variant.SelectedOptions
        );

    /// <summary>
    /// Resolving the path needs the connection, so the conversions that lead here cannot be static.
    /// </summary>
    private StorefrontImage Convert(ProductImage image) => new(image.ID, server.Resolve(image.Path));
}
