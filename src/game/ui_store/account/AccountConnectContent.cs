using static Corvane.Pallor.Services.TrackingConstants;

namespace Corvane.Pallor.UIStore;

/// <summary>The pane that says why an account is worth having, and leads to registration or login.</summary>
public sealed class AccountConnectContent() : AbstractAccountPane(EVENT_ACCOUNT_CONNECT_CLOSE, DisplayState.LOGIN)
{
    public TextLabel MessageText = null!;
    public AccountRegisterContent RegisterContent = null!;
    public Button RegisterButton = null!;
    public TextLabel RegisterText = null!;
    public Button LoginButton = null!;
    public TextLabel LoginText = null!;

    // Places for signing in through outside services, which the game does not offer; the layout leaves them inactive.
    public Button FacebookButton = null!;
    public Button GoogleButton = null!;

    public override void Init(ModalAccountController parentController, bool mainState)
    {
        base.Init(parentController, mainState);
        HeaderText.Text = Copy("CP_ACCOUNT_CONNECT_HEADER");
        MessageText.Text = Copy("CP_ACCOUNT_CONNECT_MESSAGE");
        RegisterText.Text = Copy("CP_ACCOUNT_REGISTER_HEADER");
        LoginText.Text = Copy("CP_ACCOUNT_CONNECT_LOGIN");
        m_Listeners.Add(RegisterButton, () => Leave(EVENT_ACCOUNT_CONNECT_REGISTER, DisplayState.REGISTER));
        m_Listeners.Add(LoginButton, () => Leave(EVENT_ACCOUNT_CONNECT_LOGIN, DisplayState.LOGIN));
        TrackingManager.Track(EVENT_ACCOUNT_CONNECT);
    }
}
