namespace Corvane.Pallor.UIStore;

/// <summary>The image viewer's frame, with two slots on a layer that is dragged; the slots swap at each page turn.</summary>
public sealed class ModalMerchImageViewerContent : AbstractPallorContent
{
    public RectTransform ModalContainer = null!;
    public RectTransform ImageContainer = null!;
    public SceneObject DragGO = null!;
    public SceneObject ActiveGO = null!;
    public SceneObject OffscreenGO = null!;
    public MerchImageViewer ActiveImageViewer = null!;
    public MerchImageViewer OffscreenImageViewer = null!;
    public Image DarkOverlay = null!;
    public EventTrigger DragEventTrigger = null!;
    public Button CloseBtn = null!;
    public MerchImageViewerPagination PaginationHandler = null!;
}
