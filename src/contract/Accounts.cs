namespace Corvane.Pallor.Contract;

/// <summary>Logs a device in, making an account for one that has none when asked to.</summary>
public sealed record DeviceLoginRequest(
    string TitleID,
    string DeviceID,
    string Model,
    string OperatingSystem,
    bool CreateAccount
);

/// <summary>Logs in by e-mail, and asks for entries of the account's data.</summary>
public sealed record EmailLoginRequest(string TitleID, string Email, string Password, IReadOnlyList<string> DataKeys);

/// <summary>
/// A new session and its account. A device login that made the account tells so: the server knew the device under no
/// account.
/// </summary>
/// <param name="LinkedDeviceDigest">
/// The <see cref="DeviceDigest"/> of the device that was linked last. A device's id logs in as that device, so the id
/// itself is never sent; a client that looks for it finds none, and links its device as it does for an account
/// without one.
/// </param>
public sealed record LoginAnswer(
    string Ticket,
    string AccountID,
    DateTimeOffset Created,
    IReadOnlyDictionary<string, string> UserData,
    string? Email = null,
    bool IsNewAccount = false,
    string? LinkedDeviceDigest = null
);

/// <summary>Gives the session's account an e-mail login.</summary>
public sealed record RegisterRequest(string Username, string Email, string Password);

/// <summary>Asks for a mail with which a password can be replaced.</summary>
public sealed record RecoveryRequest(string TitleID, string Email);

/// <summary>
/// Names the device to link or unlink, or the one device that an account keeps: every other is unlinked, and every
/// session but the caller's ends, for when others may have logged in as the account's device.
/// </summary>
public sealed record DeviceRequest(string DeviceID);

/// <summary>
/// Gives up a device's former id, which others may know, for its own: the former id logs in to nothing from then on,
/// and the profile's account, if the former id has been in it, is left to the device's own id alone.
/// </summary>
/// <param name="Account">The account of the device's profile, or "" for none.</param>
public sealed record RetireDeviceRequest(string TitleID, string FormerID, string DeviceID, string Account);
