namespace Vellum.Assets;

/// <summary>The downloadable file of a package: its version names it on the server, its hash vouches for it in the cache.</summary>
public sealed class AssetBundleVO : VAbstractDataVO
{
    public long BytesTotal;
    public string? VerificationHash;
    public int Version;

    /// <summary>Older files carry the hash under another key.</summary>
    internal static string? ReadVerificationHash(SerializationHelper serialization) =>
        serialization.DeserializeElement<string?>("VerificationHash") is { Length: > 0 } hash
            ? hash
            : serialization.DeserializeElement<string?>("MD5");

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("BytesTotal", BytesTotal);
        Serialization.SerializeElement("VerificationHash", VerificationHash);
        Serialization.SerializeElement("Version", Version);
    }

    protected override void DeserializeProperties()
    {
        BytesTotal = Serialization.DeserializeElement<long>("BytesTotal");
        VerificationHash = ReadVerificationHash(Serialization);
        Version = Serialization.DeserializeElement<int>("Version");
    }
}
