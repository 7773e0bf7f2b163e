using System.Text;
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Online;

/// <summary>
/// Events on their way to the server, sent one at a time and in order. One that the server refuses for now waits, with
/// every one after it, for as long as the server asks. They wait in a file of the device folder until the server has
/// answered, so that what one launch could not send goes at the next chance of a later one. At most
/// <see cref="MAX_WAITING_EVENTS"/> wait; newer ones past them are dropped and counted in the log.
/// </summary>
/// <param name="label">Names the events in the log.</param>
internal sealed class EventOutbox(
    ServerConnection server,
    Operation<EventReport, Done> operation,
    string fileName,
    string label
)
{
    /// <summary>
    /// Some minutes of brisk play past the server's limit. A client address shares its limit with every device behind
    /// it, so one device may have to wait for the others.
    /// </summary>
    public const int MAX_WAITING_EVENTS = 500;

    // The file is a log: a line for each event that joins, and a mark each time that the first of them has gone, has
    // been sent, or has been refused for now.
    private const string GONE = "-";
    private const string SENT = "~";
    private const string REFUSED = "=";

    // Twice what the events that may wait can take, with their marks; a larger file is not one of ours.
    private const long MAX_FILE_BYTES = 8L * 1024 * 1024;

    private readonly Queue<Entry> m_Waiting = new();
    private bool m_IsLoaded;
    private bool m_IsSending;
    private double m_HeldUntil;
    private int m_Dropped;
    private int m_GoneLines;

    private string FilePath => Path.Combine(Device.PersistentDataPath, fileName);

    private bool IsHeld => Time.RealtimeSinceStartup < m_HeldUntil;

    /// <param name="account">
    /// The account that the event is written to, if any: it goes only with a session of that account, and is dropped
    /// once the device is logged in to another.
    /// </param>
    /// <param name="settled">
    /// Called once the server has taken the event (with null), refused it for good (with why), or once it waits to be
    /// sent later (with null).
    /// </param>
    public void Add(EventReport report, string? account, Action<Failure?>? settled = null)
    {
        Load();
        if (m_Waiting.Count >= MAX_WAITING_EVENTS)
        {
            if (m_Dropped++ == 0)
            {
                Log.Warning(
                    $"[{label}] - {MAX_WAITING_EVENTS} events wait for the server, so newer ones are dropped until it takes them."
                );
            }

            settled?.Invoke(null);
            return;
        }

        var entry = new Entry(new(report, account)) { Settled = settled };
        m_Waiting.Enqueue(entry);
        Append(Encoding.UTF8.GetString(Wire.Write(entry.Stored)));
        if (IsHeld)
        {
            entry.Settle(null);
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

        if (IsHeld || !DropThoseOfOtherAccounts() || !m_Waiting.TryPeek(out var next))
        {
            return;
        }

        m_IsSending = true;
        Append(SENT);
        server.Send(operation, next.Stored.Event, _ => Answered(null), Answered, lane: this, onLater: Hold);
    }

    // False while the first waits for a session of its account.
    private bool DropThoseOfOtherAccounts()
    {
        int dropped = 0;
        while (m_Waiting.TryPeek(out var next) && next.Stored.Account is { } account)
        {
            if (server.Session == null)
            {
                return false;
            }

            if (server.Session.AccountID == account)
            {
                break;
            }

            Taken().Settle(null);
            dropped++;
        }

        if (dropped > 0)
        {
            Log.Warning($"[{label}] - {dropped} events of an account that this device has left were dropped.");
        }

        return true;
    }

    // An event that the server has taken, or refused for good, as a malformed one.
    private void Answered(Failure? failure)
    {
        Taken().Settle(failure);
        SendNext();
    }

    private Entry Taken()
    {
        m_IsSending = false;
        var entry = m_Waiting.Dequeue();
        if (m_Waiting.Count == 0)
        {
            m_GoneLines = 0;
            Try(() => FileUtil.DeleteFileIfExists(FilePath));
        }
        else if (++m_GoneLines > m_Waiting.Count + MAX_WAITING_EVENTS / 10)
        {
            Rewrite();
        }
        else
        {
            Append(GONE);
        }

        if (m_Dropped > 0)
        {
            Log.Warning($"[{label}] - {m_Dropped} events were dropped while the server took none.");
            m_Dropped = 0;
        }

        return entry;
    }

    private void Hold(TimeSpan wait)
    {
        m_IsSending = false;
        Append(REFUSED);
        m_HeldUntil = Time.RealtimeSinceStartup + wait.TotalSeconds;
        Log.Info(
            $"[{label}] - The server takes no more events for {wait.TotalSeconds:0} s; {m_Waiting.Count} wait until then."
        );
        // A caller told may record another event at once.
        foreach (var entry in m_Waiting.ToList())
        {
            entry.Settle(null);
        }

        server.After(wait.TotalSeconds, SendNext);
    }

    // What an earlier launch left waiting comes first.
    private void Load()
    {
        if (m_IsLoaded)
        {
            return;
        }

        m_IsLoaded = true;
        var file = new FileInfo(FilePath);
        int skipped = 0;
        bool wasSent = false;
        bool wasRefused = false;
        Try(() =>
        {
            if (!file.Exists)
            {
                return;
            }

            if (file.Length > MAX_FILE_BYTES)
            {
                throw new IOException($"{file.Length} bytes are more than events that wait can take.");
            }

            foreach (string line in File.ReadLines(file.FullName))
            {
                switch (line)
                {
                    case GONE:
                        m_Waiting.TryDequeue(out _);
                        wasSent = wasRefused = false;
                        break;
                    case SENT:
                        wasSent = true;
                        break;
                    case REFUSED:
                        (wasSent, wasRefused) = (false, true);
                        break;
                    default:
                        if (Wire.Read<WaitingEvent>(Encoding.UTF8.GetBytes(line)) is not { } stored)
                        {
                            skipped++;
                        }
                        else if (m_Waiting.Count < MAX_WAITING_EVENTS)
                        {
                            m_Waiting.Enqueue(new(stored));
                        }
                        else
                        {
                            m_Dropped++;
                        }

                        break;
                }
            }
        });
        // The answer to the event sent as the program closed was lost. At its first try, which is how the last event of
        // a launch goes, the server has most likely taken it, as when a launch ends within the program. One that the
        // server had refused for now was most likely refused again, and goes again.
        if (wasSent && !wasRefused && m_Waiting.TryDequeue(out _))
        {
            Log.Info($"[{label}] - The event sent as the last launch ended is taken as received.");
        }

        if (skipped > 0)
        {
            Log.Warning($"[{label}] - {skipped} lines of the events that wait cannot be read, and are dropped.");
        }

        if (m_Waiting.Count > 0)
        {
            Log.Info($"[{label}] - {m_Waiting.Count} events of an earlier launch wait for the server.");
        }

        Rewrite();
    }

    private void Append(string line) => Try(() => File.AppendAllText(FilePath, line + "\n"));

    private void Rewrite()
    {
        m_GoneLines = 0;
        Try(() =>
        {
            if (m_Waiting.Count == 0)
            {
                FileUtil.DeleteFileIfExists(FilePath);
                return;
            }

            var text = new StringBuilder();
            foreach (var entry in m_Waiting)
            {
                text.Append(Encoding.UTF8.GetString(Wire.Write(entry.Stored))).Append('\n');
            }

            FileUtil.WriteAtomically(FilePath, Encoding.UTF8.GetBytes(text.ToString()));
        });
    }

    // The events still go while the file is out of reach; only a later launch would miss them.
    private void Try(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[{label}] - The events that wait cannot be kept on disk: {exception.Message}");
        }
    }

    /// <summary>An event as it waits on disk.</summary>
    private sealed record WaitingEvent(EventReport Event, string? Account = null);

    private sealed class Entry(WaitingEvent stored)
    {
        public WaitingEvent Stored => stored;

        public Action<Failure?>? Settled { get; set; }

        public void Settle(Failure? failure)
        {
            var settled = Settled;
            Settled = null;
            settled?.Invoke(failure);
        }
    }
}
