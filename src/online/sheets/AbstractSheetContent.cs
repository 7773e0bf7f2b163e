namespace Corvane.Pallor.Online;

/// <summary>What every demonstration sheet has. Its backdrop must take all input.</summary>
public abstract class AbstractSheetContent : AbstractPallorContent
{
    /// <summary>Fades the whole sheet.</summary>
    public CanvasGroup Group = null!;
    public Button CloseButton = null!;
}
