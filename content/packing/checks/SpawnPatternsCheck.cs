/*
 * Checks the weighted draws, then the default patterns and those of every obstacle mode. CheckDraw
 * tests a table of weights against its enumeration. CheckMode asks for a common pattern, then
 * tests the length of each pattern and passes it to HasWayThrough, which searches its grid row by
 * row. No state is kept between patterns, so each must be passable by itself.
 */
using static Corvane.Pallor.ContentModel.SpawnPatternItemTypeEnum;

namespace Corvane.Pallor.Content.Packing;

/// <summary>Every spawn mode can always be drawn from, keeps up with the run, and leaves a way through.</summary>
internal sealed class SpawnPatternsCheck : IContentCheck
{
    private static readonly int[] s_Lanes = [-1, 0, 1];

    public void Run(Catalogue catalogue, AppDataVO appData, Problems problems)
    {
        var game = appData.GameDefinition;
        CheckDraw<WeaponSizeEnum>(game.SpawnDefinition.WeaponSizeWeightDefinition, problems);
        CheckDraw<TallowSoupTypeEnum>(game.SpawnDefinition.TallowSoupWeightDefinition, problems);
        CheckDraw<SpawnPatternPriorityEnum>(game.SpawnDefinition.PatternPriorityWeightDefinition, problems);
        CheckMode("default patterns", game.SpawnDefinition.DefaultSpawnData, game.InitialSetup, problems);
        // Modes are looked up by the enumeration's names, and one that the map lacks arrives as
        // null, which CheckMode reports as having no COMMON pattern.
        foreach (string mode in Enum.GetNames<ObstacleModeEnum>())
            CheckMode(
                $"{mode} patterns",
                game.SpawnDefinition.ObstacleModeDataMap.GetValueOrDefault(mode),
                game.InitialSetup,
                problems
            );
    }

    private static void CheckDraw<T>(SpawnWeightDefinitionVO draw, Problems problems)
        where T : struct, Enum =>
        problems.Require(
            draw.Weights.Sum(pair => pair.Weight) > 0
                && draw.Weights.All(pair => Enum.IsDefined(typeof(T), pair.Value)),
            $"the draw of a {typeof(T).Name}",
            "needs some weight, and only that enumeration's values"
        );

    private static void CheckMode(string name, SpawnModeVO? mode, InitialSetupDefinitionVO setup, Problems problems)
    {
        if (
            !problems.Require(
                mode?.Patterns.Exists(pattern => pattern.Priority == SpawnPatternPriorityEnum.COMMON) == true,
                name,
                "need a COMMON pattern"
            )
        )
            return;
        foreach (var (index, pattern) in mode!.Patterns.Index())
        {
            // The gap counts towards the length: 8 rows and a gap of 2, with cells 3 deep, cover
            // 30, which is enough for a part of 30 but not for one of 31.
            float length =
                (pattern.GridDepth + mode.GridSpacesBetweenPatterns) * SpawnPatternManager.GetGridCellSize(setup).Z;
            problems.Require(
                length >= setup.SplineVirtualZLengthPerPart,
                name,
                $"number {index + 1} and its gap are shorter than a part, so spawning would fall behind"
            );
            problems.Require(HasWayThrough(pattern), name, $"number {index + 1} has no way through");
        }
    }

    /// <summary>A player moves one lane a row, and jumps low things but not two rows of them on end.</summary>
    private static bool HasWayThrough(SpawnPatternDefinitionVO pattern)
    {
        // A lookup allows several items in one cell, and gives an empty sequence for a cell with
        // none, so free cells need no special case.
        var cells = pattern.Items.ToLookup(item => ((int)item.GridPos.X, (int)item.GridPos.Z), item => item.ItemType);
        HashSet<(int Lane, bool IsJumping)> ways = [.. s_Lanes.Select(lane => (lane, false))];
        // The row at GridDepth itself is included, so a depth of 4 walks rows 0 to 4.
        for (int row = 0; row <= pattern.GridDepth; row++)
        {
            // Replaces the set with every lane and jump state that can be reached in this row;
            // once it is empty it stays so. If low things fill all three lanes of row 2, each way
            // left is jumping, and a row 3 filled likewise ends them all. With one free lane in
            // row 3, a way in that lane or beside it lands there and may jump again in row 4.
            ways =
            [
                .. from way in ways
                from lane in s_Lanes
                let cell = cells[(lane, row)]
                let needsJump = cell.Any(item => item is DANGER or OBSTACLE_SMALL or OBSTACLE_MEDIUM)
                where
                    Math.Abs(lane - way.Lane) <= 1
                    && !(needsJump && way.IsJumping)
                    && !cell.Any(item => item is OBSTACLE_LARGE or OBSTACLE_ANY)
                select (lane, needsJump),
            ];
        }
        return ways.Count > 0;
    }
}
