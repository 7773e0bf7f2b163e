namespace Vellum.Framework;

/// <summary>Base of asynchronous operations: runs once, raises <see cref="OnComplete"/> and then disposes itself.</summary>
public abstract class AbstractCommand : VAbstractDisposable, ICommand
{
    public event EventHandler? OnComplete;

    public CommandStateEnum State { get; protected set; }

    /// <summary>An owner that reads results after completion turns this off.</summary>
    public bool WillDisposeOnComplete { get; set; } = true;

    public virtual void Execute()
    {
        if (State != CommandStateEnum.IDLE)
            return;
        State = CommandStateEnum.EXECUTING;
        ExecuteActual();
    }

    /// <summary>The work, which ends, at once or later, by calling <see cref="CompleteCommand"/>.</summary>
    protected abstract void ExecuteActual();

    protected virtual void CompleteCommand()
    {
        if (State == CommandStateEnum.DISPOSED)
            return;
        State = CommandStateEnum.COMPLETE;
        OnComplete.Dispatch(this);
        if (WillDisposeOnComplete)
            Dispose();
    }

    protected override void DisposeSelf()
    {
        State = CommandStateEnum.DISPOSED;
        OnComplete = null;
        base.DisposeSelf();
    }
}
