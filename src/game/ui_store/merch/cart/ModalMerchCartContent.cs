/*
 * Gathers the references into the cart's prefab, from the scrolled grid of cards to the totals and
 * buttons, and has no behaviour of its own. The initial null! just quiets the compiler, so a field
 * is null until it is assigned from outside.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>The cart's list of cards, its totals and its buttons.</summary>
public sealed class ModalMerchCartContent : AbstractCoveredContent
{
    public Button CloseBtn = null!;
    public Button CheckoutBtn = null!;
    public TextLabel CheckoutLbl = null!;
    public ScrollRect CartScroll = null!;
    public RectTransform CartContent = null!;
    public GridLayoutGroup MerchLayoutGroup = null!;
    public RectTransform MerchTopMarker = null!;
    public RectTransform MerchBottomMarker = null!;
    public TextLabel HeaderLbl = null!;
    public TextLabel SubtotalLbl = null!;
    public TextLabel SubtotalValueLbl = null!;
    public TextLabel BonusGiftLbl = null!;
    public TextLabel BonusGiftValueLbl = null!;
    public TextLabel ServerMessageLbl = null!;
}
