using Microsoft.Data.Sqlite;

namespace Corvane.Pallor.Server;

/// <summary>
/// Routes the contract's operations to their handlers: reads the request, checks the session and turns a refusal into
/// its answer.
/// </summary>
internal sealed class Api(IEndpointRouteBuilder routes, Sessions sessions, FailureLog failures)
{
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
    public void ForPlayer<TRequest, TAnswer>(
        Operation<TRequest, TAnswer> operation,
        Func<string, TRequest, TAnswer> handle,
        string? limit = null
    )
        where TRequest : class => ForPlayer(operation, (accountID, request, _) => handle(accountID, request), limit);

    public void ForPlayer<TRequest, TAnswer>(
        Operation<TRequest, TAnswer> operation,
        Func<string, TRequest, HttpContext, TAnswer> handle,
        string? limit = null
    )
        where TRequest : class =>
        OpenAsync(
            operation,
            (request, context) =>
                Task.FromResult(
                    handle(sessions.RequireAccount(context.Request.Headers[Wire.TICKET_HEADER]), request, context)
                ),
            limit
        );

    public void OpenAsync<TRequest, TAnswer>(
        Operation<TRequest, TAnswer> operation,
        Func<TRequest, HttpContext, Task<TAnswer>> handle,
        string? limit = null
    )
        where TRequest : class =>
        Post(
            operation.Path,
            async context =>
            {
                using var body = new MemoryStream();
                await context.Request.Body.CopyToAsync(body, context.RequestAborted);
                var request =
                    Wire.Read<TRequest>(body.ToArray())
                    ?? throw new Refusal(FailureEnum.INVALID_PARAMS, "The request is malformed.");
                await Send(context, Wire.CONTENT_TYPE, Wire.Write(await handle(request, context)));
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
