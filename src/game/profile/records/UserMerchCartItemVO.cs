/*
 * Copies what a checkout needs to remember of a product, so that the record can be read without
 * the store's item. UserMerchTransactionVO creates it in AddCartItem and saves it within its own
 * list.
 */
namespace Corvane.Pallor.Profile;

/// <summary>One line of a recorded checkout; the id is the product's.</summary>
public sealed class UserMerchCartItemVO : VAbstractDataVO
{
    public string? ID;
    public string? Title;
    public long Quantity;

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("ID", ID);
        Serialization.SerializeElement("Title", Title);
        Serialization.SerializeElement("Quantity", Quantity);
    }

    protected override void DeserializeProperties()
    {
        ID = Serialization.DeserializeElement<string>("ID");
        Title = Serialization.DeserializeElement<string>("Title");
        Quantity = Serialization.DeserializeElement<long>("Quantity");
    }
}
