/*
 * Works through a list of commands in order. StartNext takes the first one off the list,
 * subscribes to it and executes it; its completion comes back to HandleSubCommandComplete, which
 * notes a failure, releases the command and calls StartNext again, until the list is empty or a
 * failure ends the sequence. The sequence owns its commands: disposing it disposes the active and
 * the waiting ones.
 */
namespace Vellum.Framework;

/// <summary>Runs commands one after another, disposing each when it has completed.</summary>
public class SequentialCommand(List<ICommand> subCommands) : AbstractCommand, IConditionalCommand
{
    private readonly List<ICommand> m_SubCommands = subCommands;

    public SequentialCommand()
        : this([]) { }

    public ICommand? ActiveSubCommand { get; private set; }

    /// <summary>How many commands have not been started yet.</summary>
    public int Count => m_SubCommands.Count;

    public bool WasSuccessful { get; private set; }

    public bool WillStopOnFailedCommand { get; set; }

    public virtual void AppendCommand(ICommand command) => m_SubCommands.Add(command);

    public virtual void InsertCommand(int index, ICommand command) => m_SubCommands.Insert(index, command);

    /// <summary>Lets the active command run on but starts no other until the sequence is executed again.</summary>
    public virtual void StopSequence()
    {
        // Back to idle, so that StartNext refuses to go on and Execute, which acts only on an idle
        // command, can resume with what is left.
        if (State == CommandStateEnum.EXECUTING)
            State = CommandStateEnum.IDLE;
    }

    protected override void ExecuteActual()
    {
        WasSuccessful = true;
        StartNext();
    }

    protected override void DisposeSelf()
    {
        if (ActiveSubCommand is { } active)
            Release(active);
        ActiveSubCommand = null;
        foreach (var command in m_SubCommands)
            (command as IDisposable)?.Dispose();
        m_SubCommands.Clear();
        base.DisposeSelf();
    }

    private void StartNext()
    {
        if (State != CommandStateEnum.EXECUTING)
            return;
        if (m_SubCommands.Count == 0)
        {
            CompleteCommand();
            return;
        }
        var next = ActiveSubCommand = m_SubCommands[0];
        // Removed before Execute, because a command that completes at once calls StartNext again
        // from inside that call and would otherwise be started twice.
        m_SubCommands.RemoveAt(0);
        next.OnComplete += HandleSubCommandComplete;
        next.Execute();
    }

    private void HandleSubCommandComplete(object? sender, EventArgs e)
    {
        if (IsDisposed || sender is not ICommand command)
            return;
        // Read before Release, which disposes the command.
        if (command is IConditionalCommand { WasSuccessful: false })
            WasSuccessful = false;
        Release(command);
        if (WillStopOnFailedCommand && !WasSuccessful)
            CompleteCommand();
        else
            StartNext();
    }

    private void Release(ICommand command)
    {
        command.OnComplete -= HandleSubCommandComplete;
        (command as IDisposable)?.Dispose();
    }
}
