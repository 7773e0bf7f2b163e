/*
 * Saves and restores each setting under a fixed string key, with the same set of keys on both
 * sides. The initial values hold only for a new object, since reading assigns every field. A new
 * setting therefore needs its field, a write and a read.
 */
namespace Vellum.Framework;

/// <summary>A developer's local settings for the authoring tools; the running app never reads them.</summary>
public sealed class VUserSettingsVO : VAbstractDataVO
{
    public bool ShouldClearEditorLogOnStart = true;
    public bool ShouldLoadExternalBundlesLocally;
    public bool ShouldUseAssetModeOverrides;
    public float OverrideAssetModeAssetMultiplier = AssetModeVO.DEFAULT_ASSET_MULTIPLIER_2X;
    /// <summary>
    /// Copied into a new list, so that editing this one leaves the shared default alone.
    /// </summary>
    public List<string> OverrideAssetModePackageFallbackOrder = [.. AssetModeVO.DEFAULT_PACKAGE_FALLBACK_ORDER_2X];
    public Dictionary<string, VUserCompilerFlagsVO> UserCompilerFlags = [];

    protected override void SerializeProperties()
    {
        // The keys are literals, so renaming a field leaves stored settings readable, while
        // changing a key on one side alone breaks the pair.
        Serialization.SerializeElement("ShouldClearEditorLogOnStart", ShouldClearEditorLogOnStart);
        Serialization.SerializeElement("ShouldLoadExternalBundlesLocally", ShouldLoadExternalBundlesLocally);
        Serialization.SerializeElement("ShouldUseAssetModeOverrides", ShouldUseAssetModeOverrides);
        Serialization.SerializeElement("OverrideAssetModeAssetMultiplier", OverrideAssetModeAssetMultiplier);
        Serialization.SerializeList("OverrideAssetModePackageFallbackOrder", OverrideAssetModePackageFallbackOrder);
        Serialization.SerializeDictionaryVO("UserCompilerFlags", UserCompilerFlags);
    }

    protected override void DeserializeProperties()
    {
        ShouldClearEditorLogOnStart = Serialization.DeserializeElement<bool>("ShouldClearEditorLogOnStart");
        ShouldLoadExternalBundlesLocally = Serialization.DeserializeElement<bool>("ShouldLoadExternalBundlesLocally");
        ShouldUseAssetModeOverrides = Serialization.DeserializeElement<bool>("ShouldUseAssetModeOverrides");
        OverrideAssetModeAssetMultiplier = Serialization.DeserializeElement<float>("OverrideAssetModeAssetMultiplier");
        OverrideAssetModePackageFallbackOrder = Serialization.DeserializeList<string>(
            "OverrideAssetModePackageFallbackOrder"
        );
        // Holds objects, not plain values, so it takes the VO calls; each entry restores its own
        // Flags.
        UserCompilerFlags = Serialization.DeserializeDictionaryVO<VUserCompilerFlagsVO>("UserCompilerFlags");
    }
}
