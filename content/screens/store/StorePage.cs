namespace Corvane.Pallor.Content.Screens;

/// <summary>The pieces that the full-screen pages of the store share.</summary>
internal static class StorePage
{
    public const float HEADER_HEIGHT = 200;
    public const float HEADER_LINE = 88;
    public const float CARD_WIDTH = 980;
    public const float CARD_HEIGHT = CARD_WIDTH / CardGrid.CELL_ASPECT_RATIO;

    public static void Backdrop(Component parent) => parent.StageBackdrop().Tinted(new Color(0.62f, 0.6f, 0.72f));

    /// <summary>The curtain along the top, with a title on a plaque. Add it after what scrolls under it.</summary>
    public static (RectTransform Header, TextLabel Title) Header(Component parent, float titleWidth = 720)
    {
        var header = parent.Box("Header");
        header.Valance().Blocking();
        var plaque = header.Panel("Pill", titleWidth, 112).Top(HEADER_LINE);
        plaque.DetailScale = plaque.RectTransform.SizeDelta.Y / Kit.Art("Pill").Height;
        return (header, plaque.Label("", TextSize.HEADING).Fill(Gap.L, Gap.L, Gap.S, Gap.S));
    }

    /// <summary>A dark strip along the bottom, edged with footlights.</summary>
    public static RectTransform Footer(Component parent, float height)
    {
        var footer = parent.Wash(Palette.NIGHT, "Footer").Blocking().Bottom(height / 2).Wide(height);
        footer.Wash(Palette.BRASS, "Edge").Top(0).Wide(8);
        footer.Bulbs(Kit.MAX_SCREEN_WIDTH).Top(0);
        return footer.RectTransform;
    }

    /// <summary>Adds the scroll arrows of the area, and last of all the cover.</summary>
    public static void Finish(AbstractCoveredContent content, Component listArea)
    {
        content.ScrollIndicatorHandler = listArea.ListArrows();
        content.FaderGroup = content.Dimmer().Named("Cover");
    }

    /// <summary>A list of cards, one to a row until code makes the cells smaller.</summary>
    public static (ScrollRect Scroll, GridLayoutGroup Grid) CardList(Component area, string name, float topPadding)
    {
        var scroll = area.Box(name).Masked().Attach<HitArea>().Attach<SFXScrollRect>();
        var grid = scroll.Grid(0, CARD_WIDTH, CARD_HEIGHT, Gap.XS).Pivoted(0.5f, 1).Top(0).Wide(0).Hugging();
        grid.Padding = new Padding(Gap.M, Gap.M, topPadding, Gap.L);
        (scroll.Content, scroll.Horizontal) = (grid.RectTransform, false);
        return (scroll, grid);
    }

    public static (RectTransform Top, RectTransform Bottom) Markers(Component parent) =>
        (parent.Box("TopMarker").Top(0).Size(0), parent.Box("BottomMarker").Bottom(0).Size(0));

    /// <summary>A banner for a promotion; the label's holder is the banner.</summary>
    public static TextLabel Badge(Component parent, string art, Color color) =>
        parent.Image(art).Size(470, 104).Turned(6).Label("", 44, color).Fill(Gap.L, Gap.XL, Gap.S, Gap.M);

    /// <summary>The two images of which code shows one: a photo that covers a square, or the placeholder.</summary>
    public static (RawImage Photo, Image Placeholder) Photo(Component window, float side)
    {
        var photo = window.Box("Photo").At(0, 0, side, side).Attach<RawImage>();
        photo.RaycastTarget = false;
        return (photo, window.Slot("Placeholder", side * 0.8f, side * 0.8f));
    }

    public static TextLabel OriginalPrice(Component row, Color color)
    {
        var label = row.Label("", TextSize.BODY, color).Named("OriginalPrice").Inline();
        label.Strikethrough = true;
        return label;
    }
}
