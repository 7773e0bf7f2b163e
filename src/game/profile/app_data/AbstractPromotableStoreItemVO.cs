/*
 * Adds two flags and a label key to the stored form of a store item, on top of the ID and title
 * that the base class keeps.
 */
namespace Corvane.Pallor.Profile;

/// <summary>A store item that can carry a promotion label.</summary>
public abstract class AbstractPromotableStoreItemVO : AbstractStoreItemVO
{
    public bool IsPromotion;
    public string PromotionKey = "";
    public bool IsSpecialOffer;

    protected override void SerializeProperties()
    {
        // The base call writes ID and TitleKey; without it here and in the reader, a promotable
        // item would lose both.
        base.SerializeProperties();
        Serialization.SerializeElement("IsPromotion", IsPromotion);
        Serialization.SerializeElement("PromotionKey", PromotionKey);
        Serialization.SerializeElement("IsSpecialOffer", IsSpecialOffer);
    }

    protected override void DeserializeProperties()
    {
        base.DeserializeProperties();
        IsPromotion = Serialization.DeserializeElement<bool>("IsPromotion");
        PromotionKey = Serialization.DeserializeElement<string>("PromotionKey");
        IsSpecialOffer = Serialization.DeserializeElement<bool>("IsSpecialOffer");
    }
}
