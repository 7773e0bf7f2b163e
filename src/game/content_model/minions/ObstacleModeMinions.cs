/*
 * Maps an obstacle mode to the single kind of minion it sends, in a new list for each call. Dread
 * modes send the same kind as their ordinary counterparts, and both lava modes send flyers. A mode
 * that is not listed throws.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>Tells which minions an obstacle mode sends.</summary>
public static class ObstacleModeMinions
{
    public static List<MinionOptionsEnum> ValidMinionOptionsFor(ObstacleModeEnum mode) =>
        mode switch
        {
            ObstacleModeEnum.WALKERS or ObstacleModeEnum.DREAD_WALKERS => [MinionOptionsEnum.WALKER],
            ObstacleModeEnum.JUMPERS or ObstacleModeEnum.DREAD_JUMPERS => [MinionOptionsEnum.JUMPER],
            ObstacleModeEnum.FLYERS_SIMPLE
            or ObstacleModeEnum.FLYERS
            or ObstacleModeEnum.THE_FLOOR_IS_LAVA
            or ObstacleModeEnum.DREAD_FLYERS
            or ObstacleModeEnum.DREAD_THE_FLOOR_IS_LAVA => [MinionOptionsEnum.FLYER],
            _ => throw new NotSupportedException($"Failed to determine minion types to spawn in obstacle mode {mode}"),
        };
}
