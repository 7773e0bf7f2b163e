/*
 * Builds the application-wide messages and hands them to app.ShowGenericError. The quit and the
 * insufficient-soup messages keep the returned controller in a field that marks them as open:
 * while it is set, a further call returns at once, and the button handlers set it back to null.
 * The offline, missing-data and restart messages keep no such mark, so every call asks for a
 * message again.
 */
namespace Corvane.Pallor.App;

/// <summary>The messages that belong to the application as a whole and not to any one screen.</summary>
internal sealed class SharedDialogs(PallorApplication app)
{
    private const string MISSING_DATA_BODY =
        "WE'RE UNABLE TO DOWNLOAD THE DATA REQUIRED TO LET YOU TO PLAY THIS EPISODE WITH THE CHARACTER YOU'VE SELECTED, PLEASE CHECK YOUR CONNECTION AND TRY AGAIN.";

    /// <summary>
    /// Set from ShowQuit until one of its two buttons is pressed. A new button on that message has
    /// to clear it too, or later ShowQuit calls would return without showing anything.
    /// </summary>
    private ErrorGenericController? m_EndGameController;
    private ErrorGenericController? m_NoTallowSoupController;

    public void ShowQuit()
    {
        if (m_EndGameController is not null)
            return;
        // Stands after the guard, so a second quit request while the message is open does not
        // announce it again.
        Subscriber.Instance.Issue(SubscriberConstants.ANDROID_QUIT_DIALOG_SHOWING);
        var message = ErrorGenericDataVO
            .Create()
            .AddHeaderKey("CP_QUIT_HEADER")
            .AddMessageBodyKey("CP_QUIT_MESSAGE")
            .AddWhiteButtonWithCopy("CP_QUIT_YES_BUTTON", OnQuitYes)
            .AddBlackButtonWithCopy("CP_QUIT_NO_BUTTON", OnQuitNo);
        m_EndGameController = app.ShowGenericError(message, ContentGroupConstants.UGUI_ANDROID_QUIT);
    }

    public void ShowInsufficientTallowSoup(long cost)
    {
        if (m_NoTallowSoupController is not null)
            return;
        // Tracked after the guard as well: repeated attempts to buy while the message is open
        // count as one event.
        app.TrackingManager.TrackEvent(
            "EVENT_INSUFFICIENT_SOUP",
            new() { ["PROP_COST"] = cost, ["PROP_CURRENT_TALLOW_SOUP"] = app.UserVO.TallowSoup }
        );
        var message = ErrorGenericDataVO
            .Create()
            .AddHeaderKey("CP_INSUFFICIENT_FUNDS_HEADER")
            .AddMessageBodyKey("CP_INSUFFICIENT_FUNDS_MESSAGE")
            .AddTallowSoup(cost);
        message.ShouldShowUserTallowSoupDisplay = true;
        // Without a network the store button is left out, and the back button takes the white
        // style that the store button has otherwise. Both variants close through OnNoSoupClosed in
        // the end, which is what allows the message to be shown again.
        if (app.IsConnectedToNetwork)
            message
                .AddBlackButtonWithCopy("CP_INSUFFICIENT_FUNDS_BACK_BUTTON", OnNoSoupClosed)
                .AddWhiteButtonWithCopy("CP_INSUFFICIENT_FUNDS_STORE_BUTTON", OnNoSoupStore);
        else
            message.AddWhiteButtonWithCopy("CP_INSUFFICIENT_FUNDS_BACK_BUTTON", OnNoSoupClosed);
        m_NoTallowSoupController = app.ShowGenericError(message, ContentGroupConstants.UGUI_TALLOW_SOUP_ERROR);
    }

    public void ShowOffline(string titleKey, string bodyKey, Action? onContinueOffline)
    {
        var message = ErrorGenericDataVO
            .Create()
            .AddHeaderKey("CP_MODAL_OFFLINE_HEADER")
            .AddMessageTitleKey(titleKey)
            .AddMessageBodyKey(bodyKey)
            .AddWhiteButtonWithCopy("CP_MODAL_BUTTON_RETRY", app.RestartAppDueToNoConnectionRetry);
        // A null callback means that going on offline is not possible here, which leaves retry as
        // the only button.
        if (onContinueOffline is not null)
            message.AddBlackButtonWithCopy("CP_MODAL_BUTTON_CONTINUE", onContinueOffline);
        app.ShowGenericError(message, ContentGroupConstants.UGUI_NO_CONNECTION_ERROR);
    }

    /// <summary>
    /// Uses literal texts through the Raw methods, so nothing is looked up in the locale and no
    /// missing-copy markers can appear.
    /// </summary>
    public void ShowMissingData() =>
        app.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderRaw("MISSING DATA")
                .AddMessageTitleRaw("DOWNLOAD REQUIRED")
                .AddMessageBodyRaw(MISSING_DATA_BODY)
                .AddWhiteButtonRaw("OK", app.RestartAppDueToNoConnectionRetry)
        );

    public void ShowRestart(string titleKey) =>
        app.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderKey("CP_MODAL_RESTART_HEADER")
                .AddMessageTitleKey(titleKey)
                .AddMessageBodyKey("CP_MODAL_RESTART_BODY")
                .AddWhiteButtonWithCopy("CP_MODAL_BUTTON_OK", app.RestartApp)
        );

    private void OnQuitYes()
    {
        Runtime.Quit();
        // If the process is still running after Quit, the cleared mark lets ShowQuit open the
        // message again.
        m_EndGameController = null;
    }

    private void OnQuitNo()
    {
        // The counterpart of the showing event in ShowQuit: subscribers learn that the dialog is
        // going, and then the pending quit is withdrawn.
        Subscriber.Instance.Issue(SubscriberConstants.ANDROID_QUIT_DIALOG_HIDING);
        Runtime.CancelQuit();
        m_EndGameController = null;
    }

    private void OnNoSoupStore()
    {
        app.ContentManager.Show(new ModalInGameStoreController(true));
        // Going to the store counts as closing the message too, so the next purchase that is too
        // dear can bring it up again.
        OnNoSoupClosed();
    }

    private void OnNoSoupClosed() => m_NoTallowSoupController = null;
}
