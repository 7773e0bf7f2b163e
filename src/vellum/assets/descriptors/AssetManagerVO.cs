namespace Vellum.Assets;

/// <summary>Lists the built-in resources that hold the descriptors of the libraries shipped with the app.</summary>
public sealed class AssetManagerVO : VAbstractDataVO
{
    public List<string> InitialAssetLibraries = [];

    protected override void SerializeProperties() =>
        Serialization.SerializeList("InitialAssetLibraries", InitialAssetLibraries);

    protected override void DeserializeProperties() =>
        InitialAssetLibraries = Serialization.DeserializeList<string>("InitialAssetLibraries");
}
