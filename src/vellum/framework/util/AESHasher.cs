using System.Security.Cryptography;
using System.Text;

namespace Vellum.Framework;

/// <summary>The cipher of stored files: AES-128 in CBC mode with zero padding, and the key as its initialisation vector.</summary>
public static class AESHasher
{
    private const int KEY_BYTES = 16;
    private const int MIN_SALT_BYTES = 8;
    private const int ITERATIONS = 1000;

    public static byte[] GetHashKey(string hashKey, string salt)
    {
        var saltBytes = Encoding.UTF8.GetBytes(salt);
        if (saltBytes.Length < MIN_SALT_BYTES)
            throw new ArgumentException($"A salt must be at least {MIN_SALT_BYTES} bytes long.", nameof(salt));
        return Rfc2898DeriveBytes.Pbkdf2(hashKey, saltBytes, ITERATIONS, HashAlgorithmName.SHA1, KEY_BYTES);
    }

    public static byte[] Encrypt(byte[] key, byte[] dataToEncrypt)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.EncryptCbc(dataToEncrypt, key, PaddingMode.Zeros);
    }

    public static string Encrypt(byte[] key, string stringToEncrypt) =>
        Convert.ToBase64String(Encrypt(key, Encoding.UTF8.GetBytes(stringToEncrypt)));

    /// <summary>The zero bytes of the padding stay in the result.</summary>
    public static byte[] Decrypt(byte[] key, byte[] encryptedData)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.DecryptCbc(encryptedData, key, PaddingMode.None);
    }

    public static string Decrypt(byte[] key, string encryptedString) =>
        Encoding.UTF8.GetString(Decrypt(key, Convert.FromBase64String(encryptedString)));
}
