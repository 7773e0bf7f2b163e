namespace Corvane.Pallor.Content.Screens;

/// <summary>Small assemblies that several menu layouts share.</summary>
internal static class MenuPieces
{
    public const float TRAY_WIDTH = 1040;
    public const float CARD_CORNER = 30;

    private const float PANEL_SHINE_REST_Y = 600;

    public static Vector2 CardSize => AbstractEpisodeCard.SIZE;

    /// <summary>The root of a panel of the main menu, which covers the screen.</summary>
    public static T MenuPanel<T>(string name)
        where T : AbstractPallorSubView, new() => Kit.Cell<CanvasGroup>(name, 0, 0).Fill().Attach<T>();

    /// <summary>The shelf along the bottom of a panel that holds its round buttons.</summary>
    public static Image Tray(this Component parent) => parent.NightPanel(TRAY_WIDTH, 310).Bottom(205);

    /// <summary>A dark plate on the lower rim of a round button. The label's holder is the plate.</summary>
    public static TextLabel RimPlate(this Component button, float width = 170)
    {
        var label = button.Panel("Pill", width, 58).Bottom(22).Label("", TextSize.SMALL).Fill(Gap.S, Gap.S, 0, 0);
        label.Wrap = false;
        return label;
    }

    /// <summary>A price on the lower rim of a round button.</summary>
    public static TextLabel RimPrice(this Component button) =>
        button.Panel("Pill", 170, 58).Bottom(22).SoupAmount(TextSize.SMALL);

    public static T RoundButton<T>(this Component element)
        where T : AbstractRoundButtonControl, new() =>
        element.Size(Controls.ROUND_BUTTON_SIZE).Painted(Kit.Art("ButtonRound")).Pressable().Attach<T>();

    public static CharacterButtonControl CharacterButton(this Component element)
    {
        const float WINDOW = 152;
        var button = element.RoundButton<CharacterButtonControl>();
        button.m_Icon = button
            .Box("Window")
            .At(0, 0, WINDOW, WINDOW)
            .Masked(WINDOW / 2)
            .Slot("Portrait", WINDOW, WINDOW);
        button.m_LevelText = button.RimPlate(184);
        return button;
    }

    /// <summary>A level bar. Code paints its fill in two greys, which the light laid over it turns to flame and gold.</summary>
    public static Image LevelBar(this Component parent, float width)
    {
        var fill = parent.Bar(width, Color.White, 64);
        fill.Image("BarFill").Fill().Tinted(Color.Hex("#B44C00")).Additive = true;
        return fill;
    }

    /// <summary>The streak that sweeps a panel, scaled so that it rests outside a panel of any height.</summary>
    public static RectTransform PanelShine(this Image panel)
    {
        Vector2 size = panel.RectTransform.SizeDelta;
        float scale = MathF.Max(1, size.Y / PANEL_SHINE_REST_Y);
        return panel
            .Box("ShineWindow")
            .Fill(Gap.S)
            .Masked(Gap.M)
            .Box("ShineTrack")
            .Scaled(scale)
            .Shine(size.X / scale, PANEL_SHINE_REST_Y);
    }

    /// <summary>A spinner over a word.</summary>
    public static (CanvasGroup Group, LoadingSpinner Spinner, TextLabel Label) Loader(this Component parent)
    {
        var group = parent.Group("Loader");
        return (
            group,
            group.Spinner().At(0, 40),
            group.Label("", TextSize.SMALL, Palette.PARCHMENT).At(0, -70, 400, 50)
        );
    }

    /// <summary>A pair of arrows at the sides of a carousel.</summary>
    public static (ScrollIndicator Left, ScrollIndicator Right) SideArrows(this Component parent, float down) =>
        (SideArrow(parent, -1, down), SideArrow(parent, 1, down));

    /// <summary>Darkness that deepens towards the bottom edge of the parent, or towards the top.</summary>
    public static Gradient EdgeShade(this Component parent, float height, float alpha, bool atTop = false)
    {
        var shade = parent.Box("Fade").Attach<Gradient>().Tinted(Palette.SHADE.Faded(alpha));
        (shade.Stops, shade.RaycastTarget) = ([new(0, 1), new(0.5f, 0.65f), new(1, 0)], false);
        return (atTop ? shade.Top(height / 2).Turned(180) : shade.Bottom(height / 2)).Wide(height);
    }

    public static void Frame(this ModalFrame frame, AbstractMenuSheetContent content) =>
        (content.BGGroup, content.ContentGroup, content.HeaderText, content.CloseButton) = (
            frame.Background,
            frame.Content,
            frame.Header,
            frame.Close
        );

    private static ScrollIndicator SideArrow(Component parent, int side, float down) =>
        parent.Arrow(side).Named(side < 0 ? "LeftArrow" : "RightArrow").Top(down, side * 450).Size(150, 240);
}
