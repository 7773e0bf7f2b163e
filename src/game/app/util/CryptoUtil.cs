using System.Text;

namespace Corvane.Pallor.App;

/// <summary>Turns text into the enciphered hexadecimal form in which it is stored and sent, and back.</summary>
public static class CryptoUtil
{
    public static string ByteArrayToHexString(byte[] bytes) => Convert.ToHexStringLower(bytes);

    public static byte[] HexStringToByteArray(string hex) => Convert.FromHexString(hex);

    public static string GetEncryptedPayload(byte[] encryptKey, string payload) =>
        ByteArrayToHexString(AESHasher.Encrypt(encryptKey, Encoding.UTF8.GetBytes(payload)));

    /// <summary>The text may end in the padding's NUL characters, which the JSON reader ignores.</summary>
    public static string GetDecryptedPayload(byte[] decryptKey, string payload) =>
        Encoding.UTF8.GetString(AESHasher.Decrypt(decryptKey, HexStringToByteArray(payload)));

    public static string Base64Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));
}
