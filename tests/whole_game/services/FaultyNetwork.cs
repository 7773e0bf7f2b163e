using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Corvane.Pallor.WholeGame.Tests.Services;

/// <summary>
/// Stands in front of the server, counts its requests and spoils those that a test names. Its state is of shared types,
/// so a launch's script can change it too.
/// </summary>
public sealed class FaultyNetwork
{
    public const string FAIL = "fail";
    public const string HANG = "hang";
    public const string RUBBISH = "rubbish";

    /// <summary>The server does what it is asked, but its answer does not get back.</summary>
    public const string LOSE_ANSWER = "lose answer";

    /// <summary>The connection closes unanswered, as when nothing listens at the server's address.</summary>
    public const string CLOSE = "close";

    /// <summary>Too many requests: ask again in a second.</summary>
    public const string LATER = "later";

    /// <summary>The server is busy with others' bodies, and says when to ask again.</summary>
    public const string BUSY = "busy";

    private readonly ConcurrentDictionary<string, string> m_Faults = [];
    private readonly ConcurrentQueue<string> m_Requests = [];

    /// <summary>Too many requests: ask again in that many seconds.</summary>
    public static string Later(int seconds) => $"{LATER} {seconds}";

    /// <param name="fault">One of the constants, or the number of an error to answer with.</param>
    public void Spoil(string pathPrefix, string fault) => m_Faults[pathPrefix] = fault;

    public void Mend() => m_Faults.Clear();

    public int Count(string pathPrefix) =>
        m_Requests.Count(path => path.StartsWith(pathPrefix, StringComparison.Ordinal));

    public Task Handle(HttpContext context, RequestDelegate next)
    {
        string path = context.Request.Path.Value!;
        m_Requests.Enqueue(path);
        return m_Faults.FirstOrDefault(entry => path.StartsWith(entry.Key, StringComparison.Ordinal)).Value switch
        {
            null => next(context),
            FAIL => Answer(context, StatusCodes.Status503ServiceUnavailable, ""),
            HANG => Task.Delay(Timeout.Infinite, context.RequestAborted),
            RUBBISH => Answer(context, StatusCodes.Status200OK, "<html>Please log in to the hotel's network</html>"),
            LOSE_ANSWER => LoseAnswer(context, next),
            LATER => Later(context, "1"),
            { } later when later.StartsWith($"{LATER} ", StringComparison.Ordinal) => Later(
                context,
                later[(LATER.Length + 1)..]
            ),
            BUSY => Busy(context),
            CLOSE => Close(context),
            var code => Answer(context, StatusCodes.Status400BadRequest, $$"""{"code":{{code}},"message":"refused"}"""),
        };
    }

    private static async Task LoseAnswer(HttpContext context, RequestDelegate next)
    {
        context.Response.Body = Stream.Null;
        await next(context);
        context.Abort();
    }

    private static Task Close(HttpContext context)
    {
        context.Abort();
        return Task.CompletedTask;
    }

    private static Task Later(HttpContext context, string seconds)
    {
        context.Response.Headers.RetryAfter = seconds;
        return Answer(context, StatusCodes.Status429TooManyRequests, """{"code":2002,"message":"later"}""");
    }

    private static Task Busy(HttpContext context)
    {
        context.Response.Headers.RetryAfter = "5";
        return Answer(context, StatusCodes.Status503ServiceUnavailable, """{"code":2008,"message":"busy"}""");
    }

    private static Task Answer(HttpContext context, int status, string body)
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsync(body);
    }
}
