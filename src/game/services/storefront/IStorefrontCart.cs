namespace Corvane.Pallor.Services;

/// <summary>The shop's side of a cart: it prices the lines and checks them out.</summary>
public interface IStorefrontCart
{
    string ID { get; }

    decimal Subtotal { get; }

    void SetLine(StorefrontVariant variant, long quantity);

    void DeleteLine(StorefrontVariant variant);

    /// <summary>Shows the shop's checkout, which ends in exactly one of the callbacks.</summary>
    void Checkout(Action onSuccess, Action onCancelled, Action<StorefrontError> onFailure);
}
