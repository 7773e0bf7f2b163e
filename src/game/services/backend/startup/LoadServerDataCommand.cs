namespace Corvane.Pallor.Services;

/// <summary>
/// Start-up's server step: logs the device in and fetches the app data and the profile's server copy. Whatever fails,
/// it completes with what it has.
/// </summary>
public sealed class LoadServerDataCommand : AbstractPlayFabApiCommand
{
    protected override string LogPrefix => "LOAD SERVER DATA";

    /// <summary>
    /// Goes on as after a failed login. A launch that cannot see the server's copy must not take it for absent, or its
    /// next sync would overwrite it.
    /// </summary>
    public static void PlayLocally()
    {
        Backend.ForgetSession();
        Application.DataManager.LoginToPlayFab(null, null, default);
    }

    protected override void ExecuteActual()
    {
        // Nobody may use the former id once this device has given it up, so it is given up before any login.
        if (RetireFormerDeviceIDCommand.IsDue)
            RunChild(new RetireFormerDeviceIDCommand(), _ => RunChild(new LoginToPlayFabCommand(), HandleLogin));
        else
            RunChild(new LoginToPlayFabCommand(), HandleLogin);
    }

    private void HandleLogin(LoginToPlayFabCommand login)
    {
        Application.DataManager.LoginToPlayFab(login.ServerPlayFabID, login.ServerEmail, login.FirstLogin);
        Application.DataManager.IsNewAccount = login.IsNewAccount;
        if (OnlineServices.HasSession && DeviceIDUtil.MayShareAccount)
        {
            // A former id that could not be given up, or an account that an earlier version left shared.
            RunChild(new RetireFormerDeviceIDCommand(), _ => LoadAppData());
        }
        else if (OnlineServices.HasSession)
        {
            LoadAppData();
        }
        else
        {
            CompleteCommand();
        }
    }

    private void LoadAppData() =>
        RunChild(new LoadServerAppDataCommand(), load => LoadProfile(load.ServerAppDataPayload));

    private void LoadProfile(string? appData) =>
        RunChild(
            new LoadServerUserDataCommand(),
            load =>
            {
                Application.DataManager.StoreServerData(
                    appData,
                    load.ServerUserDataPayload,
                    load.ServerUserDataVersion
                );
                if (load.Result != BackendErrorEnum.SUCCESS)
                {
                    PlayLocally();
                }

                CompleteCommand();
            }
        );
}
