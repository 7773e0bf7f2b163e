namespace Corvane.Pallor.Services;

/// <summary>Base of the data and backend commands, which carry a label and a colour for log lines.</summary>
public abstract class AbstractLogCommand : AbstractParentCommand
{
    protected abstract string LogColor { get; }
    protected abstract string LogPrefix { get; }

    /// <summary>Silent in a released build.</summary>
    protected void Log(string msg) { }

    /// <summary>Silent in a released build.</summary>
    protected void LogError(string msg) { }
}
