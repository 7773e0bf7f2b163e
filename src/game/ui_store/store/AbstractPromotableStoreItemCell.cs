/*
 * Adds a promotion badge and sparkles to a store card, both decided by the item's data when Init
 * runs. The data is stored first, because the two update methods read it from the field.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>A card that can wear a promotion badge, and sparkles while it is a special offer.</summary>
public abstract class AbstractPromotableStoreItemCell : AbstractStoreItemCell
{
    public SceneObject PromotionImageGO = null!;
    public TextLabel PromotionLbl = null!;
    public SceneObject SpecialPromotionImageGO = null!;
    public TextLabel SpecialPromotionLbl = null!;
    public SceneObject SpecialOfferGO = null!;
    public RectTransform SpecialOfferSmallSparkle = null!;
    public RectTransform SpecialOfferBigSparkle = null!;
    public RectTransform SparkleRect = null!;

    private AbstractPromotableStoreItemVO m_DataVO = null!;
    private EdgeSparkle[] m_Sparkles = [];

    public override void Init(AbstractStoreItemVO vo)
    {
        base.Init(vo);
        m_DataVO = (AbstractPromotableStoreItemVO)vo;
        UpdateSpecialOfferStatus();
        UpdatePromotionStatus();
    }

    protected void UpdatePromotionStatus()
    {
        PromotionLbl.Text = SpecialPromotionLbl.Text = m_DataVO.PromotionKey;
        // A promotion shows one badge, the special one if the item is also a special offer;
        // without a promotion both stay hidden. Hence the same text can go to both labels.
        PromotionImageGO.SetActive(m_DataVO is { IsPromotion: true, IsSpecialOffer: false });
        SpecialPromotionImageGO.SetActive(m_DataVO is { IsPromotion: true, IsSpecialOffer: true });
    }

    protected override void DisposeSelf()
    {
        // The array is empty for an ordinary item; for a special offer this ends the endless
        // twinkling.
        Array.ForEach(m_Sparkles, sparkle => sparkle.Dispose());
        base.DisposeSelf();
    }

    private void UpdateSpecialOfferStatus()
    {
        SpecialOfferGO.SetActive(m_DataVO.IsSpecialOffer);
        if (m_DataVO.IsSpecialOffer)
            m_Sparkles =
            [
                new(SpecialOfferSmallSparkle, SparkleRect.Rect, isOnSides: false),
                new(SpecialOfferBigSparkle, SparkleRect.Rect, isOnSides: true),
            ];
    }
}
