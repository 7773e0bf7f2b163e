using System.Text.Json;

namespace Corvane.Pallor.Profile;

/// <summary>
/// The values that belong to a build. Their defaults are in build_settings.json; an environment variable of the same
/// name with the prefix PALLOR_ overrides one.
/// </summary>
public static class BuildSettings
{
    private const string RESOURCE_NAME = "build_settings.json";
    private const string ENVIRONMENT_PREFIX = "PALLOR_";

    private static readonly JsonElement sz_Defaults = LoadDefaults();

    public static string TitleID => Get("TITLE_ID");

    /// <summary>
    /// The base of the app data and the packages, ending in "/". A path lies on the backend's server.
    /// </summary>
    public static string DeliveryAddress => Get("DELIVERY_ADDRESS");

    public static string MerchStoreCollectionID => Get("MERCH_STORE_COLLECTION_ID");

    public static string SpecialOfferCollectionID => Get("SPECIAL_OFFER_COLLECTION_ID");

    public static string FOUNDRY_APP_STORE_URL => Get("FOUNDRY_APP_STORE_URL");

    public static string MERCH_URL => Get("MERCH_URL");

    public static string Get(string name) =>
        System.Environment.GetEnvironmentVariable(ENVIRONMENT_PREFIX + name)
        ?? sz_Defaults.GetProperty(name).GetString()!;

    private static JsonElement LoadDefaults()
    {
        using var stream = typeof(BuildSettings).Assembly.GetManifestResourceStream(RESOURCE_NAME)!;
        using var document = JsonDocument.Parse(stream);
        return document.RootElement.Clone();
    }
}
