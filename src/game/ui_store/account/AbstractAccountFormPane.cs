namespace Corvane.Pallor.UIStore;

/// <summary>A pane that asks for an e-mail address and a password.</summary>
public abstract class AbstractAccountFormPane(string closeEvent) : AbstractAccountPane(closeEvent, DisplayState.CONNECT)
{
    public TextLabel ErrorText = null!;
    public TextLabel EmailText = null!;
    public InputField EmailField = null!;
    public TextLabel PasswordText = null!;
    public InputField PasswordField = null!;

    protected static string PasswordTooShortText =>
        Copy("CP_ACCOUNT_PASSWORD_TOO_SHORT", AccountRules.MIN_PASSWORD_LENGTH);

    protected bool IsValidEmail => AccountRules.IsValidEmail(EmailField.Text);

    protected bool IsValidPassword => AccountRules.IsValidPassword(PasswordField.Text);

    protected (string, object?) MaskedEmailProperty =>
        (TrackingConstants.PROP_EMAIL, AccountUtil.HideEmail(EmailField.Text));

    public override void Init(ModalAccountController parentController, bool mainState)
    {
        base.Init(parentController, mainState);
        EmailText.Text = Copy("CP_ACCOUNT_GENERAL_EMAIL");
        PasswordText.Text = Copy("CP_ACCOUNT_GENERAL_PASSWORD");
        CheckInputFields();
    }

    /// <summary>Enables the form's button exactly when the form can be sent.</summary>
    protected abstract void UpdateButton();

    /// <summary>The button follows every keystroke; faults are pointed out only once the field is left.</summary>
    protected void Watch(InputField input, Action validate)
    {
        input.OnValueChanged += _ => UpdateButton();
        m_Listeners.Add(
            input,
            _ =>
            {
                CheckInputFields();
                validate();
            }
        );
    }

    private void CheckInputFields()
    {
        UpdateButton();
        ErrorText.Text = "";
    }
}
