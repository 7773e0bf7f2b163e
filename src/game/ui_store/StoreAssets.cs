namespace Corvane.Pallor.UIStore;

/// <summary>The libraries and sprites that the store and account screens load by name.</summary>
public static class StoreAssets
{
    public const string CORE_LIBRARY = "LibraryCoreUIAssets";
    public const string ICON_LIBRARY = "LibraryStoreIconsUIAssets";
    public const string DIALOG_LIBRARY = "LibraryGenericDialogSpritesAssets";
    public const string CROSS_PROMO_LIBRARY = "LibraryPromptCrossPromoUIAssets";
    public const string ICON_LOOKUP = ICON_LIBRARY + "_VUSpriteLookup.prefab";
    public const string DEFAULT_PRODUCT_SPRITE = "IAPDefaultImage";
    public const string UPGRADE_SOUND = "Upgrade.wav";
}
