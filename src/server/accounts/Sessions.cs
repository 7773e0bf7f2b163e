namespace Corvane.Pallor.Server;

/// <summary>
/// Issues and checks session tickets. A session ends when it has not been used for a month, and the one that began
/// with a password ends when the password is replaced. The game logs in at every launch, so neither cuts play short. A
/// device has one session in its account: each login of it gives that session a new ticket, which ends the one before.
/// </summary>
internal sealed class Sessions(Database database, UserDataStore userData, Func<DateTimeOffset> now)
{
    public const string DEVICE = "device";
    public const string EMAIL = "email";

    private const int MAX_PER_ACCOUNT = 32;

    // What a session's row takes: its ticket's hash in the row and in its index, the account's id in the row and in
    // two indexes, the device's id, and the row's own bookkeeping.
    private const int ROW_BYTES = 512;

    private static readonly TimeSpan s_IdleLifetime = TimeSpan.FromDays(30);

    // A ticket's last use is written down at most this often, so that reads do not turn into writes.
    private static readonly TimeSpan s_UseResolution = TimeSpan.FromHours(1);

    /// <summary>
    /// The kind tells how the session began: <see cref="DEVICE"/> or <see cref="EMAIL"/>; a device login names the
    /// device, as stored (<see cref="DeviceIDs.Stored"/>), whose sessions end when it is unlinked. A new session
    /// counts against the account's growth and the disk's margin, which may refuse it; a device's live session is
    /// taken up again.
    /// </summary>
    public string Begin(string accountID, string kind, string? device = null)
    {
        string ticket = Secrets.NewToken();
        long time = now().ToUnixTimeSeconds();
        database.Execute("DELETE FROM sessions WHERE last_used <= $1", (now() - s_IdleLifetime).ToUnixTimeSeconds());
        if (device != null && Renew(accountID, device, Secrets.HashToken(ticket), time))
        {
            return ticket;
        }

        userData.Grow(accountID, ROW_BYTES);
        database.Execute(
            "INSERT INTO sessions (ticket_hash, account, created, last_used, kind, device) VALUES ($1, $2, $3, $3, $4, $5)",
            Secrets.HashToken(ticket),
            accountID,
            time,
            kind,
            device
        );
        database.Execute(
            """
            DELETE FROM sessions WHERE account = $1 AND ticket_hash NOT IN (
                SELECT ticket_hash FROM sessions WHERE account = $1 ORDER BY last_used DESC, rowid DESC LIMIT $2)
            """,
            accountID,
            MAX_PER_ACCOUNT
        );
        return ticket;
    }

    public string RequireAccount(string? ticket)
    {
        if (string.IsNullOrEmpty(ticket))
        {
            throw new Refusal(FailureEnum.NOT_AUTHENTICATED, "This needs a session.");
        }

        string hash = Secrets.HashToken(ticket);
        var time = now();
        var (accountID, lastUsed) = database
            .Query(
                "SELECT account, last_used FROM sessions WHERE ticket_hash = $1",
                row => (row.GetString(0), DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(1))),
                hash
            )
            .FirstOrDefault();
        Refusal.Unless(
            accountID != null && time - lastUsed < s_IdleLifetime,
            FailureEnum.INVALID_SESSION_TICKET,
            "The session ticket is not valid."
        );
        if (time - lastUsed >= s_UseResolution)
        {
            database.Execute(
                "UPDATE sessions SET last_used = $2 WHERE ticket_hash = $1",
                hash,
                time.ToUnixTimeSeconds()
            );
        }

        return accountID!;
    }

    /// <summary>
    /// Ends the sessions that began with a login of the device in the account, but the one that asks: whoever else
    /// logged in with that id, such as one that anyone could work out, may still hold a session that it gave them.
    /// </summary>
    public void EndDeviceSessions(string accountID, string deviceID, string? keptTicket) =>
        database.Execute(
            "DELETE FROM sessions WHERE account = $1 AND device = $2 AND ticket_hash IS NOT $3",
            accountID,
            deviceID,
            string.IsNullOrEmpty(keptTicket) ? null : Secrets.HashToken(keptTicket)
        );

    /// <summary>Ends every session of the account but the one that asks.</summary>
    public void EndOtherSessions(string accountID, string? keptTicket) =>
        database.Execute(
            "DELETE FROM sessions WHERE account = $1 AND ticket_hash IS NOT $2",
            accountID,
            string.IsNullOrEmpty(keptTicket) ? null : Secrets.HashToken(keptTicket)
        );

    /// <summary>Ends the sessions of the account that did not begin with a device login.</summary>
    public void EndPasswordSessions(string accountID) =>
        database.Execute("DELETE FROM sessions WHERE account = $1 AND kind IS NOT $2", accountID, DEVICE);

    // The device's newest session takes the new ticket, and any others that it began, as before there was one a
    // device, end.
    private bool Renew(string accountID, string device, string ticketHash, long time)
    {
        long kept = database.Value<long>(
            "SELECT rowid FROM sessions WHERE account = $1 AND device = $2 AND kind = $3 ORDER BY last_used DESC, rowid DESC",
            accountID,
            device,
            DEVICE
        );
        if (kept == 0)
        {
            return false;
        }

        database.Execute(
            "DELETE FROM sessions WHERE account = $1 AND device = $2 AND kind = $3 AND rowid != $4",
            accountID,
            device,
            DEVICE,
            kept
        );
        database.Execute(
            "UPDATE sessions SET ticket_hash = $2, last_used = $3 WHERE rowid = $1",
            kept,
            ticketHash,
            time
        );
        return true;
    }
}
