namespace Corvane.Pallor.Services;

/// <summary>
/// The merchandise shop. A query answers with the objects that it finds, or with an error; a list inside one holds at
/// most its first 250 entries.
/// </summary>
public interface IStorefrontClient
{
    void Init(string accessToken, string domain);

    /// <summary>Fetches collections; of their products only the id and the for-sale flag are filled.</summary>
    void GetCollections(
        IReadOnlyList<string> ids,
        Action<IReadOnlyList<StorefrontCollection>?, StorefrontError?> onAnswer
    );

    /// <summary>Fetches products in full, with pictures cropped to squares of that size times the scale.</summary>
    void GetProducts(
        IReadOnlyList<string> ids,
        int imageSize,
        int imageScale,
        Action<IReadOnlyList<StorefrontProduct>?, StorefrontError?> onAnswer
    );

    /// <summary>A new id gives an empty cart.</summary>
    IStorefrontCart GetCart(string id);
}
