namespace Corvane.Pallor.App;

/// <summary>A start-up step that is done within the call that executes it.</summary>
public abstract class AbstractStartupStep : AbstractCommand
{
    protected abstract void Run(PallorApplication app);

    protected sealed override void ExecuteActual()
    {
        Run(Application);
        CompleteCommand();
    }
}
