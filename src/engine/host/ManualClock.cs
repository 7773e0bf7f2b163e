namespace Corvane.Engine.Host;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class ManualClock(DateTime utcAtStart) : IClock
{
    public double Seconds { get; set; }

    public DateTime UtcNow => utcAtStart.AddSeconds(Seconds);

    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;
}
