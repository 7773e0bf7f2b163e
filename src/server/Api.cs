using System.Buffers;
using System.Diagnostics;
using System.IO.Pipelines;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Data.Sqlite;

namespace Corvane.Pallor.Server;

/// <summary>
/// Routes the contract's operations to their handlers: checks the session, reads the request and turns a refusal into
/// its answer. A request's body is read only once the address's limit and the session have let it through, only up to
/// what its operation needs, and only in room that the <see cref="BodyBudget"/> gives it.
/// </summary>
internal sealed class Api(
    IEndpointRouteBuilder routes,
    Sessions sessions,
    BodyBudget budget,
    ForwardingProxies proxies,
    FailureLog failures
)
{
    /// <summary>What a request's body may hold, unless its operation says otherwise: a few names and values.</summary>
    public const int MAX_BODY_BYTES = 16 * 1024;

    private const int SQLITE_FULL = 13;

    // A body must arrive at least this fast, after a grace for the first bytes, or its connection is closed.
    private const int SLOWEST_BODY_BYTES_PER_SECOND = 32 * 1024;
    private static readonly TimeSpan s_BodyGrace = TimeSpan.FromSeconds(5);

    // A body that has waited longer than this for its room is refused unread, as is one that has lost its room to a
    // fairer claim, and its client told to wait as long again before it asks again.
    private static readonly TimeSpan s_LongestWait = TimeSpan.FromSeconds(5);

    /// <summary>An operation that anyone may call.</summary>
    /// <param name="limit">The policy of <see cref="ClientLimits"/> that counts its calls, if any.</param>
    public void Open<TRequest, TAnswer>(
        Operation<TRequest, TAnswer> operation,
        Func<TRequest, TAnswer> handle,
        string? limit = null
    )
        where TRequest : class => OpenAsync(operation, (request, _) => Task.FromResult(handle(request)), limit);

    /// <summary>An operation on the caller's own account, whose id the handler is given.</summary>
    /// <param name="maxBodyBytes">What the request's body may hold.</param>
    public void ForPlayer<TRequest, TAnswer>(
        Operation<TRequest, TAnswer> operation,
        Func<string, TRequest, TAnswer> handle,
        string? limit = null,
        int maxBodyBytes = MAX_BODY_BYTES
    )
        where TRequest : class =>
        ForPlayer(operation, (accountID, request, _) => handle(accountID, request), limit, maxBodyBytes);

    public void ForPlayer<TRequest, TAnswer>(
        Operation<TRequest, TAnswer> operation,
        Func<string, TRequest, HttpContext, TAnswer> handle,
        string? limit = null,
        int maxBodyBytes = MAX_BODY_BYTES
    )
        where TRequest : class =>
        Route(
            operation,
            context => sessions.RequireAccount(context.Request.Headers[Wire.TICKET_HEADER]),
            (accountID, request, context) => Task.FromResult(handle(accountID, request, context)),
            limit,
            maxBodyBytes
        );

    public void OpenAsync<TRequest, TAnswer>(
        Operation<TRequest, TAnswer> operation,
        Func<TRequest, HttpContext, Task<TAnswer>> handle,
        string? limit = null
    )
        where TRequest : class =>
        Route(operation, _ => "", (_, request, context) => handle(request, context), limit, MAX_BODY_BYTES);

    /// <summary>
    /// Reads the request's body whole, at most the bytes given, and leaves it in the request for the handler to read
    /// again. Null when the client has gone, or when the body came too slowly, and the connection is closed.
    /// </summary>
    /// <exception cref="Refusal">
    /// The body is too large, or it waited too long for room, or its room has been given to a fairer claim: the answer
    /// then says when to ask again.
    /// </exception>
    public async Task<ReadOnlySequence<byte>?> TakeBody(HttpContext context, int maxBytes = MAX_BODY_BYTES)
    {
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } bound)
        {
            bound.MaxRequestBodySize = maxBytes;
        }

        long? declared = context.Request.ContentLength;
        Refusal.Unless(
            declared is null || declared <= maxBytes,
            FailureEnum.REQUEST_TOO_LARGE,
            "The request is too large."
        );
        long asked = Stopwatch.GetTimestamp();
        if (
            await budget.TakeAsync(
                ClientLimits.AddressOf(context),
                declared ?? maxBytes,
                isBounded: !proxies.IsUnbounded(context),
                context.RequestAborted
            )
            is not { } room
        )
        {
            return null;
        }

        // A client that waited so long has most likely gone, which would be seen only once its body had been read: when
        // a flood's clients all go, the server would read each of their bodies in turn. Its connection is closed
        // unanswered, since an answer would cost as much again for each of them.
        if (Stopwatch.GetElapsedTime(asked) > s_LongestWait)
        {
            room.Dispose();
            context.Abort();
            return null;
        }

        // The room, and the chunks that hold the body, go back once the answer has been sent.
        context.Response.RegisterForDispose(room);
        using var reading = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, room.PushedOut);
        reading.CancelAfter(
            s_BodyGrace + TimeSpan.FromSeconds((double)(declared ?? maxBytes) / SLOWEST_BODY_BYTES_PER_SECOND)
        );
        try
        {
            await room.ReadAsync(context.Request.Body, declared, reading.Token);
        }
        catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
        {
            if (room.PushedOut.IsCancellationRequested)
            {
                throw Busy(context);
            }

            context.Abort();
            return null;
        }

        var content = room.Content;
        context.Request.Body = PipeReader.Create(content).AsStream();
        return content;
    }

    // The connection is closed after the answer, so that what its client has sent meanwhile is not read.
    private static Refusal Busy(HttpContext context)
    {
        context.Response.Headers.Connection = "close";
        ClientLimits.SayWhenAgain(context, s_LongestWait);
        return new Refusal(FailureEnum.TOO_MANY_ATTEMPTS, ClientLimits.REFUSAL);
    }

    private void Route<TRequest, TAnswer>(
        Operation<TRequest, TAnswer> operation,
        Func<HttpContext, string> admit,
        Func<string, TRequest, HttpContext, Task<TAnswer>> handle,
        string? limit,
        int maxBodyBytes
    )
        where TRequest : class =>
        Post(
            operation.Path,
            async context =>
            {
                string caller = admit(context);
                if (await TakeBody(context, maxBodyBytes) is not { } body)
                {
                    return;
                }

                var request =
                    Wire.Read<TRequest>(body)
                    ?? throw new Refusal(FailureEnum.INVALID_PARAMS, "The request is malformed.");
                await Send(context, Wire.CONTENT_TYPE, Wire.Write(await handle(caller, request, context)));
            },
            limit
        );

    public IEndpointConventionBuilder Get(string pattern, RequestDelegate handle, string? limit = null) =>
        Limited(routes.MapGet(pattern, Guarded(handle)), limit);

    public void Post(string pattern, RequestDelegate handle, string? limit = null) =>
        Limited(routes.MapPost(pattern, Guarded(handle)), limit);

    public static async Task Send(
        HttpContext context,
        string contentType,
        byte[] body,
        int status = StatusCodes.Status200OK
    )
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = contentType;
        context.Response.ContentLength = body.Length;
        await context.Response.Body.WriteAsync(body, context.RequestAborted);
    }

    private static IEndpointConventionBuilder Limited(IEndpointConventionBuilder endpoint, string? limit) =>
        limit == null ? endpoint : endpoint.RequireRateLimiting(limit);

    private static int StatusOf(FailureEnum code) =>
        code switch
        {
            FailureEnum.NOT_AUTHENTICATED or FailureEnum.INVALID_SESSION_TICKET => StatusCodes.Status401Unauthorized,
            FailureEnum.ACCESS_DENIED => StatusCodes.Status403Forbidden,
            FailureEnum.NOT_FOUND => StatusCodes.Status404NotFound,
            FailureEnum.REQUEST_TOO_LARGE => StatusCodes.Status413PayloadTooLarge,
            FailureEnum.TOO_MANY_ATTEMPTS => StatusCodes.Status429TooManyRequests,
            FailureEnum.SERVER_ERROR => StatusCodes.Status500InternalServerError,
            FailureEnum.STORAGE_FULL => StatusCodes.Status507InsufficientStorage,
            _ => StatusCodes.Status400BadRequest,
        };

    private RequestDelegate Guarded(RequestDelegate handle) =>
        async context =>
        {
            try
            {
                await handle(context);
            }
            catch (Exception exception)
                when (!context.RequestAborted.IsCancellationRequested && !context.Response.HasStarted)
            {
                var failure = Describe(exception, context);
                await Send(context, Wire.CONTENT_TYPE, Wire.Write(failure), StatusOf(failure.Code));
            }
        };

    // Paths with parameters are one kind, so that a client cannot make ever more of them.
    private static string KindOf(HttpContext context) =>
        (context.GetEndpoint() as RouteEndpoint)?.RoutePattern.RawText ?? "";

    private Failure Describe(Exception exception, HttpContext context)
    {
        switch (exception)
        {
            case Refusal refusal:
                return refusal.Failure;
            case BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge }:
                return new(FailureEnum.REQUEST_TOO_LARGE, "The request is too large.");
            case BadHttpRequestException or InvalidDataException:
                return new(FailureEnum.INVALID_PARAMS, "The request is malformed.");
            // A transaction that the disk could not take is undone whole; the margin should have kept it from this.
            case SqliteException { SqliteErrorCode: SQLITE_FULL }:
                failures.Add(KindOf(context), context.Request.Path, exception);
                return new(FailureEnum.STORAGE_FULL, DiskRoom.REFUSAL);
            default:
                failures.Add(KindOf(context), context.Request.Path, exception);
                return new(FailureEnum.SERVER_ERROR, "The server could not do that.");
        }
    }
}
