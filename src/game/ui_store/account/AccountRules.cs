/*
 * Checks e-mail addresses and passwords locally by form alone, for the account panes' buttons and
 * messages.
 */
using System.Text.RegularExpressions;

namespace Corvane.Pallor.UIStore;

/// <summary>What the account forms accept before they ask the server.</summary>
public static class AccountRules
{
    public const int MIN_PASSWORD_LENGTH = 6;

    private static readonly Regex s_EmailPattern = new(
        @"^([0-9a-z\.\-!#\$%&'\*\+/=\?\^`{}|~_]+)@([-0-9a-z]+\.)+[-a-z0-9]+\z",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
    );

    public static bool IsValidEmail(string email) => s_EmailPattern.IsMatch(email);

    public static bool IsValidPassword(string password) => password.Length >= MIN_PASSWORD_LENGTH;
}
