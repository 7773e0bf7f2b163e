namespace Vellum.Framework;

/// <summary>Where a command is in its life.</summary>
public enum CommandStateEnum
{
    IDLE,
    EXECUTING,
    COMPLETE,
    DISPOSED,
}

/// <summary>An operation that is started once and reports when it has ended.</summary>
public interface ICommand
{
    event EventHandler? OnComplete;

    CommandStateEnum State { get; }

    void Execute();
}
