namespace Corvane.Pallor.UIStore;

/// <summary>A promotion's picture, with a button that follows it up and one that closes it.</summary>
public abstract class AbstractPromptCrossPromoContent : AbstractPallorContent
{
    public CanvasGroup CanvasGroup = null!;
    public SFXButton CloseButton = null!;
    public SFXButton InteractButton = null!;
}

/// <summary>The promotion of the maker's other game.</summary>
public sealed class PromptCrossPromoFOUNDRYContent : AbstractPromptCrossPromoContent;

/// <summary>The promotion of the merchandise web shop.</summary>
public sealed class PromptCrossPromoMerchContent : AbstractPromptCrossPromoContent;
