using System.Text;

namespace Corvane.Pallor.Services;

/// <summary>
/// Remembers every id that this installation has had, and logs in with the first, so that the account survives a change
/// of the device's id.
/// </summary>
public static class DeviceIDUtil
{
    public const string DEVICE_ID_FILE_NAME = "deviceids";

    private static DeviceIDData s_DeviceIDData = new();

    /// <summary>Set by start-up's first step.</summary>
    public static string LoginID { get; private set; } = null!;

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
            )
            {
                Register(id);
            }

            RegisterAndSave(onComplete);
        };
        load.Execute();
    }

    private static void RegisterAndSave(Action onComplete)
    {
        Register(Device.Facts.UniqueIdentifier);
        LoginID = s_DeviceIDData.DeviceIDs[0];
        var write = new SaveToDiskCommand(
            FilePath,
            Encoding.UTF8.GetBytes(s_DeviceIDData.Serialization.SerializeToJSONString())
        );
        write.OnComplete += (_, _) => onComplete();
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
        Log.Info($"[DeviceIDUtil] New device ID ({ids.Count} total): {id}");
    }
}
