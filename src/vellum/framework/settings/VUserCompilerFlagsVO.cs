/*
 * Stores named on/off switches as one dictionary under the key "Flags", which reading replaces
 * whole; VUserSettingsVO nests these objects by string key.
 */
namespace Vellum.Framework;

/// <summary>A developer's compiler switches for one target.</summary>
public sealed class VUserCompilerFlagsVO : VAbstractDataVO
{
    public Dictionary<string, bool> Flags = [];

    protected override void SerializeProperties() => Serialization.SerializeDictionary("Flags", Flags);

    protected override void DeserializeProperties() => Flags = Serialization.DeserializeDictionary<bool>("Flags");
}
