using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Corvane.Pallor.Server;

/// <summary>
/// Counts requests per client address, on the server's clock, and refuses those over a limit with the contract's error
/// and when to ask again.
/// </summary>
internal sealed class ClientLimits
{
    public const string PASSWORD_LOGIN = "password-login";
    public const string REGISTRATION = "registration";
    public const string RECOVERY_MAIL = "recovery-mail";
    public const string ANALYTICS = "analytics";
    public const string PLAYER_EVENTS = "player-events";
    public const string ORDER = "order";
    public const string SHOP_WORK = "shop-work";

    /// <summary>The window of what one session may write.</summary>
    public static readonly TimeSpan SessionEventsWindow = TimeSpan.FromMinutes(1);

    public const string REFUSAL = "Too many requests from this address; try again later.";

    private static readonly TimeSpan s_Minute = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan s_Hour = TimeSpan.FromHours(1);
    private static readonly TimeSpan s_WorkWait = TimeSpan.FromSeconds(2);

    private readonly Dictionary<string, AddressLimit> m_Windows;
    private readonly WorkQueues m_ShopWork;

    public ClientLimits(ServerLimits limits, TimeProvider time)
    {
        m_Windows = new()
        {
            [PASSWORD_LOGIN] = new(limits.PasswordLoginsPerHour, s_Hour, time),
            [REGISTRATION] = new(limits.RegistrationsPerHour, s_Hour, time),
            [RECOVERY_MAIL] = new(limits.RecoveryMailsPerHour, s_Hour, time),
            [ANALYTICS] = new(limits.AnalyticsEventsPerMinute, s_Minute, time),
            [PLAYER_EVENTS] = new(limits.PlayerEventsPerMinute, s_Minute, time),
            [ORDER] = new(limits.OrdersPerHour, s_Hour, time),
        };
        m_ShopWork = new(limits.ShopWorkAtOnce, limits.ShopWorkWaiting);
    }

    /// <summary>
    /// Has the handler run only when the limit that the policy names lets the request through, before anything of the
    /// request is read; a refused one is answered with 429 and when to ask again.
    /// </summary>
    public RequestDelegate Limit(string policy, RequestDelegate handle) =>
        policy == SHOP_WORK
            ? context => DoShopWork(context, handle)
            : context =>
            {
                m_Windows[policy].TakeTurn(context);
                return handle(context);
            };

    /// <summary>
    /// A limit on what one session may do in a minute, whichever addresses it comes from. Its handler takes a turn
    /// once the session has been checked, so only live sessions are counted.
    /// </summary>
    public static SlidingWindows PerSessionPerMinute(int permits, TimeProvider time) =>
        new(permits, SessionEventsWindow, time);

    /// <summary>Takes a turn of the request's session.</summary>
    /// <exception cref="Refusal">The session has had its turns; the answer says when to ask again.</exception>
    public static void TakeSessionTurn(SlidingWindows perSession, HttpContext context)
    {
        if (!perSession.TryTake(Secrets.HashToken(context.Request.Headers[Wire.TICKET_HEADER].ToString())))
        {
            Refuse(context, perSession.Window);
        }
    }

    /// <summary>Refuses a request over a limit whose window is given, and says when to ask again.</summary>
    /// <exception cref="Refusal">Always.</exception>
    public static void Refuse(HttpContext context, TimeSpan window)
    {
        // A window's count falls a segment at a time, so a refused client may be served again a segment later.
        SayWhenAgain(context, window / SlidingWindows.SEGMENTS);
        throw new Refusal(FailureEnum.TOO_MANY_ATTEMPTS, REFUSAL);
    }

    /// <summary>The client's address, as the limits count it. A host on IPv6 usually has a whole /64 to itself.</summary>
    public static string AddressOf(HttpContext context) => AddressOf(context.Connection.RemoteIpAddress);

    public static string AddressOf(IPAddress? client) =>
        client switch
        {
            null => "",
            { IsIPv4MappedToIPv6: true } address => address.MapToIPv4().ToString(),
            { AddressFamily: AddressFamily.InterNetworkV6 } address => new IPAddress([
                .. address.GetAddressBytes()[..8],
                .. new byte[8],
            ]).ToString(),
            var address => address.ToString(),
        };

    /// <summary>Says in the answer when to ask again.</summary>
    public static void SayWhenAgain(HttpContext context, TimeSpan wait) =>
        context.Response.Headers.RetryAfter = ((int)Math.Ceiling(wait.TotalSeconds)).ToString(
            CultureInfo.InvariantCulture
        );

    private async Task DoShopWork(HttpContext context, RequestDelegate handle)
    {
        IDisposable? turn;
        try
        {
            turn = await m_ShopWork.EnterAsync(AddressOf(context), context.RequestAborted);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            return;
        }

        if (turn == null)
        {
            // Work that others of the address have waiting is done within moments.
            SayWhenAgain(context, s_WorkWait);
            throw new Refusal(FailureEnum.TOO_MANY_ATTEMPTS, REFUSAL);
        }

        using (turn)
        {
            await handle(context);
        }
    }
}
