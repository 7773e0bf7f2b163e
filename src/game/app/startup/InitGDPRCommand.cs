/*
 * Works as a loop over the player's stored answers: each question, once it has played out, leads
 * back to ProcessSteps, which looks at the answers afresh. The command completes only when consent
 * is agreed and the age question has some answer.
 */
namespace Corvane.Pallor.App;

/// <summary>Asks for the privacy consent and the player's age, each only while it is unanswered.</summary>
public sealed class InitGDPRCommand : AbstractCommand
{
    protected override void ExecuteActual() => ProcessSteps();

    private void ProcessSteps()
    {
        // A question can finish playing out after the command was disposed, and must not open the
        // next one.
        if (IsDisposed)
            return;
        if (User.GDPRPrivacyConsentStatus != GDPRConsentEnum.AGREED)
        {
            Application.ShowFeatureIfNetworkIsConnected(
                "CP_MODAL_OFFLINE_PRIVACY_TITLE",
                "CP_MODAL_OFFLINE_PRIVACY_BODY",
                () => Ask(new ErrorPrivacyConsentController())
            );
        }
        else if (User.GDPRConsentStatus == GDPRConsentEnum.NOT_ANSWERED)
        {
            Ask(new ErrorAgeController());
        }
        else
        {
            Application.TrackingManager.TrackEvent("EVENT_INIT_GDPR_COMPLETE");
            CompleteCommand();
        }
    }

    private void Ask(AbstractContentController question) =>
        Application.ContentManager.Show(question, forceShow: true).OnPlayOutComplete += (_, _) => ProcessSteps();
}
