/*
 * Shows the data-privacy prompt and compares the consent held at its opening with the consent held
 * at Done. The change button hands over to the age screen and takes clicks again afterwards. Done
 * closes the prompt if the two match and restarts the app if they differ.
 */
using static Corvane.Pallor.Services.TrackingConstants;

namespace Corvane.Pallor.UIStore;

/// <summary>Lets the player change the answer on age and ads; a changed answer takes effect through a restart.</summary>
public sealed class PromptDataPrivacyController()
    : AbstractConsentController<PromptDataPrivacyContent>(
        ContentGroupConstants.UGUI_PROMPT,
        "PromptDataPrivacy_VProc.prefab",
        "CP_GDPR_SETTINGS_HEADER",
        "CP_GDPR_SETTINGS_MESSAGE"
    )
{
    private GDPRConsentEnum m_LaunchConsent;

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        // Taken once at opening, so changes that end on the first answer again count as no change
        // and cause no restart.
        m_LaunchConsent = User.GDPRConsentStatus;
        Content.ChangeConsentText.Text = Copy("CP_GDPR_SETTINGS_CONSENT_BUTTON");
        Content.DoneText.Text = Copy("CP_GDPR_SETTINGS_DONE_BUTTON");
        Listen(Content.ChangeConsentButton, ChangeConsent);
        Listen(Content.DoneButton, HandleOnDone);
        TrackingManager.Track(EVENT_GDPR_DATA_PRIVACY);
    }

    private void ChangeConsent()
    {
        TrackingManager.Track(EVENT_GDPR_DATA_PRIVACY_CHANGE_CONSENT);
        // The buttons stay dead while the age screen is up, so it cannot be opened twice.
        RemoveListeners();
        Application.ContentManager.Show(new ErrorAgeController()).OnPlayOutComplete += (_, _) => AddListeners();
    }

    private void HandleOnDone()
    {
        RemoveListeners();
        if (User.GDPRConsentStatus == m_LaunchConsent)
            ClearSelf();
        else
            Application.RestartAppDueToGDPRChange();
    }
}
