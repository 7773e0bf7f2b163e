namespace Corvane.Pallor.Services;

/// <summary>Logs in with the device's id; a new device gets a new account.</summary>
public sealed class LoginToPlayFabCommand : AbstractPlayFabApiCommand
{
    public string? ServerPlayFabID { get; private set; }
    public string? ServerEmail { get; private set; }
    public DateTime FirstLogin { get; private set; }

    /// <summary>Whether the server knew this device under no account, and made one for it.</summary>
    public bool IsNewAccount { get; private set; }

    protected override string LogPrefix => "LOGIN TO PLAYFAB";

    protected override void ExecuteActual()
    {
        if (!Application.IsConnectedToNetwork)
        {
            CompleteCommand();
            return;
        }

        Backend.LoginWithDevice(
            DeviceIDUtil.LoginID,
            Device.Facts.Model,
            Device.Facts.OperatingSystem,
            HandleLogin,
            OnError(nameof(LoginToPlayFabCommand), _ => CompleteCommand())
        );
    }

    private void HandleLogin(BackendAccount account)
    {
        (ServerPlayFabID, ServerEmail, FirstLogin, IsNewAccount) = account;
        CompleteCommand();
    }
}
