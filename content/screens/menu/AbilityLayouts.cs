/*
 * Builds two prefabs: the panel that shows one ability with its purchase, equip and upgrade
 * actions, and the round cell that stands for an ability in the list. AddTo calls the private
 * builders, which create the pieces and keep in the control's fields those that it must later
 * fill, press or toggle. Pieces added later are drawn over earlier ones in the same parent, so the
 * order of the calls is part of the layout. MaxLevel also serves the character selection.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The ability panel and the cells of its list.</summary>
public sealed class AbilityLayouts : IContentSource
{
    private const float ACTIONS_Y = 116;

    public void AddTo(Catalogue catalogue)
    {
        catalogue.AddPrefab(Upgrade());
        catalogue.AddPrefab(Cell());
    }

    private static AbilityUpgradeControl Upgrade()
    {
        var screen = MenuPieces.MenuPanel<AbilityUpgradeControl>("AbilityUpgrade");
        var panel = screen.NightPanel(960, 950).Top(690);
        screen.m_PanelRoot = panel.RectTransform;

        var medallion = panel.Box("Medallion").Top(200, -270).Size(300);
        medallion.Rays(400, Palette.BRASS.Faded(0.55f));
        medallion.Image("ButtonRound").Fill();
        screen.m_AbilityIcon = medallion.Slot("Icon", 180, 180);
        screen.m_LockIcon = medallion.Icon("IconLock", 110).At(88, -88).SceneObject;
        screen.m_NameText = panel.Title("", 104).FlushLeft().Top(160, 170).Size(480, 150);
        screen.m_LevelText = panel.Label("", TextSize.LARGE).FlushLeft().Top(268, 174).Size(480, 70);
        screen.m_DescriptionText = panel.Label("", TextSize.SMALL).Top(424).Size(820, 140);

        (screen.m_StatIcon, screen.m_StatBarFill, screen.m_StatText) = Gauge(panel, "menu/IconDuration", 548);
        (_, screen.m_CoolDownBarFill, screen.m_CoolDownText) = Gauge(panel, "menu/IconCoolDown", 640);

        // Centred and 520 wide, it reaches into the places of both the equip and the upgrade
        // button, so it is an alternative to them and not a neighbour.
        screen.m_PurchaseButton = panel
            .PriceButton("UNLOCK", out screen.m_PurchaseCostText, 520)
            .Bottom(ACTIONS_Y + Gap.M);
        // A child of the panel and not of UpgradeDetails, so hiding those details leaves it alone.
        // It spans -416 to -76 (340 wide about -246) and the upgrade button -60 to 416 (476 wide
        // about 178), so the two widths and offsets must change together.
        screen.m_EquipButton = panel.Button(width: 340).Bottom(ACTIONS_Y, -246);
        screen.m_EquipButtonText = screen.m_EquipButton.Caption();

        // The upgrade lies within what only an owner sees, so that it cannot stand in for the purchase.
        var owned = panel.Box("UpgradeDetails");
        screen.m_UpgradeDetailsRoot = owned.SceneObject;
        var upgrade = owned.Box("Upgrade");
        screen.m_UpgradeRoot = upgrade.SceneObject;
        var gain = upgrade.Row(Gap.S).Bottom(222).Wide(64);
        gain.Label("NEXT LEVEL", TextSize.FINE, Palette.MIST).Inline();
        screen.m_UpgradeStatIcon = gain.Icon("menu/IconDuration", 56);
        screen.m_UpgradeCoolDownIcon = gain.Icon("menu/IconCoolDown", 56).SceneObject;
        screen.m_UpgradeDetailsText = gain.Label("", TextSize.BODY, Palette.GOOD).Inline();
        screen.m_UpgradeButton = upgrade
            .PriceButton("UPGRADE", out screen.m_UpgradeCostText, 476)
            .Bottom(ACTIONS_Y, 178);
        // Lies beside the Upgrade box and not in it, at the same offset of 178, so either can be
        // shown while the other is hidden.
        screen.m_MaxLevelRoot = MaxLevel(owned).Bottom(ACTIONS_Y + Gap.XS, 178).SceneObject;
        screen.m_Shine = panel.PanelShine();

        screen.m_AbilityControlRoot = screen
            .Grid(3, Controls.ROUND_BUTTON_SIZE, Controls.ROUND_BUTTON_SIZE, Gap.M)
            .Top(1424)
            .Size(800, 472)
            .Transform;
        screen.m_DoneButton = screen.Button("DONE", ButtonStyleEnum.BRASS).Bottom(150);
        return screen;
    }

    /// <summary>What stands in place of an upgrade that there is no more of.</summary>
    internal static RectTransform MaxLevel(Component parent)
    {
        var row = parent.Row(Gap.S).Named("MaxLevel").At(0, 0, 420, 100);
        row.Icon("IconStar", 60);
        row.Label("MAX LEVEL", TextSize.BODY, Palette.LAMP).Inline();
        row.Icon("IconStar", 60);
        return row.RectTransform;
    }

    private static (Image Icon, Image Fill, TextLabel Value) Gauge(Component panel, string icon, float down)
    {
        // The bar comes back as its fill, the part that shows the amount, so the whole bar has to
        // be placed through its track.
        var fill = panel.LevelBar(560);
        fill.Track().Top(down, -30);
        return (
            panel.Icon(icon, 80).Top(down, -370),
            fill,
            panel.Label("", TextSize.LARGE).FlushRight().Top(down, 336).Size(150, 70)
        );
    }

    private static AbilitySelectionControl Cell()
    {
        var cell = Kit.Cell<SFXButton>("AbilitySelectionControl", 0, 0).RoundButton<AbilitySelectionControl>();
        cell.m_Icon = cell.Slot("Icon", 128, 128).At(0, 6);
        cell.m_LevelText = cell.RimPlate();

        // Groups the lock and the price under one object, so that a single switch shows or hides
        // both. The lock shares its spot, 70 by 68, with the check mark below, so the two are not
        // meant to be seen together.
        var locked = cell.Box("Locked");
        locked.Icon("IconLock", 68).At(70, 68);
        cell.m_CostText = locked.RimPrice();
        cell.m_LockedRoot = locked.SceneObject;
        cell.m_EquippedOverlay = cell.Icon("IconCheck", 84).At(70, 68).SceneObject;
        cell.m_RemoveRoot = cell.Icon("IconClose", 68).At(-70, 68).SceneObject;
        return cell;
    }
}
