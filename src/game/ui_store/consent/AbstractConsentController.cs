/*
 * Fills in the header, message and link texts of a consent screen and opens the two legal pages in
 * response to their buttons. A derived screen supplies the copy keys through the constructor and
 * adds its own buttons after calling the base InitAfterPrefabLoadComplete.
 */
using static Corvane.Pallor.Services.TrackingConstants;

namespace Corvane.Pallor.UIStore;

/// <summary>Base of the screens that link to the privacy policy and the terms of service.</summary>
public abstract class AbstractConsentController<TContent>(
    string contentGroupID,
    string contentPrefabID,
    string headerKey,
    string messageKey
) : AbstractPanelController<TContent>(contentGroupID, contentPrefabID, LibraryConstants.CORE_UI)
    where TContent : AbstractConsentContent
{
    /// <summary>
    /// Read at the moment of a click, so a screen that overrides it has its own events tracked for
    /// both links.
    /// </summary>
    protected virtual (string Policy, string Terms) LinkEvents =>
        (EVENT_GDPR_DATA_PRIVACY_PRIVACY, EVENT_GDPR_DATA_PRIVACY_TOS);

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        Content.HeaderText.Text = Copy(headerKey);
        Content.MessageText.Text = Copy(messageKey);
        Content.PrivacyPolicyText.Text = Copy("CP_GDPR_PRIVACY_POLICY");
        Content.TOSText.Text = Copy("CP_GDPR_TERMS_OF_SERVICE");
        // The address is looked up inside the handler, and so at each click, not when the screen
        // loads.
        Listen(
            Content.PrivacyPolicyButton,
            () => Open(Application.AppDataVO.Launch.PrivacyPolicyURL, LinkEvents.Policy)
        );
        Listen(Content.TOSButton, () => Open(Application.AppDataVO.Launch.TOSURL, LinkEvents.Terms));
    }

    private static void Open(string url, string trackingEvent)
    {
        TrackingManager.Track(trackingEvent);
        Device.OpenUrl(url);
    }
}
