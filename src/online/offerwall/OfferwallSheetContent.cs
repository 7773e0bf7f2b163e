namespace Corvane.Pallor.Online;

/// <summary>The demonstration offerwall.</summary>
public sealed class OfferwallSheetContent : AbstractSheetContent
{
    public const string PREFAB = "OfferwallSheet_VProc.prefab";

    /// <summary>An inactive row inside a layout group; each offer gets a copy beside it.</summary>
    public OfferRow RowTemplate = null!;
}
