using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;

namespace Corvane.Pallor.Services;

/// <summary>
/// Ties this device to the session's account, so that its next login lands there. The caller decides what a failure
/// means.
/// </summary>
public sealed class LinkDeviceCommand : AbstractPlayFabApiCommand
{
    protected override string LogPrefix => "LINK DEVICE";

    protected override void ExecuteActual()
    {
        Track(EVENT_LINK_DEVICE_START, (PROP_CURRENT_DEVICE_ID, DeviceIDUtil.LoginDigest));
        Backend.LinkDevice(
            DeviceIDUtil.LoginID,
            HandleLinked,
            OnError(nameof(LinkDeviceCommand), error => Finish(error.Code))
        );
        ShowSpinner("UPDATING", "Updating the Server");
    }

    private void HandleLinked()
    {
        Track(EVENT_LINK_DEVICE_COMPLETE, (PROP_CURRENT_DEVICE_ID, DeviceIDUtil.LoginDigest));
        Finish(BackendErrorEnum.SUCCESS);
    }

    private void Finish(BackendErrorEnum result)
    {
        HideSpinner();
        CompleteWith(result);
    }
}
