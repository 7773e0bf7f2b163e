namespace Corvane.Pallor.Services;

/// <summary>Why a query or a checkout failed.</summary>
public sealed record StorefrontError(StorefrontErrorEnum Type, string Description)
{
    public override string ToString() => $"{Type}: {Description}";
}

/// <summary>The kinds of shop error. Saved profiles hold these names as they are spelt here.</summary>
public enum StorefrontErrorEnum
{
    HTTP,
    GraphQL,
    UserError,
    NativePaymentProcessingError,
}
