namespace Corvane.Pallor.ContentModel;

/// <summary>The identifiers of the dangers.</summary>
public static class DangerConstants
{
    public const string ID_DANGER_SPIKES = "danger_spikes";
    public const string ID_DANGER_GEARS = "danger_gears";
}
