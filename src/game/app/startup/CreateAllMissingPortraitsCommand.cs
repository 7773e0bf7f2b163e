namespace Corvane.Pallor.App;

/// <summary>Renders the character portraits that are missing or out of date.</summary>
public sealed class CreateAllMissingPortraitsCommand : AbstractCommand
{
    private GameTimer? m_GameTimer;

    protected override void ExecuteActual()
    {
        // The models pose on the game's clock, which otherwise exists only during a run.
        if (GameTimer.Instance is null)
        {
            GameTimer.CreateInstance();
            m_GameTimer = GameTimer.Instance!;
            m_GameTimer.Start();
        }
        CharacterPortraitUtil.CreateAllMissingPortraits(CompleteCommand);
    }

    protected override void CompleteCommand()
    {
        Janitor.SafeDispose(m_GameTimer);
        base.CompleteCommand();
    }

    protected override void DisposeSelf()
    {
        Janitor.SafeDispose(m_GameTimer);
        base.DisposeSelf();
    }
}
