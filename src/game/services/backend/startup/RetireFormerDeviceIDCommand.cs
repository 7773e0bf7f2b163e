namespace Corvane.Pallor.Services;

/// <summary>
/// Gives up the id that earlier versions gave the device, which anyone on the machine can work out, for the device's
/// own, before the device logs in with it. Anyone may have logged in with the former id, kept a session or linked a
/// device of their own, and moved the id to an account of theirs since: the server retires the former id, which then
/// logs in to nothing, and, if it has been in the profile's account, leaves that account to the device's own id alone,
/// whatever account the former id is in by then: every other device is unlinked and every session ends. Whatever
/// fails is tried again at the next launch, and the device goes on logging in with an id that its account has.
/// </summary>
/// <remarks>
/// A device that an earlier version moved to its own id without leaving it the account alone asks for that once,
/// after it has logged in.
/// </remarks>
public sealed class RetireFormerDeviceIDCommand : AbstractPlayFabApiCommand
{
    protected override string LogPrefix => "RETIRE FORMER DEVICE ID";

    private static DataManager Data => Application.DataManager;

    /// <summary>Whether the device still logs in with its former id, and so gives it up before it logs in.</summary>
    public static bool IsDue => DeviceIDUtil.FormerID is { } former && former == DeviceIDUtil.LoginID;

    protected override void ExecuteActual()
    {
        if (!IsDue)
        {
            KeepOnlyOwnID();
            return;
        }

        Backend.RetireDevice(
            DeviceIDUtil.LoginID,
            Device.Facts.UniqueIdentifier,
            ProfileAccount() ?? "",
            Retired,
            OnError(
                nameof(Backend.RetireDevice),
                error =>
                {
                    // A server that has never known the former id has nothing of it to give up.
                    if (error.Code == BackendErrorEnum.ACCOUNT_NOT_FOUND)
                        Retired();
                    else
                        CompleteCommand();
                }
            )
        );
    }

    /// <summary>The account of the profile on the device, or of the one from the save before when that cannot be read.</summary>
    private static string? ProfileAccount() =>
        (
            StoredData.ReadLocalProfile(Data.LocalUserDataPayload)
            ?? StoredData.ReadLocalProfile(Data.LocalUserBackupPayload)
        )?.PlayFabID;

    private void Retired()
    {
        // The device's own id may land in another account than the profile's, which is then not the player's for sure.
        Data.WasFormerIDDistrusted = true;
        DeviceIDUtil.FollowRetirement(CompleteCommand);
    }

    private void KeepOnlyOwnID() =>
        Backend.KeepOnlyDevice(
            DeviceIDUtil.LoginID,
            () => DeviceIDUtil.ForgetFormerID(CompleteCommand),
            OnError(nameof(Backend.KeepOnlyDevice), _ => CompleteCommand())
        );
}
