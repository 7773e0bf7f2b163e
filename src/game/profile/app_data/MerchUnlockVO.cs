namespace Corvane.Pallor.Profile;

/// <summary>The shop product that each stage of one episode unlocks.</summary>
public sealed class MerchUnlockVO : VAbstractDataVO
{
    public Dictionary<string, string> StageMerchUnlocks = [];

    public override void SerializeProperties() =>
        Serialization.SerializeDictionary("StageMerchUnlocks", StageMerchUnlocks);

    public override void DeserializeProperties() =>
        StageMerchUnlocks = Serialization.DeserializeDictionary<string>("StageMerchUnlocks");
}
