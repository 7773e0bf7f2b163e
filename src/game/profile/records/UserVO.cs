/*
 * Turns the profile into a keyed record and back, and wraps it in two forms with a key each: a
 * string for the server and bytes for the local save. SerializeProperties and
 * DeserializeProperties hold the list of stored keys and have to be changed together. Both Decrypt
 * methods set m_IsShallow before they start a read, and DeserializeProperties uses it to decide
 * where to stop. Account properties mostly write through Change, while loading assigns most
 * backing fields directly. The small list helpers at the end pair a change to a list with a queued
 * save.
 */
namespace Corvane.Pallor.Profile;

/// <summary>
/// The player's profile: the stored record, its enciphered copies and the account that it belongs to. What play does to
/// it is in the other parts of this class.
/// </summary>
public sealed partial class UserVO : AbstractProfileRecordVO
{
    public const int VERSION_001 = 1;

    /// <summary>
    /// Each key's text equals its constant's name. Listeners compare the text, so two constants
    /// with the same value could not be told apart.
    /// </summary>
    public const string BINDING_TALLOW_SOUP = "BINDING_TALLOW_SOUP";
    public const string BINDING_ACTIVE_CHARACTER = "BINDING_ACTIVE_CHARACTER";
    public const string BINDING_CHARACTER_LEVEL = "BINDING_CHARACTER_LEVEL";
    public const string BINDING_CHARACTER_SKIN_GIVEN = "BINDING_CHARACTER_SKIN_GIVEN";
    public const string BINDING_WEAPON_SKIN_GIVEN = "BINDING_WEAPON_SKIN_GIVEN";
    public const string BINDING_ACTIVE_CHARACTER_SKIN = "BINDING_ACTIVE_CHARACTER_SKIN";
    public const string BINDING_ACTIVE_WEAPON_SKIN = "BINDING_ACTIVE_WEAPON_SKIN";
    public const string BINDING_ABILITY_UNLOCKED = "BINDING_ABILITY_UNLOCKED";
    public const string BINDING_ABILITY_LEVEL = "BINDING_ABILITY_LEVEL";
    public const string BINDING_ABILITY_SLOT = "BINDING_ABILITY_SLOT";

    /// <summary>
    /// A new profile starts at VERSION_001, and a load replaces this with the number found in the
    /// record.
    /// </summary>
    public int Version = VERSION_001;
    public UserStatsVO StatsVO = new();
    public UserDailyRewardVO DailyRewardTracking = new();

    /// <summary>
    /// Carries the isShallow argument to DeserializeProperties, which takes no parameters. It keeps
    /// its value after the read, so each entry point has to set it anew.
    /// </summary>
    private bool m_IsShallow;
    private uint m_ServerDataVersion;
    private string? m_PlayFabID;
    private string? m_HiddenEmail;
    private bool m_IsUpgradedAccount;
    private GDPRConsentEnum m_GDPRPrivacyConsentStatus;
    private GDPRConsentEnum m_GDPRConsentStatus;

    /// <summary>The backend's version of the last copy written or adopted. A new version is saved at once.</summary>
    public uint ServerDataVersion
    {
        get => m_ServerDataVersion;
        set
        {
            // Assigning the version already held must not reach the forced save below, nor touch
            // the validity flag.
            if (value == m_ServerDataVersion)
            {
                return;
            }

            // Only the file of this one save is known to match the server's copy.
            IsServerDataVersionValid = true;
            m_ServerDataVersion = value;
            Log.Info($"Server Data Version is now {value} and force saving");
            // The save has to happen between the two flag assignments, because SerializeProperties
            // writes the flag as it stands at that moment. If it were merely queued, the file
            // would be written with false.
            Application.SaveManager.ForceImmediateUserLocalSave(null);
            IsServerDataVersionValid = false;
        }
    }

    /// <summary>
    /// True in memory only during the forced save in ServerDataVersion, or after reading a record
    /// that was stored with true. It tells a reader whether the version number in that record can
    /// be taken as describing the rest of its contents.
    /// </summary>
    public bool IsServerDataVersionValid { get; private set; }

    /// <summary>Set by support in the server's copy so that it wins at the next launch; never written back.</summary>
    public bool ShouldForceUseServerDataViaCustomerService { get; set; }

    /// <summary>
    /// Assigning this does not save by itself. The value goes out with whichever save comes next,
    /// and a shallow read brings it back.
    /// </summary>
    public string? LastSyncedDeviceID { get; set; }

    /// <summary>The id of the backend account that owns this profile.</summary>
    public string? PlayFabID
    {
        get => m_PlayFabID;
        set => Change(ref m_PlayFabID, value);
    }

    /// <summary>
    /// MarkAsEmailAccount stores the output of AccountUtil.HideEmail here, not the address that it
    /// was given.
    /// </summary>
    public string? HiddenEmail
    {
        get => m_HiddenEmail;
        set => Change(ref m_HiddenEmail, value);
    }

    /// <summary>Whether the account has an e-mail login.</summary>
    public bool IsUpgradedAccount
    {
        get => m_IsUpgradedAccount;
        set => Change(ref m_IsUpgradedAccount, value);
    }

    public GDPRConsentEnum GDPRPrivacyConsentStatus
    {
        get => m_GDPRPrivacyConsentStatus;
        set => Change(ref m_GDPRPrivacyConsentStatus, value);
    }

    /// <summary>The answer to the question about age and targeted ads.</summary>
    public GDPRConsentEnum GDPRConsentStatus
    {
        get => m_GDPRConsentStatus;
        set => Change(ref m_GDPRConsentStatus, value);
    }

    private static GameDefinitionVO GameDefinition => Definitions;

    /// <summary>
    /// Writes the field directly, so it neither forces a save nor marks the version valid, as
    /// assigning ServerDataVersion would.
    /// </summary>
    public void InitServerDataVersion(uint serverDataVersion) => m_ServerDataVersion = serverDataVersion;

    /// <summary>
    /// A null or empty e-mail gives false, so this can also take the upgraded mark away.
    /// HiddenEmail keeps its value either way.
    /// </summary>
    public void RefreshUpgraded(BackendAccount accountInfo) =>
        IsUpgradedAccount = !string.IsNullOrEmpty(accountInfo.Email);

    public void MarkAsEmailAccount(string email)
    {
        HiddenEmail = AccountUtil.HideEmail(email);
        IsUpgradedAccount = true;
    }

    /// <summary>
    /// Serializes the whole profile as it is now, then enciphers the JSON. DecryptFromServerPayload
    /// undoes the two steps in reverse and has to use the same key constant.
    /// </summary>
    public string GetEncryptedServerPayload() =>
        CryptoUtil.GetEncryptedPayload(EncryptionConstants.KEY_USER_SERVER_DATA, Serialization.SerializeToJSONString());

    /// <summary>
    /// Uses a different key constant from the server payload and yields bytes, so the two forms
    /// can't be exchanged; DecryptFromLocalPayload is the counterpart.
    /// </summary>
    public byte[] GetEncryptedLocalPayload() => LocalPayload.Encode(this, EncryptionConstants.KEY_USER_LOCAL_DATA);

    /// <summary>Reads the server's copy. A shallow read stops after the identity and version keys.</summary>
    public void DecryptFromServerPayload(string encryptedPayload, bool isShallow)
    {
        // Has to be set before the next statement, since the deserializer calls back into
        // DeserializeProperties, which checks it.
        m_IsShallow = isShallow;
        Serialization.DeserializeFromJSONString(
            CryptoUtil.GetDecryptedPayload(EncryptionConstants.KEY_USER_SERVER_DATA, encryptedPayload)
        );
    }

    public void DecryptFromLocalPayload(byte[] encryptedBytes, bool isShallow)
    {
        m_IsShallow = isShallow;
        LocalPayload.Decode(this, EncryptionConstants.KEY_USER_LOCAL_DATA, encryptedBytes);
    }

    /// <summary>
    /// The strings are the storage format. Renaming one here and in DeserializeProperties still
    /// leaves older records with the former name, whose value would then not be found. The order of
    /// writing differs from the order of reading, so values are matched by key and not by position.
    /// </summary>
    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("Version", Version);
        Serialization.SerializeElement("ServerDataVersion", m_ServerDataVersion);
        Serialization.SerializeElement("LastLocallySavedPlayfabId", (string?)null);
        Serialization.SerializeElement("LastSyncedDeviceID", LastSyncedDeviceID);
        Serialization.SerializeElement("IsServerDataVersionValid", IsServerDataVersionValid);
        Serialization.SerializeElement("HiddenEmail", m_HiddenEmail);
        Serialization.SerializeElement("GDPRPrivacyConsentStatus", m_GDPRPrivacyConsentStatus);
        Serialization.SerializeElement("GDPRConsentStatus", m_GDPRConsentStatus);
        Serialization.SerializeElement("TallowSoup", TallowSoup);
        Serialization.SerializeElement("PlayFabID", m_PlayFabID);
        Serialization.SerializeElement("ActiveCharacter", m_ActiveCharacter);
        Serialization.SerializeList("UnlockedCharacters", m_UnlockedCharacters);
        Serialization.SerializeDictionaryVO("CharacterXPData", m_CharacterXPData);
        Serialization.SerializeDictionaryVO("SkinDataMap", m_SkinDataMap);
        Serialization.SerializeList("AvailableWeaponSkins", m_AvailableWeaponSkins);
        Serialization.SerializeList("OwnedCharacterSkins", m_OwnedCharacterSkins);
        Serialization.SerializeList("OwnedWeaponSkins", m_OwnedWeaponSkins);
        Serialization.SerializeDictionary("AbilityLevels", m_AbilityLevels);
        Serialization.SerializeList("AbilityLoadout", m_AbilityLoadout);
        Serialization.SerializeElement("UnlockedAbilitySlotCount", m_UnlockedAbilitySlotCount);
        Serialization.SerializeElement("IsUpgradedAccount", m_IsUpgradedAccount);
        Serialization.SerializeElement("HasSeenOsricFenwickPrompt", m_HasSeenOsricFenwickPrompt);
        Serialization.SerializeElement("HasSeenTutorialPrompt", m_HasSeenTutorialPrompt);
        Serialization.SerializeElement("HasAcceptedNotificationsRequest", m_HasAcceptedNotificationsRequest);
        Serialization.SerializeElement("DoesOwnDoubleTallowSoupUpgrade", m_DoesOwnDoubleTallowSoupUpgrade);
        Serialization.SerializeElement("HasPreGameBoost", HasPreGameBoost);
        Serialization.SerializeElementVO("StatsVO", StatsVO);
        Serialization.SerializeElementVO("DailyRewardTracking", DailyRewardTracking);
        Serialization.SerializeListVO("MerchTransactions", m_MerchTransactions);
        Serialization.SerializeList("UnlockedMerchOffers", m_UnlockedMerchOffers);
        Serialization.SerializeList("UnseenMerchOffers", m_UnseenMerchOffers);
        Serialization.SerializeElement("HasUnseenLoginUpsell", m_HasUnseenLoginUpsell);
        Serialization.SerializeDictionary("LastWatchedAdTimestamps", m_LastWatchedAdTimestamps);
        Serialization.SerializeList("UnlockedEpisodes", m_UnlockedEpisodes);
        Serialization.SerializeDictionaryVO("EpisodeGoalMap", m_EpisodeGoalMap);
        // A nullable episode is stored as a flag and, only when there is one, a value. With no
        // episode the record holds false and lacks the DreadRevealEpisode key, so the reader must
        // check the flag first.
        Serialization.SerializeElement("IsDreadRevealEpisodeSet", m_DreadRevealEpisode.HasValue);
        if (m_DreadRevealEpisode is { } episode)
        {
            Serialization.SerializeElement("DreadRevealEpisode", episode);
        }
    }

    /// <summary>
    /// Most values go straight into their fields, so that loading a record doesn't pass through
    /// Change as an edit by the player would.
    /// </summary>
    protected override void DeserializeProperties()
    {
        Version = Serialization.DeserializeElement<int>("Version");
        // The field is set rather than the property, whose setter would force a save in the middle
        // of the load, while the fields below still hold their former values.
        m_ServerDataVersion = Serialization.DeserializeElement<uint>("ServerDataVersion");
        m_PlayFabID = Serialization.DeserializeElement<string>("PlayFabID");
        TallowSoup = Serialization.DeserializeElement<long>("TallowSoup");
        LastSyncedDeviceID = Serialization.DeserializeElement<string>("LastSyncedDeviceID");
        IsServerDataVersionValid = Serialization.DeserializeElement<bool>("IsServerDataVersionValid");
        m_HiddenEmail = Serialization.DeserializeElement<string>("HiddenEmail");
        m_GDPRPrivacyConsentStatus = Serialization.DeserializeElement<GDPRConsentEnum>("GDPRPrivacyConsentStatus");
        m_GDPRConsentStatus = Serialization.DeserializeElement<GDPRConsentEnum>("GDPRConsentStatus");
        ShouldForceUseServerDataViaCustomerService = Serialization.DeserializeElement<bool>(
            "ShouldForceUseServerDataViaCustomerService"
        );
        // Keys read above this point are available after a shallow read; everything below keeps
        // what the object held before, which is the defaults on a new one. IsUpgradedAccount is
        // below, so don't rely on it after a shallow read. A key needed to compare two copies
        // belongs above.
        if (m_IsShallow)
        {
            return;
        }

        m_LastWatchedAdTimestamps = Serialization.DeserializeDictionary<long>("LastWatchedAdTimestamps");
        m_ActiveCharacter = Serialization.DeserializeElement<CharacterEnum>("ActiveCharacter");
        m_UnlockedCharacters = Serialization.DeserializeList<string>("UnlockedCharacters");
        m_CharacterXPData = Serialization.DeserializeDictionaryVO<XPDataVO>("CharacterXPData");
        m_SkinDataMap = Serialization.DeserializeDictionaryVO<UserSkinDataVO>("SkinDataMap");
        m_AvailableWeaponSkins = Serialization.DeserializeList<string>("AvailableWeaponSkins");
        m_OwnedCharacterSkins = Serialization.DeserializeList<string>("OwnedCharacterSkins");
        m_OwnedWeaponSkins = Serialization.DeserializeList<string>("OwnedWeaponSkins");
        m_AbilityLevels = Serialization.DeserializeDictionary<int>("AbilityLevels");
        m_AbilityLoadout = Serialization.DeserializeList<AbilityTypeEnum>("AbilityLoadout");
        // The second argument is the fallback for a record without this key, which gives the
        // player one slot instead of zero.
        m_UnlockedAbilitySlotCount = Serialization.DeserializeElement<int>("UnlockedAbilitySlotCount", 1);
        m_IsUpgradedAccount = Serialization.DeserializeElement<bool>("IsUpgradedAccount");
        m_HasSeenOsricFenwickPrompt = Serialization.DeserializeElement<bool>("HasSeenOsricFenwickPrompt");
        m_HasSeenTutorialPrompt = Serialization.DeserializeElement<bool>("HasSeenTutorialPrompt");
        m_HasAcceptedNotificationsRequest = Serialization.DeserializeElement<bool>("HasAcceptedNotificationsRequest");
        m_DoesOwnDoubleTallowSoupUpgrade = Serialization.DeserializeElement<bool>("DoesOwnDoubleTallowSoupUpgrade");
        HasPreGameBoost = Serialization.DeserializeElement<bool>("HasPreGameBoost");
        // The field is declared non-null, so a null result is replaced by fresh stats. The daily
        // reward data below is treated the same way.
        StatsVO = Serialization.DeserializeElementVO<UserStatsVO>("StatsVO") ?? new();
        DailyRewardTracking = Serialization.DeserializeElementVO<UserDailyRewardVO>("DailyRewardTracking") ?? new();
        m_UnlockedMerchOffers = Serialization.DeserializeList<string>("UnlockedMerchOffers");
        m_UnseenMerchOffers = Serialization.DeserializeList<string>("UnseenMerchOffers");
        m_HasUnseenLoginUpsell = Serialization.DeserializeElement<bool>("HasUnseenLoginUpsell");
        m_UnlockedEpisodes = Serialization.DeserializeList<string>("UnlockedEpisodes");
        m_EpisodeGoalMap = Serialization.DeserializeDictionaryVO<EpisodeGoalDataVO>("EpisodeGoalMap");
        if (Serialization.DeserializeElement<bool>("IsDreadRevealEpisodeSet"))
        {
            m_DreadRevealEpisode = Serialization.DeserializeElement<EpisodeEnum>("DreadRevealEpisode");
        }

        m_MerchTransactions = Serialization.DeserializeListVO<UserMerchTransactionVO>("MerchTransactions");
    }

    /// <summary>
    /// Returns true only if the id was new, so a caller can announce or reward just the first time.
    /// A duplicate leaves the list alone and queues no save. The search is linear and matches the
    /// id exactly, including case.
    /// </summary>
    private static bool AddOnce(List<string> ids, string id)
    {
        if (ids.Contains(id))
        {
            return false;
        }

        ids.Add(id);
        QueueForSave();
        return true;
    }

    /// <summary>
    /// Takes out the first match only, which is enough for a list filled through AddOnce. An id
    /// that is absent queues no save.
    /// </summary>
    private static void Remove(List<string> ids, string id)
    {
        if (ids.Remove(id))
        {
            QueueForSave();
        }
    }

    /// <summary>
    /// Queues a save even if the list was already empty, unlike the two helpers above.
    /// </summary>
    private static void Clear(List<string> ids)
    {
        ids.Clear();
        QueueForSave();
    }

    /// <summary>
    /// Listeners get the key but no value, so the state has to be changed before this call for them
    /// to read the new one.
    /// </summary>
    private void Announce(string bindingKey)
    {
        Bindings.Dispatch(bindingKey);
        QueueForSave();
    }
}
