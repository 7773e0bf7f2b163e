namespace Vellum.Assets;

/// <summary>One cache group: its settings, which come with each launch, and its index, which is stored.</summary>
public sealed class CacheGroupVO(
    string cacheFolder,
    string id,
    long maxBytesTotal,
    TimeSpan defaultExpiry,
    bool expectsHashVerification
) : VAbstractDataVO
{
    private const string CACHE_GROUP_EXTENSION = ".dat";

    private Dictionary<string, CacheItemVO> m_Items = [];

    public string ID { get; } = id;

    public long MaxBytesTotal { get; } = maxBytesTotal;

    public TimeSpan DefaultExpiry { get; } = defaultExpiry;

    public bool ExpectsHashVerification { get; } = expectsHashVerification;

    public long BytesTotal => m_Items.Values.Sum(item => item.BytesTotal);

    public string IndexFilePath => $"{cacheFolder}/{ID}{CACHE_GROUP_EXTENSION}";

    public string FolderPath => $"{cacheFolder}/{ID}/";

    /// <summary>When an item that is saved or loaded now will expire.</summary>
    public DateTime FreshExpiry =>
        DefaultExpiry < DateTime.MaxValue - Time.UtcNow ? Time.UtcNow + DefaultExpiry : DateTime.MaxValue;

    /// <summary>IDs come from outside, so whatever could lead out of the group's folder is escaped.</summary>
    public string GetItemPath(string itemID) =>
        FolderPath
        + (
            itemID.Trim('.').Length == 0
                ? "%" + itemID.Replace(".", "%2E")
                : itemID.Replace("/", "%2F").Replace(@"\", "%5C")
        );

    public void AddItem(CacheItemVO item) => m_Items.TryAdd(item.ID, item);

    public bool ContainsItem(string itemID) => m_Items.ContainsKey(itemID);

    public CacheItemVO? GetItem(string itemID) => m_Items.GetValueOrDefault(itemID);

    public void RemoveItem(string itemID) => m_Items.Remove(itemID);

    public List<CacheItemVO> GetDateSortedItems() => [.. m_Items.Values.OrderBy(item => item.UTCExpiryDate)];

    protected override void SerializeProperties() => Serialization.SerializeDictionaryVO("Items", m_Items);

    protected override void DeserializeProperties() =>
        m_Items = Serialization
            .DeserializeDictionaryVO<CacheItemVO>("Items")
            .Values.DistinctBy(item => item.ID)
            .ToDictionary(item => item.ID);
}
