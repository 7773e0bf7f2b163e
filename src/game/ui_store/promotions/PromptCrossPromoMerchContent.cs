namespace Corvane.Pallor.UIStore;

/// <summary>The promotion of the merchandise web shop.</summary>
public sealed class PromptCrossPromoMerchContent : AbstractPromptCrossPromoContent;
