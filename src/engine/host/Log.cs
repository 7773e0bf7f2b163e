namespace Corvane.Engine.Host;

/// <summary>How serious a line of the log is.</summary>
public enum LogLevelEnum
{
    INFO,
    WARNING,
    ERROR,
}

/// <summary>The engine's log, which the host writes.</summary>
public static class Log
{
    internal static Action<LogLevelEnum, string> Sink { get; set; } = (_, line) => Console.Error.WriteLine(line);

    public static void Info(string message) => Sink(LogLevelEnum.INFO, message);

    public static void Warning(string message) => Sink(LogLevelEnum.WARNING, message);

    public static void Error(string message) => Sink(LogLevelEnum.ERROR, message);

    public static void Exception(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback whose failure must be logged but must not end the frame.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
