/*
 * Removes the link between this device's login id and the session's account. It completes when the
 * link is gone or was not there. On other errors the fatal error, which asks for a wipe of the
 * local data, takes over and the command does not complete, so a parent's callback is not run.
 */
using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;

namespace Corvane.Pallor.Services;

/// <summary>Takes this device out of its account, so that its next login makes a new one.</summary>
public sealed class UnlinkDeviceCommand : AbstractPlayFabApiCommand
{
    protected override string LogPrefix => "UNLINK DEVICE";

    protected override void ExecuteActual()
    {
        // Without a session no request is sent and the unlink counts as done, with a COMPLETE
        // event but no START.
        if (!OnlineServices.HasSession)
        {
            HandleUnlinked();
            return;
        }

        Track(EVENT_UNLINK_DEVICE_START, (PROP_CURRENT_DEVICE_ID, DeviceIDUtil.LoginDigest));
        Backend.UnlinkDevice(DeviceIDUtil.LoginID, HandleUnlinked, OnError(nameof(UnlinkDeviceCommand), HandleError));
    }

    private void HandleUnlinked()
    {
        Track(EVENT_UNLINK_DEVICE_COMPLETE, (PROP_CURRENT_DEVICE_ID, DeviceIDUtil.LoginDigest));
        CompleteCommand();
    }

    private void HandleError(BackendError error)
    {
        Result = error.Code;
        if (
            error.Code
            is BackendErrorEnum.ACCOUNT_NOT_LINKED
                or BackendErrorEnum.DEVICE_NOT_LINKED
                or BackendErrorEnum.CUSTOM_ID_NOT_LINKED
        )
        {
            HandleUnlinked();
            return;
        }

        Track(EVENT_UNLINK_DEVICE_COMMAND_ERROR, (PROP_PLAYFAB_ERROR, error.Text));
        Application.ShowFatalError(shouldWipeUserData: true);
    }
}
