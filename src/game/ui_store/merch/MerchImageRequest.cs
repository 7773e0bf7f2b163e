namespace Corvane.Pallor.UIStore;

/// <summary>One screen's wait for a product image; disposing it leaves the shared download running for the others.</summary>
internal sealed class MerchImageRequest : VAbstractDisposable
{
    private readonly GetMerchImageCommand m_GetMerchImageCommand;
    private readonly Action<Texture?> m_OnSettled;

    /// <param name="onSettled">Gets null when the image could not be loaded.</param>
    public MerchImageRequest(StorefrontImage image, Action<Texture?> onSettled)
    {
        m_OnSettled = onSettled;
        m_GetMerchImageCommand = Application.ShopifyManager.RequestMerchImage(image);
        m_GetMerchImageCommand.OnComplete += HandleOnComplete;
    }

    protected override void DisposeSelf()
    {
        m_GetMerchImageCommand.OnComplete -= HandleOnComplete;
        base.DisposeSelf();
    }

    private void HandleOnComplete(object? sender, EventArgs e)
    {
        Dispose();
        m_OnSettled(m_GetMerchImageCommand.Texture2D);
    }
}
