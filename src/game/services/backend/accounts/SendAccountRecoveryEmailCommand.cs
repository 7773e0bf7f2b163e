/*
 * Sends one request and hands its outcome to the caller; success and error both pass through
 * Finish, which takes the spinner down first.
 */
namespace Corvane.Pallor.Services;

/// <summary>Asks the backend to mail a link with which a new password can be set.</summary>
public sealed class SendAccountRecoveryEmailCommand(string email) : AbstractPlayFabApiCommand
{
    protected override string LogPrefix => "SEND RECOVERY EMAIL";

    protected override void ExecuteActual()
    {
        Backend.SendAccountRecoveryEmail(
            email,
            () => Finish(BackendErrorEnum.SUCCESS),
            OnError("SendAccountRecoverEmailCommand", error => Finish(error.Code))
        );
        ShowSpinner("RECOVER", "Sending Recovery Email");
    }

    private void Finish(BackendErrorEnum result)
    {
        HideSpinner();
        // An unknown address is an ordinary answer, which the caller gets without the fatal error;
        // other failures show it and still complete.
        if (result is not (BackendErrorEnum.SUCCESS or BackendErrorEnum.ACCOUNT_NOT_FOUND))
        {
            Application.ShowFatalError(shouldWipeUserData: false);
        }

        CompleteWith(result);
    }
}
