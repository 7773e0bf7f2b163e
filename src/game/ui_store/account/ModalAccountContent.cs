namespace Corvane.Pallor.UIStore;

/// <summary>The three panes of the account screen.</summary>
public sealed class ModalAccountContent : AbstractPanelContent
{
    public Image BackgroundGlow = null!;
    public AccountConnectContent ConnectContent = null!;
    public AccountLoginContent LoginContent = null!;
    public AccountRegisterContent RegisterContent = null!;
}
