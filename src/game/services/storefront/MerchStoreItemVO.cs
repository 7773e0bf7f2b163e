/*
 * Starts with the product as first listed and is completed in two steps. RequestProductDetails
 * queues the id with the shop manager, and UpdateWithDetailedProduct takes the answer, refreshes
 * variants and prices, and then asks for the first picture. Each step announces itself with its
 * own event, details before preview.
 */
namespace Corvane.Pallor.Services;

/// <summary>A product that the shop has for sale. Its details and its preview picture arrive on request.</summary>
public sealed class MerchStoreItemVO : AbstractPromotableStoreItemVO
{
    private GetMerchImageCommand? m_GetMerchImageCommand;

    public MerchStoreItemVO(StorefrontProduct product)
    {
        Product = product;
        ID = product.ID;
    }

    public event Action? OnProductDetailsUpdated;

    /// <summary>The preview has settled, with or without a picture.</summary>
    public event Action? OnProductImagePreviewUpdated;

    public StorefrontProduct Product { get; private set; }
    public Texture? PreviewImage { get; private set; }
    public MerchPricingVO PricingVO { get; } = new();
    public List<StorefrontVariant> AvailableVariants { get; private set; } = [];
    public bool HasProductDetails { get; private set; }
    public bool IsRequestingProductDetails { get; private set; }

    public bool HasTag(string tag) => Product.Tags.Contains(tag);

    public void RequestProductDetails()
    {
        IsRequestingProductDetails = true;
        Application.ShopifyManager!.QueueProductDetails(ID);
    }

    public void UpdateWithDetailedProduct(StorefrontProduct product)
    {
        Product = product;
        HasProductDetails = true;
        IsRequestingProductDetails = false;
        // Prices and choices rest on variants for sale only; if none is, the pricing reports no
        // price.
        AvailableVariants = [.. product.Variants.Where(variant => variant.IsAvailableForSale)];
        PricingVO.UpdatePricing(AvailableVariants);
        OnProductDetailsUpdated?.Invoke();

        if (product.Images.Count == 0)
        {
            // Raised without a picture too, so that a listener waiting for the preview isn't left
            // waiting.
            OnProductImagePreviewUpdated?.Invoke();
            return;
        }

        // A second answer may come while the first picture is still loading; detaching keeps the
        // older request from settling the newer one.
        ForgetPreviewRequest();
        m_GetMerchImageCommand = Application.ShopifyManager!.RequestMerchImage(product.Images[0]);
        m_GetMerchImageCommand.OnComplete += HandlePreviewSettled;
    }

    protected override void DisposeSelf()
    {
        ForgetPreviewRequest();
        OnProductDetailsUpdated = null;
        OnProductImagePreviewUpdated = null;
        base.DisposeSelf();
    }

    private void HandlePreviewSettled(object? sender, EventArgs e)
    {
        // The texture is taken here because the command drops it on disposal. A failed request
        // keeps the earlier picture.
        PreviewImage = m_GetMerchImageCommand?.Texture2D ?? PreviewImage;
        ForgetPreviewRequest();
        OnProductImagePreviewUpdated?.Invoke();
    }

    private void ForgetPreviewRequest()
    {
        // Only stops listening; the command itself isn't cancelled.
        m_GetMerchImageCommand?.OnComplete -= HandlePreviewSettled;
        m_GetMerchImageCommand = null;
    }
}
