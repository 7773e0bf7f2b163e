/*
 * Describes one result card and maps its kind to the prefab that PromptGameOverController spawns
 * for it.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>One card that is waiting its turn.</summary>
public sealed class GameOverCardVO : VAbstractDataVO
{
    public GameOverCardEnum Type;
    /// <summary>
    /// Both unlock kinds need it, since the controller passes it on as non-null; the other kinds
    /// leave it null.
    /// </summary>
    public string? SkinID;
    public string? MerchID;

    /// <summary>
    /// Both unlock kinds share a prefab, and a kind without an arm throws, so a new one needs its
    /// line here.
    /// </summary>
    public string GetPrefabID() =>
        Type switch
        {
            GameOverCardEnum.WIN => "GameOverWinCard_VProc.prefab",
            GameOverCardEnum.LOSE => "GameOverLoseCard_VProc.prefab",
            GameOverCardEnum.DREAD => "GameOverDreadCard_VProc.prefab",
            GameOverCardEnum.KILLS => "GameOverKillsCard_VProc.prefab",
            GameOverCardEnum.PROGRESS => "GameOverProgressCard_VProc.prefab",
            GameOverCardEnum.UNLOCK_CHARACTER_SKIN or GameOverCardEnum.UNLOCK_WEAPON_SKIN =>
                "GameOverUnlockCard_VProc.prefab",
            GameOverCardEnum.STATS => "GameOverStatsCard_VProc.prefab",
            GameOverCardEnum.MERCH => "GameOverMerchCard_VProc.prefab",
            GameOverCardEnum.LOGIN => "GameOverLoginUpsellCard_VProc.prefab",
            _ => throw new NotSupportedException($"Failed to get prefab ID for game over card type {Type}"),
        };
}
