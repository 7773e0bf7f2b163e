/*
 * Presents one unit of a cart line and removes it on request. Init fills the texts from the line;
 * a picture of the chosen variant waits until the owner calls RequestProductImage, while a line
 * without one shows the item's preview at once. Removal asks first, then lowers the line's
 * quantity or drops the line, and raises OnRemove so that the owner can react. Clicks are off
 * while the question is up and return on Cancel.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>The card of one unit in the cart; the units of a line share the line.</summary>
public sealed class MerchCartCell : VBehaviour
{
    public const string PREFAB = "MerchCartCell_VProc.prefab";

    public RectTransform TopMarker = null!;
    public RectTransform BottomMarker = null!;
    public Image PreviewImg = null!;
    public RawImage PreviewImageRaw = null!;
    public TextLabel TitleLbl = null!;
    public TextLabel OptionsLbl = null!;
    public TextLabel TotalPriceLbl = null!;
    public TextLabel OriginalPriceLbl = null!;
    public SceneObject OriginalPriceGO = null!;
    public SceneObject PromotionImageGO = null!;
    public TextLabel PromotionLbl = null!;
    public Button RemoveBtn = null!;
    public RectTransform ScalingRoot = null!;
    public CanvasGroup IconCanvasGroup = null!;
    public LoadingSpinner LoadingIconSpinner = null!;

    private readonly ListenerSet m_Listeners = new();
    private SelectedMerchItemVO m_SelectedMerchItemVO = null!;
    /// <summary>
    /// Not null from Init until the owner asks for the picture; null means that there is nothing
    /// left to request.
    /// </summary>
    private StorefrontImage? m_UnrequestedImage;
    private MerchImageRequest? m_Request;

    /// <summary>Raised after the card's unit has left the cart.</summary>
    public event Action<MerchCartCell>? OnRemove;

    /// <summary>
    /// Also true for a variant without a picture of its own, so the owner has no reason to ask for
    /// one.
    /// </summary>
    public bool HasProductImageRequestTakenPlace => m_UnrequestedImage == null;

    public void Init(SelectedMerchItemVO line)
    {
        m_SelectedMerchItemVO = line;
        IconCanvasGroup.Alpha = 0;
        m_UnrequestedImage = line.ResolvedProductVariant?.Image;
        if (m_UnrequestedImage != null)
            LoadingIconSpinner.ShowSpinner();
        else
            Show(line.MerchStoreItemVO.PreviewImage);

        TitleLbl.Text = line.MerchStoreItemVO.Product.Title;
        OptionsLbl.SceneObject.SetActive(line.MerchStoreItemVO.Product.OffersChoice);
        OptionsLbl.Text = line.GetSelectedOptionsString();
        TotalPriceLbl.Text = "Price: " + line.PricingVO.PriceString;
        OriginalPriceLbl.Text = line.PricingVO.OriginalPriceString;
        OriginalPriceGO.SetActive(line.PricingVO.IsLowestVariantOnSale);
        PromotionLbl.Text = line.PromotionKey;
        PromotionImageGO.SetActive(line.IsPromotion);
        m_Listeners.Add(RemoveBtn, AskToRemove);
        m_Listeners.Attach();
    }

    public void AdjustScaleToFit(Vector2 cellSize) => CardGrid.Fit(ScalingRoot, cellSize);

    public void RequestProductImage()
    {
        // A second call finds null here and does nothing, so the card never waits for the same
        // picture twice.
        if (m_UnrequestedImage != null)
            m_Request = new MerchImageRequest(m_UnrequestedImage, Show);
        m_UnrequestedImage = null;
    }

    protected override void DisposeSelf()
    {
        OnRemove = null;
        // Ends the wait, so that a late picture does not reach a disposed card.
        m_Request?.Dispose();
        m_Listeners.Detach();
        base.DisposeSelf();
    }

    private void Show(Texture? photo)
    {
        IconCanvasGroup.TweenAlpha(1, MerchPhoto.FADE_SPEED);
        LoadingIconSpinner.HideSpinner();
        MerchPhoto.Show(photo, PreviewImageRaw, PreviewImg);
    }

    private void AskToRemove()
    {
        // Detached before the question appears, so that a second press cannot open another one.
        // Confirm leaves the listeners off, as the unit is then gone.
        m_Listeners.Detach();
        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderRaw("Are you sure?")
                .AddMessageBodyRaw("Are you sure you want to remove this item from your cart?")
                .AddWhiteButtonRaw("Confirm", Remove)
                .AddBlackButtonRaw("Cancel", m_Listeners.Attach)
        );
    }

    private void Remove()
    {
        // The cards of a line share its quantity, so it is the number of units still in the cart
        // and not a value of this card. From MIN_QUANTITY + 2, the first two removals each lower
        // it by one and update the cart; the third finds the minimum and takes out the whole line,
        // so the quantity never goes below it here.
        if (m_SelectedMerchItemVO.Quantity == SelectedMerchItemVO.MIN_QUANTITY)
            Application.ShopifyManager.RemoveFromCart(m_SelectedMerchItemVO);
        else
        {
            m_SelectedMerchItemVO.Quantity--;
            Application.ShopifyManager.UpdateCartItemQuantity(m_SelectedMerchItemVO);
        }
        OnRemove.Dispatch(this);
    }
}
