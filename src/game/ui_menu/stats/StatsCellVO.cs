namespace Corvane.Pallor.UIMenu;

/// <summary>One row of the statistics; a row with a parent belongs to an episode's section.</summary>
public sealed record StatsCellVO(bool HasParent = false, string EpisodeID = "")
{
    public string StatisticName { get; init; } = "";

    public string StatisticValue { get; init; } = "";
}
