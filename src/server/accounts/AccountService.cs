/*
 * Answers the account calls that Map registers: logging in by device id or by e-mail, adding an
 * e-mail login to an account, and linking, unlinking or retiring devices. Both logins end in
 * BeginSession, which opens the session and gathers the answer. The state is in the database's
 * accounts and devices tables, where a device row names one account, so each change to them runs
 * in a transaction with the checks that it depends on. Checks refuse by exception, so a handler
 * that reaches its end has passed them all. Device ids go through DeviceIDs.Stored before they are
 * compared or written here.
 */
using System.Net.Mail;
using System.Security.Cryptography;

namespace Corvane.Pallor.Server;

/// <summary>
/// Logins, registration, and the links from devices to accounts. An account may have many devices, up to a limit.
/// </summary>
internal sealed class AccountService(
    Database database,
    Sessions sessions,
    UserDataStore userData,
    DiskRoom disk,
    AddressLimit newAccounts,
    AddressLimit failedLogins,
    Func<DateTimeOffset> now
)
{
    /// <summary>
    /// Counted in hexadecimal digits of four bits each, so an id carries 64 random bits.
    /// </summary>
    private const int ACCOUNT_ID_DIGITS = 16;
    private const int MIN_USERNAME_LENGTH = 3;
    private const int MAX_USERNAME_LENGTH = 20;
    private const int MAX_EMAIL_LENGTH = 254;
    private const int MAX_DEVICES = 100;

    /// <summary>
    /// Keyed by account id, not by client address, so password attempts on one account share its
    /// delay wherever they come from.
    /// </summary>
    private readonly LoginThrottle m_Throttle = new(database, now);

    /// <summary>
    /// Handlers under ForPlayer are given the caller's account id; those under OpenAsync run
    /// without one and must find or make the account themselves.
    /// </summary>
    public void Map(Api api)
    {
        api.OpenAsync(Operations.DeviceLogin, (request, context) => Task.FromResult(LoginWithDevice(request, context)));
        api.OpenAsync(Operations.EmailLogin, LoginWithEmail, ClientLimits.PASSWORD_LOGIN);
        api.ForPlayer(Operations.Register, Register, ClientLimits.REGISTRATION);
        api.ForPlayer(Operations.LinkDevice, Link);
        api.ForPlayer(Operations.UnlinkDevice, Unlink);
        api.ForPlayer(Operations.KeepOnlyDevice, KeepOnly);
        api.OpenAsync(Operations.RetireDevice, (request, context) => Task.FromResult(Retire(request, context)));
    }

    /// <summary>
    /// Only ASCII passes, so look-alike letters of other alphabets cannot imitate a name: "a.b" is
    /// accepted, "ab" is too short and "zoë" is refused.
    /// </summary>
    private static bool IsUsername(string text) =>
        text.Length is >= MIN_USERNAME_LENGTH and <= MAX_USERNAME_LENGTH
        && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    private static bool IsEmail(string text) =>
        text.Length <= MAX_EMAIL_LENGTH
        && text.All(c => c is > ' ' and <= '~')
        && MailAddress.TryCreate(text, out var parsed)
        && parsed.Address == text;

    // Only a login that fails or makes an account counts against its address, so that whoever shares the address, as
    // every user of a machine shares its loopback one, cannot spend the logins of a device that the server knows.
    private LoginAnswer LoginWithDevice(DeviceLoginRequest request, HttpContext context)
    {
        // A malformed id can belong to no device, so it takes a turn as a failed login before the
        // next check refuses it.
        if (!Refusal.IsName(request.DeviceID))
        {
            failedLogins.TakeTurn(context);
        }

        Refusal.UnlessName(request.DeviceID, "A device id");
        string device = DeviceIDs.Stored(request.DeviceID);
        // Lookup and creation share the transaction, so two first logins of one device cannot both
        // find it unknown and make two accounts.
        return database.Transaction(() =>
        {
            string? accountID = database.Value<string>("SELECT account FROM devices WHERE id = $1", device);
            bool isNew = accountID == null;
            if (accountID == null)
            {
                // An id given up for another is known to others, and leads nowhere.
                Refusal.Unless(
                    !DeviceIDs.IsRetired(database, device),
                    FailureEnum.ACCOUNT_NOT_FOUND,
                    "This device id has been given up for another."
                );
                // Reached for an unknown id whether or not an account may be made, so probing for
                // ids and making accounts draw on the same bound. The turn for a new account comes
                // last, after the checks that could still refuse.
                failedLogins.TakeTurn(context);
                Refusal.Unless(request.CreateAccount, FailureEnum.ACCOUNT_NOT_FOUND, "This device has no account.");
                disk.Require();
                newAccounts.TakeTurn(context);
                accountID = RandomNumberGenerator.GetHexString(ACCOUNT_ID_DIGITS);
                database.Execute(
                    "INSERT INTO accounts (id, created, made_by) VALUES ($1, $2, $3)",
                    accountID,
                    now().ToUnixTimeSeconds(),
                    ClientLimits.AddressOf(context)
                );
                AddDevice(accountID, device);
            }

            // Device logins ask for no user data, hence the empty list of keys.
            return BeginSession(accountID, Sessions.DEVICE, [], device) with
            {
                IsNewAccount = isNew,
            };
        });
    }

    private async Task<LoginAnswer> LoginWithEmail(EmailLoginRequest request, HttpContext context)
    {
        Refusal.UnlessNames(request.DataKeys, UserDataStore.MAX_KEYS, "A key");
        string accountID =
            database.Value<string>("SELECT id FROM accounts WHERE email = $1", request.Email)
            ?? throw new Refusal(FailureEnum.ACCOUNT_NOT_FOUND, "No account has this e-mail address.");

        // The turn is taken before the password is checked, so parallel guesses each pay for their
        // own. The wait is outside any transaction, so it holds up no other writer, and it ends
        // early when the client hangs up.
        await Task.Delay(m_Throttle.TakeTurn(accountID), context.RequestAborted);
        // Read after the wait, so a password changed meanwhile is the one that counts. Register
        // writes the e-mail address and the hash in one statement, so an account found by its
        // address has a hash.
        string hash = database.Value<string>("SELECT password_hash FROM accounts WHERE id = $1", accountID)!;
        Refusal.Unless(
            Secrets.VerifyPassword(hash, request.Password),
            FailureEnum.INVALID_EMAIL_OR_PASSWORD,
            "The e-mail address or the password is wrong."
        );
        // Only a correct password gets here; a wrong one leaves its turn on the account's count.
        m_Throttle.Forgive(accountID);
        return database.Transaction(() => BeginSession(accountID, Sessions.EMAIL, request.DataKeys));
    }

    /// <summary>
    /// The linked device is the one with the highest rowid, the latest written. AddDevice replaces
    /// rows rather than updating them, so linking a device again makes it the latest. Callers hold
    /// a transaction, so the session and the data read belong together.
    /// </summary>
    private LoginAnswer BeginSession(
        string accountID,
        string kind,
        IReadOnlyList<string> dataKeys,
        string? deviceID = null
    ) =>
        new(
            sessions.Begin(accountID, kind, deviceID),
            accountID,
            DateTimeOffset.FromUnixTimeSeconds(
                database.Value<long>("SELECT created FROM accounts WHERE id = $1", accountID)
            ),
            userData.Read(accountID, dataKeys),
            database.Value<string>("SELECT email FROM accounts WHERE id = $1", accountID),
            LinkedDeviceDigest: database.Value<string>(
                "SELECT id FROM devices WHERE account = $1 ORDER BY rowid DESC",
                accountID
            )
        );

    private Done Register(string accountID, RegisterRequest request)
    {
        Refusal.Unless(IsEmail(request.Email), FailureEnum.INVALID_EMAIL_ADDRESS, "That is not an e-mail address.");
        Refusal.Unless(
            IsUsername(request.Username),
            FailureEnum.INVALID_USERNAME,
            $"A user name has {MIN_USERNAME_LENGTH} to {MAX_USERNAME_LENGTH} letters or digits."
        );
        Refusal.Unless(
            Secrets.IsAcceptablePassword(request.Password),
            FailureEnum.INVALID_PASSWORD,
            $"A password has {Secrets.MIN_PASSWORD_LENGTH} to {Secrets.MAX_PASSWORD_LENGTH} characters."
        );
        // Hashed before the transaction opens, so that the work does not keep the database busy.
        string hash = Secrets.HashPassword(request.Password);
        return database.Transaction(() =>
        {
            // No row reads as false, so the address is free when the query finds nothing.
            Refusal.Unless(
                !database.Value<bool>("SELECT 1 FROM accounts WHERE email = $1", request.Email),
                FailureEnum.EMAIL_ADDRESS_NOT_AVAILABLE,
                "That e-mail address has an account."
            );
            Refusal.Unless(
                !database.Value<bool>("SELECT 1 FROM accounts WHERE username = $1", request.Username),
                FailureEnum.USERNAME_NOT_AVAILABLE,
                "That user name is taken."
            );
            // The condition on a null e-mail address lets an account gain a login only once: a
            // second registration matches no row, changes 0 and is refused below.
            int changed = database.Execute(
                "UPDATE accounts SET username = $2, email = $3, password_hash = $4 WHERE id = $1 AND email IS NULL",
                accountID,
                request.Username,
                request.Email,
                hash
            );
            Refusal.Unless(
                changed > 0,
                FailureEnum.ACCOUNT_ALREADY_LINKED,
                "This account has an e-mail login already."
            );
            return Done.OK;
        });
    }

    /// <summary>
    /// A device linked to another account is not refused: its row is replaced, and it moves to this
    /// one.
    /// </summary>
    private Done Link(string accountID, DeviceRequest request)
    {
        Refusal.UnlessName(request.DeviceID, "A device id");
        string device = DeviceIDs.Stored(request.DeviceID);
        return database.Transaction(() =>
        {
            Refusal.Unless(
                !DeviceIDs.IsRetired(database, device),
                FailureEnum.INVALID_PARAMS,
                "This device id has been given up for another."
            );
            // Only an id without a row adds to what is stored; moving or relinking a device reuses
            // its place and is not charged.
            if (!database.Value<bool>("SELECT 1 FROM devices WHERE id = $1", device))
            {
                userData.Grow(accountID, UserDataStore.RowBytes(request.DeviceID));
            }

            // Must come before AddDevice, which overwrites the row that still names the device's
            // previous account.
            DeviceIDs.NoteMove(database, device, accountID);
            AddDevice(accountID, device);
            // Counted after the insert, so the device itself is included: with 100 linked, a new
            // one makes 101 and is refused, while relinking one of them stays at 100. The refusal
            // relies on the transaction undoing the insert.
            Refusal.Unless(
                database.Value<int>("SELECT COUNT(*) FROM devices WHERE account = $1", accountID) <= MAX_DEVICES,
                FailureEnum.REQUEST_TOO_LARGE,
                $"An account has at most {MAX_DEVICES} devices."
            );
            return Done.OK;
        });
    }

    /// <param name="device">The device's id as it is stored: <see cref="DeviceIDs.Stored"/>.</param>
    private void AddDevice(string accountID, string device) =>
        database.Execute("INSERT OR REPLACE INTO devices VALUES ($1, $2)", device, accountID);

    private Done Unlink(string accountID, DeviceRequest request, HttpContext context)
    {
        string device = DeviceIDs.Stored(request.DeviceID);
        return database.Transaction(() =>
        {
            // Matching the account too means that a player cannot unlink another's device, and
            // gets the same answer as for an id that is linked nowhere.
            int removed = database.Execute("DELETE FROM devices WHERE id = $1 AND account = $2", device, accountID);
            Refusal.Unless(removed > 0, FailureEnum.DEVICE_NOT_LINKED, "That device is not linked to this account.");
            sessions.EndDeviceSessions(accountID, device, context.Request.Headers[Wire.TICKET_HEADER]);
            return Done.OK;
        });
    }

    /// <summary>
    /// Gives up a former id for the device's own. Whoever knows the former id may ask, as they could log in with it; an
    /// id that the server has never known counts as a failed login.
    /// </summary>
    private Done Retire(RetireDeviceRequest request, HttpContext context)
    {
        if (!Refusal.IsName(request.FormerID) || !Refusal.IsName(request.DeviceID))
            failedLogins.TakeTurn(context);
        Refusal.UnlessName(request.FormerID, "A device id");
        Refusal.UnlessName(request.DeviceID, "A device id");
        Refusal.Unless(
            request.FormerID != request.DeviceID,
            FailureEnum.INVALID_PARAMS,
            "A device id is given up for another."
        );
        string former = DeviceIDs.Stored(request.FormerID);
        return database.Transaction(() =>
        {
            // Asking again, as after a lost answer, succeeds and spends no turn. It also changes
            // nothing, even if the repeat names a different new id.
            if (DeviceIDs.IsRetired(database, former))
                return Done.OK;
            // A device unlinked from its account may still be named by a session, so a missing
            // devices row alone does not make an id unknown.
            bool isKnown = database.Value<bool>(
                """
                SELECT 1 FROM devices WHERE id = $1
                UNION SELECT 1 FROM former_devices WHERE id = $1
                UNION SELECT 1 FROM sessions WHERE device = $1
                """,
                former
            );
            if (!isKnown)
            {
                failedLogins.TakeTurn(context);
                throw new Refusal(FailureEnum.ACCOUNT_NOT_FOUND, "This device has no account.");
            }
            // An empty account in the request means that the profile has none. Otherwise it is
            // only what the caller says, hence isAccountKnown is false.
            DeviceIDs.Retire(
                database,
                request.FormerID,
                request.DeviceID,
                request.Account == "" ? null : request.Account,
                isAccountKnown: false
            );
            return Done.OK;
        });
    }

    /// <summary>
    /// Leaves the account to the named device and the caller alone: a device that gives up an id that others may have
    /// logged in with cannot tell which of the account's other devices and sessions are the player's.
    /// </summary>
    private Done KeepOnly(string accountID, DeviceRequest request, HttpContext context)
    {
        Refusal.UnlessName(request.DeviceID, "A device id");
        string device = DeviceIDs.Stored(request.DeviceID);
        return database.Transaction(() =>
        {
            // Checked before anything is deleted: with a device of another account, or an unknown
            // one, whose lookup gives null, the next statement would leave the account no device
            // at all.
            Refusal.Unless(
                database.Value<string>("SELECT account FROM devices WHERE id = $1", device) == accountID,
                FailureEnum.DEVICE_NOT_LINKED,
                "That device is not linked to this account."
            );
            database.Execute("DELETE FROM devices WHERE account = $1 AND id IS NOT $2", accountID, device);
            sessions.EndOtherSessions(accountID, context.Request.Headers[Wire.TICKET_HEADER]);
            return Done.OK;
        });
    }
}
