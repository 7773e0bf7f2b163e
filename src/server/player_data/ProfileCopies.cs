using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Corvane.Pallor.Server;

/// <summary>
/// A cloud copy of a player's profile is enciphered with the build's pass phrase, which the server has too. The copy
/// names the device that saved it last: by a digest, or, as an earlier version of the game wrote it, by the id that
/// logs that device in. The server keeps and hands out the digest alone, so that no answer holds an id.
/// </summary>
internal static class ProfileCopies
{
    private const string DEVICE_FIELD = "LastSyncedDeviceID";
    private const string SETTINGS = "build_settings.json";
    private const string ENVIRONMENT_PREFIX = "PALLOR_";
    private const int KEY_BYTES = 16;
    private const int KEY_ITERATIONS = 1000;
    private const int BLOCK_BYTES = 16;

    private static readonly Lazy<byte[]> s_Key = new(() =>
        Rfc2898DeriveBytes.Pbkdf2(
            Setting("USER_SERVER_PASS_PHRASE"),
            Encoding.UTF8.GetBytes(Setting("USER_SERVER_SALT")),
            KEY_ITERATIONS,
            HashAlgorithmName.SHA1,
            KEY_BYTES
        )
    );

    /// <summary>
    /// The value as it is to be kept: a copy that names its device by an id names it by the id's digest instead, and
    /// anything else is kept as it is.
    /// </summary>
    public static string Hide(string value)
    {
        if (Deciphered(value) is not { } text)
            return value;
        int length = text.Length;
        if (Named(text) is not (var start, var end, var id) || id.Length == 0 || DeviceDigest.IsDigest(id))
            return value;
        byte[] key = s_Key.Value;
        using var aes = Aes.Create();
        aes.Key = key;
        byte[] hidden =
        [
            .. text.AsSpan(0, start),
            .. Encoding.UTF8.GetBytes($"\"{DeviceDigest.Of(id)}\""),
            .. text.AsSpan(end, length - end),
        ];
        return Convert.ToHexStringLower(aes.EncryptCbc(hidden, key, PaddingMode.Zeros));
    }

    /// <summary>Whether a copy of the account's names the device, as stored, as the one that saved it last.</summary>
    public static bool NamesDevice(Database database, string accountID, string stored) =>
        database
            .Query("SELECT value FROM user_data WHERE account = $1", row => row.GetString(0), accountID)
            .Any(value =>
                Deciphered(value) is { } text
                && Named(text) is (_, _, var id)
                && (DeviceDigest.IsDigest(id) ? id : DeviceDigest.Of(id)) == stored
            );

    /// <summary>
    /// Rewrites each copy that the database holds as <see cref="Hide"/> would keep it, leaving each account's data
    /// version as it was: the copy says the same to the game as before.
    /// </summary>
    public static void ReplaceIds(Database database)
    {
        foreach (
            var (account, key, value) in database.Query(
                "SELECT account, key, value FROM user_data",
                row => (row.GetString(0), row.GetString(1), row.GetString(2))
            )
        )
        {
            if (Hide(value) is var hidden && hidden != value)
            {
                database.Execute(
                    "UPDATE user_data SET value = $3 WHERE account = $1 AND key = $2",
                    account,
                    key,
                    hidden
                );
                database.Execute("UPDATE accounts SET data_version = data_version - 1 WHERE id = $1", account);
            }
        }
    }

    /// <summary>The text of an enciphered copy, or null for a value that is none.</summary>
    private static byte[]? Deciphered(string value)
    {
        if (value.Length == 0 || value.Length % (2 * BLOCK_BYTES) != 0 || !value.All(char.IsAsciiHexDigit))
            return null;
        byte[] key = s_Key.Value;
        using var aes = Aes.Create();
        aes.Key = key;
        byte[] text = aes.DecryptCbc(Convert.FromHexString(value), key, PaddingMode.None);
        // The cipher's padding is zero bytes, which no copy's text ends in.
        return text[..(Array.FindLastIndex(text, b => b != 0) + 1)];
    }

    /// <summary>Where the text of the copy's device field lies, with its value; null for text that is no copy.</summary>
    private static (int Start, int End, string Value)? Named(ReadOnlySpan<byte> text)
    {
        try
        {
            var reader = new Utf8JsonReader(text);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool isDevice = reader.ValueTextEquals(DEVICE_FIELD);
                reader.Read();
                if (isDevice)
                    return reader.TokenType == JsonTokenType.String
                        ? ((int)reader.TokenStartIndex, (int)reader.BytesConsumed, reader.GetString()!)
                        : null;
                reader.Skip();
            }
            return null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Setting(string name)
    {
        if (Environment.GetEnvironmentVariable(ENVIRONMENT_PREFIX + name) is { } set)
            return set;
        using var stream = typeof(ProfileCopies).Assembly.GetManifestResourceStream(SETTINGS)!;
        using var document = JsonDocument.Parse(stream);
        return document.RootElement.GetProperty(name).GetString()!;
    }
}
