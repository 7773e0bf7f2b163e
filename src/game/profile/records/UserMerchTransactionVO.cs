/*
 * Records a checkout from its start to its end: the cart, the subtotal, the state reached, the
 * Tallow Soup awarded and the error, if there was one. The fields are plain and nothing here moves
 * State forward or queues a save, so the code that drives the checkout must do both. The cart
 * lines are records of their own, saved inside this one.
 */
namespace Corvane.Pallor.Profile;

/// <summary>The profile's record of one merchandise checkout.</summary>
public sealed class UserMerchTransactionVO : VAbstractDataVO
{
    public UserMerchTransactionState State;
    public float Subtotal;
    public List<UserMerchCartItemVO> CartItems = [];
    public long TallowSoupAwarded;
    public StorefrontErrorEnum ErrorType;
    public string? ErrorReason;
    public DateTime StartDateUTC;
    public DateTime EndDateUTC;

    /// <summary>
    /// Copies the id, title and quantity as they are now, so a later change of the selected line
    /// does not alter the record. Adding the same product twice gives two lines.
    /// </summary>
    public void AddCartItem(SelectedMerchItemVO line) =>
        CartItems.Add(
            new UserMerchCartItemVO
            {
                ID = line.MerchStoreItemVO.ID,
                Title = line.MerchStoreItemVO.Product.Title,
                Quantity = line.Quantity,
            }
        );

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("State", State);
        Serialization.SerializeElement("Subtotal", Subtotal);
        Serialization.SerializeListVO("CartItems", CartItems);
        Serialization.SerializeElement("TallowSoupAwarded", TallowSoupAwarded);
        Serialization.SerializeElement("ErrorType", ErrorType);
        Serialization.SerializeElement("ErrorReason", ErrorReason);
        // Dates are stored as whole Unix timestamps, so fractions of a second are lost on the way
        // through a save.
        Serialization.SerializeElement("StartDateUTC", DateTimeUtil.ToUnixTimestamp(StartDateUTC));
        Serialization.SerializeElement("EndDateUTC", DateTimeUtil.ToUnixTimestamp(EndDateUTC));
    }

    protected override void DeserializeProperties()
    {
        State = Serialization.DeserializeElement<UserMerchTransactionState>("State");
        Subtotal = Serialization.DeserializeElement<float>("Subtotal");
        CartItems = Serialization.DeserializeListVO<UserMerchCartItemVO>("CartItems");
        TallowSoupAwarded = Serialization.DeserializeElement<long>("TallowSoupAwarded");
        ErrorType = Serialization.DeserializeElement<StorefrontErrorEnum>("ErrorType");
        ErrorReason = Serialization.DeserializeElement<string>("ErrorReason");
        StartDateUTC = DateTimeUtil.ToDateTime(Serialization.DeserializeElement<long>("StartDateUTC"));
        EndDateUTC = DateTimeUtil.ToDateTime(Serialization.DeserializeElement<long>("EndDateUTC"));
    }
}
