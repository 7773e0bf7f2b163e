/*
 * Builds one card per unit in the Shopify cart, keeps the subtotal and bonus in step as cards are
 * removed, and starts the checkout. Set-up fixes the grid's cell size, then spawns the cards, then
 * writes the totals. The cart's contents stay in the application's ShopifyManager; the controller
 * holds just the list of cards and reads the sum afresh after a removal. Listeners go off when
 * checkout is pressed and come back on the paths that leave the cart open.
 */
using static Corvane.Pallor.Services.TrackingConstants;

namespace Corvane.Pallor.UIStore;

/// <summary>The cart: a card for each unit, the subtotal and its bonus, and the way to the checkout.</summary>
public sealed class ModalMerchCartController()
    : AbstractCoveredController<ModalMerchCartContent>(
        ContentGroupConstants.UGUI_STORE_CART,
        "ModalMerchCart_VProc.prefab",
        "MerchCart",
        SubscriberConstants.HIDING_STORE_CART,
        LibraryConstants.CORE_UI
    )
{
    private const float DOUBLE_COLUMN_RATIO_THRESHOLD = 1.4f;

    // The application's, which outlives the cart.
    private static ShopifyManager Shopify => Application.ShopifyManager;
    private readonly List<MerchCartCell> m_MerchCartCells = [];

    protected override ScrollRect ActiveScrollRect => Content.CartScroll;

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        Content.ServerMessageLbl.Text = Copy("CP_MERCH_CART_SERVER_MESSAGE");
        Content.HeaderLbl.Text = "YOUR CART";
        Content.CheckoutLbl.Text = "CHECK OUT";
        Content.SubtotalLbl.Text = "Subtotal:";
        Content.BonusGiftLbl.Text = "Bonus Gift:";
        Listen(Content.CloseBtn, Close);
        Listen(Content.CheckoutBtn, HandleOnCheckoutPressed);

        // A 1536 by 2048 screen gives 1.33 and gets two columns; 1080 by 1920 gives 1.78 and keeps
        // the prefab's cell size. This has to come before CreateCells, which scales the cards to
        // the size set here.
        if ((float)Screen.Height / Screen.Width <= DOUBLE_COLUMN_RATIO_THRESHOLD)
            Content.MerchLayoutGroup.CellSize = CardGrid.TwoColumnCellSize(
                Content.CartContent,
                Content.MerchLayoutGroup
            );
        CreateCells();
        UpdateTotals();
        // 1 is the top of the list, 0 the bottom.
        Content.CartScroll.VerticalNormalizedPosition = 1;
        TrackingManager.Track(EVENT_MERCH_CART);
    }

    protected override void PlayIn()
    {
        Subscriber.Instance.Issue(SubscriberConstants.SHOWING_STORE_CART);
        base.PlayIn();
    }

    protected override void InitAfterPlayInComplete()
    {
        base.InitAfterPlayInComplete();
        InitScrollIndicators();
    }

    protected override void LoadVisibleItems()
    {
        foreach (var cell in m_MerchCartCells)
        {
            // Images are requested just for cards that touch the visible band, and a card that has
            // already asked is passed over.
            if (
                !cell.HasProductImageRequestTakenPlace
                && CardGrid.IsInView(
                    cell.TopMarker,
                    cell.BottomMarker,
                    Content.MerchTopMarker,
                    Content.MerchBottomMarker
                )
            )
                cell.RequestProductImage();
        }
    }

    private void CreateCells()
    {
        foreach (var line in Shopify.CartItems.Values)
        {
            // A line with a quantity of 3 yields three cards that share that line; a quantity of 0
            // yields none.
            for (long unit = 0; unit < line.Quantity; unit++)
            {
                var cell = Spawn<MerchCartCell>(MerchCartCell.PREFAB, Content.CartContent);
                cell.AdjustScaleToFit(Content.MerchLayoutGroup.CellSize);
                cell.OnRemove += HandleOnItemRemovedFromCart;
                cell.Init(line);
                m_MerchCartCells.Add(cell);
            }
        }
    }

    private void UpdateTotals()
    {
        decimal subtotal = Shopify.GetCartSubTotal();
        Content.SubtotalValueLbl.Text = "USD " + MerchPricingVO.FormatPrice(subtotal);
        Content.BonusGiftValueLbl.Text = QuantityUtil.FormatQuantityLongForm(
            Application.AppDataVO.Store.MerchUSDToTallowSoup(subtotal)
        );
    }

    private void HandleOnItemRemovedFromCart(MerchCartCell cell)
    {
        // Drops the card alone and leaves the cart's data untouched, so Shopify must already have
        // the lower quantity when the event is raised, or the totals would be read too early.
        m_MerchCartCells.Remove(cell);
        cell.Dispose();
        UpdateTotals();
        if (m_MerchCartCells.Count == 0)
            Close();
    }

    private void Close()
    {
        // Reached from the close button, after the last card is removed and after a purchase, so
        // the close event is tracked in all three cases.
        TrackingManager.Track(EVENT_MERCH_CART_CLOSE);
        Dismiss();
    }

    private void HandleOnCheckoutPressed()
    {
        TrackingManager.Track(EVENT_MERCH_CART_CHECKOUT);
        // Keeps a second tap from starting another checkout while this one runs. AddListeners is
        // the last argument below, so the buttons work again if the network check fails.
        RemoveListeners();
        Application.ShowFeatureIfNetworkIsConnected(
            "CP_MODAL_OFFLINE_CHECKOUT_TITLE",
            "CP_MODAL_OFFLINE_CHECKOUT_BODY",
            () => Shopify.Checkout(HandleOnCheckoutSuccess, HandleOnCheckoutCancelled, HandleOnCheckoutFailure),
            AddListeners
        );
    }

    private void HandleOnCheckoutSuccess()
    {
        Log.Info("[SHOPIFY] - Purchase Successful");
        Close();
    }

    private void HandleOnCheckoutCancelled()
    {
        Log.Info("[SHOPIFY] - Purchase Cancelled");
        AddListeners();
    }

    private void HandleOnCheckoutFailure()
    {
        Log.Info("[SHOPIFY] - Purchase Failed");
        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderRaw("Ooops!")
                .AddMessageTitleRaw("Purchase Failed")
                .AddMessageBodyRaw("Something went wrong and your purchase did not go through. Please try again later.")
                .AddWhiteButtonRaw("OK")
        );
        // The cart is still open with its cards, so the player can try again.
        AddListeners();
    }
}
