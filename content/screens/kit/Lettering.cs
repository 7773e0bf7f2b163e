namespace Corvane.Pallor.Content.Screens;

/// <summary>The kit's labels. They shrink to fit their boxes, and are ink on light surfaces and parchment on dark ones.</summary>
public static class Lettering
{
    public const string TEXT_FONT_FILE = "LeagueSpartan-Bold.otf";
    public const string DISPLAY_FONT_FILE = "LeckerliOne-Regular.ttf";

    private const float DEFAULT_WIDTH = 800;
    private const float LINE_BOX = 1.4f;
    private const float OUTLINE_SHARE = 0.075f;

    private static readonly string[] s_LightSurfaces =
    [
        "PanelPlaybill",
        "PanelPaper",
        "Ticket",
        "Field",
        "Letter",
        "ButtonWhite",
        "ButtonBrass",
        "ButtonGood",
    ];

    public static Font TextFont { get; } = Font.FromFile(ContentFolder.PathOf($"fonts/{TEXT_FONT_FILE}"));

    public static Font DisplayFont { get; } = Font.FromFile(ContentFolder.PathOf($"fonts/{DISPLAY_FONT_FILE}"));

    /// <summary>Centred text in the sturdy face, in a box one line high until it is given a size.</summary>
    public static TextLabel Label(
        this Component parent,
        string text = "",
        float size = TextSize.BODY,
        Color? color = null
    )
    {
        var label = parent.Box("Label").At(0, 0, DEFAULT_WIDTH, size * LINE_BOX).Attach<TextLabel>();
        (label.Font, label.Text, label.FontSize) = (TextFont, text, size);
        (label.Alignment, label.Wrap, label.RichText) = (AlignmentEnum.MIDDLE_CENTER, true, true);
        (label.BestFit, label.MinFontSize) = (true, MathF.Min(size, TextSize.FINE));
        return label.Tinted(color ?? (IsOnLight(parent) ? Palette.INK : Palette.PARCHMENT));
    }

    /// <summary>A name or title in the script face, which suits mixed case but not capitals.</summary>
    public static TextLabel Title(
        this Component parent,
        string text = "",
        float size = TextSize.TITLE,
        Color? color = null
    )
    {
        bool isOnLight = IsOnLight(parent);
        var label = parent.Label(text, size, color ?? (isOnLight ? Palette.CURTAIN : Palette.LAMP));
        label.Font = DisplayFont;
        return isOnLight ? label : label.Outlined();
    }

    /// <summary>Edges a label in ink, so that it can be read over a picture.</summary>
    public static TextLabel Outlined(this TextLabel label)
    {
        (label.OutlineWidth, label.OutlineColor) = (label.FontSize * OUTLINE_SHARE, Palette.INK);
        (label.ShadowOffset, label.ShadowColor) = (new Vector2(0, -label.OutlineWidth), Palette.INK.Faded(0.6f));
        return label;
    }

    public static TextLabel Aligned(this TextLabel label, AlignmentEnum alignment)
    {
        label.Alignment = alignment;
        return label;
    }

    public static TextLabel FlushLeft(this TextLabel label) => label.Aligned(AlignmentEnum.MIDDLE_LEFT);

    public static TextLabel FlushRight(this TextLabel label) => label.Aligned(AlignmentEnum.MIDDLE_RIGHT);

    /// <summary>One line as wide as its text, for a row.</summary>
    public static TextLabel Inline(this TextLabel label)
    {
        (label.Wrap, label.BestFit) = (false, false);
        return label.Hugging(width: true, height: false);
    }

    /// <summary>Wraps at a width and is as tall as its text, for a column.</summary>
    public static TextLabel Paragraph(this TextLabel label, float width)
    {
        label.BestFit = false;
        return label.Size(width, 0).Hugging();
    }

    /// <summary>A can of soup and an amount, centred together in the parent. The amount's parent is the row.</summary>
    public static TextLabel SoupAmount(this Component parent, float size = TextSize.LARGE, Color? color = null)
    {
        var row = parent.Row(size / 6).Named("SoupAmount");
        row.Icon("IconSoup", size * 1.35f);
        return row.Label("0", size, color).Inline();
    }

    /// <summary>A ribbon with a heading on it. The heading's parent is the ribbon.</summary>
    public static TextLabel Ribbon(this Component parent, string text, float width, float size = TextSize.HEADING) =>
        parent.Image("Header").Size(width, 144).Label(text, size).Outlined().Fill(124, 124, 22, 38);

    /// <summary>The element that holds a label or a bar's fill: its row, ribbon, pill or track.</summary>
    public static RectTransform Holder(this Component element) => (RectTransform)element.Transform.Parent!;

    private static bool IsOnLight(Component element) =>
        element.GetComponentInParent<Image>()?.Sprite is { } surface && s_LightSurfaces.Contains(surface.Name);
}
