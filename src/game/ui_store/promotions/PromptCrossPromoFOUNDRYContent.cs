namespace Corvane.Pallor.UIStore;

/// <summary>The promotion of the maker's other game.</summary>
public sealed class PromptCrossPromoFOUNDRYContent : AbstractPromptCrossPromoContent;
