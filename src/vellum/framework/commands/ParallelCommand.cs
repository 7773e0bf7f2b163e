/*
 * Starts its commands in one loop and counts their completions down; the last one completes the
 * whole. Each command is subscribed to before it is executed, so one that completes at once is
 * counted too. Disposing this command also disposes the disposable ones it was given, finished or
 * not.
 */
namespace Vellum.Framework;

/// <summary>Runs commands all at once and completes when the last of them has.</summary>
public class ParallelCommand(ICollection<ICommand> subCommands) : AbstractCommand
{
    private readonly ICollection<ICommand> m_SubCommands = subCommands;
    private int m_SubCommandsRemaining = subCommands.Count;

    public ParallelCommand()
        : this([]) { }

    public void AddCommand(ICommand command)
    {
        // Add before executing: the count starts again from the whole collection.
        m_SubCommands.Add(command);
        m_SubCommandsRemaining = m_SubCommands.Count;
    }

    protected override void ExecuteActual()
    {
        // With no commands, no completion would arrive to end it.
        if (m_SubCommands.Count == 0)
        {
            CompleteCommand();
            return;
        }
        foreach (var command in m_SubCommands)
        {
            command.OnComplete += HandleSubCommandComplete;
            command.Execute();
        }
    }

    protected override void DisposeSelf()
    {
        foreach (var command in m_SubCommands)
            (command as IDisposable)?.Dispose();
        base.DisposeSelf();
    }

    private void HandleSubCommandComplete(object? sender, EventArgs e)
    {
        (sender as ICommand)?.OnComplete -= HandleSubCommandComplete;
        if (--m_SubCommandsRemaining <= 0)
            CompleteCommand();
    }
}
