/*
 * Records the player's consent from one of two buttons, both of which end in Answer. The base
 * class supplies the texts and legal links, and this class adds the agree and close buttons.
 */
using static Corvane.Pallor.Services.TrackingConstants;

namespace Corvane.Pallor.UIStore;

/// <summary>Asks whether the player is 13 or older and agrees to targeted ads; closing it is a refusal.</summary>
public sealed class ErrorAgeController()
    : AbstractConsentController<ErrorAgeContent>(
        ContentGroupConstants.UGUI_ERROR,
        "ErrorAge_VProc.prefab",
        "CP_GDPR_IMPORTANT_HEADER",
        "CP_GDPR_CONSENT_MESSAGE"
    )
{
    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        Content.AgreeText.Text = Copy("CP_GDPR_CONSENT_AGREE_BUTTON");
        Listen(Content.AgreeButton, () => Answer(GDPRConsentEnum.AGREED, EVENT_GDPR_AGE_CONSENT_GIVEN));
        Listen(Content.CloseButton, () => Answer(GDPRConsentEnum.DENIED, EVENT_GDPR_AGE_CONSENT_DENIED));
        TrackingManager.Track(EVENT_GDPR_AGE);
    }

    /// <summary>
    /// Stores the answer before tracking and closing. Each answer tracks its own event and then the
    /// shared completion event, so a refusal counts as completed too.
    /// </summary>
    private void Answer(GDPRConsentEnum answer, string trackingEvent)
    {
        User.GDPRConsentStatus = answer;
        TrackingManager.Track(trackingEvent);
        TrackingManager.Track(EVENT_GDPR_AGE_COMPLETE);
        Dismiss();
    }
}
