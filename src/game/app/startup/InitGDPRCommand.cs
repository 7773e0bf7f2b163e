namespace Corvane.Pallor.App;

/// <summary>Asks for the privacy consent and the player's age, each only while it is unanswered.</summary>
public sealed class InitGDPRCommand : AbstractCommand
{
    protected override void ExecuteActual() => ProcessSteps();

    private void ProcessSteps()
    {
        if (IsDisposed)
            return;
        var app = PallorApplication.Instance;
        if (app.UserVO.GDPRPrivacyConsentStatus != GDPRConsentEnum.AGREED)
        {
            app.ShowFeatureIfNetworkIsConnected(
                "CP_MODAL_OFFLINE_PRIVACY_TITLE",
                "CP_MODAL_OFFLINE_PRIVACY_BODY",
                () => Ask(new ErrorPrivacyConsentController())
            );
        }
        else if (app.UserVO.GDPRConsentStatus == GDPRConsentEnum.NOT_ANSWERED)
        {
            Ask(new ErrorAgeController());
        }
        else
        {
            app.TrackingManager.TrackEvent("EVENT_INIT_GDPR_COMPLETE");
            CompleteCommand();
        }
    }

    private void Ask(AbstractContentController question) =>
        PallorApplication.Instance.ContentManager.Show(question, forceShow: true).OnPlayOutComplete += (_, _) =>
            ProcessSteps();
}
