using System.Globalization;
using System.Text;
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Online;

/// <summary>
/// Sends analytics events to our own server, and keeps the latest in a log on the device so that a player can see them.
/// Events that the server refuses for now wait, in order, and go again when it asks.
/// </summary>
internal sealed class AnalyticsClient(ServerConnection server) : IAnalyticsService
{
    /// <summary>
    /// Some minutes of brisk play past the server's limit. A client address shares its limit with every device behind
    /// it, so one device may have to wait for the others.
    /// </summary>
    public const int MAX_WAITING_EVENTS = 500;

    private const string LOG_FILE_NAME = "analytics.log";
    private const int MAX_LOG_BYTES = 256 * 1024;

    private readonly Queue<EventReport> m_Waiting = new();
    private bool m_IsSending;
    private double m_HeldUntil;
    private int m_Dropped;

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
        var report = Report(name, parameters) with { DeviceID = LimitUserTracking ? null : DeviceIDUtil.LoginDigest };
        AppendToLog($"{Time.UtcNow:s}Z {Encoding.UTF8.GetString(Wire.Write(report))}\n");
        if (m_Waiting.Count < MAX_WAITING_EVENTS)
        {
            m_Waiting.Enqueue(report);
        }
        else if (m_Dropped++ == 0)
        {
            Log.Warning(
                $"[Analytics] - {MAX_WAITING_EVENTS} events wait for the server, so newer ones are dropped until it takes them."
            );
        }

        SendNext();
    }

    private void SendNext()
    {
        if (m_IsSending && server.IsBusy(this))
        {
            return;
        }

        if (m_IsSending)
        {
            // The launch ended before the answer came. The server has most likely taken the event, so it is not sent
            // again.
            Taken();
        }

        if (Time.RealtimeSinceStartup < m_HeldUntil || !m_Waiting.TryPeek(out var report))
        {
            return;
        }

        m_IsSending = true;
        server.Send(
            Operations.WriteAnalyticsEvent,
            report,
            _ => Answered(),
            _ => Answered(),
            lane: this,
            onLater: Hold
        );
    }

    // An event that the server has taken, or refused for good, as a malformed one.
    private void Answered()
    {
        Taken();
        SendNext();
    }

    private void Taken()
    {
        m_IsSending = false;
        m_Waiting.Dequeue();
        if (m_Dropped > 0)
        {
            Log.Warning($"[Analytics] - {m_Dropped} events were dropped while the server took none.");
            m_Dropped = 0;
        }
    }

    private void Hold(TimeSpan wait)
    {
        m_IsSending = false;
        m_HeldUntil = Time.RealtimeSinceStartup + wait.TotalSeconds;
        Log.Info(
            $"[Analytics] - The server takes no more events for {wait.TotalSeconds:0} s; {m_Waiting.Count} wait until then."
        );
        server.After(wait.TotalSeconds, SendNext);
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
