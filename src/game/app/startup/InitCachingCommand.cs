/*
 * Registers one named cache group whose size limit is read from the app data, so that data must be
 * in place before the command runs; its entries are given no expiry.
 */
namespace Corvane.Pallor.App;

/// <summary>Opens the cache of the shop's pictures.</summary>
public sealed class InitCachingCommand : AbstractStartupStep
{
    public const string CACHE_GROUP_MERCH_IMAGES = "CG_MerchImages";

    protected override void Run(PallorApplication app)
    {
        AssetManager.Instance.CacheManager.InitCacheGroup(
            CACHE_GROUP_MERCH_IMAGES,
            app.AppDataVO.Config.ShopifyImageCacheSizeBytes,
            CachingConstants.NO_EXPIRY,
            expectsHashVerification: false
        );
        app.TrackingManager.TrackEvent("EVENT_INIT_CACHING_COMPLETE");
    }
}
