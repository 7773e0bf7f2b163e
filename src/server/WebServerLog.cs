using Microsoft.Extensions.Logging;

namespace Corvane.Pallor.Server;

/// <summary>
/// Puts the web server's own warnings and errors in the server's log, through its <see cref="FailureLog"/>, so that
/// one that every connection of a flood meets is written once and then counted.
/// </summary>
internal sealed class WebServerLog(FailureLog failures) : ILoggerProvider
{
    // What the host says of its own start, such as an address that another program holds, the server says itself.
    private const string WEB_SERVER = "Microsoft.AspNetCore.Server.Kestrel";

    public ILogger CreateLogger(string categoryName) =>
        categoryName.StartsWith(WEB_SERVER, StringComparison.Ordinal) ? new Logger(failures, categoryName) : s_Silent;

    public void Dispose() { }

    private static readonly ILogger s_Silent = Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;

    private sealed class Logger(FailureLog failures, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning && logLevel != LogLevel.None;

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        )
        {
            if (IsEnabled(logLevel))
            {
                failures.AddWarning(category, eventId.Id, formatter(state, exception), exception);
            }
        }
    }
}
