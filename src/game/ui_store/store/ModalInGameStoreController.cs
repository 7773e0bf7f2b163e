/*
 * Runs the store modal, which builds the cells of both tabs once and then only switches which tab
 * is visible. Preloading puts a loader up, and InitAfterPrefabLoadComplete fills the content,
 * selects the starting tab and hides the loader. m_IsTallowSoupMode holds the tab in use:
 * ActiveScrollRect and LoadVisibleItems read it, and ToggleItemSelections changes it. Merchandise
 * cells are created without waiting for their product details, which LoadVisibleItems requests as
 * the cells come into view.
 */
using static Corvane.Pallor.Services.TrackingConstants;

namespace Corvane.Pallor.UIStore;

/// <summary>The store: one tab with the ways to earn and spend Tallow Soup, and one with the merchandise.</summary>
public sealed class ModalInGameStoreController(bool shouldStartWithTallowSoup)
    : AbstractCoveredController<ModalInGameStoreContent>(
        ContentGroupConstants.UGUI_STORE,
        "ModalInGameStore_VProc.prefab",
        "Store",
        SubscriberConstants.HIDING_STORE,
        LibraryConstants.CORE_UI,
        LibraryConstants.STORE_ICONS,
        LibraryConstants.DIALOG_PICTURES
    )
{
    private readonly ShopifyManager m_ShopifyManager = Application.ShopifyManager;
    /// <summary>
    /// Only merchandise cells are kept, since LoadVisibleItems must go through them again; the soup
    /// cells need no further work from here.
    /// </summary>
    private readonly List<MerchStoreItemCell> m_MerchStoreItemCells = [];
    private bool m_IsTallowSoupMode = shouldStartWithTallowSoup;

    protected override ScrollRect ActiveScrollRect => m_IsTallowSoupMode ? Content.TallowScroll : Content.MerchScroll;

    protected override void PreloadContentHook(SequentialCommand sequence, LibraryHandle libraryHandle)
    {
        // Index 0 puts the loader ahead of the commands already in the sequence. It is hidden
        // under the same ContentLoadProgress at the end of InitAfterPrefabLoadComplete, so the two
        // must keep naming the same progress.
        sequence.InsertCommand(0, new ShowLoaderCommand(ContentLoadProgress));
        base.PreloadContentHook(sequence, libraryHandle);
    }

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        Content.TallowSoupText.Text = Content.TallowSoupSelectedText.Text = Copy("CP_STORE_TALLOW_SOUP");
        Content.MerchText.Text = Content.MerchSelectedText.Text = Copy("CP_STORE_MERCH");
        Listen(Content.TallowSoupTabButton, () => ToggleItemSelections(isTallowSoupMode: true));
        Listen(Content.MerchTabButton, () => ToggleItemSelections(isTallowSoupMode: false));
        Listen(Content.CloseButton, Dismiss);

        // The grid comes before the cells, because CreateCell scales each cell to the grid's cell
        // size at that moment; a later change of size would leave them at the old scale. The tab
        // is selected last, when both lists are filled.
        SetupDeviceAppropriateGridLayout();
        CreateTallowSoupCells();
        CreateMerchCells();
        ToggleItemSelections(m_IsTallowSoupMode);
        TrackingManager.Track(EVENT_STORE);
        Application.GenericLoader.Hide(ContentLoadProgress, null);
    }

    protected override void PlayInComplete()
    {
        Subscriber.Instance.Issue(SubscriberConstants.SHOWING_STORE);
        base.PlayInComplete();
    }

    protected override void LoadVisibleItems()
    {
        if (m_IsTallowSoupMode)
            return;

        // Asks for details only where they are neither present nor on their way, so that repeated
        // calls while scrolling send no second request for a cell.
        foreach (var cell in m_MerchStoreItemCells)
        {
            if (
                !cell.HasProductDetails
                && !cell.IsRequestingProductDetails
                && CardGrid.IsInView(
                    cell.TopMarker,
                    cell.BottomMarker,
                    Content.MerchTopMarker,
                    Content.MerchBottomMarker
                )
            )
                cell.RequestProductDetails();
        }
    }

    protected override void DisposeSelf()
    {
        m_ShopifyManager.ClearMemCache();
        base.DisposeSelf();
    }

    private static T CreateCell<T>(
        string prefabID,
        AbstractStoreItemVO item,
        RectTransform parent,
        GridLayoutGroup grid
    )
        where T : AbstractStoreItemCell
    {
        var cell = Spawn<T>(prefabID, parent);
        cell.Init(item);
        cell.AdjustScaleToFit(grid.CellSize);
        return cell;
    }

    private void SetupDeviceAppropriateGridLayout()
    {
        // Both grids get the size worked out from the merchandise grid, so soup and merchandise
        // cards match. At or below the threshold, the sizes laid out in the prefab stay.
        if (ScreenUtil.IsAboveGraphicsThreshold)
            Content.TallowLayoutGroup.CellSize = Content.MerchLayoutGroup.CellSize = CardGrid.TwoColumnCellSize(
                Content.MerchContent,
                Content.MerchLayoutGroup
            );
    }

    private void CreateTallowSoupCells()
    {
        foreach (var item in Application.AppDataVO.Store.GetTallowSoupStoreItems())
        {
            string prefabID = item is AdStoreItemVO ? AdStoreItemCell.PREFAB : PermanentUpgradeStoreItemCell.PREFAB;
            CreateCell<AbstractStoreItemCell>(prefabID, item, Content.TallowContent, Content.TallowLayoutGroup);
        }
    }

    private void CreateMerchCells()
    {
        var collection = m_ShopifyManager.GetMerchProductsByCollection(BuildSettings.MerchStoreCollectionID);
        // OfType drops the IDs for which the manager gives null, so an unlocked offer without a
        // product makes no cell. With three unlocked offers of which one is unknown, two cells
        // stand ahead of the collection's.
        var offers = User.GetUnlockedMerchOffers()
            .Select(m_ShopifyManager.GetMerchProductByID)
            .OfType<MerchStoreItemVO>();
        foreach (var product in offers.Concat(collection))
            m_MerchStoreItemCells.Add(
                CreateCell<MerchStoreItemCell>(
                    MerchStoreItemCell.PREFAB,
                    product,
                    Content.MerchContent,
                    Content.MerchLayoutGroup
                )
            );
    }

    private void ToggleItemSelections(bool isTallowSoupMode)
    {
        m_IsTallowSoupMode = isTallowSoupMode;
        // Each list holds what is visible while its tab is selected: that tab's scroll view and
        // selected label, but the other tab's button and plain label. The selected tab therefore
        // has no button to press.
        Component[] ofSoupTab =
        [
            Content.MerchTabButton,
            Content.MerchText,
            Content.TallowSoupSelectedText,
            Content.TallowScroll,
        ];
        Component[] ofMerchTab =
        [
            Content.TallowSoupTabButton,
            Content.TallowSoupText,
            Content.MerchSelectedText,
            Content.MerchScroll,
        ];
        Array.ForEach(ofSoupTab, part => part.SceneObject.SetActive(isTallowSoupMode));
        Array.ForEach(ofMerchTab, part => part.SceneObject.SetActive(!isTallowSoupMode));
        Content.TallowSoupHeaderGO.SetActive(isTallowSoupMode);
        Content.MerchHeaderGO.SetActive(!isTallowSoupMode);

        // Vector2.UnitY is (0, 1), the top of a vertical scroll view, so each switch starts both
        // lists at the top. The indicators follow last, when the mode and position are already the
        // new ones.
        Content.TallowScroll.NormalizedPosition = Content.MerchScroll.NormalizedPosition = Vector2.UnitY;
        InitScrollIndicators();
    }
}
