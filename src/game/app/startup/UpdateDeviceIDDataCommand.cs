namespace Corvane.Pallor.App;

/// <summary>Records this device's identifier, under which it logs in.</summary>
public sealed class UpdateDeviceIDDataCommand : AbstractCommand
{
    protected override void ExecuteActual() => DeviceIDUtil.UpdateData(CompleteCommand);
}
