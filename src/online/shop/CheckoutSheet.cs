namespace Corvane.Pallor.Online;

/// <summary>Shows what is in the cart, and places the order or lets the player leave.</summary>
internal sealed class CheckoutSheet(
    StorefrontCart cart,
    Action onSuccess,
    Action onCancelled,
    Action<StorefrontError> onFailure
) : AbstractSheet<CheckoutSheetContent>(CheckoutSheetContent.PREFAB)
{
    protected override void Fill()
    {
        List<string> lines = [.. cart.Lines.Select(line => $"{line.Quantity} x {line.Variant.Title}")];
        if (lines.Count > CheckoutSheetContent.MAX_LINES)
        {
            const int LISTED = CheckoutSheetContent.MAX_LINES - 1;
            lines = [.. lines[..LISTED], $"and {lines.Count - LISTED} more"];
        }

        Content.LinesText.Text = string.Join('\n', lines);
        Content.TotalText.Text = $"USD {MerchPricingVO.FormatPrice(cart.Subtotal)}";
        Listen(Content.OrderButton, PlaceOrder);
    }

    protected override void HandleClosePressed() => Close(onCancelled);

    private void PlaceOrder()
    {
        // An order that is on its way can be neither repeated nor cancelled.
        Content.OrderButton.Interactable = false;
        Content.CloseButton.Interactable = false;
        cart.PlaceOrder(() => Close(onSuccess), error => Close(() => onFailure(error)));
    }
}
