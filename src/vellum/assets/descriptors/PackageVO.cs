/*
 * Describes a package: its identity, its source, its bundle if it has one, and its assets by key.
 * PackageLookupID identifies it across libraries and is the key of its handle in AssetManager,
 * while Key is compared with the asset mode's list. The deletion flag and the owning library are
 * runtime state and are not serialized.
 */
namespace Vellum.Assets;

/// <summary>Where a package's data comes from.</summary>
public enum AssetPackageTypeEnum
{
    /// <summary>
    /// Descriptors store the number and not the name, so reordering these members would change what
    /// saved files mean.
    /// </summary>
    INTERNAL,
    EXTERNAL,
    STREAMING,
}

/// <summary>One unit of storage: assets among the built-in resources, or one downloadable bundle.</summary>
public sealed class PackageVO : VAbstractDataVO
{
    /// <summary>
    /// Keeps the lookup ID of a deletion package apart from the live one, so that AssetManager
    /// gives it a separate handle.
    /// </summary>
    public const string DELETION_PACKAGE_SUFFIX = "_PENDING_DELETION";

    public bool IsPrimedForDeletion;
    public string PackageLookupID = "";
    public string Key = "";
    public AssetPackageTypeEnum Type;
    public AssetBundleVO? AssetBundle;
    public Dictionary<string, AssetVO> Assets = [];

    /// <summary>The owning library, set when the package is selected.</summary>
    public LibraryVO? LibraryVO;

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("PackageLookupID", PackageLookupID);
        Serialization.SerializeElement("Key", Key);
        Serialization.SerializeElement("Type", (int)Type);
        Serialization.SerializeElementVO("AssetBundle", AssetBundle);
        Serialization.SerializeDictionaryVO("Assets", Assets);
    }

    protected override void DeserializeProperties()
    {
        PackageLookupID = Serialization.DeserializeElement<string>("PackageLookupID");
        Key = Serialization.DeserializeElement<string>("Key");
        Type = (AssetPackageTypeEnum)Serialization.DeserializeElement<int>("Type");
        AssetBundle = Serialization.DeserializeElementVO<AssetBundleVO>("AssetBundle");
        Assets = Serialization.DeserializeDictionaryVO<AssetVO>("Assets");
    }
}
