/*
 * Completes at once for a player who has seen the letter; otherwise it shows the letter and waits
 * for the continue click, which records it as seen.
 */
namespace Corvane.Pallor.App;

/// <summary>Shows the story letter to a player who has not read it yet.</summary>
public sealed class ShowOsricFenwickPromptCommand : AbstractCommand
{
    private PromptOsricMessageController? m_Controller;

    protected override void ExecuteActual()
    {
        if (User.HasSeenOsricFenwickPrompt)
        {
            CompleteCommand();
            return;
        }
        m_Controller = Application.ContentManager.Show(new PromptOsricMessageController());
        m_Controller.OnContinueClicked += HandleContinue;
    }

    protected override void DisposeSelf()
    {
        // The controller is null when the letter was skipped, and then there is nothing to detach.
        m_Controller?.OnContinueClicked -= HandleContinue;
        m_Controller = null;
        base.DisposeSelf();
    }

    private void HandleContinue()
    {
        User.HasSeenOsricFenwickPrompt = true;
        CompleteCommand();
    }
}
