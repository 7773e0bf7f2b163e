namespace Corvane.Pallor.Services;

/// <summary>
/// Every id that this installation logs in with, oldest first, and those that it once had but logs in with no more.
/// A copy of the profile that names a retired id was still written by this device.
/// </summary>
/// <remarks>
/// Earlier versions retired the id that anyone could work out but left the account to whoever had logged in with it;
/// <see cref="IsAloneOnAccount"/> tells that the account has been left to this device's own id alone since.
/// </remarks>
public sealed class DeviceIDData : VAbstractDataVO
{
    public List<string> DeviceIDs = [];
    public List<string> RetiredDeviceIDs = [];
    public bool IsAloneOnAccount;

    protected override void SerializeProperties()
    {
        Serialization.SerializeList("DeviceIDs", DeviceIDs);
        if (RetiredDeviceIDs.Count > 0)
        {
            Serialization.SerializeList("RetiredDeviceIDs", RetiredDeviceIDs);
        }

        if (IsAloneOnAccount)
        {
            Serialization.SerializeElement("IsAloneOnAccount", IsAloneOnAccount);
        }
    }

    protected override void DeserializeProperties()
    {
        DeviceIDs = Serialization.DeserializeList<string>("DeviceIDs");
        RetiredDeviceIDs = Serialization.DeserializeList<string>("RetiredDeviceIDs");
        IsAloneOnAccount = Serialization.DeserializeElement<bool>("IsAloneOnAccount");
    }
}
