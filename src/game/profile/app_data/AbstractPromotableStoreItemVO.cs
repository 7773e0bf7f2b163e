namespace Corvane.Pallor.Profile;

/// <summary>A store item that can carry a promotion label.</summary>
public abstract class AbstractPromotableStoreItemVO : AbstractStoreItemVO
{
    public bool IsPromotion;
    public string PromotionKey = "";
    public bool IsSpecialOffer;

    public override void SerializeProperties()
    {
        base.SerializeProperties();
        Serialization.SerializeElement("IsPromotion", IsPromotion);
        Serialization.SerializeElement("PromotionKey", PromotionKey);
        Serialization.SerializeElement("IsSpecialOffer", IsSpecialOffer);
    }

    public override void DeserializeProperties()
    {
        base.DeserializeProperties();
        IsPromotion = Serialization.DeserializeElement<bool>("IsPromotion");
        PromotionKey = Serialization.DeserializeElement<string>("PromotionKey")!;
        IsSpecialOffer = Serialization.DeserializeElement<bool>("IsSpecialOffer");
    }
}
