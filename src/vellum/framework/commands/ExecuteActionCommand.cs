namespace Vellum.Framework;

/// <summary>Runs a callback as one step of a sequence.</summary>
public sealed class ExecuteActionCommand(Action action) : AbstractCommand
{
    private Action? m_Action = action;

    protected override void ExecuteActual()
    {
        m_Action?.Invoke();
        CompleteCommand();
    }

    protected override void DisposeSelf()
    {
        m_Action = null;
        base.DisposeSelf();
    }
}
