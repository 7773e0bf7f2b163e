/*
 * Registers the credentials, then sees to it that this device is linked, marks the profile as an
 * e-mail account and syncs it. Finish hands the result to the caller only after that sync. One
 * error takes a detour: the device is linked first and the registration is sent once more.
 */
using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;

namespace Corvane.Pallor.Services;

/// <summary>Gives the session's account a user name, an e-mail address and a password.</summary>
public sealed class RegisterNewAccountCommand(string username, string email, string password)
    : AbstractPlayFabApiCommand
{
    /// <summary>
    /// Set before the retry and not reset, so there is at most one retry, and HandleRegistered does
    /// not link a second time.
    /// </summary>
    private bool m_DidPreLink;

    protected override string LogPrefix => "REGISTER";

    protected override void ExecuteActual()
    {
        Backend.AddUsernamePassword(
            username,
            email,
            password,
            HandleRegistered,
            OnError(nameof(RegisterNewAccountCommand), HandleError)
        );
        ShowSpinner("REGISTER", "Registering a new account");
    }

    private void HandleRegistered()
    {
        if (m_DidPreLink)
        {
            Finish(BackendErrorEnum.SUCCESS);
        }
        else
        {
            RunChild(new LinkDeviceCommand(), link => Finish(link.Result));
        }
    }

    private void HandleError(BackendError error)
    {
        switch (error.Code)
        {
            case BackendErrorEnum.INVALID_PARAMS:
            // The range goes by the enum's numeric values, so reordering its members changes which
            // codes go back to the caller.
            case >= BackendErrorEnum.INVALID_EMAIL_ADDRESS and <= BackendErrorEnum.USERNAME_NOT_AVAILABLE:
                Finish(error.Code);
                break;
            case BackendErrorEnum.ACCOUNT_ALREADY_LINKED when !m_DidPreLink:
                m_DidPreLink = true;
                // The retry runs whatever the link's result; a second ACCOUNT_ALREADY_LINKED fails
                // the guard above and lands in the default case.
                RunChild(new LinkDeviceCommand(), _ => ExecuteActual());
                break;
            default:
                Track(EVENT_REGISTER_COMMAND_ERROR, (PROP_PLAYFAB_ERROR, error.Text));
                Application.ShowFatalError(shouldWipeUserData: false);
                break;
        }
    }

    private void Finish(BackendErrorEnum result)
    {
        if (result == BackendErrorEnum.SUCCESS)
        {
            // Marked before the sync, so that the saved profile already carries it.
            User.MarkAsEmailAccount(email);
        }

        Application.SaveManager.ForceImmediateUserLocalSaveAndServerSync(() =>
        {
            HideSpinner();
            CompleteWith(result);
        });
    }
}
