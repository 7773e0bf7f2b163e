namespace Corvane.Pallor.Profile;

/// <summary>The shop product that each stage of one episode unlocks.</summary>
public sealed class MerchUnlockVO : VAbstractDataVO
{
    public Dictionary<string, string> StageMerchUnlocks = [];

    protected override void SerializeProperties() =>
        Serialization.SerializeDictionary("StageMerchUnlocks", StageMerchUnlocks);

    protected override void DeserializeProperties() =>
        StageMerchUnlocks = Serialization.DeserializeDictionary<string>("StageMerchUnlocks");
}
