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
