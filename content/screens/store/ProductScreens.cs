/*
 * Builds the product page, the value list and the image viewer, together with the small cells that
 * fill them: thumbnails, option rows, value rows and dots. The page and the value list share
 * PageScroll, which makes a scrolling column between header and footer. Stack lays out those
 * columns by preferred height, so whatever goes into one has to state a height or get one from its
 * contents. The page's Add methods each fill one strip or box that Page has made and stored.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>A product's page with its gallery and option rows, the list of an option's values, and the image viewer.</summary>
public sealed class ProductScreens : IContentSource
{
    private const float FOOTER_HEIGHT = 210;
    private const float THUMBNAIL_SIDE = 540;
    private const float STRIP_HEIGHT = 112;
    private const float PAGE_MARGIN = 56;
    private const float VIEWER_IMAGE_SIDE = 900;

    public void AddTo(Catalogue catalogue)
    {
        // The array is typed by the common base class, so one AddPrefab serves all the different
        // component types.
        EngineObject[] prefabs = [Page(), Thumbnail(), OptionRow(), ValueList(), ValueRow(), Viewer(), Dot()];
        Array.ForEach(prefabs, catalogue.AddPrefab);
    }

    /// <summary>Makes the element a column that gives its children its width and their preferred heights.</summary>
    private static RectTransform Stack(Component element, Padding padding = default)
    {
        var column = element.LaidOut<VerticalLayoutGroup>(Gap.S, AlignmentEnum.UPPER_CENTER, padding);
        // Height is controlled but not expanded, so spare room stays at the bottom instead of
        // being spread among the children.
        column.ControlChildWidth = column.ExpandChildWidth = column.ControlChildHeight = true;
        return column.RectTransform;
    }

    private static ScrollRect PageScroll(Component parent)
    {
        // The view begins at HEADER_LINE, higher than the header's lower edge, and the column's
        // top padding makes up the difference. At rest the first item therefore starts at
        // HEADER_HEIGHT, yet scrolled items slide under the header without a gap. The callers must
        // add the header after this, so that it lies on top.
        var scroll = parent.ScrollView().Fill(0, 0, StorePage.HEADER_LINE, FOOTER_HEIGHT);
        Stack(
            scroll.Content,
            new Padding(PAGE_MARGIN, PAGE_MARGIN, StorePage.HEADER_HEIGHT - StorePage.HEADER_LINE, Gap.L)
        );
        return scroll;
    }

    /// <summary>
    /// Only a preferred height is given, because the column it stands in sets the width.
    /// </summary>
    private static RectTransform Strip(Component parent, string name) =>
        parent.Image("PanelPlum").Named(name).Prefers(height: STRIP_HEIGHT).RectTransform;

    private static ModalMerchandiseStoreContent Page()
    {
        var content = Kit.Screen<ModalMerchandiseStoreContent>("ModalMerchandiseStore");
        StorePage.Backdrop(content);
        content.m_MerchScroll = PageScroll(content);
        var page = content.m_MerchScroll.Content;
        AddGallery(content, page.Box("Gallery").Prefers(height: THUMBNAIL_SIDE + Gap.L));

        // Starts hidden, with both columns empty; the strips below are made as children of the
        // page itself.
        var columns = page.Row(Gap.S, AlignmentEnum.UPPER_CENTER).Named("Columns").Hidden();
        columns.ControlChildWidth = columns.ExpandChildWidth = columns.ControlChildHeight = true;
        content.m_LeftRightLayoutGO = columns.SceneObject;
        // With a preferred width of 0 on both sides, all the width counts as spare and is shared
        // equally. Otherwise the column with the wider contents would take more.
        content.m_LeftColumnRT = Stack(columns.Box("Left").Prefers(width: 0));
        content.m_RightColumnRT = Stack(columns.Box("Right").Prefers(width: 0));
        AddPrice(content, content.m_PriceContainerRT = Strip(page, "Price"));
        AddBonus(content, content.m_TallowContainerRT = Strip(page, "Bonus"));
        content.m_OptionsContainerRT = Stack(page.Box("Options"));
        AddQuantity(content, content.m_QuantityContainerRT = Strip(page, "Quantity"));
        // The paper is itself a stack, so it grows with the text. Best fit is then turned off, as
        // the text should keep its size and lengthen the paper instead of shrinking.
        content.m_MerchDescriptionLbl = Stack(page.Image("PanelPaper"), new Padding(Gap.L)).Label("", 40).FlushLeft();
        content.m_MerchDescriptionLbl.BestFit = false;

        content.m_CartAddBtn = StorePage
            .Footer(content, FOOTER_HEIGHT)
            .Button("", ButtonStyleEnum.GOOD, 620)
            .Named("AddToCart")
            .Bottom(92);
        content.m_CartAddLbl = content.m_CartAddBtn.Caption();
        (var header, content.m_MerchTitleLbl) = StorePage.Header(content);
        content.m_MerchTitleLbl.Font = Lettering.DisplayFont;
        content.HeaderContainer = header.SceneObject;
        content.m_BackBtn = header.IconButton("IconBack", 112).Named("Back").TopLeft(88, StorePage.HEADER_LINE);
        // The arrows' box stops short of the header and footer, so that nothing in it covers their
        // buttons.
        StorePage.Finish(content, content.Box("Arrows").Fill(0, 0, StorePage.HEADER_HEIGHT, FOOTER_HEIGHT + Gap.M));
        return content;
    }

    private static void AddGallery(ModalMerchandiseStoreContent content, RectTransform gallery)
    {
        // The gallery runs out to the screen's edges, past the page's margin.
        var scroll = gallery
            .Box("MediaScroll")
            .Fill(-PAGE_MARGIN, -PAGE_MARGIN, 0, 0)
            .Attach<HitArea>()
            .Attach<SFXScrollRect>();
        // The row grows in width with its thumbnails while its height stays at 540. That width is
        // the scroll's content, so it sets how far the gallery can be dragged.
        var row = scroll.Row(Gap.L).At(0, 0, 0, THUMBNAIL_SIDE).Hugging(width: true, height: false);
        // Puts back the margin that the scroll gave up, so the first thumbnail starts near the
        // page's left edge line and not at the screen's edge.
        row.Padding = new Padding(PAGE_MARGIN + Gap.XS, 0);
        (scroll.Content, scroll.Vertical) = (row.RectTransform, false);
        (content.m_MediaScroll, content.m_MediaContent) = (scroll, row.RectTransform);
        // The markers have no size and belong to the scroll, not to the row, so they stay at the
        // visible edges while the thumbnails move. Each thumbnail has a pair of its own to compare
        // with them.
        content.m_MediaLeftMarker = scroll.Box("LeftMarker").Left(0).Size(0);
        content.m_MediaRightMarker = scroll.Box("RightMarker").Right(0).Size(0);
        content.PromotionLbl = StorePage.Badge(gallery, "store/BadgePromotion", Palette.PARCHMENT);
        content.PromotionImageGO = content.PromotionLbl.Holder().Top(60, -170).SceneObject;
    }

    private static void AddPrice(ModalMerchandiseStoreContent content, RectTransform strip)
    {
        var row = strip.Row();
        content.StartingAtGO = row.Label("starting at", TextSize.SMALL, Palette.MIST).Inline().SceneObject;
        content.m_OriginalPriceLbl = StorePage.OriginalPrice(row, Palette.MIST);
        content.OriginalPriceGO = content.m_OriginalPriceLbl.SceneObject;
        content.m_MerchPriceLbl = row.Label("", TextSize.HEADING, Palette.LAMP).Inline();
    }

    private static void AddBonus(ModalMerchandiseStoreContent content, RectTransform strip)
    {
        content.m_TallowSoupAmountLbl = strip.SoupAmount(color: Palette.LAMP);
        content.m_BonusSoupLbl = content.m_TallowSoupAmountLbl.Holder().Label().Inline();
        // The label is added to the amount's holder last, so it has to be moved to the front to be
        // read before the amount.
        content.m_BonusSoupLbl.Transform.SetAsFirstSibling();
    }

    private static void AddQuantity(ModalMerchandiseStoreContent content, RectTransform strip)
    {
        content.m_DecreaseQuantityBtn = strip.IconButton("IconMinus", 100).Named("Fewer").At(-210, 0);
        content.m_QuantityLbl = strip.Label("", TextSize.LARGE).Size(300, 80);
        content.m_IncreaseQuantityBtn = strip.IconButton("IconPlus", 100).Named("More").At(210, 0);
    }

    /// <summary>
    /// Makes a square gallery cell. A photo can be shown through a raw image or an ordinary one, so
    /// both exist and each gets a button of its own.
    /// </summary>
    private static MerchVariantThumbnail Thumbnail()
    {
        var thumbnail = Kit.Cell<MerchVariantThumbnail>("MerchVariantThumbnail", THUMBNAIL_SIDE, THUMBNAIL_SIDE);
        var window = thumbnail.Wash(Palette.PLUM, "Window").Masked(Gap.S);
        (thumbnail.ImagePreviewRaw, thumbnail.ImagePreview) = StorePage.Photo(window, THUMBNAIL_SIDE);
        (thumbnail.MerchVariantRawBtn, thumbnail.MerchVariantBtn) = (
            thumbnail.ImagePreviewRaw.Pressable(),
            thumbnail.ImagePreview.Pressable()
        );
        thumbnail.MerchVariantRawBtn.PressedScale = 1;
        // The negative inset lets the frame stand out by Gap.XS all round. It hangs on the cell
        // and not on the masked window, which would cut it off.
        thumbnail.Image("FrameThin").Fill(-Gap.XS);
        thumbnail.LoadingSpinner = thumbnail.Spinner();
        thumbnail.LeftMarker = thumbnail.Box("LeftMarker").Left(0).Size(0);
        thumbnail.RightMarker = thumbnail.Box("RightMarker").Right(0).Size(0);
        return thumbnail;
    }

    private static MerchOptionDropdown OptionRow()
    {
        // The height is given twice on purpose: once as the cell's own size, and once as the
        // preferred height that a stack reads.
        var row = Kit.Cell<MerchOptionDropdown>("MerchOptionDropdown", StorePage.CARD_WIDTH, STRIP_HEIGHT)
            .Prefers(height: STRIP_HEIGHT);
        row.EnabledSelectBtn = row.Button().Fill();
        row.EnabledSelectBtn.Icon("IconChevron", 60).Right(Gap.XL, Gap.XS);
        (row.EnabledGO, row.EnabledOptionLbl) = (row.EnabledSelectBtn.SceneObject, row.EnabledSelectBtn.Caption());
        // Fills the same area as the enabled button, and neither is hidden here. Whoever fills the
        // row must switch one of the two off.
        row.DisabledOptionLbl = row.Image("PanelInset").Fill().Label("", TextSize.LARGE, Palette.MIST).Fill(Gap.M);
        row.DisabledGO = row.DisabledOptionLbl.Holder().SceneObject;
        return row;
    }

    private static ModalDropdownContent ValueList()
    {
        var content = Kit.Screen<ModalDropdownContent>("ModalDropdown");
        StorePage.Backdrop(content.BGGroup = content.Group("Background"));
        content.ContentGroup = content.Group("Content");
        content.DropdownContent = PageScroll(content.ContentGroup).Content;

        var footer = StorePage.Footer(content.ContentGroup, FOOTER_HEIGHT);
        content.DoneBtn = footer.Button("Done", ButtonStyleEnum.GOOD).Named("Done").Bottom(92, 270);
        var cartButton = footer.Button("", ButtonStyleEnum.BLACK, 520).Named("Cart").Bottom(92, -230);
        cartButton.Icon("IconCart", 72).Left(72, Gap.XS);
        content.MerchCartElement = cartButton.Attach<MerchCartElement>();
        (content.MerchCartElement.CartBtn, content.MerchCartElement.CartLbl) = (
            cartButton,
            cartButton.Caption().Fill(110, Gap.M, 12, 28)
        );
        cartButton.Caption().FontSize = TextSize.BODY;

        // Stands apart from the content group and starts transparent, so the header can be faded
        // separately. Being added later, it also lies over the scrolling list.
        content.HeaderGroup = content.Group("HeaderGroup", alpha: 0);
        (var header, content.HeaderLbl) = StorePage.Header(content.HeaderGroup);
        content.HeaderContainer = header.SceneObject;
        content.CloseBtn = header.CloseButton().TopRight(88, StorePage.HEADER_LINE);
        return content;
    }

    private static DropdownCell ValueRow()
    {
        const float HEIGHT = 150;
        var row = Kit.Cell<DropdownCell>("DropdownCell", StorePage.CARD_WIDTH, HEIGHT).Prefers(height: HEIGHT);
        row.SelectBtn = row.Pressable();
        (row.DeselectedImage, row.SelectedImage) = (row.Image("PanelPlum").Fill(), row.Image("PanelPaper").Fill());
        (row.DeselectedGO, row.SelectedGO) = (row.DeselectedImage.SceneObject, row.SelectedImage.SceneObject);
        row.OptionDeselectedLbl = row.DeselectedImage.Label("", TextSize.LARGE).Fill(Gap.M);
        row.OptionSelectedLbl = row.SelectedImage.Label("", TextSize.LARGE).Fill(Gap.M);
        row.SelectedImage.Icon("IconCheck", 92).Left(88);
        return row;
    }

    private static ModalMerchImageViewerContent Viewer()
    {
        var content = Kit.Screen<ModalMerchImageViewerContent>("ModalMerchImageViewer");
        content.DarkOverlay = content.Box("DarkOverlay").Painted(Kit.Art("store/Darkness")).Blocking();
        var frame = content.NightPanel(VIEWER_IMAGE_SIDE + 140, VIEWER_IMAGE_SIDE + 230);
        content.ModalContainer = frame.RectTransform;
        // Raising the window by 44 divides the spare height of 230 unevenly: 115 - 44 = 71 above
        // the image, and 159 below for the dots.
        var window = frame.Box("Window").At(0, 44, VIEWER_IMAGE_SIDE, VIEWER_IMAGE_SIDE);
        content.ImageContainer = window.Box("Images").At(0, 0).Wide(VIEWER_IMAGE_SIDE).Masked(Gap.S);
        // The drag is caught on the container, which stays in place, and not on the layer inside
        // it, which can then move without carrying the touch area along.
        content.DragEventTrigger = content.ImageContainer.Attach<HitArea>().Attach<EventTrigger>();
        window.Image("FrameThin").Fill(-Gap.XS);

        // Both slots share one layer, so moving it shifts the current image and its neighbour
        // together, while the container's mask hides what lies outside the window.
        var layer = content.ImageContainer.Box("DragLayer");
        (content.ActiveImageViewer, content.OffscreenImageViewer) = (Slot(layer), Slot(layer));
        (content.DragGO, content.ActiveGO, content.OffscreenGO) = (
            layer.SceneObject,
            content.ActiveImageViewer.SceneObject,
            content.OffscreenImageViewer.SceneObject
        );
        var dots = frame.Row(Gap.XS).Bottom(100).Wide(80);
        content.PaginationHandler = dots.Attach<MerchImageViewerPagination>();
        content.PaginationHandler.m_PaginationLane = dots.RectTransform;
        content.CloseBtn = frame.CloseButton().TopRight(48, 36);
        return content;
    }

    private static MerchImageViewer Slot(Component layer)
    {
        var viewer = layer.Box("Slot").Attach<MerchImageViewer>();
        // The image starts fully transparent, so only the spinner shows until something raises its
        // alpha. The Slot called here makes a picture holder and is not this method.
        viewer.MerchImg = viewer.Slot("Image", 0, 0).Fill().Tinted(Color.White.Faded(0));
        viewer.LoadingSpinner = viewer.Spinner();
        return viewer;
    }

    private static MerchImageViewerPaginationDot Dot()
    {
        var dot = Kit.Cell<MerchImageViewerPaginationDot>("MerchImageViewerPaginationDot", 56, 56);
        dot.m_InactiveDot = dot.Icon("Circle", 24).Tinted(Palette.MIST.Faded(0.5f)).SceneObject;
        // The lit bulb is 88 wide in a cell of 56, so it reaches 16 past each side. The cell's
        // size stays the same, so the row does not shift when another dot lights up.
        dot.m_ActiveDot = dot.Icon("Bulb", 88).Hidden().SceneObject;
        return dot;
    }
}
