namespace Corvane.Pallor.Server;

/// <summary>
/// Issues and checks session tickets. Nothing ends a session, because a game that loses one has to restart.
/// </summary>
internal sealed class Sessions(Database database, Func<DateTimeOffset> now)
{
    public string Begin(string accountID)
    {
        string ticket = Secrets.NewToken();
        database.Execute(
            "INSERT INTO sessions VALUES ($1, $2, $3)",
            Secrets.HashToken(ticket),
            accountID,
            now().ToUnixTimeSeconds()
        );
        return ticket;
    }

    public string RequireAccount(string? ticket)
    {
        if (string.IsNullOrEmpty(ticket))
        {
            throw new Refusal(FailureEnum.NOT_AUTHENTICATED, "This needs a session.");
        }

        return database.Value<string>("SELECT account FROM sessions WHERE ticket_hash = $1", Secrets.HashToken(ticket))
            ?? throw new Refusal(FailureEnum.INVALID_SESSION_TICKET, "The session ticket is not valid.");
    }
}
