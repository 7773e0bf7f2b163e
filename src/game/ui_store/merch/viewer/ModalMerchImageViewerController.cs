/*
 * Pages through images with two slots: one in view and one waiting beside it with the neighbouring
 * image. A drag moves the layer that holds both, picks the side for the waiting slot and loads its
 * image; letting go either swaps the slots' roles or lets the layer slide back. Sprites and
 * requests are kept by image index, so a picture that arrives late finds whichever slot shows that
 * index by then. The list must hold at least one image.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>Shows a product's images one at a time; a swipe turns the page, round and round.</summary>
public sealed class ModalMerchImageViewerController(IReadOnlyList<StorefrontImage> shopifyImages, int activeImageIndex)
    : AbstractModalController<ModalMerchImageViewerContent>(
        ContentGroupConstants.UGUI_MERCH_IMAGE_VIEWER,
        "ModalMerchImageViewer_VProc.prefab",
        LibraryConstants.CORE_UI
    )
{
    public const string DEFAULT_MERCH_PREVIEW_IMAGE = "IAPIconMerchGeneric";

    private const float ANIM_TIMING = 0.5f;
    /// <summary>
    /// Length of the last motion, in canvas units, from which a release counts as a flick.
    /// </summary>
    private const float MOTION_DELTA_THRESHOLD = 10;

    private readonly Dictionary<int, Sprite?> m_LoadedSprites = [];
    private readonly Dictionary<int, MerchImageRequest> m_Requests = [];
    private int m_ActiveImageIndex = activeImageIndex;
    private int m_OffscreenImageIndex;
    private float m_ImageContainerWidth;
    /// <summary>
    /// The layer's resting place, to which it returns after a drag; the pointer's start is kept in
    /// m_TouchStartPos.
    /// </summary>
    private Vector3 m_DragStartPos;
    private Vector2 m_TouchStartPos;
    private OffscreenPosition m_OffscreenPos;

    /// <summary>The way the layer is dragged; the waiting slot lies on the other side.</summary>
    private enum OffscreenPosition
    {
        Undetermined,
        Right,
        Left,
    }

    private Transform DragLayer => Content.DragGO.Transform;

    /// <summary>
    /// Dragging to the right uncovers the left, so the waiting slot goes to -1 and holds the
    /// previous image; dragging to the left gives 1 and the next image.
    /// </summary>
    private int OffscreenSide => m_OffscreenPos == OffscreenPosition.Right ? -1 : 1;

    private Vector3 OffscreenOffset => new(OffscreenSide * m_ImageContainerWidth, 0, 0);

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        Listen(Content.CloseBtn, Close);
        AddListeners();
        // A single image has no neighbour, so dragging is not wired up at all.
        if (shopifyImages.Count > 1)
        {
            ListenToDrag(EventTriggerTypeEnum.BEGIN_DRAG, HandleOnBeginDrag);
            ListenToDrag(EventTriggerTypeEnum.DRAG, HandleOnDrag);
            ListenToDrag(EventTriggerTypeEnum.END_DRAG, HandleOnEndDrag);
        }

        m_ImageContainerWidth = Content.ImageContainer.Rect.Width;
        Content.ImageContainer.SizeDelta = new Vector2(0, m_ImageContainerWidth);
        Content.PaginationHandler.Init(shopifyImages.Count, m_ActiveImageIndex);
        m_DragStartPos = DragLayer.LocalPosition;
        SetImage(m_ActiveImageIndex);
        Content.ModalContainer.LocalScale = Vector3.Zero;
        Content.DarkOverlay.Alpha = 0;
    }

    protected override void PlayIn() =>
        Zoom(1, EaseEnum.OUT_QUAD)
            .OnComplete(() =>
            {
                // The waiting slot is placed and its image requested once the zoom is over, so the
                // neighbour does not show beside the growing frame.
                Content.OffscreenGO.SetActive(true);
                MoveOffscreen(OffscreenPosition.Right);
                PlayInComplete();
            });

    protected override void PlayOut() =>
        Zoom(0, EaseEnum.IN_QUAD).AppendInterval(PLAY_OUT_COMPLETE_DELAY).OnComplete(PlayOutComplete);

    protected override void DisposeSelf()
    {
        // Finished requests stay in the dictionary as well, so they are disposed here with those
        // still running.
        foreach (var request in m_Requests.Values)
            request.Dispose();
        base.DisposeSelf();
    }

    private Sequence Zoom(float end, EaseEnum overlayEase)
    {
        Content.OffscreenGO.SetActive(false);
        return RestartSequence()
            .Append(Content.ModalContainer.TweenScale(end, ANIMATION_DURATION).SetEase(EaseEnum.OUT_CUBIC))
            .Join(Content.DarkOverlay.TweenAlpha(end, ANIMATION_DURATION).SetEase(overlayEase));
    }

    private void ListenToDrag(EventTriggerTypeEnum type, Action<PointerEventData> handler) =>
        Content.DragEventTrigger.Triggers.Add(new(type, data => handler((PointerEventData)data)));

    private void Close()
    {
        // Stops further drags from moving the layer while the viewer zooms out.
        Content.DragEventTrigger.Triggers.Clear();
        Dismiss();
    }

    /// <summary>
    /// Null means that neither slot shows this index now.
    /// </summary>
    private MerchImageViewer? ViewerOf(int index) =>
        index == m_ActiveImageIndex ? Content.ActiveImageViewer
        : index == m_OffscreenImageIndex ? Content.OffscreenImageViewer
        : null;

    private void SetImage(int index)
    {
        // Runs twice for a new image: first to show the spinner and send the request, then from
        // HandleOnImageSettled, when the sprite is found here. An index that has a request is not
        // asked for again.
        if (m_LoadedSprites.TryGetValue(index, out var sprite))
            ViewerOf(index)?.SetSprite(sprite);
        else if (!m_Requests.ContainsKey(index))
        {
            ViewerOf(index)?.SetToLoading();
            m_Requests[index] = new MerchImageRequest(
                shopifyImages[index],
                photo => HandleOnImageSettled(index, photo)
            );
        }
    }

    private void HandleOnImageSettled(int index, Texture? photo)
    {
        // A missing photo is stored as the generic picture, so that index counts as loaded and is
        // not requested again. The sprite is kept even if no slot shows it at the moment.
        m_LoadedSprites[index] =
            photo != null
                ? Sprite.Create(photo)
                : Sprites(LibraryConstants.STORE_SPRITES).GetSpriteByName(DEFAULT_MERCH_PREVIEW_IMAGE);
        SetImage(index);
    }

    private void MoveOffscreen(OffscreenPosition position)
    {
        // Drag events come in a stream; work is needed just when the side changes.
        if (position == m_OffscreenPos)
            return;

        m_OffscreenPos = position;
        Content.OffscreenGO.Transform.LocalPosition = m_DragStartPos + OffscreenOffset;
        // Adding the count keeps the remainder from going negative: of 5 images, 0 with side -1
        // gives 4, and 4 with side 1 gives 0.
        m_OffscreenImageIndex = (m_ActiveImageIndex + OffscreenSide + shopifyImages.Count) % shopifyImages.Count;
        SetImage(m_OffscreenImageIndex);
    }

    private void HandleOnBeginDrag(PointerEventData pointer)
    {
        // After a swap the waiting slot lies opposite to what this field says. Without the reset,
        // a second drag the same way would return early from MoveOffscreen and uncover an empty
        // side.
        m_OffscreenPos = OffscreenPosition.Undetermined;
        // The drag is reported after its first motion, which counts too.
        m_TouchStartPos = pointer.CanvasPosition - pointer.CanvasDelta;
        // The slide back from the previous drag would otherwise pull against the finger.
        Tween.KillTarget(DragLayer);
    }

    private void HandleOnDrag(PointerEventData pointer)
    {
        // The layer moves one page at most, however far the pointer goes.
        float travel = Math.Clamp(
            pointer.CanvasPosition.X - m_TouchStartPos.X,
            -m_ImageContainerWidth,
            m_ImageContainerWidth
        );
        DragLayer.LocalPosition = m_DragStartPos + new Vector3(travel, 0, 0);
        MoveOffscreen(travel > 0 ? OffscreenPosition.Right : OffscreenPosition.Left);
    }

    private void HandleOnEndDrag(PointerEventData pointer)
    {
        HandleOnDrag(pointer);
        // With a width of 600, a drag of 310 turns the page, and so does one of 80 whose last
        // motion was 12; a drag of 80 ending with a motion of 3 does not.
        if (
            MathF.Abs(DragLayer.LocalPosition.X) > m_ImageContainerWidth / 2
            || MathF.Abs(pointer.CanvasDelta.X) >= MOTION_DELTA_THRESHOLD
        )
            SwapActive();
        // Serves both outcomes: after a swap the new image slides into place, otherwise the old
        // one returns.
        DragLayer.TweenLocalMove(m_DragStartPos, ANIM_TIMING);
    }

    /// <summary>Makes the waiting slot the active one without moving anything on the screen.</summary>
    private void SwapActive()
    {
        (m_ActiveImageIndex, m_OffscreenImageIndex) = (m_OffscreenImageIndex, m_ActiveImageIndex);
        Content.PaginationHandler.SetActivePaginationDot(m_ActiveImageIndex);
        // With a width of 100 and a drag of 60 to the right, the offset is -100: the layer goes
        // from 60 to -40, the old slot from 0 to 100 and the new one from -100 to 0. On the screen
        // they stay at 60 and -40.
        DragLayer.LocalPosition += OffscreenOffset;
        Content.ActiveGO.Transform.LocalPosition -= OffscreenOffset;
        Content.OffscreenGO.Transform.LocalPosition -= OffscreenOffset;
        (Content.ActiveGO, Content.OffscreenGO) = (Content.OffscreenGO, Content.ActiveGO);
        (Content.ActiveImageViewer, Content.OffscreenImageViewer) = (
            Content.OffscreenImageViewer,
            Content.ActiveImageViewer
        );
    }
}
