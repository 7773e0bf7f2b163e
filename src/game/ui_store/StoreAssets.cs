namespace Corvane.Pallor.UIStore;

/// <summary>The assets that the store and account screens load by name.</summary>
public static class StoreAssets
{
    public const string CROSS_PROMO_LIBRARY = "LibraryPromptCrossPromoUIAssets";
    public const string DEFAULT_PRODUCT_SPRITE = "IAPDefaultImage";
    public const string UPGRADE_SOUND = "Upgrade.wav";
}
