/*
 * Random tokens get a plain digest, so callers can find a row by it; passwords get a salted hash,
 * which must be checked through VerifyPassword.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Corvane.Pallor.Server;

/// <summary>Makes tickets and tokens, and the hashes that are stored in place of them and of passwords.</summary>
internal static class Secrets
{
    public const int MIN_PASSWORD_LENGTH = 6;
    public const int MAX_PASSWORD_LENGTH = 100;

    /// <summary>
    /// Hex digits of four bits each, so 64 carry 256 random bits.
    /// </summary>
    private const int TOKEN_DIGITS = 64;

    private static readonly PasswordHasher<string> s_Hasher = new();

    public static string NewToken() => RandomNumberGenerator.GetHexString(TOKEN_DIGITS, lowercase: true);

    public static string HashToken(string token) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>
    /// Length counts UTF-16 units, so an emoji outside the basic plane counts as two.
    /// </summary>
    public static bool IsAcceptablePassword(string password) =>
        password.Length is >= MIN_PASSWORD_LENGTH and <= MAX_PASSWORD_LENGTH;

    public static string HashPassword(string password) => s_Hasher.HashPassword("", password);

    /// <summary>
    /// SuccessRehashNeeded passes too, so hashes in an older format still verify.
    /// </summary>
    public static bool VerifyPassword(string hash, string password) =>
        s_Hasher.VerifyHashedPassword("", hash, password) != PasswordVerificationResult.Failed;
}
