namespace Corvane.Pallor.Content.Screens;

/// <summary>The parts of a modal: two groups to fade, the panel to fill, and its heading and close button if it has them.</summary>
public sealed record ModalFrame(
    CanvasGroup Background,
    CanvasGroup Content,
    Image Panel,
    TextLabel Header,
    SFXButton Close
);

/// <summary>The kit's panels, backdrops and trimmings.</summary>
public static class Scenery
{
    /// <summary>How far the trim of a playbill or a night panel reaches in from its edge.</summary>
    public const float PANEL_MARGIN = 72;

    private const float BULB_SPACING = 72;

    /// <summary>A parchment card with brass corners.</summary>
    public static Image Playbill(this Component parent, float width, float height) =>
        parent.Panel("PanelPlaybill", width, height);

    /// <summary>A dark panel, for text whose colour is set by code.</summary>
    public static Image NightPanel(this Component parent, float width, float height) =>
        parent.Panel("PanelNight", width, height);

    /// <summary>Any stretchable surface of the kit: PanelInset, PanelPlum, PanelPaper, Ticket, Pill, Frame...</summary>
    public static Image Panel(this Component parent, string art, float width, float height) =>
        parent.Image(art).Size(width, height);

    /// <summary>The empty stage, which fills the screen and takes the pointer.</summary>
    public static Image StageBackdrop(this Component parent) => parent.Image("Stage").Blocking();

    /// <summary>The swagged curtain along the top of the screen.</summary>
    public static Image Valance(this Component parent) => parent.Image("Valance").Top(100);

    /// <summary>Dims the screen and takes the pointer.</summary>
    public static CanvasGroup Dimmer(this Component parent, float alpha = 1)
    {
        var group = parent.Group("Dimmer");
        group.Wash(Palette.SHADE.Faded(alpha)).Blocking();
        return group;
    }

    /// <summary>A dimmed screen with a panel in its middle, under a ribbon and with a close button on its corner.</summary>
    public static ModalFrame Modal(
        this Component parent,
        float width,
        float height,
        string heading = "",
        bool night = false,
        float dim = 0.9f
    )
    {
        var background = parent.Dimmer(dim);
        var content = parent.Group("Content");
        var panel = (night ? content.NightPanel(width, height) : content.Playbill(width, height)).Blocking();
        var header = panel.Ribbon(heading, width - 200);
        header.Holder().Top(14).OutsideLayout();
        return new(background, content, panel, header, panel.CloseButton().TopRight(36, 30).OutsideLayout());
    }

    public static Image Divider(this Component parent, float width = 320, Color? color = null) =>
        parent.Image("Divider").Size(width, width / 10).Tinted(color ?? Palette.BRASS);

    public static Image Glow(this Component parent, float size, Color color) =>
        parent.Image("Glow").Size(size).Tinted(color);

    public static Image Rays(this Component parent, float size, Color color) =>
        parent.Image("Rays").Size(size).Tinted(color);

    /// <summary>A slanted streak of light, waiting above a masked parent to be swept down it.</summary>
    public static RectTransform Shine(this Component parent, float width, float restY) =>
        parent.Image("Shine").At(0, restY, width * 1.3f, 220).Turned(14).RectTransform;

    /// <summary>A line of footlight bulbs.</summary>
    public static RectTransform Bulbs(this Component parent, float width)
    {
        var line = parent.Box("Bulbs").At(0, 0, width, BULB_SPACING);
        int gaps = Math.Max(1, Maths.RoundToInt(width / BULB_SPACING));
        for (int i = 0; i <= gaps; i++)
            line.Image("Bulb").Anchor((float)i / gaps, 0.5f);
        return line;
    }

    public static LoadingSpinner Spinner(this Component parent, float size = 140)
    {
        var spinner = parent.Box("Spinner").At(0, 0, size, size).Attach<LoadingSpinner>();
        spinner.Spinner = spinner.Image("Spinner").Fill();
        return spinner;
    }

    /// <summary>A pill that shows the player's live balance. The label's holder is the pill.</summary>
    public static TextLabel SoupBalance(this Component parent, float width = 340)
    {
        var pill = parent.Panel("Pill", width, 88).Named("SoupBalance");
        pill.Icon("IconSoup", 108).Left(34, 2);
        var label = pill.Label("0", TextSize.LARGE).Fill(90, Gap.M, 0, 0);
        label.Wrap = false;
        label.Attach<UserTallowSoupDisplay>();
        return label;
    }
}
