using System.Security.Cryptography;
using System.Text;

namespace Corvane.Pallor.Contract;

/// <summary>
/// Names a device without its id: a client can tell whether it is its own, but nobody can log in with it.
/// </summary>
public static class DeviceDigest
{
    public const int LENGTH = 64;

    public static string Of(string deviceID) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(deviceID)));

    /// <summary>Whether the text has the form of a digest: lower-case hexadecimal, as long as one.</summary>
    public static bool IsDigest(string text) => text.Length == LENGTH && text.All(char.IsAsciiHexDigitLower);
}
