/*
 * Builds the prefabs for choosing a runner and for changing costumes and weapons, along with the
 * buttons and plinths that fill their rows and carousels. AddTo registers the result of each
 * builder; a builder creates pieces from back to front and stores in the control's fields those
 * that change at run time. The models are not placed here: Target leaves a raw image for their
 * picture, and the sizes and floor heights from ModelStages keep plinths and picture in line.
 * Several pieces share one place and are alternatives, so moving one means moving its
 * counterparts.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The character selection and the customisation, with their buttons and carousel elements.</summary>
public sealed class CharacterLayouts : IContentSource
{
    private const float NAME_Y = 246;
    private const float MODELS_Y = 712;
    /// <summary>
    /// The height shared by the purchase, select and equipped states of the customisation, with the
    /// unowned and gold panels a small gap lower. Change it here and they stay together.
    /// </summary>
    private const float OFFER_Y = 1450;

    public void AddTo(Catalogue catalogue)
    {
        catalogue.AddPrefab(Selection());
        catalogue.AddPrefab(Kit.Cell<SFXButton>("CharacterSelectButton", 0, 0).CharacterButton());
        catalogue.AddPrefab(Customization());
        catalogue.AddPrefab(SizeButton());
        // The floor height comes from the same stage that sizes the costumes' picture, so the
        // plinth meets the feet of the model. The weapons pass their own height, -250, which puts
        // the plinth's centre at -268.
        catalogue.AddPrefab(Dummy<CharacterSkinDummyControl>("CharacterSkinDummy", ModelStages.Costumes.FloorY));
        catalogue.AddPrefab(Dummy<WeaponSkinDummyControl>("WeaponSkinDummy", -250));
    }

    private static CharacterSelectControl Selection()
    {
        var screen = MenuPieces.MenuPanel<CharacterSelectControl>("CharacterSelect");
        var view = ModelStages.Character;
        var stage = screen.Box("Stage").Top(512).Size(900, view.Height);
        // Spot and plinth are made before the target so that the model is drawn over them; the
        // loader comes last and lies over the model. Both offsets start from the stage's floor, so
        // a new floor height moves them along.
        stage.Image("menu/Spot").At(0, view.FloorY + 410);
        stage.Image("menu/Plinth").At(0, view.FloorY - 22);
        screen.m_UIModelTarget = Target(stage);
        (screen.m_LoaderCanvasGroup, screen.m_LoaderSpinner, screen.m_LoaderLbl) = stage.Loader();
        screen.m_CustomizeButton = screen.IconButton("menu/IconWardrobe", 170).Named("CustomizeButton").Top(800, 390);
        screen.m_CustomizeButton.Label("CUSTOMIZE", TextSize.SMALL).Outlined().Bottom(-18).Size(260, 50);

        var panel = screen.NightPanel(MenuPieces.TRAY_WIDTH, 450).Top(1330);
        screen.m_PanelRoot = panel.RectTransform;
        screen.m_NameText = panel.Ribbon("", 620, 76);
        screen.m_NameText.Font = Lettering.DisplayFont;
        // The ribbon is returned as its text, so its holder is what has to be moved; placing the
        // label itself would shift the words off the ribbon.
        screen.m_NameText.Holder().Top(0);
        screen.m_LevelText = panel.Label("", TextSize.LARGE).FlushLeft().Top(118, -350).Size(200, 70);
        screen.m_XPBarFill = panel.LevelBar(500);
        // A child of the track that fills it, added after the fill, so the figures stay over the
        // bar however full it is.
        screen.m_XPBarText = screen.m_XPBarFill.Track().Top(118, -10).Label("", TextSize.SMALL).Outlined().Fill();
        panel.Icon("IconHeart", 76).Top(118, 316);
        screen.m_HPText = panel.Label("", TextSize.LARGE).FlushLeft().Top(118, 416).Size(110, 70);
        screen.m_DescriptionText = panel.Label("", TextSize.SMALL).Top(216).Size(900, 100);

        var traits = panel.Column(Gap.XS, AlignmentEnum.MIDDLE_LEFT).Bottom(108, -160).Size(470, 110);
        screen.m_PositiveTraitText = Trait(traits, "IconPlus", Palette.GOOD);
        screen.m_NegativeTraitText = Trait(traits, "IconMinus", Palette.ALARM);
        screen.m_SkipLevelButton = panel
            .PriceButton("", out screen.m_SkipCostText, 400, ButtonStyleEnum.BLACK)
            .Named("SkipButton")
            .Bottom(104, 262);
        screen.m_NextLevelText = screen.m_SkipLevelButton.Caption();
        // A new child goes to the end of its parent, which would put the arrow after the price;
        // making it the first sibling puts it in front.
        screen.m_SkipCostText.Holder().Icon("IconArrow", 44).Turned(90).Transform.SetAsFirstSibling();
        // Takes the same place as the skip button, 262 to the right, for a character with no next
        // level to buy, so the two are alternatives.
        screen.m_MaxLevelRoot = AbilityLayouts.MaxLevel(panel).Bottom(108, 262).SceneObject;
        screen.m_Shine = panel.PanelShine();

        var tray = screen.Tray();
        var selection = tray.Box("Selection");
        screen.m_SelectionRoot = selection.SceneObject;
        screen.m_CharacterSelectRoot = selection.Row(0).At(-140, 6, 680, 224).Transform;
        screen.m_DoneButton = selection.Button("DONE", ButtonStyleEnum.BRASS, 250).At(338, -4);
        // Selection and preview take turns in one tray, and the prefab starts with the preview
        // hidden. Cancel spans -442 to -102 and unlock -78 to 442, which leaves 24 between them.
        var preview = tray.Box("Preview").Hidden();
        screen.m_PreviewRoot = preview.SceneObject;
        screen.m_CancelButton = preview.Button("CANCEL", ButtonStyleEnum.BLACK, 340).At(-272, -4);
        screen.m_PurchaseButton = preview.PriceButton("UNLOCK", out screen.m_PurchaseCostText, 520).At(182, -4);
        return screen;
    }

    private static TextLabel Trait(Component column, string icon, Color color)
    {
        var label = column.Label("", 32, color).FlushLeft().Size(440, 46);
        // As a child of the label the icon moves and hides with its text, but it does not take on
        // the label's colour, so it is tinted separately.
        label.Icon(icon, 40).Left(-28).Tinted(color);
        return label;
    }

    private static RawImage Target(Component parent)
    {
        var target = parent.Box("Models").Attach<RawImage>();
        // Lets touches pass through the picture to what lies beneath it; otherwise this large
        // image would catch them.
        target.RaycastTarget = false;
        return target;
    }

    private static CharacterCustomizationControl Customization()
    {
        var screen = MenuPieces.MenuPanel<CharacterCustomizationControl>("CharacterCustomization");
        screen.Image("menu/Riser").Top(1350);
        screen.Image("menu/Spot").Top(720).Size(640, 1000);

        // The costumes' picture widens with the screen, as their spacing does; the weapons' does neither.
        var costumes = screen.m_CharacterScrollRect = screen
            .Carousel(ModelStages.CostumeSpacing)
            .Named("Costumes")
            .Top(MODELS_Y)
            .Wide(ModelStages.Costumes.Height);
        screen.m_CharacterUIModelTarget = Target(costumes);
        var weapons = screen.m_WeaponScrollRect = screen
            .Carousel(ModelStages.WeaponSpacing)
            .Named("Weapons")
            .Top(912)
            .Wide(700);
        // A fixed width, so the weapons' picture keeps its scale on every screen, whereas the
        // costumes' target above is given no size of its own.
        screen.m_WeaponUIModelTarget = Target(weapons).At(0, 0, Kit.MAX_SCREEN_WIDTH, ModelStages.Weapons.Height);
        (screen.m_ScrollIndicatorLeft, screen.m_ScrollIndicatorRight) = screen.SideArrows(1060);
        screen.m_WeaponSizeButtonsRoot = screen.Row(Gap.M).Named("Sizes").Top(470).Size(800, 224).SceneObject;
        screen.m_SkinNameText = screen.Title("", 96).Top(NAME_Y).Size(960, 140);

        // From here to the gold box the pieces overlap around one height and stand for different
        // states of the chosen skin. None is hidden here, so the control has to pick which are
        // seen.
        screen.m_UnownedBackground = screen.NightPanel(940, 290).Top(OFFER_Y + Gap.S);
        screen.m_RequirementText = screen.Label().Top(OFFER_Y + Gap.S).Size(780, 200);
        screen.m_PurchaseButton = screen.PriceButton("UNLOCK", out screen.m_CostText, 520).Top(OFFER_Y);
        screen.m_SelectButton = screen.Button("SELECT", ButtonStyleEnum.BRASS).Top(OFFER_Y);
        screen.m_EquippedText = screen
            .Label("EQUIPPED", TextSize.HEADING, Palette.GOOD)
            .Outlined()
            .Top(OFFER_Y, Gap.L)
            .Inline();
        screen.m_EquippedText.Icon("IconCheck", 84).Left(-56, 4);

        var gold = screen.Box("Gold").Top(OFFER_Y + Gap.S).Size(940, 290);
        screen.m_GoldDetailsRoot = gold.SceneObject;
        screen.m_GoldRequirementText = gold.Label("", TextSize.SMALL, Palette.LAMP).Top(80).Size(760, 96);
        screen.m_GoldPurchaseButton = gold.PriceButton("UNLOCK", out screen.m_GoldCostText, 560, ButtonStyleEnum.BRASS)
            .Bottom(94);

        screen.m_BackButton = screen.Button("BACK", ButtonStyleEnum.BLACK, 360).Bottom(160, -270);
        // Both tab buttons have the same size and place. With both shown, COSTUMES would cover
        // WEAPONS because it is added later, so the one for the tab not open is the one to show.
        screen.m_WeaponsTabButton = screen.Button("WEAPONS", ButtonStyleEnum.RED, 500).Bottom(160, 200);
        screen.m_CostumesTabButton = screen.Button("COSTUMES", ButtonStyleEnum.RED, 500).Bottom(160, 200);
        return screen;
    }

    private static WeaponSizeButtonControl SizeButton()
    {
        var button = Kit.Cell<SFXButton>("WeaponSizeButton", 0, 0).RoundButton<WeaponSizeButtonControl>();
        button.m_WeaponIcon = button.Slot("Icon", 132, 132).At(0, 8);
        button.m_SizeText = button.RimPlate(184);
        return button;
    }

    /// <summary>A plinth for the model that is drawn over it, with the lock on its front.</summary>
    private static T Dummy<T>(string name, float floorY)
        where T : AbstractSkinDummyControl, new()
    {
        var dummy = Kit.Cell<T>(name, 0, 0);
        var plinth = dummy.Image("menu/Plinth").At(0, floorY - 18, 420, 128);
        // The lock hangs on the plinth and follows it when the floor height changes; the label
        // below belongs to the cell and stays at its middle.
        dummy.m_LockIcon = plinth.Icon("menu/Padlock", 130).At(0, -36).SceneObject;
        dummy.m_PreviewUnavailbleLbl = dummy.Label("", TextSize.SMALL).Outlined().At(0, 0, 420, 360);
        return dummy;
    }
}
