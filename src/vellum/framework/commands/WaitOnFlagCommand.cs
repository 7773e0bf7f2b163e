/*
 * Asks the condition at each update of its own handle and completes when it returns true.
 */
namespace Vellum.Framework;

/// <summary>Completes at the first update at which a condition holds; never inside its own execution.</summary>
public sealed class WaitOnFlagCommand(Func<bool> func) : AbstractCommand
{
    private Func<bool>? m_Func = func;
    private UpdateHandle? m_UpdateHandle;

    protected override void ExecuteActual() =>
        m_UpdateHandle = UpdateHandle.Create("Wait On Flag").AddOnUpdateCallback(HandleOnUpdate);

    protected override void CompleteCommand()
    {
        // Without this, a command kept alive after completion would complete again at each later
        // update at which the condition holds.
        m_UpdateHandle?.OnUpdate -= HandleOnUpdate;
        base.CompleteCommand();
    }

    protected override void DisposeSelf()
    {
        m_Func = null;
        Janitor.SafeDispose(m_UpdateHandle);
        m_UpdateHandle = null;
        base.DisposeSelf();
    }

    private void HandleOnUpdate(object? sender, EventArgs e)
    {
        if (m_Func?.Invoke() == true)
            CompleteCommand();
    }
}
