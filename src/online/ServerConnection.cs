using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net;
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Online;

/// <summary>
/// Carries the clients' calls to the server and hands each its one answer, on the main thread and in a later frame. The
/// session and all that is unanswered end with the launch.
/// </summary>
internal sealed class ServerConnection(Func<Uri> address)
{
    private const double TIMEOUT_SECONDS = 15;

    private static readonly TimeSpan s_LeastWait = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan s_UsualWait = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan s_LongestWait = TimeSpan.FromHours(1);

    private readonly List<Call> m_Calls = [];
    private readonly Queue<(int Frame, Action Action)> m_Later = new();
    private readonly List<(double Time, Action Action)> m_Timers = [];
    private Pump? m_Pump;
    private int m_Launch;

    public LoginAnswer? Session { get; set; }

    public string Resolve(string path) => new Uri(address(), path).AbsoluteUri;

    /// <param name="lane">Calls that share a lane go out one after another, in order.</param>
    /// <param name="onLater">
    /// When given, a refusal for now (429, or 503 that says when to ask again) calls it with how long the server asks to be left alone, in place of
    /// <paramref name="onFailure"/>.
    /// </param>
    public void Send<TRequest, TAnswer>(
        Operation<TRequest, TAnswer> operation,
        TRequest request,
        Action<TAnswer> onSuccess,
        Action<Failure> onFailure,
        object? lane = null,
        Action<TimeSpan>? onLater = null
    )
        where TAnswer : class
    {
        Dictionary<string, string> headers = new() { ["Content-Type"] = Wire.CONTENT_TYPE };
        if (Session != null)
        {
            headers[Wire.TICKET_HEADER] = Session.Ticket;
        }

        byte[] body = Wire.Write(request);
        var call = new Call(() => new HttpTransfer(Resolve(operation.Path), body, headers), Answer, lane);
        m_Calls.Add(call);
        StartIfFirstInLane(call);
        KeepPumping();

        void Answer(HttpTransfer? transfer)
        {
            if (transfer is { Error: null } && Wire.Read<TAnswer>(transfer.Bytes) is { } answer)
            {
                onSuccess(answer);
                return;
            }

            if (onLater != null && IsPutOff(transfer))
            {
                onLater(RetryAfter(transfer));
                return;
            }

            var failure = Diagnose(transfer);
            onFailure(failure with { Message = $"{operation.Path}: {failure.Code}: {failure.Message}" });
        }
    }

    /// <summary>Whether a call of the lane is still to be answered in this launch.</summary>
    public bool IsBusy(object lane) => m_Calls.Exists(call => call.Lane == lane);

    /// <summary>
    /// Calls the action once the seconds have passed. Unlike an answer, it outlives the launch, for a client that does
    /// too: it comes in the next launch's frames.
    /// </summary>
    public void After(double seconds, Action action)
    {
        m_Timers.Add((Time.RealtimeSinceStartup + seconds, action));
        KeepPumping();
    }

    /// <summary>Calls the action once the seconds have passed, unless the launch has ended by then.</summary>
    public void AfterInLaunch(double seconds, Action action)
    {
        int launch = m_Launch;
        After(
            seconds,
            () =>
            {
                if (launch == m_Launch)
                {
                    action();
                }
            }
        );
    }

    /// <summary>For what a client can answer by itself, but must not answer within the call.</summary>
    public void InLaterFrame(Action action)
    {
        m_Later.Enqueue((Time.FrameCount, action));
        KeepPumping();
    }

    // A busy server says when to ask again; a proxy whose server is out of reach says nothing of the kind.
    private static bool IsPutOff([NotNullWhen(true)] HttpTransfer? transfer) =>
        transfer?.StatusCode == (int)HttpStatusCode.TooManyRequests
        || transfer?.StatusCode == (int)HttpStatusCode.ServiceUnavailable
            && transfer.ResponseHeaders.ContainsKey("Retry-After");

    // The header gives seconds or a date. Without one, as from a proxy's refusal, a minute is the usual window.
    private static TimeSpan RetryAfter(HttpTransfer transfer)
    {
        string? text = transfer.ResponseHeaders.GetValueOrDefault("Retry-After");
        var wait =
            text == null ? s_UsualWait
            : int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int seconds)
                ? TimeSpan.FromSeconds(seconds)
            : DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date)
                ? date.UtcDateTime - Time.UtcNow
            : s_UsualWait;
        return wait < s_LeastWait ? s_LeastWait
            : wait > s_LongestWait ? s_LongestWait
            : wait;
    }

    private static Failure Diagnose(HttpTransfer? transfer) =>
        transfer switch
        {
            null => new(FailureEnum.TIMED_OUT, "The server did not answer."),
            { StatusCode: 0, Error: { } error } => new(FailureEnum.UNREACHABLE, error),
            { Error: not null }
                when Wire.Read<Failure>(transfer.Bytes) is { Code: >= FailureEnum.INVALID_PARAMS } refusal => refusal,
            // Also from a proxy in front of the server, which answers in its own words.
            { StatusCode: (int)HttpStatusCode.RequestEntityTooLarge } => new(
                FailureEnum.REQUEST_TOO_LARGE,
                "The request is too large."
            ),

            _ => new(FailureEnum.BROKEN_ANSWER, $"The answer with status {transfer.StatusCode} cannot be read."),
        };

    private void StartIfFirstInLane(Call call)
    {
        if (call.Lane == null || m_Calls.Find(other => other.Lane == call.Lane) == call)
        {
            call.Start();
        }
    }

    private void KeepPumping()
    {
        if (m_Pump.IsAlive())
        {
            return;
        }

        var root = new SceneObject("[Server Connection]");
        root.KeepAcrossScenes();
        m_Pump = root.AddComponent<Pump>();
        m_Pump.Connection = this;
    }

    private void Deliver()
    {
        while (m_Later.TryPeek(out var later) && later.Frame < Time.FrameCount)
        {
            Log.Guard(m_Later.Dequeue().Action);
        }

        for (int i = 0; i < m_Timers.Count; i++)
        {
            if (m_Timers[i].Time <= Time.RealtimeSinceStartup)
            {
                var action = m_Timers[i].Action;
                m_Timers.RemoveAt(i--);
                Log.Guard(action);
            }
        }

        // An answer's handler may add calls, which go to the end and are not due yet.
        for (int i = 0; i < m_Calls.Count; i++)
        {
            if (m_Calls[i].IsDue)
            {
                Finish(m_Calls[i--]);
            }
        }
    }

    private void Finish(Call call)
    {
        m_Calls.Remove(call);
        if (call.Lane != null)
        {
            m_Calls.Find(other => other.Lane == call.Lane)?.Start();
        }

        Log.Guard(call.Finish);
    }

    private void EndLaunch()
    {
        m_Calls.ForEach(call => call.Abort());
        m_Calls.Clear();
        m_Later.Clear();
        Session = null;
        m_Launch++;
    }

    /// <summary>One request. Its answer is null when the time ran out.</summary>
    private sealed class Call(Func<HttpTransfer> start, Action<HttpTransfer?> answer, object? lane)
    {
        private readonly int m_Frame = Time.FrameCount;
        private readonly double m_Deadline = Time.RealtimeSinceStartup + TIMEOUT_SECONDS;
        private HttpTransfer? m_Transfer;

        public object? Lane => lane;

        public bool IsDue =>
            m_Frame < Time.FrameCount && (m_Transfer is { IsDone: true } || Time.RealtimeSinceStartup >= m_Deadline);

        public void Start() => m_Transfer ??= start();

        public void Abort() => m_Transfer?.Dispose();

        public void Finish()
        {
            var finished = m_Transfer is { IsDone: true } ? m_Transfer : null;
            Abort();
            answer(finished);
        }
    }

    /// <summary>Lives in the scene, so that the restart which tears the scene down also ends the launch here.</summary>
    private sealed class Pump : Component
    {
        public ServerConnection? Connection { get; set; }

        protected override void Update() => Connection?.Deliver();

        protected override void OnDestroy() => Connection?.EndLaunch();
    }
}
