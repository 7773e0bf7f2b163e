namespace Corvane.Pallor.UIMenu;

/// <summary>The parts of the statistics sheet.</summary>
public sealed class PromptStatsContent : AbstractMenuSheetContent
{
    public RectTransform PromptContainer = null!;
    public RectTransform StatsContent = null!;
}
