namespace Corvane.Pallor.Server;

/// <summary>
/// Spaces out the attempts on an account whose password has been guessed at. Attempts made side by side queue up, so
/// they gain nothing, and the database keeps the count, so a restart forgives nothing.
/// </summary>
internal sealed class LoginThrottle(Database database, Func<DateTimeOffset> now)
{
    private const int FREE_ATTEMPTS = 3;

    // Well inside the game's time-out, so that a player who remembers the password still gets in.
    private const double LONGEST_WAIT_SECONDS = 8;

    /// <summary>Counts an attempt, and tells how long it must wait.</summary>
    public TimeSpan TakeTurn(string accountID) =>
        database.Transaction(() =>
        {
            var (attempts, nextTurn) = database
                .Query(
                    "SELECT attempts, next_turn FROM login_failures WHERE account = $1",
                    row => (row.GetInt32(0), DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(1))),
                    accountID
                )
                .FirstOrDefault();
            var time = now();
            var wait = nextTurn > time ? nextTurn - time : TimeSpan.Zero;
            Refusal.Unless(
                wait.TotalSeconds <= LONGEST_WAIT_SECONDS,
                FailureEnum.TOO_MANY_ATTEMPTS,
                "Too many attempts; try again shortly."
            );

            attempts++;
            double gap =
                attempts < FREE_ATTEMPTS ? 0 : Math.Min(Math.Pow(2, attempts - FREE_ATTEMPTS), LONGEST_WAIT_SECONDS);
            database.Execute(
                "INSERT OR REPLACE INTO login_failures VALUES ($1, $2, $3)",
                accountID,
                attempts,
                (time + wait).AddSeconds(gap).ToUnixTimeMilliseconds()
            );
            return wait;
        });

    public void Forgive(string accountID) =>
        database.Execute("DELETE FROM login_failures WHERE account = $1", accountID);
}
