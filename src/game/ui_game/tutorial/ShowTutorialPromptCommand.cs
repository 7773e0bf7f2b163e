/*
 * Completes at once if the user or the local settings say that the tutorial was seen. Otherwise it
 * shows the prompt and completes on OnTutorialComplete, which is raised after a skip as well as
 * after the last page.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>Holds back the first run until the player has been through the tutorial.</summary>
public sealed class ShowTutorialPromptCommand : AbstractCommand
{
    private PromptTutorialController? m_Controller;

    protected override void ExecuteActual()
    {
        if (User.HasSeenTutorialPrompt || Application.LocalSettingsVO.HasTutorialBeenShown)
        {
            CompleteCommand();
            return;
        }
        m_Controller = new PromptTutorialController();
        m_Controller.OnTutorialComplete += CompleteCommand;
        Application.ContentManager.Show(m_Controller);
    }

    protected override void DisposeSelf()
    {
        m_Controller?.OnTutorialComplete -= CompleteCommand;
        m_Controller = null;
        base.DisposeSelf();
    }
}
