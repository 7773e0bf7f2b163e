using System.Text;
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Online;

/// <summary>
/// Events on their way to the server, sent one at a time and in order. One that the server refuses for now waits, with
/// every one after it, for as long as the server asks, and one that cannot reach the server, or whose answer is lost,
/// waits a while and goes again. They wait in a file of the device folder until the server has taken them, so that what
/// one launch could not send goes at the next chance of a later one. Each carries an id of its own, by which the server
/// keeps it once however often it comes. At most <see cref="MAX_WAITING_EVENTS"/> wait; newer ones past them are
/// dropped and counted in the log.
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

    // The file is a log: a line for each event that joins, and a mark each time that the first of them has gone.
    // Earlier versions also marked each time that it was sent, or refused for now.
    private const string GONE = "-";
    private const string SENT = "~";
    private const string REFUSED = "=";

    // How long an event that did not reach the server waits before it goes again, at first and at most: a server that
    // is down is asked again at once when it is back, and one that stays down is not asked every few seconds.
    private const double FIRST_RETRY_SECONDS = 5;
    private const double LONGEST_RETRY_SECONDS = 120;

    // Twice what the events that may wait can take, with their marks; a larger file is not one of ours.
    private const long MAX_FILE_BYTES = 8L * 1024 * 1024;

    private readonly Queue<Entry> m_Waiting = new();
    private bool m_IsLoaded;
    private bool m_IsSending;
    private double m_HeldUntil;
    private int m_Dropped;
    private int m_GoneLines;
    private double m_RetrySeconds = FIRST_RETRY_SECONDS;

    private string FilePath => Path.Combine(Device.PersistentDataPath, fileName);

    private bool IsHeld => Time.RealtimeSinceStartup < m_HeldUntil;

    /// <param name="account">
    /// The account that the event is written to, if any: it goes only with a session of that account, and is dropped
    /// once the device is logged in to another.
    /// </param>
    /// <param name="settled">
    /// Called once the server has taken the event (with null), refused it for good (with why), or once it waits to be
    /// sent later (with null, or with why when the session that it went with has ended).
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

        var entry = new Entry(new(report with { ID = NewID() }, account)) { Settled = settled };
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

        // A launch that ended before the answer came leaves the event to go again: the server keeps it once.
        m_IsSending = false;
        if (IsHeld || !DropThoseOfOtherAccounts() || !m_Waiting.TryPeek(out var next))
        {
            return;
        }

        m_IsSending = true;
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

    // An event that the server has taken, or refused for good, as a malformed one, or one that has not reached it.
    private void Answered(Failure? failure)
    {
        if (failure != null && !IsForGood(failure))
        {
            Retry(failure);
            return;
        }

        m_RetrySeconds = FIRST_RETRY_SECONDS;
        Taken().Settle(failure);
        SendNext();
    }

    // Only the server's own refusal of the event itself says that it would refuse it again. Any other failure says
    // nothing of the event: the server was not reached, its answer did not come back or could not be read, it could not
    // store the event or was too busy to read it, or the session that the event went with has ended and a later one of its account takes it.
    private static bool IsForGood(Failure failure) =>
        failure.Code
            is >= FailureEnum.INVALID_PARAMS
                and not (
                    FailureEnum.NOT_AUTHENTICATED
                    or FailureEnum.INVALID_SESSION_TICKET
                    or FailureEnum.SERVER_ERROR
                    or FailureEnum.TOO_MANY_ATTEMPTS
                    or FailureEnum.SERVER_BUSY
                    or FailureEnum.STORAGE_FULL
                );

    private void Retry(Failure failure)
    {
        double wait = m_RetrySeconds;
        m_RetrySeconds = Math.Min(2 * m_RetrySeconds, LONGEST_RETRY_SECONDS);
        Log.Info($"[{label}] - {failure.Message}; {m_Waiting.Count} events wait, and go again in {wait:0} s.");
        bool hasSessionEnded = failure.Code is FailureEnum.NOT_AUTHENTICATED or FailureEnum.INVALID_SESSION_TICKET;
        Wait(wait, hasSessionEnded ? failure : null);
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
        Log.Info(
            $"[{label}] - The server takes no more events for {wait.TotalSeconds:0} s; {m_Waiting.Count} wait until then."
        );
        Wait(wait.TotalSeconds, firstFailure: null);
    }

    private void Wait(double seconds, Failure? firstFailure)
    {
        m_IsSending = false;
        m_HeldUntil = Time.RealtimeSinceStartup + seconds;
        // A caller told may record another event at once.
        var waiting = m_Waiting.ToList();
        for (int i = 0; i < waiting.Count; i++)
        {
            waiting[i].Settle(i == 0 ? firstFailure : null);
        }

        server.After(seconds, SendNext);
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
        // An earlier version gave events no id, and sent none twice: the answer to the one that it sent as the program
        // closed was lost, but at its first try, which is how the last event of a launch goes, the server has most
        // likely taken it. One that the server had refused for now was most likely refused again, and goes again.
        if (wasSent && !wasRefused && m_Waiting.TryPeek(out var first) && first.Stored.Event.ID == null)
        {
            m_Waiting.Dequeue();
            Log.Info($"[{label}] - The event sent as the last launch ended is taken as received.");
        }

        foreach (var entry in m_Waiting)
        {
            if (entry.Stored.Event.ID == null)
            {
                entry.Stored = entry.Stored with { Event = entry.Stored.Event with { ID = NewID() } };
            }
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

    private static string NewID() => Guid.NewGuid().ToString("N");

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
        public WaitingEvent Stored { get; set; } = stored;

        public Action<Failure?>? Settled { get; set; }

        public void Settle(Failure? failure)
        {
            var settled = Settled;
            Settled = null;
            settled?.Invoke(failure);
        }
    }
}
