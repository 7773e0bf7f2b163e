namespace Corvane.Pallor.App;

/// <summary>Shows the story letter to a player who has not read it yet.</summary>
public sealed class ShowOsricFenwickPromptCommand : AbstractCommand
{
    private PromptOsricMessageController? m_Controller;

    protected override void ExecuteActual()
    {
        var app = PallorApplication.Instance;
        if (app.UserVO.HasSeenOsricFenwickPrompt)
        {
            CompleteCommand();
            return;
        }
        m_Controller = app.ContentManager.Show(new PromptOsricMessageController());
        m_Controller.OnContinueClicked += HandleContinue;
    }

    protected override void DisposeSelf()
    {
        m_Controller?.OnContinueClicked -= HandleContinue;
        m_Controller = null;
        base.DisposeSelf();
    }

    private void HandleContinue()
    {
        PallorApplication.Instance.UserVO.HasSeenOsricFenwickPrompt = true;
        CompleteCommand();
    }
}
