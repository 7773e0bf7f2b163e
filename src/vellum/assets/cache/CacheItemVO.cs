/*
 * Records what the cache knows of a file without opening it: its hash, size and expiry, stored
 * within its group's index.
 */
namespace Vellum.Assets;

/// <summary>The index entry of one cached file.</summary>
public sealed class CacheItemVO : VAbstractDataVO
{
    public string ID = "";
    public string? VerificationHash;
    public long BytesTotal;
    public DateTime UTCExpiryDate;

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("ID", ID);
        Serialization.SerializeElement("VerificationHash", VerificationHash);
        Serialization.SerializeElement("BytesTotal", BytesTotal);
        // Stored as bare ticks, which carry no time zone, so reading marks them as UTC again. Both
        // methods must use the same element names.
        Serialization.SerializeElement("UTCExpiryDate", UTCExpiryDate.Ticks);
    }

    protected override void DeserializeProperties()
    {
        ID = Serialization.DeserializeElement<string>("ID");
        VerificationHash = AssetBundleVO.ReadVerificationHash(Serialization);
        BytesTotal = Serialization.DeserializeElement<long>("BytesTotal");
        UTCExpiryDate = new DateTime(Serialization.DeserializeElement<long>("UTCExpiryDate"), DateTimeKind.Utc);
    }
}
