namespace Corvane.Engine.Host;

/// <summary>Where the engine's time comes from.</summary>
public interface IClock
{
    /// <summary>Steadily rising seconds from any origin.</summary>
    double Seconds { get; }

    DateTime UtcNow { get; }

    TimeZoneInfo TimeZone { get; }
}
