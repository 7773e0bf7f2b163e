namespace Corvane.Pallor.Run;

/// <summary>The patterns of one spawn mode by rarity, drawn so that a repeat at least lies differently.</summary>
public sealed class SpawnPatternDeck(SpawnModeVO data, string modeName)
{
    private const int LANE_COUNT = 3;

    private readonly Dictionary<SpawnPatternPriorityEnum, List<SpawnPatternDefinitionVO>> m_PriorityMap = data
        .Patterns.GroupBy(pattern => pattern.Priority)
        .ToDictionary(group => group.Key, group => group.ToList());

    public float GridSpacesBetweenPatterns => data.GridSpacesBetweenPatterns;

    /// <summary>A priority that the mode lacks falls back to the next commoner one.</summary>
    public SpawnPatternDraw Draw(SpawnPatternPriorityEnum priority, SpawnPatternDraw? previous)
    {
        while (!m_PriorityMap.ContainsKey(priority))
        {
            if (--priority < 0)
                throw new InvalidOperationException($"Failed to find valid pattern for mode {modeName}");
        }

        var pattern = m_PriorityMap[priority].GetAtRandom();
        var repeated = previous?.Pattern == pattern ? previous : null;
        if (pattern.IsSingleLane)
        {
            int lane = repeated is { } last
                ? (last.LaneOffset + 1 + Rng.Range(1, LANE_COUNT)) % LANE_COUNT
                : Rng.Range(0, LANE_COUNT);
            return new SpawnPatternDraw(pattern, false, lane - 1);
        }
        return new SpawnPatternDraw(
            pattern,
            data.AllowMirroring && (!repeated?.WasMirrored ?? RandomUtil.RandomTrueOrFalse()),
            0
        );
    }
}
