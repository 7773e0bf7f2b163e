namespace Corvane.Pallor.Services;

/// <summary>The analytics channel that needs no account.</summary>
public interface IAnalyticsService
{
    /// <summary>Set when the player has not consented: events then say nothing about who sent them.</summary>
    bool LimitUserTracking { get; set; }

    void SendCustomEvent(string name, IReadOnlyDictionary<string, object?> parameters);
}
