/*
 * Holds references to the parts of the store screen and no logic; they have to be assigned before
 * use, since null! merely quiets the compiler.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>The store's two tabs, each with its header, button and list.</summary>
public sealed class ModalInGameStoreContent : AbstractCoveredContent
{
    public Button CloseButton = null!;
    public SFXButton TallowSoupTabButton = null!;
    public SceneObject TallowSoupHeaderGO = null!;
    public TextLabel TallowSoupText = null!;
    public TextLabel TallowSoupSelectedText = null!;
    public SFXButton MerchTabButton = null!;
    public SceneObject MerchHeaderGO = null!;
    public TextLabel MerchText = null!;
    public TextLabel MerchSelectedText = null!;
    public ScrollRect TallowScroll = null!;
    public RectTransform TallowContent = null!;
    public GridLayoutGroup TallowLayoutGroup = null!;
    public ScrollRect MerchScroll = null!;
    public RectTransform MerchContent = null!;
    public GridLayoutGroup MerchLayoutGroup = null!;
    /// <summary>
    /// The two markers bound a visible band of the kind that CardGrid.IsInView compares with a
    /// card's top and bottom.
    /// </summary>
    public RectTransform MerchTopMarker = null!;
    public RectTransform MerchBottomMarker = null!;
}
