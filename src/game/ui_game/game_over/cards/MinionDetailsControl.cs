/*
 * Fills one entry of the kills card: Init looks up the minion's definition, hands its rewards and
 * the kill count to SetDetails and sets the matching portrait.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>One kind of minion on the kills card.</summary>
public sealed class MinionDetailsControl : AbstractEnemyDetailsControl
{
    public const string SPRITE_LOOKUP = LibraryConstants.GAME_OVER_SPRITES;

    public override float KillRollRate => KILL_COUNT_ROLL_RATE;

    /// <summary>
    /// A type without a case throws, so a new kind of minion needs its portrait added here before
    /// Init can show it.
    /// </summary>
    public static string GetPortraitName(MinionOptionsEnum minionType) =>
        minionType switch
        {
            MinionOptionsEnum.WALKER => MinionConstants.PORTRAIT_GOOMBA,
            MinionOptionsEnum.FLYER => MinionConstants.PORTRAIT_FLYER,
            MinionOptionsEnum.JUMPER => MinionConstants.PORTRAIT_JUMPER,
            _ => throw new ArgumentException($"Failed to get portrait name for minion type {minionType}"),
        };

    public void Init(MinionOptionsEnum minionType, int killCount)
    {
        var minion = Definitions.GetMinionDefinitionByID(MinionConstants.ConvertMinionEnumToConstant(minionType));
        SetDetails(minion.RewardedExperiencePoints, minion.RewardedTallowSoup, killCount, showKillCount: true);
        EnemyIcon.Sprite = UIAssets.GetSprite(SPRITE_LOOKUP, GetPortraitName(minionType));
    }
}
