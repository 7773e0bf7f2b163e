/*
 * Builds the main menu's screen and registers it with the catalogue. AddTo lays the elements down
 * from back to front, since a later sibling draws over an earlier one: backdrop, panels, valance,
 * top bar, black wash. EpisodeSelection fills the panel box with two carousels and the tray, and
 * calls LoadoutSlot for each ability slot. The elements are stored in fields of the content and
 * its controls, which is how they are reached once the layout is done.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The main menu: the stage, its top bar, and the episode selection with its loadout.</summary>
public sealed class MainMenuLayout : IContentSource
{
    private const float BAR_Y = 84;
    private const float CARD_ZOOM = 1.2f;
    private const float CARD_SPACING = 676;
    private const float CARDS_Y = 820;

    public void AddTo(Catalogue catalogue)
    {
        var content = Kit.Screen<ViewMainContent>("ViewMain");
        content.StageBackdrop();
        var root = content.RootCanvasGroup = content.Group("Root");
        content.ControlRoot = root.Box("Panels");
        content.EpisodeSelect = EpisodeSelection(content.ControlRoot);
        root.Valance();

        var balance = root.SoupBalance(360);
        content.TallowSoupButton = balance.Holder().TopLeft(228, BAR_Y).Named("SoupButton").Pressable();
        // The amount is inset by 70 on the right, where the plus knob goes. Holder steps from the
        // label back to its plate, so the knob hangs on the plate and not on the text.
        balance.Fill(90, 70, 0, 0).Holder().Image("ButtonKnob").Size(84).Right(26).Icon("IconPlus", 50);
        // From here the bar runs leftwards in steps of 136: 88, 224, 360, 496. The cheats button
        // has the last place, so hiding it leaves no gap.
        content.SettingsButton = root.IconButton("IconGear").TopRight(88, BAR_Y);
        content.StoreButton = root.IconButton("IconStore").TopRight(224, BAR_Y);
        var hand = root.Box("Hand").TopRight(360, BAR_Y).Size(120).Attach<HandButton>();
        hand.OpenHandButton = hand.IconButton("menu/HandOpen");
        hand.ClosedHandButton = hand.IconButton("menu/HandClosed");
        content.CheatsBtn = root.IconButton("IconSkull").TopRight(496, BAR_Y).Hidden();

        content.FadeBlocker = content.Wash(Color.Black, "FadeBlocker");
        catalogue.AddPrefab(content);
    }

    private static EpisodeSelectControl EpisodeSelection(Component parent)
    {
        var panel = parent.Group("EpisodeSelect").Attach<EpisodeSelectControl>();
        // Dividing the width by the zoom cancels the scaling, so the box still spans
        // MAX_SCREEN_WIDTH on screen. The height isn't divided: 1020 shows as 1224.
        var cards = panel.Box("Cards").Top(CARDS_Y).Size(Kit.MAX_SCREEN_WIDTH / CARD_ZOOM, 1020).Scaled(CARD_ZOOM);
        // The stages lie behind: they come out from under the episode's card, and must not take its drags.
        panel.m_StageCardScrollRect = cards.Carousel(CARD_SPACING).Named("Stages");
        panel.m_EpisodeCardScrollRect = cards.Carousel(CARD_SPACING).Named("Episodes");
        (panel.m_ScrollIndicatorLeft, panel.m_ScrollIndicatorRight) = panel.SideArrows(CARDS_Y);

        panel.m_BackButtonGroup = panel.Group("Back").Top(1484).Size(320, 108);
        panel.m_BackButton = panel.m_BackButtonGroup.Button("", ButtonStyleEnum.BLACK, 320, 108);
        panel.m_BackButton.Icon("IconBack", 56).Left(66, 7);
        panel.m_BackButtonText = panel.m_BackButton.Caption().Fill(84, Gap.M, 12, 28);

        var tray = panel.Tray();
        panel.m_CharacterControl = tray.Box("Character").At(-366, 6).Scaled(1.12f).CharacterButton();
        tray.Divider(230).At(-222, 0).Turned(90);
        // The slots stand at x -90, 140 and 370, and join the list from left to right.
        for (int i = 0; i < 3; i++)
            panel.m_AbilityControls.Add(LoadoutSlot(tray.Box($"Slot{i + 1}").At(-90 + 230 * i, 6)));
        return panel;
    }

    private static AbilityLoadoutControl LoadoutSlot(Component element)
    {
        var slot = element.RoundButton<AbilityLoadoutControl>();
        slot.m_Icon = slot.Slot("Icon", 128, 128).At(0, 6);
        slot.m_LevelText = slot.RimPlate();
        slot.m_EmptyOverlay = slot.Image("menu/SlotShade");
        // Added after the icon and the level plate, the shade would cover them; as the first child
        // it draws beneath.
        slot.m_EmptyOverlay.Transform.SetAsFirstSibling();

        var empty = slot.Box("Empty");
        empty.Label("EMPTY", TextSize.FINE, Palette.MIST).Bottom(22).Size(150, 50);
        slot.m_AddAbilityText = empty.Label("", 54, Palette.LAMP).Outlined().At(0, 10, 200, 110);
        slot.m_AddAbilityText.LineSpacing = 0.8f;
        slot.m_EmptySlotRoot = empty.SceneObject;

        var locked = slot.Box("Locked");
        locked.Icon("IconLock", 104).At(0, 12);
        slot.m_UnlockCostText = locked.RimPrice();
        slot.m_LockedSlotRoot = locked.SceneObject;
        return slot;
    }
}
