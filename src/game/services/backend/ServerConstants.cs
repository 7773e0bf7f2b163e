/*
 * Builds the keys and addresses from shared parts, so that a changed version or prefix reaches
 * each key made from it. Keys are compile-time constants, while addresses are put together on each
 * read from the current backend's DeliveryAddress.
 */
namespace Corvane.Pallor.Services;

/// <summary>The backend's data keys and the addresses of delivered content.</summary>
public static class ServerConstants
{
    public const string APP_DATA_SERVER_VERSION = "1.4.3";
    public const string ASSET_BUNDLE_SERVER_VERSION = "1.0.5";
    public const string APP_DATA_BASE_NAME = PREFIX + "app_data_ANDROID_";
    public const string ASSET_BUNDLES_BASE_NAME = "assetbundles_ANDROID_";

    /// <summary>
    /// Gives "prod_app_data_ANDROID_1.4.3"; the asset bundle key below has no prefix and gives
    /// "assetbundles_ANDROID_1.0.5".
    /// </summary>
    public const string KEY_APP_DATA = APP_DATA_BASE_NAME + APP_DATA_SERVER_VERSION;
    public const string KEY_ASSET_BUNDLES = ASSET_BUNDLES_BASE_NAME + ASSET_BUNDLE_SERVER_VERSION;
    public const string KEY_APP_SERVER_MESSAGES_QUEUE = PREFIX + "app_server_messages_queue_ANDROID_0";
    public const string KEY_USER_DATA = PREFIX + "user_data";
    public const string KEY_USER_SERVER_MESSAGES_QUEUE = PREFIX + "user_server_messages_queue_0";
    public const string KEY_USER_SERVER_MESSAGES_CLAIMED_LOG = PREFIX + "user_server_messages_claimed_log_0";

    private const string PREFIX = "prod_";

    /// <summary>
    /// DeliveryAddress already ends in "/", so none is added here.
    /// </summary>
    public static string CDN_APP_DATA_URL => OnlineServices.Current.Backend.DeliveryAddress + "appdata/PROD/ANDROID/";

    public static string CDN_ASSET_BUNDLE_URL => OnlineServices.Current.Backend.DeliveryAddress + "assetbundles/";

    public static string GetCDNAppDataURL(string fileName) => CDN_APP_DATA_URL + fileName;

    /// <summary>
    /// The platform comes after the folder: "x" ends in "assetbundles/x/ANDROID/".
    /// </summary>
    public static string GetCDNAssetBundleFolder(string folderName) => CDN_ASSET_BUNDLE_URL + folderName + "/ANDROID/";
}
