namespace Corvane.Pallor.UIMenu;

/// <summary>The labels and sounds that the menu and store screens share.</summary>
internal static class MenuServices
{
    public const string CLICK_SOUND = "UIButtonClick.wav";
    public const string SCROLL_SOUND = "UIScroll.wav";
    public const string LOADING_TEXT = "LOADING";

    /// <summary>The build number, with the environment unless it is the released one.</summary>
    public static string BuildLabel =>
        CopyWithVariable("CP_BUILD_NUMBER", "CV_BUILD_NUMBER", Application.BuildNumber)
        + (Application.Environment == EnvironmentEnum.PROD ? "" : " - " + Application.Environment);

    public static string CopyWithVariable(string key, string variable, string? value) =>
        StringContextualizer.ParseVars(Copy(key), new() { [variable] = value ?? "" });

    /// <summary>A level as the round buttons show it.</summary>
    public static string LevelLabel(int level, int maxLevel) =>
        level >= maxLevel ? Copy("CP_MAX_LEVEL") : Copy("CP_LEVEL", level);

    public static string ShortPrice(long price) => QuantityUtil.FormatQuantityShortForm(price, 1);

    public static void PlayInterfaceSound(string clipKey) =>
        Application.AudioManager.Play(clipKey, AudioConstants.GROUP_UI);
}
