namespace Corvane.Pallor.App;

/// <summary>Puts the loader in front of a screen that is loading, and completes when it has faded in.</summary>
public sealed class ShowLoaderCommand(ContentLoadProgress? contentLoadProgress) : AbstractCommand
{
    protected override void ExecuteActual() => Application.GenericLoader.Show(contentLoadProgress, CompleteCommand);
}
