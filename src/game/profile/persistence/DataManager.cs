namespace Corvane.Pallor.Profile;

/// <summary>
/// What start-up has learnt from the device's files and the backend before it chooses the data to play with.
/// </summary>
public sealed class DataManager : VAbstractDisposable
{
    public byte[]? LocalAppDataPayload { get; set; }
    public byte[]? LocalUserDataPayload { get; set; }

    /// <summary>The profile file as it was before its last save; it stands in when the current one cannot be read.</summary>
    public byte[]? LocalUserBackupPayload { get; set; }

    /// <summary>The account of the device login; null or empty when this launch plays locally.</summary>
    public string? LoggedInPlayFabID { get; set; }
    public string? LoggedInEmail { get; set; }
    public DateTime FirstLogin { get; set; }

    /// <summary>Whether the device login made the account, as the server knew the device under none.</summary>
    public bool IsNewAccount { get; set; }

    /// <summary>
    /// Whether the device gave up its former id at this launch, so that its own id may have landed in another account
    /// than the profile's, which the former id had been taken off.
    /// </summary>
    public bool WasFormerIDDistrusted { get; set; }

    public string? ServerAppDataPayload { get; set; }
    public string? ServerUserDataPayload { get; set; }
    public uint ServerUserDataVersion { get; set; }

    public void StoreLocalData(byte[]? localAppData, byte[]? localUserData)
    {
        LocalAppDataPayload = localAppData;
        LocalUserDataPayload = localUserData;
    }

    public void LoginToPlayFab(string? playFabID, string? email, DateTime firstLogin)
    {
        LoggedInPlayFabID = playFabID;
        LoggedInEmail = email;
        FirstLogin = firstLogin;
    }

    public void StoreServerData(string? serverAppData, string? serverUserData, uint serverUserVersion)
    {
        ServerAppDataPayload = serverAppData;
        ServerUserDataPayload = serverUserData;
        ServerUserDataVersion = serverUserVersion;
    }
}
