namespace Corvane.Pallor.UIStore;

/// <summary>A promotion's picture, with a button that follows it up and one that closes it.</summary>
public abstract class AbstractPromptCrossPromoContent : AbstractPallorContent
{
    public CanvasGroup CanvasGroup = null!;
    public SFXButton CloseButton = null!;
    public SFXButton InteractButton = null!;
}
