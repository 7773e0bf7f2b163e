namespace Corvane.Pallor.UIMenu;

/// <summary>What the main menu's checks found that the player has not seen yet.</summary>
public sealed class MainMenuUnlocksDataVO : VAbstractDataVO
{
    public List<string> UnseenMerchUnlockIDs { get; set; } = [];

    public bool ShouldShowLoginUpsell { get; set; }

    public bool ShouldShowDailyReward { get; set; }

    public DateTime ServerTimeUTC { get; set; }

    public UserDailyRewardVO? UserDailyRewardVO { get; set; }

    public DailyRewardsDefinitionVO? DailyRewardDefinitionVO { get; set; }
}
