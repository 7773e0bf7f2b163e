namespace Vellum.Framework;

/// <summary>Holds the locales; without a locale ID it reads and writes the default one.</summary>
public sealed class LocaleManager : VAbstractDisposable
{
    public const string DEFAULT_LOCALE = nameof(DEFAULT_LOCALE);

    private readonly Dictionary<string, Locale> m_Locales = [];
    private readonly Locale m_DefaultLocale = new(DEFAULT_LOCALE);

    public LocaleManager() => AddLocale(m_DefaultLocale);

    public void AddLocale(Locale locale) => m_Locales[locale.ID] = locale;

    public string GetCopy(string copyKey, string? localeID = null) => GetLocale(localeID).GetCopy(copyKey);

    public void SetCopy(string copyKey, string copy, string? localeID = null) =>
        GetLocale(localeID).SetCopy(copyKey, copy);

    protected override void DisposeSelf()
    {
        foreach (var locale in m_Locales.Values)
            locale.Dispose();
        m_Locales.Clear();
        base.DisposeSelf();
    }

    private Locale GetLocale(string? localeID) => localeID is null ? m_DefaultLocale : m_Locales[localeID];
}
