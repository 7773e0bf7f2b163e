namespace Corvane.Pallor.UIGame;

/// <summary>The texts, sprites and prefabs that the run's interface draws on.</summary>
internal static class UIAssets
{
    public const string CORE_LIBRARY = "LibraryCoreUIAssets";
    public const string AUDIO_LIBRARY = "LibraryAudioInitial";
    public const string GAME_VIEW_LIBRARY = "LibraryGameViewUIAssets";
    public const string GOALS_LIBRARY = "LibraryGoalsUIAssets";
    public const string ABILITY_ICONS_LIBRARY = "LibraryAbilityIconsUIAssets";

    public static string Copy(string key) => PallorApplication.Instance.LocaleManager.GetCopy(key);

    public static string Copy(string key, params object[] values) => string.Format(Copy(key), values);

    public static string StageName(EpisodeStageEnum stage) => Copy(StageConstants.STAGE_NAME_KEY_MAP[stage]);

    public static string Grouped(long amount) => QuantityUtil.FormatQuantityLongForm(amount);

    public static Sprite? GetSprite(string lookupKey, string name) =>
        AssetManager.Instance.GetManagedComponent<SpriteAtlasLookup>(lookupKey).GetSpriteByName(name);

    public static Sprite? GetEpisodeTitle(GameSessionVO session) =>
        GetSprite(session.BossSession.BossUIAssetLibraryLookup, EpisodeConstants.TITLE_IMAGE_NAME);

    public static T Create<T>(string prefabKey, Transform parent)
        where T : Component
    {
        var component = AssetManager.Instance.CreateUnmanagedComponent<T>(prefabKey);
        component.Transform.SetParent(parent, false);
        return component;
    }

    public static void PlaySound(string clipKey) =>
        PallorApplication.Instance.AudioManager.PlayUnique(clipKey, AudioConstants.GROUP_UI);

    /// <summary>Goes on at once, or after the device's settings have been saved if they have changed.</summary>
    public static void SaveSettingsThen(Action next)
    {
        var app = PallorApplication.Instance;
        if (app.LocalSettingsVO.SettingsChanged)
            app.SaveManager.ForceImmediateSettingLocalSave(next);
        else
            next();
    }
}
