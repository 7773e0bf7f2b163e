/*
 * Keeps the device's settings as plain fields and turns them into, and back from, the enciphered
 * bytes of their file. Callers change the fields directly, so changes are found by comparing a
 * tuple of the current values with a snapshot, which is retaken after reading, while serializing
 * and when the mute states are applied. LoadLocalSettingsCommand decodes the file or sets the
 * defaults, then applies the mute states; SaveLocalSettingsCommand asks for the payload.
 */
namespace Corvane.Pallor.Profile;

/// <summary>The choices that belong to the device and not to the account.</summary>
public sealed class LocalSavedSettingsVO : VAbstractDataVO
{
    public bool IsMusicMuted;
    public bool IsSFXMuted;
    public bool IsHighQuality;
    public bool HasTutorialBeenShown;
    public bool IsHandOpen;
    public bool FirstTimeCheckingCrossPromo;
    public bool HasFOUNDRYCrossPromoBeenShown;
    public long FOUNDRYCrossPromoLastShowTime;
    public bool HasMerchCrossPromoBeenShown;
    public long MerchCrossPromoLastShowTime;

    /// <summary>
    /// A tuple compares element by element: muting the music makes SettingsChanged true, and
    /// unmuting it again before a save makes it false.
    /// </summary>
    private (bool, bool, bool, bool, bool, bool, bool, long, bool, long) m_OldValues;

    /// <summary>Whether anything differs from the last load or save.</summary>
    public bool SettingsChanged => Values != m_OldValues;

    /// <summary>
    /// A new setting needs a place here and in the type of m_OldValues, or SettingsChanged does not
    /// notice it. It also needs a line in both serialization methods.
    /// </summary>
    private (bool, bool, bool, bool, bool, bool, bool, long, bool, long) Values =>
        (
            IsMusicMuted,
            IsSFXMuted,
            IsHighQuality,
            HasTutorialBeenShown,
            IsHandOpen,
            FirstTimeCheckingCrossPromo,
            HasFOUNDRYCrossPromoBeenShown,
            FOUNDRYCrossPromoLastShowTime,
            HasMerchCrossPromoBeenShown,
            MerchCrossPromoLastShowTime
        );

    /// <summary>The defaults are what a file without any key reads as.</summary>
    public void SetLocalSettingsDefaults() => Serialization.DeserializeFromJSONString("{}");

    /// <summary>
    /// IsSFXMuted covers three groups, so it also silences the boss and UI sounds. The snapshot is
    /// retaken at the end, so SettingsChanged must be read before this call.
    /// </summary>
    public void SetAudioManagerMuteSettings()
    {
        var audio = Application.AudioManager;
        audio.SetGroupIsMuted(AudioConstants.GROUP_MUSIC, IsMusicMuted);
        audio.SetGroupIsMuted(AudioConstants.GROUP_SFX, IsSFXMuted);
        audio.SetGroupIsMuted(AudioConstants.GROUP_BOSS, IsSFXMuted);
        audio.SetGroupIsMuted(AudioConstants.GROUP_UI, IsSFXMuted);
        MatchOldSettings();
    }

    public byte[] GetEncryptedLocalPayload() => LocalPayload.Encode(this, EncryptionConstants.KEY_USER_LOCAL_DATA);

    public void DecryptFromLocalPayload(byte[] encryptedBytes) =>
        LocalPayload.Decode(this, EncryptionConstants.KEY_USER_LOCAL_DATA, encryptedBytes);

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("m_IsMusicMuted", IsMusicMuted);
        Serialization.SerializeElement("m_IsSFXMuted", IsSFXMuted);
        Serialization.SerializeElement("m_IsHighQuality", IsHighQuality);
        Serialization.SerializeElement("m_HasTutorialBeenShown", HasTutorialBeenShown);
        Serialization.SerializeElement("m_IsHandOpen", IsHandOpen);
        Serialization.SerializeElement("FirstTimeCheckingCrossPromo", FirstTimeCheckingCrossPromo);
        Serialization.SerializeElement("HasFOUNDRYCrossPromoBeenShown", HasFOUNDRYCrossPromoBeenShown);
        Serialization.SerializeElement("FOUNDRYCrossPromoLastShowTime", FOUNDRYCrossPromoLastShowTime);
        Serialization.SerializeElement("HasMerchCrossPromoBeenShown", HasMerchCrossPromoBeenShown);
        Serialization.SerializeElement("MerchCrossPromoLastShowTime", MerchCrossPromoLastShowTime);
        // The snapshot is taken when the payload is built, not when the file is written, so a
        // change made during the write still shows in SettingsChanged.
        MatchOldSettings();
    }

    protected override void DeserializeProperties()
    {
        IsMusicMuted = Serialization.DeserializeElement<bool>("m_IsMusicMuted");
        IsSFXMuted = Serialization.DeserializeElement<bool>("m_IsSFXMuted");
        // The second argument is the value for an absent key. Reading "{}" thus gives true here,
        // for IsHandOpen and for FirstTimeCheckingCrossPromo, and false or 0 for the other
        // settings.
        IsHighQuality = Serialization.DeserializeElement<bool>("m_IsHighQuality", true);
        HasTutorialBeenShown = Serialization.DeserializeElement<bool>("m_HasTutorialBeenShown");
        IsHandOpen = Serialization.DeserializeElement<bool>("m_IsHandOpen", true);
        FirstTimeCheckingCrossPromo = Serialization.DeserializeElement<bool>("FirstTimeCheckingCrossPromo", true);
        HasFOUNDRYCrossPromoBeenShown = Serialization.DeserializeElement<bool>("HasFOUNDRYCrossPromoBeenShown");
        FOUNDRYCrossPromoLastShowTime = Serialization.DeserializeElement<long>("FOUNDRYCrossPromoLastShowTime");
        HasMerchCrossPromoBeenShown = Serialization.DeserializeElement<bool>("HasMerchCrossPromoBeenShown");
        MerchCrossPromoLastShowTime = Serialization.DeserializeElement<long>("MerchCrossPromoLastShowTime");
        MatchOldSettings();
    }

    private void MatchOldSettings() => m_OldValues = Values;
}
