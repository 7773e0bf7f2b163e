namespace Corvane.Pallor.Server;

/// <summary>
/// How often one client address may make accounts, log in, register and ask for recovery mail. One device's own
/// launches and play stay far below these.
/// </summary>
public sealed record ServerLimits
{
    public int NewAccountsPerHour { get; init; } = 10;

    /// <summary>Device logins: one for each launch.</summary>
    public int LoginsPerMinute { get; init; } = 30;

    /// <summary>E-mail logins, whichever accounts they name.</summary>
    public int PasswordLoginsPerHour { get; init; } = 30;
    public int RegistrationsPerHour { get; init; } = 10;
    public int RecoveryMailsPerHour { get; init; } = 5;
}
