/*
 * Holds one credited name as a leaf of the credits tree.
 */
namespace Corvane.Pallor.Profile;

/// <summary>A name in the credits.</summary>
public sealed class CreditsEntryVO : VAbstractDataVO
{
    public string Entry = "";

    /// <summary>
    /// Set only at creation, as AddEntry does; it is not stored.
    /// </summary>
    public CreditsSubHeaderVO? Parent { get; init; }

    protected override void SerializeProperties() => Serialization.SerializeElement("Entry", Entry);

    protected override void DeserializeProperties() => Entry = Serialization.DeserializeElement<string>("Entry");
}
