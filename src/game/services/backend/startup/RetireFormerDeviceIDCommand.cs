namespace Corvane.Pallor.Services;

/// <summary>
/// Moves the account of a device that still logs in with the id that earlier versions gave it, which anyone on the
/// machine can work out, to the device's own id, and takes the former id off the account. Whatever fails is tried
/// again at the next launch, and the device goes on logging in with an id that its account has.
/// </summary>
public sealed class RetireFormerDeviceIDCommand : AbstractPlayFabApiCommand
{
    protected override string LogPrefix => "RETIRE FORMER DEVICE ID";

    protected override void ExecuteActual()
    {
        if (DeviceIDUtil.FormerID != DeviceIDUtil.LoginID)
        {
            Unlink();
            return;
        }

        Backend.LinkDevice(
            Device.Facts.UniqueIdentifier,
            () => DeviceIDUtil.ReplaceFormerID(wasSaved => Then(wasSaved, Unlink)),
            OnError(nameof(Backend.LinkDevice), _ => CompleteCommand())
        );
    }

    private void Unlink() =>
        Backend.UnlinkDevice(
            DeviceIDUtil.FormerID!,
            Forget,
            OnError(
                nameof(Backend.UnlinkDevice),
                error =>
                {
                    // Another account may have taken the former id over; this one has it no more either way.
                    if (error.Code is BackendErrorEnum.DEVICE_NOT_LINKED or BackendErrorEnum.ACCOUNT_NOT_LINKED)
                    {
                        Forget();
                    }
                    else
                    {
                        CompleteCommand();
                    }
                }
            )
        );

    private void Forget() => DeviceIDUtil.ForgetFormerID(CompleteCommand);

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
