using System.Globalization;
using System.Text;
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Online;

/// <summary>
/// Sends analytics events to our own server, and keeps the latest in a log on the device so that a player can see them.
/// Events that the server refuses for now wait on the device, in order, and go again when it asks.
/// </summary>
internal sealed class AnalyticsClient(ServerConnection server) : IAnalyticsService
{
    public const int MAX_WAITING_EVENTS = EventOutbox.MAX_WAITING_EVENTS;

    private const string LOG_FILE_NAME = "analytics.log";
    private const string WAITING_FILE_NAME = "analytics-waiting.log";
    private const int MAX_LOG_BYTES = 256 * 1024;

    private readonly EventOutbox m_Waiting = new(
        server,
        Operations.WriteAnalyticsEvent,
        WAITING_FILE_NAME,
        "Analytics"
    );

    public bool LimitUserTracking { get; set; } = true;

    public static EventReport Report(string name, IReadOnlyDictionary<string, object?> parameters) =>
        new(
            name,
            parameters.ToDictionary(
                entry => entry.Key,
                entry => Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? ""
            )
        );

    public void SendCustomEvent(string name, IReadOnlyDictionary<string, object?> parameters)
    {
        var report = Report(name, parameters) with { DeviceID = LimitUserTracking ? null : DeviceIDUtil.LoginID };
        AppendToLog($"{Time.UtcNow:s}Z {Encoding.UTF8.GetString(Wire.Write(report))}\n");
        m_Waiting.Add(report, account: null);
    }

    private static void AppendToLog(string line)
    {
        var log = new FileInfo(Path.Combine(Device.PersistentDataPath, LOG_FILE_NAME));
        string path = log.FullName;
        try
        {
            if (log is { Exists: true, Length: > MAX_LOG_BYTES })
            {
                log.MoveTo(path + ".old", overwrite: true);
            }

            File.AppendAllText(path, line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Analytics] - The log cannot be written: {exception.Message}");
        }
    }
}
