/*
 * Keeps the cart's lines by variant id and totals them for CheckoutSheet, which Checkout opens and
 * which calls back into PlaceOrder when the player orders.
 */
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Online;

/// <summary>A cart that is priced on the device, and reaches the server only as an order.</summary>
internal sealed class StorefrontCart(string id, ServerConnection server, ShopAccess access) : IStorefrontCart
{
    private readonly OrderedDictionary<string, (StorefrontVariant Variant, long Quantity)> m_Lines = [];

    public string ID => id;

    public IEnumerable<(StorefrontVariant Variant, long Quantity)> Lines => m_Lines.Values;

    /// <summary>
    /// Two at 4.50 and one at 3.00 give 12.00; an empty cart gives 0.
    /// </summary>
    public decimal Subtotal => Lines.Sum(line => line.Variant.Price * line.Quantity);

    /// <summary>
    /// Replaces the variant's quantity instead of adding to it: 2 and then 3 leaves 3, in the
    /// line's old place.
    /// </summary>
    public void SetLine(StorefrontVariant variant, long quantity) => m_Lines[variant.ID] = (variant, quantity);

    public void DeleteLine(StorefrontVariant variant) => m_Lines.Remove(variant.ID);

    public void Checkout(Action onSuccess, Action onCancelled, Action<StorefrontError> onFailure)
    {
        if (m_Lines.Count == 0)
        {
            // Put off to a later frame, so that onFailure does not run before Checkout has
            // returned.
            server.InLaterFrame(() => onFailure(new(StorefrontErrorEnum.UserError, "The cart is empty.")));
        }
        else
        {
            new CheckoutSheet(this, onSuccess, onCancelled, onFailure).Open();
        }
    }

    /// <summary>
    /// Sends variant ids and quantities but no prices.
    /// </summary>
    public void PlaceOrder(Action onSuccess, Action<StorefrontError> onFailure) =>
        server.Send(
            Operations.PlaceOrder,
            new(access, id, [.. Lines.Select(line => new OrderLine(line.Variant.ID, line.Quantity))]),
            _ => onSuccess(),
            failure => onFailure(StorefrontClient.ToError(failure))
        );
}
