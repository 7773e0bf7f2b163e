/*
 * Logs a player in by e-mail and password, or sends a recovery mail to the address in the same
 * e-mail field. Init hooks up the buttons and fields, and the base class clears the error text
 * before each field's validator runs. Each request is a command held in a field while it is under
 * way, which blocks a second one of its kind. The completion handlers release the command and turn
 * its result into a message or close the screen.
 */
using static Corvane.Pallor.Services.TrackingConstants;

namespace Corvane.Pallor.UIStore;

/// <summary>The pane for logging in and for recovering a password; it shows one message at a time.</summary>
public sealed class AccountLoginContent() : AbstractAccountFormPane(EVENT_ACCOUNT_LOGIN_CLOSE)
{
    public Button ForgotPasswordButton = null!;
    public TextLabel ForgotPasswordText = null!;
    public Button LoginButton = null!;
    public TextLabel LoginText = null!;

    private LoginWithEmailCommand? m_LoginCommand;
    private SendAccountRecoveryEmailCommand? m_RecoveryCommand;

    public override void Init(ModalAccountController parentController, bool mainState)
    {
        base.Init(parentController, mainState);
        HeaderText.Text = Copy("CP_ACCOUNT_LOGIN_HEADER");
        ForgotPasswordText.Text = Copy("CP_ACCOUNT_LOGIN_FORGOT_PASSWORD");
        LoginText.Text = Copy("CP_ACCOUNT_GENERAL_LOGIN");
        m_Listeners.Add(LoginButton, Login);
        m_Listeners.Add(ForgotPasswordButton, Recover);
        Watch(EmailField, ValidateEmail);
        Watch(PasswordField, ValidatePassword);
        TrackingManager.Track(EVENT_ACCOUNT_LOGIN);
    }

    protected override void UpdateButton() => LoginButton.Interactable = IsValidEmail && IsValidPassword;

    /// <summary>
    /// An empty field is no fault here, so a player passing through it sees no error; the login
    /// button stays disabled all the same.
    /// </summary>
    private void ValidateEmail()
    {
        if (EmailField.Text != "" && !IsValidEmail)
            ErrorText.Text = "* " + Copy("CP_ACCOUNT_INVALID_EMAIL");
    }

    private void ValidatePassword()
    {
        if (PasswordField.Text != "" && !IsValidPassword)
            ErrorText.Text = "* " + PasswordTooShortText;
    }

    private void Login()
    {
        if (m_LoginCommand != null)
            return;

        // The field is set before Execute, so a command that completes within that call still
        // leaves it null afterwards.
        var command = m_LoginCommand = new LoginWithEmailCommand(EmailField.Text, PasswordField.Text);
        command.OnComplete += (_, _) => HandleOnLoginComplete(command.Result);
        command.Execute();
    }

    private void HandleOnLoginComplete(BackendErrorEnum result)
    {
        // Released whatever the result, or a failed login could not be tried again.
        m_LoginCommand = null;
        if (result == BackendErrorEnum.INVALID_EMAIL_OR_PASSWORD)
            ErrorText.Text = Copy("CP_ACCOUNT_INVALID_EMAIL_OR_PASSWORD");
        else if (result == BackendErrorEnum.ACCOUNT_NOT_FOUND)
            ErrorText.Text = Copy("CP_ACCOUNT_NOT_FOUND");
        else if (result == BackendErrorEnum.SUCCESS)
        {
            TrackingManager.Track(EVENT_ACCOUNT_LOGIN_SUCCESS, MaskedEmailProperty);
            CloseModal();
        }
    }

    /// <summary>
    /// Checks the address itself because UpdateButton governs just the login button. The password
    /// plays no part, and the event is tracked only when a command is really started.
    /// </summary>
    private void Recover()
    {
        if (!IsValidEmail)
            ErrorText.Text = Copy("CP_ACCOUNT_INVALID_RECOVERY_EMAIL");
        else if (m_RecoveryCommand == null)
        {
            TrackingManager.Track(EVENT_ACCOUNT_LOGIN_FORGOT_PASSWORD);
            var command = m_RecoveryCommand = new SendAccountRecoveryEmailCommand(EmailField.Text);
            command.OnComplete += (_, _) => HandleOnRecoveryComplete(command.Result);
            command.Execute();
        }
    }

    private void HandleOnRecoveryComplete(BackendErrorEnum result)
    {
        m_RecoveryCommand = null;
        if (result == BackendErrorEnum.SUCCESS)
            ErrorText.Text = Copy("CP_ACCOUNT_RECOVERY_EMAIL_SENT");
        else if (result == BackendErrorEnum.ACCOUNT_NOT_FOUND)
            ErrorText.Text = Copy("CP_ACCOUNT_RECOVERY_NOT_FOUND");
    }
}
