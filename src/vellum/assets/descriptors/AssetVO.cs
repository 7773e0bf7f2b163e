namespace Vellum.Assets;

/// <summary>One asset: the key by which code asks for it, and its path inside its package.</summary>
public sealed class AssetVO : VAbstractDataVO
{
    public string Key = "";
    public string RelativePath = "";

    /// <summary>The package that last entered this asset into the asset manager's lookup.</summary>
    public string RuntimePackageLookupID = "";

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("Key", Key);
        Serialization.SerializeElement("RelativePath", RelativePath);
    }

    protected override void DeserializeProperties()
    {
        Key = Serialization.DeserializeElement<string>("Key");
        RelativePath = Serialization.DeserializeElement<string>("RelativePath");
    }
}
