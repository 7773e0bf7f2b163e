namespace Corvane.Pallor.UIMenu;

/// <summary>Short ways to the application's services, which every menu screen uses.</summary>
internal static class MenuServices
{
    public const string CLICK_SOUND = "UIButtonClick.wav";
    public const string SCROLL_SOUND = "UIScroll.wav";
    public const string LOADING_TEXT = "LOADING";
    public const string META_GAME_SPRITES = "LibraryMetaGameUIAssets_VUSpriteLookup.prefab";
    public const string ABILITY_SPRITES = "LibraryAbilityIconsUIAssets_VUSpriteLookup.prefab";

    public static PallorApplication Application => PallorApplication.Instance;

    public static UserVO User => Application.UserVO;

    public static GameDefinitionVO Definitions => Application.AppDataVO.GameDefinition;

    /// <summary>The build number, with the environment unless it is the released one.</summary>
    public static string BuildLabel =>
        CopyWithVariable("CP_BUILD_NUMBER", "CV_BUILD_NUMBER", Application.BuildNumber)
        + (Application.Environment == EnvironmentEnum.PROD ? "" : " - " + Application.Environment);

    public static string Copy(string key) => Application.LocaleManager.GetCopy(key);

    public static string Copy(string key, params object[] values) => string.Format(Copy(key), values);

    public static string CopyWithVariable(string key, string variable, string? value) =>
        StringContextualizer.ParseVars(Copy(key), new() { [variable] = value ?? "" });

    /// <summary>A level as the round buttons show it.</summary>
    public static string LevelLabel(int level, int maxLevel) =>
        level >= maxLevel ? Copy("CP_MAX_LEVEL") : Copy("CP_LEVEL", level);

    public static string ShortPrice(long price) => QuantityUtil.FormatQuantityShortForm(price, 1);

    /// <summary>Makes a copy of a prefab, which the caller owns, and puts it under the parent as it was laid out.</summary>
    public static T Spawn<T>(string prefabID, Transform? parent = null)
        where T : Component
    {
        var component = AssetManager.Instance.CreateUnmanagedComponent<T>(prefabID);
        if (parent != null)
            component.Transform.SetParent(parent, false);
        return component;
    }

    public static SpriteAtlasLookup Sprites(string lookupID) =>
        AssetManager.Instance.GetManagedComponent<SpriteAtlasLookup>(lookupID);

    public static void PlayInterfaceSound(string clipKey) =>
        Application.AudioManager.Play(clipKey, AudioConstants.GROUP_UI);
}
