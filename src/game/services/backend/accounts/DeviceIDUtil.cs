using System.Security.Cryptography;
using System.Text;

namespace Corvane.Pallor.Services;

/// <summary>
/// Remembers every id that this installation has had, and logs in with the first, so that the account survives a change
/// of the device's id.
/// </summary>
public static class DeviceIDUtil
{
    public const string DEVICE_ID_FILE_NAME = "deviceids";

    private const int SHOWN_ENDS = 4;
    private const int DIGEST_LENGTH = 64;

    private static DeviceIDData s_DeviceIDData = new();

    /// <summary>Set by start-up's first step.</summary>
    public static string LoginID { get; private set; } = null!;

    /// <summary>
    /// An id as the player or the log may see it. The id logs the device in to its account, so only its ends are shown:
    /// enough to tell devices apart in a support mail, too little to log in with.
    /// </summary>
    public static string Shown(string id) =>
        id.Length <= 2 * SHOWN_ENDS ? id : $"{id[..SHOWN_ENDS]}…{id[^SHOWN_ENDS..]}";

    /// <summary>Names an id in a way that the server may show to anyone with the account: it logs nobody in.</summary>
    public static string Digest(string id) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)));

    /// <summary>
    /// How everything that leaves the device folder names this device: copies of the profile, as the one that saved
    /// them last, and analytics.
    /// </summary>
    public static string LoginDigest => Digest(LoginID);

    /// <summary>Whether the text has the form of a <see cref="Digest"/>: lower-case hexadecimal, as long as one.</summary>
    public static bool IsDigest(string text) => text.Length == DIGEST_LENGTH && text.All(char.IsAsciiHexDigitLower);

    /// <summary>
    /// The digest of a device that a copy names, which copies of earlier versions named by its id, or null for none.
    /// </summary>
    public static string? AsDigest(string? name) => name == null || IsDigest(name) ? name : Digest(name);

    private static string FilePath =>
        Device.PersistentDataPath
        + "/"
        + Application.Environment switch
        {
            EnvironmentEnum.DEV => "DEV/",
            EnvironmentEnum.QA => "QA/",
            EnvironmentEnum.PROD => "",
            var other => throw new InvalidOperationException($"Failed to get path for environment {other}"),
        }
        + DEVICE_ID_FILE_NAME;

    public static void UpdateData(Action onComplete)
    {
        string path = FilePath;
        var read = new LoadFromDiskCommand(path);
        read.OnComplete += (_, _) =>
        {
            s_DeviceIDData = Parse(read.GetFileData(path));
            if (s_DeviceIDData.DeviceIDs.Count > 0)
            {
                RegisterAndSave(onComplete);
            }
            else
            {
                Seed(onComplete);
            }
        };
        read.Execute();
    }

    private static DeviceIDData Parse(byte[]? bytes)
    {
        var data = new DeviceIDData();
        if (
            bytes != null
            && StoredData.TryRead(
                "device id list",
                () => data.Serialization.DeserializeFromJSONString(Encoding.UTF8.GetString(bytes))
            )
        )
        {
            data.DeviceIDs.RemoveAll(string.IsNullOrEmpty);
        }

        return data;
    }

    // A profile without a list of ids still names the id under which it was saved.
    private static void Seed(Action onComplete)
    {
        var load = new LoadLocalUserDataCommand();
        load.OnComplete += (_, _) =>
        {
            var profile = new UserVO();
            if (
                load.LocalUserPayload is { } bytes
                && StoredData.TryRead("local profile", () => profile.DecryptFromLocalPayload(bytes, isShallow: true))
                && profile.LastSyncedDeviceID is { Length: > 0 } id
                // Only an earlier version named the device by its id; a digest logs in as nothing.
                && !IsDigest(id)
            )
            {
                Register(id);
            }

            RegisterAndSave(onComplete);
        };
        load.Execute();
    }

    /// <summary>The former id, while this device has it still: it must be taken off the account.</summary>
    public static string? FormerID =>
        Device.Facts.FormerIdentifier is { } former
        && former != Device.Facts.UniqueIdentifier
        && s_DeviceIDData.DeviceIDs.Contains(former)
            ? former
            : null;

    /// <summary>
    /// Whether the account may still have devices and sessions that others had by the former id: the device has it
    /// still, or an earlier version retired it without leaving the account to the device's own id alone.
    /// </summary>
    public static bool MayShareAccount =>
        FormerID != null
        || (
            !s_DeviceIDData.IsAloneOnAccount
            && Device.Facts.FormerIdentifier is { } former
            && s_DeviceIDData.RetiredDeviceIDs.Contains(former)
        );

    /// <summary>
    /// Whether a copy that names the device that saved it last by this digest, or by an id as earlier versions did,
    /// was saved by this device: under one that it logs in with, or one that it has retired. Another folder of the
    /// same user may share the former id but never had it, so its copies are another device's.
    /// </summary>
    public static bool IsOwnID(string? name) =>
        name != null
        && s_DeviceIDData.DeviceIDs.Concat(s_DeviceIDData.RetiredDeviceIDs).Any(id => id == name || Digest(id) == name);

    /// <summary>
    /// Logs in no more with the former id, once the account has it no more, nor any other device or session that
    /// someone may have had by it.
    /// </summary>
    public static void ForgetFormerID(Action onComplete)
    {
        LogAloneOnAccount(Device.Facts.FormerIdentifier!);
        if (FormerID is { } former)
        {
            Retire(former);
        }

        s_DeviceIDData.IsAloneOnAccount = true;
        Save(_ => onComplete());
    }

    private static void LogAloneOnAccount(string former) =>
        Log.Info(
            $"[DeviceIDUtil] Logs in as {Shown(Device.Facts.UniqueIdentifier)} in place of the former id {Shown(former)}, which anyone on this machine could work out: every other session of the account has ended and every other device is unlinked, so the player's other devices log in again by e-mail."
        );

    /// <summary>
    /// Logs in with the device's own id from now on: the server has retired the former one, which leads nowhere any
    /// more. Should the list not be written, the next launch asks the server again, which has nothing more to do.
    /// </summary>
    public static void FollowRetirement(Action onComplete)
    {
        string former = FormerID!;
        PutFirst(Device.Facts.UniqueIdentifier);
        LogAloneOnAccount(former);
        Retire(former);
        // Whatever account the device's own id is in, nobody else had it by the former id.
        s_DeviceIDData.IsAloneOnAccount = true;
        LoginID = s_DeviceIDData.DeviceIDs[0];
        Save(_ => onComplete());
    }

    private static void PutFirst(string id)
    {
        var ids = s_DeviceIDData.DeviceIDs;
        ids.Remove(id);
        ids.Insert(0, id);
    }

    private static void Retire(string id)
    {
        s_DeviceIDData.DeviceIDs.Remove(id);
        if (!s_DeviceIDData.RetiredDeviceIDs.Contains(id))
        {
            s_DeviceIDData.RetiredDeviceIDs.Add(id);
        }
    }

    /// <summary>
    /// The server that the program hosts has moved the account from the former id to the device's own alone before it
    /// listened, so the list follows. The id is used even if the list cannot be written: the server knows the former
    /// one no more.
    /// </summary>
    private static void FollowRetirementOnServer()
    {
        if (!Device.Facts.IsFormerIdentifierRetired || FormerID is not { } former)
        {
            return;
        }

        if (s_DeviceIDData.DeviceIDs[0] == former)
        {
            PutFirst(Device.Facts.UniqueIdentifier);
            LogAloneOnAccount(former);
            s_DeviceIDData.IsAloneOnAccount = true;
        }

        Retire(former);
    }

    private static void RegisterAndSave(Action onComplete)
    {
        Register(Device.Facts.UniqueIdentifier);
        FollowRetirementOnServer();
        LoginID = s_DeviceIDData.DeviceIDs[0];
        Save(_ => onComplete());
    }

    private static void Save(Action<bool> onComplete)
    {
        var write = new SaveToDiskCommand(
            FilePath,
            Encoding.UTF8.GetBytes(s_DeviceIDData.Serialization.SerializeToJSONString())
        );
        write.OnComplete += (_, _) => onComplete(write.WasSuccessful);
        write.Execute();
    }

    private static void Register(string id)
    {
        var ids = s_DeviceIDData.DeviceIDs;
        if (ids.Contains(id))
        {
            return;
        }

        ids.Add(id);
        Log.Info($"[DeviceIDUtil] New device ID ({ids.Count} total): {Shown(id)}");
    }
}
