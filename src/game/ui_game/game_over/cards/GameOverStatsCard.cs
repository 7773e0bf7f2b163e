/*
 * Lists the statistics of the finished run and fades the rows in one after another. Init adds the
 * rows in the order of its calls, and each one passes through AddRow, which spawns it and records
 * its hidden group in m_StatCanvasGroups. BuildPopulateSequence reads that list, so it gives a
 * full animation only after Init. Rows for abilities, blocked damage and healing are left out when
 * there is nothing to report.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The last card: the run's statistics, line by line.</summary>
public sealed class GameOverStatsCard : AbstractGameOverCard
{
    private const float FADE_IN_RATE = 10;
    private const string AMOUNT = "CP_STAT_AMOUNT";
    private const string SECONDS = "CP_STAT_SECONDS";

    [Stored]
    internal Transform m_StatsListRoot = null!;

    private readonly List<CanvasGroup> m_StatCanvasGroups = [];

    /// <summary>Rounded towards a half, so that no lane shows all of the time or none of it unless that is so.</summary>
    public static int GetLaneShare(int seconds, int total)
    {
        // The cast comes before the division, which in whole numbers would give 0 for any share
        // below the total. A total of 0 gives 0 instead of dividing by it.
        float percent = total == 0 ? 0 : (float)seconds / total * 100;
        // 199 of 200 seconds is 99.5 and shows as 99, while 1 of 200 is 0.5 and shows as 1. The
        // shares need not add up to 100: three equal lanes show 34 each.
        return percent > 50 ? Maths.FloorToInt(percent) : Maths.CeilToInt(percent);
    }

    public override void Init(GameOverDataVO? gameOverData)
    {
        base.Init(gameOverData);
        AddAbilityStats();
        AddStat("CP_GAME_OVER_STAT_NAME_DAMAGE_DEALT", AMOUNT, Run.DamageDealt);
        AddStat("CP_GAME_OVER_STAT_NAME_DAMAGE_RECEIVED", AMOUNT, Run.DamageReceived);
        if (Run.DamageBlocked > 0)
            AddStat("CP_GAME_OVER_STAT_NAME_DAMAGE_BLOCKED", AMOUNT, Run.DamageBlocked);
        if (Run.DamageHealed > 0)
            AddStat("CP_GAME_OVER_STAT_NAME_DAMAGE_HEALED", AMOUNT, Run.DamageHealed);
        AddWeaponStats();
        AddStat("CP_GAME_OVER_STAT_NAME_DISTANCE", "CP_STAT_METERS", Maths.RoundToInt((float)Run.MetersTravelled));
        AddStat("CP_GAME_OVER_STAT_NAME_JUMPS", AMOUNT, Run.JumpCount);
        AddStat("CP_GAME_OVER_STAT_NAME_SECONDS_WITHOUT_JUMPING", SECONDS, Run.MostSecondsWithoutJumping);
        AddLaneStats();
        AddStat("CP_GAME_OVER_STAT_NAME_SECONDS_WITHOUT_CHANGING_LANGES", SECONDS, Run.MostSecondsWithoutChangingLanes);
    }

    protected override Sequence BuildPopulateSequence()
    {
        var sequence = Tween.Sequence();
        // Row 0 starts at 0 seconds and row 3 at 0.3. The rate is a float because whole-number
        // division would start the first ten rows together.
        foreach (var (index, row) in m_StatCanvasGroups.Index())
            sequence.Insert(index / FADE_IN_RATE, Tween.Sequence().FadeIn(row));
        return sequence;
    }

    private static string Format(string formatKey, int value) => Copy(formatKey, UIAssets.Grouped(value));

    private void AddAbilityStats()
    {
        // Equipped abilities that were not used are dropped, and if none remain the row isn't
        // spawned at all.
        var uses = User.GetAbilityLoadout()
            .Select(ability => (ability, Count: Run.GetAbilityUseCount(ability)))
            .Where(use => use.Count > 0)
            .ToList();
        if (uses.Count > 0)
            AddRow<AbilityStatsControl>("AbilityStatControl_VProc.prefab").Init(uses);
    }

    private void AddWeaponStats() =>
        AddStat(
            "CP_GAME_OVER_STAT_NAME_WEAPONS_THROWN",
            AMOUNT,
            Enum.GetValues<WeaponSizeEnum>().Sum(Run.GetWeaponsThrownCount)
        );

    private void AddLaneStats()
    {
        var lanes = Enum.GetValues<LaneEnum>();
        // The total is the sum over the lanes, so the shares are measured against time spent in
        // lanes and not against another clock of the run.
        int total = lanes.Sum(Run.GetSecondsInLane);
        foreach (var lane in lanes)
        {
            int seconds = Run.GetSecondsInLane(lane);
            AddLine(
                Copy("CP_GAME_OVER_STAT_NAME_SECONDS_IN_LANE", lane),
                Copy("CP_STAT_LANE_TIME", Format(SECONDS, seconds), GetLaneShare(seconds, total))
            );
        }
    }

    private void AddStat(string nameKey, string formatKey, int value) =>
        AddLine(Copy(nameKey), Format(formatKey, value));

    private void AddLine(string name, string value) =>
        AddRow<StatControl>("StatControl_VProc.prefab").Init(name, value);

    private T AddRow<T>(string prefabKey)
        where T : Component
    {
        var row = Spawn<T>(prefabKey, m_StatsListRoot);
        m_StatCanvasGroups.Add(CardAnimation.AddHiddenGroup(row));
        return row;
    }
}
