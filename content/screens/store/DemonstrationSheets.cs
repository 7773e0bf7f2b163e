/*
 * Builds three sheets on the common base made by Sheet, which adds the group, the modal, the close
 * button and the notice that nothing here is real. Each builder receives the sheet and its panel,
 * places its own parts on the panel and stores the changing ones in the sheet. Fixed wording is
 * written here, while headlines, offers, order lines and totals start empty.
 */
using Corvane.Pallor.Online;

namespace Corvane.Pallor.Content.Screens;

/// <summary>The sheets that stand in for a video ad, an offerwall and a checkout; each says plainly that it is a demonstration.</summary>
public sealed class DemonstrationSheets : IContentSource
{
    private const float WIDTH = 980;
    private const float INNER_WIDTH = WIDTH - 2 * Scenery.PANEL_MARGIN;

    public void AddTo(Catalogue catalogue)
    {
        catalogue.AddPrefab(Ad());
        catalogue.AddPrefab(Offerwall());
        catalogue.AddPrefab(Checkout());
    }

    private static (T Sheet, Image Panel) Sheet<T>(string name, string heading, string notice, float height)
        where T : AbstractSheetContent, new()
    {
        var sheet = Kit.Screen<T>(name);
        // The call on the right makes the group; the member of the same name on the left keeps it.
        sheet.Group = sheet.Group("Sheet");
        var frame = sheet.Group.Modal(WIDTH, height, heading, night: true, dim: 1);
        StorePage.Backdrop(frame.Background);
        frame.Background.Wash(Palette.SHADE.Faded(0.6f));
        sheet.CloseButton = frame.Close;
        // The negative offsets here and on the next label put both below the panel's lower edge,
        // so they take no room from the sheet's contents.
        frame.Panel.Label("DEMONSTRATION", TextSize.SMALL, Palette.LAMP).Bottom(-Gap.M).CharacterSpacing = 0.2f;
        frame.Panel.Label(notice, TextSize.SMALL, Palette.MIST).Bottom(-76).Size(WIDTH, 52);
        return (sheet, frame.Panel);
    }

    private static AdSheetContent Ad()
    {
        var (sheet, panel) = Sheet<AdSheetContent>("AdSheet", "INTERVAL", "This is not a real advertisement.", 1400);
        var bill = panel.Panel("PanelPaper", INNER_WIDTH, 900).Top(570);
        bill.Rays(640, Palette.BRASS.Faded(0.55f)).Top(290);
        sheet.Picture = bill.Icon(StorePictures.Barker, 520).Top(290);
        // Prepares a sprite for each boss under its name, so the sheet can change its picture by
        // lookup. The 520 by 520 shot matches the size of the icon above.
        foreach (var (name, boss) in StorePictures.BOSSES_BY_NAME)
            sheet.Pictures[name] = StorePictures.Figure(boss, new Shot(520, 520)).InterfaceSprite;
        sheet.HeadlineText = bill.Title().Bottom(270).Wide(120, Gap.L);
        sheet.BodyText = bill.Label().Bottom(130).Wide(150, Gap.XL);
        sheet.ProgressFill = panel.Bar(INNER_WIDTH, Palette.FLAME);
        // The bar is placed by its track, because the field holds only the fill; moving the fill
        // would pull it off the track.
        sheet.ProgressFill.Track().Bottom(326);
        sheet.StatusText = panel.Label().Bottom(254);
        sheet.LinkButton = panel.Button("LEARN MORE", ButtonStyleEnum.WHITE, 480).Named("Link").Bottom(136);
        return sheet;
    }

    private static OfferwallSheetContent Offerwall()
    {
        var (sheet, panel) = Sheet<OfferwallSheetContent>(
            "OfferwallSheet",
            "ODD JOBS",
            "No real work is needed: just claim one.",
            1200
        );
        panel.Label("Your pay is handed over as you leave.", 40).Top(150);
        var list = panel.ScrollView().Fill(Scenery.PANEL_MARGIN, Scenery.PANEL_MARGIN, 210, Scenery.PANEL_MARGIN);
        // One hidden ticket serves as the pattern for the rows. A copy starts hidden too, and must
        // be switched on.
        var ticket = list.Content.Panel("PanelPaper", INNER_WIDTH, 284).Named("Offer").Hidden();
        var row = sheet.RowTemplate = ticket.Attach<OfferRow>();
        // The right inset of 290 clears the column with reward and button: 260 wide and centred
        // 160 from the edge, it reaches 160 + 130 = 290.
        row.TitleText = ticket.Title("", TextSize.LARGE).FlushLeft().Fill(Gap.L, 290, Gap.L, 160);
        row.DescriptionText = ticket
            .Label("", TextSize.SMALL)
            .Aligned(AlignmentEnum.UPPER_LEFT)
            .Fill(Gap.L, 320, 134, Gap.M);
        row.RewardText = ticket.SoupAmount();
        row.RewardText.Holder().TopRight(160, 80).Size(260, 80);
        row.ClaimButton = ticket.Button("", ButtonStyleEnum.GOOD, 260, 112).Named("Claim").BottomRight(160, 88);
        row.ClaimText = row.ClaimButton.Caption();
        return sheet;
    }

    private static CheckoutSheetContent Checkout()
    {
        var (sheet, panel) = Sheet<CheckoutSheetContent>(
            "CheckoutSheet",
            "CHECKOUT",
            "No money moves, and nothing will be sent.",
            1060
        );
        var receipt = panel.Panel("PanelPaper", INNER_WIDTH, 660).Top(450);
        receipt.Title("Your Order", TextSize.HEADING).Top(76);
        sheet.LinesText = receipt.Label().Aligned(AlignmentEnum.UPPER_LEFT).Fill(Gap.XL, Gap.XL, 150, 160);
        // Keeps each order line on one line, however long.
        sheet.LinesText.Wrap = false;
        receipt.Wash(Palette.SEPIA, "Rule").Bottom(140).Wide(4, Gap.XL);
        receipt.Label("Total", TextSize.LARGE).FlushLeft().Bottom(80).Wide(72, Gap.XL);
        // Shares its line and width with the "Total" label, one flush left and one flush right.
        sheet.TotalText = receipt.Label("", TextSize.LARGE).FlushRight().Bottom(80).Wide(72, Gap.XL);
        sheet.OrderButton = panel.Button("PLACE ORDER", ButtonStyleEnum.GOOD, 560).Named("Order").Bottom(156);
        return sheet;
    }
}
