/*
 * Feeds a boss's rewards, kill count and portrait into the shared row, and sets its totals rolling
 * at five kills a second, so three kills take 0.6 seconds.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The boss on the kills card.</summary>
public sealed class BossDetailsControl : AbstractEnemyDetailsControl
{
    public override float KillRollRate => 5;

    public void Init(BossDefinitionVO boss, int killCount, bool showKillCount)
    {
        SetDetails(boss.RewardedExperiencePoints, boss.RewardedTallowSoup, killCount, showKillCount);
        EnemyIcon.Sprite = UIAssets.GetSprite(boss.BossUIAssetLibraryLookup, boss.BossPortraitIconName);
    }
}
