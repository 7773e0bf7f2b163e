/*
 * Holds the store's items and exchange rates, and turns a purchase in US dollars into Tallow Soup.
 * The public lists are what is stored; the private lookups and the ordered item list are derived
 * from them by BuildLookups at the end of each load. Code that changes the public lists afterwards
 * does not change what the getters return.
 */
namespace Corvane.Pallor.Profile;

/// <summary>The Tallow Soup store's catalogue, and the bonus that merchandise earns.</summary>
public sealed class StoreVO : VAbstractDataVO
{
    public const float USD_TO_CAD = 1.4f;
    public const int TSC_SIGNIFICANT_DIGITS = 2;

    public float CADToTSC;
    public float MerchRewardValueMultiplier;
    public List<AdStoreItemVO> AdStoreItems = [];
    public List<PermanentUpgradeStoreItemVO> PermanentUpgradeStoreItems = [];
    public List<string> TallowSoupStoreItemOrder = [];
    public Dictionary<string, MerchUnlockVO> EpisodeMerchUnlocks = [];

    /// <summary>
    /// Empty until DeserializeProperties has run, and not stored, as they can be rebuilt from the
    /// lists.
    /// </summary>
    private Dictionary<string, AdStoreItemVO> m_AdStoreItemLookup = [];
    private Dictionary<string, PermanentUpgradeStoreItemVO> m_PermanentStoreItemLookup = [];
    private List<AbstractStoreItemVO> m_TallowSoupStoreItems = [];

    /// <summary>
    /// Throws KeyNotFoundException for an unknown ID, as does the getter for upgrades.
    /// </summary>
    public AdStoreItemVO GetAdStoreItemByID(string id) => m_AdStoreItemLookup[id];

    public PermanentUpgradeStoreItemVO GetPermanentUpgradeStoreItemByID(string id) => m_PermanentStoreItemLookup[id];

    /// <summary>
    /// Hands out the list itself, not a copy, so a caller that sorts or edits it changes it for
    /// everyone.
    /// </summary>
    public List<AbstractStoreItemVO> GetTallowSoupStoreItems() => m_TallowSoupStoreItems;

    public long MerchUSDToTallowSoup(decimal usd)
    {
        // With a CADToTSC of 100 and a multiplier of 1.5, 10 dollars give 10 × 1.4 × 100 × 1.5 =
        // 2100. A product of zero or less pays 0.
        float soup = (float)usd * USD_TO_CAD * CADToTSC * MerchRewardValueMultiplier;
        return soup > 0
            ? (long)Math.Round(QuantityUtil.RoundQuantityToSignificantDigits(soup, TSC_SIGNIFICANT_DIGITS))
            : 0;
    }

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("CADToTSC", CADToTSC);
        Serialization.SerializeElement("MerchRewardValueMultiplier", MerchRewardValueMultiplier);
        Serialization.SerializeListVO("AdStoreItems", AdStoreItems);
        Serialization.SerializeListVO("PermanentUpgradeStoreItems", PermanentUpgradeStoreItems);
        Serialization.SerializeList("TallowSoupStoreItemOrder", TallowSoupStoreItemOrder);
        Serialization.SerializeDictionaryVO("EpisodeMerchUnlocks", EpisodeMerchUnlocks);
    }

    protected override void DeserializeProperties()
    {
        CADToTSC = Serialization.DeserializeElement<float>("CADToTSC");
        MerchRewardValueMultiplier = Serialization.DeserializeElement<float>("MerchRewardValueMultiplier");
        AdStoreItems = Serialization.DeserializeListVO<AdStoreItemVO>("AdStoreItems");
        PermanentUpgradeStoreItems = Serialization.DeserializeListVO<PermanentUpgradeStoreItemVO>(
            "PermanentUpgradeStoreItems"
        );
        TallowSoupStoreItemOrder = Serialization.DeserializeList<string>("TallowSoupStoreItemOrder");
        EpisodeMerchUnlocks = Serialization.DeserializeDictionaryVO<MerchUnlockVO>("EpisodeMerchUnlocks");
        // Has to come last, since it reads the three lists filled above.
        BuildLookups();
    }

    private void BuildLookups()
    {
        // ToDictionary throws on a repeated ID, so IDs must be unique within each list.
        m_AdStoreItemLookup = AdStoreItems.ToDictionary(item => item.ID);
        m_PermanentStoreItemLookup = PermanentUpgradeStoreItems.ToDictionary(item => item.ID);
        // The order list decides both sequence and presence: an ID that matches no item is dropped
        // by OfType, and an item that is not named is left out, though it can still be found by
        // ID.
        m_TallowSoupStoreItems = [.. TallowSoupStoreItemOrder.Select(FindItem).OfType<AbstractStoreItemVO>()];
    }

    /// <summary>
    /// An upgrade wins if an ad item shares its ID; null means that neither has it.
    /// </summary>
    private AbstractStoreItemVO? FindItem(string id) =>
        m_PermanentStoreItemLookup.TryGetValue(id, out var upgrade)
            ? upgrade
            : m_AdStoreItemLookup.GetValueOrDefault(id);
}
