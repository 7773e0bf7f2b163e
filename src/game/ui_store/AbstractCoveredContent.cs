namespace Corvane.Pallor.UIStore;

/// <summary>The content of a full-screen page of the store, with a scrolling list under a cover.</summary>
public abstract class AbstractCoveredContent : AbstractPallorContent
{
    public CanvasGroup FaderGroup = null!;
    public ScrollIndicatorHandler ScrollIndicatorHandler = null!;
}
