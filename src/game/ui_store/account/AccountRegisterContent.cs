/*
 * Collects a username, an e-mail address and a password, the last two typed twice, and registers
 * an account with them. UpdateButton decides whether the form can be sent, while UpdateError
 * explains what is wrong with it; the two apply slightly different tests. Register starts one
 * command at a time, and HandleOnRegisterComplete closes the screen, offers the login pane or
 * lists the server's complaint with the form's own.
 */
using static Corvane.Pallor.Services.TrackingConstants;

namespace Corvane.Pallor.UIStore;

/// <summary>The pane for registering an account; it lists everything that is wrong with the form.</summary>
public sealed class AccountRegisterContent() : AbstractAccountFormPane(EVENT_ACCOUNT_REGISTER_CLOSE)
{
    private const string INCOMPLETE_TEXT =
        "<color=#FF4400>THE REGISTRATION DID NOT COMPLETE. PLEASE TRY AGAIN.</color>";

    public TextLabel UsernameText = null!;
    public InputField UsernameField = null!;
    public TextLabel ConfirmEmailText = null!;
    public InputField ConfirmEmailField = null!;
    public TextLabel ConfirmPasswordText = null!;
    public InputField ConfirmPasswordField = null!;
    public Button SubmitButton = null!;
    public TextLabel SubmitText = null!;

    private RegisterNewAccountCommand? m_RegisterCommand;

    private (string, object?) UsernameProperty => (PROP_USERNAME, UsernameField.Text);

    public override void Init(ModalAccountController parentController, bool mainState)
    {
        base.Init(parentController, mainState);
        HeaderText.Text = Copy("CP_ACCOUNT_REGISTER_HEADER");
        UsernameText.Text = Copy("CP_ACCOUNT_GENERAL_USERNAME");
        ConfirmEmailText.Text = Copy("CP_ACCOUNT_GENERAL_CONFIRM_EMAIL");
        ConfirmPasswordText.Text = Copy("CP_ACCOUNT_GENERAL_CONFIRM_PASSWORD");
        SubmitText.Text = Copy("CP_ACCOUNT_GENERAL_SUBMIT");
        m_Listeners.Add(SubmitButton, Register);
        // Leaving any field rebuilds the whole list, since one edit can settle or cause a mismatch
        // with another field. The null drops the server's last complaint, which was about the
        // values sent earlier.
        foreach (
            var input in new[] { UsernameField, EmailField, ConfirmEmailField, PasswordField, ConfirmPasswordField }
        )
            Watch(input, () => UpdateError(backendError: null));
        TrackingManager.Track(EVENT_ACCOUNT_REGISTER);
    }

    /// <summary>
    /// Stricter than the error list: an empty username or confirmation keeps the button disabled,
    /// though UpdateError prints no line for it.
    /// </summary>
    protected override void UpdateButton() =>
        SubmitButton.Interactable =
            UsernameField.Text != ""
            && IsValidEmail
            && IsValidPassword
            && EmailField.Text == ConfirmEmailField.Text
            && PasswordField.Text == ConfirmPasswordField.Text;

    private static bool Differ(InputField input, InputField confirmation) =>
        input.Text != "" && confirmation.Text != "" && input.Text != confirmation.Text;

    /// <summary>
    /// Null means that no line is printed: for a taken e-mail address the caller opens a message
    /// box instead. Results without a case of their own get the general text.
    /// </summary>
    private static string? DescribeError(BackendErrorEnum result) =>
        result switch
        {
            BackendErrorEnum.INVALID_PARAMS => Copy("CP_ACCOUNT_INVALID_PARAMS"),
            BackendErrorEnum.INVALID_EMAIL_ADDRESS => Copy("CP_ACCOUNT_INVALID_EMAIL"),
            BackendErrorEnum.INVALID_USERNAME => Copy("CP_ACCOUNT_INVALID_USERNAME"),
            BackendErrorEnum.INVALID_PASSWORD => Copy("CP_ACCOUNT_INVALID_PASSWORD"),
            BackendErrorEnum.USERNAME_NOT_AVAILABLE => Copy("CP_ACCOUNT_USERNAME_NOT_AVAILABLE"),
            BackendErrorEnum.EMAIL_ADDRESS_NOT_AVAILABLE => null,
            _ => INCOMPLETE_TEXT,
        };

    private void UpdateError(string? backendError)
    {
        string?[] lines =
        [
            backendError,
            EmailField.Text != "" && !IsValidEmail ? Copy("CP_ACCOUNT_INVALID_EMAIL") : null,
            Differ(EmailField, ConfirmEmailField) ? Copy("CP_ACCOUNT_EMAIL_MISMATCH") : null,
            PasswordField.Text != "" && !IsValidPassword ? PasswordTooShortText : null,
            Differ(PasswordField, ConfirmPasswordField) ? Copy("CP_ACCOUNT_PASSWORD_MISMATCH") : null,
        ];
        // OfType drops the nulls, leaving one starred line per fault. Password "abc" with
        // confirmation "abd" gives two: too short, then mismatch.
        ErrorText.Text = string.Concat(lines.OfType<string>().Select(line => $"* {line}\n"));
    }

    private void Register()
    {
        if (m_RegisterCommand != null)
            return;

        TrackingManager.Track(EVENT_ACCOUNT_REGISTER_REGISTER, MaskedEmailProperty, UsernameProperty);
        var command = m_RegisterCommand = new RegisterNewAccountCommand(
            UsernameField.Text,
            EmailField.Text,
            PasswordField.Text
        );
        command.OnComplete += (_, _) => HandleOnRegisterComplete(command.Result);
        command.Execute();
    }

    private void HandleOnRegisterComplete(BackendErrorEnum result)
    {
        // Cleared first so that the player can correct the form and submit again after a failure.
        m_RegisterCommand = null;
        if (result == BackendErrorEnum.SUCCESS)
        {
            TrackingManager.Track(EVENT_ACCOUNT_REGISTER_SUCCESS, MaskedEmailProperty, UsernameProperty);
            CloseModal();
            return;
        }

        // The box's button leads to the login pane. UpdateError still runs afterwards and leaves
        // just the form's own faults, if there are any.
        if (result == BackendErrorEnum.EMAIL_ADDRESS_NOT_AVAILABLE)
            m_ParentController.ShowMsg(
                "CP_ACCOUNT_LOGIN_HEADER",
                "CP_ACCOUNT_ACCOUNT_ALREADY_LINKED_MSG",
                () => m_ParentController.SetState(DisplayState.LOGIN)
            );
        UpdateError(DescribeError(result));
    }
}
