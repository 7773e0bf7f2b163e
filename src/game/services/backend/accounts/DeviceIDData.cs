namespace Corvane.Pallor.Services;

/// <summary>
/// Every id that this installation logs in with, oldest first, and those that it once had but logs in with no more.
/// A copy of the profile that names a retired id was still written by this device.
/// </summary>
public sealed class DeviceIDData : VAbstractDataVO
{
    public List<string> DeviceIDs = [];
    public List<string> RetiredDeviceIDs = [];

    protected override void SerializeProperties()
    {
        Serialization.SerializeList("DeviceIDs", DeviceIDs);
        if (RetiredDeviceIDs.Count > 0)
        {
            Serialization.SerializeList("RetiredDeviceIDs", RetiredDeviceIDs);
        }
    }

    protected override void DeserializeProperties()
    {
        DeviceIDs = Serialization.DeserializeList<string>("DeviceIDs");
        RetiredDeviceIDs = Serialization.DeserializeList<string>("RetiredDeviceIDs");
    }
}
