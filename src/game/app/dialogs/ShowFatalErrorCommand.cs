/*
 * Shows a fatal message with a single button and leaves the way out to that button's handler. The
 * constructor argument decides there between logging the current user out and restarting directly.
 */
namespace Corvane.Pallor.App;

/// <summary>Shows the message whose only way out is a restart; it never completes.</summary>
public sealed class ShowFatalErrorCommand(bool shouldWipeUserData) : AbstractLogCommand
{
    protected override string LogPrefix => "FATAL ERROR";

    protected override string LogColor => "#229999";

    protected override void ExecuteActual() =>
        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderKey("CP_MODAL_FATAL_HEADER")
                .AddMessageTitleKey("CP_MODAL_FATAL_TITLE")
                .AddMessageBodyKey("CP_MODAL_FATAL_BODY")
                .AddWhiteButtonWithCopy("CP_MODAL_BUTTON_OK", HandleOnOK)
        );

    private void HandleOnOK()
    {
        // The wiping branch does not call RestartApp itself; what follows the logout is up to that
        // command.
        if (shouldWipeUserData)
            new LogoutCurrentUserCommand(false, false).Execute();
        else
            Application.RestartApp();
    }
}
