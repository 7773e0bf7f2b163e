namespace Corvane.Pallor.Profile;

/// <summary>A name in the credits.</summary>
public sealed class CreditsEntryVO : VAbstractDataVO
{
    public string Entry = "";

    public CreditsSubHeaderVO? Parent { get; init; }

    public override void SerializeProperties() => Serialization.SerializeElement("Entry", Entry);

    public override void DeserializeProperties() => Entry = Serialization.DeserializeElement<string>("Entry")!;
}
