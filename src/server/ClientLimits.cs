using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.DependencyInjection;

namespace Corvane.Pallor.Server;

/// <summary>Counts requests per client address, and refuses those over a limit with the contract's error.</summary>
internal static class ClientLimits
{
    public const string PASSWORD_LOGIN = "password-login";
    public const string REGISTRATION = "registration";
    public const string RECOVERY_MAIL = "recovery-mail";
    public const string ANALYTICS = "analytics";
    public const string PLAYER_EVENTS = "player-events";
    public const string ORDER = "order";
    public const string SHOP_WORK = "shop-work";

    /// <summary>The window of <see cref="PerSessionPerMinute"/>.</summary>
    public static readonly TimeSpan SessionEventsWindow = TimeSpan.FromMinutes(1);

    public const string REFUSAL = "Too many requests from this address; try again later.";

    // A window's count falls a segment at a time, so a refused client may be served again a segment later.
    private const int SEGMENTS_PER_WINDOW = 6;

    private static readonly TimeSpan s_Minute = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan s_Hour = TimeSpan.FromHours(1);
    private static readonly TimeSpan s_WorkWait = TimeSpan.FromSeconds(2);

    public static void AddClientLimits(this IServiceCollection services, ServerLimits limits) =>
        services.AddRateLimiter(options =>
        {
            Dictionary<string, TimeSpan> segments = [];
            Add(PASSWORD_LOGIN, limits.PasswordLoginsPerHour, s_Hour);
            Add(REGISTRATION, limits.RegistrationsPerHour, s_Hour);
            Add(RECOVERY_MAIL, limits.RecoveryMailsPerHour, s_Hour);
            Add(ANALYTICS, limits.AnalyticsEventsPerMinute, s_Minute);
            Add(PLAYER_EVENTS, limits.PlayerEventsPerMinute, s_Minute);
            Add(ORDER, limits.OrdersPerHour, s_Hour);
            options.AddPolicy(
                SHOP_WORK,
                context =>
                    RateLimitPartition.GetConcurrencyLimiter(
                        AddressOf(context),
                        _ =>
                            new()
                            {
                                PermitLimit = limits.ShopWorkAtOnce,
                                QueueLimit = limits.ShopWorkWaiting,
                                QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
                            }
                    )
            );
            options.OnRejected = (rejected, _) => Refuse(rejected.HttpContext, rejected.Lease, segments);

            void Add(string policy, int permits, TimeSpan window)
            {
                segments[policy] = window / SEGMENTS_PER_WINDOW;
                options.AddPolicy(
                    policy,
                    context =>
                        RateLimitPartition.GetSlidingWindowLimiter(AddressOf(context), _ => Window(permits, window))
                );
            }
        });

    /// <summary>Counts per client address, in a window that slides a segment at a time.</summary>
    public static PartitionedRateLimiter<HttpContext> PerAddress(int permits, TimeSpan window) =>
        PartitionedRateLimiter.Create<HttpContext, string>(context =>
            RateLimitPartition.GetSlidingWindowLimiter(AddressOf(context), _ => Window(permits, window))
        );

    /// <summary>
    /// A limit on what one session may do in a minute, whichever addresses it comes from. Its handler takes a turn
    /// once the session has been checked, so only live sessions are counted.
    /// </summary>
    public static PartitionedRateLimiter<HttpContext> PerSessionPerMinute(int permits) =>
        PartitionedRateLimiter.Create<HttpContext, string>(context =>
            RateLimitPartition.GetSlidingWindowLimiter(
                Secrets.HashToken(context.Request.Headers[Wire.TICKET_HEADER].ToString()),
                _ => Window(permits, SessionEventsWindow)
            )
        );

    /// <summary>Refuses a request over a limit whose window is given, and says when to ask again.</summary>
    /// <exception cref="Refusal">Always.</exception>
    public static void Refuse(HttpContext context, TimeSpan window)
    {
        SayWhenAgain(context, window / SEGMENTS_PER_WINDOW);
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

    private static SlidingWindowRateLimiterOptions Window(int permits, TimeSpan window) =>
        new()
        {
            PermitLimit = permits,
            Window = window,
            SegmentsPerWindow = SEGMENTS_PER_WINDOW,
            QueueLimit = 0,
        };

    /// <summary>Says in the answer when to ask again.</summary>
    public static void SayWhenAgain(HttpContext context, TimeSpan wait) =>
        context.Response.Headers.RetryAfter = ((int)Math.Ceiling(wait.TotalSeconds)).ToString(
            CultureInfo.InvariantCulture
        );

    private static ValueTask Refuse(HttpContext context, RateLimitLease lease, Dictionary<string, TimeSpan> segments)
    {
        if (
            lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter)
            || context.GetEndpoint()?.Metadata.GetMetadata<EnableRateLimitingAttribute>()?.PolicyName is { } policy
                && segments.TryGetValue(policy, out retryAfter)
        )
        {
            // A sliding window's lease does not say when to come back, so the answer names the next segment.
            SayWhenAgain(context, retryAfter);
        }
        else
        {
            // Work that others of the address have waiting is done within moments.
            SayWhenAgain(context, s_WorkWait);
        }

        return new(
            Api.Send(
                context,
                Wire.CONTENT_TYPE,
                Wire.Write(new Failure(FailureEnum.TOO_MANY_ATTEMPTS, REFUSAL)),
                StatusCodes.Status429TooManyRequests
            )
        );
    }
}
