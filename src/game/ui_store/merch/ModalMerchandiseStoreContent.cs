/*
 * Holds the references into the product page's prefab and has no behaviour of its own.
 * ModalMerchandiseStoreController fills and wires them once the prefab has loaded, spawns
 * thumbnails and option rows into the containers, and switches the price and promotion parts as
 * the selection changes.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>The parts of a product's page.</summary>
public sealed class ModalMerchandiseStoreContent : AbstractCoveredContent
{
    public SceneObject HeaderContainer = null!;
    public SceneObject PromotionImageGO = null!;
    public TextLabel PromotionLbl = null!;
    public SceneObject OriginalPriceGO = null!;
    public SceneObject StartingAtGO = null!;

    [Stored]
    internal TextLabel m_MerchTitleLbl = null!;

    [Stored]
    internal TextLabel m_MerchDescriptionLbl = null!;

    [Stored]
    internal Button m_BackBtn = null!;

    [Stored]
    internal ScrollRect m_MerchScroll = null!;

    [Stored]
    internal ScrollRect m_MediaScroll = null!;

    [Stored]
    internal RectTransform m_MediaContent = null!;

    /// <summary>
    /// Left edge of the range in which thumbnails are loaded; one whose RightMarker lies further
    /// left is passed over.
    /// </summary>
    [Stored]
    internal RectTransform m_MediaLeftMarker = null!;

    [Stored]
    internal RectTransform m_MediaRightMarker = null!;

    [Stored]
    internal RectTransform m_PriceContainerRT = null!;

    [Stored]
    internal TextLabel m_MerchPriceLbl = null!;

    [Stored]
    internal TextLabel m_OriginalPriceLbl = null!;

    [Stored]
    internal RectTransform m_TallowContainerRT = null!;

    [Stored]
    internal TextLabel m_BonusSoupLbl = null!;

    [Stored]
    internal TextLabel m_TallowSoupAmountLbl = null!;

    [Stored]
    internal RectTransform m_QuantityContainerRT = null!;

    [Stored]
    internal Button m_IncreaseQuantityBtn = null!;

    [Stored]
    internal Button m_DecreaseQuantityBtn = null!;

    [Stored]
    internal TextLabel m_QuantityLbl = null!;

    [Stored]
    internal RectTransform m_OptionsContainerRT = null!;

    /// <summary>
    /// Active just when the two-column layout is used; the blocks then move into the columns below,
    /// and otherwise stay where the prefab has them.
    /// </summary>
    [Stored]
    internal SceneObject m_LeftRightLayoutGO = null!;

    [Stored]
    internal RectTransform m_LeftColumnRT = null!;

    [Stored]
    internal RectTransform m_RightColumnRT = null!;

    /// <summary>
    /// Interactable while the selection has a price and a value for each option.
    /// </summary>
    [Stored]
    internal Button m_CartAddBtn = null!;

    [Stored]
    internal TextLabel m_CartAddLbl = null!;
}
