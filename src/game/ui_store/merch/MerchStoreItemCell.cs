/*
 * Drives a product card through two separate arrivals, picture and details, kept as bit flags.
 * Init subscribes to the item; each later event of the item adds its flag through UpdateState,
 * which sets the spinners and fills the parts whose flag is new. The owner starts the loading of
 * the details with RequestProductDetails and learns of the filled text through
 * OnProductDetailsReady. A press on the card opens the product's page, and the card ignores
 * further clicks until that page is dismissed.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>The card of a product. Its picture and its text arrive in either order; a spinner covers what is missing.</summary>
public sealed class MerchStoreItemCell : AbstractPromotableStoreItemCell
{
    public const string PREFAB = "MerchStoreItemCell_VProc.prefab";

    public TextLabel RewardLbl = null!;
    public TextLabel OriginalPriceLbl = null!;
    public SceneObject OriginalPriceGO = null!;
    public SceneObject StartingAtGO = null!;
    public SceneObject PreviewVignette = null!;
    public RawImage PreviewImageRaw = null!;
    public CanvasGroup IconCanvasGroup = null!;
    public CanvasGroup InfoCanvasGroup = null!;
    public LoadingSpinner LoadingAllSpinner = null!;
    public LoadingSpinner LoadingInfoSpinner = null!;
    public LoadingSpinner LoadingIconSpinner = null!;
    public RectTransform TopMarker = null!;
    public RectTransform BottomMarker = null!;

    /// <summary>
    /// What has arrived so far; UpdateState compares the next state with it to find what is new.
    /// </summary>
    private State m_activeState;
    private MerchStoreItemVO? m_DataVO;
    /// <summary>
    /// Set while the product page opened from this card is up, so that DisposeSelf can detach from
    /// it if the card goes first.
    /// </summary>
    private ModalMerchandiseStoreController? m_MerchDetailController;

    /// <summary>Raised when the text has been filled, which is inside <see cref="Init"/> if the details were there already.</summary>
    public event Action? OnProductDetailsReady;

    /// <summary>
    /// LoadComplete is 1 | 2 = 3, so both orders of arrival end there: 0, 1, 3 or 0, 2, 3.
    /// </summary>
    [Flags]
    private enum State
    {
        LoadingAll = 0,
        LoadedImage = 1,
        LoadedInfo = 2,
        LoadComplete = LoadedImage | LoadedInfo,
    }

    public bool HasProductDetails => Item.HasProductDetails;

    public bool IsRequestingProductDetails => Item.IsRequestingProductDetails;

    /// <summary>
    /// Turns a use before Init into a clear exception instead of a null reference somewhere later.
    /// </summary>
    private MerchStoreItemVO Item => m_DataVO ?? throw new InvalidOperationException("The card has no product.");

    private LoadingSpinner[] Spinners => [LoadingAllSpinner, LoadingInfoSpinner, LoadingIconSpinner];

    public override void Init(AbstractStoreItemVO vo)
    {
        base.Init(vo);
        m_DataVO = (MerchStoreItemVO)vo;
        m_DataVO.OnProductDetailsUpdated += HandleOnProductDetailsUpdated;
        m_DataVO.OnProductImagePreviewUpdated += HandleOnProductImagePreviewUpdated;
        // The listeners come back at the end of FillInfo, so a click cannot open the page before
        // the product's details are in.
        RemoveListeners();
        IconCanvasGroup.Alpha = InfoCanvasGroup.Alpha = 0;
        Array.ForEach(Spinners, spinner => spinner.HideSpinner(isImmediate: true));
        UpdateState(HasProductDetails ? State.LoadComplete : State.LoadingAll);
    }

    public void RequestProductDetails() => Item.RequestProductDetails();

    protected override void HandleOnEngageButtonClicked()
    {
        RemoveListeners();
        m_MerchDetailController = Application.ContentManager.Show(new ModalMerchandiseStoreController(Item));
        m_MerchDetailController.OnModalDismissed += HandleOnMerchDetailDismissed;
    }

    protected override void DisposeSelf()
    {
        OnProductDetailsReady = null;
        Array.ForEach(Spinners, spinner => spinner.Dispose());
        m_DataVO?.OnProductDetailsUpdated -= HandleOnProductDetailsUpdated;
        m_DataVO?.OnProductImagePreviewUpdated -= HandleOnProductImagePreviewUpdated;
        m_MerchDetailController?.OnModalDismissed -= HandleOnMerchDetailDismissed;
        base.DisposeSelf();
    }

    /// <summary>
    /// The first match wins: a sale goes before the Pre-Order tag, and that before the New tag. A
    /// pre-order item with savings of up to 20 percent reads "SAVE UP TO 20%!". Null makes FillInfo
    /// leave the item's own promotion as it is.
    /// </summary>
    private static string? PromotionOf(MerchStoreItemVO item) =>
        item.PricingVO.IsAnyVariantOnSale ? $"SAVE UP TO {item.PricingVO.MaxSavingsPercent}%!"
        : item.HasTag("Pre-Order") ? "PRE ORDER!"
        : item.HasTag("New") ? "NEW!"
        : null;

    private void HandleOnProductDetailsUpdated() => UpdateState(m_activeState | State.LoadedInfo);

    private void HandleOnProductImagePreviewUpdated() => UpdateState(m_activeState | State.LoadedImage);

    private void HandleOnMerchDetailDismissed()
    {
        m_MerchDetailController = null;
        AddListeners();
    }

    /// <summary>
    /// Takes the whole new set of flags, not just the added one, which is why the handlers combine
    /// theirs with m_activeState.
    /// </summary>
    private void UpdateState(State state)
    {
        // With one part there, the spinner for the whole card gives way to the one for the missing
        // part: after LoadedImage that is the info spinner, otherwise the icon spinner.
        if (state == State.LoadingAll)
            LoadingAllSpinner.ShowSpinner();
        else if (state == State.LoadComplete)
            Array.ForEach(Spinners, spinner => spinner.HideSpinner());
        else
            LoadingAllSpinner.HideSpinner(
                (state == State.LoadedImage ? LoadingInfoSpinner : LoadingIconSpinner).ShowSpinner
            );

        // The bits that are in the new state but not in the old. Going from 1 to 3 gives 3 & ~1 =
        // 2, so just the text is filled; a repeated event gives 0 and fills nothing.
        State arrived = state & ~m_activeState;
        // Stored before the fills, because FillInfo raises an event whose handlers should meet the
        // new state.
        m_activeState = state;
        if (arrived.HasFlag(State.LoadedImage))
            FillImage();
        if (arrived.HasFlag(State.LoadedInfo))
            FillInfo();
    }

    private void FillImage()
    {
        IconCanvasGroup.TweenAlpha(1, MerchPhoto.FADE_SPEED);
        // The vignette belongs to a real photo; the placeholder is shown without it.
        PreviewVignette.SetActive(Item.PreviewImage != null);
        MerchPhoto.Show(Item.PreviewImage, PreviewImageRaw, PreviewImage);
    }

    private void FillInfo()
    {
        var pricing = Item.PricingVO;
        InfoCanvasGroup.TweenAlpha(1, MerchPhoto.FADE_SPEED);
        TitleLbl.Text = Item.Product.Title;
        RewardLbl.Text = pricing.PriceString;
        OriginalPriceLbl.Text = pricing.OriginalPriceString;
        EngageBtnLbl.Text = "More Info";
        // The promotion goes into the item, where the product page finds it.
        if (PromotionOf(Item) is { } promotion)
            (Item.IsPromotion, Item.PromotionKey) = (true, promotion);
        UpdatePromotionStatus();
        StartingAtGO.SetActive(pricing.HasPriceRanges);
        OriginalPriceGO.SetActive(pricing.IsLowestVariantOnSale);
        OnProductDetailsReady.Dispatch();
        AddListeners();
    }
}
