/*
 * Seconds counts from this object's creation on the stopwatch, so changes to the system clock do
 * not move it.
 */
using System.Diagnostics;

namespace Corvane.Engine.Host;

/// <summary>The machine's own time.</summary>
public sealed class SystemClock : IClock
{
    private readonly long m_Origin = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(m_Origin).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}
