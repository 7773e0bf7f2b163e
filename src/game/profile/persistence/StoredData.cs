namespace Corvane.Pallor.Profile;

/// <summary>Reads data that may be damaged.</summary>
public static class StoredData
{
    /// <summary>Runs the read and tells whether it got to its end.</summary>
    public static bool TryRead(string description, Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception e)
        {
            // Damage can surface as any error of the hex parser, the cipher, the JSON reader or a conversion.
            Log.Warning($"[Stored Data] - The {description} cannot be read: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The account of the profile in a device folder of this build, or of the one from the save before when that cannot
    /// be read; null when neither names one. It needs nothing of a running game, so that the program can tell it before
    /// the game starts.
    /// </summary>
    public static string? AccountOfProfileIn(string folder)
    {
        // The prefix begins with the separator, as the game's own paths are made.
        string file =
            Path.TrimEndingDirectorySeparator(folder)
            + PallorApplication.GetEnvironmentFilePathPrefix(EnvironmentEnum.PROD)
            + FilePathConstants.USER_DATA_FILE_NAME;
        foreach (string path in new[] { file, FileUtil.PreviousVersionPath(file) })
        {
            try
            {
                string text = CryptoUtil.GetDecryptedPayload(
                    EncryptionConstants.KEY_USER_LOCAL_DATA,
                    File.ReadAllText(path)
                );
                using var profile = System.Text.Json.JsonDocument.Parse(text.TrimEnd('\0'));
                return
                    profile.RootElement.TryGetProperty("PlayFabID", out var account)
                    && account.ValueKind == System.Text.Json.JsonValueKind.String
                    && account.GetString() is { Length: > 0 } id
                    ? id
                    : null;
            }
            catch (Exception exception)
                when (exception
                        is IOException
                            or UnauthorizedAccessException
                            or FormatException
                            or System.Text.Json.JsonException
                            or System.Security.Cryptography.CryptographicException
                )
            {
                // Absent or damaged: the save before may tell.
            }
        }
        return null;
    }

    /// <summary>
    /// A scratch profile read in full from the device's file, or null when that is absent or damaged.
    /// </summary>
    public static UserVO? ReadLocalProfile(byte[]? payload)
    {
        var profile = new UserVO();
        return
            payload != null
            && TryRead("local profile", () => profile.DecryptFromLocalPayload(payload, isShallow: false))
            ? profile
            : null;
    }

    /// <summary>
    /// A scratch profile read in full from the server's copy, or null when that is absent or damaged.
    /// </summary>
    public static UserVO? ReadServerProfile(string? payload)
    {
        var profile = new UserVO();
        return
            !string.IsNullOrEmpty(payload)
            && TryRead("server profile", () => profile.DecryptFromServerPayload(payload, isShallow: false))
            ? profile
            : null;
    }
}
