namespace Corvane.Pallor.Services;

/// <summary>Every id that this installation has had, oldest first.</summary>
public sealed class DeviceIDData : VAbstractDataVO
{
    public List<string> DeviceIDs = [];

    protected override void SerializeProperties() => Serialization.SerializeList("DeviceIDs", DeviceIDs);

    protected override void DeserializeProperties() => DeviceIDs = Serialization.DeserializeList<string>("DeviceIDs");
}
