namespace Corvane.Pallor.App;

/// <summary>Takes the loader away, and completes when it has faded out.</summary>
public sealed class HideLoaderCommand(ContentLoadProgress? contentLoadProgress) : AbstractCommand
{
    protected override void ExecuteActual() => Application.GenericLoader.Hide(contentLoadProgress, CompleteCommand);
}
