/*
 * Builds three prefabs and hands them to the catalogue. Each builder makes a screen with
 * Kit.Screen, adds its parts through chained calls, and stores in the screen's fields those parts
 * that change at run time. Texts that vary are left empty here. What is added later to the same
 * parent lies over what was added earlier, so the order of the calls is also the order of the
 * layers.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The screens that can appear over any other: the message, the loader and the blocker.</summary>
internal sealed class ShellScreens : IContentSource
{
    private const float MESSAGE_WIDTH = 960;
    /// <summary>
    /// Takes both panel margins and one further gap off the playbill's 960, so that wrapped text
    /// keeps clear of the frame.
    /// </summary>
    private const float MESSAGE_TEXT_WIDTH = MESSAGE_WIDTH - 2 * Scenery.PANEL_MARGIN - Gap.M;
    private const float LOADER_WIDTH = 760;

    public void AddTo(Catalogue catalogue)
    {
        catalogue.AddPrefab(Message());
        catalogue.AddPrefab(Loader());

        var blocker = Kit.Screen<BlockerContent>("Blocker");
        // A hit area with no picture of its own: it is there to catch touches, not to be seen.
        blocker.Box("HitArea").Attach<HitArea>();
        catalogue.AddPrefab(blocker);
    }

    /// <summary>A playbill that is as tall as whichever of its parts are switched on.</summary>
    private static ErrorGenericContent Message()
    {
        var screen = Kit.Screen<ErrorGenericContent>("ErrorGeneric");
        screen.BGGroup = screen.Dimmer(0.95f);
        screen.ContentGroup = screen.Group("Content");
        screen.ContentGroup.Glow(1700, Palette.CURTAIN.Faded(0.3f));

        // The height of 0 is only a starting value, since Hugging lets the layout group below
        // decide it from the parts and the padding.
        var bill = screen.ContentGroup.Playbill(MESSAGE_WIDTH, 0).Hugging();
        bill.LaidOut<VerticalLayoutGroup>(
            Gap.L,
            AlignmentEnum.UPPER_CENTER,
            new Padding(0, 0, 124, Scenery.PANEL_MARGIN)
        );

        screen.HeaderText = bill.Ribbon("", MESSAGE_WIDTH - 120);
        // The ribbon is taken out of the column, which would otherwise stack it with the other
        // parts. The column's top padding of 124 keeps its place free.
        screen.HeaderRibbon = screen.HeaderText.Holder().Top(14).OutsideLayout().SceneObject;

        screen.DisplayedImage = bill.Slot("Picture", 560, 400);
        screen.MessageTitleText = bill.Label(size: TextSize.LARGE, color: Palette.CURTAIN)
            .Named("Title")
            .Paragraph(MESSAGE_TEXT_WIDTH);
        screen.MessageBodyText = bill.Label().Named("Body").Paragraph(MESSAGE_TEXT_WIDTH);

        var amount = bill.Box("Amount").At(0, 0, MESSAGE_TEXT_WIDTH, 100);
        screen.TallowSoupGO = amount.SceneObject;
        screen.TallowSoupAmountText = amount.SoupAmount(TextSize.TITLE);

        bill.Divider();
        screen.ButtonContainer = bill.Row()
            .Named("Buttons")
            .At(0, 0, MESSAGE_TEXT_WIDTH, Controls.BUTTON_HEIGHT)
            .Transform;
        screen.UserTallowSoupDisplay = screen.ContentGroup.SoupBalance().Holder().TopLeft(215, 84).SceneObject;
        return screen;
    }

    /// <summary>A lit sign on the empty stage, with the bar or the spinner under it.</summary>
    private static LoaderGenericContent Loader()
    {
        var screen = Kit.Screen<LoaderGenericContent>("LoaderGeneric");
        // Only this inner box is switched off, so the screen's own object stays active. The two
        // groups inside also start at alpha 0, so showing the loader takes both switching on the
        // box and raising the groups.
        var visuals = screen.Box("Visuals").Hidden();
        screen.LoaderVisuals = visuals.SceneObject;
        screen.BGGroup = visuals.Group("Background", 0);
        screen.BGGroup.StageBackdrop();
        screen.BGGroup.Valance();

        screen.ContentGroup = visuals.Group("Content", 0);
        screen.ContentGroup.Glow(1500, Palette.LAMP.Faded(0.2f));
        // Added before the sign, so that the runners stay behind it.
        AddTroupe(screen.ContentGroup);
        var sign = screen.ContentGroup.NightPanel(LOADER_WIDTH + 2 * Scenery.PANEL_MARGIN, 580).At(0, 240);
        sign.Bulbs(LOADER_WIDTH - Gap.XL).Bottom(Gap.M);
        screen.HeaderText = sign.Ribbon("", LOADER_WIDTH - Gap.L);
        screen.HeaderText.Holder().Top(14);
        screen.MessageText = sign.Title(size: TextSize.LARGE).Top(180).Size(LOADER_WIDTH, 140);

        var spinner = sign.Image("Spinner").At(0, -80, 190, 190);
        (screen.LoaderSpinner, screen.LoaderSpinnerImage) = (spinner.SceneObject, spinner.Transform);

        // The bar and its figure share one box, so a single switch shows or hides both, apart from
        // the spinner.
        var percentage = sign.Box("Percentage");
        screen.LoaderPercentage = percentage.SceneObject;
        screen.LoaderBarFill = percentage.ProgressBar(LOADER_WIDTH - Gap.XL, 64).At(0, -30);
        screen.PercentAmountText = percentage.Label(size: TextSize.HEADING).At(0, -135);
        return screen;
    }

    /// <summary>The three runners, hurrying across the boards to their places.</summary>
    private static void AddTroupe(Component stage)
    {
        void Add(CharacterEnum character, float x, float y, float stride)
        {
            // The shadow goes in before the runner so that it lies beneath, 250 below the runner's
            // centre: for LUPIN at -400 that is -650.
            stage.Glow(0, Palette.SHADE).At(x, y - 250, 320, 80);
            stage.Image(Cutout.Runner(character, "Run", stride, 560, -28).Body()).At(x, y);
        }
        Add(CharacterEnum.LUPIN, -290, -400, 0.7f);
        Add(CharacterEnum.CELESTA, 290, -400, 0.75f);
        // Comes last and stands 60 lower than the other two, so this runner is in front where they
        // overlap.
        Add(CharacterEnum.GRINWICK, 0, -460, 0.2f);
    }
}
