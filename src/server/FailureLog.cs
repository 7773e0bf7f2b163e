using Microsoft.Data.Sqlite;

namespace Corvane.Pallor.Server;

/// <summary>
/// Writes the first fault of each kind of request in full, and after that only how often it has recurred, at most once
/// every few minutes: a fault that every request meets, such as a full disk, must not fill the disk faster.
/// </summary>
internal sealed class FailureLog(Action<string> write, Func<DateTimeOffset> now) : IDisposable
{
    private static readonly TimeSpan s_CountInterval = TimeSpan.FromMinutes(10);

    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, Tally> m_Tallies = [];

    /// <param name="route">The kind of request: the pattern of its path.</param>
    public void Add(string route, string path, Exception exception) =>
        Add(
            $"{route} {exception.GetType().FullName} {(exception as SqliteException)?.SqliteErrorCode ?? exception.HResult}",
            route,
            exception.Message,
            $"[SERVER] - {path} failed: {exception}"
        );

    /// <summary>A warning or error of the web server's own, such as a connection that it could not serve.</summary>
    /// <param name="source">What logged it, such as the web server's connections.</param>
    public void AddWarning(string source, int eventID, string message, Exception? exception) =>
        Add(
            $"{source} {eventID}",
            source,
            message,
            $"[SERVER] - {source}: {message}{(exception == null ? "" : $" {exception}")}"
        );

    private void Add(string kind, string route, string message, string first)
    {
        string? line = null;
        lock (m_Lock)
        {
            var time = now();
            if (!m_Tallies.TryGetValue(kind, out var tally))
            {
                m_Tallies[kind] = new(route, message, 0, time);
                line = first;
            }
            else if (time - tally.Since >= s_CountInterval)
            {
                m_Tallies[kind] = tally with { Count = 0, Since = time };
                line = Summary(tally with { Count = tally.Count + 1 });
            }
            else
            {
                m_Tallies[kind] = tally with { Count = tally.Count + 1 };
            }
        }

        Write(line);
    }

    /// <summary>Writes what has been counted and not yet written.</summary>
    public void Dispose()
    {
        List<string> lines;
        lock (m_Lock)
        {
            lines = [.. m_Tallies.Values.Where(tally => tally.Count > 0).Select(Summary)];
            m_Tallies.Clear();
        }

        lines.ForEach(Write);
    }

    private static string Summary(Tally tally) =>
        $"[SERVER] - {tally.Route} failed {tally.Count} more time{(tally.Count == 1 ? "" : "s")} since {tally.Since:u} as before: {tally.Message}";

    // A log that cannot be written is no reason to fail the request as well.
    private void Write(string? line)
    {
        if (line == null)
        {
            return;
        }

        try
        {
            write(line);
        }
        catch (IOException) { }
    }

    private sealed record Tally(string Route, string Message, int Count, DateTimeOffset Since);
}
