/*
 * Compares the running build with two versions from the app data and completes only when neither
 * prompt is due or the player declines the optional one. Check is the centre: it is run at the
 * start and again whenever the player comes back from the store page. HandleReturn and
 * StopAwaitingReturn make sure that one return leads to one new check.
 */
namespace Corvane.Pallor.App;

/// <summary>Stops a build below the required version, and offers an update to one below the recommended version.</summary>
public sealed class CheckBuildNumbersCommand : AbstractCommand
{
    protected override void ExecuteActual() => Check();

    protected override void DisposeSelf()
    {
        StopAwaitingReturn();
        base.DisposeSelf();
    }

    private static bool IsBuildBelow(string? version)
    {
        // A version that cannot be parsed counts as not below, so a malformed value in the app
        // data lets the player through and leaves only a warning in the log.
        try
        {
            return BuildNumberPlugin.CompareBuildNumbers(Application.BuildNumber, version ?? "") < 0;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            Log.Warning(
                $"[APP STARTUP] - Cannot compare build {Application.BuildNumber} with the version \"{version}\"."
            );
            return false;
        }
    }

    private static ErrorGenericDataVO Message(string headerKey, string titleKey, string bodyKey, Action onUpdate) =>
        ErrorGenericDataVO
            .Create()
            .AddHeaderKey(headerKey)
            .AddMessageTitleKey(titleKey)
            .AddMessageBodyKey(bodyKey)
            .AddWhiteButtonWithCopy("CP_MODAL_UPDATE_BUTTON_UPDATE", onUpdate);

    private void Check()
    {
        // The two sets of keys are the other way round from their names, and served texts rely on that.
        var launch = Application.AppDataVO.Launch;
        // The required version is tested first because a build below both must get the prompt
        // without a way to decline. With build 1.2, required 1.3 and recommended 1.5, only the
        // first prompt appears.
        if (IsBuildBelow(launch.RequiredAppVersion))
            Application.ShowGenericError(
                Message(
                    "CP_MODAL_UPDATE_RECOMMENDED_HEADER",
                    "CP_MODAL_UPDATE_RECOMMENDED_TITLE",
                    "CP_MODAL_UPDATE_RECOMMENDED_BODY",
                    OpenStorePage
                )
            );
        else if (IsBuildBelow(launch.RecommendedAppVersion))
            Application.ShowGenericError(
                Message(
                        "CP_MODAL_UPDATE_REQUIRED_HEADER",
                        "CP_MODAL_UPDATE_REQUIRED_TITLE",
                        "CP_MODAL_UPDATE_REQUIRED_BODY",
                        Accept
                    )
                    .AddBlackButtonWithCopy("CP_MODAL_UPDATE_BUTTON_NO_THANKS", Skip)
            );
        else
            CompleteCommand();
    }

    private void Accept()
    {
        Application.TrackingManager.TrackEvent("EVENT_ACCEPT_UPGRADE");
        OpenStorePage();
    }

    private void Skip()
    {
        Application.TrackingManager.TrackEvent("EVENT_SKIP_UPGRADE");
        // Declining completes the command without another check, while accepting leaves it open
        // until the player returns.
        CompleteCommand();
    }

    private void OpenStorePage()
    {
        // A browser takes the focus from a desktop window without sending it to the background.
        VApplication.OnAppResumed += HandleReturn;
        // Both events are attached before the page opens, so that a quick return is not missed.
        VApplication.OnAppGainedFocus += HandleReturn;
        // When the page cannot be opened there will be no return to wait for, so the check runs at
        // once and shows the prompt again.
        if (!Device.OpenUrl(Application.AppDataVO.Config.AppStoreURL))
            HandleReturn(this, EventArgs.Empty);
    }

    private void HandleReturn(object? sender, EventArgs e)
    {
        // One return may raise both events. Detaching both before the check keeps the second from
        // opening another prompt.
        StopAwaitingReturn();
        Check();
    }

    private void StopAwaitingReturn()
    {
        // Removing a handler that is not attached does nothing, so disposal may call this at any
        // stage.
        VApplication.OnAppResumed -= HandleReturn;
        VApplication.OnAppGainedFocus -= HandleReturn;
    }
}
