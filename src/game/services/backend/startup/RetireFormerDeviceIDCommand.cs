namespace Corvane.Pallor.Services;

/// <summary>
/// Moves the account of a device that still logs in with the id that earlier versions gave it, which anyone on the
/// machine can work out, to the device's own id, and leaves the account to that id alone: anyone who logged in with the
/// former id may have kept a session or linked a device of their own, so every other device is unlinked and every
/// other session ends. Whatever fails is tried again at the next launch, and the device goes on logging in with an id
/// that its account has.
/// </summary>
/// <remarks>
/// Anyone may have linked the former id to an account of their own. A login with it that lands in another account
/// than the profile's is therefore not trusted: the device links nothing to that account and takes nothing from it,
/// and logs in again with its own id, under which it keeps its progress in an account of its own.
/// </remarks>
public sealed class RetireFormerDeviceIDCommand : AbstractPlayFabApiCommand
{
    protected override string LogPrefix => "RETIRE FORMER DEVICE ID";

    private static DataManager Data => Application.DataManager;

    protected override void ExecuteActual()
    {
        // An earlier launch has moved the device to its own id, or an earlier version has, without leaving it the
        // account alone.
        if (DeviceIDUtil.FormerID != DeviceIDUtil.LoginID)
        {
            KeepOnlyOwnID();
            return;
        }

        string? profileAccount = ProfileAccount();
        if (string.IsNullOrEmpty(profileAccount) || profileAccount != Data.LoggedInPlayFabID)
        {
            Distrust(profileAccount);
            return;
        }

        Backend.LinkDevice(
            Device.Facts.UniqueIdentifier,
            () => DeviceIDUtil.ReplaceFormerID(wasSaved => Then(wasSaved, KeepOnlyOwnID)),
            OnError(nameof(Backend.LinkDevice), _ => CompleteCommand())
        );
    }

    /// <summary>The account of the profile on the device, or of the one from the save before when that cannot be read.</summary>
    private static string? ProfileAccount() =>
        (
            StoredData.ReadLocalProfile(Data.LocalUserDataPayload)
            ?? StoredData.ReadLocalProfile(Data.LocalUserBackupPayload)
        )?.PlayFabID;

    private void Distrust(string? profileAccount)
    {
        Corvane.Engine.Host.Log.Warning(
            $"[DeviceIDUtil] - The former id {DeviceIDUtil.Shown(DeviceIDUtil.LoginID)}, which anyone on this machine can work out, logged in to another account than the profile's {(string.IsNullOrEmpty(profileAccount) ? "(it has none)" : profileAccount)}: nothing is linked to that account or taken from it, and the profile keeps its progress under an account of this device's own id."
        );
        Data.WasFormerIDDistrusted = true;
        LoadServerDataCommand.PlayLocally();
        DeviceIDUtil.DistrustFormerID(() =>
            RunChild(
                new LoginToPlayFabCommand(),
                login =>
                {
                    Data.LoginToPlayFab(login.ServerPlayFabID, login.ServerEmail, login.FirstLogin);
                    Data.IsNewAccount = login.IsNewAccount;
                    CompleteCommand();
                }
            )
        );
    }

    private void KeepOnlyOwnID() =>
        Backend.KeepOnlyDevice(
            DeviceIDUtil.LoginID,
            () => DeviceIDUtil.ForgetFormerID(CompleteCommand),
            OnError(nameof(Backend.KeepOnlyDevice), _ => CompleteCommand())
        );

    private void Then(bool wasSaved, Action next)
    {
        if (wasSaved)
        {
            next();
        }
        else
        {
            CompleteCommand();
        }
    }
}
