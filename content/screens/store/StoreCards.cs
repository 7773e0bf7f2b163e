/*
 * Builds the four card prefabs of the store and the cart. Card lays out what they share, a masked
 * picture window at the left and an info group at the right, and StoreCard adds the title and the
 * engage button that the three store cards need. Each builder then fills the window and the info
 * group and assigns the parts to the fields of its cell, so a part that is built but not assigned
 * cannot be reached through the cell. The cart card starts from Card directly, because it has a
 * remove button instead of an engage button.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The cards of the store and the cart: a playbill with a framed picture at its left.</summary>
public sealed class StoreCards : IContentSource
{
    private const float PICTURE_SIDE = 400;
    /// <summary>
    /// The picture and the info column are placed from the same origin. Their centres are 222 + 216
    /// = 438 apart and both are 400 wide, which leaves a gap of 38, so a change to either width or
    /// position has to keep that gap.
    /// </summary>
    private const float PICTURE_X = -216;
    private const float INFO_X = 222;
    private const float INFO_WIDTH = 400;

    // Two columns shrink a card to seven tenths, and its smallest text must stay readable there.
    private const float DETAIL_SIZE = 44;

    public void AddTo(Catalogue catalogue)
    {
        catalogue.AddPrefab(Upgrade());
        catalogue.AddPrefab(Ad());
        catalogue.AddPrefab(Merch());
        catalogue.AddPrefab(CartCard());
    }

    /// <summary>
    /// Returns the parts as well as the cell, because callers still add to them: pictures go into
    /// the window, texts into the info group, and whatever must stay outside both goes onto the
    /// card.
    /// </summary>
    private static (T Cell, Image Card, Image Window, CanvasGroup Info) Card<T>(string name)
        where T : Component, new()
    {
        var cell = Kit.Cell<T>(name, StorePage.CARD_WIDTH, StorePage.CARD_HEIGHT);
        var card = cell.Playbill(StorePage.CARD_WIDTH, StorePage.CARD_HEIGHT);
        var window = card.Wash(Palette.PLUM, "Window").At(PICTURE_X, 4, PICTURE_SIDE, PICTURE_SIDE).Masked(Gap.S);
        // The glow is 1.3 times the picture side, 520 against 400, and relies on the window's mask
        // to cut it off at the edges.
        window.Glow(PICTURE_SIDE * 1.3f, Palette.FLAME.Faded(0.4f));
        // The frame belongs to the card and not to the window. It is larger than the window by
        // Gap.S, so the window's mask would clip it away.
        card.Image("FrameThin").At(PICTURE_X, 4, PICTURE_SIDE + Gap.S, PICTURE_SIDE + Gap.S);
        return (cell, card, window, card.Group("Info").At(INFO_X, 4, INFO_WIDTH, PICTURE_SIDE + Gap.S));
    }

    private static TextLabel Name(Component info)
    {
        // The strip is 128 high and centred 64 below the top, so it covers the first 128 of the
        // info group. Twice the text size is 112, and the tighter line spacing helps a title of
        // two lines to fit.
        var title = info.Title("", 56).Top(64).Wide(128);
        title.LineSpacing = 0.9f;
        return title;
    }

    private static (T Cell, Image Card, Image Window, CanvasGroup Info) StoreCard<T>(string name, ButtonStyleEnum style)
        where T : AbstractStoreItemCell, new()
    {
        var (cell, card, window, info) = Card<T>(name);
        // Scaling applies to the card inside the cell, not to the cell itself, whose size belongs
        // to the grid.
        cell.ScalingRoot = card.RectTransform;
        cell.TitleLbl = Name(info);
        cell.EngageBtn = info.Button("", style, INFO_WIDTH - Gap.M).Named("Engage").Bottom(60);
        cell.EngageBtnLbl = cell.EngageBtn.Caption();
        // The button has a fixed width and a single line of room, so its caption must not break
        // into a second line.
        cell.EngageBtnLbl.Wrap = false;
        return (cell, card, window, info);
    }

    private static Image Spotlit(Component window)
    {
        // The rays go in before the preview slot so that they lie behind it. They are 640 across
        // and are cut to the 400 of the window by its mask.
        window.Rays(PICTURE_SIDE * 1.6f, Palette.LAMP.Faded(0.3f));
        return window.Slot("Preview", PICTURE_SIDE - Gap.M, PICTURE_SIDE - Gap.M);
    }

    private static PermanentUpgradeStoreItemCell Upgrade()
    {
        var (cell, _, window, info) = StoreCard<PermanentUpgradeStoreItemCell>(
            "PermanentUpgradeStoreItemCell",
            ButtonStyleEnum.GOOD
        );
        cell.PreviewImage = Spotlit(window);
        cell.DescriptionLbl = info.Label("", DETAIL_SIZE).At(0, -8, INFO_WIDTH, 140);
        cell.EngageBtn.Icon("IconSoup", 76).Left(Gap.XL, Gap.XS);
        // The left inset of 96 keeps the caption clear of the soup icon, which is 76 wide.
        cell.EngageBtnLbl.Fill(96, Gap.L, 12, 28);
        return cell;
    }

    private static AdStoreItemCell Ad()
    {
        var (cell, _, window, info) = StoreCard<AdStoreItemCell>("AdStoreItemCell", ButtonStyleEnum.BRASS);
        cell.PreviewImage = Spotlit(window);
        info.Label("Free Tallow Soup", DETAIL_SIZE).At(0, 44, INFO_WIDTH, 56);
        cell.RewardLbl = info.SoupAmount(TextSize.HEADING);
        // Position and size go to the label's holder, and the same holder is exposed as the root,
        // so switching the root off removes the whole reward and not just its text.
        cell.RewardRoot = cell.RewardLbl.Holder().At(0, -32, INFO_WIDTH, 90).SceneObject;
        return cell;
    }

    internal static MerchStoreItemCell Merch()
    {
        var (cell, card, window, info) = StoreCard<MerchStoreItemCell>("MerchStoreItemCell", ButtonStyleEnum.BRASS);
        (cell.TopMarker, cell.BottomMarker) = StorePage.Markers(cell);
        cell.InfoCanvasGroup = info;
        // The photo and its vignette sit in a group of their own inside the window, so they can
        // fade while the window, its glow and the spinner stay.
        cell.IconCanvasGroup = window.Group("Icon");
        (cell.PreviewImageRaw, cell.PreviewImage) = StorePage.Photo(cell.IconCanvasGroup, PICTURE_SIDE);
        cell.PreviewVignette = cell.IconCanvasGroup.Image("store/Vignette").Fill().SceneObject;

        var price = info.Column(0, AlignmentEnum.MIDDLE_CENTER).At(0, -4, INFO_WIDTH, 140);
        cell.StartingAtGO = price.Label("starting at", DETAIL_SIZE, Palette.SEPIA).Size(INFO_WIDTH, 54).SceneObject;
        var amounts = price.Row(Gap.S).At(0, 0, INFO_WIDTH, 80);
        cell.OriginalPriceLbl = StorePage.OriginalPrice(amounts, Palette.SEPIA);
        cell.OriginalPriceGO = cell.OriginalPriceLbl.SceneObject;
        cell.RewardLbl = amounts.Label("", TextSize.HEADING).Inline();

        // These two spinners share the centre of the info column but are children of the card.
        // Inside the info group they would fade along with the texts whose loading they announce.
        cell.LoadingAllSpinner = card.Spinner().At(INFO_X, 0);
        cell.LoadingInfoSpinner = card.Spinner().At(INFO_X, 0);
        // Added to the window after the icon group, so it is drawn over the picture, and outside
        // that group, so it does not fade with it.
        cell.LoadingIconSpinner = window.Spinner();
        AddPromotions(cell, card);
        return cell;
    }

    private static TextLabel CornerBadge(Component card, string art, Color color)
    {
        var label = StorePage.Badge(card, art, color);
        // The label's holder is the banner itself, so placing and hiding the holder moves and
        // hides art and text together. To show a badge, activate the holder; activating the label
        // alone has no visible effect.
        label.Holder().TopLeft(250, 84).Hidden();
        return label;
    }

    private static void AddPromotions(AbstractPromotableStoreItemCell cell, Component card)
    {
        var special = card.Box("SpecialOffer");
        cell.SpecialOfferGO = special.SceneObject;
        special
            .Panel("Pill", 400, 88)
            .Bottom(74, PICTURE_X)
            .Label("SPECIAL OFFER", DETAIL_SIZE, Palette.LAMP)
            .Fill(Gap.S);
        // Both sparkles are children of this inset area, so positions inside it are relative to
        // the special offer's box and not to the card.
        cell.SparkleRect = special.Box("SparkleArea").Fill(Gap.L);
        cell.SpecialOfferSmallSparkle = cell.SparkleRect.Icon("Sparkle", 90).Tinted(Palette.LAMP).RectTransform;
        cell.SpecialOfferBigSparkle = cell.SparkleRect.Icon("Sparkle", 150).RectTransform;
        cell.PromotionLbl = CornerBadge(card, "store/BadgePromotion", Palette.PARCHMENT);
        cell.PromotionImageGO = cell.PromotionLbl.Holder().SceneObject;
        // Both badges take the same corner, and this one is added later, so it would cover the
        // other if both were shown.
        cell.SpecialPromotionLbl = CornerBadge(card, "store/BadgeSpecial", Palette.INK);
        cell.SpecialPromotionImageGO = cell.SpecialPromotionLbl.Holder().SceneObject;
    }

    private static MerchCartCell CartCard()
    {
        var (cell, card, window, info) = Card<MerchCartCell>("MerchCartCell");
        cell.ScalingRoot = card.RectTransform;
        (cell.TopMarker, cell.BottomMarker) = StorePage.Markers(cell);
        cell.IconCanvasGroup = window.Group("Icon");
        (cell.PreviewImageRaw, cell.PreviewImg) = StorePage.Photo(cell.IconCanvasGroup, PICTURE_SIDE);
        cell.LoadingIconSpinner = window.Spinner();

        cell.TitleLbl = Name(info);
        // The column starts 140 below the top, which leaves 12 under the title's strip of 128.
        var details = info.Column(Gap.XS, AlignmentEnum.MIDDLE_CENTER).Fill(0, 0, 140, Gap.S);
        cell.OptionsLbl = details.Label("", DETAIL_SIZE, Palette.SEPIA).Paragraph(INFO_WIDTH);
        cell.TotalPriceLbl = details.Label("", TextSize.LARGE).Size(INFO_WIDTH, 70);
        cell.OriginalPriceLbl = StorePage.OriginalPrice(details, Palette.SEPIA);
        cell.OriginalPriceGO = cell.OriginalPriceLbl.SceneObject;
        cell.RemoveBtn = card.IconButton("IconTrash", 112).Named("Remove").BottomRight(70, 76);
        cell.PromotionLbl = CornerBadge(card, "store/BadgePromotion", Palette.PARCHMENT);
        cell.PromotionImageGO = cell.PromotionLbl.Holder().SceneObject;
        return cell;
    }
}
