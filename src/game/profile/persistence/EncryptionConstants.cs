namespace Corvane.Pallor.Profile;

/// <summary>
/// The four cipher keys, each derived on first use from its pass phrase and salt in the build settings.
/// </summary>
public static class EncryptionConstants
{
    public static byte[] KEY_USER_LOCAL_DATA => field ??= Derive("USER_LOCAL");

    public static byte[] KEY_USER_SERVER_DATA => field ??= Derive("USER_SERVER");

    public static byte[] KEY_LOCAL_APP_DATA => field ??= Derive("LOCAL_APP");

    public static byte[] KEY_SERVER_APP_DATA => field ??= Derive("SERVER_APP");

    private static byte[] Derive(string keyName) =>
        AESHasher.GetHashKey(BuildSettings.Get($"{keyName}_PASS_PHRASE"), BuildSettings.Get($"{keyName}_SALT"));
}
