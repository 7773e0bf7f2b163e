/*
 * Builds the statistics sheet in two parts: the overall rows, then one dropdown for each episode
 * with the rows that carry its ID. PopulateStatsCellVO draws all rows into one list, and HasParent
 * and EpisodeID decide where each of them goes. The game is told to pause when the sheet has
 * loaded and to resume from the close button's handler.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The statistics sheet. Its numbers are drawn at random, not read from the profile, so no screen opens it.</summary>
public sealed class PromptStatsController()
    : AbstractMenuSheetController<PromptStatsContent>(
        ContentGroupConstants.UGUI_PROMPT,
        "PromptStats_VProc.prefab",
        [],
        "CP_SETTINGS_STATS",
        BACKGROUND_TRANSPARENCY
    )
{
    private static readonly Statistic[] OVERALL =
    [
        new("Games Played", 50, 4000),
        new("Meters Run", 10000, 100000),
        new("Weapons Used", 200, 8000),
        new("Win Percentage", 10, 101, "%"),
    ];

    private static readonly Statistic[] PER_EPISODE =
    [
        new("Difficulty Achieved", 2, 100),
        new("Best Score Yet", 1000, 4000),
        new("Games Played", 50, 1000),
        new("Total Meters Run", 8000, 80000),
        new("Soup Collected", 500, 10000),
    ];

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        InputManager.Instance.DispatchGamePaused();
        // Drawn once and then filtered for both parts; with 3 episodes the list holds 4 + 3 × 5 =
        // 19 rows.
        var rows = PopulateStatsCellVO(Definitions.EpisodeDefinitions);
        foreach (var row in rows.FindAll(row => !row.HasParent))
            StatsCell.Create(row, Content.StatsContent);
        foreach (var episode in Definitions.EpisodeDefinitions)
            Spawn<StatsDropdown>("StatsDropdown_VProc.prefab")
                .InitDropdown(
                    Copy(episode.ShortTitleKey),
                    Content.StatsContent,
                    rows.FindAll(row => row.EpisodeID == episode.ID)
                );
    }

    protected override void HandleCloseBtnOnClick()
    {
        base.HandleCloseBtnOnClick();
        // Balances the pause sent during initialisation; another way of closing that bypasses this
        // handler would have to send it too.
        InputManager.Instance.DispatchGameResumed();
    }

    private static List<StatsCellVO> PopulateStatsCellVO(List<EpisodeDefinitionVO> episodes) =>
        [
            .. OVERALL.Select(statistic => statistic.Draw("")),
            .. episodes.SelectMany(episode => PER_EPISODE.Select(statistic => statistic.Draw(episode.ID))),
        ];

    private sealed record Statistic(string Name, int Min, int Limit, string Suffix = "")
    {
        /// <summary>
        /// Each call draws afresh, so the same statistic gets an independent number for each
        /// episode. The suffix is appended as text: 57 with "%" becomes "57%".
        /// </summary>
        public StatsCellVO Draw(string episodeID) =>
            new(episodeID != "", episodeID) { StatisticName = Name, StatisticValue = Rng.Range(Min, Limit) + Suffix };
    }
}
