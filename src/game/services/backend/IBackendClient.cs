namespace Corvane.Pallor.Services;

/// <summary>
/// The game backend: accounts, title data, the player's data and the time. Each call ends in exactly one of its two
/// callbacks, unless the application restarts first.
/// </summary>
public interface IBackendClient
{
    /// <summary>The account of the session held now; null without one.</summary>
    string? AccountID { get; }

    bool IsLoggedIn => AccountID != null;

    /// <summary>The absolute address under which app data and packages are delivered, ending in "/".</summary>
    string DeliveryAddress { get; }

    void ForgetSession();

    /// <summary>Logs in to the account that the device is linked to, or to a new one.</summary>
    void LoginWithDevice(
        string deviceID,
        string model,
        string operatingSystem,
        Action<BackendAccount> onSuccess,
        Action<BackendError> onError
    );

    /// <summary>Moves the session to an e-mail account, and reads those of its entries that exist.</summary>
    void LoginWithEmail(
        string email,
        string password,
        IReadOnlyList<string> dataKeys,
        Action<BackendEmailLogin> onSuccess,
        Action<BackendError> onError
    );

    void AddUsernamePassword(
        string username,
        string email,
        string password,
        Action onSuccess,
        Action<BackendError> onError
    );

    void SendAccountRecoveryEmail(string email, Action onSuccess, Action<BackendError> onError);

    /// <summary>Takes the device over from whichever account holds it.</summary>
    void LinkDevice(string deviceID, Action onSuccess, Action<BackendError> onError);

    void UnlinkDevice(string deviceID, Action onSuccess, Action<BackendError> onError);

    /// <summary>
    /// Unlinks every other device from the account and ends every other session, for a device that gives up an id
    /// that others may have logged in with.
    /// </summary>
    void KeepOnlyDevice(string deviceID, Action onSuccess, Action<BackendError> onError);

    /// <summary>
    /// Gives up a former id, which others may know, for the device's own, without a session: the former id logs in to
    /// nothing from then on, and the profile's account, if the former id has been in it, is left to the device's own
    /// id alone.
    /// </summary>
    /// <param name="account">The profile's account, or "" for none.</param>
    void RetireDevice(string formerID, string deviceID, string account, Action onSuccess, Action<BackendError> onError);

    void GetTitleData(
        IReadOnlyList<string> keys,
        Action<IReadOnlyDictionary<string, string>> onSuccess,
        Action<BackendError> onError
    );

    void GetUserData(IReadOnlyList<string> keys, Action<BackendUserData> onSuccess, Action<BackendError> onError);

    /// <summary>Merges the entries into the player's data, and answers with its new version.</summary>
    void UpdateUserData(
        IReadOnlyDictionary<string, string> entries,
        Action<uint> onSuccess,
        Action<BackendError> onError
    );

    void UpdatePlayerStatistics(
        IReadOnlyList<(string Name, int Value)> statistics,
        Action onSuccess,
        Action<BackendError> onError
    );

    void WritePlayerEvent(
        string name,
        IReadOnlyDictionary<string, object?> body,
        Action onSuccess,
        Action<BackendError> onError
    );

    void GetTime(Action<DateTime> onSuccess, Action<BackendError> onError);
}

/// <summary>
/// An account as a login finds it; the e-mail is null for one that only a device can reach. A new one was made by
/// this login.
/// </summary>
public sealed record BackendAccount(string ID, string? Email, DateTime CreatedUTC, bool IsNew = false);

/// <summary>The answer to an e-mail login.</summary>
/// <param name="LinkedDeviceDigest">
/// The lower-case hex SHA-256 of the UTF-8 id of the device that was linked last, or null for an account without one.
/// </param>
public sealed record BackendEmailLogin(
    BackendAccount Account,
    IReadOnlyDictionary<string, string> UserData,
    string? LinkedDeviceDigest
);

/// <summary>Entries of the player's data, and the version of all of it.</summary>
public sealed record BackendUserData(IReadOnlyDictionary<string, string> Entries, uint Version);
