/*
 * Runs a product's page around one SelectedMerchItemVO, which holds the options, quantity, price
 * and promotion that the methods share. After the prefab has loaded, the option rows are built
 * first, since a row with a single value chooses it at once and the pricing must count that. A
 * later choice settles the rows after it and prices again, while a change of quantity redraws just
 * the amount and the bonus. Gallery pictures load as they come into view. Add to Cart hands the
 * selection over and opens the cart, whose dismissal closes this page too.
 */
using static Corvane.Pallor.Services.TrackingConstants;

namespace Corvane.Pallor.UIStore;

/// <summary>A product's page: its gallery, price and bonus, the choice of options and quantity, and Add to Cart.</summary>
public sealed class ModalMerchandiseStoreController(MerchStoreItemVO vo)
    : AbstractCoveredController<ModalMerchandiseStoreContent>(
        ContentGroupConstants.UGUI_STORE_DETAIL,
        "ModalMerchandiseStore_VProc.prefab",
        "MerchDetail",
        SubscriberConstants.HIDING_STORE_DETAIL,
        LibraryConstants.CORE_UI,
        LibraryConstants.STORE_ICONS
    )
{
    private const uint ONE_FRAME = 1;

    private readonly SelectedMerchItemVO m_SelectedMerchItemVO = new(vo);
    private readonly List<MerchVariantThumbnail> m_MediaThumbnails = [];
    private readonly List<MerchOptionDropdown> m_MerchOptions = [];
    /// <summary>
    /// Stays null until Add to Cart opens the cart from here; kept so that DisposeSelf can detach
    /// from it.
    /// </summary>
    private ModalMerchCartController? m_MerchCartController;

    protected override ScrollRect ActiveScrollRect => Content.m_MerchScroll;

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        Content.m_BonusSoupLbl.Text = Copy("CP_MERCH_BONUS_SOUP");
        Content.m_CartAddLbl.Text = Copy("CP_MERCH_ADD_CART_BUTTON");
        Content.m_MerchTitleLbl.Text = vo.Product.Title;
        Content.m_MerchDescriptionLbl.Text = vo.Product.Description;
        Listen(Content.m_BackBtn, Dismiss);
        Listen(Content.m_CartAddBtn, AddToCart);
        Listen(Content.m_IncreaseQuantityBtn, () => ChangeQuantity(1));
        Listen(Content.m_DecreaseQuantityBtn, () => ChangeQuantity(-1));

        CreateOptions();
        CreateGallery();
        UpdatePricing();
        ChooseLayout();
        // Zero is the left end of the gallery, and One on the next line is the top of the page.
        Content.m_MediaScroll.NormalizedPosition = Vector2.Zero;
        Content.m_MerchScroll.NormalizedPosition = Vector2.One;
        InitScrollIndicators();
        TrackingManager.Track(EVENT_MERCH_DETAIL);
    }

    protected override void PlayIn()
    {
        Content.HeaderContainer.SetActive(false);
        m_UpdateHandle?.CallLaterFrames(ONE_FRAME, () => Content.HeaderContainer.SetActive(true));
        base.PlayIn();
    }

    protected override void PlayInComplete()
    {
        Subscriber.Instance.Issue(SubscriberConstants.SHOWING_STORE_DETAIL);
        base.PlayInComplete();
    }

    protected override void LoadVisibleItems()
    {
        foreach (var thumbnail in m_MediaThumbnails)
        {
            // A thumbnail is in view when its span overlaps the one between the markers. With
            // markers at 0 and 100, a span from 90 to 130 loads and one from 101 to 140 waits. The
            // two tests on loading let this method run again and again without a second request
            // for the same picture.
            if (
                !thumbnail.IsImageLoaded
                && !thumbnail.IsImageLoading
                && Content.m_MediaRightMarker.Position.X >= thumbnail.LeftMarker.Position.X
                && Content.m_MediaLeftMarker.Position.X <= thumbnail.RightMarker.Position.X
            )
                thumbnail.LoadImage();
        }
    }

    protected override void DisposeSelf()
    {
        m_MediaThumbnails.ForEach(thumbnail => thumbnail.Dispose());
        m_MerchCartController?.OnModalDismissed -= Dismiss;
        base.DisposeSelf();
    }

    private void CreateOptions()
    {
        var options = vo.Product.Options;
        foreach (var (index, option) in options.Index())
        {
            var dropdown = Spawn<MerchOptionDropdown>(MerchOptionDropdown.PREFAB, Content.m_OptionsContainerRT);
            dropdown.OnOptionChosen += HandleOnOptionChosen;
            // Rows open from the first one on, because a choice can make the choices after it
            // invalid.
            dropdown.Init(
                index,
                option,
                m_SelectedMerchItemVO,
                index == 0 ? MerchOptionDropdownState.ENABLED : MerchOptionDropdownState.DISABLED
            );
            m_MerchOptions.Add(dropdown);
        }

        // Options with a single value have chosen it; the player starts at the first that has not.
        m_MerchOptions.Find(dropdown => !dropdown.HasChoice)?.State = MerchOptionDropdownState.ENABLED;
        Content.m_OptionsContainerRT.SceneObject.SetActive(vo.Product.OffersChoice);
    }

    private void CreateGallery()
    {
        var images = vo.Product.Images;
        // A product without images still gets one slot: 0 images make 1 thumbnail with a null
        // image, which settles on the placeholder, and 3 images make 3.
        for (int index = 0; index < Math.Max(1, images.Count); index++)
        {
            var thumbnail = Spawn<MerchVariantThumbnail>(MerchVariantThumbnail.PREFAB, Content.m_MediaContent);
            thumbnail.Init(images.ElementAtOrDefault(index), index);
            // The lone placeholder gets no handler, as the viewer would have no image to show.
            if (images.Count > 0)
                thumbnail.OnThumbnailClicked += (_, _) =>
                    Application.ContentManager.Show(new ModalMerchImageViewerController(images, thumbnail.ImageIndex));
            m_MediaThumbnails.Add(thumbnail);
        }
    }

    private void ChooseLayout()
    {
        bool hasTwoColumns = ScreenUtil.IsAboveGraphicsThreshold && vo.Product.OffersChoice;
        Content.m_LeftRightLayoutGO.SetActive(hasTwoColumns);
        if (!hasTwoColumns)
            return;

        // The order of the array becomes the order in the column, since each block is added as the
        // last child. Without worldPositionStays, the blocks keep their local placement and so
        // move along with the column.
        foreach (
            var block in new[]
            {
                Content.m_PriceContainerRT,
                Content.m_TallowContainerRT,
                Content.m_QuantityContainerRT,
            }
        )
            block.SetParent(Content.m_LeftColumnRT, worldPositionStays: false);
        Content.m_OptionsContainerRT.SetParent(Content.m_RightColumnRT, worldPositionStays: false);
    }

    private void HandleOnOptionChosen(int index)
    {
        int next = index + 1;
        // Later choices that are still valid are kept and the others cleared. With four rows and a
        // choice in row 0, next starts at 1. If row 1 is still valid, next becomes 2 and row 1 is
        // left alone; if rows 2 and 3 are not, both are reset, row 2 is enabled and row 3
        // disabled.
        for (int i = next; i < m_MerchOptions.Count; i++)
        {
            var dropdown = m_MerchOptions[i];
            if (dropdown.IsSelectedOptionValid())
                next++;
            else
                dropdown.ResetChoice();
            // A row below next has just proved valid, so its state stays as it is.
            if (i >= next)
                dropdown.State = i == next ? MerchOptionDropdownState.ENABLED : MerchOptionDropdownState.DISABLED;
        }
        // Comes after the loop, so that the price no longer counts choices that were cleared.
        UpdatePricing();
    }

    private void ChangeQuantity(int change)
    {
        m_SelectedMerchItemVO.Quantity += change;
        UpdateQuantity();
    }

    private void UpdatePricing()
    {
        // Works out PricingVO from the present choices, so it must precede the reads below.
        m_SelectedMerchItemVO.UpdateValidPricing();
        var pricing = m_SelectedMerchItemVO.PricingVO;
        Content.m_MerchPriceLbl.Text = pricing.PriceString;
        Content.m_OriginalPriceLbl.Text = pricing.OriginalPriceString;
        Content.StartingAtGO.SetActive(pricing.HasPriceRanges);
        Content.OriginalPriceGO.SetActive(pricing.IsLowestVariantOnSale);
        Content.m_TallowContainerRT.SceneObject.SetActive(pricing.HasPrice);
        // A price can be there before the choice is complete, as the "starting at" case shows, so
        // the button also demands a value for each option.
        Content.m_CartAddBtn.Interactable = pricing.HasPrice && m_SelectedMerchItemVO.AreAllOptionsSelected();
        UpdatePromotionStatus(pricing);
        UpdateQuantity();
    }

    /// <summary>
    /// A sale in the current pricing overrides the item's own promotion, which returns when the
    /// choice leads to variants without one. At 30 percent the text is "SAVE UP TO 30%!" while
    /// several variants remain and "SAVE 30%!" for a single one. The result is stored in the
    /// selection because the cart's card reads it from there.
    /// </summary>
    private void UpdatePromotionStatus(MerchPricingVO pricing)
    {
        var selection = m_SelectedMerchItemVO;
        (selection.IsPromotion, selection.PromotionKey) = pricing.IsAnyVariantOnSale
            ? (true, $"{(pricing.IsSingleResolvedVariant ? "SAVE" : "SAVE UP TO")} {pricing.MaxSavingsPercent}%!")
            : (vo.IsPromotion, vo.PromotionKey);
        Content.PromotionLbl.Text = selection.PromotionKey;
        Content.PromotionImageGO.SetActive(selection.IsPromotion);
    }

    private void UpdateQuantity()
    {
        long quantity = m_SelectedMerchItemVO.Quantity;
        // The whole amount is converted, not the single unit: 2 units at a price of 10 convert 20.
        long bonus = Application.AppDataVO.Store.MerchUSDToTallowSoup(m_SelectedMerchItemVO.PricingVO.Price * quantity);
        Content.m_QuantityLbl.Text = "QTY: " + QuantityUtil.FormatQuantityLongForm(quantity);
        Content.m_TallowSoupAmountLbl.Text = QuantityUtil.FormatQuantityLongForm(bonus);
    }

    private void AddToCart()
    {
        // Keeps a second press from adding the item twice. The listeners are not attached again,
        // since this page goes when the cart is dismissed.
        RemoveListeners();
        Application.ShopifyManager.AddToCart(m_SelectedMerchItemVO);
        m_MerchCartController = Application.ContentManager.Show(new ModalMerchCartController());
        m_MerchCartController.OnModalDismissed += Dismiss;
    }
}
