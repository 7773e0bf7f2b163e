/*
 * Asks the player first where a warning is due, then LogOut takes one of two paths that both end
 * in Wipe. With a session, the save and sync come before the unlink, and the unlink before the
 * wipe; each step starts in the callback of the one before.
 */
namespace Corvane.Pallor.Services;

/// <summary>
/// Syncs one last time, unlinks the device, wipes the local profile and restarts. It completes only when the player
/// backs out.
/// </summary>
public sealed class LogoutCurrentUserCommand(bool shouldShowUpgradeWarning, bool shouldShowAccountChangedWarning)
    : AbstractPlayFabApiCommand
{
    protected override string LogPrefix => "LOGOUT";

    protected override void ExecuteActual()
    {
        if (!shouldShowUpgradeWarning || User.IsUpgradedAccount)
        {
            LogOut();
            return;
        }

        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderKey("CP_MODAL_RESET_ACCOUNT_HEADER")
                .AddMessageTitleKey("CP_MODAL_RESET_ACCOUNT_TITLE")
                .AddMessageBodyKey("CP_MODAL_RESET_ACCOUNT_BODY")
                .AddWhiteButtonWithCopy("CP_MODAL_RESET_ACCOUNT_BUTTON_YES", LogOut)
                .AddBlackButtonWithCopy("CP_MODAL_RESET_ACCOUNT_BUTTON_NO", CompleteCommand)
        );
    }

    private void LogOut()
    {
        if (!OnlineServices.HasSession)
        {
            Wipe();
            return;
        }

        ShowSpinner("LOGOUT", "Logging you out!");
        // The sync needs the profile that Wipe deletes. The child's result is ignored, since
        // UnlinkDeviceCommand completes only once the link counts as gone; on other errors it does
        // not complete and Wipe is not run.
        Application.SaveManager.ForceImmediateUserLocalSaveAndServerSync(() =>
            RunChild(new UnlinkDeviceCommand(), _ => Wipe())
        );
    }

    private void Wipe()
    {
        HideSpinner();
        Application.WipeLocalUserData(
            shouldShowAccountChangedWarning ? Application.RestartAppDueToAccountChange : Application.RestartApp
        );
    }
}
