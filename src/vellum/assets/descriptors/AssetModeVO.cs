/*
 * Holds the art multiplier and the package keys that go with it, as data that can be saved and
 * read back. AssetManager.InitAssetMode takes one instance and appends the internal package to its
 * key list if it is not there yet. From then on AssetManagerUtil tests package keys against that
 * list.
 */
namespace Vellum.Assets;

/// <summary>The resolution of art that this device uses.</summary>
public sealed class AssetModeVO : VAbstractDataVO
{
    public const float DEFAULT_ASSET_MULTIPLIER_1X = 1;
    public const float DEFAULT_ASSET_MULTIPLIER_2X = 2;
    public const string INTERNAL_FALLBACK_PACKAGE = RuntimePathConstants.PACKAGE_VINTERNAL;

    /// <summary>
    /// The internal package is not listed here, because InitAssetMode adds it to the mode that it
    /// is given.
    /// </summary>
    public static readonly List<string> DEFAULT_PACKAGE_FALLBACK_ORDER_1X = ["Package1X", "PackageCommon"];
    public static readonly List<string> DEFAULT_PACKAGE_FALLBACK_ORDER_2X = ["Package2X", "PackageCommon"];

    public float AssetMultiplier;

    /// <summary>Selects packages and no more: one that is missing is not made up for by another.</summary>
    public List<string> PackageFallbackOrder = [];

    public override string ToString() =>
        $"[AssetModeVO] - AssetMultiplier: {AssetMultiplier} PackageFallbackOrder: {string.Join(',', PackageFallbackOrder)}";

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("AssetMultiplier", AssetMultiplier);
        Serialization.SerializeList("PackageFallbackOrder", PackageFallbackOrder);
    }

    protected override void DeserializeProperties()
    {
        AssetMultiplier = Serialization.DeserializeElement<float>("AssetMultiplier");
        PackageFallbackOrder = Serialization.DeserializeList<string>("PackageFallbackOrder");
    }
}
