/*
 * Collects the texts, sprite, price and buttons of one modal message. Create starts a chain in
 * which the Add methods store their values and return the same instance, so the calls may come in
 * any order, though the buttons keep the order in which they were added. The Key and WithCopy
 * variants look their text up through GetCopy and pass it to their Raw counterparts, which take
 * text as given. Repeating a text, sprite or soup call overwrites the earlier value, while
 * repeating a button call adds another button.
 */
namespace Corvane.Pallor.App;

/// <summary>Describes a message for the generic modal, in one chained expression.</summary>
public sealed class ErrorGenericDataVO : VAbstractDataVO
{
    public const string NO_COPY_ERROR = " !!! NO COPY !!! ";

    private readonly LocaleManager m_LocaleManager = Application.LocaleManager;

    public string Header { get; private set; } = "";

    public string MessageTitle { get; private set; } = "";

    public string MessageBody { get; private set; } = "";

    public string SpriteLibrary { get; private set; } = "";

    public string SpriteLibraryLookUp { get; private set; } = "";

    public string SpriteName { get; private set; } = "";

    public long TallowSoupAmount { get; private set; }

    /// <summary>
    /// Turns true with any AddTallowSoup call, even for an amount of 0, so this flag and not the
    /// amount tells whether a price was given.
    /// </summary>
    public bool ShouldShowTallowSoup { get; private set; }

    /// <summary>
    /// Has a public setter in place of an Add method, so it is set on a kept reference and not
    /// inside the chain.
    /// </summary>
    public bool ShouldShowUserTallowSoupDisplay { get; set; }

    public List<ErrorGenericButtonDataVO> Buttons { get; } = [];

    /// <summary>
    /// Goes by the sprite name alone; the library and its look-up are not checked.
    /// </summary>
    public bool ContainsSprite => !string.IsNullOrEmpty(SpriteName);

    public static ErrorGenericDataVO Create() => new();

    public ErrorGenericDataVO AddHeaderKey(string copyKey) => AddHeaderRaw(GetCopy(copyKey));

    public ErrorGenericDataVO AddMessageTitleKey(string copyKey) => AddMessageTitleRaw(GetCopy(copyKey));

    public ErrorGenericDataVO AddMessageBodyKey(string copyKey) => AddMessageBodyRaw(GetCopy(copyKey));

    public ErrorGenericDataVO AddHeaderRaw(string? text)
    {
        Header = text ?? "";
        return this;
    }

    public ErrorGenericDataVO AddMessageTitleRaw(string? text)
    {
        MessageTitle = text ?? "";
        return this;
    }

    public ErrorGenericDataVO AddMessageBodyRaw(string? text)
    {
        MessageBody = text ?? "";
        return this;
    }

    public ErrorGenericDataVO AddTallowSoup(long amount)
    {
        TallowSoupAmount = amount;
        ShouldShowTallowSoup = true;
        return this;
    }

    public ErrorGenericDataVO AddDisplayedSprite(string spriteLibrary, string spriteLibraryLookUp, string spriteName)
    {
        SpriteLibrary = spriteLibrary;
        SpriteLibraryLookUp = spriteLibraryLookUp;
        SpriteName = spriteName;
        return this;
    }

    public ErrorGenericDataVO AddBlackButtonWithCopy(string copyKey, Action? callback = null) =>
        AddBlackButtonRaw(GetCopy(copyKey), callback);

    public ErrorGenericDataVO AddWhiteButtonWithCopy(string copyKey, Action? callback = null) =>
        AddWhiteButtonRaw(GetCopy(copyKey), callback);

    public ErrorGenericDataVO AddBlackButtonRaw(string text, Action? callback = null) =>
        AddButton(text, callback, ErrorGenericButtonTypeEnum.BLACK);

    public ErrorGenericDataVO AddWhiteButtonRaw(string text, Action? callback = null) =>
        AddButton(text, callback, ErrorGenericButtonTypeEnum.WHITE);

    /// <summary>A key without a text comes back between two markers, so that it cannot be overlooked.</summary>
    public string GetCopy(string copyKey)
    {
        // The locale manager's answer counts as missing when it equals the key, so a text that
        // reads exactly like its key is marked as well. "CP_X" without a text becomes " !!! NO
        // COPY !!! CP_X !!! NO COPY !!! ".
        var copy = m_LocaleManager.GetCopy(copyKey);
        return copy == copyKey ? NO_COPY_ERROR + copyKey + NO_COPY_ERROR : copy;
    }

    protected override void DisposeSelf()
    {
        // Also lets go of the button callbacks, so that a disposed message does not keep their
        // owners reachable through this list.
        Buttons.Clear();
        base.DisposeSelf();
    }

    private ErrorGenericDataVO AddButton(string text, Action? callback, ErrorGenericButtonTypeEnum type)
    {
        Buttons.Add(new ErrorGenericButtonDataVO(text, callback, type));
        return this;
    }
}
