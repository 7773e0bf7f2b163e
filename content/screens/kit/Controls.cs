namespace Corvane.Pallor.Content.Screens;

/// <summary>The colours of button.</summary>
public enum ButtonStyleEnum
{
    /// <summary>Parchment.</summary>
    WHITE,

    /// <summary>Night blue, for the lesser choice.</summary>
    BLACK,

    /// <summary>For the one thing that a screen wants pressed.</summary>
    BRASS,
    RED,

    /// <summary>Green, for purchases.</summary>
    GOOD,
}

/// <summary>The kit's buttons, fields, bars and scroll views.</summary>
public static class Controls
{
    public const float BUTTON_WIDTH = 440;
    public const float BUTTON_HEIGHT = 128;
    public const float ROUND_BUTTON_SIZE = 224;

    private const float PRESSED_SCALE = 0.96f;
    private const float HOVERED_SCALE = 1.03f;
    private const float BAR_INSET = 9;

    public static SFXButton Button(
        this Component parent,
        string text = "",
        ButtonStyleEnum style = ButtonStyleEnum.WHITE,
        float width = BUTTON_WIDTH,
        float height = BUTTON_HEIGHT
    ) => parent.Box("Button").At(0, 0, width, height).AsButton(text, style);

    /// <summary>Makes the element itself a button with a caption.</summary>
    public static SFXButton AsButton(
        this Component element,
        string text = "",
        ButtonStyleEnum style = ButtonStyleEnum.WHITE
    )
    {
        string art = "Button" + style.ToString()[0] + style.ToString()[1..].ToLowerInvariant();
        var button = element.Painted(Kit.Art(art)).Pressable();
        (button.PressedSprite, button.DisabledSprite) = (
            Kit.Art(art + "Pressed").InterfaceSprite,
            Kit.Art("ButtonDisabled").InterfaceSprite
        );
        button.PressedTint = button.DisabledTint = Color.White;
        button
            .Label(text, element.RectTransform.Rect.Height < BUTTON_HEIGHT ? TextSize.BODY : TextSize.LARGE)
            .Named("Caption")
            .OnFace();
        return button;
    }

    /// <summary>A button's caption.</summary>
    public static TextLabel Caption(this Button button) =>
        button.GetComponentsInChildren<TextLabel>(includeInactive: true)[0];

    /// <summary>Covers the face of a button, which lies above its lip.</summary>
    public static T OnFace<T>(this T element)
        where T : Component => element.Fill(Gap.M, Gap.M, 12, 28);

    /// <summary>A button that shows a price after its caption, if it has one.</summary>
    public static SFXButton PriceButton(
        this Component parent,
        string text,
        out TextLabel price,
        float width = BUTTON_WIDTH,
        ButtonStyleEnum style = ButtonStyleEnum.GOOD
    )
    {
        var button = parent.Button(text, style, width);
        price = button.SoupAmount();
        var caption = button.Caption().At(0, 0, 0, 60).Inline();
        caption.FontSize = TextSize.BODY;
        caption.Transform.SetParent(price.Holder().OnFace(), false);
        caption.Transform.SetAsFirstSibling();
        return button;
    }

    /// <summary>A small round brass button with one of the kit's icons.</summary>
    public static SFXButton IconButton(this Component parent, string icon, float size = 120)
    {
        var button = parent.Image("ButtonKnob").Size(size).Named(Path.GetFileName(icon) + "Button").Pressable();
        (button.PressedSprite, button.DisabledSprite) = (
            Kit.Art("ButtonKnobPressed").InterfaceSprite,
            Kit.Art("ButtonKnobDisabled").InterfaceSprite
        );
        button.Icon(icon, size * 0.58f).At(0, size / 64);
        return button;
    }

    public static SFXButton CloseButton(this Component parent, float size = 112) =>
        parent.IconButton("IconClose", size);

    /// <summary>Makes an element that has, or is to have, its own picture into a button that shrinks when pressed.</summary>
    public static SFXButton Pressable(this Component element)
    {
        var button = element.Attach<SFXButton>();
        button.TargetGraphic = (element.GetComponent<Graphic>() ?? element.Attach<HitArea>()).Blocking();
        (button.PressedScale, button.HoveredScale) = (PRESSED_SCALE, HOVERED_SCALE);
        return button;
    }

    /// <summary>An unseen, silent button over the whole parent.</summary>
    public static Button TapArea(this Component parent, string name) =>
        parent.Box(name).Attach<HitArea>().Attach<Button>();

    public static InputField Field(this Component parent, string placeholder, float width, bool isMasked = false)
    {
        var field = parent.Panel("Field", width, 104).Blocking().Attach<InputField>();
        var window = field.Box("Window").Fill(Gap.M, Gap.M, Gap.XS, Gap.XS).Masked();
        field.Placeholder = window.Label(placeholder, color: Palette.SEPIA).FlushLeft().Fill();
        var text = field.TextComponent = window.Label().FlushLeft().Fill();
        (text.Wrap, text.BestFit, text.RichText) = (false, false, false);
        (field.IsMasked, field.PressedTint) = (isMasked, Color.White);
        return field;
    }

    /// <summary>
    /// Makes a bar and returns its fill, which code may set by its fill amount or by its right anchor. The track is
    /// <see cref="Track"/> of the fill.
    /// </summary>
    public static Image Bar(this Component parent, float width, Color color, float height = 56)
    {
        var fill = parent
            .Panel("BarTrack", width, height)
            .Box("Groove")
            .Fill(BAR_INSET)
            .Image("BarFill")
            .Named("Fill")
            .Fill()
            .Tinted(color);
        fill.Type = ImageTypeEnum.FILLED;
        return fill;
    }

    public static RectTransform Track(this Image fill) => fill.Holder().Holder();

    /// <summary>A bar that shows a slider's value and takes no input.</summary>
    public static Slider ProgressBar(this Component parent, float width, float height = 56)
    {
        var fill = parent.Bar(width, Palette.FLAME, height);
        fill.Type = ImageTypeEnum.SLICED;
        var slider = fill.Track().Attach<Slider>();
        slider.FillRect = fill.RectTransform;
        return slider;
    }

    /// <summary>A masked list that covers its parent. Its content is a column that grows with what it holds.</summary>
    public static SFXScrollRect ScrollView(this Component parent, float gap = Gap.M, Padding padding = default)
    {
        var scroll = parent.Box("ScrollView").Masked().Attach<HitArea>().Attach<SFXScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = scroll.Box("Content").Pivoted(0.5f, 1).Top(0).Wide(0).Hugging();
        scroll.Content.LaidOut<VerticalLayoutGroup>(gap, AlignmentEnum.UPPER_CENTER, padding);
        return scroll;
    }

    /// <summary>A carousel that covers its parent. It gives its cells no width, so each must hang its picture from its middle.</summary>
    public static ElementSnapScrollRect Carousel(this Component parent, float spacing)
    {
        var carousel = parent.Box("Carousel").Attach<HitArea>().Attach<ElementSnapScrollRect>();
        carousel.Vertical = false;
        carousel.Viewport = carousel.Box("Viewport").At(0, 0, 0, 0);
        carousel.Content = carousel
            .Viewport.Box("Content")
            .Pivoted(0, 0.5f)
            .At(0, 0, 0, 0)
            .Hugging(width: true, height: false);
        carousel.Content.LaidOut<HorizontalLayoutGroup>(spacing, AlignmentEnum.MIDDLE_LEFT).ControlChildWidth = true;
        return carousel;
    }

    /// <summary>A bobbing arrow that points along a unit direction, with y up. Its knob keeps it from being lost against brass.</summary>
    public static ScrollIndicator Arrow(this Component parent, int x, int y = 0, float size = 64)
    {
        var arrow = parent.Group("Arrow").At(0, 0, size * 1.2f, size * 1.6f).Pressable().Attach<ScrollIndicator>();
        (arrow.m_HorizontalAnimDirection, arrow.m_InvertAnimDirection) = (x != 0, x + y < 0);
        arrow.Image("ButtonKnob").At(0, -2).Size(size * 1.875f);
        arrow.Icon("IconArrow", size).Turned(MathF.Atan2(y, x) * Maths.RAD_TO_DEG);
        return arrow;
    }

    /// <summary>
    /// The two arrows at the top and bottom of a list, in its right margin: anywhere further in, the list's text
    /// scrolls under them.
    /// </summary>
    public static ScrollIndicatorHandler ListArrows(this Component parent)
    {
        const float SIZE = 52;
        const float MARGIN = 40;
        var handler = parent.Box("ListArrows").Attach<ScrollIndicatorHandler>();
        handler.m_TopIndicator = handler.Arrow(0, 1, SIZE).TopRight(MARGIN, Gap.XL);
        handler.m_BottomIndicator = handler.Arrow(0, -1, SIZE).BottomRight(MARGIN, Gap.XL);
        return handler;
    }
}
