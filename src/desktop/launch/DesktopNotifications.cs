/*
 * Keeps one timer per notification id; when it fires, a thread-pool callback starts notify-send
 * with the title and message. Setting an id again replaces its timer, and Dispose drops those
 * still waiting.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Corvane.Pallor.Desktop;

/// <summary>Shows reminders through the desktop's notify-send, for as long as the program runs.</summary>
public sealed class DesktopNotifications : INotificationService, IDisposable
{
    private const string PROGRAM_NAME = "notify-send";

    private readonly Dictionary<int, Timer> m_Pending = [];
    private readonly string m_Program;

    private DesktopNotifications(string program) => m_Program = program;

    /// <summary>Null on a desktop that has no such program.</summary>
    public static DesktopNotifications? TryCreate()
    {
        string[] folders =
            System
                .Environment.GetEnvironmentVariable("PATH")
                ?.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            ?? [];
        // The first match in PATH order wins; only its existence is checked, so starting it may
        // still fail in Show.
        return folders.Select(folder => Path.Combine(folder, PROGRAM_NAME)).FirstOrDefault(File.Exists) is { } program
            ? new(program)
            : null;
    }

    public void SetNotification(LocalNotification notification)
    {
        // Overwriting the entry alone would leave the old timer able to fire beside the new one.
        CancelPendingNotification(notification.ID);
        // An infinite period makes it fire once; the spent timer stays in the dictionary until
        // replaced, cancelled or disposed.
        m_Pending[notification.ID] = new Timer(_ => Show(notification), null, notification.DelayMs, Timeout.Infinite);
    }

    public void CancelPendingNotification(int id)
    {
        if (m_Pending.Remove(id, out var timer))
        {
            timer.Dispose();
        }
    }

    /// <summary>The desktop takes a notification down by itself.</summary>
    public void ClearShowingNotifications() { }

    public void Dispose()
    {
        foreach (var timer in m_Pending.Values)
        {
            timer.Dispose();
        }
    }

    private void Show(LocalNotification notification)
    {
        try
        {
            // The "--" keeps a title such as "-50%" from being read as an option. Disposing frees
            // the handle without waiting for the program.
            using var process = Process.Start(
                m_Program,
                [$"--app-name={notification.PackageID}", "--", notification.Title, notification.Message]
            );
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"[Notifications] - A reminder cannot be shown: {exception.Message}");
        }
    }
}
