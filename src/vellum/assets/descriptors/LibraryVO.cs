namespace Vellum.Assets;

/// <summary>A named set of packages, of which a device uses those that its asset mode names.</summary>
public sealed class LibraryVO : VAbstractDataVO
{
    public bool IsPrimedForDeletion;
    public string Key = "";
    public Dictionary<string, PackageVO> Packages = [];

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("Key", Key);
        Serialization.SerializeDictionaryVO("Packages", Packages);
    }

    protected override void DeserializeProperties()
    {
        Key = Serialization.DeserializeElement<string>("Key");
        Packages = Serialization.DeserializeDictionaryVO<PackageVO>("Packages");
    }
}
