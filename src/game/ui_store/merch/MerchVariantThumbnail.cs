/*
 * Takes one gallery slot from spinner to picture. Init leaves both images transparent under a
 * running spinner; the page calls LoadImage when the slot comes into view, and Show then picks
 * photo or placeholder and fades it in once the spinner is hidden. Both buttons raise the same
 * event with the thumbnail as sender.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>One picture of a product page's gallery, loaded when the page asks for it.</summary>
public sealed class MerchVariantThumbnail : VBehaviour
{
    public const string PREFAB = "MerchVariantThumbnail_VProc.prefab";

    public Image ImagePreview = null!;
    public RawImage ImagePreviewRaw = null!;
    public RectTransform LeftMarker = null!;
    public RectTransform RightMarker = null!;
    public LoadingSpinner LoadingSpinner = null!;
    public Button MerchVariantBtn = null!;
    public Button MerchVariantRawBtn = null!;

    private StorefrontImage? m_Image;
    private MerchImageRequest? m_Request;

    public event EventHandler? OnThumbnailClicked;

    public int ImageIndex { get; private set; }

    public bool IsImageLoaded { get; private set; }

    public bool IsImageLoading => m_Request != null && !IsImageLoaded;

    public void Init(StorefrontImage? image, int imageIndex)
    {
        (m_Image, ImageIndex) = (image, imageIndex);
        ImagePreview.Color = ImagePreviewRaw.Color = ImagePreview.Color.WithAlpha(0);
        LoadingSpinner.ShowSpinner();
        MerchVariantBtn.OnClick += HandleOnClick;
        MerchVariantRawBtn.OnClick += HandleOnClick;
    }

    /// <summary>
    /// Each call with an image starts a request and overwrites the last one, so the caller checks
    /// IsImageLoaded and IsImageLoading first.
    /// </summary>
    public void LoadImage()
    {
        if (m_Image == null)
            Show(null);
        else
            m_Request = new MerchImageRequest(m_Image, Show);
    }

    protected override void DisposeSelf()
    {
        OnThumbnailClicked = null;
        LoadingSpinner.Dispose();
        // Ends the wait, so that Show does not run on a disposed thumbnail.
        m_Request?.Dispose();
        base.DisposeSelf();
    }

    private void HandleOnClick() => OnThumbnailClicked.Dispatch(this);

    private void Show(Texture? photo)
    {
        // Set for a failed load too, when the photo is null, so the page does not ask for it
        // again.
        IsImageLoaded = true;
        var shown = MerchPhoto.Show(photo, ImagePreviewRaw, ImagePreview);
        LoadingSpinner.HideSpinner(() => shown.TweenAlpha(1, MerchPhoto.FADE_SPEED));
    }
}
