namespace Corvane.Pallor.UIGame;

/// <summary>The texts, sprites and sounds that the run's interface draws on.</summary>
internal static class UIAssets
{
    public static string StageName(EpisodeStageEnum stage) => Copy(StageConstants.STAGE_NAME_KEY_MAP[stage]);

    public static string Grouped(long amount) => QuantityUtil.FormatQuantityLongForm(amount);

    public static Sprite? GetSprite(string lookupKey, string name) => Sprites(lookupKey).GetSpriteByName(name);

    public static Sprite? GetEpisodeTitle(GameSessionVO session) =>
        GetSprite(session.BossSession.BossUIAssetLibraryLookup, EpisodeConstants.TITLE_IMAGE_NAME);

    public static void PlaySound(string clipKey) =>
        Application.AudioManager.PlayUnique(clipKey, AudioConstants.GROUP_UI);

    /// <summary>Goes on at once, or after the device's settings have been saved if they have changed.</summary>
    public static void SaveSettingsThen(Action next)
    {
        if (Application.LocalSettingsVO.SettingsChanged)
            Application.SaveManager.ForceImmediateSettingLocalSave(next);
        else
            next();
    }
}
