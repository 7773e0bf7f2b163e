namespace Corvane.Pallor.Server;

/// <summary>
/// Spaces out the attempts on an account whose password has been guessed at. Attempts made side by side queue up, so
/// they gain nothing.
/// </summary>
internal sealed class LoginThrottle(Func<DateTimeOffset> now)
{
    private const int FREE_ATTEMPTS = 3;

    // Well inside the game's time-out, so that a player who remembers the password still gets in.
    private const double LONGEST_WAIT_SECONDS = 8;

    private readonly Dictionary<string, (int Attempts, DateTimeOffset NextTurn)> m_Accounts = [];

    /// <summary>Counts an attempt, and tells how long it must wait.</summary>
    public TimeSpan TakeTurn(string accountID)
    {
        lock (m_Accounts)
        {
            var (attempts, nextTurn) = m_Accounts.GetValueOrDefault(accountID);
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
            m_Accounts[accountID] = (attempts, (time + wait).AddSeconds(gap));
            return wait;
        }
    }

    public void Forgive(string accountID)
    {
        lock (m_Accounts)
        {
            m_Accounts.Remove(accountID);
        }
    }
}
