namespace Corvane.Pallor.Profile;

/// <summary>How far a merchandise checkout has got.</summary>
public enum UserMerchTransactionState
{
    STARTED,
    PURCHASE_COMPLETED,
    PURCHASE_AWARDED,
    CANCELLED,
    FAILED,
}
