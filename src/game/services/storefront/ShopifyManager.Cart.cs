/*
 * Changes to the cart go first to the local lines, then to the shop's cart, and end in
 * OnCartUpdated. A checkout opens a transaction record, hands over to the shop and closes that
 * record according to the outcome. Success empties both sides, cancelling refills a new shop cart
 * from the local lines, and failure leaves both as they are. The in-progress flag spans all of
 * this, including the thank-you and save prompts, until EndCheckout.
 */
using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;

namespace Corvane.Pallor.Services;

// The cart and its checkout. The lines are kept twice: here for the screens, and in the shop's cart, which prices them.
public sealed partial class ShopifyManager
{
    /// <summary>
    /// Raised before each use, so the carts are "cc_1", "cc_2" and so on; an unused id is what
    /// makes a new cart empty.
    /// </summary>
    private static uint CART_ID;

    private readonly OrderedDictionary<string, SelectedMerchItemVO> m_CartItems = [];
    private IStorefrontCart m_ShopifyCart = null!;
    private bool m_IsCheckoutInProgress;

    public event Action? OnCartUpdated;

    /// <summary>The lines by variant id, in the order in which they were added.</summary>
    public IReadOnlyDictionary<string, SelectedMerchItemVO> CartItems => m_CartItems;

    public void AddToCart(SelectedMerchItemVO merchItemVO)
    {
        // Throws if no variant for sale matches the chosen options, so callers must check the
        // choice first.
        var variant = merchItemVO.ResolveProductVariantBySelectedOptions();
        if (m_CartItems.TryGetValue(variant.ID, out var line))
        {
            // A line of 2 plus an added 3 becomes 5, and the added object is not kept. For a new
            // variant, the object passed in becomes the line itself, so later changes to it are
            // changes to the cart.
            line.Quantity += merchItemVO.Quantity;
        }
        else
        {
            m_CartItems[variant.ID] = line = merchItemVO;
        }

        // Passes the line, not the argument, so that the shop gets the total of 5 and not the
        // added 3.
        UpdateCartItemQuantity(line);
    }

    /// <summary>Follows a change of the line's quantity.</summary>
    public void UpdateCartItemQuantity(SelectedMerchItemVO merchItemVO)
    {
        SetShopLine(merchItemVO);
        OnCartUpdated?.Invoke();
    }

    public void RemoveFromCart(SelectedMerchItemVO merchItemVO)
    {
        // The line is found through its current options, so they must still be those with which it
        // was added.
        var variant = merchItemVO.ResolveProductVariantBySelectedOptions();
        m_CartItems.Remove(variant.ID);
        m_ShopifyCart.DeleteLine(variant);
        OnCartUpdated?.Invoke();
    }

    /// <summary>
    /// Counts pieces, not lines: quantities 2 and 3 give 5. Shows 0 while the shop is unavailable,
    /// though the lines remain.
    /// </summary>
    public long GetNumberOfCartItems() => IsAvailable ? m_CartItems.Values.Sum(line => line.Quantity) : 0;

    public decimal GetCartSubTotal() => m_ShopifyCart.Subtotal;

    /// <summary>Ends in exactly one callback. A call during a checkout is ignored and gets none.</summary>
    public void Checkout(Action? onSuccess, Action? onCancelled, Action? onFailure)
    {
        if (m_IsCheckoutInProgress)
        {
            return;
        }

        m_IsCheckoutInProgress = true;
        Track(EVENT_SHOPIFY_CHECKOUT_START);
        // Read now because a placed order swaps in an empty cart before the bonus is worked out
        // from this sum.
        decimal subtotal = m_ShopifyCart.Subtotal;
        var record = User.StartMerchTransaction(m_ShopifyCart, m_CartItems);
        Track(EVENT_SHOPIFY_CHECKOUT_WEBVIEW);
        m_ShopifyCart.Checkout(
            () => HandleOrderPlaced(record, subtotal, onSuccess),
            () => HandleCheckoutCancelled(record, onCancelled),
            error => HandleCheckoutFailed(record, error, onFailure)
        );
    }

    private static IStorefrontCart GetNewCart() => Client.GetCart($"cc_{++CART_ID}");

    /// <summary>
    /// Relies on AddToCart having resolved the line's variant.
    /// </summary>
    private void SetShopLine(SelectedMerchItemVO line) =>
        m_ShopifyCart.SetLine(line.ResolvedProductVariant!, line.Quantity);

    private void HandleOrderPlaced(UserMerchTransactionVO record, decimal subtotal, Action? onSuccess)
    {
        Track(EVENT_SHOPIFY_CHECKOUT_SUCCESS);
        User.CompleteMerchTransactionPurchased(record);
        m_ShopifyCart = GetNewCart();
        m_CartItems.Clear();
        OnCartUpdated?.Invoke();

        long bonus = Application.AppDataVO.Store.MerchUSDToTallowSoup(subtotal);
        // The bonus is granted only when COLLECT is pressed, and until then the checkout still
        // counts as in progress.
        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderRaw("Thank You")
                .AddMessageTitleRaw("Your order is being processed")
                .AddMessageBodyRaw("Thanks for supporting us! Please enjoy this pristine delicious Tallow Soup!")
                .AddDisplayedSprite(LibraryConstants.STORE_ICONS, LibraryConstants.STORE_SPRITES, "IAPIconFlatOfSoup")
                .AddTallowSoup(bonus)
                .AddWhiteButtonRaw("COLLECT", () => HandleOnAwardTallowSoup(record, bonus, onSuccess))
        );
    }

    private void HandleOnAwardTallowSoup(UserMerchTransactionVO record, long bonus, Action? onSuccess)
    {
        // The bonus and its record come before the save, so that both are in what is stored and
        // synced.
        User.GiveTallowSoup(bonus, TallowSoupEarnTypeEnum.MERCH);
        User.CompleteMerchTransactionAwarded(record, bonus);
        Application.SaveManager.ForceImmediateUserLocalSaveAndServerSync();
        Application.ShowUserSavePromptIfNeeded(() => EndCheckout(onSuccess), isImportant: true);
    }

    private void HandleCheckoutCancelled(UserMerchTransactionVO record, Action? onCancelled)
    {
        User.CancelMerchTransaction(record);
        // The lines haven't changed, so they are copied into the new cart and OnCartUpdated isn't
        // raised.
        m_ShopifyCart = GetNewCart();
        foreach (var line in m_CartItems.Values)
        {
            SetShopLine(line);
        }

        Track(EVENT_SHOPIFY_CHECKOUT_CANCELLED);
        EndCheckout(onCancelled);
    }

    private void HandleCheckoutFailed(UserMerchTransactionVO record, StorefrontError error, Action? onFailure)
    {
        // The shop's cart is kept, so another attempt checks out the same one.
        User.FailMerchTransaction(record, error);
        Track(EVENT_SHOPIFY_CHECKOUT_FAILURE, (PROP_SHOPIFY_ERROR, error.ToString()));
        EndCheckout(onFailure);
    }

    private void EndCheckout(Action? callback)
    {
        // Cleared before the callback, so that the callback may start a new checkout.
        m_IsCheckoutInProgress = false;
        callback?.Invoke();
    }
}
