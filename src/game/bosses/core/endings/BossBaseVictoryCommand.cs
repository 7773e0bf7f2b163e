namespace Corvane.Pallor.Bosses;

/// <summary>An ending in which the character has lost: loads the result cards while it plays, and can be skipped.</summary>
public abstract class BossBaseVictoryCommand : BossBaseCommand
{
    private const float END_WAIT_DURATION = 0.5f;

    private PromptGameOverController? m_GameOverController;

    protected override void ExecuteActual()
    {
        m_GameOverController = new PromptGameOverController(new GameOverVO { DidPlayerWin = false });
        m_GameOverController.OnBeginShowingCards += HandleSkip;
        Application.ContentManager.Show(m_GameOverController, false);
    }

    /// <summary>Lets the last pose sink in, then starts the cards.</summary>
    protected void ShowGameOverAfterPause() => Wait(END_WAIT_DURATION, ShowGameOver);

    protected override void DisposeSelf()
    {
        ReleasePrompt();
        base.DisposeSelf();
    }

    private void ShowGameOver()
    {
        ReleasePrompt()?.BeginShowingCards();
        CompleteCommand();
    }

    private void HandleSkip()
    {
        ReleasePrompt();
        CompleteCommand();
    }

    private PromptGameOverController? ReleasePrompt()
    {
        var prompt = m_GameOverController;
        m_GameOverController = null;
        prompt?.OnBeginShowingCards -= HandleSkip;
        return prompt;
    }
}
