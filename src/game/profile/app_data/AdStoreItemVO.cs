/*
 * Describes a store item that an ad pays for, by adding the reward, button text, icon and fallback
 * price to the placement and context held by AdVO. It only carries values: StoreVO lists these
 * items and finds them by ID.
 */
namespace Corvane.Pallor.Profile;

/// <summary>A store cell or an offer of the game that is paid for by watching an ad.</summary>
public sealed class AdStoreItemVO : AdVO
{
    public string EngageBtnKey = "";
    public long TallowSoupReward;
    public string IconSpriteID = "";
    public string IconSpriteAtlasID = "";
    /// <summary>
    /// A double, unlike the whole-number amounts beside it, so fractions survive a round trip.
    /// </summary>
    public double ThresholdUntilNextWatch;
    public long TallowSoupCostIfNotAvailable;

    protected override void SerializeProperties()
    {
        // The call climbs two levels: ID and TitleKey are written first, then Placement and
        // Context, then the fields below. The reader follows the same order.
        base.SerializeProperties();
        Serialization.SerializeElement("EngageBtnKey", EngageBtnKey);
        Serialization.SerializeElement("TallowSoupReward", TallowSoupReward);
        Serialization.SerializeElement("IconSpriteID", IconSpriteID);
        Serialization.SerializeElement("IconSpriteAtlasID", IconSpriteAtlasID);
        Serialization.SerializeElement("ThresholdUntilNextWatch", ThresholdUntilNextWatch);
        Serialization.SerializeElement("TallowSoupCostIfNotAvailable", TallowSoupCostIfNotAvailable);
    }

    protected override void DeserializeProperties()
    {
        base.DeserializeProperties();
        EngageBtnKey = Serialization.DeserializeElement<string>("EngageBtnKey");
        TallowSoupReward = Serialization.DeserializeElement<long>("TallowSoupReward");
        IconSpriteID = Serialization.DeserializeElement<string>("IconSpriteID");
        IconSpriteAtlasID = Serialization.DeserializeElement<string>("IconSpriteAtlasID");
        ThresholdUntilNextWatch = Serialization.DeserializeElement<double>("ThresholdUntilNextWatch");
        TallowSoupCostIfNotAvailable = Serialization.DeserializeElement<long>("TallowSoupCostIfNotAvailable");
    }
}
