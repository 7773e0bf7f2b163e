/*
 * Gathers the tunable content into one tree of value objects and moves it between that tree and
 * its two enciphered forms, the server's text and the device's bytes. Either Decrypt method fills
 * this same instance, so the object is created empty and loaded afterwards. FindMissing then tells
 * whether the blocks it checks have arrived.
 */
namespace Corvane.Pallor.Profile;

/// <summary>
/// All tunable content of the game, downloaded at start-up and kept on the device for offline launches.
/// </summary>
public sealed class AppDataVO : VAbstractDataVO
{
    public int Version;
    /// <summary>
    /// The blocks marked null! are null until data is loaded, and stay null if their element yields
    /// nothing. An absent Launch and a Launch without its libraries give the same answer in
    /// FindMissing.
    /// </summary>
    public LaunchVO Launch = null!;
    public ConfigVO Config = null!;
    public GameDefinitionVO GameDefinition = null!;
    public StoreVO Store = null!;
    public CreditsVO Credits = null!;
    public Dictionary<string, string> Copy = [];
    public DailyRewardsDefinitionVO DailyRewards = null!;
    /// <summary>
    /// Optional: FindMissing does not ask for it, so readers have to allow for null.
    /// </summary>
    public AdsDefinitionVO? Ads;

    /// <summary>
    /// Names the first block or entry without which the game cannot play, or gives null when nothing is missing.
    /// </summary>
    public string? FindMissing() =>
        Launch?.AggregateLibrariesVO == null ? "no Launch.AggregateLibrariesVO"
        : Config == null ? "no Config"
        : Store == null ? "no Store"
        : GameDefinition == null ? "no GameDefinition"
        : GameDefinition.FindMissing() is { } missing ? $"{missing} in the GameDefinition"
        : null;

    /// <summary>
    /// Deciphers first and then parses the resulting JSON into this object. The server's payload
    /// has a key of its own, apart from the one for the local file.
    /// </summary>
    public void DecryptFromServerPayload(string encryptedPayload) =>
        Serialization.DeserializeFromJSONString(
            CryptoUtil.GetDecryptedPayload(EncryptionConstants.KEY_SERVER_APP_DATA, encryptedPayload)
        );

    public void DecryptFromLocalPayload(byte[] encryptedBytes) =>
        LocalPayload.Decode(this, EncryptionConstants.KEY_LOCAL_APP_DATA, encryptedBytes);

    /// <summary>
    /// Uses the same key as DecryptFromLocalPayload; change one without the other and the device's
    /// copy can no longer be read.
    /// </summary>
    public byte[] GetEncryptedLocalPayload() => LocalPayload.Encode(this, EncryptionConstants.KEY_LOCAL_APP_DATA);

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("Version", Version);
        Serialization.SerializeElementVO("Launch", Launch);
        Serialization.SerializeElementVO("Config", Config);
        Serialization.SerializeElementVO("GameDefinition", GameDefinition);
        Serialization.SerializeElementVO("Store", Store);
        Serialization.SerializeElementVO("Credits", Credits);
        Serialization.SerializeDictionary("Copy", Copy);
        Serialization.SerializeElementVO("DailyRewards", DailyRewards);
        Serialization.SerializeElementVO("Ads", Ads);
    }

    /// <summary>
    /// Each name must match the one in SerializeProperties, or that block would be lost between
    /// saving and the next offline launch.
    /// </summary>
    protected override void DeserializeProperties()
    {
        Version = Serialization.DeserializeElement<int>("Version");
        Launch = Serialization.DeserializeElementVO<LaunchVO>("Launch")!;
        Config = Serialization.DeserializeElementVO<ConfigVO>("Config")!;
        GameDefinition = Serialization.DeserializeElementVO<GameDefinitionVO>("GameDefinition")!;
        Store = Serialization.DeserializeElementVO<StoreVO>("Store")!;
        Credits = Serialization.DeserializeElementVO<CreditsVO>("Credits")!;
        Copy = Serialization.DeserializeDictionary<string>("Copy");
        DailyRewards = Serialization.DeserializeElementVO<DailyRewardsDefinitionVO>("DailyRewards")!;
        Ads = Serialization.DeserializeElementVO<AdsDefinitionVO>("Ads");
    }
}
