using System.Buffers;
using System.IO.Pipelines;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Data.Sqlite;
using Microsoft.Net.Http.Headers;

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
    /// again. Null when the client has gone.
    /// </summary>
    /// <param name="session">The ticket of the session that sends it, once it has been checked; null for none.</param>
    /// <exception cref="Refusal">
    /// The body is too large, or it waited too long for room (503), or its room has been given to another since it
    /// fell behind (429): the answer then says when to ask again.
    /// </exception>
    public async Task<ReadOnlySequence<byte>?> TakeBody(
        HttpContext context,
        int maxBytes = MAX_BODY_BYTES,
        string? session = null
    )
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
        var room = await budget.TakeAsync(
            ClientLimits.AddressOf(context),
            session,
            declared ?? maxBytes,
            !proxies.IsUnbounded(context),
            context.RequestAborted
        );
        if (room == null)
        {
            if (context.RequestAborted.IsCancellationRequested)
            {
                return null;
            }

            throw Busy(context, FailureEnum.SERVER_BUSY, "The server is busy; try again shortly.");
        }

        // The room, and the chunks that hold the body, go back once the answer has been sent. A body that comes too
        // slowly is ended by the web server, which holds it to the same lowest rate.
        context.Response.RegisterForDispose(room);
        using var reading = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, room.PushedOut);
        try
        {
            await room.ReadAsync(context.Request.Body, declared, reading.Token);
            room.IsWhole = true;
        }
        catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
        {
            throw Busy(context, FailureEnum.TOO_MANY_ATTEMPTS, ClientLimits.REFUSAL);
        }

        var content = room.Content;
        context.Request.Body = PipeReader.Create(content).AsStream();
        return content;
    }

    /// <summary>Refuses a body that does not say that it is the contract's JSON, which a browser may send anywhere.</summary>
    public static void RequireJson(HttpRequest request) =>
        Refusal.Unless(
            MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
                && type.MediaType.Equals(Wire.CONTENT_TYPE, StringComparison.OrdinalIgnoreCase),
            FailureEnum.UNSUPPORTED_CONTENT_TYPE,
            $"The request's content type must be {Wire.CONTENT_TYPE}."
        );

    // The connection is closed after the answer, so that what its client has sent of the body is not read.
    private static Refusal Busy(HttpContext context, FailureEnum code, string message)
    {
        context.Response.Headers.Connection = "close";
        ClientLimits.SayWhenAgain(context, BodyBudget.LongestWait);
        return new Refusal(code, message);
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
                RequireJson(context.Request);
                string? session = caller.Length == 0 ? null : context.Request.Headers[Wire.TICKET_HEADER].ToString();
                if (await TakeBody(context, maxBodyBytes, session) is not { } body)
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
            FailureEnum.SERVER_BUSY => StatusCodes.Status503ServiceUnavailable,
            FailureEnum.UNSUPPORTED_CONTENT_TYPE => StatusCodes.Status415UnsupportedMediaType,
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
                int status = exception is BadHttpRequestException { StatusCode: StatusCodes.Status408RequestTimeout }
                    ? StatusCodes.Status408RequestTimeout
                    : StatusOf(failure.Code);
                await Send(context, Wire.CONTENT_TYPE, Wire.Write(failure), status);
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
            case BadHttpRequestException { StatusCode: StatusCodes.Status408RequestTimeout }:
                return new(FailureEnum.INVALID_PARAMS, "The request came too slowly.");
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
