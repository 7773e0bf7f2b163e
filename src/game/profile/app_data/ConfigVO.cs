/*
 * Carries the app data's settings for the shop, the login upsell and the cross promotion as plain
 * values. Nothing is checked or clamped here, so code that uses a limit or an interval gets the
 * number just as the data gave it. The two methods below are mirror images, and a new setting
 * needs a line in both.
 */
namespace Corvane.Pallor.Profile;

/// <summary>The app data's settings for the online features.</summary>
public sealed class ConfigVO : VAbstractDataVO
{
    /// <summary>
    /// Stored as "AppStoreURLAndroid", not under the field's own name, so a search of the data for
    /// "AppStoreURL" alone does not show the exact key.
    /// </summary>
    public string AppStoreURL = "";
    /// <summary>
    /// May be null, unlike the other strings here, so check it before use. Its stored name also
    /// ends in "Android".
    /// </summary>
    public string? ShopifyNativePayKey;
    public string ShopifyAccessToken = "";
    public string ShopifyStoreDomain = "";
    public List<string> ShopifyCollections = [];
    public float ShopifyProductDetailsCheckInterval;
    public int ShopifyProductLimitPerCall;
    public int ShopifyDesiredImageSize;
    /// <summary>
    /// A long, so that a cache size above 2,147,483,647 bytes, the limit of an int, still fits.
    /// </summary>
    public long ShopifyImageCacheSizeBytes;
    public int LoginUpsellFrequencyByWins;
    public int LoginUpsellFrequenceByReturns;
    public int CrossPromoIntervalDays;
    public bool CrossPromoKillSwitch;

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("AppStoreURLAndroid", AppStoreURL);
        Serialization.SerializeElement("ShopifyNativePayKeyAndroid", ShopifyNativePayKey);
        Serialization.SerializeElement("ShopifyAccessToken", ShopifyAccessToken);
        Serialization.SerializeElement("ShopifyStoreDomain", ShopifyStoreDomain);
        // Lists go through a method of their own, which the reader matches with DeserializeList.
        Serialization.SerializeList("ShopifyCollections", ShopifyCollections);
        Serialization.SerializeElement("ShopifyProductDetailsCheckInterval", ShopifyProductDetailsCheckInterval);
        Serialization.SerializeElement("ShopifyProductLimitPerCall", ShopifyProductLimitPerCall);
        Serialization.SerializeElement("ShopifyDesiredImageSize", ShopifyDesiredImageSize);
        Serialization.SerializeElement("ShopifyImageCacheSizeBytes", ShopifyImageCacheSizeBytes);
        Serialization.SerializeElement("LoginUpsellFrequencyByWins", LoginUpsellFrequencyByWins);
        // The spelling "Frequence" is part of the stored name. Renaming the field is harmless, but
        // changing the string means changing the reader and the data as well.
        Serialization.SerializeElement("LoginUpsellFrequenceByReturns", LoginUpsellFrequenceByReturns);
        Serialization.SerializeElement("CrossPromoIntervalDays", CrossPromoIntervalDays);
        Serialization.SerializeElement("CrossPromoKillSwitch", CrossPromoKillSwitch);
    }

    protected override void DeserializeProperties()
    {
        AppStoreURL = Serialization.DeserializeElement<string>("AppStoreURLAndroid");
        ShopifyNativePayKey = Serialization.DeserializeElement<string>("ShopifyNativePayKeyAndroid");
        ShopifyAccessToken = Serialization.DeserializeElement<string>("ShopifyAccessToken");
        ShopifyStoreDomain = Serialization.DeserializeElement<string>("ShopifyStoreDomain");
        ShopifyCollections = Serialization.DeserializeList<string>("ShopifyCollections");
        // The type argument has to agree with the field: read as an int, the interval would lose
        // its fraction or fail to parse.
        ShopifyProductDetailsCheckInterval = Serialization.DeserializeElement<float>(
            "ShopifyProductDetailsCheckInterval"
        );
        ShopifyProductLimitPerCall = Serialization.DeserializeElement<int>("ShopifyProductLimitPerCall");
        ShopifyDesiredImageSize = Serialization.DeserializeElement<int>("ShopifyDesiredImageSize");
        ShopifyImageCacheSizeBytes = Serialization.DeserializeElement<long>("ShopifyImageCacheSizeBytes");
        LoginUpsellFrequencyByWins = Serialization.DeserializeElement<int>("LoginUpsellFrequencyByWins");
        LoginUpsellFrequenceByReturns = Serialization.DeserializeElement<int>("LoginUpsellFrequenceByReturns");
        CrossPromoIntervalDays = Serialization.DeserializeElement<int>("CrossPromoIntervalDays");
        CrossPromoKillSwitch = Serialization.DeserializeElement<bool>("CrossPromoKillSwitch");
    }
}
