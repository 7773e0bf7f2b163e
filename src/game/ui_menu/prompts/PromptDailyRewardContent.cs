namespace Corvane.Pallor.UIMenu;

/// <summary>The parts of the daily reward prompt.</summary>
public sealed class PromptDailyRewardContent : AbstractPallorContent
{
    public DailyRewardCard DailyReward = null!;
}
