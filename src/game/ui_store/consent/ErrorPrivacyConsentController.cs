/*
 * Shows the consent screen in the error group and records the player's agreement. Once the prefab
 * has loaded, the button is labelled and wired and the showing is tracked; a press tracks the
 * acceptance, stores AGREED on the user and dismisses the screen.
 */
using static Corvane.Pallor.Services.TrackingConstants;

namespace Corvane.Pallor.UIStore;

/// <summary>Asks a new player to accept the privacy policy and the terms; there is no way to decline.</summary>
public sealed class ErrorPrivacyConsentController()
    : AbstractConsentController<ErrorPrivacyConsentContent>(
        ContentGroupConstants.UGUI_ERROR,
        "ErrorPrivacyConsent_VProc.prefab",
        "CP_GDPR_POLICY_HEADER",
        "CP_GDPR_POLICY_MESSAGE"
    )
{
    protected override (string Policy, string Terms) LinkEvents =>
        (EVENT_GDPR_PRIVACY_CONSENT_PRIVACY, EVENT_GDPR_PRIVACY_CONSENT_TOS);

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        Content.AcceptText.Text = Copy("CP_GDPR_POLICY_ACCEPT_BUTTON");
        Listen(Content.AcceptButton, Accept);
        TrackingManager.Track(EVENT_GDPR_PRIVACY_CONSENT);
    }

    private void Accept()
    {
        TrackingManager.Track(EVENT_GDPR_PRIVACY_CONSENT_ACCEPTED);
        // Written before the dismissal, so that whatever reacts to the screen's end already reads
        // AGREED.
        User.GDPRPrivacyConsentStatus = GDPRConsentEnum.AGREED;
        Dismiss();
    }
}
