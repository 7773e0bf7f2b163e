using JsonSerializer = System.Text.Json.JsonSerializer;

namespace Corvane.Pallor.Content.Packing;

/// <summary>
/// What the server needs besides the app data and the shop's goods: its pages, the demonstration ads and offers, and
/// the shop's key.
/// </summary>
public sealed class ServedFiles : IContentSource
{
    public void AddTo(Catalogue catalogue)
    {
        catalogue.ServeFolder("pages", "online/pages");
        catalogue.ServeFolder("offers", "online/offers");
        catalogue.Serve(
            "shop/access.json",
            () =>
            {
                var config = catalogue.AppData["Config"]!;
                return JsonSerializer.SerializeToUtf8Bytes(
                    new { token = config["ShopifyAccessToken"], domain = config["ShopifyStoreDomain"] }
                );
            }
        );
    }
}
