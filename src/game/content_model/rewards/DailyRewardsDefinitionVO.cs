namespace Corvane.Pallor.ContentModel;

/// <summary>The rewards of a streak of daily visits.</summary>
public sealed class DailyRewardsDefinitionVO : AbstractDefinitionVO
{
    /// <summary>In day order, the last repeating for ever.</summary>
    public List<DailyRewardDayTallowVO> StreakDayReward = [];
    public float AdRewardMultiplier;

    protected override void MapKeys(KeyMapper keys)
    {
        keys.ListVO(ref StreakDayReward);
        keys.Element(ref AdRewardMultiplier);
    }
}
