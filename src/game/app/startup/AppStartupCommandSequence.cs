namespace Corvane.Pallor.App;

/// <summary>What follows the tap on the title: the story letter, any missing portraits, then the main menu.</summary>
public sealed class AppStartupCommandSequence : VAbstractDisposable
{
    private SequentialCommand? m_CommandSequence;

    public void Execute()
    {
        m_CommandSequence = new SequentialCommand([
            new ShowOsricFenwickPromptCommand(),
            new CreateAllMissingPortraitsCommand(),
        ]);
        m_CommandSequence.OnComplete += (_, _) => Application.GoToMainMenu();
        m_CommandSequence.Execute();
    }

    protected override void DisposeSelf()
    {
        m_CommandSequence?.Dispose();
        base.DisposeSelf();
    }
}
