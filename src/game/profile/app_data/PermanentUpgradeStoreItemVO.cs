/*
 * Describes an upgrade's text, price and icon, on top of the ID and title from the base class.
 * Whether the player already owns it is not recorded here; StoreVO only lists these items and
 * finds them by ID.
 */
namespace Corvane.Pallor.Profile;

/// <summary>An upgrade that is bought once with Tallow Soup.</summary>
public sealed class PermanentUpgradeStoreItemVO : AbstractStoreItemVO
{
    public string DescriptionKey = "";
    public long TallowSoupCost;
    public string IconSpriteID = "";
    public string IconSpriteAtlasID = "";

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("DescriptionKey", DescriptionKey);
        Serialization.SerializeElement("TallowSoupCost", TallowSoupCost);
        Serialization.SerializeElement("IconSpriteID", IconSpriteID);
        Serialization.SerializeElement("IconSpriteAtlasID", IconSpriteAtlasID);
        // The base fields are written last here but read first below. The orders may differ
        // because each value is stored and fetched by name.
        base.SerializeProperties();
    }

    protected override void DeserializeProperties()
    {
        base.DeserializeProperties();
        DescriptionKey = Serialization.DeserializeElement<string>("DescriptionKey");
        TallowSoupCost = Serialization.DeserializeElement<long>("TallowSoupCost");
        IconSpriteID = Serialization.DeserializeElement<string>("IconSpriteID");
        IconSpriteAtlasID = Serialization.DeserializeElement<string>("IconSpriteAtlasID");
    }
}
